namespace Garage.Platform.Analytics;

/// <summary>Is told of every purchase, so that it can be put down to the advert that brought the player.</summary>
public interface IAttributionService
{
    /// <param name="transactionId">The store's proof of the purchase, which is passed on but never logged.</param>
    void ReportPurchase(string productId, decimal price, string currency, string transactionId);
}
