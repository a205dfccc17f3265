using Garage.Platform.Languages;

namespace Garage.Platform.Native;

/// <summary>The player's language and country: the system's, unless GARAGE_LANGUAGE or GARAGE_COUNTRY says otherwise.</summary>
public static class DeviceLocale
{
    // A code of two or three letters, as ISO has them. Anything else in the variable is dropped, so that no log or
    // table key ever holds what a stranger typed.
    const int LongestCountryCode = 3;

    public static string Country => CountryCode(Variable("GARAGE_COUNTRY")) ?? CountryCode(Device.Current.Region) ?? "";

    /// <summary>A GARAGE_LANGUAGE that names no language the game knows is passed over for the system's.</summary>
    public static SystemLanguage Language =>
        LanguageOf(Variable("GARAGE_LANGUAGE")) is var chosen and not SystemLanguage.Unknown
            ? chosen
            : LanguageOf(Device.Current.Language);

    static SystemLanguage LanguageOf(string? tag) =>
        (tag ?? "").ToLowerInvariant().Split('-', '_') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
            ["zh", _, ..] => SystemLanguage.ChineseSimplified,
            ["zh"] => SystemLanguage.Chinese,
            ["ar", ..] => SystemLanguage.Arabic,
            ["de", ..] => SystemLanguage.German,
            ["en", ..] => SystemLanguage.English,
            ["es", ..] => SystemLanguage.Spanish,
            ["fr", ..] => SystemLanguage.French,
            ["hi", ..] => SystemLanguage.Hindi,
            ["id", ..] => SystemLanguage.Indonesian,
            ["it", ..] => SystemLanguage.Italian,
            ["ja", ..] => SystemLanguage.Japanese,
            ["ko", ..] => SystemLanguage.Korean,
            ["pt", ..] => SystemLanguage.Portuguese,
            ["ru", ..] => SystemLanguage.Russian,
            ["th", ..] => SystemLanguage.Thai,
            ["tr", ..] => SystemLanguage.Turkish,
            _ => SystemLanguage.Unknown,
        };

    static string? CountryCode(string? text)
    {
        var code = new string([.. (text ?? "").Where(char.IsAsciiLetter).Take(LongestCountryCode + 1)]);
        return code.Length is >= 2 and <= LongestCountryCode ? code.ToUpperInvariant() : null;
    }

    static string? Variable(string name) => Device.Current.GetVariable(name) is { Length: > 0 } value ? value : null;
}
