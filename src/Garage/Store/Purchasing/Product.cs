namespace Garage.Store.Purchasing;

/// <summary>Whether a product is used up, owned for good, or held.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A line of the catalogue. Its texts are "Product_{id}" and "Product_{id}_Desc".</summary>
public sealed record ProductDefinition(string Id, ProductType Type, decimal Price, string IconPath)
{
    /// <summary>What a subscription costs for its first days.</summary>
    public decimal IntroductoryPrice { get; init; }
}

/// <summary>A product as a store offers it.</summary>
public sealed record Product(
    ProductDefinition Definition,
    string LocalizedTitle,
    string LocalizedDescription,
    string LocalizedPriceString,
    decimal LocalizedPrice,
    string IsoCurrencyCode
)
{
    /// <summary>The store's proof of a purchase: passed on to analytics and attribution, and never logged.</summary>
    public string Receipt { get; init; } = "";
    public string TransactionId { get; init; } = "";
}

/// <summary>Whether the store knows the player as a subscriber.</summary>
public sealed record SubscriptionDetails(string ProductId, bool IsSubscribed);
