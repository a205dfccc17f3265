/*
 * Shows a booster pack as a shop card and sells it for money. The base card fetches its pack from
 * ActivityStoreManager by PackageID when created, so the store must have built its packs by then.
 * The money card adds the price and the purchase: Purchase asks the store, and its completion
 * callback updates the card and calls OnPurchaseSuccess, which unlocks the pack and closes the
 * shop.
 */
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Store.Shop;
using Garage.UI.Panels;

namespace Garage.Store.Event.Views;

/// <summary>A booster pack's card in the main shop: its name, its two effects, and its price or "purchased".</summary>
public abstract class StrengthPackageCard : Component
{
    /// <summary>
    /// Must match a row of StrengthPackageDatas; it also numbers the card's name and its analytics
    /// word.
    /// </summary>
    public required int PackageID { get; init; }
    public required UIStrengthItem Item1 { get; init; }
    public required UIStrengthItem Item2 { get; init; }
    public required Label NameText { get; init; }
    public required Button PurchaseBtn { get; init; }
    public required Label CostText { get; init; }
    public required Label PurchasedText { get; init; }

    /// <summary>
    /// Set in OnCreated; CanPurchase and ShowPrice cannot be used before that.
    /// </summary>
    public StrengthPackage package { get; private set; } = null!;

    protected string Word => $"BoosterPack{PackageID}";

    public bool CanPurchase() => !package.IsUnlock;

    public void PurchaseModeSwitch(bool canPurchase)
    {
        CostText.Node.SetActive(canPurchase);
        PurchasedText.Node.SetActive(!canPurchase);
        PurchaseBtn.Interactable = canPurchase;
    }

    /// <summary>Unlocks the pack, which takes effect at once in the event garage, and closes the shop.</summary>
    public void OnPurchaseSuccess()
    {
        Log.Info($"成功购买IAP礼包{PackageID}");
        // Goes through the manager, which logs an error for a pack already owned instead of
        // unlocking it twice.
        ActivityStoreManager.instance.UnlockPackage(PackageID);
        GameController.instance.QueueEvent("IAP", Word, "Complete");
        // The shop may have been closed while the purchase was pending.
        if (Panel.IsOpened(nameof(ActivityStorePanel)))
            Panel.Close(nameof(ActivityStorePanel));
    }

    protected override void OnCreated()
    {
        package = ActivityStoreManager.instance.GetPackage(PackageID)!;
        NameText.Text = Localization.Format(package.Data.LocalName, PackageID);
        Item1.Init(package.ItemData1);
        Item2.Init(package.ItemData2);
    }
}

/// <summary>A booster pack's card, bought with money.</summary>
public sealed class UIStrengthenPackage : StrengthPackageCard
{
    /// <summary>
    /// Needs both a ready store and a known product; if either is lacking, the loading text is
    /// shown.
    /// </summary>
    public void ShowPrice() =>
        CostText.Text =
            IAPManager.instance.iapInitSuccess.Value
            && IAPManager.instance.GetProductByIndex(package.Data.IAPIndex) is { } product
                ? product.LocalizedPriceString
                : Localization.GetMultilineText("IapLoading");

    public void Purchase()
    {
        GameController.instance.QueueEvent("IAP", Word, "Click");
        // Clicks are queued as events before this check, so they count even when no purchase
        // follows.
        if (!CanPurchase())
            return;
        GameHelper.PlaySound(GameConstant.Sound_Click);
        if (!IAPManager.instance.iapInitSuccess.Value)
            return;
        IAPManager.instance.PurchaseProduct(
            package.Data.IAPIndex,
            _ =>
            {
                // The card may be gone when the store answers. Only its appearance depends on
                // that; the pack is unlocked below in either case.
                if (this.IsAlive())
                    PurchaseModeSwitch(false);
                OnPurchaseSuccess();
            }
        );
    }

    protected override void OnCreated()
    {
        GameController.instance.QueueEvent("IAP", Word, "Ask");
        // Loads the package that CanPurchase and ShowPrice read, so it must precede them. The Ask
        // event above needs only PackageID.
        base.OnCreated();
        PurchaseBtn.Clicked.Add(Purchase);
        PurchaseModeSwitch(CanPurchase());
        ShowPrice();
        // Replaces the loading text once the store becomes ready after the card was created.
        IAPManager.instance.iapInitSuccess.AddObserver(_ => ShowPrice(), owner: this);
    }
}
