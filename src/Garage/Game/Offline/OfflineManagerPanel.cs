/*
 * Sells the purchase behind IAPType.OfflineProfit and shows either its price or that it is owned.
 * OnStarted wires the button and watches the store's ready flag, then Init draws the card from
 * IsOwned. A click goes through BuyListener to IAPManager, which is given OnPurchased as its
 * callback; that records the purchase and runs Init again to switch the card over.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive;
using Garage.Store;
using Garage.Store.Purchasing;

namespace Garage.Game.Offline;

/// <summary>The card that sells the general manager, who raises the offline limit to ten hours.</summary>
public sealed class OfflineManagerPanel : Component
{
    public const string HostPanelName = nameof(IAPManagerPanel);
    public const string ModelPath = OfflineManagerItemUI.rootPath + "GeneralManager";
    public const int Hours = 10;

    /// <summary>
    /// The price is looked up by this key but the purchase goes by CatalogueIndex, so a change to
    /// one has to be matched in the other.
    /// </summary>
    const string iapKey = "offline_earnings";
    const int CatalogueIndex = 7;

    public required Button buyBtn { get; init; }
    public required Label buyBtnTitleText { get; init; }
    public required Label buyBtnPriceText { get; init; }
    public required Label purchasedText { get; init; }
    public required Label rewardDescText { get; init; }
    public required OfflineTimeProgress timeProgress { get; init; }
    public required Image DisplayOnUi { get; init; }

    static bool IsOwned => IAPResults.IsPurchased(IAPType.OfflineProfit);
    static ObservableProperty<bool> IsStoreReady => IAPManager.instance.iapInitSuccess;

    public void Init()
    {
        // Full when owned, otherwise 2 / 10 = 0.2; without the cast the integer division would
        // give 0.
        timeProgress.Show(IsOwned ? 1 : (float)OfflineManagerController.BaseHours / Hours);
        PurchaseModeSwitch(!IsOwned);
        ShowPrice();
        rewardDescText.Text = Localization.Format("ManagerIapDesc", Hours);
        DisplayOnUi.Sprite = GameHelper.GetSprite(ModelPath);
    }

    public void ShowPrice() =>
        buyBtnPriceText.Text =
            IsStoreReady.Value && IAPManager.instance.GetProduct(iapKey) is { } product
                ? product.LocalizedPriceString
                : Localization.GetMultilineText("IapLoading");

    public void PurchaseModeSwitch(bool canPurchase)
    {
        buyBtnTitleText.Node.SetActive(canPurchase);
        buyBtnPriceText.Node.SetActive(canPurchase);
        purchasedText.Node.SetActive(!canPurchase);
        buyBtn.Interactable = canPurchase;
    }

    public void BuyListener()
    {
        if (IsOwned)
            return;
        GameHelper.PlaySound(GameConstant.Sound_Click);
        Report("Click");
        // Until the store is ready a click is heard and reported but buys nothing.
        if (IsStoreReady.Value)
            IAPManager.instance.PurchaseProduct(CatalogueIndex, OnPurchased);
    }

    protected override void OnStarted()
    {
        buyBtn.Clicked.Add(BuyListener);
        IsStoreReady.AddObserver(OnStoreReady);
        Init();
        Report("Ask");
        LocalFonts.Apply(rewardDescText, buyBtnPriceText);
    }

    protected override void OnDestroyed()
    {
        if (!IAPManager.HaveBeenDestroyedOrHaveNotInstantiated())
            IsStoreReady.RemoveObserver(OnStoreReady);
    }

    void OnStoreReady(bool _) => ShowPrice();

    void OnPurchased(Product product)
    {
        Report("Complete");
        // Recorded before the alive check, so a purchase counts even if the card is gone by now,
        // and before Init, which reads it through IsOwned.
        IAPResults.SetPurchase(IAPType.OfflineProfit);
        if (this.IsAlive())
            Init();
    }

    static void Report(string step) => VaRuvadorur.LogEvent("IAP", "Manager", step);
}
