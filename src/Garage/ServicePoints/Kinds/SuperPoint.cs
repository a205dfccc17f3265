namespace Garage.ServicePoints.Kinds;

/// <summary>The VIP spot, which does all of a car's services in one visit.</summary>
public sealed class SuperPoint : JobPoint<SuperServiceItem>
{
    /// <summary>A job starts: the spot's serial, the visit's jobs and the index of this one.</summary>
    public event Action<int, SuperServiceItem[], int>? onServiceStart;

    public event Action<int, SuperServiceItem[], int>? onServiceEnd;

    public float ServiceStartDelay { get; set; } = 1;

    protected override float PauseBetweenJobs => ServiceStartDelay;

    protected override void StartJob(SuperServiceItem job)
    {
        ServiceTime = job.time;
        RunTimer(GetServiceTimer());
        onServiceStart?.Invoke(Serial, Jobs, JobIndex);
    }

    protected override void AnnounceJobEnd() => onServiceEnd?.Invoke(Serial, Jobs, JobIndex);
}
