using Garage.Platform.Analytics;

namespace Garage.Platform.Local;

/// <summary>An attribution service that only writes to the local log.</summary>
public sealed class LocalAttribution(LocalLog log) : IAttributionService
{
    // The transaction id is a credential, and stays out of the log.
    public void ReportPurchase(string productId, decimal price, string currency, string transactionId) =>
        log.Write($"attribution {productId} {price} {currency}");
}
