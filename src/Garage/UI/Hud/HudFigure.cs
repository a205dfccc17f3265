using Garage.Engine.Widgets;

namespace Garage.UI.Hud;

/// <summary>
/// A figure or button of the HUD, such as the purse, the income, the stars or the map button, or Gus and his words in a
/// guide, that what hovers over the garage keeps clear of: a rising sum fades before it reaches one, a bubble stands
/// beside it, on the garage's side, and a build marker fades.
/// </summary>
public sealed class HudFigure : Component
{
    static readonly List<HudFigure> shown = [];

    public static IReadOnlyList<HudFigure> Shown => shown;

    public Rect ScreenRect => Node.Rect.ScreenRect;

    /// <summary>
    /// Whether any figure on screen takes part of a rectangle of screen pixels. It is asked in the late step, by every
    /// rising sum and build marker, so the figures are measured there once a frame.
    /// </summary>
    public static bool AnyOverlaps(Rect screen)
    {
        foreach (var rect in ScreenRects())
            if (rect.Overlaps(screen))
                return true;
        return false;
    }

    static List<Rect> ScreenRects()
    {
        if (screenFrame != Time.Frame || screenChanges != changes)
        {
            (screenFrame, screenChanges) = (Time.Frame, changes);
            onScreen.Clear();
            foreach (var figure in shown)
                onScreen.Add(figure.ScreenRect);
        }
        return onScreen;
    }

    static readonly List<Rect> onScreen = [];
    static long screenFrame = -1;
    static int screenChanges;

    /// <summary>
    /// The figures' rectangles in the space of a parent. In the late step they are measured once for the frame in each
    /// parent: every bubble over the garage asks for them there, and the HUD has moved for the frame by then.
    /// </summary>
    public static IReadOnlyList<Rect> LocalRectsIn(RectTransform parent, bool inLateStep)
    {
        if (!inLateStep)
        {
            Measure(parent, unsettled, inLateStep: false);
            return unsettled;
        }
        if (!measured.TryGetValue(parent, out var entry))
        {
            // Parents of scenes that have ended are let go of now and then.
            if (measured.Count >= MostParents)
                measured.Clear();
            measured[parent] = entry = new();
        }
        if (entry.Frame != Time.Frame || entry.Changes != changes)
        {
            (entry.Frame, entry.Changes) = (Time.Frame, changes);
            Measure(parent, entry.Rects, inLateStep: true);
        }
        return entry.Rects;
    }

    sealed class Measured
    {
        public long Frame { get; set; } = -1;
        public int Changes { get; set; }
        public List<Rect> Rects { get; } = [];
    }

    static void Measure(RectTransform parent, List<Rect> rects, bool inLateStep)
    {
        rects.Clear();
        if (inLateStep)
            parent.LocalRectsOf(ScreenRects(), rects);
        else
            foreach (var figure in shown)
                rects.Add(parent.LocalRectOf(figure.ScreenRect));
    }

    const int MostParents = 64;

    static readonly Dictionary<RectTransform, Measured> measured = [];
    static readonly List<Rect> unsettled = [];
    static int changes;

    protected override void OnEnabled()
    {
        shown.Add(this);
        changes++;
    }

    protected override void OnDisabled()
    {
        shown.Remove(this);
        changes++;
    }
}
