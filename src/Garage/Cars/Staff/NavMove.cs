using Garage.Engine.Navigation;

namespace Garage.Cars.Staff;

/// <summary>Walks the agent beside it to a point, and calls back once it is there.</summary>
public class NavMove : Component
{
    Vector3 m_Target;
    Action? m_MoveEndHandler;
    bool underWay;
    float baseSpeed;
    float speedMul = 1;
    bool speedGiven;

    /// <summary>How close counts as there.</summary>
    public float threshold { get; init; } = 0.1f;

    public float MaxSpeed { get; set; } = 30;
    public NavAgent Agent => field ??= Node.Require<NavAgent>();

    public float Speed
    {
        get => Agent.Speed;
        set => Agent.Speed = value;
    }

    /// <summary>Replaces the walk under way, whose handler is then never called.</summary>
    public void SetDestination(Vector3 target, Action? moveEndHandler)
    {
        (m_Target, m_MoveEndHandler, underWay, Resting) = (target, moveEndHandler, true, false);
        ApplySpeed();
        Resume();
        Agent.SetDestination(target);
        Update();
    }

    public void ChangeSpeed(float speed)
    {
        (baseSpeed, speedGiven) = (speed, true);
        ApplySpeed();
    }

    public void ChangeSpeedMul(float mul)
    {
        speedMul = mul;
        ApplySpeed();
    }

    public void Pause() => Agent.IsStopped = true;

    public void Resume() => Agent.IsStopped = false;

    /// <summary>Gives up the walk without calling back.</summary>
    public void Cancel()
    {
        (underWay, Resting) = (false, true);
        Pause();
    }

    // Nothing but a walk under way is watched in a frame.
    public NavMove() => Resting = true;

    // A speed given before the walker first wakes is kept.
    protected override void OnCreated()
    {
        if (!speedGiven)
            baseSpeed = Agent.Speed;
    }

    protected override void Update()
    {
        var distance = Vector3.Distance(m_Target, Node.Position);
        if (!underWay || distance > threshold && (Agent.HasPath || distance > NavAgent.Crowded))
            return;
        Cancel();
        m_MoveEndHandler?.Invoke();
    }

    void ApplySpeed() => Agent.Speed = MathF.Min(baseSpeed * speedMul, MaxSpeed);
}
