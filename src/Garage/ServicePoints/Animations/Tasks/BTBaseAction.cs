using Garage.Engine.Animation;
using Garage.Engine.Behaviours;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>A task that does something to an actor. A missing actor ends the tree, which puts everything back.</summary>
public abstract class BTBaseAction : BehaviourTask
{
    /// <summary>An actor with this tag keeps the game's pace, whatever the spot's.</summary>
    public const string IgnoreTimeScaleTag = "IgnoreTimeScale";

    float waited;
    bool begun;

    public ActorParam ActorSelf { get; init; } = new();

    /// <summary>Game seconds before it begins.</summary>
    public float Delay { get; init; }

    protected ParkPoint ParkPoint => field ??= Node.Require<ParkPoint>();
    protected Node Actor { get; private set; } = null!;
    protected virtual bool ActorsExist => Actor.IsAlive();

    protected override void OnStart()
    {
        (waited, begun) = (0, false);
        Actor = GetActor(ActorSelf)!;
    }

    protected sealed override TaskResult OnUpdate()
    {
        if (Delay > 0 && (waited += Time.Delta) <= Delay)
            return TaskResult.Running;
        if (!ActorsExist)
            return Fail("update model null");
        if (begun)
            return Continue();
        begun = true;
        return Begin() is { } problem ? Fail(problem) : Continue();
    }

    /// <summary>The one-time step.</summary>
    /// <returns>What is wrong, if it cannot be done.</returns>
    protected abstract string? Begin();

    /// <summary>Every frame from the one-time step on.</summary>
    protected virtual TaskResult Continue() => TaskResult.Success;

    /// <summary>Finds an actor and puts it on the spot's clock.</summary>
    protected Node? GetActor(ActorParam param)
    {
        if (param.GetActor(ParkPoint) is not { } actor)
        {
            Fail($"Actor is null,{(Owner is CustomBehavior ? "CustomBTName" : "BTName")}:{Owner.Tree?.Name}");
            return null;
        }

        if (actor.Tag != IgnoreTimeScaleTag)
            SetSpeed(actor);
        return actor;
    }

    protected void Record(Node subject, SnapshotBase snapshot) => ParkPoint.Record(subject, snapshot, Owner);

    protected void RecordPose(Node subject) =>
        Record(subject, new TransformSnapshot(subject, ParkPoint.mBehaviorTree.Tree?.Name));

    /// <returns>Whether the actor has an animator.</returns>
    protected bool Play(Node actor, string state)
    {
        if (actor.GetInChildren<Animator>() is not { } animator)
            return false;
        Record(actor, new AnimatorSnapshot(animator));
        animator.Play(state);
        return true;
    }

    void SetSpeed(Node actor)
    {
        Record(actor, new SpeedSnapshot(actor));
        actor.Clock = ParkPoint.Clock;
    }

    TaskResult Fail(string problem)
    {
        Log.Error(problem);
        ParkPoint.EndTreeOf(Owner);
        return TaskResult.Failure;
    }
}

/// <summary>An action that brings one actor to another.</summary>
public abstract class TargetedAction : BTBaseAction
{
    public ActorParam ActorTarget { get; init; } = new();

    protected Node Target { get; private set; } = null!;
    protected override bool ActorsExist => base.ActorsExist && Target.IsAlive();

    protected override void OnStart()
    {
        base.OnStart();
        if (Actor.IsAlive())
            Target = GetActor(ActorTarget)!;
    }
}
