namespace Garage.Engine.Timing;

/// <summary>When in the frame a scheduled routine is resumed.</summary>
public enum Segment
{
    Update,
    Fixed,
    Late,

    /// <summary>A few times a second.</summary>
    Slow,
}

/// <summary>
/// Runs routines that go on while their starter is inactive, and that can all be stopped at once when the scene changes.
/// One with an owner also ends when that owner is destroyed. Each runs up to its first wait inside the call.
/// </summary>
public static class Scheduler
{
    public static Routine Run(
        IEnumerator<Wait> steps,
        SceneObject? owner = null,
        Segment segment = Segment.Update,
        string? tag = null
    ) =>
        World
            .System<RoutineRunner>()
            .Start(
                new(steps, owner)
                {
                    Segment = segment,
                    Tag = tag,
                    IsScheduled = true,
                }
            );

    /// <summary>Calls once, after so many game seconds. Without an owner, a component's method dies with that component.</summary>
    public static Routine CallDelayed(float seconds, Action action, SceneObject? owner = null) =>
        Run(Routine.Delayed(Wait.Seconds(seconds), action), owner ?? action.Target as SceneObject);

    /// <summary>Calls at once and then every <paramref name="interval"/> game seconds, without end.</summary>
    public static Routine CallPeriodically(
        float interval,
        Action action,
        SceneObject? owner = null,
        Segment segment = Segment.Update,
        string? tag = null
    ) => Run(Repeat(long.MaxValue, interval, action, null), owner ?? action.Target as SceneObject, segment, tag);

    /// <summary>Calls so many times, the first at once.</summary>
    public static Routine CallRepeatedly(
        int times,
        float interval,
        Action action,
        Action? onDone = null,
        SceneObject? owner = null
    ) => Run(Repeat(times, interval, action, onDone), owner ?? action.Target as SceneObject);

    /// <summary>Calls once, as soon as the condition holds, which may be at once.</summary>
    public static Routine CallWhen(Func<bool> condition, Action action, SceneObject? owner = null) =>
        Run(When(condition, action), owner ?? action.Target as SceneObject);

    public static void Stop(string tag) => World.System<RoutineRunner>().StopScheduled(tag);

    public static void StopAll() => World.System<RoutineRunner>().StopScheduled(null);

    static IEnumerator<Wait> Repeat(long times, float interval, Action action, Action? onDone)
    {
        for (long call = 0; call < times; call++)
        {
            if (call > 0)
                yield return Wait.Seconds(interval);
            action();
        }

        onDone?.Invoke();
    }

    static IEnumerator<Wait> When(Func<bool> condition, Action action)
    {
        if (!condition())
            yield return Wait.Until(condition);
        action();
    }
}
