using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering;

/// <summary>
/// One corner of a mesh, laid out as the graphics device reads it, in 24 bytes: the normal is kept in four, ten bits a
/// direction (a thousandth of the way at worst), since every mesh is held twice, here and on the device.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    Vector3 position;
    uint normal;
    Color32 color;
    Finish finish;

    public Vertex(Vector3 position, Vector3 normal, Color32 color, Finish finish = default)
    {
        this.position = position;
        this.normal = Pack(normal);
        this.color = color;
        this.finish = finish;
    }

    public Vector3 Position
    {
        readonly get => position;
        set => position = value;
    }

    /// <summary>Which way the surface faces here, to a thousandth: as long as it was given, up to a length of one.</summary>
    public Vector3 Normal
    {
        readonly get => Unpack(normal);
        set => normal = Pack(value);
    }

    public Color32 Color
    {
        readonly get => color;
        set => color = value;
    }

    public Finish Finish
    {
        readonly get => finish;
        set => finish = value;
    }

    const float Steps = 511;

    /// <summary>The device's signed normalised 10:10:10:2 layout, x in the lowest bits; the last two are left at 0.</summary>
    static uint Pack(Vector3 normal)
    {
        var scaled = Vector3.Clamp(normal, -Vector3.One, Vector3.One) * Steps;
        return Bits(scaled.X) | Bits(scaled.Y) << 10 | Bits(scaled.Z) << 20;

        static uint Bits(float value) => (uint)(int)MathF.Round(value) & 0x3FF;
    }

    static Vector3 Unpack(uint packed) =>
        new Vector3((int)(packed << 22) >> 22, (int)(packed << 12) >> 22, (int)(packed << 2) >> 22) * (1 / Steps);
}

/// <summary>
/// A corner placed in the world for one frame, as the graphics device reads it, its normal in full: made anew every
/// frame, it would cost more to pack than it saves.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct PlacedVertex(Vector3 Position, Vector3 Normal, Color32 Color, Finish Finish = default);

/// <summary>What a surface is like apart from its colour, so that one draw can hold a whole model.</summary>
/// <param name="Paint">Takes the renderer's paint. Each of the four runs from 0 to 255.</param>
/// <param name="Glow">Ignores light and shadow.</param>
/// <param name="Gloss">Catches highlights.</param>
/// <param name="Glass">Shows the renderer's cracks.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Finish(byte Paint, byte Glow, byte Gloss, byte Glass);
