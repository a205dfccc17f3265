using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>
/// Triangles that never change, clockwise seen from the front. Build a mesh once and share it between renderers.
/// </summary>
public sealed class Mesh
{
    readonly Vertex[] vertices;
    readonly int[] indices;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        this.vertices = vertices;
        this.indices = indices;
        var extent = Extent.Empty;
        foreach (var vertex in vertices)
            extent = extent.Including(vertex.Position);
        Extent = vertices.Length > 0 ? extent : default;
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds => Extent.ToBounds();

    internal Extent Extent { get; }

    /// <summary>Models a mesh in one expression: <c>Mesh.Build(m => m.Box(2, 1, 2, red))</c>.</summary>
    public static Mesh Build(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Build();
    }
}
