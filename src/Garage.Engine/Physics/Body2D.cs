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
    readonly List<Hinge2D> hinges = [];
    Body? body;
    int seenPose;

    /// <summary>May change at any time: a kinematic body set dynamic starts to fall at the next fixed step.</summary>
    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (body is not null)
                body.BodyType = TypeOf(value);
        }
    } = BodyKind.Dynamic;

    public float Mass { get; init; } = 1;

    public bool HasGravity
    {
        get;
        set
        {
            field = value;
            if (body is not null)
                body.IgnoreGravity = !value;
        }
    } = true;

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

    /// <summary>The pins that hold it to other bodies.</summary>
    public ListView<Hinge2D> Hinges => new(hinges);

    internal Body Body => body ??= CreateBody();

    /// <summary>Pins another body to this one at a world point. Both must be enabled.</summary>
    /// <param name="limitDegrees">How far either way the two may turn against each other; 180 or more is no limit.</param>
    /// <param name="breakForce">The force at which the pin gives way; infinity for never.</param>
    public Hinge2D PinTo(Body2D other, Vector2 point, float limitDegrees = 180, float breakForce = float.MaxValue)
    {
        Space2D.Current.FollowNodes();
        var hinge = new Hinge2D(this, other, point, limitDegrees, breakForce);
        hinges.Add(hinge);
        other.hinges.Add(hinge);
        Space2D.Current.Hinges.Add(hinge);
        return hinge;
    }

    internal void Forget(Hinge2D hinge)
    {
        hinges.Remove(hinge);
        Space2D.Current.Hinges.Remove(hinge);
    }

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

    protected override void OnDestroyed()
    {
        for (var i = hinges.Count - 1; i >= 0; i--)
            hinges[i].Drop();
        body?.World?.Remove(body);
    }

    static BodyType TypeOf(BodyKind kind) =>
        kind switch
        {
            BodyKind.Static => BodyType.Static,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Dynamic,
        };

    Body CreateBody()
    {
        var created = Space2D.Current.Simulation.CreateBody(
            Space2D.Convert(Position),
            Node.EulerAngles.Z * Scalar.DegToRad,
            TypeOf(Kind)
        );
        (created.Tag, created.IgnoreGravity) = (this, !HasGravity);
        return created;
    }
}
