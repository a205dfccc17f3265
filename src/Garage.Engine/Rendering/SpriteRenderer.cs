using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Rendering;

/// <summary>A sprite in the world: an icon on a sign, a marker over a plot.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    const float SpriteUnitsPerWorldUnit = 100;
    const float RasterSide = 256;

    (SKImage Plain, Color Color, float Width) outlinedFrom;
    SKImage? outlined;

    public Sprite? Sprite { get; set; }

    /// <summary>In world units. Without one, a hundred of the sprite's units make one.</summary>
    public Vector2? Size { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Of a line round the sprite's shape, in the sprite's own units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The picture's size in the node's units, without its outline.</summary>
    public Vector2 PlainSize => Size ?? (Sprite?.Size ?? default) / SpriteUnitsPerWorldUnit;

    private protected override Vector2 PictureSize =>
        Sprite is null || OutlineWidth <= 0 ? PlainSize : PlainSize + PlainSize * 2 * OutlineWidth / Sprite.Size;

    private protected override SKImage? Picture
    {
        get
        {
            if (Sprite is null)
                return null;
            var pixels = Sprite.Size * (RasterSide / Math.Max(Sprite.Size.X, Sprite.Size.Y));
            var plain = Sprite.Raster((int)pixels.X, (int)pixels.Y);
            return plain is null || OutlineWidth <= 0
                ? plain
                : Outlined(plain, OutlineWidth * plain.Width / Sprite.Size.X);
        }
    }

    // The silhouette is stamped all round the picture, which keeps the outline's corners round.
    SKImage Outlined(SKImage plain, float reach)
    {
        const int Stamps = 24;
        if (outlined is not null && outlinedFrom == (plain, OutlineColor, reach))
            return outlined;
        outlinedFrom = (plain, OutlineColor, reach);

        var margin = (int)MathF.Ceiling(reach);
        using var surface = SKSurface.Create(new SKImageInfo(plain.Width + 2 * margin, plain.Height + 2 * margin));
        using var ink = SKColorFilter.CreateBlendMode(OutlineColor.ToSkia(), SKBlendMode.SrcIn);
        using var silhouette = new SKPaint { ColorFilter = ink };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        for (var stamp = 0; stamp < Stamps; stamp++)
        {
            var (up, across) = MathF.SinCos(stamp * MathF.Tau / Stamps);
            surface.Canvas.DrawImage(plain, margin + across * reach, margin + up * reach, smooth, silhouette);
        }
        surface.Canvas.DrawImage(plain, margin, margin, smooth);
        return outlined = surface.Snapshot();
    }
}
