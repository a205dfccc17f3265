namespace Garage.Engine.Rendering;

/// <summary>How a mesh meets the light and what lies behind it. Its colours are in its vertices.</summary>
public sealed record Material
{
    public string Name { get; init; } = "";

    public static Material Lit { get; } = new();

    /// <summary>Blends by the alpha of the vertices. A renderer whose own colour has an alpha blends without it.</summary>
    public static Material Transparent { get; } = new() { Blend = BlendMode.Alpha };

    public Color Color { get; init; } = Color.White;
    public BlendMode Blend { get; init; }
    public bool IsUnlit { get; init; }
}

/// <summary>How a surface combines with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,

    /// <summary>Solid where its alpha is a half or more, and gone elsewhere.</summary>
    Cutout,

    /// <summary>Blends by alpha, but keeps its highlights at full strength.</summary>
    Glass,
}
