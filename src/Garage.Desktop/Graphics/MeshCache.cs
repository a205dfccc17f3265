using Garage.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Draws meshes from buffers on the graphics device, their indices as the mesh keeps them (<see cref="MeshIndices"/>). A
/// part of a mesh is drawn from its whole's buffers. On a software driver, which keeps its copies in the game's own
/// memory, a mesh that <see cref="Mesh.LeavesCorners"/> reads its corners from the copy, mapped for good, rather than
/// hold them twice, and takes them back before the copy is freed.
/// </summary>
sealed unsafe class MeshCache(GL gl, bool leavesCorners)
    : GpuCache<Mesh, (uint Array, uint Vertices, uint Indices, DrawElementsType Type)>
{
    /// <summary>Storage that stays mapped while it is drawn from, for reading only.</summary>
    const MapBufferAccessMask Mapped = MapBufferAccessMask.ReadBit | MapBufferAccessMask.PersistentBit;

    public void Draw(Mesh mesh)
    {
        var copy = CopyOf(mesh);
        var size = copy.Type == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(uint);
        gl.BindVertexArray(copy.Array);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)mesh.Indices.Length,
            copy.Type,
            (void*)(nint)(mesh.FirstIndex * size)
        );
    }

    /// <summary>Draws the mesh's corners with other indices, of four bytes each, from a buffer of the device's.</summary>
    public void DrawWith(Mesh mesh, uint indices, int count)
    {
        var copy = CopyOf(mesh);
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        // The vertex array keeps its own indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
    }

    /// <summary>
    /// Draws a mesh with the indices picked from its own, which are all of them, some of them in a buffer of the
    /// device's, of four bytes each, or none.
    /// </summary>
    /// <returns>How many triangles were drawn.</returns>
    public int DrawPicked(Mesh mesh, uint indices, int count)
    {
        if (count == mesh.Indices.Length)
            Draw(mesh);
        else if (count > 0)
            DrawWith(mesh, indices, count);
        return count / 3;
    }

    /// <summary>Gives every mesh its corners back, before the device goes.</summary>
    public void GiveCornersBack()
    {
        foreach (var mesh in Copied)
            mesh.TakeCornersBack();
    }

    protected override Mesh Owner(Mesh mesh) => mesh.Whole;

    protected override (uint, uint, uint, DrawElementsType) Upload(Mesh mesh)
    {
        var (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        if (leavesCorners && mesh.LeavesCorners && mesh.Vertices.Length > 0)
            LeaveCorners(mesh);
        else
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        var type = UploadIndices(mesh);
        DescribeCorners();
        return (array, vertices, indices, type);
    }

    void LeaveCorners(Mesh mesh)
    {
        var corners = mesh.Vertices;
        var size = (nuint)(corners.Length * sizeof(Vertex));
        gl.BufferStorage(
            BufferStorageTarget.ArrayBuffer,
            corners,
            BufferStorageMask.MapReadBit | BufferStorageMask.MapPersistentBit
        );
        mesh.LeaveCornersAt((Vertex*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, Mapped));
    }

    /// <summary>A <see cref="Vertex"/>: its position in floats, its normal packed 10:10:10:2, its colour and finish.</summary>
    void DescribeCorners()
    {
        Attribute(0, 3, VertexAttribPointerType.Float, normalized: false, offset: 0);
        Attribute(1, 4, VertexAttribPointerType.Int2101010Rev, normalized: true, offset: 12);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, normalized: true, offset: 16);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, normalized: true, offset: 20);

        void Attribute(uint slot, int count, VertexAttribPointerType type, bool normalized, int offset)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot, count, type, normalized, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    DrawElementsType UploadIndices(Mesh mesh)
    {
        var indices = mesh.Indices;
        if (indices.IsNarrow)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices.Narrow, BufferUsageARB.StaticDraw);
            return DrawElementsType.UnsignedShort;
        }
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices.Wide, BufferUsageARB.StaticDraw);
        return DrawElementsType.UnsignedInt;
    }

    protected override void Free(Mesh mesh, (uint Array, uint Vertices, uint Indices, DrawElementsType Type) copy)
    {
        mesh.TakeCornersBack();
        Free(copy);
    }

    protected override void Free((uint Array, uint Vertices, uint Indices, DrawElementsType Type) copy)
    {
        gl.DeleteVertexArray(copy.Array);
        gl.DeleteBuffer(copy.Vertices);
        gl.DeleteBuffer(copy.Indices);
    }
}
