/*
 * Runs one check of a car, from the man's arrival at his bound space until that space reports its
 * service done. Starting the state subscribes to the space, starts the service and hangs a
 * clickable ring over the man. The space's event merely sets a flag, which TransitionReason turns
 * into JobFinished, and ending the state lets go of the space. The service rate outlives a single
 * check and picks the pose.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Kinds;
using Garage.Core.StateMachines;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.UI.Indicators;

namespace Garage.Cars.Staff;

/// <summary>The maintenance man checks a car, under a ring that the player can click to hurry him.</summary>
public sealed class FSMWorkState : MaintenanceManState
{
    const float ScienceRate = 2;

    static readonly Vector3 RingOffset = new(0, 5, 0);

    ParkingSpace? m_ParkingSpace;
    bool m_WorkDone;
    /// <summary>
    /// Above 1 the man scans with his gun, otherwise he talks: a science buff makes it 2, and its
    /// end 1 again.
    /// </summary>
    float mRate = 1;

    public FSMWorkState(FSMSystem system)
        : base(system, FSMStateID.WorkingFSMStateID, (FSMTransition.JobFinished, FSMStateID.PatrolFSMStateID))
    {
        AdvertisingBuffMgr.instance.onAdsBuffStart += buff => OnBuff(buff, ScienceRate);
        AdvertisingBuffMgr.instance.onAdsBuffEnd += buff => OnBuff(buff, 1);
    }

    public override void StateStart()
    {
        m_WorkDone = false;
        // The man must have a bound space by now; the move state binds one before he sets off.
        var space = m_ParkingSpace = Man.BoundSpace!;
        ApplyWorkPose();
        // Subscribed before the service starts, so that a change raised by the start itself is
        // heard.
        space.onStateChanged += OnSpaceStateChanged;
        space.ServiceStart();
        (Man.Node.Position, Man.Node.Rotation) = (space.servicePoint.Position, space.servicePoint.Rotation);

        var ring = CountdownCircle.Create(space.GetServiceTimer(), Man.Node, RingOffset);
        // The ring may be missing; if there is one, its earlier click handlers go first, so that
        // one click counts as one tap.
        ring?.onClick.Clear();
        ring?.onClick.Add(Tap);
    }

    public override void TransitionReason()
    {
        if (m_WorkDone)
            mFSMSystem.TransitionFSMState(FSMTransition.JobFinished);
    }

    public override void StateEnd()
    {
        m_ParkingSpace?.onStateChanged -= OnSpaceStateChanged;
        // Null means that no check is running, which OnServiceRateChange and Tap test for.
        m_ParkingSpace = null;
        Man.HideScannerGun();
    }

    public void OnServiceRateChange(float scale)
    {
        mRate = scale;
        if (m_ParkingSpace is not null)
            ApplyWorkPose();
    }

    void OnBuff(AdvertisingBuff buff, float rate)
    {
        if (buff is not ScienceBuff || !Man.IsAlive())
            return;
        mRate = rate;
        ApplyWorkPose();
    }

    void ApplyWorkPose()
    {
        var scanning = mRate > 1;
        Man.ScannerGun.SetActive(scanning);
        Man.Animator.PlayAnimation(scanning ? MaintenanceManAnimationType.Scanning : MaintenanceManAnimationType.Talk1);
    }

    /// <summary>
    /// Once set, the flag stays set through later changes of the space, until the next check clears
    /// it.
    /// </summary>
    void OnSpaceStateChanged(Park park, CarControl car, int state) => m_WorkDone |= state == Park.ServiceDone;

    // The ring can still be clicked while it closes, when the check is over.
    void Tap()
    {
        m_ParkingSpace?.ServiceReduceTime();
        Man.Animator.AnimSpeedUpInShortTime();
    }
}
