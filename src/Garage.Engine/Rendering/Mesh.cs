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

    /// <summary>Its corners, unless they are left with <see cref="keeper"/>.</summary>
    Vertex[]? vertices;

    /// <summary>Where its corners lie, once asked for or once they have been left with a keeper.</summary>
    Vector3[]? positions;
    ICornerKeeper? keeper;

    /// <summary>What makes its corners again, for a mesh that <see cref="LeavesCorners"/>.</summary>
    readonly ICornerKeeper? remaker;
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

    /// <param name="remaker">Makes its corners again, so that it may leave them with a keeper (<see cref="LeaveCornersWith"/>).</param>
    internal Mesh(Vertex[] vertices, List<int> indices, ICornerKeeper remaker)
        : this(vertices, indices) => this.remaker = remaker;

    Mesh(Mesh whole, int firstIndex, int indexCount)
    {
        (narrow, wide, this.indexCount) = (whole.narrow, whole.wide, indexCount);
        (Whole, FirstIndex) = (whole, firstIndex);
        var extent = Extent.Empty;
        foreach (var index in Indices)
            extent = extent.Including(
                whole.vertices is { } corners ? corners[index].Position : whole.positions![index]
            );
        Extent = indexCount > 0 ? extent : default;
    }

    /// <summary>
    /// All the corners that <see cref="Indices"/> may name; for a part, those of its whole. Corners left with a keeper
    /// are taken back from it first.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => Whole.vertices ?? Whole.TakeCornersBack();

    /// <summary>
    /// Where each corner lies, kept once asked for, at 12 bytes a corner, and even while the corners are left with a
    /// keeper: culling the merged scenery reads it every time the view moves.
    /// </summary>
    public ReadOnlySpan<Vector3> Positions => Whole.positions ?? Whole.KeepPositions();

    public int VertexCount => Whole.positions?.Length ?? Whole.vertices!.Length;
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
    /// Whether it is read again for little but where its corners lie, so that it may leave them with a keeper, such as
    /// the graphics device once they are copied there. Only the merged scenery does, which can make them again: every
    /// other mesh may be placed on the processor every frame.
    /// </summary>
    public bool LeavesCorners => Whole.remaker is not null;

    /// <summary>Whether only where its corners lie is kept here, and the corners themselves by a keeper.</summary>
    public bool HasLeftCorners => Whole.vertices is null;

    /// <summary>
    /// Lets go of the corners, which the keeper holds a copy of, keeping only where they lie; a mesh that does not
    /// <see cref="LeavesCorners"/> keeps them. Read again, they are taken back from the keeper.
    /// </summary>
    public void LeaveCornersWith(ICornerKeeper keeper)
    {
        if (remaker is null || Whole != this)
            return;
        if (vertices is not null && positions is null)
            KeepPositions();
        (vertices, this.keeper) = (null, keeper);
    }

    Vector3[] KeepPositions()
    {
        positions = new Vector3[vertices!.Length];
        for (var i = 0; i < vertices.Length; i++)
            positions[i] = vertices[i].Position;
        return positions;
    }

    /// <summary>
    /// Says that the keeper is about to let go of its copy, which is read back first: a cell that was in view is likely
    /// to be again, and making its corners again would cost the main thread far more than reading them back.
    /// </summary>
    public void CopyFreed(ICornerKeeper keeper)
    {
        if (Whole.vertices is null && Whole.keeper == keeper)
            Whole.TakeCornersBack();
    }

    /// <summary>Holds the corners here again, read back from their keeper.</summary>
    Vertex[] TakeCornersBack()
    {
        if (Whole != this)
            return Whole.TakeCornersBack();
        if (vertices is { } kept)
            return kept;
        var back = new Vertex[positions!.Length];
        keeper!.ReadCorners(this, 0, back);
        (vertices, keeper) = (back, null);
        return back;
    }

    /// <summary>Whether its corners are left with this keeper.</summary>
    internal bool IsLeftWith(ICornerKeeper keeper) => Whole.vertices is null && Whole.keeper == keeper;

    /// <summary>Copies a run of the corners, from here or from their keeper, which keeps them there.</summary>
    internal void CopyCorners(int first, Span<Vertex> corners)
    {
        if (Whole.vertices is { } kept)
            kept.AsSpan(first, corners.Length).CopyTo(corners);
        else
            Whole.keeper!.ReadCorners(Whole, first, corners);
    }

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
