/*
 * Connects buyers to the store and records what they bought. Initialize builds the lookup tables
 * and starts the store, which answers through OnInitialized or OnInitializeFailed. PurchaseProduct
 * then leaves the buyer's callbacks in a slot for that product, and the store's later answer finds
 * the slot again through the product id. A completed purchase first sets its lasting bit, then
 * runs the waiting grant. A restored purchase has normally no buyer waiting, so it brings back
 * only the bit.
 */
using Garage.Core;
using Garage.Platform;
using Garage.Platform.Analytics;
using Garage.Reactive;
using Garage.Store.Purchasing;
using Garage.UI.Panels;

namespace Garage.Store;

/// <summary>The one way to the store. Products are bought by their place in the catalogue.</summary>
public sealed class IAPManager : BaseManager<IAPManager>, IStoreListener
{
    /// <summary>
    /// The reverse of GetProductId. Ids in the catalogue must be unique, because building this
    /// dictionary throws on a duplicate.
    /// </summary>
    Dictionary<string, int> productIdToIndex = [];
    /// <summary>
    /// One slot for each catalogue entry, null when nobody waits. A second request for the same
    /// product replaces the callbacks of the first.
    /// </summary>
    PurchaseEvent?[] purchaseEvents = [];
    /// <summary>
    /// Null until the store has initialized; purchases, restores and product lookups test it.
    /// </summary>
    IStoreController? controller;
    Action? onRestoreSucceeded;
    Action? onRestoreFailed;

    /// <summary>A buyer's callbacks, waiting for the store's answer.</summary>
    public sealed record PurchaseEvent(
        Action<Product>? onPurchaseCompleted,
        Action<Product, PurchaseFailureReason>? onPurchaseFailed
    );

    public required IReadOnlyList<ProductDefinition> catalog { get; init; }
    public required IStoreService Store { get; init; }

    /// <summary>The panel that covers the game during a purchase; none for a store with a dialog of its own.</summary>
    public string iapLoadingPanelName { get; init; } = "";

    /// <summary>Turns true once there are prices to show.</summary>
    public BoolObservableProperty iapInitSuccess { get; } = new(false);

    protected override void Initialize()
    {
        base.Initialize();
        // The tables are ready before the store starts, because its answers index into them and
        // could arrive during Initialize.
        productIdToIndex = catalog.Index().ToDictionary(entry => entry.Item.Id, entry => entry.Index);
        purchaseEvents = new PurchaseEvent?[catalog.Count];
        Store.Initialize(catalog, this);
    }

    public void PurchaseProduct(
        int productIndex,
        Action<Product>? onPurchaseCompleted,
        Action<Product, PurchaseFailureReason>? onPurchaseFailed = null
    )
    {
        // This return and the one for an empty id only log: neither callback runs.
        if (controller is null)
        {
            Log.Error("Purchase failed because Purchasing was not initialized correctly");
            return;
        }
        var productId = GetProductId(productIndex);
        if (productId == "")
        {
            Log.Error("Product id is empty!");
            return;
        }
        TryOpenLoadingPanel();
        // Stored before the purchase starts, so that an immediate answer finds its buyer. The
        // loading panel is opened earlier for the same reason: the answer closes it.
        purchaseEvents[productIndex] = new(onPurchaseCompleted, onPurchaseFailed);
        controller.InitiatePurchase(productId);
    }

    /// <summary>Has the store deliver the lasting purchases again. They bring back their bits, and nothing that came with them.</summary>
    public void RestorePurchasedProducts(Action? onRestoreSucceeded = null, Action? onRestoreFailed = null)
    {
        this.onRestoreSucceeded = onRestoreSucceeded;
        this.onRestoreFailed = onRestoreFailed;
        if (controller is null)
            OnTransactionsRestored(false);
        else
            controller.RestoreTransactions(OnTransactionsRestored);
    }

    /// <summary>
    /// Gives "" for an index outside the catalogue, including the -1 that GetProductIndex returns
    /// for an unknown id.
    /// </summary>
    public string GetProductId(int index) => catalog.ElementAtOrDefault(index)?.Id ?? "";

    public int GetProductIndex(string productId)
    {
        if (productIdToIndex.TryGetValue(productId, out var index))
            return index;
        Log.Info($"Invalid product id: {productId}");
        return -1;
    }

    public Product? GetProduct(string productId) => controller?.Find(productId);

    public Product? GetProductByIndex(int productIndex) => GetProduct(GetProductId(productIndex));

    public bool HasProductInCatalog(string productId) => productIdToIndex.ContainsKey(productId);

    public SubscriptionDetails? GetSubscriptionManager(string productId)
    {
        // An unknown id, or a store that is not ready, yields no product and ends in the same
        // error and null as a product of another type.
        if (GetProduct(productId)?.Definition.Type == ProductType.Subscription)
            return controller?.SubscriptionOf(productId);
        Log.Error($"this product is not Subscription product !  id -> {productId}");
        return null;
    }

    /// <summary>The store has no details beyond those of <see cref="Product"/>.</summary>
    public string GetSKUDetialJson(string productId)
    {
        if (controller is null)
            Log.Error("initialization isn't completed yet ~");
        return "";
    }

    public void OnInitialized(IStoreController controller)
    {
        // Set before the flag, whose observers ask for prices at once: GetProduct would still
        // return null for them, and the cards would keep their loading text.
        this.controller = controller;
        iapInitSuccess.Value = true;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Error($"Purchasing failed to initialize. Reason: {reason}");

    public void ProcessPurchase(Product product) => OnPurchaseCompleted(product);

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        var id = product.Definition.Id;
        TryCloseLoadingPanel();
        Log.Info($"OnPurchaseFailed(Product {id}, PurchaseFailureReason {reason})");
        VaRuvadorur.LogEvent("Purchase", id, reason.ToString());

        // A buyer who does not care about failures keeps waiting: the payment may still go through.
        var index = productIdToIndex[id];
        if (purchaseEvents[index]?.onPurchaseFailed is not { } tell)
            return;
        // Emptied before the call, so a handler that starts a new purchase of the product does not
        // lose its new callbacks.
        purchaseEvents[index] = null;
        tell(product, reason);
    }

    void OnPurchaseCompleted(Product product)
    {
        var id = product.Definition.Id;
        TryCloseLoadingPanel();
        Log.Info($"OnPurchaseCompleted(Product {id})");
        VaRuvadorur.LogEvent("Purchase", id, "Succeeded");

        var index = productIdToIndex[id];
        // Runs whether or not a buyer waits, which is how restored purchases regain their bit. It
        // also precedes the grant, so CanPurchase is already false for a one-time pack when its
        // card redraws.
        OnProductPurchased(index);
        VaRuvadorur.BusinessEvent(
            product.IsoCurrencyCode,
            (int)product.LocalizedPrice,
            product.LocalizedDescription,
            id,
            product.Definition.Type.ToString(),
            receipt: product.Receipt,
            signature: ""
        );
        if (purchaseEvents[index]?.onPurchaseCompleted is { } grant)
        {
            // Clearing the slot first makes one request pay once: a later delivery of the same
            // product finds no grant. Restoring index 18, for example, sets NewUserGifts but pays
            // no diamonds.
            purchaseEvents[index] = null;
            grant(product);
        }
        PlatformServices.Attribution.ReportPurchase(
            id,
            product.LocalizedPrice,
            product.IsoCurrencyCode,
            product.TransactionId
        );
    }

    static void OnProductPurchased(int index)
    {
        // The numbers are places in the catalogue, so reordering it would record the wrong
        // purchase. Products not listed, such as the ticket packs at 21 and 22, leave no bit and
        // are paid only by the waiting callback.
        IAPType? bit = index switch
        {
            6 => IAPType.RemoveAD,
            7 => IAPType.OfflineProfit,
            8 => IAPType.DoubleProfit,
            14 => IAPType.SuperParking,
            18 => IAPType.NewUserGifts,
            19 => IAPType.SpecialOfferPack,
            23 => IAPType.carDismantling,
            _ => null,
        };
        if (bit is { } lasting)
            IAPResults.SetPurchase(lasting);
    }

    void OnTransactionsRestored(bool success)
    {
        var tell = success ? onRestoreSucceeded : onRestoreFailed;
        // Both are cleared before the call, so the callback may start another restore and its
        // handlers are not wiped afterwards.
        onRestoreSucceeded = onRestoreFailed = null;
        tell?.Invoke();
    }

    void TryOpenLoadingPanel()
    {
        if (iapLoadingPanelName != "")
            Panel.Open(iapLoadingPanelName);
    }

    void TryCloseLoadingPanel()
    {
        if (iapLoadingPanelName != "")
            Panel.Close(iapLoadingPanelName);
    }
}
