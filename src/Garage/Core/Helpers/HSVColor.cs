/*
 * Keeps a colour as three integers and converts it to and from RGB. Set(Color) works out fractions
 * and stores them through H, S and V, which round to the integer scales; ToRGB reads the same
 * properties back and gives an alpha of 1. The Loop methods step a part around a range, and the
 * Pingpong methods step it up or down and record the direction in a sign property.
 */
using Garage.Core.Numbers;

namespace Garage.Core.Helpers;

/// <summary>A colour as whole-number hue (0 to 359), saturation and value (0 to 255). Nothing is clamped.</summary>
public sealed class HSVColor(int h = 0, int s = 0, int v = 0)
{
    public const int minH = 0;
    public const int maxH = 359;
    public const int minS = 0;
    public const int maxS = 255;
    public const int minV = 0;
    public const int maxV = 255;

    const int Sectors = 6;

    public HSVColor(Color color)
        : this() => Set(color);

    /// <summary>
    /// The signs are not copied; they start at 1.
    /// </summary>
    public HSVColor(HSVColor color)
        : this(color.h, color.s, color.v) { }

    public int h { get; set; } = h;
    public int s { get; set; } = s;
    public int v { get; set; } = v;
    public int signH { get; private set; } = 1;
    public int signS { get; private set; } = 1;
    public int signV { get; private set; } = 1;

    /// <summary>
    /// Runs from 0 to 1, with 1 at hue 359, so 0 and 359 both stand for red.
    /// </summary>
    public float H
    {
        get => h / (float)maxH;
        set => h = (int)MathF.Round(value * maxH);
    }

    public float S
    {
        get => s / (float)maxS;
        set => s = (int)MathF.Round(value * maxS);
    }

    public float V
    {
        get => v / (float)maxV;
        set => v = (int)MathF.Round(value * maxV);
    }

    public Color rgb
    {
        get => ToRGB();
        set => Set(value);
    }

    public void Set(int h, int s, int v) => (this.h, this.s, this.v) = (h, s, v);

    public void Set(HSVColor color) => Set(color.h, color.s, color.v);

    public void Set(Color color)
    {
        var (r, g, b) = (color.R, color.G, color.B);
        var brightest = Math.Max(r, Math.Max(g, b));
        var spread = brightest - Math.Min(r, Math.Min(g, b));
        // The hue in sixths of the circle, with red at 0, green at 2 and blue at 4. Greys take 0,
        // as their spread would divide by 0. (1, 0, 0.5) gives -0.5, which is wrapped to 5.5 below
        // and stored as 329.
        var sector =
            spread == 0 ? 0
            : brightest == r ? (g - b) / spread
            : brightest == g ? 2 + (b - r) / spread
            : 4 + (r - g) / spread;
        H = (sector < 0 ? sector + Sectors : sector) / Sectors;
        S = brightest == 0 ? 0 : spread / brightest;
        V = brightest;
    }

    public Color ToRGB() => new(Channel(5), Channel(3), Channel(1), 1);

    public void LoopH(int delta, int min = minH, int max = maxH) => h = Wrap(h + delta, min, max);

    public void LoopS(int delta, int min = minS, int max = maxS) => s = Wrap(s + delta, min, max);

    public void LoopV(int delta, int min = minV, int max = maxV) => v = Wrap(v + delta, min, max);

    public void PingpongH(int delta, int min = minH, int max = maxH) => (h, signH) = Fold(h, delta, max - min);

    public void PingpongS(int delta, int min = minS, int max = maxS) => (s, signS) = Fold(s, delta, max - min);

    public void PingpongV(int delta, int min = minV, int max = maxV) => (v, signV) = Fold(v, delta, max - min);

    public override string ToString() => FormattableString.Invariant($"({h}, {s}, {v})");

    float Channel(int sectorOffset)
    {
        // Red, green and blue read the same curve at different offsets. For pure red H is 0, so
        // the sectors are 5, 3 and 1; they clamp to 0, 1 and 1 and give 1, 0 and 0.
        var sector = (float)RyMath.Repeat(sectorOffset + H * Sectors, Sectors);
        return V - V * S * Math.Clamp(Math.Min(sector, 4 - sector), 0, 1);
    }

    // The two ends are the same hue, so a lap is max - min long.
    static int Wrap(int value, int min, int max)
    {
        // Without this check a lap of 0 would loop forever. Within 0 to 359, 365 becomes 6, while
        // 359 itself stays.
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(max, min);
        while (value > max)
            value -= max - min;
        while (value < min)
            value += max - min;
        return value;
    }

    static (int Value, int Sign) Fold(int value, int delta, int range)
    {
        // The whole ranges in delta decide the direction. Over 359, a delta of 400 is one lap and
        // 41; the odd lap makes it a step down, so 100 becomes 59. A range of 0 throws.
        var (laps, rest) = Math.DivRem(delta, range);
        var sign = int.IsOddInteger(laps) ? -1 : 1;
        return (value + Math.Abs(rest) * sign, sign);
    }
}
