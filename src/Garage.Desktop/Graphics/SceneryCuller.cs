using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Draws meshes that stand in the world already, the merged scenery, with only the triangles that may show in the view
/// (<see cref="SeenTriangles"/>). What was picked for a mesh is kept with the view it was picked for, so that while the
/// view holds, as it mostly does, nothing is picked or copied again.
/// </summary>
sealed unsafe class SceneryCuller(GL gl, MeshCache meshes)
{
    const int FramesKept = 300;

    readonly Dictionary<Mesh, Picked> picked = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> dropped = [];
    int[] kept = [];
    int frame;

    /// <returns>How many triangles were drawn.</returns>
    public int Draw(Mesh mesh, in Matrix4x4 worldToClip)
    {
        if (!picked.TryGetValue(mesh, out var entry))
            picked[mesh] = entry = new Picked();
        entry.UsedIn = frame;
        if (!entry.IsPicked || entry.View != worldToClip)
            Pick(mesh, worldToClip, entry);
        return meshes.DrawPicked(mesh, entry.Buffer, entry.Indices);
    }

    /// <summary>Frees what was picked for meshes not drawn for a while.</summary>
    public void EndFrame()
    {
        if (++frame % FramesKept != 0)
            return;
        foreach (var (mesh, entry) in picked)
            if (frame - entry.UsedIn > FramesKept)
                dropped.Add(mesh);
        foreach (var mesh in dropped)
            if (picked.Remove(mesh, out var entry) && entry.Buffer != 0)
                gl.DeleteBuffer(entry.Buffer);
        dropped.Clear();
    }

    void Pick(Mesh mesh, in Matrix4x4 worldToClip, Picked entry)
    {
        (entry.IsPicked, entry.View) = (true, worldToClip);
        var indices = mesh.Indices.Length;
        if (SeenTriangles.AllMayShow(mesh, worldToClip))
        {
            entry.Indices = indices;
            return;
        }
        if (kept.Length < indices)
            kept = new int[indices];
        entry.Indices = SeenTriangles.Pick(mesh, worldToClip, kept);
        if (entry.Indices is 0 || entry.Indices == indices)
            return;
        if (entry.Buffer == 0)
            entry.Buffer = gl.GenBuffer();
        // Filled through a binding that no vertex array keeps, so that none is changed by it.
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, entry.Buffer);
        gl.BufferData(
            BufferTargetARB.CopyWriteBuffer,
            (ReadOnlySpan<int>)kept.AsSpan(0, entry.Indices),
            BufferUsageARB.DynamicDraw
        );
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
    }

    sealed class Picked
    {
        public bool IsPicked;
        public Matrix4x4 View;
        public int Indices;
        public uint Buffer;
        public int UsedIn;
    }
}
