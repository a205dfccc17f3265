using Garage.Engine.Widgets;
using Garage.UI.Widgets.Texts;
using SkiaSharp;

namespace Garage.Content.UiKit;

/// <summary>The atlas of the icons that an <see cref="EmojiText"/> can show among its words. Packed/emoji.txt says which is where.</summary>
public static class InlineIcons
{
    const int Columns = 2;
    const int Cell = 128;

    static readonly string[] RowByRow = [Icons.Coin, Icons.Diamond, Icons.Star, Icons.Ticket];

    public static void Register(Catalog catalog) =>
        catalog.Add(EmojiTable.Resource, () => Sprite.Drawn(new(Columns * Cell), Draw));

    static void Draw(SKCanvas canvas)
    {
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (place, icon) in RowByRow.Index())
            Resources
                .Require<Sprite>(icon)
                .DrawInto(canvas, Cell, Cell, new(place % Columns * Cell, place / Columns * Cell), smooth);
    }
}
