using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Content.UiKit;

/// <summary>The kit's texts. A text with a key is localized; one without is empty until code sets it.</summary>
public static class KitTexts
{
    public const float TitleSize = 60;
    public const float FigureSize = 44;
    public const float BodySize = 36;
    public const float NoteSize = 30;

    extension(Kit)
    {
        /// <summary>One large white line with a dark outline, for over the world or a colour.</summary>
        public static Label Title(string name, string? key = null) =>
            Line(name, key, Fonts.Heavy, TitleSize).Outlined();

        /// <summary>One heavy line in ink: an amount, or the name of a thing.</summary>
        public static Label Figure(string name, string? key = null) => Line(name, key, Fonts.Heavy, FigureSize);

        /// <summary>One line of ordinary text, as wide as it needs.</summary>
        public static Label Text(string name, string? key = null) => Line(name, key, Fonts.Body, BodySize);

        /// <summary>Text that takes the width it is given and wraps to the height it needs.</summary>
        public static Label Paragraph(string name, string? key = null)
        {
            var label = Kit.Text(name, key).Wide();
            label.Wrap = true;
            return label;
        }

        /// <summary>A small, quiet paragraph.</summary>
        public static Label Note(string name, string? key = null) =>
            Kit.Paragraph(name, key).Points(NoteSize).Tinted(Palette.SoftInk);
    }

    extension(Label label)
    {
        /// <summary>Sets the font size, and the outline in proportion.</summary>
        public Label Points(float fontSize)
        {
            var growth = fontSize / label.FontSize;
            (label.FontSize, label.OutlineWidth, label.OutlineDrop) = (
                fontSize,
                label.OutlineWidth * growth,
                label.OutlineDrop * growth
            );
            return label;
        }

        /// <summary>White, with an outline that suits the tone behind it; by default ink, for over the world.</summary>
        public Label Outlined(Tone on = Tone.Paper)
        {
            (label.Color, label.OutlineColor) = (Color.White, Palette.Deep(on));
            (label.OutlineWidth, label.OutlineDrop) = (label.FontSize * 0.09f, label.FontSize * 0.06f);
            return label;
        }

        /// <summary>Takes the width it is given and starts at its left.</summary>
        public Label Left() => Ranged(label, Align.Start);

        public Label Right() => Ranged(label, Align.End);

        /// <summary>Gives it a text that needs no translating, such as "x2".</summary>
        public Label Showing(string text)
        {
            label.Text = text;
            return label;
        }
    }

    static Label Ranged(Label label, Align align)
    {
        label.Align = align;
        return label.Rect.WidthSizing == Sizing.Content && !label.Rect.IgnoresLayout ? label.Wide() : label;
    }

    static Label Line(string name, string? key, Font font, float size)
    {
        var label = Kit.Box(name)
            .Snug()
            .Add(
                new Label
                {
                    Font = font,
                    FontSize = size,
                    Color = Palette.Ink,
                    Wrap = false,
                }
            );
        label.Rect.HeightSizing = Sizing.Content;
        if (key is not null)
            label.Node.Add(new LocalizedText { key = key });
        return label;
    }
}
