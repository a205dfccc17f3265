using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>The engine's values as the numbers that drawing needs.</summary>
public static class Conversions
{
    public static SKColor ToSkia(this Color color)
    {
        var (red, green, blue, alpha) = (Color32)color;
        return new SKColor(red, green, blue, alpha);
    }

    /// <summary>The share of the spare room that lies before the thing aligned.</summary>
    public static float Share(this Align align) => (int)align / 2f;
}
