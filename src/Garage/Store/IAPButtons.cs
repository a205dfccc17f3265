/*
 * Passes clicks on to IAPManager and turns its callbacks into signals that other code can observe.
 */
using Garage.Store.Purchasing;
using Garage.UI.Widgets.Buttons;

namespace Garage.Store;

/// <summary>Buys one product. After a purchase it stays disabled.</summary>
public sealed class IAPPurchaseButton : SimpleButton
{
    public required int productIndex { get; init; }
    public Signal<Product> onPurchaseSucceeded { get; } = new();
    public Signal<(Product Product, PurchaseFailureReason Reason)> onPurchaseFailed { get; } = new();

    protected override void OnClick()
    {
        // Disabled before the request, so an answer that arrives during the call cannot have its
        // re-enabling undone.
        button.Interactable = false;
        IAPManager.instance.PurchaseProduct(productIndex, onPurchaseSucceeded.Raise, OnPurchaseFailed);
    }

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        // Enabled before the signal is raised, so a listener sees a usable button and may still
        // disable it.
        button.Interactable = true;
        onPurchaseFailed.Raise((product, reason));
    }
}

/// <summary>Restores the lasting purchases.</summary>
public sealed class IAPRestoreButton : SimpleButton
{
    public Signal onRestoreSucceeded { get; } = new();
    public Signal onRestoreFailed { get; } = new();

    /// <summary>
    /// Without a store connection the manager raises the failure signal during this call.
    /// </summary>
    protected override void OnClick() =>
        IAPManager.instance.RestorePurchasedProducts(onRestoreSucceeded.Raise, onRestoreFailed.Raise);
}
