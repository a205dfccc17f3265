/*
 * Maps a code point, and for Han the language as well, to an ordered list of font family names.
 * Font.FindFallback walks that list and takes the first family whose font has the glyph, so a
 * family the system lacks is passed over and order decides the look. An empty list sends the
 * search on to fonts already in use, then to the system's own match.
 */
namespace Garage.Engine.Text;

/// <summary>
/// The system fonts that write a script in the game's look (plain, sturdy, upright), best first: Debian's Noto families
/// through fontconfig, then what Windows and macOS ship. Han characters take the forms of the player's language.
/// </summary>
static class ScriptFamilies
{
    static readonly string[] Arabic = ["Noto Sans Arabic UI", "Noto Sans Arabic", "Segoe UI", "Geeza Pro"];
    static readonly string[] Thai = ["Noto Sans Thai UI", "Noto Sans Thai", "Leelawadee UI", "Thonburi"];
    static readonly string[] Devanagari =
    [
        "Noto Sans Devanagari UI",
        "Noto Sans Devanagari",
        "Nirmala UI",
        "Kohinoor Devanagari",
    ];
    /// <summary>
    /// Serves Hangul in every language, and Han characters when the language is Korean.
    /// </summary>
    static readonly string[] Korean = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"];
    static readonly string[] Japanese = ["Noto Sans CJK JP", "Yu Gothic UI", "Meiryo UI", "Hiragino Sans"];
    static readonly string[] Simplified = ["Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"];
    static readonly string[] Traditional = ["Noto Sans CJK TC", "Microsoft JhengHei UI", "PingFang TC"];

    /// <summary>
    /// Returns the shared array itself, so callers must only read it. Kana (U+3042) gets Japanese
    /// whatever the language, while U+4E00 depends on it through HanFor.
    /// </summary>
    public static string[] For(int character, string language) =>
        character switch
        {
            (>= 0x0600 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF) => Arabic,
            >= 0x0E00 and <= 0x0E7F => Thai,
            (>= 0x0900 and <= 0x097F) or (>= 0xA8E0 and <= 0xA8FF) => Devanagari,
            (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF) => Korean,
            (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) => Japanese,
            (>= 0x2E80 and <= 0x2FFF)
            or (>= 0x3000 and <= 0x303F)
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) => HanFor(language),
            _ => [],
        };

    /// <summary>
    /// Lowercasing first lets "zh-Hant" match its arm and "ja-JP" the "ja" prefix; an empty
    /// language falls through to Simplified.
    /// </summary>
    static string[] HanFor(string language) =>
        language.ToLowerInvariant() switch
        {
            var tag when tag.StartsWith("ja", StringComparison.Ordinal) => Japanese,
            var tag when tag.StartsWith("ko", StringComparison.Ordinal) => Korean,
            "zh-hant" or "zh-tw" or "zh-hk" or "zh-mo" => Traditional,
            _ => Simplified,
        };
}
