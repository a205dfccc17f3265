using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>Lines of a list that several screens share.</summary>
public static class KitRows
{
    const float ButtonWidth = 260;

    extension(Kit)
    {
        /// <summary>
        /// A line of a shop whose helpers are hired by watching videos: their picture, what they are and do, how many
        /// videos are still needed, and "Watch" until they are "Hired".
        /// </summary>
        public static Node HireRow(string name, out HireRowParts parts)
        {
            var row = Kit.InsetRow(
                name,
                Kit.Icon("Icon", null, 128).As(out var icon),
                Kit.Column(
                        "Texts",
                        Kit.Figure("Type").Left().As(out var type),
                        Kit.Note("Description").Left().As(out var description),
                        Kit.Text("Effect").Tinted(Palette.Gain).Left().As(out var effect),
                        Kit.Note("Needed").Left().As(out var needed),
                        Kit.Bar("Videos", Tone.Video, 40).As(out var bar)
                    )
                    .Spaced(4),
                Kit.Button("Watch", null, Tone.Video, Icons.Video).Width(ButtonWidth).As(out var watch),
                Kit.Figure("Hired").Tinted(Palette.Gain).Height(KitButtons.Height).Width(ButtonWidth).As(out var hired)
            );
            parts = new(icon, type, description, effect, needed, bar, watch, hired);
            return row;
        }
    }
}

/// <summary>The widgets of a <see cref="KitRows"/> hire row that code fills.</summary>
public sealed record HireRowParts(
    Image Icon,
    Label Type,
    Label Description,
    Label Effect,
    Label Needed,
    Bar Bar,
    Button Watch,
    Label Hired
);
