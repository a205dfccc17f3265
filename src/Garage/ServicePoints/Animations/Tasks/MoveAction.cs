using Garage.Cars.Staff;
using Garage.Engine.Animation;
using Garage.Engine.Behaviours;
using Garage.Engine.Navigation;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>How a <see cref="MoveAction"/> finds its way.</summary>
public enum EPathFindingType
{
    /// <summary>In a straight line, turning towards the target.</summary>
    Direct = 0,

    /// <summary>On foot, round what stands in the way.</summary>
    Navmesh = 1,

    /// <summary>Along the path that the target carries.</summary>
    Points = 2,
    DirectNoTowards = 3,
}

/// <summary>Takes an actor to a target, where it takes the target's rotation.</summary>
public sealed class MoveAction : TargetedAction
{
    const float ArrivalDistanceSquared = 0.2f;

    NavAgent? agent;
    PathMover? mover;

    public float MoveSpeed { get; init; }

    /// <summary>The share of the turn that a direct move makes in a frame.</summary>
    public float RotateSpeed { get; init; }

    public string MoveStartAnimName { get; init; } = GarageServer.WalkState;
    public string MoveEndAnimName { get; init; } = GarageServer.IdleState;
    public EPathFindingType EPathFindingType { get; init; }

    /// <summary>Carried by tree data; every move is undone.</summary>
    public bool NeedRevert { get; init; } = true;

    protected override string? Begin()
    {
        RecordPose(Actor);
        switch (EPathFindingType)
        {
            case EPathFindingType.Points:
                if (Target.Get<WaypointPath>() is not { } path)
                    return "Path is null";
                mover = Actor.Add(new PathMover { Speed = MoveSpeed });
                mover.SetPath(path);
                break;
            case EPathFindingType.Navmesh:
                Walk();
                break;
            case EPathFindingType.Direct:
                Walking.Stop(Actor);
                break;
        }

        if (MoveStartAnimName != "")
            Play(Actor, MoveStartAnimName);
        return null;
    }

    protected override TaskResult Continue()
    {
        if (EPathFindingType is EPathFindingType.Direct or EPathFindingType.DirectNoTowards)
            StepStraight();
        if (Vector3.DistanceSquared(Actor.Position, Target.Position) >= ArrivalDistanceSquared)
        {
            // The target has moved since the walk began.
            if (agent is { HasPath: false })
                Walk();
            return TaskResult.Running;
        }

        if (MoveEndAnimName != "")
            Actor.GetInChildren<Animator>()?.Play(MoveEndAnimName);
        if (EPathFindingType != EPathFindingType.DirectNoTowards)
            Actor.Rotation = Target.Rotation;
        return TaskResult.Success;
    }

    protected override void OnEnd()
    {
        mover.OrNull()?.DestroyNow();
        agent.OrNull()?.Enabled = false;
        (mover, agent) = (null, null);
    }

    void Walk() =>
        agent = Actor.Get<GarageServer>() is { } worker
            ? worker.SetDestination(Target.Position, MoveSpeed)
            : Walking.Start(Actor, Target.Position, MoveSpeed);

    void StepStraight()
    {
        var way = Target.Position - Actor.Position;
        var next = Vectors.MoveTowards(Actor.Position, Target.Position, Time.Delta * MoveSpeed);
        if (
            Actor.Get<Body>() is { } body
            && !World.System<Traffic>().MayStand(body, next, way == Vector3.Zero ? Actor.Forward : way.Normalized())
        )
            return;
        Actor.Position = next;
        if (EPathFindingType == EPathFindingType.Direct && way != Vector3.Zero)
            Actor.Forward = Vector3.Lerp(Actor.Forward, Vector3.Normalize(way), Scalar.Clamp01(RotateSpeed));
    }
}
