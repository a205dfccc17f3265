namespace Garage.Core.StateMachines;

/// <summary>A state of an <see cref="FSMSystem"/>, with its own table of where each transition leads.</summary>
public abstract class FSMBaseState(FSMSystem fsmSystem, FSMStateID stateID)
{
    readonly Dictionary<FSMTransition, FSMStateID> mFSMStateIdDic = [];

    public FSMStateID mStateID { get; set; } = stateID;
    public FSMSystem mFSMSystem { get; set; } = fsmSystem;

    public void AddTransition(FSMTransition transition, FSMStateID stateID)
    {
        if (!mFSMStateIdDic.TryAdd(transition, stateID))
            Log.Info("本状态已经包含了该转换条件");
    }

    public void DeleteTransition(FSMTransition transition)
    {
        if (!mFSMStateIdDic.Remove(transition))
            Log.Info("容器中没有该转换条件");
    }

    public FSMStateID GetStateIdByTransition(FSMTransition transition)
    {
        if (mFSMStateIdDic.TryGetValue(transition, out var target))
            return target;
        Log.Info("容器内没有该转换条件，无法获取状态");
        return FSMStateID.NullFSMStateID;
    }

    public abstract void StateStart();

    public abstract void StateUpdate();

    public abstract void StateEnd();

    /// <summary>Tests the reasons for leaving, after each update, and fires the transition.</summary>
    public abstract void TransitionReason();
}
