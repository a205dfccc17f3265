/*
 * Runs an event's schedule as states of one machine, all working on the manager that owns it. The
 * first-launch state leads to initialization, which asks the manager to reconcile the stored dates
 * and goes on to waiting or to a running event. A running event leads to the end state, and that
 * back to initialization. The two countdown states load their date from the manager's stored ticks
 * on entry, compare it with the clock, and hand the manager the next date as they end, so the next
 * state depends on that having been done.
 */
using Garage.Core.StateMachines;

namespace Garage.Events;

/// <summary>Whether an event is running.</summary>
public enum EventSceneState
{
    EventInactive,
    EventActive,
}

/// <summary>A phase of the event's schedule.</summary>
abstract class FSMEventSceneState(FSMSystem machine, FSMStateID id) : FSMBaseState(machine, id)
{
    /// <summary>
    /// Read once during construction, so the machine's owner must already be the manager when its
    /// states are created; an owner of another type makes the cast throw.
    /// </summary>
    protected EventSceneManager m_Mgr { get; } = (EventSceneManager)machine.owner!;

    public override void StateStart() { }

    public override void StateUpdate() { }

    public override void StateEnd() { }

    public override void TransitionReason() { }

    protected void Take(FSMTransition transition) => mFSMSystem.TransitionFSMState(transition);
}

/// <summary>There has never been an event.</summary>
sealed class FSMEventSceneFirstLaunchState : FSMEventSceneState
{
    public FSMEventSceneFirstLaunchState(FSMSystem machine)
        : base(machine, FSMStateID.EventScene_WaitFirstLaunch) =>
        AddTransition(FSMTransition.EventScene_Init, FSMStateID.EventScene_Initialize);

    public override void StateStart()
    {
        m_Mgr.TimingActive(false);
        // Checked on entry as well, so a schedule that has already been launched moves on without
        // waiting for a later check.
        TransitionReason();
    }

    public override void TransitionReason()
    {
        if (!m_Mgr.HasNotBeenLaunched())
            Take(FSMTransition.EventScene_Init);
    }
}

/// <summary>Finds out from the stored dates where the schedule stands.</summary>
sealed class FSMEventSceneInitState : FSMEventSceneState
{
    public FSMEventSceneInitState(FSMSystem machine)
        : base(machine, FSMStateID.EventScene_Initialize)
    {
        AddTransition(FSMTransition.EventScene_Waiting, FSMStateID.EventScene_WaitingToStart);
        AddTransition(FSMTransition.EventScene_Start, FSMStateID.EventScene_Start);
        AddTransition(FSMTransition.EventScene_End, FSMStateID.EventScene_End);
    }

    /// <summary>
    /// Chooses inside its own start, so this state hands over at once and needs no update.
    /// </summary>
    public override void StateStart() =>
        Take(m_Mgr.Reconcile() ? FSMTransition.EventScene_Start : FSMTransition.EventScene_Waiting);
}

/// <summary>A phase that lasts until a date, and counts down to it on the HUD.</summary>
abstract class FSMEventSceneCountdownState(FSMSystem machine, FSMStateID id, FSMTransition onward, bool eventActive)
    : FSMEventSceneState(machine, id)
{
    /// <summary>
    /// The whole second last sent to the HUD.
    /// </summary>
    int m_Temp;

    protected bool m_IsShowTiming { get; private set; }
    protected abstract DateTime Deadline { get; }

    // From the clock: a float that is counted down by frame times cannot hold days.
    protected double m_Remaining => (Deadline - Time.Now).TotalSeconds;

    /// <summary>
    /// Rounded up, so 59.2 seconds left shows as 60, and 0 appears only once the deadline is
    /// reached.
    /// </summary>
    int WholeSeconds => (int)Math.Ceiling(m_Remaining);

    public override void StateStart()
    {
        // Cleared on each entry, because the same state object is entered again for later events.
        m_IsShowTiming = false;
        m_Mgr.EventActive = eventActive;
        m_Mgr.SetUpEventSceneState((int)(eventActive ? EventSceneState.EventActive : EventSceneState.EventInactive));
    }

    public override void StateUpdate()
    {
        // Updates come once per whole second rather than per frame: from 10.0 down to just above
        // 9.0 the value stays 10.
        if (m_IsShowTiming && m_Temp != WholeSeconds)
            m_Mgr.UpdateTiming(m_Temp = WholeSeconds, eventActive);
    }

    public override void TransitionReason()
    {
        if (m_Remaining <= 0)
            Take(onward);
    }

    /// <summary>For a new scene, which has a new HUD.</summary>
    public void ShowTimingAgain()
    {
        if (m_IsShowTiming)
            ShowTiming();
    }

    protected void ShowTiming()
    {
        m_IsShowTiming = true;
        m_Mgr.ShowTiming(m_Temp = WholeSeconds, eventActive);
    }
}

/// <summary>Between two events.</summary>
sealed class FSMEventSceneWaitingState : FSMEventSceneCountdownState
{
    public FSMEventSceneWaitingState(FSMSystem machine)
        : base(machine, FSMStateID.EventScene_WaitingToStart, FSMTransition.EventScene_Start, eventActive: false) =>
        AddTransition(FSMTransition.EventScene_Start, FSMStateID.EventScene_Start);

    protected override DateTime Deadline => m_Mgr.EventStartDateTime;

    public override void StateStart()
    {
        // Must precede the base call and any look at the deadline, which reads this property.
        m_Mgr.EventStartDateTime = new DateTime(m_Mgr.EventStartDateTicks.Value);
        base.StateStart();
        m_Mgr.TimingActive(false);
        var left = Deadline - Time.Now;
        Log.Info(
            $"Waiting .................. reaming day: {left.Days} hour:{left.Hours}min:{left.Minutes} sec:{left.Seconds}"
        );
    }

    public override void StateUpdate()
    {
        // The threshold is in days. Once the countdown is shown, the flag keeps this branch closed
        // until the state is entered again.
        if (!m_IsShowTiming && m_Remaining < m_Mgr.timingThreshold * EventSceneManager.TotalSecondsPerDay)
        {
            Log.Info("Waiting for show timing ....................");
            ShowTiming();
        }
        base.StateUpdate();
    }

    public override void StateEnd()
    {
        // Counted from the scheduled start, not from now, so noticing the start late does not
        // lengthen the event: a start on the 1st with a duration of 3 ends on the 4th.
        m_Mgr.RunUntil(Deadline.AddDays(m_Mgr.duration));
        m_Mgr.ClearData();
        Log.Info("Waiting state end ........................................");
    }
}

/// <summary>An event is running.</summary>
sealed class FSMEventSceneStartState : FSMEventSceneCountdownState
{
    public FSMEventSceneStartState(FSMSystem machine)
        : base(machine, FSMStateID.EventScene_Start, FSMTransition.EventScene_End, eventActive: true) =>
        AddTransition(FSMTransition.EventScene_End, FSMStateID.EventScene_End);

    protected override DateTime Deadline => m_Mgr.EventEndDateTime;

    public override void StateStart()
    {
        m_Mgr.EventEndDateTime = new DateTime(m_Mgr.EventEndDateTicks.Value);
        base.StateStart();
        ShowTiming();
    }

    public override void StateEnd()
    {
        // The next start is worked out from this event's scheduled end, however late that end is
        // noticed.
        m_Mgr.WaitUntil(m_Mgr.GetEventActiveDate(Deadline));
        m_Mgr.FirstEventOver.Value = true;
    }
}

/// <summary>The one frame in which an event has just ended.</summary>
sealed class FSMEventSceneEndState : FSMEventSceneState
{
    public FSMEventSceneEndState(FSMSystem machine)
        : base(machine, FSMStateID.EventScene_End) =>
        AddTransition(FSMTransition.EventScene_Init, FSMStateID.EventScene_Initialize);

    public override void StateStart()
    {
        m_Mgr.SetUpEventSceneState((int)EventSceneState.EventInactive);
        m_Mgr.ClearData();
        m_Mgr.OpenRewardPanel();
    }

    /// <summary>
    /// Unconditional, so the state lasts only until the machine first asks for a reason to leave.
    /// </summary>
    public override void TransitionReason() => Take(FSMTransition.EventScene_Init);
}
