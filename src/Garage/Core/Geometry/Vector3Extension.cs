/*
 * Builds changed copies of 3D vectors, snaps and clamps them, measures and applies turns about an
 * axis, and places fixed or random points around a centre. The arc and sector methods work on the
 * ground plane: they drop the height, let their 2D counterparts do the work with z in the place of
 * y, and put the centre's height back.
 */
namespace Garage.Core.Geometry;

/// <summary>Copies of a 3D vector with something changed. Angles are degrees.</summary>
public static class Vector3Extension
{
    public static Vector2 ToV2(this Vector3 v) => v.XY();

    /// <summary>
    /// The z lands in the Y of the result.
    /// </summary>
    public static Vector2 XZV2(this Vector3 v) => v.XZ();

    public static Vector3 NewX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 NewY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 NewZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector3 NewXY(this Vector3 v, float x, float y) => new(x, y, v.Z);

    public static Vector3 NewXZ(this Vector3 v, float x, float z) => new(x, v.Y, z);

    public static Vector3 NewYZ(this Vector3 v, float y, float z) => new(v.X, y, z);

    public static Vector3 OffsetX(this Vector3 v, float x) => new(v.X + x, v.Y, v.Z);

    public static Vector3 OffsetY(this Vector3 v, float y) => new(v.X, v.Y + y, v.Z);

    public static Vector3 OffsetZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z + z);

    public static Vector3 OffsetXY(this Vector3 v, float x, float y) => new(v.X + x, v.Y + y, v.Z);

    public static Vector3 OffsetXZ(this Vector3 v, float x, float z) => new(v.X + x, v.Y, v.Z + z);

    public static Vector3 OffsetYZ(this Vector3 v, float y, float z) => new(v.X, v.Y + y, v.Z + z);

    public static Vector3 ScaleX(this Vector3 v, float x) => new(v.X * x, v.Y, v.Z);

    public static Vector3 ScaleY(this Vector3 v, float y) => new(v.X, v.Y * y, v.Z);

    public static Vector3 ScaleZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z * z);

    public static Vector3 ScaleXY(this Vector3 v, float x, float y) => new(v.X * x, v.Y * y, v.Z);

    public static Vector3 ScaleXZ(this Vector3 v, float x, float z) => new(v.X * x, v.Y, v.Z * z);

    public static Vector3 ScaleYZ(this Vector3 v, float y, float z) => new(v.X, v.Y * y, v.Z * z);

    public static Vector3 GetScaled(this Vector3 v, Vector3 u) => v * u;

    public static Vector3 Multiple(this Vector3 v, Vector3 u) => v * u;

    public static Vector3 Divide(this Vector3 v, Vector3 u) => v / u;

    /// <summary>
    /// A time outside 0 to 1 gives one of the two ends.
    /// </summary>
    public static Vector3 Lerp(this Vector3 source, Vector3 target, float time) =>
        Vector3.Lerp(source, target, Scalar.Clamp01(time));

    public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max) => Vector3.Clamp(v, min, max);

    public static Vector3 Clamp(this Vector3 v, Bounds bounds) => v.Clamp(bounds.Min, bounds.Max);

    /// <summary>
    /// Signs count, so (2, 2, -2) is not uniform.
    /// </summary>
    public static bool IsUniformScale(this Vector3 v) =>
        Scalar.Approximately(v.X, v.Y) && Scalar.Approximately(v.X, v.Z);

    /// <summary>The nearest multiple of the step on each axis; a step of 0 leaves its axis alone.</summary>
    public static Vector3 SnapBy(this Vector3 v, Vector3 u) => new(Snap(v.X, u.X), Snap(v.Y, u.Y), Snap(v.Z, u.Z));

    /// <summary>
    /// The cross product points along the axis for a positive turn and against it for a negative
    /// one. A dot product of 0 counts as positive, so opposite vectors give 180. AngleOnXZ passes
    /// minus Up because the cross product of +x and +z is -y, which makes turns from +x toward +z
    /// positive.
    /// </summary>
    public static float AngleTo(this Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Vectors.Angle(from, to) : Vectors.Angle(from, to);

    /// <summary>The heading on the ground, from +x toward +z.</summary>
    public static float AngleOnXZ(this Vector3 v) => Vectors.Right.AngleTo(v.NewY(0), -Vectors.Up);

    public static Vector3 RotateBy(this Vector3 v, float angle, Vector3 axis) =>
        Rotations.AngleAxis(angle, axis).Rotate(v);

    public static Vector3 RandomPositionOnSphere(this Vector3 center, float radius) =>
        center + Rng.OnUnitSphere * radius;

    /// <summary>
    /// The radius is drawn evenly, so points crowd toward the centre: with a minRadius of 0, about
    /// half fall within half the radius, which is an eighth of the volume.
    /// </summary>
    public static Vector3 RandomPositionInSphere(this Vector3 center, float maxRadius, float minRadius = 0) =>
        center + Rng.OnUnitSphere * Rng.Range(minRadius, maxRadius);

    /// <summary>
    /// An angle of 90 points toward +z: around (1, 5, 1), a radius of 2 gives about (1, 5, 3).
    /// </summary>
    public static Vector3 PositionOnArcXZ(this Vector3 center, float radius, float angle) =>
        center.XZ().PositionOnArc(radius, angle).OnGround(center.Y);

    public static Vector3 RandomPositionOnArcXZ(
        this Vector3 center,
        float radius,
        float startAngle = 0,
        float endAngle = 360
    ) => center.XZ().RandomPositionOnArc(radius, startAngle, endAngle).OnGround(center.Y);

    public static Vector3 RandomPositionInSectorXZ(
        this Vector3 center,
        float maxRadius,
        float minRadius = 0,
        float startAngle = 0,
        float endAngle = 360
    ) => center.XZ().RandomPositionInSector(maxRadius, minRadius, startAngle, endAngle).OnGround(center.Y);

    /// <summary>
    /// A step of 0 is caught first, as dividing by it would end in NaN. With a step of 0.5, 1.3
    /// becomes 2.6, rounds to 3 and gives 1.5. MathF.Round takes halves to the even number, so with
    /// a step of 1 both 1.5 and 2.5 give 2.
    /// </summary>
    static float Snap(float value, float step) =>
        Scalar.Approximately(step, 0) ? value : step * MathF.Round(value / step);
}
