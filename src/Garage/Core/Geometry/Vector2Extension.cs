/*
 * Builds changed copies of 2D vectors, measures signed angles, and places fixed or random points
 * on arcs. The arc methods build on each other: a random sector point draws a radius, a random arc
 * point draws an angle, and PositionOnArc turns both into a position through RotateBy. SnapBy and
 * AngleTo lift their vectors to 3D with a z of 0 and reuse the 3D arithmetic.
 */
namespace Garage.Core.Geometry;

/// <summary>Copies of a 2D vector with something changed. Angles are degrees, counter-clockwise from +x.</summary>
public static class Vector2Extension
{
    public static Vector3 ToV3(this Vector2 v) => new(v, 0);

    public static Vector3 XZV3(this Vector2 v) => v.OnGround();

    public static Vector2 NewX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 NewY(this Vector2 v, float y) => new(v.X, y);

    public static Vector2 OffsetX(this Vector2 v, float x) => new(v.X + x, v.Y);

    public static Vector2 OffsetY(this Vector2 v, float y) => new(v.X, v.Y + y);

    public static Vector2 ScaleX(this Vector2 v, float x) => new(v.X * x, v.Y);

    public static Vector2 ScaleY(this Vector2 v, float y) => new(v.X, v.Y * y);

    public static Vector2 GetScaled(this Vector2 v, Vector2 u) => v * u;

    public static Vector2 Multiple(this Vector2 v, Vector2 u) => v * u;

    public static Vector2 Divide(this Vector2 v, Vector2 u) => v / u;

    /// <summary>
    /// Vector2.Lerp does not clamp by itself, so without Clamp01 a time of 1.5 would overshoot the
    /// target.
    /// </summary>
    public static Vector2 Lerp(this Vector2 source, Vector2 target, float time) =>
        Vector2.Lerp(source, target, Scalar.Clamp01(time));

    public static Vector2 Clamp(this Vector2 v, Vector2 min, Vector2 max) => Vector2.Clamp(v, min, max);

    /// <summary>
    /// The result may lie on the top or right edge, which the rectangle counts as outside.
    /// </summary>
    public static Vector2 Clamp(this Vector2 v, Rect rect) => v.Clamp(rect.Min, rect.Max);

    public static bool IsUniformScale(this Vector2 v) => Scalar.Approximately(v.X, v.Y);

    /// <summary>The nearest multiple of the step on each axis; a step of 0 leaves its axis alone.</summary>
    public static Vector2 SnapBy(this Vector2 v, Vector2 u) => v.ToV3().SnapBy(u.ToV3()).ToV2();

    public static float Angle(this Vector2 v) => Vector2.UnitX.AngleTo(v);

    /// <summary>From -180 up to, not including, 180.</summary>
    public static float AngleTo(this Vector2 from, Vector2 to)
    {
        // This angle has no sign; the cross product below supplies it, positive when the target
        // lies counter-clockwise. From (0, 1) to (1, 0) the test is 0 > 1, which fails and gives
        // -90. Opposite vectors have a cross product of 0 and take the minus branch, hence -180
        // and not 180.
        var angle = Vectors.Angle(from.ToV3(), to.ToV3());
        return from.X * to.Y > from.Y * to.X ? angle : -angle;
    }

    /// <summary>
    /// CreateRotation takes radians. Turning (1, 0) by 90 gives about (0, 1).
    /// </summary>
    public static Vector2 RotateBy(this Vector2 v, float angle) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(angle * Scalar.DegToRad));

    /// <summary>
    /// Around (1, 1), a radius of 2 and an angle of 90 give about (1, 3).
    /// </summary>
    public static Vector2 PositionOnArc(this Vector2 center, float radius, float angle) =>
        center + new Vector2(radius, 0).RotateBy(angle);

    public static Vector2 RandomPositionOnArc(
        this Vector2 center,
        float radius,
        float startAngle = 0,
        float endAngle = 360
    ) => center.PositionOnArc(radius, Rng.Range(startAngle, endAngle));

    /// <summary>The radius is drawn evenly, so points crowd toward the centre.</summary>
    public static Vector2 RandomPositionInSector(
        this Vector2 center,
        float maxRadius,
        float minRadius = 0,
        float startAngle = 0,
        float endAngle = 360
    ) => center.RandomPositionOnArc(Rng.Range(minRadius, maxRadius), startAngle, endAngle);
}
