/*
 * Takes the tyre game along one timeline, from waiting through removal, interlude and fitting to
 * completion. Removal and fitting run the timeline only while the finger is down, whereas the
 * interlude plays by itself. The three end when the controller finds that the timeline has reached
 * their mark. The timeline is shared by all the states, so each leaves it paused for the next to
 * start as it needs.
 */
using Garage.Core.StateMachines;
using Garage.Engine.Input;
using static Garage.Core.StateMachines.FSMStateID;
using static Garage.Core.StateMachines.FSMTransition;

namespace Garage.Events.MiniGames.RepairTire;

/// <summary>The tyre game's states, in the order a game passes through them.</summary>
static class RepairTireStates
{
    public static void AddTo(FSMSystem fsm)
    {
        fsm.AddFSMSate(With(new FsmMiniGameWaitState(fsm), MiniGame_Start, MiniGame_RepairTire_Init));
        // MiniGame_Start is used twice: the controller's GameStart fires it to leave the wait
        // state, and the init state fires it again itself to begin the removal.
        fsm.AddFSMSate(With(new FsmRepairTireInitState(fsm), MiniGame_Start, MiniGame_RepairTire_Disassemble));
        fsm.AddFSMSate(
            With(
                new FsmRepairTireDisassembleState(fsm),
                MiniGame_RepairTire_DisassembleComplete,
                MiniGame_RepairTire_Interlude
            )
        );
        fsm.AddFSMSate(
            With(
                new FsmRepairTireInterludeState(fsm),
                MiniGame_RepairTire_InterludeComplete,
                MiniGame_RepairTire_Install
            )
        );
        fsm.AddFSMSate(
            With(new FsmRepairTireInstallState(fsm), MiniGame_RepairTire_InstallComplete, MiniGame_RepairTire_Complete)
        );
        fsm.AddFSMSate(With(new FsmRepairTireCompleteState(fsm), MiniGame_Over, MiniGame_Wait));
    }

    /// <summary>
    /// Returns the state it was given, so that it can be built, wired and added in one expression.
    /// </summary>
    static FSMBaseState With(FSMBaseState state, FSMTransition transition, FSMStateID target)
    {
        state.AddTransition(transition, target);
        return state;
    }
}

/// <summary>A state of the tyre game, which reaches its controller through the machine.</summary>
public abstract class RepairTireState(FSMSystem fsm, FSMStateID id) : FSMBaseState(fsm, id)
{
    /// <summary>
    /// The machine's owner must be a RepairTireController, or the cast throws.
    /// </summary>
    protected RepairTireController Controller => (RepairTireController)mFSMSystem.owner;

    public override void StateStart() { }

    public override void StateUpdate() { }

    public override void StateEnd() { }

    public override void TransitionReason() { }

    /// <summary>The timeline runs while the finger is down.</summary>
    protected void FollowFinger()
    {
        // Acts only on the moment of press or release, not on the finger being down. A finger
        // already down when a state begins therefore moves nothing until it is lifted and pressed
        // again.
        if (Mouse.WasPressed)
            Controller.AnimationPlay();
        else if (Mouse.WasReleased)
            Controller.AnimationPause();
    }

    protected void Fire(FSMTransition transition) => mFSMSystem.TransitionFSMState(transition);
}

public sealed class FsmMiniGameWaitState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_Wait);

public sealed class FsmRepairTireInitState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_RepairTire_Init)
{
    /// <summary>
    /// True once a frame has been let pass: the first TransitionReason call sets it and the second
    /// fires the transition.
    /// </summary>
    public bool m_SkipCurrentFrame { get; private set; }

    public override void StateStart()
    {
        // Cleared on entry so that the wait of one frame happens each time the state is entered.
        m_SkipCurrentFrame = false;
        Controller.PlayableDirectorReset();
    }

    // One frame passes before the game starts, so that the press that opened it is not taken for a hold.
    public override void TransitionReason()
    {
        if (!m_SkipCurrentFrame)
            m_SkipCurrentFrame = true;
        else
            Fire(MiniGame_Start);
    }

    public override void StateEnd() => Controller.AnimationPause();
}

public sealed class FsmRepairTireDisassembleState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_RepairTire_Disassemble)
{
    /// <summary>
    /// The wheel stays still until the first press.
    /// </summary>
    public override void StateStart() => Controller.AnimationPause();

    public override void StateUpdate() => FollowFinger();

    public override void TransitionReason()
    {
        // Times are compared in whole hundredths, cut and not rounded: a mark of 8.5 becomes 850,
        // and a time of 8.495 gives 849 and is not there yet.
        if (Controller.IsArrivedDisassembleEndTime())
            Fire(MiniGame_RepairTire_DisassembleComplete);
    }

    public override void StateEnd()
    {
        Log.Info("Disassemble Over");
        Controller.AnimationPause();
    }
}

/// <summary>
/// Has no StateUpdate of its own, so presses and releases during this stretch have no effect on the
/// timeline.
/// </summary>
public sealed class FsmRepairTireInterludeState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_RepairTire_Interlude)
{
    public override void StateStart() => Controller.AnimationPlay();

    public override void TransitionReason()
    {
        if (Controller.IsArrivedInstallationStartTime())
            Fire(MiniGame_RepairTire_InterludeComplete);
    }

    /// <summary>
    /// Stops the timeline at the start of the fitting, which then waits for a new press.
    /// </summary>
    public override void StateEnd() => Controller.AnimationPause();
}

public sealed class FsmRepairTireInstallState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_RepairTire_Install)
{
    public override void StateUpdate() => FollowFinger();

    public override void TransitionReason()
    {
        if (Controller.IsArrivedCompleteTime())
            Fire(MiniGame_RepairTire_InstallComplete);
    }

    /// <summary>
    /// Stops the wheel at the end mark even if the finger is still down.
    /// </summary>
    public override void StateEnd() => Controller.AnimationPause();
}

public sealed class FsmRepairTireCompleteState(FSMSystem fsm) : RepairTireState(fsm, MiniGame_RepairTire_Complete)
{
    public override void StateStart()
    {
        // Runs the completion handler given to Initialize before the machine goes back to waiting.
        Controller.GameOver();
        Fire(MiniGame_Over);
    }
}
