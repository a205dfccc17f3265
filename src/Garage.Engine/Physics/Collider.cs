namespace Garage.Engine.Physics;

/// <summary>A shape that rays hit and that reports what it touches. It moves with its node and is never pushed.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    /// <summary>Whether touching it is reported as a trigger rather than a collision.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the shape nearest to a world point; that point itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>How far along a ray the shape begins; null when the ray misses it or starts inside.</summary>
    public abstract float? DistanceAlong(Ray ray);

    /// <summary>Projecting back and forth between two convex shapes closes in on their nearest points.</summary>
    internal bool Touches(Collider other, out Vector3 point)
    {
        const int Rounds = 8;
        point = other.Bounds.Center;
        if (!Bounds.Intersects(other.Bounds))
            return false;
        for (var round = 0; round < Rounds; round++)
            point = other.ClosestPoint(ClosestPoint(point));
        return Vector3.Distance(point, ClosestPoint(point)) < 1e-2f;
    }

    protected override void OnEnabled() => World.System<ColliderSet>().Add(this);

    protected override void OnDisabled() => World.System<ColliderSet>().Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Node.WorldMatrix);

    public override Vector3 ClosestPoint(Vector3 point) =>
        Node.TransformPoint(new Bounds(Center, Size).ClosestPoint(Node.InverseTransformPoint(point)));

    public override float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        Vector3 a = (-Size / 2 - origin) / direction,
            b = (Size / 2 - origin) / direction;
        Vector3 near = Vector3.MinNumber(a, b),
            far = Vector3.MaxNumber(a, b);
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        return enter >= 0 && enter <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? enter : null;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds => new(WorldCenter, new(2 * WorldRadius));

    Vector3 WorldCenter => Node.TransformPoint(Center);

    float WorldRadius =>
        Vector3.Abs(Node.WorldScale) is var scale ? Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) : 0;

    public override Vector3 ClosestPoint(Vector3 point) =>
        WorldCenter + Vectors.ClampLength(point - WorldCenter, WorldRadius);

    public override float? DistanceAlong(Ray ray)
    {
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        var enter = along - MathF.Sqrt(WorldRadius * WorldRadius - (toCenter.LengthSquared() - along * along));
        return enter >= 0 ? enter : null;
    }
}
