using System.Runtime.CompilerServices;

namespace Garage.Engine.Navigation;

/// <summary>A turned rectangle on the ground plan (x, z): what a body or a wall covers, seen from above.</summary>
/// <param name="Along">A unit direction along the length.</param>
/// <param name="Half">Half the width across, half the length along.</param>
public readonly record struct Footprint(Vector2 Center, Vector2 Along, Vector2 Half)
{
    public static Footprint Of(Vector3 position, Vector3 forward, Vector2 size) =>
        new(
            position.XZ(),
            forward.XZ().Normalized() is var along && along != Vector2.Zero ? along : Vector2.UnitY,
            size / 2
        );

    Vector2 Across => new(Along.Y, -Along.X);

    public Footprint Grown(float by) => this with { Half = Half + new Vector2(by) };

    /// <summary>Half the size of the upright box around it, along the plan's own axes.</summary>
    public Vector2 Extent
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get =>
            new(
                Half.X * MathF.Abs(Along.Y) + Half.Y * MathF.Abs(Along.X),
                Half.X * MathF.Abs(Along.X) + Half.Y * MathF.Abs(Along.Y)
            );
    }

    /// <summary>Whether the two share ground, by the separating axes of both.</summary>
    public bool Overlaps(in Footprint other) =>
        // Most pairs are far apart, and the boxes around them tell so at a fraction of the cost.
        !BoxesApart(other)
        && !Separates(Along, other)
        && !Separates(Across, other)
        && !Separates(other.Along, other)
        && !Separates(other.Across, other);

    /// <summary>
    /// How far apart the two stand along the axis that parts them most; below zero, how deep they overlap along the
    /// axis where they overlap least.
    /// </summary>
    public float Apart(in Footprint other) =>
        MathF.Max(
            MathF.Max(Gap(Along, other), Gap(Across, other)),
            MathF.Max(Gap(other.Along, other), Gap(other.Across, other))
        );

    float Gap(Vector2 axis, in Footprint other) =>
        MathF.Abs(Vector2.Dot(other.Center - Center, axis)) - Reach(axis) - other.Reach(axis);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool BoxesApart(in Footprint other)
    {
        var (apart, reach) = (Vector2.Abs(other.Center - Center), Extent + other.Extent);
        return apart.X > reach.X || apart.Y > reach.Y;
    }

    bool Separates(Vector2 axis, in Footprint other)
    {
        var apart = MathF.Abs(Vector2.Dot(other.Center - Center, axis));
        return apart > Reach(axis) + other.Reach(axis);
    }

    float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(Across, axis)) + Half.Y * MathF.Abs(Vector2.Dot(Along, axis));
}
