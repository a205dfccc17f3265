using System.Text.Json;

namespace Garage.Engine.Assets;

/// <summary>The application's identity, keys and service addresses, from the packed "settings.json".</summary>
public static class AppSettings
{
    static readonly Dictionary<string, string> Values = JsonSerializer.Deserialize<Dictionary<string, string>>(
        PackedFiles.ReadText("settings.json") ?? "{}"
    )!;

    public static string CompanyName => Get("app.company");
    public static string ProductName => Get("app.product");
    public static string Identifier => Get("app.identifier");
    public static string Version => Get("app.version");

    /// <summary>Empty when the setting is absent.</summary>
    public static string Get(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>Overrides a setting for this run.</summary>
    public static void Set(string key, string value) => Values[key] = value;
}
