namespace Garage.Platform.Analytics;

/// <summary>Receives the events that describe how the game is played.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    void Initialize();

    void DesignEvent(string identifier);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void ProgressionEvent(ProgressionStatus status, string[] names, int score);

    void BusinessEvent(StoreSale sale);
}

/// <summary>Whether a currency was earned or spent.</summary>
public enum ResourceFlow
{
    Source,
    Sink,
}

/// <summary>Whether a stretch of play has begun or ended.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
}

/// <summary>A purchase from the app store, with its proof.</summary>
public sealed record StoreSale(
    string Currency,
    int Amount,
    string ItemType,
    string ItemId,
    string CartType,
    string Receipt,
    string Signature
);
