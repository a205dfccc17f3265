using Garage.Engine.Behaviours;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>How a conditional compares what it reads with what the tree gives.</summary>
public enum ECompareType
{
    Greater = 0,
    Less = 1,
    Equals = 2,
    NotEquals = 3,
}

/// <summary>A task that succeeds or fails by comparing two numbers about its spot.</summary>
public abstract class BTBaseConditional : BehaviourTask
{
    const float Tolerance = 0.001f;

    public ECompareType ECompareType { get; init; }

    /// <summary>What the spot shows, less what the tree asks for.</summary>
    protected abstract float Difference(ParkPoint point);

    protected sealed override TaskResult OnUpdate()
    {
        if (Node.Get<ParkPoint>() is not { } point)
        {
            Log.Error("Point is null");
            return TaskResult.Failure;
        }

        var difference = Difference(point);
        var holds = ECompareType switch
        {
            ECompareType.Greater => difference > 0,
            ECompareType.Less => difference < 0,
            ECompareType.Equals => MathF.Abs(difference) < Tolerance,
            _ => MathF.Abs(difference) > Tolerance,
        };
        return holds ? TaskResult.Success : TaskResult.Failure;
    }
}

/// <summary>Compares the time left of the service with so many seconds at the pace of the spot.</summary>
public sealed class ServiceRemainTimeConditional : BTBaseConditional
{
    public float Time { get; init; }

    protected override float Difference(ParkPoint point) =>
        point.Park.GetServiceTimeRemain() - (point.GetCurSpeed() is > 0 and var speed ? Time / speed : Time);
}

/// <summary>Compares the index of the running super job, -1 between jobs, with a number.</summary>
public sealed class SuperBehaviorIndexCondition : BTBaseConditional
{
    public int Index { get; init; }

    protected override float Difference(ParkPoint point) => point.GetSuperParkCurItemIndex() - Index;
}
