namespace Garage.Store.Purchasing;

/// <summary>Why a store could not be opened.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase came to nothing.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A place that sells the catalogue's products.</summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<ProductDefinition> catalog, IStoreListener listener);
}

/// <summary>A store that is open.</summary>
public interface IStoreController
{
    Product? Find(string productId);
    SubscriptionDetails SubscriptionOf(string productId);

    /// <summary>The listener hears of the outcome, exactly once.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Delivers what the player owns for good, then answers.</summary>
    void RestoreTransactions(Action<bool> onAnswer);
}

/// <summary>Hears from a store, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);
    void OnInitializeFailed(InitializationFailureReason reason);
    void ProcessPurchase(Product product);
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
