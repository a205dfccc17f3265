namespace Garage.Platform.Analytics;

/// <summary>The tokens by which the attribution service knows events and products. They are settings.</summary>
public static class AdjustIdHelper
{
    public static string GetAdjustId(string? eventId) => Token($"attribution.event.{eventId}");

    public static string GetAdjustIapId(string? iapProductId) => Token($"attribution.product.{iapProductId}");

    static string Token(string setting) => AppSettings.Get(setting) is { Length: > 0 } token ? token : "Unknown";
}
