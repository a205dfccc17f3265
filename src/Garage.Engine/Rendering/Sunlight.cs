namespace Garage.Engine.Rendering;

/// <summary>
/// A warm sun and a cool sky. The sun's colour is whatever the sky lacks of white, so that a lit face looking up shows
/// exactly its own colour. The sun stands relative to the camera's heading, and flatters every view alike.
/// </summary>
public sealed record Sunlight
{
    public static Sunlight Noon { get; } = new();

    /// <summary>Degrees above the horizon.</summary>
    public float Height { get; init; } = 52;

    /// <summary>Degrees clockwise from the way the camera looks; -90 is to its left.</summary>
    public float Bearing { get; init; } = 92;

    /// <summary>The light on the ground in a shadow.</summary>
    public Color Sky { get; init; } = new(0.68f, 0.73f, 0.86f);

    /// <summary>The light that the ground throws back up.</summary>
    public Color Bounce { get; init; } = new(0.83f, 0.77f, 0.73f);

    /// <summary>The unit vector towards the sun, for a camera whose right hand points along the given level direction.</summary>
    public Vector3 Direction(Vector3 right)
    {
        var (rise, reach) = MathF.SinCos(float.DegreesToRadians(Height));
        var (across, ahead) = MathF.SinCos(float.DegreesToRadians(Bearing));
        return (right * across + Vector3.Cross(right, Vector3.UnitY) * ahead) * reach + Vector3.UnitY * rise;
    }
}
