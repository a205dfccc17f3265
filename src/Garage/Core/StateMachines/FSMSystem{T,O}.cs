/*
 * Holds states by id and runs one of them at a time. Add the states first, then call StartSystem
 * to enter the first one, since adding does not start it. UpdateSystem then steps the current
 * state, and TransitionFSMState, which a state can call during its own step, ends it and starts
 * another.
 */
namespace Garage.Core.StateMachines;

/// <summary>A state machine that switches straight to any state by its id. The first state added is current.</summary>
public sealed class FSMSystem<T, O>(O owner)
    where T : notnull
{
    const string NoStateGiven = "state can not be null";
    const string NoSuchState = "nonexistent state";

    readonly Dictionary<T, FSMState<T, O>> FSMStateDic = [];
    FSMState<T, O>? _currentState;

    public O Owner { get; } = owner;
    public T? LastStateID { get; private set; }
    public T? CurrentStateID { get; private set; }

    public void AddFSMState(FSMState<T, O>? state)
    {
        if (state is null)
        {
            Log.Error(NoStateGiven);
            return;
        }
        if (_currentState is null)
            (_currentState, CurrentStateID) = (state, state.StateID);
        if (!FSMStateDic.TryAdd(state.StateID, state))
            Log.Error("state already exists");
    }

    public void DeleteFSMState(FSMState<T, O>? state)
    {
        if (state is null)
            Log.Error(NoStateGiven);
        else if (!FSMStateDic.Remove(state.StateID))
            Log.Error(NoSuchState);
    }

    public void StartSystem() => _currentState?.StateStart();

    public void UpdateSystem(float deltaTime)
    {
        _currentState?.StateUpdate(deltaTime);
        // Read afresh, because StateUpdate may have switched states; the check then runs on the
        // state just entered.
        _currentState?.TransitionReason(deltaTime);
    }

    public void TransitionFSMState(T stateID)
    {
        if (_currentState is not null && EqualityComparer<T>.Default.Equals(_currentState.StateID, stateID))
            return;
        // Looked up before StateEnd, so an unknown id leaves the current state running.
        if (!FSMStateDic.TryGetValue(stateID, out var entering))
        {
            Log.Error(NoSuchState);
            return;
        }
        _currentState?.StateEnd();
        (LastStateID, CurrentStateID) = (CurrentStateID, stateID);
        _currentState = entering;
        // Comes last, so that the entering state is already current and can itself switch on.
        entering.StateStart();
    }
}
