/*
 * Builds rotations from angles, axes or directions, and reads them back as Euler angles. Callers
 * pass and get degrees, converted to radians only around the maths calls. Positive pitch tips
 * forward down, so Look negates the climb and ToEuler negates M32.
 */
namespace Garage.Engine.Maths;

/// <summary>Quaternions in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegToRad);

    /// <summary>Faces along a direction without rolling.</summary>
    public static Quaternion Look(Vector3 forward) =>
        Euler(-MathF.Atan2(forward.Y, forward.XZ().Length()) * Scalar.RadToDeg, forward.Yaw(), 0);

    /// <summary>
    /// Finds the roll by viewing up from the unrolled rotation: facing z with up along x gives a
    /// roll of -90. The roll is the right-hand factor, so it turns about the node's own z.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var level = Look(forward);
        var localUp = Quaternion.Conjugate(level).Rotate(up);
        return level * Euler(0, 0, MathF.Atan2(-localUp.X, localUp.Y) * Scalar.RadToDeg);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        const float StraightUp = 1e-4f;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The third row is the rotated forward, so this is its horizontal length. Near zero, yaw
        // and roll turn about one axis; roll is then set to 0 and yaw read from the rotated x
        // axis.
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var (yaw, roll) =
            level > StraightUp
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0);
        // Pitch stays within 90 degrees of level, so 30 degrees upward reads as 330.
        return new(Degrees(MathF.Atan2(-m.M32, level)), Degrees(yaw), Degrees(roll));

        // Rounding noise just below zero would otherwise read as 360.
        static float Degrees(float radians) =>
            radians < -1e-5f ? radians * Scalar.RadToDeg + 360 : MathF.Max(0, radians * Scalar.RadToDeg);
    }

    /// <summary>Degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Scalar.RadToDeg;

    /// <summary>
    /// With 90 degrees to go and a limit of 30, it slerps a third of the way.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle && angle <= maxDegrees
            ? to
            : Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
}
