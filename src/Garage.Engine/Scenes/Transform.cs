using System.Runtime.CompilerServices;

namespace Garage.Engine.Scenes;

/// <summary>The spatial half of a <see cref="Node"/>: a pose relative to its parent, and the world pose that follows.</summary>
public abstract class Transform : SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool isStale = true;
    int poseVersion;

    /// <summary>The local rotation or scale has changed since the world rotation was last worked out.</summary>
    bool turnedOrScaled = true;

    /// <summary>
    /// Unturned and unscaled, as most nodes are: their local matrix is the identity moved to the local position, and is
    /// not worked out.
    /// </summary>
    bool plain = true;

    /// <summary>The parent and its pose when the world rotation was last worked out.</summary>
    Transform? rotatedUnder;

    int rotatedUnderPose;

    /// <summary>
    /// The pose version at which this node and every node above it were found at the origin, unturned and unscaled:
    /// while the pose stands at that version, a point in the world is a point under this node as it is.
    /// </summary>
    int standsAsWorldAt = -1;

    /// <summary>An animator's rig whose pose of this node is due: it is worked out when anything reads or sets the pose.</summary>
    internal Animation.Rig? DueRig;

    /// <summary>
    /// Told when the world pose may have changed: once, when a pose that was up to date goes stale, so that whoever
    /// listens must read the pose (or its <see cref="PoseVersion"/>) to be told of the next change.
    /// </summary>
    internal Action? PoseChanged
    {
        get => seldom?.PoseChanged;
        set
        {
            if (seldom is not null || value is not null)
                Seldom.PoseChanged = value;
        }
    }

    /// <summary>Null until the node is given something that few nodes have.</summary>
    NodeSeldom? seldom;

    private protected NodeSeldom? SeldomIfAny => seldom;

    /// <summary>What few nodes have, made on the first ask: ask only to set something.</summary>
    private protected NodeSeldom Seldom => seldom ??= new();

    private protected Transform() { }

    public Node? Parent
    {
        get;
        private protected set
        {
            if (field != value)
                Timing.Clock.Reordered((Node)this);
            field = value;
        }
    }

    public Vector3 LocalPosition
    {
        get
        {
            SettlePose();
            return localPosition;
        }
        set
        {
            SettlePose();
            if (localPosition == value)
                return;
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            SettlePose();
            return localRotation;
        }
        set
        {
            SettlePose();
            if (localRotation == value)
                return;
            (localRotation, turnedOrScaled, plain) = (value, true, IsPlain(value, localScale));
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            SettlePose();
            return localScale;
        }
        set
        {
            SettlePose();
            if (localScale == value)
                return;
            (localScale, turnedOrScaled, plain) = (value, true, IsPlain(localRotation, value));
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Freshen();
            return worldRotation;
        }
        set => LocalRotation = LocalRotationFor(value);
    }

    /// <summary>The local rotation that turns this node to a world rotation, under its parent as it stands.</summary>
    public Quaternion LocalRotationFor(Quaternion rotation) =>
        Parent is null ? rotation : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * rotation);

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales above; exact unless a turned child sits under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : LocalScale * Parent.WorldScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Freshen();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            Freshen();
            return poseVersion;
        }
    }

    /// <summary>Null until the first child comes: most nodes never have one.</summary>
    List<Node>? childList;

    static readonly List<Node> NoChildren = [];

    /// <summary>The children in order, to read: a node with none shares one empty list, which nothing may add to.</summary>
    private protected List<Node> ChildList => childList ?? NoChildren;

    /// <summary>The children in order, made on the first ask with room for one, for a child about to join.</summary>
    private protected List<Node> ChildListToJoin => childList ??= new(1);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    /// <summary>World to local. An axis scaled to nothing gives 0 rather than infinity.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => ToLocal(world, out _);

    Vector3 ToLocal(Vector3 world, out bool asWorld)
    {
        // A fresh pose has no rig due on it or above it, so nothing above can have moved since the version was kept.
        if (!isStale && standsAsWorldAt == poseVersion && KeptByZeros(world))
        {
            asWorld = true;
            return world;
        }
        var inParent = world;
        asWorld = true;
        if (Parent is { } parent)
            inParent = parent.ToLocal(world, out asWorld);
        SettlePose();
        // Most nodes above what moves stand at the origin, unturned and unscaled, where the sums below only add zeros.
        if (localPosition == Vector3.Zero && localRotation == Quaternion.Identity && localScale == Vector3.One)
        {
            if (asWorld && !isStale)
                standsAsWorldAt = poseVersion;
            if (KeptByZeros(inParent))
                return inParent;
        }
        else
            asWorld = false;
        var local = Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition);
        // Most nodes are not scaled, and a number divided by one is that number to the bit.
        return localScale == Vector3.One ? local : Unscale(local, localScale);
    }

    // Adding a zero of either sign gives back any finite number but a zero of negative sign, which it turns positive;
    // and a zero times a finite number is a zero.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool KeptByZeros(Vector3 point) => Kept(point.X) && Kept(point.Y) && Kept(point.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Kept(float x) => float.IsFinite(x) && BitConverter.SingleToInt32Bits(x) != int.MinValue;

    /// <summary>Moves along this node's own axes.</summary>
    public void Translate(Vector3 local) => Position += TransformDirection(local);

    /// <summary>Turns about this node's own axes, in degrees.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(euler));

    // A turn equal to none, zeros of negative sign and all, and a scale of one make the identity to the bit.
    static bool IsPlain(Quaternion rotation, Vector3 scale) => rotation == Quaternion.Identity && scale == Vector3.One;

    private protected static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0 ? 0 : value.X / scale.X,
            scale.Y == 0 ? 0 : value.Y / scale.Y,
            scale.Z == 0 ? 0 : value.Z / scale.Z
        );

    // A stale node never has fresh descendants, so the walk can stop at the first one.
    internal void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        PoseChanged?.Invoke();
        foreach (var child in ChildList)
            child.MarkStale();
    }

    void SettlePose()
    {
        if (DueRig is { } rig)
            rig.Settle();
    }

    // Asked at every read of the world pose, which mostly finds it fresh.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Freshen()
    {
        if (isStale)
            Refresh();
    }

    void Refresh()
    {
        SettlePose();
        isStale = false;
        poseVersion++;
        var turned = turnedOrScaled;
        turnedOrScaled = false;
        // Worked out afresh at each freshening of a node turned or scaled, rather than kept in every node.
        worldMatrix = plain
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        if (Parent is null)
        {
            (worldRotation, rotatedUnder) = (localRotation, null);
            return;
        }
        worldMatrix *= Parent.WorldMatrix;
        // Where neither this node's rotation nor the parent's pose has changed, neither has the world rotation.
        var parentPose = Parent.PoseVersion;
        if (turned || rotatedUnder != Parent || rotatedUnderPose != parentPose)
            (worldRotation, rotatedUnder, rotatedUnderPose) = (Parent.Rotation * localRotation, Parent, parentPose);
    }
}
