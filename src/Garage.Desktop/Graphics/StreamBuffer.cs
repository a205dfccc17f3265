using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>Buffers on the graphics device that take a <see cref="MeshStream"/> anew each time it is drawn.</summary>
sealed unsafe class StreamBuffer
{
    readonly GL gl;
    readonly uint array;
    readonly uint vertices;
    readonly uint indices;

    public StreamBuffer(GL gl)
    {
        this.gl = gl;
        (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.DescribeVertex<Vertex>(floats: [3, 3], packedColors: 2);
    }

    public void Draw(MeshStream stream)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, stream.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, stream.Indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)stream.Indices.Length, DrawElementsType.UnsignedInt, null);
    }
}
