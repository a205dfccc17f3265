using Garage.Core.StateMachines;

namespace Garage.Cars.Warehouse;

/// <summary>
/// A state of a forklift or a warehouse worker: all its work is done as it starts and in its check after each frame,
/// so a state is those two actions.
/// </summary>
sealed class YardState<T, O>(FSMSystem<T, O> system, T id, Action start, Action<float>? check = null)
    : FSMState<T, O>(system, id)
    where T : notnull
{
    public override void StateStart() => start();

    public override void StateUpdate(float deltaTime) { }

    public override void StateEnd() { }

    public override void TransitionReason(float deltaTime) => check?.Invoke(deltaTime);
}
