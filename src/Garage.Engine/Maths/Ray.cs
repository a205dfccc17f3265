namespace Garage.Engine.Maths;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the whole line meets the level plane at a height; null when it runs alongside.</summary>
    public Vector3? AtHeight(float y = 0) =>
        MathF.Abs(Direction.Y) < 1e-6f ? null : PointAt((y - Origin.Y) / Direction.Y);
}
