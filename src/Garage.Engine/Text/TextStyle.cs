using SkiaSharp;

namespace Garage.Engine.Text;

/// <summary>How a block of text is inked: its colour, an outline round it, and how far that outline drops below it.</summary>
public readonly record struct TextStyle(
    SKColor Colour,
    SKColor OutlineColour,
    float OutlineWidth,
    float Drop,
    float Align,
    int VisibleCharacters = int.MaxValue
)
{
    const int LargestSide = 4096;

    /// <summary>The room that a picture of the text leaves on every side, for the outline and for tall letters.</summary>
    public int MarginPixels(TextBlock block, float pixelsPerUnit) =>
        (int)MathF.Ceiling((OutlineWidth + Drop + block.FontSize * 0.15f) * pixelsPerUnit);

    /// <summary>A picture of the text. Drawing that is one quad, however the text is outlined, scaled or faded.</summary>
    public SKImage Bake(TextBlock block, float pixelsPerUnit)
    {
        var margin = MarginPixels(block, pixelsPerUnit);
        using var surface = SKSurface.Create(
            new SKImageInfo(Side(block.Width), Side(block.Height), SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        var canvas = surface.Canvas;
        canvas.Translate(margin, margin);
        canvas.Scale(pixelsPerUnit);
        using var paint = new SKPaint { IsAntialias = true };
        if (OutlineWidth > 0 || Drop > 0)
        {
            paint.Color = OutlineColour;
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = OutlineWidth * 2;
            block.Draw(canvas, paint, Align, useTagColours: false, VisibleCharacters);
            if (Drop > 0)
            {
                canvas.Translate(0, Drop);
                block.Draw(canvas, paint, Align, useTagColours: false, VisibleCharacters);
                canvas.Translate(0, -Drop);
            }
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Colour;
        block.Draw(canvas, paint, Align, useTagColours: true, VisibleCharacters);
        return surface.Snapshot();

        int Side(float units) => Math.Clamp((int)MathF.Ceiling(units * pixelsPerUnit) + 2 * margin, 1, LargestSide);
    }
}
