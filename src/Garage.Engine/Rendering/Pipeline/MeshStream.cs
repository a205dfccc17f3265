using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// Small meshes that move, placed in the world on the processor, so that all of them are drawn in one call. A draw costs
/// a software renderer far more than placing a few hundred corners does, and a garage is full of people and tools that
/// are each a handful of small meshes.
/// </summary>
/// <remarks>
/// A stream holds lit meshes or shapes, not both: a shape keeps only where its corners lie.
/// Meshes may be put aside as they come (<see cref="PutLit"/>, <see cref="PutShape"/>) and placed on a worker thread once the list is whole
/// (<see cref="PlaceAside"/>), while the frame's thread goes on with what is drawn before them. Reading the stream
/// waits for the worker, or places them there and then if no worker has taken them yet.
/// </remarks>
public sealed class MeshStream : IThreadPoolWorkItem
{
    const int Idle = 0;
    const int Queued = 1;
    const int Taken = 2;

    /// <summary>A larger mesh is placed faster by the graphics device than here.</summary>
    public const int MostTriangles = 640;

    const float FullChannel = byte.MaxValue;

    const int FirstCorners = 1024;

    /// <summary>
    /// How many frames in a row a stream must have held more than twice the corners it was given before it is made
    /// smaller: ten seconds at 60 frames a second.
    /// </summary>
    const int FramesRoomyToShrink = 600;

    PlacedVertex[] vertices;
    Vector3[] positions;
    int[] indices = new int[2 * FirstCorners];
    int vertexCount;
    int indexCount;
    int roomyFor;
    int mostCorners;
    int mostIndices;

    /// <summary>Where the corners of the mesh being added lie in the world, by their numbers in the mesh.</summary>
    Vector3[] placing = new Vector3[256];

    /// <summary>For each corner of the mesh being added, its place in the stream, or -1 while no triangle kept has it.</summary>
    int[] slots = new int[256];

    /// <summary>The corners of the mesh being added that kept triangles have, in the order of their places in the stream.</summary>
    int[] kept = new int[256];

    readonly List<Waiting> waiting = [];
    readonly ManualResetEventSlim placed = new(true);
    int state;
    ExceptionDispatchInfo? fault;

    /// <summary>The corners of the lit meshes.</summary>
    public ReadOnlySpan<PlacedVertex> Vertices
    {
        get
        {
            Finish();
            return vertices.AsSpan(0, HoldsShapes ? 0 : vertexCount);
        }
    }

    /// <summary>Where the corners of the shapes lie.</summary>
    public ReadOnlySpan<Vector3> Positions
    {
        get
        {
            Finish();
            return positions.AsSpan(0, HoldsShapes ? vertexCount : 0);
        }
    }

    /// <param name="holdsShapes">Whether it holds shapes (<see cref="PutShape"/>) rather than lit meshes.</param>
    public MeshStream(bool holdsShapes = false)
    {
        HoldsShapes = holdsShapes;
        // A stream of shapes keeps no lit corners, and one of lit meshes no bare places.
        vertices = new PlacedVertex[holdsShapes ? 0 : FirstCorners];
        positions = new Vector3[holdsShapes ? FirstCorners : 0];
    }

    /// <summary>Whether it holds shapes (<see cref="PutShape"/>) rather than lit meshes.</summary>
    public bool HoldsShapes { get; }

    /// <summary>How many corners it has room for before it must grow.</summary>
    public int HeldCorners
    {
        get
        {
            Finish();
            return Room;
        }
    }

    int Room => HoldsShapes ? positions.Length : vertices.Length;

    public ReadOnlySpan<int> Indices
    {
        get
        {
            Finish();
            return indices.AsSpan(0, indexCount);
        }
    }

    public int TriangleCount
    {
        get
        {
            Finish();
            return indexCount / 3;
        }
    }

    /// <summary>Whether a mesh so drawn would look as it does drawn alone.</summary>
    public static bool Takes(Mesh mesh, in Appearance look) =>
        mesh.TriangleCount <= MostTriangles
        && look.CanBeMerged
        && look.Tint.W >= 1
        && look.Swell == 0
        && !look.IgnoresDepth
        && !look.IsFadedSolid
        && Vector4.LessThanOrEqualAll(look.Tint, Vector4.One)
        && Vector4.LessThanOrEqualAll(look.Paint, Vector4.One);

    internal void Clear()
    {
        Finish();
        FitToNeed();
        (vertexCount, indexCount) = (0, 0);
    }

    /// <summary>
    /// Building a garage up sets far more moving at once than its play does, and the stream grows to hold them: once it
    /// has held more than twice what each frame gave it for <see cref="FramesRoomyToShrink"/> frames, it is made again
    /// at the most given in that stretch and half as much again. Called between frames, when nothing reads it.
    /// </summary>
    void FitToNeed()
    {
        var held = Room;
        if (held <= FirstCorners || 2 * vertexCount >= held)
        {
            (roomyFor, mostCorners, mostIndices) = (0, 0, 0);
            return;
        }
        (mostCorners, mostIndices) = (Math.Max(mostCorners, vertexCount), Math.Max(mostIndices, indexCount));
        if (++roomyFor < FramesRoomyToShrink)
            return;
        var corners = Math.Max(FirstCorners, mostCorners + mostCorners / 2);
        if (HoldsShapes)
            positions = new Vector3[corners];
        else
            vertices = new PlacedVertex[corners];
        var fitted = Math.Max(2 * FirstCorners, mostIndices + mostIndices / 2);
        if (fitted < indices.Length)
            indices = new int[fitted];
        (roomyFor, mostCorners, mostIndices) = (0, 0, 0);
    }

    /// <summary>Adds the mesh as <see cref="AddLit"/> does, but only once the stream is read or placed aside.</summary>
    internal void PutLit(Mesh mesh, in Matrix4x4 world, in Appearance look, Vector3 viewer) =>
        waiting.Add(new(mesh, world, IsLit: true, look, viewer, default));

    /// <summary>Adds the mesh as <see cref="AddShape"/> does, but only once the stream is read or placed aside.</summary>
    internal void PutShape(Mesh mesh, in Matrix4x4 world, in Matrix4x4 toClip) =>
        waiting.Add(new(mesh, world, IsLit: false, default, default, toClip));

    /// <summary>Places what was put on a worker thread, in the order it was put. Nothing else may be added meanwhile.</summary>
    internal void PlaceAside()
    {
        if (waiting.Count == 0 || state != Idle)
            return;
        placed.Reset();
        state = Queued;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        if (Interlocked.CompareExchange(ref state, Taken, Queued) != Queued)
            return;
        try
        {
            PlaceWaiting();
        }
        catch (Exception caught)
        {
            fault = ExceptionDispatchInfo.Capture(caught);
        }
        finally
        {
            placed.Set();
        }
    }

    /// <summary>Makes sure that all that was put is in the stream.</summary>
    void Finish()
    {
        // A worker that has not begun yet would only be waited for: this thread does the work itself.
        if (state == Idle || Interlocked.CompareExchange(ref state, Taken, Queued) == Queued)
        {
            state = Idle;
            PlaceWaiting();
            return;
        }
        placed.Wait();
        state = Idle;
        if (fault is { } caught)
        {
            fault = null;
            caught.Throw();
        }
    }

    void PlaceWaiting()
    {
        foreach (ref readonly var mesh in CollectionsMarshal.AsSpan(waiting))
            if (mesh.IsLit)
                AddLit(mesh.Mesh, mesh.World, mesh.Look, mesh.Viewer);
            else
                AddShape(mesh.Mesh, mesh.World, mesh.ToClip);
        waiting.Clear();
    }

    /// <summary>
    /// Adds the mesh's corners in the world, for a pass that needs nothing but where they are and draws it through
    /// <paramref name="toClip"/>, keeping only the triangles that the graphics device would keep: those wound clockwise
    /// on its screen.
    /// </summary>
    internal void AddShape(Mesh mesh, in Matrix4x4 world, in Matrix4x4 toClip)
    {
        if (!HoldsShapes)
            throw new InvalidOperationException("A stream of lit meshes takes no shapes.");
        var first = Place(mesh, world, ref positions);
        AddTriangles(mesh, world.GetDeterminant() < 0, new ClockwiseOnScreen(toClip, placing));
        for (var slot = first; slot < vertexCount; slot++)
            positions[slot] = placing[kept[slot - first]];
    }

    /// <summary>
    /// Adds the mesh as the lit shader would draw it with this appearance, keeping only the triangles turned towards
    /// <paramref name="viewer"/>: the view is orthographic, and the graphics device would drop the others anyway.
    /// </summary>
    internal void AddLit(Mesh mesh, in Matrix4x4 world, in Appearance look, Vector3 viewer)
    {
        if (HoldsShapes)
            throw new InvalidOperationException("A stream of shapes takes no lit meshes.");
        var first = Place(mesh, world, ref vertices);
        var mirrored = world.GetDeterminant() < 0;
        AddTriangles(mesh, mirrored, new TurnedTowards(viewer, placing));
        // The normals' matrix is the one that the shader builds from the same three axes.
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var sign = mirrored ? -1 : 1;
        var (normalX, normalY, normalZ) = (
            Vector3.Cross(y, z) * sign,
            Vector3.Cross(z, x) * sign,
            Vector3.Cross(x, y) * sign
        );
        var (tint, paint) = (look.Tint, look.Paint);
        // Most meshes keep their own colours, which the sums below would give back unchanged.
        var recoloured = tint != Vector4.One || paint != Vector4.One;
        var source = mesh.Vertices;
        for (var slot = first; slot < vertexCount; slot++)
        {
            var i = kept[slot - first];
            ref readonly var corner = ref source[i];
            var n = corner.Normal;
            var finish = look.IsUnlit ? corner.Finish with { Glow = byte.MaxValue } : corner.Finish;
            var color = recoloured
                ? Bytes(
                    Colour(corner.Color) * tint * Vector4.Lerp(Vector4.One, paint, corner.Finish.Paint / FullChannel)
                )
                : corner.Color;
            vertices[slot] = new PlacedVertex(placing[i], n.X * normalX + n.Y * normalY + n.Z * normalZ, color, finish);
        }
    }

    /// <summary>
    /// Places the mesh's corners in the world, aside, and makes room in the stream for all of them, though only those of
    /// the triangles kept are added: a small mesh shows the view about half of its triangles, and the corners of the
    /// others would be copied to the graphics device for nothing, and held there.
    /// </summary>
    /// <returns>The place in the stream of the first corner to be added.</returns>
    int Place<T>(Mesh mesh, in Matrix4x4 world, ref T[] corners)
    {
        var source = mesh.Vertices;
        if (placing.Length < source.Length)
            (placing, slots, kept) = (new Vector3[source.Length], new int[source.Length], new int[source.Length]);
        for (var i = 0; i < source.Length; i++)
            placing[i] = Vector3.Transform(source[i].Position, world);
        slots.AsSpan(0, source.Length).Fill(-1);
        if (vertexCount + source.Length > corners.Length)
            Array.Resize(ref corners, Math.Max(vertexCount + source.Length, corners.Length * 2));
        if (indexCount + mesh.Indices.Length > indices.Length)
            Array.Resize(ref indices, Math.Max(indexCount + mesh.Indices.Length, indices.Length * 2));
        return vertexCount;
    }

    void AddTriangles<TTest>(Mesh mesh, bool mirrored, TTest test)
        where TTest : struct, ITriangleTest
    {
        var source = mesh.Indices;
        if (source.IsNarrow)
            AddTriangles(source.Narrow, mirrored, test);
        else
            AddTriangles(source.Wide, mirrored, test);
    }

    /// <summary>Adds the triangles that the test keeps, each corner given its place in the stream when first kept.</summary>
    void AddTriangles<TIndex, TTest>(ReadOnlySpan<TIndex> source, bool mirrored, TTest test)
        where TIndex : unmanaged, IBinaryInteger<TIndex>
        where TTest : struct, ITriangleTest
    {
        var first = vertexCount;
        // A mirrored mesh turns its triangles over; they are wound back, so that the stream is drawn one way round.
        var (second, third) = mirrored ? (2, 1) : (1, 2);
        for (var i = 0; i < source.Length; i += 3)
        {
            var (a, b, c) = (
                int.CreateTruncating(source[i]),
                int.CreateTruncating(source[i + second]),
                int.CreateTruncating(source[i + third])
            );
            if (!test.Keeps(a, b, c))
                continue;
            indices[indexCount++] = Slot(a, first);
            indices[indexCount++] = Slot(b, first);
            indices[indexCount++] = Slot(c, first);
        }
    }

    int Slot(int corner, int first)
    {
        if (slots[corner] < 0)
        {
            kept[vertexCount - first] = corner;
            slots[corner] = vertexCount++;
        }
        return slots[corner];
    }

    /// <summary>Whether to keep a triangle, given by its corners' numbers in the mesh.</summary>
    interface ITriangleTest
    {
        bool Keeps(int a, int b, int c);
    }

    readonly struct TurnedTowards(Vector3 viewer, Vector3[] positions) : ITriangleTest
    {
        public bool Keeps(int a, int b, int c)
        {
            var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
            return Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), viewer) > 0;
        }
    }

    /// <summary>The front of a triangle, as the renderers draw it, is wound clockwise; the view is orthographic.</summary>
    readonly struct ClockwiseOnScreen(Matrix4x4 toClip, Vector3[] positions) : ITriangleTest
    {
        public bool Keeps(int a, int b, int c)
        {
            var (pa, pb, pc) = (OnScreen(positions[a]), OnScreen(positions[b]), OnScreen(positions[c]));
            return (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X) < 0;
        }

        Vector2 OnScreen(Vector3 point)
        {
            var clip = Vector4.Transform(point, toClip);
            return new Vector2(clip.X, clip.Y);
        }
    }

    readonly record struct Waiting(
        Mesh Mesh,
        Matrix4x4 World,
        bool IsLit,
        Appearance Look,
        Vector3 Viewer,
        Matrix4x4 ToClip
    );

    static Vector4 Colour(Color32 c) => new Vector4(c.R, c.G, c.B, c.A) / FullChannel;

    static Color32 Bytes(Vector4 c)
    {
        var scaled = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * FullChannel + new Vector4(0.5f);
        return new Color32((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }
}
