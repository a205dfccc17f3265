/*
 * Shows an event's rewards and lets the player view or claim them, or switch scenes. Setup stores
 * the event's state and redraws from it, one cell for each reward and separate widgets for the
 * last one. Clicks on either come to OnSelected as an index into the stored rewards; it reports
 * the reward through onCollected and then opens the details. The switch button runs the action
 * given to Setup and then closes the panel, so Setup has to run before the buttons have anything
 * to work on.
 */
using Garage.Ads.Pacing;
using Garage.Collection.Skins;
using Garage.Core.Numbers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Events.Rewards;

/// <summary>
/// The event's rewards, each reached by the coins that its garage earns, and the way in and out of it. Once an event is
/// over in its own garage, the panel has no close button: the player leaves through the switch.
/// </summary>
public sealed class EventSceneRewardPanel : Panel
{
    const float CloseSeconds = 0.5f;

    public required Label descText { get; init; }
    public required Button closeBtn { get; init; }
    public required Button switchSceneBtn { get; init; }
    public required Label switchSceneBtnText { get; init; }
    public required Button skinBtn { get; init; }
    public required Node skinBtnFrame { get; init; }
    public required Node skinBtnMask { get; init; }
    public required Image skinBtnIconMask { get; init; }
    public required Node cellContainer { get; init; }
    public required Node ultimateRewardProgressMoneyIcon { get; init; }
    public required Label ultimateRewardProgress { get; init; }
    public required Label ultimateRewardCollectedText { get; init; }
    public required UltimateRewardSkin ultimateRewardSkin { get; init; }
    public required UltimateRewardDiamond ultimateRewardDiamond { get; init; }
    public Animator? Anim { get; init; }

    public Action<int>? onCollected { get; set; }

    IReadOnlyList<EventSceneRewardConfig> m_RewardConfigs = [];
    bool[] m_CollectData = [];
    double m_CurrentProfit;
    bool m_IsInEventScene;
    bool m_EventStart;
    Action? m_SwitchSceneAction;

    /// <summary>
    /// Looked up at first use and then kept, so a cell added to the container later is not found.
    /// </summary>
    List<EventSceneRewardCell> RewardCells => field ??= cellContainer.GetAllInChildren<EventSceneRewardCell>();

    /// <summary>
    /// Needs at least one reward, since configs[^1] throws on an empty list. The flags in
    /// collectData go by the same index as configs, and both lists must end with the last reward.
    /// </summary>
    public void Setup(
        IReadOnlyList<EventSceneRewardConfig> configs,
        bool[] collectData,
        double currentProfit,
        bool isInEventScene,
        bool eventStart,
        Skin? skin,
        Action switchScene
    )
    {
        (m_RewardConfigs, m_CollectData, m_CurrentProfit) = (configs, collectData, currentProfit);
        (m_IsInEventScene, m_EventStart, m_SwitchSceneAction) = (isInEventScene, eventStart, switchScene);

        // The last reward has a place of its own, so there is one cell fewer than rewards.
        for (var i = 0; i < RewardCells.Count && i < configs.Count; i++)
        {
            RewardCells[i].SetUp(configs[i], currentProfit, collectData[i]);
            // Assigned rather than added, so calling Setup again does not stack handlers on a
            // cell.
            RewardCells[i].onSelected = OnSelected;
        }

        // Hidden only outside the event garage when the event is not running, as there is then
        // nowhere to switch to.
        switchSceneBtn.Node.SetActive(isInEventScene || eventStart);
        switchSceneBtnText.Text = Localization.GetMultilineText(isInEventScene ? "OkButton" : "GoButton");
        ShowUltimateReward(configs[^1], collectData[^1], skin);
        closeBtn.Node.SetActive(!(isInEventScene && !eventStart));
        // Copies the flag set on the line before, so this must come after it.
        cancelByBack = closeBtn.Node.ActiveSelf;
        descText.Text = Localization.GetMultilineText(eventStart ? "ActivityRewardDesc" : "ActivityRewardOver");
    }

    public override void Close()
    {
        // When CloseAfter returns false, the sound and both reports are skipped.
        if (!CloseAfter(CloseSeconds, Anim))
            return;
        UiSounds.Close();
        UserCategoryManager.ReportFullScreenClose();
        VaRuvadorur.LogEvent("RewardPanel", "Close");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        closeBtn.Clicked.Add(Close);
        switchSceneBtn.Clicked.Add(EnterInBtnClick);
        // The index is worked out at the click, because Setup replaces the list after this runs.
        // Before Setup it is -1, which OnSelected turns away.
        skinBtn.Clicked.Add(() => OnSelected(m_RewardConfigs.Count - 1));
    }

    void ShowUltimateReward(EventSceneRewardConfig last, bool claimed, Skin? skin)
    {
        // Reaching the objective exactly is enough: with an objective of 1000, a profit of 1000
        // makes an unclaimed reward claimable.
        var claimable = !claimed && m_CurrentProfit >= last.objective;
        skinBtn.Interactable = claimable || claimed;
        ultimateRewardProgressMoneyIcon.SetActive(!claimable && !claimed);
        ultimateRewardProgress.Node.SetActive(!claimable && !claimed);
        ultimateRewardProgress.Text = $"{Digit.Format(m_CurrentProfit)}/{Digit.Format(last.objective)}";
        ultimateRewardCollectedText.Node.SetActive(claimable || claimed);
        ultimateRewardCollectedText.Text = Localization.GetMultilineText(claimed ? "ClaimedButton" : "ClaimButton");
        skinBtnFrame.SetActive(claimable);
        skinBtnMask.SetActive(claimed);

        // A skin reward without a skin falls back to the diamond view, so exactly one of the two
        // views is active.
        var showsSkin = skin is not null && last.rewardType == EventSceneRewardType.Skin;
        ultimateRewardSkin.Active(showsSkin);
        ultimateRewardDiamond.Active(!showsSkin);
        ultimateRewardSkin.SetCollectable(claimable);
        ultimateRewardDiamond.SetCollectable(claimable);
        skinBtnIconMask.Node.SetActive(showsSkin);
        if (showsSkin)
        {
            ultimateRewardSkin.Setup(skin!);
            skinBtnIconMask.Sprite = skin!.Sprite;
        }
        else
            ultimateRewardDiamond.Setup(last);
    }

    void EnterInBtnClick()
    {
        // A second click while the panel is closing must not run the switch again.
        if (IsClosing)
            return;
        m_SwitchSceneAction?.Invoke();
        Close();
    }

    // A claimed reward shows its prize again, and pays nothing more.
    void OnSelected(int serial)
    {
        if (serial < 0 || serial >= m_RewardConfigs.Count)
            return;
        var config = m_RewardConfigs[serial];
        UiSounds.Play(GameConstant.Sound_Upgrade);
        // Passes the configuration's own serial, not the list index, and runs for claimed rewards
        // too.
        onCollected?.Invoke(config.serial);
        // Read after the callback, so the details follow the manager's present skin and not the
        // one given to Setup.
        var skin = EventSceneManager.instance.Rewards.m_Skin;
        var (icon, text) =
            config.rewardType == EventSceneRewardType.Skin && skin is not null
                ? (skin.Sprite, skin.GetSkinName())
                : (EventSceneRewardCell.Sprite(config.rewardType.ToString()), $"X{config.amount}");
        Panel.Open<RewardDetailsPanel>(GameConstant.Panel_RewardDetail)?.Setup(icon, text);
    }
}
