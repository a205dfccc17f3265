/*
 * Runs one round of interior cleaning as a state machine: dirt is rubbed off, then rubbish is
 * dragged into the bin, then the game is reported over and the machine goes back to waiting. Each
 * working state rebuilds its name lookup and counters in StateStart, reads the mouse in
 * StateUpdate, and leaves through TransitionReason once its count reaches the number of patches or
 * pieces. The states draw nothing themselves; cursor, indicators and bin are all driven through
 * the controller that owns the machine.
 */
using Garage.Core.StateMachines;
using Garage.Core.Timers;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using static Garage.Core.StateMachines.FSMStateID;
using static Garage.Core.StateMachines.FSMTransition;

namespace Garage.Events.MiniGames.InteriorClean;

/// <summary>The cleaning game's states: wait, dirt, rubbish, complete, and back to wait.</summary>
static class InteriorCleanStates
{
    /// <summary>
    /// The threshold, mask and tags are copied into the states here, so a later change on the
    /// controller does not reach a machine already built.
    /// </summary>
    public static FSMSystem Machine(InteriorCleanController controller)
    {
        var fsm = new FSMSystem(controller);
        Add(fsm, new FsmInteriorCleanWaitState(fsm), MiniGame_Start, MiniGame_InteriorClean_Dirt);
        Add(
            fsm,
            new FsmInteriorCleanDirtState(fsm, controller.moveThreshold, controller.mask, controller.dirtTag),
            MiniGame_InteriorClean_DirtComplete,
            MiniGame_InteriorClean_Rubbish
        );
        Add(
            fsm,
            new FsmInteriorCleanRubbishState(fsm, controller.mask, controller.rubbishTag),
            MiniGame_InteriorClean_RubbishComplete,
            MiniGame_InteriorClean_Complete
        );
        Add(fsm, new FsmInteriorCleanCompleteState(fsm), MiniGame_Over, MiniGame_InteriorClean_Wait);
        return fsm;
    }

    /// <summary>
    /// Gives the state its one way out before handing it to the machine. A second exit would need
    /// another AddTransition call.
    /// </summary>
    static void Add(FSMSystem fsm, FSMBaseState state, FSMTransition transition, FSMStateID target)
    {
        state.AddTransition(transition, target);
        fsm.AddFSMSate(state);
    }
}

/// <summary>A state of the cleaning game, which reaches its controller through the machine.</summary>
public abstract class InteriorCleanState(FSMSystem fsm, FSMStateID id) : FSMBaseState(fsm, id)
{
    const float RayReach = 1000;

    /// <summary>
    /// The cast throws if the machine was made with any other kind of owner.
    /// </summary>
    protected InteriorCleanController Controller => (InteriorCleanController)mFSMSystem.owner;

    public override void StateStart() { }

    public override void StateUpdate() { }

    public override void StateEnd() { }

    public override void TransitionReason() { }

    /// <summary>
    /// Casts a ray from the camera through the pointer, up to RayReach and only against layers in
    /// the mask. The result is null when nothing is hit or when the node hit carries another tag.
    /// </summary>
    protected Node? TouchedWith(int mask, string tag) =>
        Raycaster.Cast(Controller.Cam.ScreenPointToRay(Mouse.Position), out var hit, RayReach, mask)
        && hit.Node.Tag == tag
            ? hit.Node
            : null;

    protected void Fire(FSMTransition transition) => mFSMSystem.TransitionFSMState(transition);
}

public sealed class FsmInteriorCleanWaitState(FSMSystem fsm) : InteriorCleanState(fsm, MiniGame_InteriorClean_Wait);

public sealed class FsmInteriorCleanDirtState(FSMSystem fsm, float moveThreshold, int mask, string dirtTag)
    : InteriorCleanState(fsm, MiniGame_InteriorClean_Dirt)
{
    Dictionary<string, InteriorClean_Dirt> byName = [];
    Vector2 previous;
    int count;

    public int Cleaned => count;

    public override void StateStart()
    {
        var patches = Controller.CurrentDirts;
        (count, previous) = (0, Vector2.Zero);
        // Hits are matched to patches by node name, so names must be unique within a car:
        // ToDictionary throws on a duplicate.
        byName = patches.ToDictionary(patch => patch.Node.Name);
        // Init also clears the rubbed time and shows the patch again, so a car can be cleaned a
        // second time. The index ties patch i to indicator i.
        for (var i = 0; i < patches.Count; i++)
            patches[i].Init(i);
        Controller.ShowDirtIndicators();
        Controller.CursorHidden(true);
        Controller.SetCursorImage("MiniGame/InteriorClean/Clean");
        Log.Info("in    dirt   state");
    }

    // Rubbing counts a fixed step for each frame of moving contact, whatever the frame rate.
    public override void StateUpdate()
    {
        if (Mouse.WasPressed)
            Controller.CursorHidden(false);
        // Nothing below runs without contact, so previous keeps the last position at which the
        // button was held.
        if (!Mouse.IsDown)
        {
            Controller.CursorHidden(true);
            return;
        }
        var position = Mouse.Position;
        // The distance test comes first, so a still pointer neither cleans nor costs a ray cast. A
        // finished patch is refused, which keeps it from being counted twice.
        if (
            Vector2.Distance(position, previous) > moveThreshold
            && TouchedWith(mask, dirtTag) is { } touched
            && byName.TryGetValue(touched.Name, out var patch)
            && !patch.IsComplete()
        )
        {
            patch.SetDeltaTime(Time.FixedDelta);
            // Patch and indicator fade together: at 0.5 of 2 seconds the rate is 0.25 and both
            // have an alpha of 0.75.
            Controller.SetIndicatorAlpha(patch.Index, 1 - patch.GetRate());
            if (patch.IsComplete())
                count++;
        }
        // Updated even when no rubbing counted, so the threshold applies to each frame's movement:
        // at a threshold of 5, steps of 3 never add up to a rub.
        previous = position;
        Controller.CursorMove(position, 0);
    }

    public override void TransitionReason()
    {
        // A car with no patches passes at once, since 0 >= 0.
        if (count >= Controller.CurrentDirts.Count)
            Fire(MiniGame_InteriorClean_DirtComplete);
    }

    public override void StateEnd() => byName = [];
}

public sealed class FsmInteriorCleanRubbishState(FSMSystem fsm, int mask, string rubbishTag)
    : InteriorCleanState(fsm, MiniGame_InteriorClean_Rubbish)
{
    const float CursorRaise = 80;
    const float RecycleSeconds = 0.5f;

    Dictionary<string, InteriorClean_Rubbish> byName = [];
    InteriorClean_Rubbish? picked;
    /// <summary>
    /// True from the drop until the timer's callback ends; meanwhile StateUpdate ignores all input.
    /// </summary>
    bool isRecycling;
    int count;

    public int Recycled => count;

    public override void StateStart()
    {
        // Piece names must be unique, as they are the keys by which a hit finds its piece.
        byName = Controller.CurrentRubbishes.ToDictionary(piece => piece.Node.Name);
        (picked, isRecycling, count) = (null, false, 0);
        Controller.ShowRubbishIndicators();
        Controller.GarbageCanActive(true);
        Controller.SetCursorImage("MiniGame/InteriorClean/RubbishHand2");
        Controller.CursorHidden(true);
        Controller.ResetCursorPos();
        Log.Info("in    rubbish   state");
    }

    public override void StateUpdate()
    {
        if (isRecycling)
            return;
        if (
            Mouse.WasPressed
            && TouchedWith(mask, rubbishTag) is { } touched
            && byName.TryGetValue(touched.Name, out var piece)
        )
        {
            picked = piece;
            Controller.CursorHidden(false);
            Controller.GarbageCanAppear();
        }
        Controller.CursorMove(Mouse.Position, CursorRaise);
        if (picked is null)
            return;
        var camera = Controller.Cam;
        // The piece keeps its own distance from the camera, so dragging moves it across the view
        // and not towards or away from it.
        var depth = camera.WorldToScreenPoint(picked.Node.Position).Z;
        picked.Node.Position = camera.ScreenToWorldPoint(new(Mouse.Position, depth));
        if (!Mouse.WasReleased)
            return;
        // Letting go over any UI object counts as a drop into the bin; anywhere else the piece
        // returns to its recorded place and the bin slides away.
        if (Controller.IsPointerOverUiObject())
            Recycle(picked);
        else
        {
            picked.Node.Position = Controller.RubbishDefaultPosDict[picked.Node.Name];
            Controller.GarbageCanDisappear();
        }
        picked = null;
        Controller.CursorHidden(true);
    }

    public override void TransitionReason()
    {
        // The count rises only in the timer's callback, so the last piece finishes its half second
        // in the bin before the state is left.
        if (count >= Controller.CurrentRubbishes.Count)
            Fire(MiniGame_InteriorClean_RubbishComplete);
    }

    public override void StateEnd()
    {
        byName = [];
        Controller.GarbageCanActive(false);
    }

    void Recycle(InteriorClean_Rubbish piece)
    {
        // Held in a local so that the callback works on the same bin the piece was dropped into.
        var config = Controller.Config;
        piece.Node.SetParent(config.garbageCanNode, keepWorldPose: false);
        piece.Node.LocalPosition = Vector3.Zero;
        config.garbageCanAnimator.Enabled = true;
        config.garbageCanAnimator.Rebind();
        isRecycling = true;
        Timer.Register(
            RecycleSeconds,
            () =>
            {
                // Reset takes the piece out of the bin and back to its first parent and pose
                // before it is hidden, ready for another round.
                piece.Reset();
                piece.Active(false);
                // The indicators empty from the last one back.
                Controller.SetIndicatorAlpha(Controller.CurrentRubbishes.Count - 1 - count, 0);
                // Raised after the indicator is chosen: with five pieces the first drop clears
                // index 4 and the next index 3.
                count++;
                Controller.GarbageCanDisappear();
                config.garbageCanNode.LocalScale = Vector3.One;
                config.garbageCanAnimator.Enabled = false;
                isRecycling = false;
            },
            autoDestroyOwner: Controller
        );
    }
}

public sealed class FsmInteriorCleanCompleteState(FSMSystem fsm)
    : InteriorCleanState(fsm, MiniGame_InteriorClean_Complete)
{
    public override void StateStart()
    {
        Controller.GameOver();
        Fire(MiniGame_Over);
    }
}
