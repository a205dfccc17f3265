/*
 * Looks up the player's texts in a table read from the packed file of the current language. The
 * table belongs to a single instance, which is built by Init or on the first lookup and also sets
 * the language of the fonts and the digits. Language codes come from the device, or from
 * TestLanguage when it is set, and pass through GetLanguageAll. GetText is the plain lookup;
 * GetMultilineText and Format build on it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Garage.Core.Numbers;
using Garage.Engine.Text;
using Garage.Platform.Native;

namespace Garage.Platform.Languages;

/// <summary>Every text the player reads, by key, in the player's language.</summary>
public sealed class Localization
{
    public const string LANGUAGE_ENGLISH = "EN";
    public const string LANGUAGE_ARABIC = "AR";
    public const string LANGUAGE_CHINESE = "CN";
    public const string LANGUAGE_CHINESE_TRADITIONAL = "CT";
    public const string LANGUAGE_FRENCH = "FR";
    public const string LANGUAGE_GERMAN = "DE";
    public const string LANGUAGE_INDONESIAN = "ID";
    public const string LANGUAGE_ITALY = "IT";
    public const string LANGUAGE_JAPANESE = "JA";
    public const string LANGUAGE_KOREA = "KO";
    public const string LANGUAGE_PORTUGUESE = "PT";
    public const string LANGUAGE_RUSSIA = "RU";
    public const string LANGUAGE_SPANISH = "ES";
    public const string LANGUAGE_THAI = "TH";
    public const string LANGUAGE_TURKISH = "TR";
    public const string LANGUAGE_HINDI = "HI";

    /// <summary>What a missing text begins with.</summary>
    public const string MissingPrefix = "[NoDefine]";

    static Localization? mInstance;

    readonly Dictionary<string, string> textData;

    Localization()
    {
        var code = GetLanguage();
        Log.Info("language: " + code);
        // Font language and digits are set for the whole program and follow the requested
        // language, even when the texts below fall back to English.
        Font.Language = TagOf(code);
        Digit.Local = code switch
        {
            LANGUAGE_CHINESE => Digit.DIGITS_CN,
            LANGUAGE_CHINESE_TRADITIONAL => Digit.DIGITS_CT,
            _ => Digit.DIGITS_EN,
        };
        // A language without a readable file gets the whole English table; a single key missing
        // from a readable file doesn't fall back. English itself is not tried twice. If nothing
        // can be read the table stays empty, and each lookup returns its key behind MissingPrefix.
        var table = ReadTable(code) ?? (code == LANGUAGE_ENGLISH ? null : ReadTable(LANGUAGE_ENGLISH));
        if (table is null)
            Log.Error("未检测到语言配置文件");
        textData = table ?? [];
    }

    /// <summary>Used in place of the device's language unless it is unknown.</summary>
    public static SystemLanguage TestLanguage { get; set; }

    /// <summary>
    /// The first lookup builds the instance if Init has not run, and later ones reuse it. A change
    /// of TestLanguage therefore shows in GetLanguage at once, but in the texts only after another
    /// Init.
    /// </summary>
    static Dictionary<string, string> Table => (mInstance ??= new Localization()).textData;

    /// <summary>Where a code's file lies among the packed files.</summary>
    public static string PathOf(string code) => $"Localization/{code}.txt";

    /// <summary>
    /// Replaces any earlier instance, so the language is determined and its file read again.
    /// </summary>
    public static void Init() => mInstance = new Localization();

    public static bool HasText(string key) => Table.ContainsKey(key);

    /// <summary>
    /// Never fails on an unknown key: "Shop" without an entry gives "[NoDefine]Shop", which shows
    /// on screen which text is missing.
    /// </summary>
    public static string GetText(string key) => Table.TryGetValue(key, out var text) ? text : MissingPrefix + key;

    /// <summary>
    /// Turns a backslash followed by n or t, written as two characters in the text, into a real
    /// line break or tab. Format uses this result as its pattern, so the values it fills in are not
    /// converted.
    /// </summary>
    public static string GetMultilineText(string key) => GetText(key).Replace(@"\n", "\n").Replace(@"\t", "\t");

    /// <summary>The multi-line text with its placeholders filled, in the invariant culture.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetMultilineText(key), values);

    public static string GetLanguage() =>
        GetLanguageAll(TestLanguage == SystemLanguage.Unknown ? DeviceLocale.Language : TestLanguage);

    /// <summary>
    /// Both the general and the simplified Chinese value give CN. A language that isn't listed
    /// gives EN.
    /// </summary>
    public static string GetLanguageAll(SystemLanguage language) =>
        language switch
        {
            SystemLanguage.Arabic => LANGUAGE_ARABIC,
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LANGUAGE_CHINESE,
            SystemLanguage.ChineseTraditional => LANGUAGE_CHINESE_TRADITIONAL,
            SystemLanguage.French => LANGUAGE_FRENCH,
            SystemLanguage.German => LANGUAGE_GERMAN,
            SystemLanguage.Hindi => LANGUAGE_HINDI,
            SystemLanguage.Indonesian => LANGUAGE_INDONESIAN,
            SystemLanguage.Italian => LANGUAGE_ITALY,
            SystemLanguage.Japanese => LANGUAGE_JAPANESE,
            SystemLanguage.Korean => LANGUAGE_KOREA,
            SystemLanguage.Portuguese => LANGUAGE_PORTUGUESE,
            SystemLanguage.Russian => LANGUAGE_RUSSIA,
            SystemLanguage.Spanish => LANGUAGE_SPANISH,
            SystemLanguage.Thai => LANGUAGE_THAI,
            SystemLanguage.Turkish => LANGUAGE_TURKISH,
            _ => LANGUAGE_ENGLISH,
        };

    /// <summary>
    /// For uses that exist in five languages, the four listed and English: Korean gives KO, but
    /// French gives EN.
    /// </summary>
    public static string GetLanguageFive(SystemLanguage language) =>
        CodeAmong(language, LANGUAGE_CHINESE, LANGUAGE_CHINESE_TRADITIONAL, LANGUAGE_JAPANESE, LANGUAGE_KOREA);

    /// <summary>
    /// The same for nine languages, the eight listed and English. Japanese and Korean are not among
    /// them and give EN.
    /// </summary>
    public static string GetLanguageNine(SystemLanguage language) =>
        CodeAmong(
            language,
            LANGUAGE_CHINESE,
            LANGUAGE_CHINESE_TRADITIONAL,
            LANGUAGE_FRENCH,
            LANGUAGE_GERMAN,
            LANGUAGE_INDONESIAN,
            LANGUAGE_PORTUGUESE,
            LANGUAGE_RUSSIA,
            LANGUAGE_SPANISH
        );

    /// <summary>The language's BCP 47 tag, which tells the fonts apart that write it.</summary>
    public static string TagOf(string code) =>
        code switch
        {
            LANGUAGE_CHINESE => "zh-Hans",
            LANGUAGE_CHINESE_TRADITIONAL => "zh-Hant",
            _ => code.ToLowerInvariant(),
        };

    /// <summary>
    /// The "is var" pattern always matches; it only names the code so that it can be tested and
    /// returned in one expression.
    /// </summary>
    static string CodeAmong(SystemLanguage language, params ReadOnlySpan<string> codes) =>
        GetLanguageAll(language) is var code && codes.Contains(code) ? code : LANGUAGE_ENGLISH;

    /// <summary>
    /// Returns null both for a missing file and for an unreadable one, so that the constructor can
    /// fall back; only the unreadable one logs a warning.
    /// </summary>
    static Dictionary<string, string>? ReadTable(string code)
    {
        if (PackedFiles.ReadText(PathOf(code)) is not { } text)
            return null;

        try
        {
            // The text has already been read from the package, hence isFile is false. Broken
            // Base64 raises a FormatException, broken JSON a JsonException and a repeated key an
            // ArgumentException; the filter below turns these into null. Other exceptions pass
            // through.
            return SaveHelper.LoadData<LanguageData>(text, isFile: false)?.data;
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            Log.Warning($"The language file {code} is not readable: {error.Message}");
            return null;
        }
    }
}
