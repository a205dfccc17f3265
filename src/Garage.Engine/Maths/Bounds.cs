/*
 * Holds an axis-aligned box as centre and full size, from which corners, tests and growth are
 * derived. The tests compare half sizes, so Size should have no negative part, which FromCorners
 * ensures.
 */
namespace Garage.Engine.Maths;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners may come in any order: x of 3 and 1 gives centre 2 and size 2.
    /// </summary>
    public static Bounds FromCorners(Vector3 a, Vector3 b) => new((a + b) / 2, Vector3.Abs(b - a));

    /// <summary>
    /// Points on a face count as inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Boxes that merely touch also intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Max(Min, Vector3.Min(Max, point));

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Two opposite corners suffice, as the box is upright.
    /// </summary>
    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The box around this one once it has been transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
                + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
                + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z
        );
}

/// <summary>A box of whole cells.</summary>
public record struct BoundsInt(Vector3Int Position, Vector3Int Size);

/// <summary>A run of whole numbers.</summary>
public record struct RangeInt(int Start, int Length);
