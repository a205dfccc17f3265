/*
 * Turns text into numbers, dates, colours, vectors and enum members, in two forms. The ConvertTo
 * overloads report success and write through their ref parameter only then, while ToInt and its
 * kin return the parsed value or a fallback by running the matching ConvertTo inside OrDefault.
 * Simple types go through Parse, and vectors and RGBA colours through Floats, which splits the
 * text and parses each part.
 */
using System.Globalization;

namespace Garage.Core.Helpers;

/// <summary>Values from texts, in the invariant culture. A conversion that fails leaves its target alone and never throws.</summary>
public static class StringExtension
{
    /// <summary>
    /// Matched by exact case, so "rgba(1, 1, 1, 1)" is tried as hexadecimal digits and fails.
    /// </summary>
    const string ColorPrefix = "RGBA";

    /// <summary>
    /// Takes "true" and "false" in any case; "1" and "0" fail.
    /// </summary>
    public static bool ConvertTo(this string? from, ref bool to) => Parse(from, ref to);

    public static bool ConvertTo(this string? from, ref int to) => Parse(from, ref to);

    /// <summary>
    /// The invariant culture reads a comma as a group separator, so "1,5" becomes 15, not one and a
    /// half.
    /// </summary>
    public static bool ConvertTo(this string? from, ref float to) => Parse(from, ref to);

    public static bool ConvertTo(this string? from, ref long to) => Parse(from, ref to);

    public static bool ConvertTo(this string? from, ref double to) => Parse(from, ref to);

    public static bool ConvertTo(this string? from, ref DateTime to) => Parse(from, ref to);

    public static bool ConvertTo(this string? from, ref TimeSpan to) => Parse(from, ref to);

    /// <summary>Reads "RGBA(1, 0.5, 0, 1)" or hexadecimal digits.</summary>
    public static bool ConvertTo(this string? from, ref Color to) =>
        from?.StartsWith(ColorPrefix, StringComparison.Ordinal) == true
            ? Floats(from[ColorPrefix.Length..]) is [var r, var g, var b, var a]
                && Accept(new Color(r, g, b, a), out to)
            : from.HexConvertTo(ref to);

    /// <summary>
    /// Outer spaces go first, because Floats strips brackets only from the very ends. Null text
    /// gives no numbers and so fails, as does any count other than two.
    /// </summary>
    public static bool ConvertTo(this string? from, ref Vector2 to) =>
        Floats(from?.Trim()) is [var x, var y] && Accept(new Vector2(x, y), out to);

    public static bool ConvertTo(this string? from, ref Vector3 to) =>
        Floats(from?.Trim()) is [var x, var y, var z] && Accept(new Vector3(x, y, z), out to);

    /// <summary>Reads RRGGBB or RRGGBBAA, after an optional "#" or "0x".</summary>
    public static bool HexConvertTo(this string? from, ref Color to)
    {
        // Null becomes an empty span, which the length check below turns down.
        var digits = from.AsSpan();
        digits = digits is ['#', .. var afterHash] ? afterHash : digits;
        digits = digits is ['0', 'x', .. var afterPrefix] ? afterPrefix : digits;
        // FromHexString throws on a bad digit, so the parse tests the digits first; its number is
        // not used.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out _))
            return false;

        // One byte per channel, scaled to 0 to 1: "FF8000" gives 255, 128, 0, hence 1, about 0.5
        // and 0. Six digits leave no fourth byte, and alpha is then 1.
        var channels = Array.ConvertAll(Convert.FromHexString(digits), channel => channel / (float)byte.MaxValue);
        return Accept(
            new Color(channels[0], channels[1], channels[2], channels is [_, _, _, var alpha] ? alpha : 1),
            out to
        );
    }

    /// <summary>
    /// Unlike the other conversions, a failure is logged. Enum.TryParse also takes numbers, so "7"
    /// succeeds even if no member has that value.
    /// </summary>
    public static bool ConvertToEnum<T>(this string? from, ref T to, bool ignoreCase = false)
        where T : struct, Enum
    {
        if (Enum.TryParse<T>(from, ignoreCase, out var parsed))
            return Accept(parsed, out to);
        Log.Error($"\"{from}\" is no member of {typeof(T).Name}");
        return false;
    }

    public static bool ToBool(this string? from, bool defaultValue = false) => OrDefault(from, defaultValue, ConvertTo);

    public static int ToInt(this string? from, int defaultValue = 0) => OrDefault(from, defaultValue, ConvertTo);

    public static float ToFloat(this string? from, float defaultValue = 0) => OrDefault(from, defaultValue, ConvertTo);

    public static long ToLong(this string? from, long defaultValue = 0) => OrDefault(from, defaultValue, ConvertTo);

    public static double ToDouble(this string? from, double defaultValue = 0) =>
        OrDefault(from, defaultValue, ConvertTo);

    public static Color ToColor(this string? from, Color defaultValue = default) =>
        OrDefault(from, defaultValue, ConvertTo);

    public static Vector2 ToVector2(this string? from, Vector2 defaultValue = default) =>
        OrDefault(from, defaultValue, ConvertTo);

    public static Vector3 ToVector3(this string? from, Vector3 defaultValue = default) =>
        OrDefault(from, defaultValue, ConvertTo);

    public static DateTime ToDateTime(this string? from, DateTime defaultValue = default) =>
        OrDefault(from, defaultValue, ConvertTo);

    public static TimeSpan ToTimeSpan(this string? from, TimeSpan defaultValue = default) =>
        OrDefault(from, defaultValue, ConvertTo);

    /// <summary>
    /// Removes each occurrence, wherever it stands in the text.
    /// </summary>
    public static string RemoveObjectCloneString(this string from) => from.Replace("(Clone)", "");

    public static string AddTag(this string text, string tagName, string value1) =>
        $"<{tagName}={value1}>{text}</{tagName}>";

    public static string AddColorTag(this string text, string colorName) => text.AddTag("color", colorName);

    /// <summary>
    /// A delegate of its own, because Func cannot pass a ref parameter. The type of T picks the
    /// ConvertTo overload.
    /// </summary>
    internal delegate bool Conversion<T>(string? from, ref T to);

    static T OrDefault<T>(string? from, T value, Conversion<T> convert)
    {
        // The result can be ignored: a failed conversion leaves value as the fallback it came in
        // as, so "abc" with 5 returns 5 and "12" returns 12.
        convert(from, ref value);
        return value;
    }

    /// <summary>
    /// Parses into a local first, because TryParse overwrites its out argument with the default on
    /// failure.
    /// </summary>
    static bool Parse<T>(string? from, ref T to)
        where T : struct, IParsable<T> =>
        T.TryParse(from, CultureInfo.InvariantCulture, out var parsed) && Accept(parsed, out to);

    /// <summary>
    /// Returns true so that storing the value can end a chain of conditions.
    /// </summary>
    static bool Accept<T>(T value, out T to)
    {
        to = value;
        return true;
    }

    /// <summary>The numbers of "(1, 2.5)", or null if any part is none.</summary>
    static float[]? Floats(string? text)
    {
        // "(1, 2.5)" splits into "1" and " 2.5", whose leading space the parser allows. Null gives
        // an empty array, but empty text gives one empty part, which fails.
        var parts = text?.Trim('(', ')').Split(',') ?? [];
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!Parse(parts[i], ref numbers[i]))
                return null;
        return numbers;
    }
}
