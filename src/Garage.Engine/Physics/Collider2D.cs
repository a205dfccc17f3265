using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Garage.Engine.Physics;

/// <summary>
/// A shape of its node's <see cref="Body2D"/>; a node without one gets a static body. The shape follows the node's
/// scale, so a beam stretched at run time collides along its whole length.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 builtScale;

    public Vector2 Offset { get; init; }

    /// <summary>A trigger reports contacts and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The width and height of the shape in the world, before its node is turned.</summary>
    public abstract Vector2 WorldSize { get; }

    internal Fixture? Fixture { get; private set; }

    private protected Vector2 Scale => Vector2.Abs(Node.WorldScale.XY());

    protected override void OnEnabled()
    {
        Build();
        Space2D.Current.Colliders.Add(this);
    }

    protected override void OnDisabled()
    {
        Space2D.Current.Colliders.Remove(this);
        Unbuild();
    }

    protected override void OnDestroyed() => Space2D.Current.Forget(this);

    /// <summary>Makes the shape anew when the node's scale has changed since it was made.</summary>
    internal void Refit()
    {
        if (Fixture is null || Scale == builtScale)
            return;
        Unbuild();
        Build();
    }

    void Build()
    {
        var body = Get<Body2D>() ?? Node.Add(new Body2D { Kind = BodyKind.Static });
        builtScale = Scale;
        Fixture = body.Body.CreateFixture(CreateShape());
        (Fixture.Tag, Fixture.IsSensor) = (this, IsTrigger);
        body.Weigh();
    }

    void Unbuild()
    {
        if (Fixture?.Body is { World: not null } body)
            body.Remove(Fixture);
        Fixture = null;
    }

    private protected abstract Shape CreateShape();
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; init; } = Vector2.One;

    public override Vector2 WorldSize => Size * Scale;

    private protected override Shape CreateShape() =>
        new PolygonShape(
            PolygonTools.CreateRectangle(
                Size.X * Scale.X / 2,
                Size.Y * Scale.Y / 2,
                Space2D.Convert(Offset * Scale),
                0
            ),
            1
        );
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; init; } = 0.5f;

    public override Vector2 WorldSize => new(2 * Radius * MathF.Max(Scale.X, Scale.Y));

    private protected override Shape CreateShape() =>
        new CircleShape(WorldSize.X / 2, 1) { Position = Space2D.Convert(Offset * Scale) };
}
