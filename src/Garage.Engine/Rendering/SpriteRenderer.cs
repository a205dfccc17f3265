using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Rendering;

/// <summary>A sprite in the world: an icon on a sign, a marker over a plot.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    const float SpriteUnitsPerWorldUnit = 100;
    const float RasterSide = 256;

    public Sprite? Sprite { get; set; }

    /// <summary>In world units. Without one, a hundred of the sprite's units make one.</summary>
    public Vector2? Size { get; set; }

    private protected override Vector2 PictureSize => Size ?? (Sprite?.Size ?? default) / SpriteUnitsPerWorldUnit;

    private protected override SKImage? Picture
    {
        get
        {
            if (Sprite is null)
                return null;
            var pixels = Sprite.Size * (RasterSide / Math.Max(Sprite.Size.X, Sprite.Size.Y));
            return Sprite.Raster((int)pixels.X, (int)pixels.Y);
        }
    }
}
