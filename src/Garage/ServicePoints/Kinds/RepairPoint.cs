using Garage.Tutorial;

namespace Garage.ServicePoints.Kinds;

/// <summary>A bay that works through a car's repair items one after another.</summary>
public sealed class RepairPoint : JobPoint<RepairItem>
{
    const float Pause = 1;
    const float TutorialPause = 0.1f;

    /// <summary>A job starts: the spot's serial, the car's jobs and the index of this one.</summary>
    public event Action<int, RepairItem[], int>? onProcessRepairItem;

    public event Action<int, RepairItem[], int>? onProcessRepairItemComplete;

    protected override float PauseBetweenJobs => GuideStateManager.instance.Guide1To4Finish ? Pause : TutorialPause;

    protected override void StartJob(RepairItem job)
    {
        job.Refresh();
        ServiceTime = job.canProcess ? job.time : RepairItem.errorTipTime;
        RunTimer(job.canProcess ? GetServiceTimer() : RepairItem.errorTipTime);
        onProcessRepairItem?.Invoke(Serial, Jobs, JobIndex);
    }

    protected override void AnnounceJobEnd() => onProcessRepairItemComplete?.Invoke(Serial, Jobs, JobIndex);
}
