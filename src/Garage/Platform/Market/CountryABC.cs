/*
 * Finds the player's country, from the geo-IP service if one is set and from the device otherwise,
 * and turns it into a market variant through a packed table. InitCountry starts the work and both
 * routes end in Decide, which stores the variant in a saved property. Until that is done IsB and
 * IsC are both false. Country is not saved, and is found anew on each start.
 */
using System.Text.Json;
using Garage.Core.Messaging;
using Garage.Engine.Storage;
using Garage.Platform.Analytics;
using Garage.Platform.Native;
using Garage.Platform.Network;
using Garage.Reactive.Saving;

namespace Garage.Platform.Market;

/// <summary>Decides the market variant from the player's country, once for the life of the save.</summary>
public sealed class CountryABC
{
    const string TablePath = "JsonData/CountryConfig.xlsx.json";

    static readonly JsonSerializerOptions Format = new() { TypeInfoResolver = JsonFormat.OwnResolver() };

    const int Undecided = -1;
    const string UnknownCountry = "unknown";

    CountryABC() { }

    public static CountryABC Instance { get; } = new();

    /// <summary>The geo-IP service. Without one the country is the device's region.</summary>
    static string GeoServiceUrl => AppSettings.Get("geo.serviceUrl");

    /// <summary>A <see cref="CountryType"/>, or -1 until the first decision, which plays as variant A.</summary>
    public IntPersistentProperty type => field ??= new("countryABCType", Undecided, global: true);

    public bool IsB => type.Value == (int)CountryType.CountryB;

    public bool IsC => type.Value == (int)CountryType.CountryC;

    public string Country { get; private set; } = UnknownCountry;

    public string GetCountry() => Country;

    public void InitCountry()
    {
        // Builds the lazily made property now, before the country is known, and not at its first
        // reader.
        _ = type;
        if (GeoServiceUrl.Length == 0)
            Decide(DeviceLocale.Country);
        else
            MessageManager.instance.StartRoutine(GetIp(Decide));
    }

    /// <summary>Answers null when the look-up fails, and does not answer when the reply is not JSON.</summary>
    internal static IEnumerator<Wait> GetIp(Action<string?> onCountry)
    {
        using var call = HttpCall.Get(GeoServiceUrl.TrimEnd('/') + "/json.gp");
        yield return call.UntilDone();

        IPInfo? info;
        try
        {
            info = call.Body.Length == 0 ? null : JsonSerializer.Deserialize<IPInfo>(call.Body, Format);
        }
        catch (JsonException)
        {
            Log.Warning("The geo-IP answer is not readable; the next start asks again.");
            yield break;
        }
        // A failed call leaves the body empty, so the answer is null and Decide goes on with the
        // unknown country.
        onCountry(info?.geoplugin_countryCode);
    }

    void Decide(string? country)
    {
        Country = string.IsNullOrEmpty(country) ? UnknownCountry : country;
        // Only the first decision reads the table. On later starts the stored variant stands, even
        // if the country has changed.
        if (type.Value == Undecided)
        {
            // With no readable table the value stays at -1 and no event is sent, so the next
            // InitCountry tries again.
            if (ReadTable() is not { } countryDic)
                return;
            // The row's version is cut to a whole number: 1.0 gives 1, which is CountryB. A
            // country without a row gets CountryA.
            type.Value = countryDic.GetValueOrDefault(Country)?.type ?? (int)CountryType.CountryA;
        }
        VaRuvadorur.LogEvent(nameof(CountryABC), ((CountryType)type.Value).ToString(), Country);
        Log.Info(Country);
    }

    static Dictionary<string, CountryInfo>? ReadTable()
    {
        try
        {
            // A missing file is read as empty text, which is not valid JSON and so ends in the
            // catch below, as do a repeated country code and a Version column shorter than GEO.
            var table = JsonSerializer.Deserialize<CountryConfig>(PackedFiles.ReadText(TablePath) ?? "", Format)!;
            return table
                .GEO.Select((code, row) => new CountryInfo(code, table.Version[row]))
                .ToDictionary(row => row.GEO);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error("The country table is not readable: " + error.Message);
            return null;
        }
    }
}
