using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Buffers on the graphics device that take a <see cref="MeshStream"/> anew each time it is drawn. Their storage only
/// grows (<see cref="GlExtensions.WriteGrowing"/>). Each takes one kind of stream, of lit meshes or of shapes, whose
/// corners are only where they lie.
/// </summary>
sealed unsafe class StreamBuffer
{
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
            ? gl.WriteGrowing(BufferTargetARB.ArrayBuffer, stream.Positions, room.Vertices)
            : gl.WriteGrowing(BufferTargetARB.ArrayBuffer, stream.Vertices, room.Vertices);
        room.Indices = gl.WriteGrowing(BufferTargetARB.ElementArrayBuffer, stream.Indices, room.Indices);
        gl.DrawElements(PrimitiveType.Triangles, (uint)stream.Indices.Length, DrawElementsType.UnsignedInt, null);
    }
}
