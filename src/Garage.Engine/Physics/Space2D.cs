/*
 * Runs one Aether world as an engine system and answers overlap and ray queries against it. In
 * each fixed phase bodies follow their nodes, the simulation steps, bodies move their nodes,
 * broken hinges are settled, and touching pairs go to the contact tracker, which calls the
 * listeners last. Tags lead back from Aether's objects: a fixture's to its Collider2D, a body's to
 * its Body2D.
 */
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
    readonly HashSet<(Collider2D, Collider2D)> ignoredPairs = [];

    public Space2D() => Simulation.ContactManager.ContactFilter = MayCollide;

    /// <summary>The pull on every body that has gravity, in units a second squared; it lasts until it is set again.</summary>
    public static Vector2 Gravity
    {
        get => Convert(Current.Simulation.Gravity);
        set => Current.Simulation.Gravity = Convert(value);
    }

    /// <summary>What the world pulls with when nothing has changed it.</summary>
    public static Vector2 EarthPull => new(0, EarthGravity);

    internal static Space2D Current => World.System<Space2D>();

    internal Aether.Dynamics.World Simulation { get; } = new(new Aether.Common.Vector2(0, EarthGravity));

    internal List<Collider2D> Colliders { get; } = [];

    internal List<Hinge2D> Hinges { get; } = [];

    /// <summary>Lets two colliders pass through each other, or stops them again. It lasts as long as both do.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        var pairs = Current.ignoredPairs;
        if (ignore)
            pairs.Add(Ordered(a, b));
        else
            pairs.Remove(Ordered(a, b));
    }

    public static bool IsIgnoringCollision(Collider2D a, Collider2D b) => Current.ignoredPairs.Contains(Ordered(a, b));

    /// <summary>
    /// Called when a collider is destroyed, not when it is disabled, so an ignored pair survives
    /// switching a collider off and on.
    /// </summary>
    internal void Forget(Collider2D collider) =>
        ignoredPairs.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);

    public static IEnumerable<Collider2D> OverlapCircle(Vector2 center, float radius, int layerMask = Layers.All)
    {
        var found = new Collider2D[Current.Colliders.Count];
        return found[..OverlapCircle(center, radius, found, layerMask)];
    }

    /// <returns>How many colliders were written; those that do not fit are left out.</returns>
    public static int OverlapCircle(Vector2 center, float radius, Collider2D[] into, int layerMask = Layers.All)
    {
        var space = Current;
        // Nodes may have moved or been scaled since the last step, so shapes and bodies catch up
        // before the test.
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
        // Caps the default infinite distance, since infinity times a zero component of the
        // direction would be NaN.
        const float Farthest = 1e4f;
        // Aether's ray cast passes over a shape that holds the ray's start, so that case is tested
        // first. This query also calls FollowNodes, on which the ray cast below relies.
        var nearest = OverlapPoint(origin, layerMask).FirstOrDefault();
        var reach = direction.Normalized() * MathF.Min(maxDistance, Farthest);
        if (nearest is null && reach != Vector2.Zero)
            Current.Simulation.RayCast(Narrow, Convert(origin), Convert(origin + reach));
        return nearest;

        float Narrow(Fixture fixture, Aether.Common.Vector2 point, Aether.Common.Vector2 normal, float fraction)
        {
            var collider = (Collider2D)fixture.Tag;
            // Returning -1 makes the cast ignore this fixture and go on.
            if (!Layers.Contains(layerMask, collider.Node.Layer))
                return -1;
            nearest = collider;
            // Cuts the ray at this hit, so that later ones can only be nearer: a hit at 0.5 of a
            // 10 unit ray leaves 5 units to search.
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
        // Settling raises Broken, whose handlers may remove more hinges, so the index is checked
        // again: if five hinges shrink to two at index 4, indices 3 and 2 are skipped.
        for (var i = Hinges.Count - 1; i >= 0; i--)
            if (i < Hinges.Count)
                Hinges[i].Settle();

        // The list also holds pairs whose bounding boxes merely overlap. Touching pairs are
        // entered both ways round, so that listeners on either node hear of the other.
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

    /// <summary>
    /// Sorts by hash code: with hashes 3 and 7, either order of arguments gives the pair led by 3.
    /// </summary>
    static (Collider2D, Collider2D) Ordered(Collider2D a, Collider2D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    bool MayCollide(Fixture a, Fixture b) =>
        ignoredPairs.Count == 0 || !ignoredPairs.Contains(Ordered((Collider2D)a.Tag, (Collider2D)b.Tag));

    internal void FollowNodes()
    {
        // Refitting comes before the walk over the bodies because it replaces fixtures and can add
        // a body to a node without one.
        for (var i = 0; i < Colliders.Count; i++)
            Colliders[i].Refit();
        foreach (var body in Simulation.BodyList)
            ((Body2D)body.Tag).FollowNode();
    }
}
