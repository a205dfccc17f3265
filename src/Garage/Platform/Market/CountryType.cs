namespace Garage.Platform.Market;

/// <summary>The market variants: the plain game, other pacing of interstitials, and videos in place of purchases.</summary>
public enum CountryType
{
    CountryA,
    CountryB,
    CountryC,
}

/// <summary>The country table, column by column.</summary>
public sealed record CountryConfig(string[] GEO, double[] Version);

/// <summary>One row of the country table.</summary>
public sealed record CountryInfo(string GEO, double Version)
{
    public int type => (int)Version;
}

/// <summary>What is kept of the geo-IP answer. The rest says where the player lives, and is never read.</summary>
public sealed record IPInfo(string? geoplugin_countryCode);
