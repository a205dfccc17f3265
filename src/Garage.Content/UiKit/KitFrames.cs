using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>
/// The roots of panels. Each covers the screen, eases in, and hands out the column to fill. Those with a card keep it as
/// the child "Card", which holds "Header" (with "Title" and "CloseButton") and "Body".
/// </summary>
public static class KitFrames
{
    public const float DialogWidth = 920;

    public const float SheetWidth = 1048;
    const float HeaderHeight = 136;

    extension(Kit)
    {
        /// <summary>A card over the dimmed world, as tall as its body needs.</summary>
        public static Node Dialog(
            string name,
            string? titleKey,
            out Node body,
            Tone tone = Tone.Primary,
            float width = DialogWidth
        )
        {
            var card = Headed(titleKey, tone, out body).Width(width);
            return Over(name, Palette.Dim, card, Arrival.Pop);
        }

        /// <summary>A dialog with a close button, which the caller wires.</summary>
        public static Node Dialog(
            string name,
            string? titleKey,
            out Node body,
            out Button close,
            Tone tone = Tone.Primary,
            float width = DialogWidth
        ) => Closable(Kit.Dialog(name, titleKey, out body, tone, width), out close);

        /// <summary>A card that slides up from the bottom and leaves the world above it clear, and within the pointer's reach.</summary>
        public static Node Sheet(
            string name,
            string? titleKey,
            out Node body,
            out Button close,
            Tone tone = Tone.Primary
        )
        {
            var card = Headed(titleKey, tone, out body).Width(SheetWidth).Pinned(Anchor.Bottom, 0, -Kit.CardRadius);
            body.Padded(new Edges(32, 24, 32, 32 + Kit.CardRadius));
            return Closable(Over(name, null, card, Arrival.Rise), out close);
        }

        /// <summary>A prize on show: a ribbon and a column straight over the dimmed world. Its texts want <c>Outlined</c>.</summary>
        public static Node Celebration(string name, string? titleKey, out Node body, Tone tone = Tone.Video)
        {
            body = Kit.Column("Body").Spaced(32);
            var card = Kit.Column("Card", Kit.Ribbon("Header", titleKey, tone), body).Spaced(48).Width(DialogWidth);
            return Over(name, Palette.Dim.WithAlpha(0.82f), card, Arrival.Pop);
        }
    }

    extension(Node frame)
    {
        /// <summary>The title of a dialog, sheet, celebration or ribbon, for code that sets it.</summary>
        public Label Title => frame.FindDeep("Title")!.Require<Label>();
    }

    static Node Headed(string? titleKey, Tone tone, out Node body)
    {
        var title = Kit.Title("Title", titleKey).Outlined(tone).Stretched(new Edges(136, 8, 136, 16));
        var header = Kit.Shape("Header", Shapes.Header(tone, Kit.CardRadius))
            .Height(HeaderHeight)
            .Wide()
            .Holding(title);
        body = Kit.Column("Body").Padded(40).Spaced(Kit.Gap);
        return Kit.Card("Card", header, body).Padded(0).Spaced(0);
    }

    static Node Closable(Node frame, out Button close)
    {
        close = frame.Find("Card/Header")!.Add(Kit.CloseButton().Astride(Anchor.TopRight, -52, -40));
        return frame;
    }

    static Node Over(string name, Color? dim, Node? card, Arrival arrival)
    {
        var root = Kit.Layer(name);
        if (dim is { } color)
            root.Add(new Image { Color = color });
        if (card is not null)
            root.Add(card);
        return root.With(new CanvasGroup(), new Entrance { Card = card?.Rect, Arrival = arrival });
    }
}
