namespace Garage.Engine.Scenes;

/// <summary>
/// A component that passes over its animation steps while nothing looks at it, and takes them later, one by one in the
/// same order, when something does.
/// </summary>
interface ICoaster
{
    /// <summary>Where it stands among those that coast.</summary>
    int CoastSlot { get; set; }

    /// <summary>Takes the steps it owes, if it coasts, and goes on coasting.</summary>
    void Fold();

    /// <summary>Takes the steps it owes, and steps every frame again.</summary>
    void Wake();
}

/// <summary>The frame times of the latest animation steps, and the components that owe some of them.</summary>
sealed class Coasting
{
    const int Logged = 64;

    readonly float[] deltas = new float[Logged];
    readonly List<ICoaster> coasters = [];

    // The steps logged are those after this one.
    long logStart;
    int logCount;

    /// <summary>The animation steps begun so far.</summary>
    public long Steps { get; private set; }

    public int Count => coasters.Count;

    /// <summary>The frame time of one of the steps logged; no coaster owes an older one.</summary>
    public float DeltaOf(long step) => deltas[step - logStart - 1];

    /// <summary>
    /// Logs the frame time of the step about to begin. A full log starts again, once every coaster has taken the steps it
    /// owes.
    /// </summary>
    public void Begin(float delta)
    {
        if (logCount == Logged)
        {
            FoldAll();
            (logStart, logCount) = (Steps, 0);
        }
        Steps++;
        deltas[logCount++] = delta;
    }

    public void Add(ICoaster coaster)
    {
        coaster.CoastSlot = coasters.Count;
        coasters.Add(coaster);
    }

    public void Remove(ICoaster coaster)
    {
        var (slot, last) = (coaster.CoastSlot, coasters[^1]);
        (coasters[slot], last.CoastSlot) = (last, slot);
        coasters.RemoveAt(coasters.Count - 1);
    }

    public void FoldAll()
    {
        foreach (var coaster in coasters)
            coaster.Fold();
    }

    public void WakeAll()
    {
        while (coasters.Count > 0)
            coasters[^1].Wake();
    }
}
