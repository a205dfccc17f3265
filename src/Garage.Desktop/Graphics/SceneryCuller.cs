using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Draws meshes that stand in the world already, the merged scenery, with only the triangles that may show in the view
/// (<see cref="SeenTriangles"/>). What was picked for a mesh is kept with the view it was picked for, so that while the
/// view holds, as it mostly does, nothing is picked or copied again. While it holds, a mesh may be given fewer still, those
/// that win a pixel (<see cref="SeenScenery"/>), which are drawn in their place until the view moves or they are forgotten.
/// </summary>
sealed unsafe class SceneryCuller(GL gl, MeshCache meshes)
{
    const int FramesKept = 300;

    readonly Dictionary<Mesh, Picked> picked = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> dropped = [];
    int[] kept = [];
    int frame;

    /// <param name="seenOnly">Whether the triangles seen may be drawn alone, where they are known for this view.</param>
    /// <returns>How many triangles were drawn.</returns>
    public int Draw(Mesh mesh, in Matrix4x4 worldToClip, bool seenOnly = false)
    {
        var entry = PickedFor(mesh, worldToClip);
        if (seenOnly && entry.SeenIndices >= 0)
            return meshes.DrawPicked(mesh, entry.Seen, entry.SeenIndices);
        return meshes.DrawPicked(mesh, entry.Buffer, entry.Indices);
    }

    /// <summary>The indices picked for a mesh in a view, as <see cref="Draw"/> draws them when not drawing the seen.</summary>
    /// <returns>Valid until the next call.</returns>
    public ReadOnlySpan<int> PickedIndices(Mesh mesh, in Matrix4x4 worldToClip)
    {
        var entry = PickedFor(mesh, worldToClip);
        var indices = mesh.Indices;
        if (kept.Length < indices.Length)
            kept = new int[indices.Length];
        // Picked again rather than kept: the device holds them, and this is seldom asked.
        if (entry.Indices != indices.Length)
            return kept.AsSpan(0, SeenTriangles.Pick(mesh, worldToClip, kept));
        for (var i = 0; i < indices.Length; i++)
            kept[i] = indices[i];
        return kept.AsSpan(0, indices.Length);
    }

    /// <summary>Keeps, for a mesh in the view it was last picked for, the triangles that win a pixel there.</summary>
    public void KeepSeen(Mesh mesh, ReadOnlySpan<int> indices)
    {
        if (!picked.TryGetValue(mesh, out var entry))
            return;
        entry.SeenIndices = indices.Length;
        if (indices.Length == 0)
            return;
        if (entry.Seen == 0)
            entry.Seen = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, entry.Seen);
        gl.BufferData(BufferTargetARB.CopyWriteBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
    }

    /// <summary>Forgets every mesh's triangles seen, which are then drawn as picked.</summary>
    public void ForgetSeen()
    {
        foreach (var entry in picked.Values)
            entry.ForgetSeen(gl);
    }

    Picked PickedFor(Mesh mesh, in Matrix4x4 worldToClip)
    {
        if (!picked.TryGetValue(mesh, out var entry))
            picked[mesh] = entry = new Picked();
        entry.UsedIn = frame;
        if (!entry.IsPicked || entry.View != worldToClip)
            Pick(mesh, worldToClip, entry);
        return entry;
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
            if (picked.Remove(mesh, out var entry))
            {
                entry.ForgetSeen(gl);
                if (entry.Buffer != 0)
                    gl.DeleteBuffer(entry.Buffer);
            }
        dropped.Clear();
    }

    void Pick(Mesh mesh, in Matrix4x4 worldToClip, Picked entry)
    {
        (entry.IsPicked, entry.View) = (true, worldToClip);
        entry.ForgetSeen(gl);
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

        /// <summary>Of the picked, those that win a pixel, in their order; -1 while not known.</summary>
        public int SeenIndices = -1;
        public uint Seen;

        public void ForgetSeen(GL gl)
        {
            SeenIndices = -1;
            if (Seen != 0)
                gl.DeleteBuffer(Seen);
            Seen = 0;
        }
    }
}
