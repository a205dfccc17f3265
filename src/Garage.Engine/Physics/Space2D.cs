using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D;

namespace Garage.Engine.Physics;

/// <summary>The 2D simulation in the x-y plane, and the queries against its colliders.</summary>
public sealed class Space2D : EngineSystem
{
    const float EarthGravity = -9.81f;

    readonly ContactTracker<Collider2D> contacts = new(Report);
    readonly CircleShape probe = new(1, 0);

    internal static Space2D Current => World.System<Space2D>();

    internal Aether.Dynamics.World Simulation { get; } = new(new Aether.Common.Vector2(0, EarthGravity));

    internal List<Collider2D> Colliders { get; } = [];

    public static IEnumerable<Collider2D> OverlapCircle(Vector2 center, float radius, int layerMask = Layers.All)
    {
        var found = new Collider2D[Current.Colliders.Count];
        return found[..OverlapCircle(center, radius, found, layerMask)];
    }

    /// <returns>How many colliders were written; those that do not fit are left out.</returns>
    public static int OverlapCircle(Vector2 center, float radius, Collider2D[] into, int layerMask = Layers.All)
    {
        var space = Current;
        space.FollowNodes();
        space.probe.Radius = radius;
        var at = new Aether.Common.Transform(Convert(center), 0);
        var count = 0;
        foreach (var collider in space.Colliders)
            if (
                count < into.Length
                && Layers.Contains(layerMask, collider.Node.Layer)
                && Overlaps(collider.Fixture!, space.probe, at)
            )
                into[count++] = collider;
        return count;
    }

    public static IEnumerable<Collider2D> OverlapPoint(Vector2 point, int layerMask = Layers.All) =>
        OverlapCircle(point, 1e-4f, layerMask);

    /// <summary>The first collider along a ray, which may be one that the ray starts in.</summary>
    public static Collider2D? Cast(
        Vector2 origin,
        Vector2 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Raycaster.DefaultLayers
    )
    {
        const float Farthest = 1e4f;
        var nearest = OverlapPoint(origin, layerMask).FirstOrDefault();
        var reach = direction.Normalized() * MathF.Min(maxDistance, Farthest);
        if (nearest is null && reach != Vector2.Zero)
            Current.Simulation.RayCast(Narrow, Convert(origin), Convert(origin + reach));
        return nearest;

        float Narrow(Fixture fixture, Aether.Common.Vector2 point, Aether.Common.Vector2 normal, float fraction)
        {
            var collider = (Collider2D)fixture.Tag;
            if (!Layers.Contains(layerMask, collider.Node.Layer))
                return -1;
            nearest = collider;
            return fraction;
        }
    }

    internal static Aether.Common.Vector2 Convert(Vector2 vector) => new(vector.X, vector.Y);

    internal static Vector2 Convert(Aether.Common.Vector2 vector) => new(vector.X, vector.Y);

    protected internal override void Run(Phase phase)
    {
        if (phase != Phase.Fixed)
            return;

        FollowNodes();
        Simulation.Step(Time.FixedDelta);
        foreach (var body in Simulation.BodyList)
            ((Body2D)body.Tag).MoveNode();

        foreach (var contact in Simulation.ContactList)
        {
            if (!contact.IsTouching)
                continue;
            contacts.Touch((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
            contacts.Touch((Collider2D)contact.FixtureB.Tag, (Collider2D)contact.FixtureA.Tag);
        }

        contacts.EndStep();
    }

    static bool Overlaps(Fixture fixture, Shape shape, Aether.Common.Transform at)
    {
        var own = fixture.Body.GetTransform();
        return Aether.Collision.Collision.TestOverlap(fixture.Shape, 0, shape, 0, ref own, ref at);
    }

    static void Report(Collider2D own, Collider2D other, ContactPhase phase)
    {
        for (var i = 0; i < own.Node.Components.Count; i++)
            (own.Node.Components[i] as IContactListener2D)?.OnContact(
                new(phase, other, own.IsTrigger || other.IsTrigger)
            );
    }

    void FollowNodes()
    {
        foreach (var body in Simulation.BodyList)
            ((Body2D)body.Tag).FollowNode();
    }
}
