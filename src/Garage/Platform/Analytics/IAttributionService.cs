namespace Garage.Platform.Analytics;

/// <summary>Is told of every purchase, so that it can be put down to the advert that brought the player.</summary>
public interface IAttributionService
{
    void ReportPurchase(string productId, decimal price, string currency);
}
