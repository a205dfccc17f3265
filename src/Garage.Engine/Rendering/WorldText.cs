using Garage.Engine.Text;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Rendering;

/// <summary>Centred lettering in the world: a shop's sign, a number on the ground.</summary>
public sealed class WorldText : FlatRenderer
{
    const float BakedFontSize = 56;

    (string Text, Font Font, Color? Outline) bakedFrom;
    (SKImage Image, float TextWidth) baked;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Fonts.Heavy;

    /// <summary>The font's size in world units; capitals are about seven tenths of it.</summary>
    public float FontSize { get; set; } = 1;

    /// <summary>A longer text shrinks to this many world units.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;
    public Color? Outline { get; set; }

    private protected override Vector2 PictureSize =>
        Picture is { } picture
            ? new Vector2(picture.Width, picture.Height)
                * Math.Min(FontSize / BakedFontSize, MaxWidth / baked.TextWidth)
            : default;

    private protected override SKImage? Picture
    {
        get
        {
            if (Text.Length == 0)
                return null;
            if (bakedFrom != (Text, Font, Outline))
                Bake();
            return baked.Image;
        }
    }

    void Bake()
    {
        const float outlineWidth = BakedFontSize * 0.09f;
        bakedFrom = (Text, Font, Outline);
        var block = new TextBlock(Markup.Parse(Text), Font);
        block.Break(BakedFontSize, float.PositiveInfinity);
        var style = new TextStyle(
            SKColors.White,
            Outline?.ToSkia() ?? default,
            Outline is null ? 0 : outlineWidth,
            0,
            0.5f
        );
        baked.Image?.Dispose();
        baked = (style.Bake(block, 1), block.Width);
    }
}
