/*
 * Makes changed copies of colours and formats them for colour tags. The red, green, blue and alpha
 * methods change their channel directly, while the hue, saturation and value methods convert to
 * HSVColor, set one part and convert back.
 */
namespace Garage.Core.Helpers;

/// <summary>Copies of a colour with one thing changed.</summary>
public static class ColorExtension
{
    public static Color NewR(this Color color, float r) => color with { R = r };

    public static Color NewG(this Color color, float g) => color with { G = g };

    public static Color NewB(this Color color, float b) => color with { B = b };

    public static Color NewA(this Color color, float a) => color.WithAlpha(a);

    public static HSVColor ToHSV(this Color color) => new(color);

    /// <summary>
    /// The way through HSVColor rounds to whole steps and returns an alpha of 1.
    /// </summary>
    public static Color NewH(this Color color, int h) => new HSVColor(color) { h = h }.rgb;

    public static Color NewS(this Color color, int s) => new HSVColor(color) { s = s }.rgb;

    public static Color NewV(this Color color, int v) => new HSVColor(color) { v = v }.rgb;

    /// <summary>
    /// Both ends share red, green and blue, so just the alpha moves: from 1 toward 0 with a t of
    /// 0.25 it becomes 0.75.
    /// </summary>
    public static Color Fade(this Color from, float a, float t) => from.Tint(from.NewA(a), t);

    public static Color Tint(this Color from, Color to, float t) => Color.Lerp(from, to, t);

    /// <summary>"#RRGGBBAA", as a colour tag takes it.</summary>
    public static string ColorToHex(this Color color) =>
        $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";

    /// <summary>
    /// Expects 0 to 1; a channel of 1.2 would give 306, which prints as three digits.
    /// </summary>
    static int Byte(float channel) => (int)MathF.Round(channel * byte.MaxValue);
}
