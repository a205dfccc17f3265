/*
 * Holds states by ID and drives the current one: UpdateSystem updates it and then has it test its
 * reasons for leaving, which switch through TransitionFSMState. The leaving state's own table
 * turns the transition into a target ID. Run must follow the first AddFSMSate, since adding makes
 * that state current without starting it.
 */
namespace Garage.Core.StateMachines;

/// <summary>A state machine that moves along its states' transition tables. The first state added is current.</summary>
public sealed class FSMSystem(object owner)
{
    const string NoStateGiven = "角色状态为空，无法添加";

    readonly Dictionary<FSMStateID, FSMBaseState> mFSMStateDic = [];
    FSMBaseState? mCurrentState;

    public object owner { get; set; } = owner;

    /// <summary>Names the next state already while the old one ends.</summary>
    public FSMStateID mCurrentStateID { get; private set; }

    public FSMBaseState? GetCurrentState() => mCurrentState;

    public void AddFSMSate(FSMBaseState? state)
    {
        if (state is null)
        {
            Log.Info(NoStateGiven);
            return;
        }
        if (mCurrentState is null)
            (mCurrentState, mCurrentStateID) = (state, state.mStateID);

        if (mFSMStateDic.ContainsValue(state))
            Log.Info("容器内存在该状态");
        else
            mFSMStateDic.Add(state.mStateID, state);
    }

    public void DeleteFSMSate(FSMBaseState? state)
    {
        if (state is null)
            Log.Info(NoStateGiven);
        else if (mFSMStateDic.ContainsValue(state))
            mFSMStateDic.Remove(state.mStateID);
        else
            Log.Info("容器内不存在该状态");
    }

    public void Run() => mCurrentState?.StateStart();

    public void UpdateSystem()
    {
        mCurrentState?.StateUpdate();
        mCurrentState?.TransitionReason();
    }

    public void TransitionFSMState(FSMTransition transition)
    {
        var leaving = mCurrentState ?? throw new InvalidOperationException("The machine has no states.");
        var target = leaving.GetStateIdByTransition(transition);
        if (target == FSMStateID.NullFSMStateID)
            return;

        // Looked up before anything changes, so a target that was never added throws while the old
        // state is still current and not yet ended.
        var entering = mFSMStateDic[target];
        mCurrentStateID = target;
        leaving.StateEnd();
        // Set before StateStart, so a transition fired from there leaves from the new state, not
        // the old one.
        mCurrentState = entering;
        entering.StateStart();
    }
}
