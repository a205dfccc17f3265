using Garage.Platform.Languages;

namespace Garage.Platform.Native;

/// <summary>The player's language and country: the system's, unless GARAGE_LANGUAGE or GARAGE_COUNTRY says otherwise.</summary>
public static class DeviceLocale
{
    public static string Country => (Variable("GARAGE_COUNTRY") ?? Device.Current.Region).ToUpperInvariant();

    public static SystemLanguage Language =>
        (Variable("GARAGE_LANGUAGE") ?? Device.Current.Language).ToLowerInvariant().Split('-', '_') switch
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

    static string? Variable(string name) => Device.Current.GetVariable(name) is { Length: > 0 } value ? value : null;
}
