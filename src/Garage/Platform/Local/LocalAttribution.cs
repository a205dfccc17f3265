using Garage.Platform.Analytics;

namespace Garage.Platform.Local;

/// <summary>An attribution service that only writes to the local log.</summary>
public sealed class LocalAttribution(LocalLog log) : IAttributionService
{
    public void ReportPurchase(string productId, decimal price, string currency) =>
        log.Write($"attribution {productId} {price} {currency}");
}
