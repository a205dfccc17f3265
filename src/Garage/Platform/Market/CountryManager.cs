namespace Garage.Platform.Market;

/// <summary>A diagnostic: logs the player's country when it is one of the flagged markets.</summary>
public sealed class CountryManager : Component
{
    public string[] FlagCountrys { get; init; } = ["US", "CA", "AU", "JP", "TW", "KR", "HK", "SG", "GB", "DE", "FR"];

    public IEnumerator<Wait> GetCountry() =>
        CountryABC.GetIp(country =>
        {
            if (country is not null && FlagCountrys.Contains(country))
                Log.Error(country);
        });
}
