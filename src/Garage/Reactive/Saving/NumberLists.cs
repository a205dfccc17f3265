/*
 * Turns values into text and back under the invariant culture, so a save reads the same whatever
 * the system's language. Each Write hands its components to Join, and each Read matches the array
 * from Split, which is empty after a wrong count and so falls through to Invalid. A Write and its
 * Read must keep the same order of components.
 */
using System.Globalization;

namespace Garage.Reactive.Saving;

/// <summary>The saved text of colours, vectors and boxes: floats of seven digits, joined by commas.</summary>
static class NumberLists
{
    public static string Write(Color value) => Join(value.R, value.G, value.B, value.A);

    public static string Write(Vector2 value) => Join(value.X, value.Y);

    public static string Write(Vector3 value) => Join(value.X, value.Y, value.Z);

    public static string Write(Rect value) => Join(value.X, value.Y, value.Width, value.Height);

    public static string Write(Bounds value) => $"{Write(value.Center)};{Write(value.Size)}";

    public static Color ReadColor(string text) =>
        Split(text, 4) is [var r, var g, var b, var a] ? new(r, g, b, a) : Invalid<Color>("color", text);

    public static Vector2 ReadVector2(string text) =>
        Split(text, 2) is [var x, var y] ? new(x, y) : Invalid<Vector2>("vector2", text);

    public static Vector3 ReadVector3(string text) =>
        Split(text, 3) is [var x, var y, var z] ? new(x, y, z) : Invalid<Vector3>("vector3", text);

    public static Rect ReadRect(string text) =>
        Split(text, 4) is [var x, var y, var width, var height]
            ? new(x, y, width, height)
            : Invalid<Rect>("rect", text);

    /// <summary>
    /// Cut at the semicolon first: "1,2,3;4,5,6" gives the centre (1, 2, 3) and the size (4, 5, 6).
    /// </summary>
    public static Bounds ReadBounds(string text) =>
        Array.ConvertAll(text.Split(';'), half => Split(half, 3)) is [{ Length: 3 } center, { Length: 3 } size]
            ? new(new Vector3(center), new Vector3(size))
            : Invalid<Bounds>("bounds", text);

    /// <summary>
    /// Rounds to seven digits, so 0.123456789 is saved as 0.1234568.
    /// </summary>
    static string Join(params float[] numbers) =>
        string.Join(',', numbers.Select(number => number.ToString("G7", CultureInfo.InvariantCulture)));

    // A wrong count is a warning and a bad number an error, so the count comes first.
    static float[] Split(string text, int count) =>
        text.Split(',') is var parts && parts.Length == count
            ? Array.ConvertAll(parts, part => float.Parse(part, CultureInfo.InvariantCulture))
            : [];

    static T Invalid<T>(string kind, string text)
        where T : struct
    {
        // Nothing is thrown here, so Persistence.Load counts the entry as read, and the value is
        // the type's default, not the caller's.
        Log.Warning($"Invalid {kind} string: {text}");
        return default;
    }
}
