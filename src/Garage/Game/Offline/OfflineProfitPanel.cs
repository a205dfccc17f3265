/*
 * Offers the offline earnings held by OfflineEarnings and pays them at one of three multipliers.
 * RefreshUi copies the amount into m_Income and draws the panel from the tickets, ad removal and
 * ownership of a longer limit. The button handlers first pass Press, which refuses input once the
 * panel is closing, and the paying ones end in PayAndClose. The button for a longer limit opens
 * another panel and redraws this one when that closes.
 */
using Garage.Ads.Pacing;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Wallet;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Game.Offline;

/// <summary>Says how long the player was away and pays for it: once, twice for a video, or three times for diamonds.</summary>
public sealed class OfflineProfitPanel : Panel
{
    const int MostFlyingCoins = 50;

    /// <summary>
    /// The offer's value as of the last RefreshUi, so the player is paid from the figure on show.
    /// </summary>
    double m_Income;

    public required Button ClaimBtn { get; init; }
    public required Button WatchBtn { get; init; }
    public required Button DiamondClaimBtn { get; init; }
    public required Button goToIapButton { get; init; }
    public required Label goToIapButtonText { get; init; }
    public required Label ProfitText { get; init; }
    public required Label diamondCostText { get; init; }
    public required Label leftTimeDescText { get; init; }
    public required Node watchBtnIcon { get; init; }
    public required Node adVolumeObj { get; init; }
    public required Label adVolumeText { get; init; }
    public required Node limitLabel { get; init; }
    public required Label limitText { get; init; }
    public required Node EventSceneBG { get; init; }
    public required Node NormalSceneBG { get; init; }
    public int diamondCost { get; init; } = 50;
    public float watchMul { get; init; } = 2;
    public float diamondMul { get; init; } = 3;

    bool willClose => IsClosing;

    static OfflineEarnings Offer => OfflineEarnings.instance;
    static IntPersistentProperty Tickets => GameDataManager.instance.advertisementVolumeNum;
    static bool IsAdFree => GameDataManager.instance.IsRemoveAD();
    static bool IsInEvent => GameConfig.instance.IsEvent;

    /// <summary>Whether the player owns a longer limit for this garage.</summary>
    public bool IsPurchasedOfflineIAP() =>
        (CountryABC.Instance.IsC, IsInEvent) switch
        {
            (true, true) => IAPResults.IsPurchased(IAPType.SuperParking),
            (true, false) => OfflineManagerController.instance.configList is [{ IsUnlocked: true }, ..],
            (false, true) => IAPResults.IsPurchased(IAPType.EventSceneOffline),
            (false, false) => IAPResults.IsPurchased(IAPType.OfflineProfit),
        };

    /// <summary>
    /// From one hour up only whole hours show: 1 h 50 min reads as 1 hour, while 50 min reads as 50
    /// minutes.
    /// </summary>
    public string OfflineTimeStr() =>
        Offer.TimeAway.TotalHours >= 1
            ? Hours(Offer.TimeAway)
            : Localization.Format("DoubleIncomeAdsTime3", Offer.TimeAway.Minutes);

    public string NouBoughtOfflineTimeStr() => Hours(Offer.notBoughtMaxOfflineTime);

    public void RefreshUi()
    {
        m_Income = Offer.value;
        ProfitText.Text = m_Income.ToBigNumber();
        diamondCostText.Text = diamondCost.ToString();
        // The watch button carries a ticket, a video icon or, once ads are removed, neither.
        adVolumeObj.SetActive(Tickets.Value > 0 && !IsAdFree);
        watchBtnIcon.SetActive(Tickets.Value <= 0 && !IsAdFree);
        adVolumeText.Text = $"{Tickets.Value}/1";

        // Where IsC holds outside an event, this asks whether the first manager in configList is
        // hired; an empty list counts as not owned.
        var isOwned = IsPurchasedOfflineIAP();
        limitText.Text = Localization.Format("NewOfflineLimitTittle", (int)Offer.maxOfflineTime.TotalHours);
        limitLabel.SetActive(!isOwned);
        goToIapButton.Interactable = !isOwned;
        goToIapButtonText.Text = Localization.GetText(
            CountryABC.Instance.IsC
                ? (isOwned ? "ManagerDes9" : "ManagerDes8")
                : (isOwned ? "IapPurchased" : "ManagerIapHire")
        );
        leftTimeDescText.Text =
            !isOwned && Offer.IsMaxOffLineTime()
                ? Localization.Format("NewOfflineLimitDesc2", OfflineTimeStr(), Hours(Offer.maxOfflineTime))
                : Localization.Format("NewOfflineLimitDesc1", OfflineTimeStr());
        EventSceneBG.SetActive(IsInEvent);
        NormalSceneBG.SetActive(!IsInEvent);
    }

    /// <summary>Shows what was unlocked with videos on a screen that this panel opened.</summary>
    public void RefreshIPA()
    {
        if (CountryABC.Instance.IsC)
            RefreshUi();
    }

    public void ClaimClick()
    {
        if (!Press())
            return;
        Report("Close");
        PayAndClose(1);
    }

    public void WatchClick()
    {
        if (!Press())
            return;
        // The order matters: ad removal spares the ticket, and a ticket spares the video. The
        // first two pay at once, whereas a video pays later in OnVideoWatched. With no video ready
        // nothing happens and the panel stays open.
        if (IsAdFree)
            PayAndClose(watchMul);
        else if (Tickets.Value > 0)
        {
            Tickets.Value--;
            PayAndClose(watchMul);
        }
        else if (ReRur.IsRewardedVideoReady())
            ReRur.ShowRewardedVideo(OnVideoWatched, null);
    }

    public void DiamondClick()
    {
        if (!Press())
            return;
        // A negative result is taken as too few diamonds: the store opens and the offer stays here
        // unanswered.
        if (DataManager.instance.CostDiamonds(diamondCost) < 0)
            Open(GameConstant.Panel_GoToStore);
        else
            PayAndClose(diamondMul);
    }

    public void OnClickedGoToIapButton()
    {
        if (!Press())
            return;
        var name =
            IsInEvent ? GameConstant.Panel_VIP
            : CountryABC.Instance.IsC ? OfflineManagerPanelC.PanelName
            : OfflineManagerPanel.HostPanelName;
        Open(name, onClose: RefreshIfOpen);
    }

    public void GetReward(float multiplier)
    {
        var amount = m_Income * multiplier;
        // The number of flying coins follows the amount up to 50: an income of 12 doubled sends
        // 24, one of 1000 sends 50. Min runs before the cast, so a huge amount can't overflow the
        // int.
        RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(amount, (int)Math.Min(amount, MostFlyingCoins), "");
    }

    public override void Close()
    {
        // The offer is marked as answered before the closing starts. The back key arrives here
        // through ClaimClick, so it pays first.
        Offer.Answered();
        CloseAfter(UsualCloseSeconds, realTime: false);
    }

    /// <summary>Leaving by the back key takes the plain amount: nobody means to throw it away.</summary>
    public override void Cancel() => ClaimClick();

    protected override void OnStarted()
    {
        base.OnStarted();
        LocalFonts.Apply(leftTimeDescText, limitText, goToIapButtonText);
        ClaimBtn.Clicked.Add(ClaimClick);
        WatchBtn.Clicked.Add(WatchClick);
        DiamondClaimBtn.Clicked.Add(DiamondClick);
        goToIapButton.Clicked.Add(OnClickedGoToIapButton);
        Report("Ask");
        RefreshUi();
    }

    /// <summary>
    /// Checked on each update because a video may become ready while the panel is open.
    /// </summary>
    protected override void Update() =>
        WatchBtn.Interactable = IsAdFree || Tickets.Value > 0 || ReRur.IsRewardedVideoReady();

    protected override void OnClose()
    {
        UserCategoryManager.ReportFullScreenClose();
        base.OnClose();
    }

    /// <summary>
    /// A second press during the closing delay would pay again, so it is turned away, and silently.
    /// </summary>
    bool Press()
    {
        if (!willClose)
            GameHelper.PlaySound(GameConstant.Sound_Upgrade);
        return !willClose;
    }

    void OnVideoWatched()
    {
        // The video counts towards the total even if the panel has gone; the reward needs it alive
        // and not already closing, or one offer could be paid twice.
        UserCategoryManager.instance.totalRewardVideoWatched.Value++;
        if (!this.IsAlive() || willClose)
            return;
        Report("Show");
        PayAndClose(watchMul);
    }

    void PayAndClose(float multiplier)
    {
        GetReward(multiplier);
        Close();
    }

    void RefreshIfOpen()
    {
        if (this.IsAlive())
            RefreshUi();
    }

    /// <summary>
    /// TotalHours keeps days in: 26 h 30 min gives 26, where the span's Hours property would give
    /// 2.
    /// </summary>
    static string Hours(TimeSpan span) => Localization.Format("DoubleIncomeAdsTime4", (int)span.TotalHours);

    static void Report(string step) => GameController.instance.QueueEvent("Ads", "Offline", step);
}
