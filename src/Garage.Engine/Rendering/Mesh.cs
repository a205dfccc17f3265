using System.Runtime.InteropServices;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>
/// Triangles that never change, clockwise seen from the front. Build a mesh once and share it between renderers.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most corners whose indices fit in two bytes.</summary>
    const int MostNarrow = ushort.MaxValue + 1;

    readonly Vertex[] vertices;
    readonly ushort[]? narrow;
    readonly int[]? wide;
    readonly int indexCount;

    public Mesh(Vertex[] vertices, int[] indices)
        : this(vertices, (ReadOnlySpan<int>)indices, indices) { }

    internal Mesh(Vertex[] vertices, List<int> indices)
        : this(vertices, CollectionsMarshal.AsSpan(indices), null) { }

    /// <param name="kept">The indices' own array, kept as it is if they need four bytes.</param>
    Mesh(Vertex[] vertices, ReadOnlySpan<int> indices, int[]? kept)
    {
        this.vertices = vertices;
        if (vertices.Length <= MostNarrow)
        {
            narrow = new ushort[indices.Length];
            for (var i = 0; i < indices.Length; i++)
                narrow[i] = (ushort)indices[i];
        }
        else
            wide = kept ?? indices.ToArray();
        indexCount = indices.Length;
        Whole = this;
        var extent = Extent.Empty;
        foreach (var vertex in vertices)
            extent = extent.Including(vertex.Position);
        Extent = vertices.Length > 0 ? extent : default;
    }

    Mesh(Mesh whole, int firstIndex, int indexCount)
    {
        (vertices, narrow, wide, this.indexCount) = (whole.vertices, whole.narrow, whole.wide, indexCount);
        (Whole, FirstIndex) = (whole, firstIndex);
        var extent = Extent.Empty;
        foreach (var index in Indices)
            extent = extent.Including(vertices[index].Position);
        Extent = indexCount > 0 ? extent : default;
    }

    /// <summary>All the corners that <see cref="Indices"/> may name; for a part, those of its whole.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public MeshIndices Indices =>
        narrow is not null ? new(narrow.AsSpan(FirstIndex, indexCount)) : new(wide.AsSpan(FirstIndex, indexCount));
    public int TriangleCount => indexCount / 3;
    public Bounds Bounds => Extent.ToBounds();

    /// <summary>The mesh that holds the corners and indices of this one: itself, unless it is a part of another.</summary>
    public Mesh Whole { get; }

    /// <summary>Where this mesh's indices begin among its whole's.</summary>
    public int FirstIndex { get; }

    /// <summary>Where the corners of its own triangles lie.</summary>
    internal Extent Extent { get; }

    /// <summary>
    /// A run of this mesh's triangles, which keeps no corners or indices of its own: drawn from the same buffers, it
    /// costs no memory on either side.
    /// </summary>
    public Mesh Part(int firstTriangle, int triangles)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstTriangle);
        ArgumentOutOfRangeException.ThrowIfNegative(triangles);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(firstTriangle + triangles, TriangleCount);
        return new(Whole, FirstIndex + firstTriangle * 3, triangles * 3);
    }

    /// <summary>Models a mesh in one expression: <c>Mesh.Build(m => m.Box(2, 1, 2, red))</c>.</summary>
    public static Mesh Build(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Build();
    }
}
