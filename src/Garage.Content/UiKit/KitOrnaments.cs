using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>The kit's badges, pills, ribbons and other things that only show.</summary>
public static class KitOrnaments
{
    /// <summary>The height of a <c>Pill</c>.</summary>
    public const float PillHeight = 72;

    extension(Kit)
    {
        /// <summary>A beating dot on its parent's upper right corner.</summary>
        public static Node RedDot(string name = "RedDot") =>
            Kit.Shape(name, Shapes.Circle)
                .Sized(44)
                .Astride(Anchor.TopRight, -10, -10)
                .Holding(Kit.Shape("Dot", Shapes.Circle, Palette.Danger).Stretched(5))
                .Swelling(0.1f)
                .Node;

        /// <summary>A small coloured tag: "x2", "Best value", a level.</summary>
        public static Captioned Badge(string name, string? key = null, Tone tone = Tone.Danger)
        {
            var caption = Kit.Figure("Text", key).Points(KitTexts.NoteSize).Outlined(tone);
            var badge = Tag(name, Shapes.Face(tone, 20), Color.White, null, caption).Padded(new(18, 0)).Height(52);
            badge.Node.Rect.NoWiderThanParent = true;
            return badge;
        }

        /// <summary>An icon and an amount on paper.</summary>
        public static Captioned Amount(string name, string? icon, float iconSize = 64) =>
            Tag(name, null, Color.Clear, Kit.Icon("Icon", icon, iconSize), Kit.Figure("Text").Points(iconSize * 0.7f));

        /// <summary>A currency counter for over the world: a dark pill with the icon on its left end.</summary>
        public static Captioned Pill(string name, string? icon, float width = 300)
        {
            var picture = Kit.Icon("Icon", icon, 92).Astride(Anchor.Left, 20);
            var caption = Kit.Figure("Text").Outlined().Wide();
            return Tag(name, Shapes.Rounded(32), Palette.Smoke, picture, caption)
                .Padded(new Edges(72, 0, 24, 0))
                .Sized(width, PillHeight);
        }

        /// <summary>A line of news over the world, as wide as its text.</summary>
        public static Captioned Toast(string name, string? key = null) =>
            Tag(name, Shapes.Rounded(40), Palette.Smoke, null, Kit.Text("Text", key).Points(40).Tinted(Color.White))
                .Padded(new(48, 24));

        /// <summary>A line of a report: an icon and what it is on the left, the <c>Caption</c> on the right.</summary>
        public static Captioned Stat(string name, string key, string? icon = null)
        {
            var row = Kit.InsetRow(name).Padded(new(Kit.Gap, 16));
            var picture = icon is null ? null : row.Add(Kit.Icon("Icon", icon, 72));
            row.Add(Kit.Paragraph("Name", key).Left());
            return row.Add(new Captioned { Icon = picture!, Caption = row.Add(Kit.Figure("Text")) });
        }

        /// <summary>A large icon on turning rays, with its amount below.</summary>
        public static Captioned Prize(string name, string? icon, float size = 280)
        {
            var picture = Kit.Icon("Icon", icon, size);
            var caption = Kit.Title("Text");
            var stage = Kit.Box("Stage", Kit.Sunburst("Rays", size * 1.55f), picture).Sized(size * 1.2f);
            return Kit.Column(name, stage, caption).Spaced(0).Add(new Captioned { Icon = picture, Caption = caption });
        }

        /// <summary>A banner with the child "Title".</summary>
        public static Node Ribbon(string name, string? key = null, Tone tone = Tone.Danger, float width = 800) =>
            Kit.Shape(name, Shapes.Ribbon(tone))
                .Sized(width, 136)
                .Holding(Kit.Title("Title", key).Outlined(tone).Stretched(new Edges(88, 4, 88, 28)))
                .Node;

        /// <summary>Slowly turning rays in the middle of its parent. Add it before what it shines behind.</summary>
        public static Image Sunburst(string name, float size = 560) =>
            Kit.Shape(name, Shapes.Sunburst, Palette.Coin.Lighter(0.25f))
                .Sized(size)
                .Astride(Anchor.Center)
                .Turning(-18);

        /// <summary>A column in a white bubble whose tail points down.</summary>
        public static Node Bubble(string name, params ReadOnlySpan<SceneObject> children) =>
            Kit.Card(name, Kit.Shape("Tail", Shapes.Tail, Palette.Paper).Sized(48, 28).Pinned(Anchor.Bottom, 0, -26))
                .Holding(children)
                .Snug();

        /// <summary>The frame round the chosen one of several cards.</summary>
        public static Image Selection(string name = "Selected") =>
            Kit.Shape(name, Shapes.Frame(Kit.CardRadius + 4), Palette.Header).Stretched(-6);
    }

    static Captioned Tag(string name, Sprite? back, Color color, Image? icon, Label caption)
    {
        var row = Kit.Row(
                name,
                new Image
                {
                    Sprite = back,
                    Color = color,
                    RaycastTarget = false,
                }
            )
            .Spaced(8)
            .Snug();
        if (icon is not null)
            row.Add(icon);
        return row.Add(new Captioned { Icon = icon!, Caption = row.Add(caption) });
    }
}
