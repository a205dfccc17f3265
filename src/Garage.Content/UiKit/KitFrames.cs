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

        /// <summary>
        /// The root of a popup: a layer over the screen, dimmed if a colour is given, that eases in with its card. The
        /// card is not added, so that the caller puts it where it belongs among the popup's parts.
        /// </summary>
        public static Node Popup(string name, Color? dim, Node card, Arrival arrival = Arrival.Pop)
        {
            var root = Kit.Layer(name);
            if (dim is { } color)
                root.Add(new Image { Color = color });
            return root.With(new CanvasGroup(), new Entrance { Card = card.Rect, Arrival = arrival });
        }

        /// <summary>The band across the top of a card, holding its "Title".</summary>
        public static Image TitleBar(string? titleKey, Tone tone = Tone.Primary) =>
            Kit.Shape("Header", Shapes.Header(tone, Kit.CardRadius))
                .Height(HeaderHeight)
                .Wide()
                .Holding(Kit.Title("Title", titleKey).Outlined(tone).Stretched(new Edges(136, 8, 136, 16)));

        /// <summary>
        /// The column of a window that its script slides up from the bottom: paper that runs on below the screen's
        /// edge, the parts given, and a close button "BackBtn" on its top corner.
        /// </summary>
        public static Node SlidingSheet(float bottomPadding, params ReadOnlySpan<SceneObject> parts)
        {
            var paper = Kit.Shape("Paper", Shapes.Card(Kit.CardRadius))
                .Stretched(new Edges(0, 0, 0, -2 * Kit.CardRadius));
            paper.RaycastTarget = true;
            return Kit.Column("Content", paper)
                .Holding(parts)
                .Holding(Kit.CloseButton("BackBtn").Astride(Anchor.TopRight, -72, -40))
                .Padded(new Edges(0, 0, 0, bottomPadding))
                .Spaced(Kit.Gap)
                .Width(SheetWidth)
                .Pinned(Anchor.Bottom);
        }
    }

    extension(Node frame)
    {
        /// <summary>The title of a dialog, sheet, celebration or ribbon, for code that sets it.</summary>
        public Label Title => frame.FindDeep("Title")!.Require<Label>();
    }

    static Node Headed(string? titleKey, Tone tone, out Node body)
    {
        var header = Kit.TitleBar(titleKey, tone);
        body = Kit.Column("Body").Padded(40).Spaced(Kit.Gap);
        return Kit.Card("Card", header, body).Padded(0).Spaced(0);
    }

    static Node Closable(Node frame, out Button close)
    {
        close = frame.Find("Card/Header")!.Add(Kit.CloseButton().Astride(Anchor.TopRight, -52, -40));
        return frame;
    }

    static Node Over(string name, Color? dim, Node card, Arrival arrival) =>
        Kit.Popup(name, dim, card, arrival).Holding(card);
}
