/*
 * Keeps the running totals of game and real time. BeginFrame advances both once a frame and adds
 * the capped, scaled time to a backlog, which TakeFixedStep pays out in steps of Time.FixedDelta
 * until it returns false.
 */
namespace Garage.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>.</summary>
sealed class FrameClock
{
    float frameDelta;
    double fixedBacklog;

    public Dictionary<string, Clock> Named { get; } = [];
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Scaled { get; private set; }
    public double Real { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame(double realSeconds)
    {
        var scaledSeconds = Math.Min(realSeconds, Time.MaxDelta) * Scale;
        Frame++;
        Real += realSeconds;
        RealDelta = (float)realSeconds;
        Scaled += scaledSeconds;
        Delta = frameDelta = (float)scaledSeconds;
        // What is left over carries on: a frame of 0.05 s allows two steps of 0.02 and leaves
        // about 0.01.
        fixedBacklog += scaledSeconds;
    }

    public bool TakeFixedStep()
    {
        var due = fixedBacklog >= Time.FixedDelta;
        if (due)
            fixedBacklog -= Time.FixedDelta;
        // The call that returns false restores the frame's own length, so stopping earlier would
        // leave Delta at the fixed step.
        Delta = due ? Time.FixedDelta : frameDelta;
        return due;
    }
}
