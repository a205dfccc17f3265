using SkiaSharp;

namespace Garage.Desktop.Hosting;

/// <summary>The game's icon, on its window and in the packages: a small orange car, face on, on a blue tile.</summary>
public static class AppIcon
{
    const int Side = 128;
    const uint Sky = 0xFF2F80ED;
    const uint Ink = 0xFF25324B;
    const uint Body = 0xFFFF9F43;
    const uint Glass = 0xFFCDEFFF;
    const uint Lamp = 0xFFFFFBF2;

    static readonly (uint Color, float X, float Y, float Width, float Height, float Radius)[] Pieces =
    [
        (Sky, 4, 4, 120, 120, 28),
        (Ink, 25, 84, 20, 22, 6),
        (Ink, 83, 84, 20, 22, 6),
        (Body, 32, 27, 64, 50, 17),
        (Body, 18, 57, 92, 37, 14),
        (Glass, 40, 35, 48, 23, 9),
        (Lamp, 26, 67, 16, 16, 8),
        (Lamp, 86, 67, 16, 16, 8),
        (Ink, 50, 74, 28, 9, 4),
    ];

    /// <param name="side">In pixels; the pieces are laid out on 128.</param>
    public static SKBitmap Draw(int side = Side)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale((float)side / Side);
        foreach (var (color, x, y, width, height, radius) in Pieces)
        {
            paint.Color = color;
            canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
        }
        return bitmap;
    }
}
