/*
 * Drives a stack of iterators as one routine, the innermost on top. Advance steps the top one
 * until it yields a wait that is not nested steps, and Poll or PollEndOfFrame calls Advance again
 * later. Stopping only makes IsRunning false; the iterators are released when DisposeIfOver is
 * next called.
 */
namespace Garage.Engine.Timing;

/// <summary>A running iterator of <see cref="Wait"/>s, and the handle to stop it by.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = [];
    readonly SceneObject? owner;
    /// <summary>
    /// When set, the owner must be a Component, because IsRunning casts it; the routine is over
    /// once the owner's RoutineEpoch differs.
    /// </summary>
    readonly int? epoch;
    Wait wait;
    long lastFrame;
    bool isOver;

    internal Routine(IEnumerator<Wait> steps, SceneObject? owner, int? epoch = null)
    {
        stack.Push(steps);
        (this.owner, this.epoch) = (owner, epoch);
    }

    public bool IsRunning =>
        !isOver && owner is not { IsDestroyed: true } && (epoch is null || epoch == ((Component)owner!).RoutineEpoch);

    internal Segment Segment { get; init; }
    internal string? Tag { get; init; }
    internal bool IsScheduled { get; init; }

    public void Stop() => isOver = true;

    internal static IEnumerator<Wait> Delayed(Wait delay, Action action)
    {
        yield return delay;
        action();
    }

    /// <summary>Lets the steps of a stopped routine release what they were using.</summary>
    internal bool DisposeIfOver()
    {
        if (IsRunning)
            return false;
        while (stack.TryPop(out var steps))
            Log.Guard(steps.Dispose);
        return true;
    }

    internal void Poll(Segment segment)
    {
        // Outside the fixed segment a routine advances once a frame at most, so one started
        // earlier in this frame is not resumed again by its own segment. Several fixed steps may
        // share a frame, so they skip that test.
        if (segment == Segment && !wait.IsForEndOfFrame && (segment == Segment.Fixed || lastFrame != Time.Frame))
            Advance();
    }

    internal void PollEndOfFrame()
    {
        if (wait.IsForEndOfFrame)
            Advance();
    }

    internal void Advance()
    {
        try
        {
            // The wait starts as the default, Wait.Frame, which counts as over, so the first call
            // gets through.
            if (!IsRunning || !wait.IsOver)
                return;
            lastFrame = Time.Frame;
            while (IsRunning && stack.TryPeek(out var steps))
            {
                // When nested steps run out, the loop resumes the iterator below in the same call,
                // without losing a frame.
                if (!steps.MoveNext())
                    stack.Pop();
                else if (steps.Current.NestedSteps is { } nested)
                    stack.Push(nested);
                else
                {
                    wait = steps.Current;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Reached when the stack is empty, when a step stopped the routine, or after an exception,
        // which therefore ends the outer iterators too.
        isOver = true;
    }
}
