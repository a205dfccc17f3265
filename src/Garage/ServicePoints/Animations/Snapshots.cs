using Garage.Cars.Staff;
using Garage.Engine.Animation;

namespace Garage.ServicePoints.Animations;

/// <summary>What a snapshot is of.</summary>
public enum ESnapType
{
    Transform = 0,
    ObjectActive = 1,
    Animator = 2,
    Particle = 3,
    Parent = 4,
    Speed = 5,
    GarageServerSkin = 6,
}

/// <summary>One thing about one node, as it was before a tree changed it. It is reverted only while the node lives.</summary>
public abstract class SnapshotBase(ESnapType kind)
{
    public ESnapType ESnapType => kind;

    public virtual void Record() { }

    public abstract void Revert();
}

/// <summary>A pose. Workers are not put back but walk back, except from the rides of the top-stage machines.</summary>
public sealed class TransformSnapshot(Node subject, string? behaviorName) : SnapshotBase(ESnapType.Transform)
{
    static readonly HashSet<string?> SnapBackTrees =
    [
        "RepairBehavior6_3",
        "RepairBehavior6_4",
        "WashBehavior6_1",
        "WashBehavior6_2",
        "WashBehavior6_3",
        "WashBehavior6_4",
    ];

    (Vector3 Position, Vector3 LocalScale, Quaternion Rotation) pose;

    public override void Record() => pose = (subject.Position, subject.LocalScale, subject.Rotation);

    public override void Revert()
    {
        if (subject.Get<GarageServer>() is not { } worker)
            (subject.Position, subject.LocalScale, subject.Rotation) = pose;
        else if (SnapBackTrees.Contains(behaviorName))
            worker.ResetOriginPos();
        else
            worker.Back2OriginPos();
    }
}

/// <summary>Whether a node is shown; one that the tree made is destroyed as well.</summary>
public sealed class ObjectActiveSnapshot(Node subject, bool destroy = false) : SnapshotBase(ESnapType.ObjectActive)
{
    bool mActive;

    public override void Record() => mActive = subject.ActiveSelf;

    public override void Revert()
    {
        subject.SetActive(mActive);
        if (destroy)
            subject.Destroy();
    }
}

/// <summary>The state that an animator was in.</summary>
public sealed class AnimatorSnapshot(Animator animator) : SnapshotBase(ESnapType.Animator)
{
    string state = "";

    // A worker caught on the way back from the last tree would otherwise be left walking on the spot.
    public override void Record() =>
        state = animator.Node.GetInParent<GarageServer>() is null ? animator.State : GarageServer.IdleState;

    public override void Revert()
    {
        animator.Speed = 1;
        if (animator.HasState(state))
            animator.Play(state);
    }
}

/// <summary>Particles that the tree made.</summary>
public sealed class ParticleSnapshot(Node particles) : SnapshotBase(ESnapType.Particle)
{
    public override void Revert() => particles.Destroy();
}

/// <summary>The parent that a node had.</summary>
public sealed class ParentSnapshot(Node subject) : SnapshotBase(ESnapType.Parent)
{
    readonly Node? parent = subject.Parent;

    public override void Revert() => subject.SetParent(parent.OrNull());
}

/// <summary>A node that was put on its spot's clock.</summary>
public sealed class SpeedSnapshot(Node subject) : SnapshotBase(ESnapType.Speed)
{
    public override void Revert() => subject.Clock = null;
}

/// <summary>A worker whose skin the tree changed.</summary>
public sealed class GarageServerSkinSnapshot(GarageServerSkinComponent skin) : SnapshotBase(ESnapType.GarageServerSkin)
{
    public override void Revert() => skin.RevertSkin();
}
