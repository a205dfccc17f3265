namespace Garage.Engine.Maths;

/// <summary>Directions of the left-handed, y-up space, and what <see cref="Vector3"/> and <see cref="Vector2"/> lack.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length && length > Tiny ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length && length > Tiny ? vector / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>As seen from above.</summary>
    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>A point of the ground plan, at a height.</summary>
    public static Vector3 OnGround(this Vector2 plan, float y = 0) => new(plan.X, y, plan.Y);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
        Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized() * maxStep;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0), new Vector3(target, 0), maxStep).XY();

    public static Vector3 ClampLength(Vector3 vector, float max) =>
        vector.Length() > max ? vector.Normalized() * max : vector;

    public static Vector2 ClampLength(Vector2 vector, float max) =>
        vector.Length() > max ? vector.Normalized() * max : vector;

    /// <summary>Degrees between two directions, from 0 to 180.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadToDeg;

    /// <summary>The turn about y that makes a node face along a direction.</summary>
    public static float Yaw(this Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Scalar.RadToDeg;
}

/// <summary>A pair of whole numbers, such as a cell of a grid.</summary>
public record struct Vector2Int(int X, int Y);

/// <summary>Three whole numbers.</summary>
public record struct Vector3Int(int X, int Y, int Z);
