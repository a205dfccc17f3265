/*
 * Converts points between the world and a camera's view, in which x runs right, y up and z is the
 * distance ahead. ToViewport and ToWorld undo each other through SizeAt, and LineOfSight builds on
 * ToWorld. WorldToClip holds the same pose and lens as a matrix, so a change to the projection
 * belongs in both places.
 */
namespace Garage.Engine.Rendering.Pipeline;

/// <summary>A camera's pose and lens at one moment.</summary>
/// <param name="HalfSize">Half the view's width and height; for a perspective view, at a distance of 1.</param>
public readonly record struct Viewpoint(
    Vector3 Position,
    Quaternion Rotation,
    Vector2 HalfSize,
    bool Orthographic,
    float Near,
    float Far
)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary><see cref="Right"/> laid on the ground.</summary>
    public Vector3 LevelRight => Math.Abs(Right.Y) < 0.99f ? Vector3.Normalize(Right with { Y = 0 }) : Vector3.UnitX;

    /// <summary>Into a cube from -1 to 1.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var lens = Matrix4x4.CreateScale(1 / HalfSize.X, 1 / HalfSize.Y, 1);
            var depth = Far - Near;
            // The perspective lens copies z into w, and dividing by w shrinks what is far. With
            // Near 1 and Far 3, M33 is 2 and M43 is -3: z = 1 gives -1 / 1 = -1, and z = 3 gives 3
            // / 3 = 1.
            if (Orthographic)
                (lens.M33, lens.M43) = (2 / depth, -(Far + Near) / depth);
            else
                (lens.M33, lens.M43, lens.M34, lens.M44) = ((Far + Near) / depth, -2 * Far * Near / depth, 1, 0);
            return Matrix4x4.Transform(Matrix4x4.CreateTranslation(-Position), Quaternion.Conjugate(Rotation)) * lens;
        }
    }

    public Vector3 ToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        return new Vector3(new Vector2(local.X, local.Y) / SizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ToWorld(Vector3 viewport)
    {
        var offset = (new Vector2(viewport.X, viewport.Y) - new Vector2(0.5f)) * SizeAt(viewport.Z);
        return Position + Vector3.Transform(new Vector3(offset, viewport.Z), Rotation);
    }

    public (Vector3 Origin, Vector3 Direction) LineOfSight(Vector2 viewport)
    {
        var origin = ToWorld(new Vector3(viewport, Near));
        return (origin, Orthographic ? Forward : Vector3.Normalize(ToWorld(new Vector3(viewport, Far)) - Position));
    }

    /// <summary>
    /// A perspective view has no size at distance 0, so ToViewport needs a point off the camera's
    /// own plane.
    /// </summary>
    Vector2 SizeAt(float distance) => HalfSize * (Orthographic ? 2 : 2 * distance);
}
