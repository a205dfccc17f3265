using Garage.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>Draws meshes from buffers on the graphics device.</summary>
sealed unsafe class MeshCache(GL gl) : GpuCache<Mesh, (uint Array, uint Vertices, uint Indices)>
{
    public void Draw(Mesh mesh)
    {
        gl.BindVertexArray(CopyOf(mesh).Array);
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    protected override (uint, uint, uint) Upload(Mesh mesh)
    {
        var (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.DescribeVertex<Vertex>(floats: [3, 3], packedColors: 2);
        return (array, vertices, indices);
    }

    protected override void Free((uint Array, uint Vertices, uint Indices) copy)
    {
        gl.DeleteVertexArray(copy.Array);
        gl.DeleteBuffer(copy.Vertices);
        gl.DeleteBuffer(copy.Indices);
    }
}
