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

    // Null only while a mesh that can be built again has let go of them (see Rebuildable), while they are left with
    // the graphics device (see LeaveCornersAt), or while they are packed (see PackCorners).
    Vertex[]? vertices;
    PackedCorners? packed;
    bool packsPoorly;
    unsafe Vertex* leftAt;
    int leftCount;
    bool retired;
    ushort[]? narrow;
    int[]? wide;
    readonly int indexCount;
    readonly Action<MeshBuilder>? model;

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

    // A part holds no indices of its own, but reads its whole's wherever they are held.
    Mesh(Mesh whole, int firstIndex, int indexCount)
    {
        this.indexCount = indexCount;
        (Whole, FirstIndex) = (whole, firstIndex);
        var corners = Vertices;
        var extent = Extent.Empty;
        foreach (var index in Indices)
            extent = extent.Including(corners[index].Position);
        Extent = indexCount > 0 ? extent : default;
    }

    /// <summary>All the corners that <see cref="Indices"/> may name; for a part, those of its whole.</summary>
    public ReadOnlySpan<Vertex> Vertices => Whole.vertices ?? Whole.Unheld();

    unsafe ReadOnlySpan<Vertex> Unheld()
    {
        if (leftAt is not null)
            return new(leftAt, leftCount);
        if (packed is not null)
            return Unpacked().Vertices;
        if (retired)
            throw new InvalidOperationException("The corners of a retired mesh are gone with the device's copy.");
        return Held().Vertices;
    }

    public MeshIndices Indices
    {
        get
        {
            var whole = Whole;
            var (narrow, wide) = (whole.narrow, whole.wide);
            if (narrow is null && wide is null)
                (_, narrow, wide) = whole.packed is not null ? whole.Unpacked() : whole.Held();
            return narrow is not null
                ? new(narrow.AsSpan(FirstIndex, indexCount))
                : new(wide.AsSpan(FirstIndex, indexCount));
        }
    }

    /// <summary>Holds the packed corners, and indices if they were packed with them, in full again.</summary>
    (Vertex[] Vertices, ushort[]? Narrow, int[]? Wide) Unpacked()
    {
        var (corners, indices) = packed!.Unpack();
        (vertices, narrow) = (corners, indices ?? narrow);
        packed = null;
        return (corners, narrow, wide);
    }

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

    /// <summary>
    /// Models a mesh that lets go of its corners and indices once the scenery has merged it, and is modelled again
    /// if it is ever drawn by itself. The model must make the same mesh every time, as one made from fixed data and
    /// seeded dice does.
    /// </summary>
    public static Mesh Rebuildable(Action<MeshBuilder> model) => new(Build(model), model);

    Mesh(Mesh built, Action<MeshBuilder> model)
    {
        (vertices, narrow, wide, indexCount) = (built.vertices, built.narrow, built.wide, built.indexCount);
        (Whole, Extent, this.model) = (this, built.Extent, model);
    }

    /// <summary>Whether it is a whole mesh that can let go of its corners and indices and model them again.</summary>
    internal bool IsRebuildable => model is not null && Whole == this;

    /// <summary>Lets go of the corners and indices of a rebuildable whole mesh, which are made again when next read.</summary>
    internal void LetGo()
    {
        if (model is null || Whole != this)
            return;
        lock (model)
            (vertices, narrow, wide) = (null, null, null);
    }

    /// <summary>
    /// Whether it may leave its corners with a graphics device that keeps its copy in the game's own memory, as a
    /// software one does, and read them there: the merged scenery's cells do, which are read again for little but
    /// culling and merging again. Every other mesh may be placed on the processor every frame.
    /// </summary>
    public bool LeavesCorners { get; private set; }

    /// <summary>Whether its corners are read where the device keeps them, rather than from an array of its own.</summary>
    public unsafe bool HasLeftCorners => Whole.leftAt is not null;

    internal void MayLeaveCorners() => LeavesCorners = true;

    /// <summary>
    /// Lets go of its own corners, of which the device keeps the very same at <paramref name="at"/>, unchanged and
    /// readable until <see cref="TakeCornersBack"/>; a mesh that does not <see cref="LeavesCorners"/> keeps them.
    /// </summary>
    public unsafe void LeaveCornersAt(Vertex* at)
    {
        if (!LeavesCorners || Whole != this || vertices is null)
            return;
        leftAt = at;
        (leftCount, vertices) = (vertices.Length, null);
    }

    /// <summary>
    /// Holds its corners in an array of its own again, copied from the device, which is about to let go of its copy. A
    /// retired mesh, which nothing reads any more, lets them go instead.
    /// </summary>
    public unsafe void TakeCornersBack()
    {
        if (leftAt is null)
            return;
        if (!retired)
        {
            var copy = new ReadOnlySpan<Vertex>(leftAt, leftCount);
            // The device lets go of a copy that has not been drawn for a while, and the mesh may not be for longer.
            packed = packsPoorly ? null : PackedCorners.Pack(copy, narrow);
            (vertices, packsPoorly) = packed is null ? (copy.ToArray(), true) : (null, false);
            if (packed is { HoldsIndices: true })
                narrow = null;
        }
        leftAt = null;
    }

    /// <summary>Whether its corners, and its indices of two bytes, are kept packed until they are next read.</summary>
    public bool HasPackedCorners => Whole.packed is not null;

    /// <summary>
    /// Keeps its corners packed, with its indices where they take two bytes, in about a third of the bytes, until
    /// either is next read, if it <see cref="LeavesCorners"/>: a cell of the merged scenery that has been out of view
    /// for a while.
    /// </summary>
    /// <returns>Whether it tried now: it tries once, since its corners never change.</returns>
    internal bool PackCorners()
    {
        if (!LeavesCorners || Whole != this || vertices is null || packsPoorly)
            return false;
        packed = PackedCorners.Pack(vertices, narrow);
        (vertices, packsPoorly) = packed is null ? (vertices, true) : (null, false);
        if (packed is { HoldsIndices: true })
            narrow = null;
        return true;
    }

    /// <summary>Says that nothing reads its corners any more: a cell's mesh that another has replaced.</summary>
    internal void Retire() => retired = true;

    /// <summary>The corners and indices, modelled again if they were let go.</summary>
    (Vertex[] Vertices, ushort[]? Narrow, int[]? Wide) Held()
    {
        if (model is null)
            return (vertices!, narrow, wide);
        lock (model)
        {
            if (vertices is { } kept)
                return (kept, narrow, wide);
            var again = Build(model);
            if (again.Extent != Extent || again.indexCount != indexCount)
                throw new InvalidOperationException("A rebuildable mesh was modelled differently the second time.");
            (narrow, wide, vertices) = (again.narrow, again.wide, again.vertices);
            return (again.vertices!, narrow, wide);
        }
    }
}
