/*
 * Gathers one picture's quads between Begin and End. A sprite's corners go straight into the
 * vertices with a run of their own, while particles and bands wait in a second list that End
 * appends as a single run. Runs point at vertices by number, so sorting them moves no corners.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Garage.Engine.Rendering.Pipeline;

/// <summary>One corner of an unlit quad; its colour is premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>Consecutive quads that show one picture.</summary>
public readonly record struct QuadRun(SKImage Picture, int FirstVertex, int VertexCount, int Order, float Distance);

/// <summary>A cut across a band: its middle, and the way from there to one side.</summary>
readonly record struct BandEdge(Vector3 Middle, Vector3 Across, Color32 Color);

/// <summary>The sprites, lettering, particles and trails of one picture, as triangles.</summary>
public sealed class QuadList
{
    const int VerticesPerQuad = 6;

    readonly List<QuadVertex> vertices = [];
    readonly List<QuadVertex> particles = [];
    Vector3 forward;

    /// <summary>
    /// Looks straight into the list's own storage, so take it after End: adding more could leave
    /// the span on an outgrown array.
    /// </summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>In drawing order.</summary>
    public List<QuadRun> Runs { get; } = [];

    /// <summary>Premultiplies; light that is added covers nothing, so it has no alpha.</summary>
    internal static Color32 Ink(Color color, bool additive = false) =>
        (Color32)new Color(color.R * color.A, color.G * color.A, color.B * color.A, additive ? 0 : color.A);

    internal void Begin(Vector3 viewForward)
    {
        forward = viewForward;
        vertices.Clear();
        particles.Clear();
        Runs.Clear();
    }

    /// <summary>
    /// Across and along each reach from the centre to a side, so the quad is twice as wide and long
    /// as they are.
    /// </summary>
    internal void Add(SKImage picture, Vector3 center, Vector3 across, Vector3 along, Color32 ink, int order, SKRect uv)
    {
        // The run is noted before its corners are appended, while the count is still the number of
        // its first vertex.
        Runs.Add(new QuadRun(picture, vertices.Count, VerticesPerQuad, order, Vector3.Dot(center, forward)));
        Append(vertices, new(center - along, across, ink), new(center + along, across, ink), uv);
    }

    internal void Add(ParticleShape shape, Vector3 center, Vector3 across, Vector3 along, Color32 ink) =>
        Append(particles, new(center - along, across, ink), new(center + along, across, ink), ParticleAtlas.Uv(shape));

    internal void Add(BandEdge from, BandEdge to)
    {
        var dot = ParticleAtlas.Uv(ParticleShape.Dot);
        // The rectangle has no height: both cuts sample the dot's middle row, so the band has the
        // dot's edges at its sides and no round ends.
        Append(particles, from, to, new SKRect(dot.Left, dot.MidY, dot.Right, dot.MidY));
    }

    internal void End()
    {
        // Lower orders come first, and within one order the farthest.
        Runs.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance));
        if (particles.Count == 0)
            return;
        // Added after sorting, so particles are drawn last whatever their order and distance say.
        Runs.Add(new QuadRun(ParticleAtlas.Image, vertices.Count, particles.Count, 0, 0));
        vertices.AddRange(particles);
    }

    static void Append(List<QuadVertex> target, BandEdge bottom, BandEdge top, SKRect uv)
    {
        var a = new QuadVertex(bottom.Middle - bottom.Across, new Vector2(uv.Left, uv.Bottom), bottom.Color);
        var b = new QuadVertex(top.Middle - top.Across, new Vector2(uv.Left, uv.Top), top.Color);
        var c = new QuadVertex(top.Middle + top.Across, new Vector2(uv.Right, uv.Top), top.Color);
        var d = new QuadVertex(bottom.Middle + bottom.Across, new Vector2(uv.Right, uv.Bottom), bottom.Color);
        // Two triangles that share the diagonal from bottom left to top right.
        target.AddRange(a, b, c, a, c, d);
    }
}
