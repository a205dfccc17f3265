using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive;
using Garage.Store.Purchasing;

namespace Garage.Store.Offers;

/// <summary>
/// The buy button of something that is bought once: its price, or "loading" until the store is open, and a grey
/// "purchased" once it is owned. It grants in the purchase's completion, and reports ("IAP", word, Ask, Click, Complete).
/// </summary>
public sealed class LastingOfferButton : Component
{
    public required Button buyBtn { get; init; }
    public required Label buyBtnTitleText { get; init; }
    public required Label buyBtnPriceText { get; init; }
    public required Label purchasedText { get; init; }

    public required string iapKey { get; init; }
    public required int catalogueIndex { get; init; }
    public required IAPType bit { get; init; }

    /// <summary>The offer's name in analytics.</summary>
    public required string word { get; init; }

    /// <summary>Raised in the completion of a purchase, after the bit is set.</summary>
    public Signal Purchased { get; } = new();

    public bool CanPurchase() => !IAPResults.IsPurchased(bit);

    static ObservableProperty<bool> IsStoreReady => IAPManager.instance.iapInitSuccess;

    public void Init()
    {
        PurchaseModeSwitch(CanPurchase());
        ShowPrice();
    }

    public void PurchaseModeSwitch(bool canPurchase)
    {
        buyBtnTitleText.Node.SetActive(canPurchase);
        buyBtnPriceText.Node.SetActive(canPurchase);
        purchasedText.Node.SetActive(!canPurchase);
        buyBtn.Interactable = canPurchase;
    }

    public void ShowPrice() =>
        buyBtnPriceText.Text =
            IsStoreReady.Value && IAPManager.instance.GetProduct(iapKey) is { } product
                ? product.LocalizedPriceString
                : Localization.GetMultilineText("IapLoading");

    public void BuyListener()
    {
        if (!CanPurchase())
            return;
        GameHelper.PlaySound(GameConstant.Sound_Click);
        Report("Click");
        if (IsStoreReady.Value)
            IAPManager.instance.PurchaseProduct(catalogueIndex, OnPurchased);
    }

    protected override void OnStarted()
    {
        buyBtn.Clicked.Add(BuyListener);
        IsStoreReady.AddObserver(_ => ShowPrice(), owner: this);
        LocalFonts.Apply(buyBtnPriceText);
        Init();
        Report("Ask");
    }

    void OnPurchased(Product product)
    {
        Report("Complete");
        IAPResults.SetPurchase(bit);
        if (this.IsAlive())
            Init();
        Purchased.Raise();
    }

    void Report(string step) => VaRuvadorur.LogEvent("IAP", word, step);
}
