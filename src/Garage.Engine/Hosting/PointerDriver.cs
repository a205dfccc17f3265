using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Engine.Hosting;

/// <summary>Thrown when a journey asks for something that a player could not do.</summary>
public sealed class UnreachableWidgetException(string message) : Exception(message);

/// <summary>
/// Plays a headless game as a person does: through the input queue and real hit-testing. Like a person, it waits a moment
/// for a widget to arrive and scrolls a list to it.
/// </summary>
public sealed class PointerDriver(HeadlessHost host)
{
    // The middle first; the others serve when a badge or a neighbour covers it.
    static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.2f),
        new(0.5f, 0.8f),
        new(0.03f, 0.03f),
    ];

    /// <summary>How many seconds it waits for a widget to appear or be uncovered.</summary>
    public double Patience { get; set; } = 2;

    InputQueue Input => host.World.Input;

    /// <summary>The active node whose path ends in these names, such as "SettingPanel/CloseButton". Levels between them may be left out.</summary>
    public static Node? TryFind(string path)
    {
        var names = path.Split('/');
        return Stage
            .Roots.SelectMany(root => root.Subtree(includeInactive: false))
            .FirstOrDefault(node =>
                node.ActiveInHierarchy && node.Name == names[^1] && IsBelow(node, names.AsSpan(..^1))
            );
    }

    /// <summary>Where a point of the world is on the screen.</summary>
    public static Vector2 OnScreen(Vector3 worldPoint)
    {
        var seen = (Camera.Main ?? throw new UnreachableWidgetException("There is no camera.")).WorldToScreenPoint(
            worldPoint
        );
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>Whether a press could land on the widget right now.</summary>
    public static bool CanReach(Node widget) => AimAt(widget) is not null;

    public Node Find(string path) =>
        Await(() => TryFind(path)) ?? throw new UnreachableWidgetException($"Nothing active is called \"{path}\".");

    public T Find<T>()
        where T : Component =>
        Await(() => Stage.Find<T>()) ?? throw new UnreachableWidgetException($"There is no active {typeof(T).Name}.");

    public void MoveTo(Vector2 screenPoint)
    {
        Input.MovePointer(screenPoint);
        host.Step();
    }

    /// <exception cref="UnreachableWidgetException">It stayed hidden, off the screen or covered.</exception>
    public void MoveTo(Node widget)
    {
        for (var deadline = Time.Real + Patience; ; )
        {
            if (widget.IsAlive() && !CanReach(widget))
                widget.Parent?.GetInParent<ScrollView>()?.Reveal(widget.Rect);
            var aim = AimAt(widget);
            MoveTo(aim ?? Mouse.Position);
            // A widget that is still sliding in could slip from under the press.
            if (
                aim is not null
                && AimAt(widget) is { } now
                && (Vector2.Distance(now, aim.Value) < 2 || Time.Real > deadline)
            )
                return;
            if (Time.Real > deadline)
                throw new UnreachableWidgetException(WhyUnreachable(widget));
        }
    }

    public void Press() => SetButton(true);

    public void Release() => SetButton(false);

    public void Click(string path) => Click(Find(path));

    public void Click(Component widget) => Click(widget.Node);

    public void Click(Node widget) => Hold(widget, 0);

    public void Click(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Press();
        Release();
    }

    /// <summary>Clicks a point of the world.</summary>
    /// <exception cref="UnreachableWidgetException">It is off the screen or behind the interface.</exception>
    public void ClickWorld(Vector3 worldPoint)
    {
        var point = OnScreen(worldPoint);
        if (!IsOnScreen(point))
            throw new UnreachableWidgetException($"The world point {worldPoint} is off the screen, at {point}.");
        if (Pointer.RaycastAll(point).Find(hit => hit.Layer == Layers.UI) is { } cover)
            throw new UnreachableWidgetException($"The world point {worldPoint} is covered by {cover.Path}.");
        Click(point);
    }

    public void Hold(Node widget, double seconds)
    {
        MoveTo(widget);
        Press();
        host.Run(seconds);
        Release();
    }

    /// <summary>Presses, moves evenly and lets go while still moving, so that what coasts will coast.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        MoveTo(from);
        Press();
        var frames = Math.Max(1, (int)(seconds / host.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    public void Drag(Node widget, Vector2 pixels, double seconds = 0.3)
    {
        MoveTo(widget);
        Drag(Mouse.Position, Mouse.Position + pixels, seconds);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public void Wheel(float notches)
    {
        Input.TurnWheel(notches);
        host.Step();
    }

    public void Tap(Key key)
    {
        Input.SetKey(key, true);
        Input.SetKey(key, false);
        host.Step(2);
    }

    public void Escape() => Tap(Key.Escape);

    public void Type(string text)
    {
        Input.Type(text);
        host.Step();
    }

    static bool IsBelow(Node node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
        {
            if (above.Name == names[^1])
                names = names[..^1];
        }
        return names.IsEmpty;
    }

    static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    static Vector2? AimAt(Node widget)
    {
        if (!widget.IsAlive() || !widget.ActiveInHierarchy)
            return null;
        var area = widget.Rect.ScreenRect;
        foreach (var aim in Aims)
        {
            var point = area.Min + area.Size * aim;
            if (IsOnScreen(point) && Pointer.HitAt(point) is { } hit && Counts(hit, widget))
                return point;
        }
        return null;
    }

    // A caption is not hit itself: the button that it lies on is.
    static bool Counts(Node hit, Node widget) =>
        hit.IsInside(widget)
        || (widget.IsInside(hit) && hit.Get<Selectable>() is not null && widget.Get<Selectable>() is null);

    static string WhyUnreachable(Node widget)
    {
        if (!widget.IsAlive() || !widget.ActiveInHierarchy)
            return $"{widget.Path} is not shown.";
        var middle = widget.Rect.ScreenRect.Center;
        if (!IsOnScreen(middle))
            return $"{widget.Path} is off the screen, at {middle}.";
        return Pointer.RaycastAll(middle) is [var cover, ..] hits && hits.Exists(hit => Counts(hit, widget))
            ? $"{widget.Path} is covered by {cover.Path}."
            : $"{widget.Path} does not take the pointer.";
    }

    void SetButton(bool down)
    {
        Input.SetButton(down);
        host.Step();
    }

    T? Await<T>(Func<T?> find)
        where T : class
    {
        for (var deadline = Time.Real + Patience; ; host.Step())
        {
            if (find() is var found && (found is not null || Time.Real > deadline))
                return found;
        }
    }
}
