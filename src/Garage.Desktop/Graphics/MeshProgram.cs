using System.Runtime.InteropServices;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>The shaders of lit meshes, with or without dirt and cracks.</summary>
sealed class MeshProgram(GL gl, MeshLook look)
{
    public const int ShadowUnit = 1;
    public const int WearUnit = 2;

    /// <summary>How far a wall steps out of its own shadow, in texels.</summary>
    const float Bias = 1.7f;

    /// <summary>In world units; any less and the facets of round shapes show along the edge of their shade.</summary>
    const float SmallestBias = 0.1f;

    static readonly MeshDraw Placed = new(new Mesh([], []), Matrix4x4.Identity, Appearance.Plain, 0);

    readonly ShaderProgram program = new(
        gl,
        "mesh",
        look switch
        {
            MeshLook.Worn => "#define WORN",
            MeshLook.Plain => "#define PLAIN",
            _ => "",
        },
        look == MeshLook.Numbered ? "numbered" : null
    );

    public void Use() => program.Use();

    /// <summary>For <see cref="MeshLook.Numbered"/>: the number of the next draw's first triangle.</summary>
    public void SetFirstNumber(uint number) => program.Set("firstNumber", number);

    public void Prepare(DrawList list)
    {
        program.Use();
        program.Set("worldToClip", list.WorldToClip);
        program.Set("toSun", list.ToSun);
        program.Set("toEye", -list.View.Forward);
        program.Set("sky", new Vector3(list.Light.Sky.R, list.Light.Sky.G, list.Light.Sky.B));
        program.Set("bounce", new Vector3(list.Light.Bounce.R, list.Light.Bounce.G, list.Light.Bounce.B));
        program.Set("greyness", list.Greyness);
        program.Set("wearPattern", WearUnit);
        program.Set("shadows", ShadowUnit);

        // The scenery's map, with what moves drawn into it; a picture of a lone model has only the latter.
        var layer = list.Still.Version > 0 ? list.Still : list.Moving;
        program.Set("worldToShadow", layer.WorldToClip);
        var texel = layer.Region.Box.Size / list.Still.Texels;
        program.Set("shadowBias", Math.Max(SmallestBias, Bias * Math.Max(texel.X, texel.Y)));
    }

    /// <summary>For meshes whose corners are in the world already, with their colours in them.</summary>
    public void SetPlacedInWorld() => Set(Placed, mirrored: false);

    public void Set(in MeshDraw draw, bool mirrored)
    {
        var (world, look) = (draw.World, draw.Appearance);
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var sign = mirrored ? -1 : 1;
        program.SetArray(
            "instance",
            new Instance(
                world,
                new Vector4(Vector3.Cross(y, z) * sign, look.Swell),
                new Vector4(Vector3.Cross(z, x) * sign, look.Blend == BlendMode.Cutout ? 1 : 0),
                new Vector4(Vector3.Cross(x, y) * sign, look.Blend == BlendMode.Glass ? 1 : 0),
                look.Tint,
                look.Paint,
                look.Dirt,
                look.Flash,
                new Vector4(look.Cracks, look.PatternSeed, look.FlashOnly ? 1 : 0, look.IsUnlit ? 1 : 0)
            )
        );
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Instance(
        Matrix4x4 World,
        Vector4 NormalX,
        Vector4 NormalY,
        Vector4 NormalZ,
        Vector4 Tint,
        Vector4 Paint,
        Vector4 Dirt,
        Vector4 Flash,
        Vector4 Switches
    );
}

/// <summary>Which of the mesh shaders to build.</summary>
enum MeshLook
{
    Clean,

    /// <summary>With dirt and cracks.</summary>
    Worn,

    /// <summary>Lit colour without shadows.</summary>
    Plain,

    /// <summary>
    /// No colour, but each triangle's number, counted from the draw's first: placed as the clean meshes are, by the same
    /// vertex shader, so that each pixel goes to the triangle that wins it in the lit pass.
    /// </summary>
    Numbered,
}
