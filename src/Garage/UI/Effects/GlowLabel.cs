/*
 * Builds a canvas with one text from the styling of its Glow, then follows that Glow's calls: Show
 * on each frame that the label is due, Hide on the others, Destroy at the end. Font, size, colours
 * and outline are read once, in the constructor; text and position are read anew at each Show.
 */
using Garage.Core.Geometry;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Text;
using Garage.Engine.Widgets;

namespace Garage.UI.Effects;

/// <summary>The caption of a <see cref="Glow"/>, on a canvas of its own over everything else, in screen pixels.</summary>
sealed class GlowLabel
{
    static readonly Vector2 Box = new(300, 60);
    static readonly Vector2 FromPointer = new(1, 20);

    readonly Glow glow;
    readonly Node canvas = Node.Create(nameof(GlowLabel)).With(new Canvas { SortOrder = int.MaxValue });
    readonly Label label;

    public GlowLabel(Glow glow)
    {
        this.glow = glow;
        label = canvas
            .Add(new Node("Text"))
            .Add(
                new Label
                {
                    Font = glow.textFont ?? Fonts.Body,
                    FontSize = glow.fontSize,
                    Color = glow.labelColor,
                    OutlineColor = glow.outlineColor,
                    OutlineWidth = glow.outlined ? 1 : 0,
                    VerticalAlign = Align.Start,
                }
            );
        (label.Rect.Pivot, label.Rect.Size) = (new(0.5f, 1), Box);
    }

    public void Show(Camera camera)
    {
        canvas.SetActive(true);
        label.Text = glow.labelToDisplay;
        // The point on which the pivot of the box is put: the middle of the node's renderer, or
        // the node itself if it has none, when the label goes with the light, else a little off
        // the pointer.
        var top =
            glow.labelMode == Glow.labelModes.whenGlowIsOn
                ? camera.WorldToScreenPoint(glow.Get<Renderer>()?.Bounds.Center ?? glow.Node.Position).XY()
                : Mouse.Position + FromPointer;
        label.Node.Position = top.ToV3();
    }

    public void Hide() => canvas.SetActive(false);

    public void Destroy() => canvas.Destroy();
}
