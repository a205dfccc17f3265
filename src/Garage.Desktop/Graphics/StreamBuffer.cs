using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Buffers on the graphics device that take a <see cref="MeshStream"/> anew each time it is drawn. Their storage only
/// grows: made anew for every frame, a software driver would allocate and free it each time on the main thread. Each
/// takes one kind of stream, of lit meshes or of shapes, whose corners are only where they lie.
/// </summary>
sealed unsafe class StreamBuffer
{
    /// <summary>A buffer too small grows by what is needed and this part of it again, so that it is seldom made again.</summary>
    const int GrowthDivisor = 4;

    readonly GL gl;
    readonly uint array;
    readonly uint vertices;
    readonly uint indices;
    (nuint Vertices, nuint Indices) room;
    readonly bool holdsShapes;

    /// <param name="holdsShapes">Whether it takes streams of shapes, rather than of lit meshes.</param>
    public StreamBuffer(GL gl, bool holdsShapes)
    {
        this.gl = gl;
        (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        if (holdsShapes)
            gl.DescribeVertex<Vector3>(floats: [3], packedColors: 0);
        else
            gl.DescribeVertex<PlacedVertex>(floats: [3, 3], packedColors: 2);
        this.holdsShapes = holdsShapes;
    }

    public void Draw(MeshStream stream)
    {
        if (stream.HoldsShapes != holdsShapes)
            throw new ArgumentException(
                "The stream holds another kind of corners than this buffer takes.",
                nameof(stream)
            );
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        room.Vertices = holdsShapes
            ? Fill(BufferTargetARB.ArrayBuffer, stream.Positions, room.Vertices)
            : Fill(BufferTargetARB.ArrayBuffer, stream.Vertices, room.Vertices);
        room.Indices = Fill(BufferTargetARB.ElementArrayBuffer, stream.Indices, room.Indices);
        gl.DrawElements(PrimitiveType.Triangles, (uint)stream.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    /// <returns>The buffer's size in bytes, grown to a quarter more than is needed when it was too small.</returns>
    nuint Fill<T>(BufferTargetARB target, ReadOnlySpan<T> data, nuint size)
        where T : unmanaged
    {
        var needed = (nuint)(data.Length * sizeof(T));
        if (needed > size)
        {
            // The driver holds all of it for good: grown to twice what was needed, the buffers of the largest
            // garage's two streams held 3.0 MB, and grown so 2.35.
            size = needed + needed / GrowthDivisor;
            gl.BufferData(target, size, null, BufferUsageARB.StreamDraw);
        }
        gl.BufferSubData(target, 0, data);
        return size;
    }
}
