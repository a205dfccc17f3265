namespace Garage.Core.Timers;

/// <summary>Raises a signal at once and then at fixed intervals.</summary>
public sealed class RyTimer : Component
{
    public float interval { get; set; } = 5;

    /// <summary>0 or less means without end.</summary>
    public int times { get; set; } = 1;
    public bool runOnStart { get; set; } = true;
    public Signal onTimer { get; } = new();

    /// <summary>Starts a run, which ends with this component at the latest.</summary>
    public void Run()
    {
        if (times <= 0)
            Scheduler.CallPeriodically(interval, OnTimer);
        else
            Scheduler.CallRepeatedly(times, interval, OnTimer);
    }

    protected override void OnStarted()
    {
        if (runOnStart)
            Run();
    }

    void OnTimer() => onTimer.Raise();
}
