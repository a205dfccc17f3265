using Garage.Engine.Widgets;

namespace Garage.Tutorial.Overlay;

/// <summary>
/// The layer that swallows every click outside the highlights. It darkens the garage only while something is singled
/// out: between two such steps the player is meant to watch.
/// </summary>
public sealed class GuideMask : Image
{
    public required float HighlightAlpha { get; init; }
    public required float DialogAlpha { get; init; }
    public required float AlphaPerSecond { get; init; }

    static GuideCanvas Overlay => GuideCanvas.instance;

    float WantedAlpha =>
        Overlay.Highlights.Count > 0 ? HighlightAlpha
        : Overlay.hint?.Get<DialogHint>() is not null ? DialogAlpha
        : 0;

    public override bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !Overlay.HitTestHighlights(screenPoint) && base.IsRaycastLocationValid(screenPoint);

    protected override void OnEnabled() => Alpha = 0;

    protected override void Update() => Alpha = Scalar.MoveTowards(Alpha, WantedAlpha, AlphaPerSecond * Time.RealDelta);

    protected override void Paint(Brush brush)
    {
        if (Alpha <= 0)
            return;
        var highlights = Overlay.Highlights;
        foreach (var highlight in highlights)
        {
            var hole = highlight.Rect.ScreenRect;
            brush.PushHole(
                Engine.Maths.Rect.FromCorners(Rect.ScreenToLocal(hole.Min), Rect.ScreenToLocal(hole.Max)),
                highlight.radius
            );
        }
        base.Paint(brush);
        for (var i = 0; i < highlights.Count; i++)
            brush.PopClip();
    }
}
