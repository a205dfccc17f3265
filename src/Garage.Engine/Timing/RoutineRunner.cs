/*
 * Holds started routines in one list and resumes them by phase. Start adds a routine and runs it
 * to its first wait at once; Run then polls the segment that belongs to the phase. The layout
 * phase resumes end-of-frame waits and afterwards drops the routines that are over.
 */
namespace Garage.Engine.Timing;

/// <summary>Resumes every routine, whether a component's own or the <see cref="Scheduler"/>'s.</summary>
sealed class RoutineRunner : EngineSystem
{
    const double SlowInterval = 1.0 / 7;

    readonly List<Routine> routines = [];
    double nextSlowStep;

    public Routine StartOwned(IEnumerator<Wait> steps, Component owner)
    {
        var routine = new Routine(steps, owner, owner.RoutineEpoch);
        // Stopped before Start, it runs none of its steps, yet the caller still gets a handle.
        if (!owner.Node.ActiveInHierarchy)
            routine.Stop();
        return Start(routine);
    }

    public Routine Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopScheduled(string? tag)
    {
        foreach (var routine in routines)
            if (routine.IsScheduled && (tag is null || routine.Tag == tag))
                routine.Stop();
    }

    protected internal override void Run(Phase phase)
    {
        switch (phase)
        {
            case Phase.Fixed:
                Poll(Segment.Fixed);
                break;
            case Phase.Routines:
                Poll(Segment.Update);
                if (Time.Real >= nextSlowStep)
                {
                    // Counted from now and not from the missed time, so a long frame causes one
                    // slow poll, not several.
                    nextSlowStep = Time.Real + SlowInterval;
                    Poll(Segment.Slow);
                }

                break;
            case Phase.Late:
                Poll(Segment.Late);
                break;
            case Phase.Layout:
                for (int i = 0, count = routines.Count; i < count; i++)
                    routines[i].PollEndOfFrame();
                // Removal happens only here, after the polling, so the indices used by the loops
                // stay valid.
                routines.RemoveAll(static routine => routine.DisposeIfOver());
                break;
        }
    }

    void Poll(Segment segment)
    {
        // A resumed routine may start others, which are appended to the list. Indexing allows
        // that, and the count taken beforehand leaves the newcomers out of this pass.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll(segment);
    }
}
