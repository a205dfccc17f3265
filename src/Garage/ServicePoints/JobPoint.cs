using Garage.Core.Timers;

namespace Garage.ServicePoints;

/// <summary>A spot that works through a list of jobs on one car: one run of its timer each, with a pause between.</summary>
public abstract class JobPoint<TJob> : Park
    where TJob : class
{
    Timer? m_DelayTimer;

    protected TJob[] Jobs { get; private set; } = [];
    protected int JobIndex { get; private set; }

    public TJob? CurItem => JobIndex < Jobs.Length ? Jobs[JobIndex] : null;

    protected abstract float PauseBetweenJobs { get; }

    public void SetServiceItems(TJob[] jobs)
    {
        Jobs = jobs;
        JobIndex = 0;
    }

    public override void ServiceStart()
    {
        RaiseState(ServiceBegin);
        if (Jobs.Length > 0)
        {
            StartJob(Jobs[0]);
            return;
        }

        waitForNextStep = true;
        RaiseState(ServiceDone);
    }

    public override void ServiceTimerResume()
    {
        m_DelayTimer?.Resume();
        base.ServiceTimerResume();
    }

    public override void ServiceTimerPause()
    {
        m_DelayTimer?.Pause();
        base.ServiceTimerPause();
    }

    /// <summary>Runs the timer for the job and announces it.</summary>
    protected abstract void StartJob(TJob job);

    protected abstract void AnnounceJobEnd();

    protected override void OnServiceComplete()
    {
        ServiceTimerPause();
        waitForNextStep = true;
        var jobsRemain = JobIndex + 1 < Jobs.Length;

        // The pause exists before the listeners hear of the job's end, so that they can hold it.
        if (jobsRemain)
            m_DelayTimer = Timer.Register(PauseBetweenJobs, StartNextJob, autoDestroyOwner: this);
        AnnounceJobEnd();
        if (!jobsRemain)
            RaiseState(ServiceDone);
    }

    void StartNextJob()
    {
        m_DelayTimer = null;
        StartJob(Jobs[++JobIndex]);
    }
}
