using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>The kit's buttons. Each has a child "Face" that sinks onto its lip, holding "Icon" and "Text" if it has them.</summary>
public static class KitButtons
{
    public const float Height = 120;
    public const float Radius = 32;

    const float DefaultWidth = 380;
    const float Edge = 3;
    const float Lip = 14;

    extension(Kit)
    {
        /// <summary>A button with a caption, and an icon before it if one is named. For a price, give no key and set its <c>Caption</c>.</summary>
        public static Button Button(string name, string? key, Tone tone = Tone.Positive, string? icon = null) =>
            Kit.Button<Button>(name, key, tone, icon);

        /// <summary>The same, of a special kind of button.</summary>
        public static T Button<T>(string name, string? key, Tone tone = Tone.Positive, string? icon = null)
            where T : Button, new()
        {
            var button = Raised<T>(name, tone, Radius).Sized(DefaultWidth, Height);
            var face = button.Face.Node.With(new StackLayout { Spacing = new(12), Padding = new(24, 8) });
            if (icon is not null)
                face.Add(Kit.Icon("Icon", icon, 72));
            face.Add(CaptionOn(tone, "Text", key)).Wrap = true;
            return button;
        }

        /// <summary>A taller button: what it does, above an icon and the <c>Price</c>.</summary>
        public static Button PriceButton(
            string name,
            string? key,
            Tone tone = Tone.Positive,
            string icon = Icons.Coin
        ) => Kit.PriceButton<Button>(name, key, tone, icon);

        public static T PriceButton<T>(string name, string? key, Tone tone = Tone.Positive, string icon = Icons.Coin)
            where T : Button, new()
        {
            var button = Raised<T>(name, tone, Radius).Sized(DefaultWidth, 144);
            button.Face.Holding(
                new StackLayout { Vertical = true, Padding = new(16, 0) },
                CaptionOn(tone, "Text", key).Points(32),
                Kit.Row("Cost", Kit.Icon("Icon", icon, 56), CaptionOn(tone, "Price", null)).Spaced(8)
            );
            return button;
        }

        /// <summary>
        /// A button that sells for real money: what it buys, then its "Price", and once it is bought "Owned" in their
        /// place, which code shows and hides.
        /// </summary>
        public static Button PurchaseButton(string name, string key, out Label price, out Label owned)
        {
            var button = Kit.Button(name, key).Width(560);
            button.Face.Holding(
                Kit.Figure("Price").Outlined(Tone.Positive).As(out price),
                Kit.Figure("Owned", "IapPurchased").Outlined(Tone.Positive).As(out owned)
            );
            return button;
        }

        /// <summary>A square button that shows only an icon.</summary>
        public static Button IconButton(string name, string? icon, Tone tone = Tone.Paper, float size = Height) =>
            Iconic(name, icon, tone, size, size / 4, 0.72f);

        public static Button RoundButton(string name, string icon, Tone tone, float size = Height) =>
            Iconic(name, icon, tone, size, size / 2 - 4, 0.54f);

        public static Button CloseButton(string name = "CloseButton") =>
            Kit.RoundButton(name, Icons.Close, Tone.Danger, 112);

        /// <summary>A tile for the edge of the screen: a large icon, with a caption across its foot.</summary>
        public static Button HudButton(string name, string? icon, string? key = null, Tone tone = Tone.Paper)
        {
            const float Size = 136;
            var button = Kit.IconButton(name, icon, tone, Size);
            button.Face.Holding(
                Kit.Figure("Text", key)
                    .Points(KitTexts.NoteSize)
                    .Outlined()
                    .Sized(Size + 28, 40)
                    .Astride(Anchor.Bottom, 0, -6)
            );
            return button;
        }

        /// <summary>A quiet text that can be clicked: "No, thanks".</summary>
        public static Button LinkButton(string name, string? key) =>
            Kit.Row(name, Kit.Text("Text", key).Tinted(Palette.SoftInk))
                .Padded(new(32, 0))
                .Snug()
                .Height(88)
                .Clickable();

        /// <summary>A raised button with an empty column for its face, to be filled through <c>Face</c>: a cell of a shop.</summary>
        public static Button Tile(string name, Tone tone = Tone.Paper)
        {
            var button = Raised<Button>(name, tone, Radius).Sized(240);
            button.Face.Holding(
                new StackLayout
                {
                    Vertical = true,
                    Padding = 16,
                    Spacing = new(8),
                }
            );
            return button;
        }
    }

    extension(Node node)
    {
        /// <summary>Makes any rectangle a button. One without a picture of its own neither lights up nor turns grey.</summary>
        public Button Clickable()
        {
            var seen = node.Get<Graphic>() is { Alpha: > 0 } || node.Get<LayoutGroup>() is not null;
            (node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear })).RaycastTarget = true;
            return node.Add(new Button { LightsUp = seen, GreysWhenDisabled = seen });
        }
    }

    extension(Button button)
    {
        public Image Face => Part<Image>(button, "Face");
        public Label Caption => Part<Label>(button, "Text");
        public Label Price => Part<Label>(button, "Price");
        public Image Icon => Part<Image>(button, "Icon");
    }

    static T Part<T>(Button button, string name)
        where T : Component =>
        button.Node.FindDeep(name)?.Get<T>()
        ?? throw new InvalidOperationException($"The button {button.Name} has no {name}.");

    static Label CaptionOn(Tone tone, string name, string? key) =>
        tone == Tone.Paper ? Kit.Figure(name, key) : Kit.Figure(name, key).Outlined(tone);

    static Button Iconic(string name, string? icon, Tone tone, float size, float radius, float iconShare)
    {
        var button = Raised<Button>(name, tone, radius).Sized(size, size + Edge);
        button.Face.Holding(Kit.Icon("Icon", icon, size * iconShare));
        return button;
    }

    static T Raised<T>(string name, Tone tone, float radius)
        where T : Button, new()
    {
        var face = Kit.Shape("Face", Shapes.Face(tone, radius - Edge)).Stretched(new Edges(Edge, Edge, Edge, Lip));
        return Kit.Box(name, new Image { Sprite = Shapes.Lip(tone, radius) }, face, new Sink { Face = face.Rect })
            .Add(new T());
    }
}
