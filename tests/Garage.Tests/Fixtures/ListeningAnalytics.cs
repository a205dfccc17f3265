/*
 * Wraps an analytics service so that a test can read back the design events and sales reported,
 * while the inner service still receives them. Resource and progression events are forwarded
 * without being kept.
 */
using Garage.Platform.Analytics;

namespace Garage.Tests.Fixtures;

/// <summary>Passes everything on to the analytics service it wraps, and keeps what it heard.</summary>
public sealed class ListeningAnalytics(IAnalyticsService inner) : IAnalyticsService
{
    public List<StoreSale> Sales { get; } = [];
    public List<string> Events { get; } = [];
    public bool IsInitialized => inner.IsInitialized;

    public void Initialize() => inner.Initialize();

    public void DesignEvent(string identifier)
    {
        // Recorded before it is forwarded, so the entry stays even if the inner service throws.
        Events.Add(identifier);
        inner.DesignEvent(identifier);
    }

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        inner.ResourceEvent(flow, currency, amount, itemType, itemId);

    public void ProgressionEvent(ProgressionStatus status, string[] names, int score) =>
        inner.ProgressionEvent(status, names, score);

    public void BusinessEvent(StoreSale sale)
    {
        Sales.Add(sale);
        inner.BusinessEvent(sale);
    }
}
