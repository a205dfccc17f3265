/*
 * Paint settles the layouts first, then walks each canvas's nodes depth first with one shared
 * brush. A node's graphic comes before its children, so children cover it and later siblings cover
 * earlier ones. The look is passed down by value, so a branch's alpha never reaches its siblings.
 */
using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>Paints every canvas, back to front, on a Skia canvas the size of the screen.</summary>
public static class CanvasPainter
{
    /// <summary>
    /// Less than half of one step in 255, so it would round to zero.
    /// </summary>
    const float Invisible = 1 / 512f;

    static readonly Brush Brush = new();

    /// <param name="changed">Told where each widget painted, to find what changed since the last picture.</param>
    public static void Paint(SKCanvas target, ChangedRows? changed = null)
    {
        LayoutPass.Current.Run();
        var saved = target.Save();
        Brush.Begin(target, Screen.Height, changed);
        foreach (var canvas in CanvasSet.Current.InDrawingOrder())
            Paint(canvas.Node, canvas, Look.Plain with { Alpha = AlphaAbove(canvas.Node) }, canvas.ScaleFactor);
        target.RestoreToCount(saved);
        Sprite.LetGoOfUnshown();
    }

    /// <summary>
    /// The walk starts at the canvas's own node, so group alphas above it are multiplied here: 0.5
    /// under 0.5 gives 0.25.
    /// </summary>
    static float AlphaAbove(Node node) =>
        node.Parent is { } parent ? (parent.Get<RectTransform>()?.Group?.Alpha ?? 1) * AlphaAbove(parent) : 1;

    static void Paint(Node node, Canvas canvas, Look look, float scale)
    {
        var rect = node.Get<RectTransform>();
        if (rect is not null)
        {
            // Skips a nested canvas that sorts itself or is disabled, with everything below it.
            if (rect.Canvas is { } own && own != canvas && (own.OverrideSorting || !own.Enabled))
                return;
            look = rect.Control?.Restyle(look) ?? look;
            look = look with { Alpha = look.Alpha * Math.Min(1, rect.Group?.Alpha ?? 1) };
            if (look.Alpha < Invisible)
                return;
            if (rect.Graphic is { Enabled: true, Alpha: >= Invisible } graphic && graphic.IsAlive())
            {
                if (Brush.MoveTo(rect, look with { Grey = look.Grey || graphic.Grey }, scale))
                    graphic.Paint(Brush);
            }
        }

        var mask = rect?.Mask;
        if (mask is not null)
        {
            // The graphic may have been skipped, leaving the brush at another widget. Returning
            // before PushClip keeps pushes and pops paired.
            if (!Brush.MoveTo(rect!, look, scale))
                return;
            Brush.PushClip(rect!.LocalRect, mask.CornerRadius);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Paint(node.Children[i], canvas, look, scale);
        }
        if (mask is not null)
            Brush.PopClip();
    }
}
