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

    RectTransform? rect;
    (int Pose, Rect Local) measuredAt = (-1, default);
    Rect screenRect;

    /// <summary>Measured again only once the figure has moved or changed its size.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (!rect.IsAlive())
                rect = Node.Rect;
            var now = (rect.Node.PoseVersion, rect.LocalRect);
            if (now != measuredAt)
                (measuredAt, screenRect) = (now, rect.ScreenRect);
            return screenRect;
        }
    }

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
        if (screenFrame == Time.Frame && screenChanges == changes)
            return onScreen;
        (screenFrame, screenChanges) = (Time.Frame, changes);
        var moved = onScreen.Count != shown.Count;
        for (var i = 0; i < shown.Count && !moved; i++)
            moved = shown[i].ScreenRect != onScreen[i];
        if (moved)
        {
            onScreen.Clear();
            foreach (var figure in shown)
                onScreen.Add(figure.ScreenRect);
            screenMoves++;
        }
        return onScreen;
    }

    static readonly List<Rect> onScreen = [];
    static long screenFrame = -1;
    static int screenChanges;

    // Counts the times that the figures' rectangles on screen have changed, for those measured in a parent's space.
    static int screenMoves;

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
            ScreenRects();
            var now = (screenMoves, parent.Node.PoseVersion);
            (entry.Frame, entry.Changes) = (Time.Frame, changes);
            if (now != entry.MeasuredAt)
            {
                entry.MeasuredAt = now;
                Measure(parent, entry.Rects, inLateStep: true);
            }
        }
        return entry.Rects;
    }

    sealed class Measured
    {
        public long Frame { get; set; } = -1;
        public int Changes { get; set; }

        /// <summary>The figures' moves on screen and the parent's pose when the rectangles were last measured.</summary>
        public (int Moves, int Pose) MeasuredAt { get; set; } = (-1, -1);

        public List<Rect> Rects { get; } = [];
    }

    /// <summary>
    /// Counts the times that any list of <see cref="LocalRectsIn"/> has been filled: one that has not been filled since is
    /// as it was.
    /// </summary>
    public static long Measures { get; private set; }

    static void Measure(RectTransform parent, List<Rect> rects, bool inLateStep)
    {
        Measures++;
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
