namespace Garage.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Rays and overlaps against the enabled 3D colliders.</summary>
public static class Raycaster
{
    /// <summary>Every layer but the one that rays skip.</summary>
    public const int DefaultLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>The nearest hit on the layers of a mask and, if one is given, with a tag.</summary>
    public static bool Cast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers,
        string? tag = null
    )
    {
        hit = default;
        foreach (var collider in World.System<ColliderSet>().All)
        {
            if (!Layers.Contains(layerMask, collider.Node.Layer) || (tag is not null && collider.Node.Tag != tag))
                continue;
            if (collider.DistanceAlong(ray) is { } distance && distance <= maxDistance)
                (hit, maxDistance) = (new(collider, ray.PointAt(distance), distance), distance);
        }

        return hit.Collider is not null;
    }

    public static IEnumerable<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All) =>
        World.System<ColliderSet>().All.FindAll(collider => Touches(collider, center, radius, layerMask));

    /// <returns>How many colliders were written; those that do not fit are left out.</returns>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] into, int layerMask = Layers.All)
    {
        var count = 0;
        foreach (var collider in World.System<ColliderSet>().All)
            if (count < into.Length && Touches(collider, center, radius, layerMask))
                into[count++] = collider;
        return count;
    }

    static bool Touches(Collider collider, Vector3 center, float radius, int layerMask) =>
        Layers.Contains(layerMask, collider.Node.Layer)
        && Vector3.Distance(collider.ClosestPoint(center), center) <= radius;
}
