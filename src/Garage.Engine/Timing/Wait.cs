namespace Garage.Engine.Timing;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    readonly Kind kind;
    readonly double until;
    readonly object? subject;

    Wait(Kind kind, double until = 0, object? subject = null) =>
        (this.kind, this.until, this.subject) = (kind, until, subject);

    enum Kind
    {
        Frame,
        EndOfFrame,
        Scaled,
        Real,
        Condition,
        Nested,
    }

    public static Wait Frame => default;

    /// <summary>Until the late step and the destructions of this frame are over.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    internal IEnumerator<Wait>? NestedSteps => subject as IEnumerator<Wait>;

    internal bool IsOver =>
        kind switch
        {
            Kind.Scaled => Time.Scaled >= until,
            Kind.Real => Time.Real >= until,
            Kind.Condition => ((Func<bool>)subject!)(),
            _ => true,
        };

    /// <summary>Game seconds from now.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Scaled, Time.Scaled + seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.Real, Time.Real + seconds);

    /// <summary>Asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    /// <summary>Runs other steps, beginning at once, as part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For<T>(LoadOperation<T> operation)
        where T : class => Until(() => operation.IsDone);
}
