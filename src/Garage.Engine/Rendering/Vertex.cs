using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering;

/// <summary>One corner of a mesh, laid out as the graphics device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Finish Finish = default);

/// <summary>What a surface is like apart from its colour, so that one draw can hold a whole model.</summary>
/// <param name="Paint">Takes the renderer's paint. Each of the four runs from 0 to 255.</param>
/// <param name="Glow">Ignores light and shadow.</param>
/// <param name="Gloss">Catches highlights.</param>
/// <param name="Glass">Shows the renderer's cracks.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Finish(byte Paint, byte Glow, byte Gloss, byte Glass);
