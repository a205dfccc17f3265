namespace Garage.Engine.Rendering.Pipeline;

/// <summary>Everything but the mesh and its place that decides how one draw looks.</summary>
public readonly record struct Appearance
{
    public static Appearance Plain { get; } = new() { Tint = Vector4.One, Paint = Vector4.One };

    public Vector4 Tint { get; init; }
    public Vector4 Paint { get; init; }

    /// <summary>A colour, and in W how much of it there is.</summary>
    public Vector4 Dirt { get; init; }

    /// <inheritdoc cref="Dirt"/>
    public Vector4 Flash { get; init; }
    public float Cracks { get; init; }
    public float PatternSeed { get; init; }
    public bool FlashOnly { get; init; }
    public bool IsUnlit { get; init; }
    public BlendMode Blend { get; init; }

    /// <summary>Blended, but hides its own far side and insides as a solid does.</summary>
    public bool IsFadedSolid { get; init; }

    /// <summary>How far the surface is pushed out along its normals, in world units.</summary>
    public float Swell { get; init; }

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool IgnoresDepth { get; init; }

    public bool IsWorn => Dirt.W > 0 || Cracks > 0;

    /// <summary>Whether vertices alone can carry it.</summary>
    public bool CanBeMerged => Blend == BlendMode.Opaque && !IsWorn && !FlashOnly && Flash.W <= 0;
}

/// <summary>One mesh to draw.</summary>
/// <param name="Distance">From the camera, for sorting; infinite for what lies under the rest.</param>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Appearance Appearance, float Distance)
{
    /// <summary>
    /// Lies under what is drawn before it, as the ground does, so where the two meet at one depth the other is seen.
    /// </summary>
    public bool IsUnderneath => float.IsPositiveInfinity(Distance);
}
