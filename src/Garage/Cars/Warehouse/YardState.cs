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

/// <summary>The models of the stages of something in the yard, of which one is shown at a time.</summary>
static class StageModels
{
    /// <summary>Shows the model of a stage from 0, and the last one for any stage past the list.</summary>
    public static Node? ShowStage(this IReadOnlyList<Node> models, int stage)
    {
        var shown = Math.Clamp(stage, 0, models.Count - 1);
        for (var index = 0; index < models.Count; index++)
            models[index].SetActive(index == shown);
        return models.Count == 0 ? null : models[shown];
    }
}
