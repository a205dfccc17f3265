using Garage.Engine.Widgets;

namespace Garage.UI.Hud;

/// <summary>
/// A figure or button of the HUD, such as the purse, the income, the stars or the map button, that what hovers over the
/// garage keeps clear of: a rising sum fades before it reaches one, and a bubble stands beside it, on the garage's side.
/// </summary>
public sealed class HudFigure : Component
{
    static readonly List<HudFigure> shown = [];

    public static IReadOnlyList<HudFigure> Shown => shown;

    public Rect ScreenRect => Node.Rect.ScreenRect;

    /// <summary>Whether any figure on screen takes part of a rectangle of screen pixels.</summary>
    public static bool AnyOverlaps(Rect screen)
    {
        foreach (var figure in shown)
            if (figure.ScreenRect.Overlaps(screen))
                return true;
        return false;
    }

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);
}
