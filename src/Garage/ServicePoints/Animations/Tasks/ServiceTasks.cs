/*
 * Holds the one shared registry of task types from which the behaviour trees of the service spots
 * are built.
 */
using Garage.Engine.Behaviours;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>The tasks that the trees of the service spots may name.</summary>
public static class ServiceTasks
{
    /// <summary>
    /// WaitAction alone is registered under a name given here, "Wait"; a tree that names it
    /// otherwise would not match this entry.
    /// </summary>
    public static TaskRegistry Registry { get; } =
        new TaskRegistry()
            .Add<MoveAction>()
            .Add<AnimAction>()
            .Add<ParticleAction>()
            .Add<PaintParticleAction>()
            .Add<SetPaintColorAction>()
            .Add<SetActiveAction>()
            .Add<SetTransformAction>()
            .Add<SetParentAction>()
            .Add<CreateObjectAction>()
            .Add<SetGarageServerSkinAction>()
            .Add<WaitAction>("Wait")
            .Add<ServiceRemainTimeConditional>()
            .Add<SuperBehaviorIndexCondition>();
}
