using Garage.Platform.Analytics;

namespace Garage.Platform.Local;

/// <summary>An analytics service that only writes to the local log.</summary>
public sealed class LocalAnalytics(LocalLog log) : IAnalyticsService
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void DesignEvent(string identifier) => log.Write($"design {identifier}");

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        log.Write($"resource {flow}:{currency}:{amount}:{itemType}:{itemId}");

    public void ProgressionEvent(ProgressionStatus status, string[] names, int score) =>
        log.Write($"progression {status}:{string.Join(':', names)}:{score}");

    // The receipt and its signature are credentials, and stay out of the log.
    public void BusinessEvent(StoreSale sale) =>
        log.Write($"business {sale.Currency}:{sale.Amount}:{sale.ItemType}:{sale.ItemId}:{sale.CartType}");
}
