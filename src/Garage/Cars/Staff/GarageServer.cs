using Garage.Engine.Animation;
using Garage.Engine.Navigation;

namespace Garage.Cars.Staff;

/// <summary>The kinds of staff. Each wears the skins of the type numbered one higher.</summary>
public enum EGarageServerType
{
    WashMan = 0,
    RepairMan = 1,
    NoDustMan = 2,
    Modification = 3,
    Super = 4,
}

/// <summary>A worker at a service spot, with an animator that has "Walk" and "Idle". The spot's trees send them about.</summary>
public sealed class GarageServer : Component
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    const float WalkBackSpeed = 10;

    NavAgent? mNavMeshAgent;

    // Only the walk back is watched in a frame: a worker's skins change by events alone, so a worker who is not on his way
    // back has nothing to do in one, and the frame's steps pass over him.
    bool mIsBack
    {
        get;
        set => (field, Resting) = (value, !value);
    }

    public float stopDistance { get; init; } = 0.15f;
    public Vector3 OriginPos { get; private set; }
    public Quaternion OriginRotation { get; private set; }
    public EGarageServerType ServerType { get; private set; }
    public GarageServerComponentHandler? ComponentHandler { get; private set; }

    public AnimStateController AnimStateCtrl => field ??= Node.GetOrAdd<AnimStateController>();

    Animator? Animator => field ??= Node.GetInChildren<Animator>();

    public GarageServer() => Resting = true;

    public void InitServerType(EGarageServerType kind)
    {
        ServerType = kind;
        ComponentHandler = new GarageServerComponentHandler(this);
        ComponentHandler.OnInit();
    }

    /// <summary>A walk that is under way keeps its speed.</summary>
    /// <returns>The agent that walks; none for a worker who is hidden.</returns>
    public NavAgent? SetDestination(Vector3 position, float speed)
    {
        if (!Node.ActiveInHierarchy)
            return null;
        mIsBack = false;
        return mNavMeshAgent = Walking.Start(Node, position, speed);
    }

    public void Back2OriginPos()
    {
        mIsBack = SetDestination(OriginPos, WalkBackSpeed) is not null;
        Animator?.Play(WalkState);
    }

    public void ResetOriginPos()
    {
        mIsBack = false;
        Walking.Stop(Node);
        (Node.Position, Node.Rotation) = (OriginPos, OriginRotation);
        Animator?.Play(IdleState);
    }

    protected override void OnCreated()
    {
        (OriginPos, OriginRotation) = (Node.Position, Node.Rotation);
        Get<Body>()?.Crew = Node.Parent;
    }

    protected override void Update()
    {
        ComponentHandler?.OnUpdate(Time.Delta);

        // The agent stops short of the origin, further out than the stop distance.
        if (
            mIsBack
            && mNavMeshAgent is { Enabled: true } agent
            && (!agent.HasPath || agent.RemainingDistance < stopDistance)
        )
            ComeHome();
    }

    // Onto his own place, unless someone stands there still: then he stops as near to it as the walk took him.
    void ComeHome()
    {
        var forward = Vector3.Transform(Vectors.Forward, OriginRotation);
        if (Get<Body>() is not { } body || World.System<Traffic>().MayStand(body, OriginPos, forward))
        {
            ResetOriginPos();
            return;
        }
        mIsBack = false;
        Walking.Stop(Node);
        Node.Rotation = OriginRotation;
        Animator?.Play(IdleState);
    }

    protected override void OnDestroyed() => ComponentHandler?.OnDestroy();
}
