using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>Shows a mesh at its node. Every colour and overlay here belongs to this one instance.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;

    /// <summary>Multiplies the whole mesh; an alpha below 1 fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies only the shapes modelled as <see cref="Shape.Painted"/>.</summary>
    public Color Paint { get; set; } = Color.White;

    /// <summary>How much of it is covered in mud, from 0 to 1.</summary>
    public float Dirt { get; set; }
    public Color DirtColor { get; set; } = new(0.56f, 0.41f, 0.26f);

    /// <summary>How plainly the shapes modelled as <see cref="Shape.Glass"/> are cracked, from 0 to 1.</summary>
    public float Cracks { get; set; }

    /// <summary>Any number; each gives another pattern of dirt and cracks.</summary>
    public float PatternSeed { get; set; }

    public Color Flash { get; set; } = Color.White;

    /// <summary>How much of <see cref="Flash"/> lies over the mesh, from 0 to 1.</summary>
    public float FlashStrength { get; set; }

    /// <summary>Shows the mesh in the flash's colour alone, as a preview.</summary>
    public bool FlashOnly { get; set; }

    /// <summary>A rim of light round its silhouette.</summary>
    public Halo? Halo { get; set; }

    /// <summary>Switch off for what lies flat on the ground, where a shadow would cost without showing.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Says that it seldom changes. It is then merged with its neighbours and its shadow is drawn once. It may still be
    /// moved, hidden or flashed, at the price of merging them anew.
    /// </summary>
    public bool IsStatic { get; set; }

    internal override Extent LocalExtent => Mesh?.Extent ?? default;

    internal Appearance Appearance
    {
        get
        {
            var tint = Color * Material.Color;
            return new Appearance
            {
                Tint = Channels(tint, tint.A),
                Paint = Channels(Paint, 1),
                Dirt = Channels(DirtColor, Dirt),
                Flash = Channels(Flash, FlashStrength),
                Cracks = Cracks,
                PatternSeed = PatternSeed,
                FlashOnly = FlashOnly,
                IsUnlit = Material.IsUnlit,
                Blend = Material.Blend == BlendMode.Opaque && tint.A < 1 ? BlendMode.Alpha : Material.Blend,
                IsFadedSolid = Material.Blend == BlendMode.Cutout || (Material.Blend == BlendMode.Opaque && tint.A < 1),
            };
        }
    }

    internal override void Submit(DrawList list)
    {
        if (Mesh is not { TriangleCount: > 0 } mesh)
            return;
        list.Add(mesh, Node.WorldMatrix, Appearance, CastsShadow);
        Halo?.Submit(list, mesh, Node, Appearance);
    }

    static Vector4 Channels(Color color, float fourth) => new(color.R, color.G, color.B, fourth);
}
