using Garage.Engine.Rendering;

namespace Garage.UI.Effects;

/// <summary>What a material makes of its alpha.</summary>
public enum RenderingMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}

/// <summary>Switches a material between the rendering modes.</summary>
public static class MaterialExtension
{
    /// <returns>The material in that mode: materials are shared, so they never change in place.</returns>
    public static Material SetRenderingMode(this Material material, RenderingMode mode) =>
        material with
        {
            Blend = mode switch
            {
                RenderingMode.Opaque => BlendMode.Opaque,
                RenderingMode.Cutout => BlendMode.Cutout,
                RenderingMode.Fade => BlendMode.Alpha,
                RenderingMode.Transparent => BlendMode.Glass,
                _ => material.Blend,
            },
        };
}
