/*
 * Shows the day's ladder and the boost time in stock, and takes the press that adds a step. The
 * panel keeps no boost state of its own: a press goes through AdPayment to the manager's
 * IncrementGainId, and the new step and time come back through observers to ShowStep and ShowTime.
 * Purchase results arrive at RefreshIapUi, which changes the texts and closes the offer to a
 * buyer. For that buyer the same button claims the day's diamonds.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Languages;
using Garage.Platform.Market;
using Garage.Store;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Ads.Income;

/// <summary>Where videos are watched for double income, with the day's ladder and the time in stock.</summary>
public sealed class RewardGainMultiplierPanel : DialogPanel
{
    const int TopStep = RewardGainMultiplierManager.TopStep;
    const string OfferPanel = "IAPManagerPanel";
    const string OfferPage = "DoubleProfitPanel";
    const string OfferPanelC = "DoubleProfitPanelC";

    readonly DoubleClickGuard presses = new();

    public required AdPriceButton button { get; init; }
    public required Label mulText { get; init; }
    public required Label remainTimeText { get; init; }
    public required Label descriptionText { get; init; }
    public required Label sliderDescriptionText { get; init; }
    public required Image sliderFill { get; init; }

    /// <summary>The mark on the prize once the top step has been reached.</summary>
    public required Node sliderFillCircle { get; init; }
    public required Label rewardCoinText { get; init; }

    /// <summary>The numbers of the steps below the top, from 0.</summary>
    public required IReadOnlyList<Label> idTexts { get; init; }
    public required Color arrivedColor { get; init; }
    public required Color notArrivedColor { get; init; }

    /// <summary>The offer to buy the boost for good.</summary>
    public required Node bottom { get; init; }
    public required Button hireButton { get; init; }
    public required Label hireText { get; init; }

    protected override float CloseSeconds => 1;
    protected override bool IsFullScreen => true;

    static RewardGainMultiplierManager Boost => RewardGainMultiplierManager.instance;
    static bool IsEndless => RewardGainMultiplierManager.IsEndless;

    public void RefreshIapUi()
    {
        sliderDescriptionText.Text = Localization.Format(
            IsEndless ? "DoubleIncomeIapDesc2" : "AdvertisingAdGem",
            TopStep
        );
        hireText.Text = Localization.GetText(IsEndless ? "IapPurchased" : "IAPHireButton");
        hireButton.Interactable = !IsEndless;
        ShowTime(Boost.remainTimeStr.Value);
        // Called directly so that the button changes together with the texts, not a frame later.
        Update();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        button.button.Clicked.Add(OnClickedAdButton);
        hireButton.Clicked.Add(OpenOffer);
        Boost.rewardGainId.AddObserver(ShowStep, owner: this);
        Boost.remainTimeStr.AddObserver(ShowTime, owner: this);
        IAPResults.Results.AddObserver(_ => RefreshIapUi(), owner: this);
        ShowStep(Boost.rewardGainId.Value);
        // Entry 0 speaks for every step: 600 seconds make 10 minutes. The sentence holds only
        // while all entries of the table are equal.
        var minutesPerVideo = Boost.GetRewardGainAddTimeById()[0] / GameConstant.SecondsPerMin;
        descriptionText.Text = Localization.Format("AdvertisingAdDesc", minutesPerVideo);
        rewardCoinText.Text = $"+{Digit.Format(Boost.RewardDiamonds, 3)}";
        bottom.SetActive(!CountryABC.Instance.IsC && Resources.Exists<Template>(OfferPage));
        RefreshIapUi();
    }

    protected override void Update()
    {
        button.Show(AdPayment.Current(IsEndless));
        if (!IsEndless)
            return;
        // Reached only with the purchase. The claimed flag has no observer here, so it is read
        // every frame, and the button stays disabled once the prize is taken.
        var isClaimed = Boost.haveGotGainMulFinalReward.Value;
        button.getRewardText.Text = Localization.GetText(isClaimed ? "ClaimedButton" : "ClaimButton");
        button.button.Interactable = !isClaimed;
    }

    void OpenOffer()
    {
        if (CountryABC.Instance.IsC)
        {
            Open(OfferPanelC);
            return;
        }
        if (Open(OfferPanel) is IAPManagerPanel offers)
        {
            offers.SetRewardGainMultiplierPanel(this);
            offers.Show<DoubleProfitPanel>();
        }
    }

    void OnClickedAdButton()
    {
        // A pending video refuses the press before the guard is asked, so Accept is called only
        // for presses that could go ahead.
        if (RewardedVideo.IsPending || !presses.Accept())
            return;
        UiSounds.Play(GameConstant.Sound_Upgrade);
        // The step is raised by the callback, so a payment that never calls it leaves ladder and
        // stock as they were.
        AdPayment.Pay(IsEndless, Boost.IncrementGainId);
    }

    /// <summary>
    /// Labels count from 0, so step 2 colours labels 0, 1 and 2. The bar is step over TopStep, 3 of
    /// 6 giving 0.5, and is capped at 1 because the manager lets the step rise past the top. At
    /// step 0 the multiplier shown is that of step 1, x2, since entry 0 adds nothing and would read
    /// x1.
    /// </summary>
    void ShowStep(int step)
    {
        for (var i = 0; i < idTexts.Count; i++)
            idTexts[i].Color = i <= step ? arrivedColor : notArrivedColor;
        sliderFillCircle.SetActive(step >= TopStep);
        sliderFill.FillAmount = Math.Min(1, (float)step / TopStep);

        // The table holds what is added to the income; the player is told what it is multiplied by.
        mulText.Text = $"x{1 + Boost.GetRewardGainMultiplierById(Math.Max(step, 1))}";
    }

    void ShowTime(string time) =>
        remainTimeText.Text = IsEndless ? Localization.GetMultilineText("DoubleIncomeIapForver3") : time;
}
