using nkast.Aether.Physics2D.Dynamics;

namespace Garage.Engine.Physics;

public enum BodyKind
{
    Static,

    /// <summary>Moved by its velocity or its node, never by forces.</summary>
    Kinematic,
    Dynamic,
}

/// <summary>A rigid body in the x-y plane, made of the <see cref="Collider2D"/>s on its node. Moving the node moves the body.</summary>
public sealed class Body2D : Component
{
    Body? body;
    int seenPose;

    public BodyKind Kind { get; init; } = BodyKind.Dynamic;

    public float Mass { get; init; } = 1;

    public bool HasGravity { get; init; } = true;

    public Vector2 Position => Node.Position.XY();

    public Vector2 Velocity
    {
        get => Space2D.Convert(Body.LinearVelocity);
        set => Body.LinearVelocity = Space2D.Convert(value);
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * Scalar.RadToDeg;
        set => Body.AngularVelocity = value * Scalar.DegToRad;
    }

    internal Body Body => body ??= CreateBody();

    /// <summary>Pushes through the next fixed step.</summary>
    public void AddForce(Vector2 force) => Body.ApplyForce(Space2D.Convert(force));

    public void AddImpulse(Vector2 impulse) => Body.ApplyLinearImpulse(Space2D.Convert(impulse));

    /// <summary>Scales the colliders' density, so that the body weighs <see cref="Mass"/> whatever their size.</summary>
    internal void Weigh()
    {
        var area = Body.FixtureList.Sum(fixture => fixture.Shape.MassData.Area);
        foreach (var fixture in Body.FixtureList)
            fixture.Shape.Density = Mass / area;
        Body.ResetMassData();
    }

    internal void FollowNode()
    {
        if (seenPose != Node.PoseVersion)
            Body.SetTransform(Space2D.Convert(Position), Node.EulerAngles.Z * Scalar.DegToRad);
        seenPose = Node.PoseVersion;
    }

    internal void MoveNode()
    {
        if (Kind == BodyKind.Static || !Body.Enabled)
            return;
        Node.Position = new(Space2D.Convert(Body.Position), Node.Position.Z);
        Node.Rotation = Rotations.Euler(0, 0, Body.Rotation * Scalar.RadToDeg);
        seenPose = Node.PoseVersion;
    }

    protected override void OnEnabled() => Body.Enabled = true;

    protected override void OnDisabled() => Body.Enabled = false;

    protected override void OnDestroyed() => body?.World?.Remove(body);

    Body CreateBody()
    {
        var type = Kind switch
        {
            BodyKind.Static => BodyType.Static,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Dynamic,
        };
        var created = Space2D.Current.Simulation.CreateBody(
            Space2D.Convert(Position),
            Node.EulerAngles.Z * Scalar.DegToRad,
            type
        );
        (created.Tag, created.IgnoreGravity) = (this, !HasGravity);
        return created;
    }
}
