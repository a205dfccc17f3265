/*
 * The standing, strolling and running states of the maintenance man, with the base that they share
 * with his working state. He strolls until a car waits for its check, then binds a parking space
 * to his id and goes there, and his arrival hands over to the working state. Callbacks from
 * movement set flags, and the states act on them when the state machine steps them. Movement and
 * animator belong to the man and are shared, so each state sets what it needs when it starts.
 */
using Garage.Core.StateMachines;
using Garage.ServicePoints.Kinds;

namespace Garage.Cars.Staff;

/// <summary>A state of the maintenance man.</summary>
public abstract class MaintenanceManState : FSMBaseState
{
    /// <summary>
    /// Each pair names a transition and the state it leads to, so a state's whole table can be read
    /// in its constructor call.
    /// </summary>
    protected MaintenanceManState(
        FSMSystem system,
        FSMStateID id,
        params (FSMTransition On, FSMStateID To)[] transitions
    )
        : base(system, id)
    {
        foreach (var (on, to) in transitions)
            AddTransition(on, to);
    }

    /// <summary>
    /// The cast relies on the state machine having been created with the man as its owner.
    /// </summary>
    protected MaintenanceManControl Man => (MaintenanceManControl)mFSMSystem.owner;

    public override void StateUpdate() { }

    public override void StateEnd() { }

    public override void TransitionReason() { }
}

/// <summary>He stands still until he is told to go on.</summary>
public sealed class FSMIdleState(FSMSystem system)
    : MaintenanceManState(
        system,
        FSMStateID.IdelFSMStateID,
        (FSMTransition.Patrol, FSMStateID.PatrolFSMStateID),
        (FSMTransition.Move, FSMStateID.MoveFSMStateID)
    )
{
    public override void StateStart()
    {
        Man.Movement.Pause();
        Man.Animator.PlayAnimation(MaintenanceManAnimationType.Idle);
    }
}

/// <summary>He strolls from point to point until a car needs its check.</summary>
public sealed class FSMPatrolState(FSMSystem system)
    : MaintenanceManState(
        system,
        FSMStateID.PatrolFSMStateID,
        (FSMTransition.FindParkingSpace, FSMStateID.MoveFSMStateID),
        (FSMTransition.Idle, FSMStateID.IdelFSMStateID)
    )
{
    const float m_WaitTime = 1.6f;

    bool m_MoveEnd;
    float m_AccTime;

    public override void StateStart()
    {
        // The run to a car leaves its own speed on the shared mover, so the stroll sets its speed
        // again.
        Man.Movement.ChangeSpeed(Man.PatrolSpeed);
        Walk();
    }

    public override void StateUpdate()
    {
        // Time adds up while he rests and not while he walks. With frames of 0.5 seconds he sets
        // off on the fourth, at 2.0, as 1.5 is still below 1.6.
        if (m_MoveEnd && (m_AccTime += Time.Delta) >= m_WaitTime)
            Walk();
    }

    public override void TransitionReason()
    {
        if (Man.Parking.HasCarWaitForMaintain)
            mFSMSystem.TransitionFSMState(FSMTransition.FindParkingSpace);
    }

    /// <summary>
    /// Clears the flag and the time before setting off, so that the next rest is counted from zero.
    /// </summary>
    void Walk()
    {
        (m_MoveEnd, m_AccTime) = (false, 0);
        Man.Animator.PlayAnimation(MaintenanceManAnimationType.Walk);
        Man.Movement.SetDestination(MoveRange.Instance.GetRandomPoint(), Rest);
    }

    void Rest()
    {
        m_MoveEnd = true;
        Man.Animator.PlayAnimation(MaintenanceManAnimationType.Idle);
    }
}

/// <summary>He runs to the car that has waited longest.</summary>
public sealed class FSMMoveState(FSMSystem system)
    : MaintenanceManState(
        system,
        FSMStateID.MoveFSMStateID,
        (FSMTransition.ReachParkingSpace, FSMStateID.WorkingFSMStateID),
        (FSMTransition.Idle, FSMStateID.IdelFSMStateID)
    )
{
    const float RetrySeconds = 1;

    bool m_MoveEnd;
    /// <summary>
    /// Seconds until the next search for a space, or null when no search is due.
    /// </summary>
    float? untilRetry;

    public override void StateStart()
    {
        (m_MoveEnd, untilRetry) = (false, null);
        // A space he is already bound to comes first, so a man who was paused on his way goes on
        // to the same car.
        if ((Man.BoundSpace ?? BindNextSpace()) is not { } space)
        {
            Log.Error("parkingSpace == null");
            // No space was free to bind, perhaps because another man took it. He stays in this
            // state and looks again in a second.
            untilRetry = RetrySeconds;
            return;
        }

        if (Man.IsFlash)
        {
            // The flash calls Arrive after a short delay, so both ways of travelling end in the
            // same flag.
            Man.FlashToDestination(space.servicePoint.Position, Arrive);
            return;
        }

        Man.Animator.PlayAnimation(MaintenanceManAnimationType.Run);
        // Read once for each run, so a change of his run speed counts from the next start of this
        // state.
        Man.Movement.ChangeSpeed(Man.RunSpeed);
        Man.Movement.SetDestination(space.servicePoint.Position, Arrive);
    }

    public override void StateUpdate()
    {
        // Subtracting from null gives null, and null <= 0 is false, so nothing happens without a
        // pending retry. StateStart clears the countdown or sets it anew.
        if ((untilRetry -= Time.Delta) <= 0)
            StateStart();
    }

    public override void TransitionReason()
    {
        if (m_MoveEnd)
            mFSMSystem.TransitionFSMState(FSMTransition.ReachParkingSpace);
    }

    /// <summary>
    /// Writing his id into the space is what lets BoundSpace find it again, here and in the working
    /// state; null when no space needs a check.
    /// </summary>
    ParkingSpace? BindNextSpace()
    {
        var space = Man.Parking.GetNeedsMaintenanceParkingSpace();
        space?.SetMaintenanceMan(Man.Id);
        return space;
    }

    /// <summary>
    /// Sets the flag alone; the change of state waits for TransitionReason.
    /// </summary>
    void Arrive() => m_MoveEnd = true;
}
