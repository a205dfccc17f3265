/*
 * Shows the check-in ladder and lets the player take today's reward. CheckInMgr opens the panel
 * and calls Setup with the rewards and itself; until then the buttons do nothing. A button goes
 * through Press to CheckIn, directly or as the callback of an advert payment. The manager decides,
 * pays and refreshes the changed cells through RefreshCell, after which the panel swaps its
 * buttons for a tip and pops up what was paid.
 */
using Garage.Ads;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Missions.CheckIn;

/// <summary>The seven days of the check-in, and the two ways to take today's: as it is, or doubled for a video.</summary>
public sealed class GameCheckInPanel : DialogPanel
{
    /// <summary>
    /// One guard serves both buttons, so they share its double-click check.
    /// </summary>
    readonly DoubleClickGuard presses = new();
    IReadOnlyList<CheckInReward> m_Rewards = [];
    CheckInMgr? m_CheckInMgr;

    public required IReadOnlyList<CheckInCell> cells { get; init; }
    public required Button receiveBtn { get; init; }
    public required AdPriceButton adReceiveBtn { get; init; }
    public required Label tipText { get; init; }
    public string detialPanelName { get; init; } = GameConstant.Panel_RewardDetail;
    public string tomorrowLK { get; init; } = "DailyRewardTips1";
    public string allOverLK { get; init; } = "DailyRewardTips2";

    /// <summary>
    /// The first question looks at the state of today's reward, the second at the saved dates and
    /// the length of the ladder. Both must agree before the buttons show.
    /// </summary>
    public bool IsDue => m_CheckInMgr is { } manager && !manager.IsRewardCollectToday() && manager.CanCheckIn();

    public bool IsRemoveAD() => GameDataManager.instance.IsRemoveAD();

    public void Setup(IReadOnlyList<CheckInReward> rewards, CheckInMgr manager)
    {
        (m_Rewards, m_CheckInMgr) = (rewards, manager);
        UISwitch(IsDue);
        for (var i = 0; i < cells.Count; i++)
            RefreshCell(i);
        manager.AskAnalysis();
    }

    public void RefreshCell(int index)
    {
        // The manager passes places in the ladder, which need not match the number of cells. With
        // 7 cells and 5 rewards, the last two cells stay as they are.
        if (index >= 0 && index < cells.Count && index < m_Rewards.Count)
            cells[index].Setup(m_Rewards[index]);
    }

    public void UISwitch(bool canCheckIn)
    {
        receiveBtn.Node.SetActive(canCheckIn);
        adReceiveBtn.Node.SetActive(canCheckIn);
        tipText.Node.SetActive(!canCheckIn);
        if (!canCheckIn)
            tipText.Text = Localization.GetMultilineText(tomorrowLK);
    }

    public void CheckIn(bool isWatchAD)
    {
        // Asked again here because the advert's callback can run after the press was checked. On a
        // refusal the panel stays as it was.
        if (m_CheckInMgr is not { } manager || !manager.CheckIn(isWatchAD))
            return;
        UISwitch(false);
        ShowRewardDetailPanel(isWatchAD ? manager.adRewardRate : 1);
        if (isWatchAD)
            manager.AdsClickAnalysis();
        else
            manager.ClickAnalysis();
    }

    /// <summary>Pops up what was paid, so a doubled day shows twice the amount.</summary>
    public void ShowRewardDetailPanel(int rate)
    {
        // Still the day just taken, as CheckIn changes its state but keeps it as todayReward. For
        // 5 diamonds at a rate of 2 the text is "x10".
        if (m_CheckInMgr?.todayReward is not { } today)
            return;
        var isCard = today.rewardType == CheckInRewardType.Card;
        // The reward is already paid by now, so a panel that fails to open costs the player just
        // the popup.
        Open<RewardDetailsPanel>(detialPanelName)
            ?.Setup(
                today.icon,
                today.GetDescription(rate).Trim(),
                isCard,
                isCard ? m_CheckInMgr.GetRewardCardName() : ""
            );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        receiveBtn.Clicked.Add(() => Press(isWatchAD: false));
        adReceiveBtn.button.Clicked.Add(() => Press(isWatchAD: true));
        closeButton.Clicked.Add(() => m_CheckInMgr?.CloseAnalysis());
    }

    /// <summary>
    /// Refreshed each frame, so the button follows a change in advert removal while the panel is
    /// open.
    /// </summary>
    protected override void Update() => adReceiveBtn.Show(AdPayment.Current(IsRemoveAD()));

    void Press(bool isWatchAD)
    {
        // The guard comes last, so a press refused for another reason never reaches it.
        if (!IsDue || RewardedVideo.IsPending || !presses.Accept())
            return;
        UiSounds.Click();
        if (isWatchAD)
            AdPayment.Pay(IsRemoveAD(), () => CheckIn(isWatchAD: true));
        else
            CheckIn(isWatchAD: false);
    }
}
