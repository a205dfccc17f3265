namespace Garage.Core.StateMachines;

/// <summary>A state of an <see cref="FSMSystem{T,O}"/>.</summary>
public abstract class FSMState<T, O>(FSMSystem<T, O> fsmSystem, T stateID)
    where T : notnull
{
    public T StateID { get; } = stateID;
    public FSMSystem<T, O> FSMSystem { get; } = fsmSystem;
    public O Owner => FSMSystem.Owner;

    /// <summary>Where this state says it may lead. The machine does not hold it to that.</summary>
    public List<T> StateList { get; } = [];

    public void AddTransition(T stateID)
    {
        if (StateList.Contains(stateID))
            Log.Error("transition already exists");
        else
            StateList.Add(stateID);
    }

    public void DeleteTransition(T stateID)
    {
        if (!StateList.Remove(stateID))
            Log.Error("transition not exist");
    }

    public abstract void StateStart();

    public abstract void StateUpdate(float deltaTime);

    public abstract void StateEnd();

    /// <summary>Tests the reasons for leaving, after each update, and switches.</summary>
    public abstract void TransitionReason(float deltaTime);
}
