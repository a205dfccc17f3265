/*
 * Sells the catalogue through a dialog and remembers lasting purchases in the ledger. Initialize
 * must come first, as it supplies the catalogue and the listener that the other calls use. A
 * purchase goes from InitiatePurchase to the dialog, whose answer reaches Settle; that records it
 * where needed and tells the listener. RestoreTransactions delivers from the ledger without
 * asking.
 */
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.Store.Purchasing;

/// <summary>The store on this machine. It charges nothing, and delivers within the click that confirms, so no purchase is ever left pending.</summary>
public sealed class LocalStore(PurchaseLedger ledger) : IStoreService, IStoreController
{
    /// <summary>The code that ISO 4217 sets aside for "no currency".</summary>
    const string PlayMoney = "XXX";

    IReadOnlyList<ProductDefinition> catalog = [];
    int sales;
    IStoreListener listener = null!;

    public void Initialize(IReadOnlyList<ProductDefinition> catalog, IStoreListener listener)
    {
        // Both fields are set before the listener is told, since it may call the store back from
        // within OnInitialized.
        this.catalog = catalog;
        this.listener = listener;
        if (catalog.Count == 0)
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
        else
            listener.OnInitialized(this);
    }

    public Product? Find(string productId) =>
        catalog.Where(line => line.Id == productId).Select(Offer).FirstOrDefault();

    /// <summary>
    /// A ledger that cannot be read counts as not subscribed.
    /// </summary>
    public SubscriptionDetails SubscriptionOf(string productId) =>
        new(productId, ledger.TryRead(out var owned) && owned.Contains(productId));

    /// <summary>
    /// The id must be one of the catalogue's. The outcome arrives through the listener, either
    /// within this call or once the dialog is answered.
    /// </summary>
    public void InitiatePurchase(string productId)
    {
        var product = Find(productId)!;
        if (Panel.IsOpened(nameof(PlayMoneyPanel)))
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        else if (Panel.Open<PlayMoneyPanel>(nameof(PlayMoneyPanel)) is { } dialog)
            dialog.Ask(product, confirmed => Settle(product, confirmed));
        else
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
    }

    public void RestoreTransactions(Action<bool> onAnswer)
    {
        if (!ledger.TryRead(out var owned))
        {
            onAnswer(false);
            return;
        }
        // Subscriptions are left out here and consumables are never in the ledger. Products
        // restored this way keep an empty receipt, and an empty ledger still answers true.
        foreach (var line in catalog.Where(line => line.Type == ProductType.NonConsumable && owned.Contains(line.Id)))
            listener.ProcessPurchase(Offer(line));
        onAnswer(true);
    }

    /// <summary>
    /// A consumable skips the ledger, so it can be bought again. Anything else must be written down
    /// before it is delivered; if the write fails, the listener gets a failure and no product.
    /// </summary>
    void Settle(Product product, bool confirmed)
    {
        if (!confirmed)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else if (product.Definition.Type == ProductType.Consumable || ledger.TryRecord(product.Definition.Id))
            listener.ProcessPurchase(Receipted(product));
        else
            listener.OnPurchaseFailed(product, PurchaseFailureReason.Unknown);
    }

    // A receipt of our own, so that what passes a real store's receipt on has one to pass.
    Product Receipted(Product product)
    {
        // The counter is shared by the whole catalogue and starts again with each store object: a
        // first sale of "a" gives local-a-1, then one of "b" gives local-b-2.
        var transaction = $"local-{product.Definition.Id}-{++sales}";
        return product with
        {
            TransactionId = transaction,
            Receipt = $"{{\"Store\":\"local\",\"TransactionID\":\"{transaction}\"}}",
        };
    }

    static Product Offer(ProductDefinition line) =>
        new(
            line,
            Localization.GetText($"Product_{line.Id}"),
            Localization.GetText($"Product_{line.Id}_Desc"),
            Localization.Format("PlayMoneyPrice", line.Price),
            line.Price,
            PlayMoney
        );
}
