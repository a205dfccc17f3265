/*
 * Connects the lasting double-income offer to the income multiplier. A purchase goes through
 * OnPurchased, which updates the multiplier's manager and then the multiplier panel, if there is
 * one. The back button closes the surrounding offers panel, not just this page.
 */
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Store;
using Garage.Store.Offers;

namespace Garage.Ads.Income;

/// <summary>The page of the offers that sells double income for good.</summary>
public sealed class DoubleProfitPanel : Component
{
    public const string ModelPath = "Models/ManagerPerson/DoubleManager";

    bool isClickClose;

    public required LastingOfferButton offer { get; init; }
    public required Button backBtn { get; init; }
    public required Image DisplayOnUi { get; init; }

    /// <summary>Refreshed after a purchase; the panel of the multiplier hands itself over.</summary>
    public RewardGainMultiplierPanel? rewardGainMultiplierPanel { get; set; }

    public bool CanPurchase() => offer.CanPurchase();

    protected override void OnCreated()
    {
        backBtn.Clicked.Add(Close);
        offer.Purchased.Add(OnPurchased);
        DisplayOnUi.Sprite = GameHelper.GetSprite(ModelPath);
    }

    void OnPurchased()
    {
        // Comes before the panel's refresh, so that the panel is redrawn after the manager has
        // taken in the purchase.
        RewardGainMultiplierManager.instance.RefreshGainIdIfPurchased();
        if (rewardGainMultiplierPanel.IsAlive())
            rewardGainMultiplierPanel.RefreshIapUi();
    }

    void Close()
    {
        // Lets one tap through; later taps on the back button do nothing.
        if (isClickClose)
            return;
        isClickClose = true;
        IAPManagerPanel.CloseOpen();
    }
}
