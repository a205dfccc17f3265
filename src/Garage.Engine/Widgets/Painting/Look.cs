using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>What a widget inherits from those above it: a fade, a loss of colour, and the light of a hovered or pressed control.</summary>
readonly record struct Look(float Alpha, bool Grey, float Light)
{
    const int FiltersKept = 512;

    // Lands mid tones on a cool grey and keeps white nearly white, so that grey buttons stay readable.
    const float GreyContrast = 0.74f;
    static readonly Vector3 GreyFloor = new(0.21f, 0.24f, 0.29f);
    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    static readonly Dictionary<(uint Tint, bool Grey, float Light), SKColorFilter> Filters = [];

    public static Look Plain => new(1, false, 0);

    /// <summary>Tint, grey and light as one colour matrix, so that they cost one shader between them.</summary>
    public SKColorFilter? FilterFor(SKColor tint)
    {
        var key = ((uint)tint.WithAlpha(255), Grey, Light);
        if (key == ((uint)SKColors.White, false, 0))
            return null;
        if (Filters.TryGetValue(key, out var filter))
            return filter;
        if (Filters.Count == FiltersKept)
            Filters.Clear();

        var gain = new Vector3(tint.Red, tint.Green, tint.Blue) / 255;
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    gain[column]
                    * (
                        Grey ? Luminance[column] * GreyContrast
                        : row == column ? 1
                        : 0
                    );
            matrix[row * 5 + 4] = Light + (Grey ? GreyFloor[row] : 0);
        }
        matrix[18] = 1;
        return Filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
