using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Draws meshes placed by their own matrices, such as cars, with only the triangles that may face the view
/// (<see cref="SeenTriangles.PickFacing"/>): a software renderer places the corners of every triangle it is given and
/// drops those turned away only then, and a car shows a third of its triangles from behind. In an orthographic view a
/// mesh faces the same way wherever it is moved, so what was picked is kept with the turn it was picked for, and a car
/// that stands or drives straight on is picked once.
/// </summary>
sealed class FacingCuller(GL gl, MeshCache meshes)
{
    /// <summary>The turns kept for a mesh, as many as it is mostly drawn with at once, as a car's wheels are.</summary>
    const int TurnsKept = 4;

    const int FramesKept = 300;

    readonly Dictionary<Mesh, Picked[]> turns = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> unused = [];
    int[] kept = [];
    int frame;

    /// <param name="pixels">The size of the target that the view fills.</param>
    /// <returns>How many triangles were drawn.</returns>
    public int Draw(Mesh mesh, in Matrix4x4 toClip, Vector2 pixels, bool mirrored)
    {
        var entry = Find(mesh, Turn(toClip), pixels, mirrored);
        return meshes.DrawPicked(mesh, entry.Buffer, entry.Indices);
    }

    /// <summary>Frees what was picked for meshes not drawn for a while.</summary>
    public void EndFrame()
    {
        if (++frame % FramesKept != 0)
            return;
        foreach (var (mesh, entries) in turns)
            if (!UsedLately(entries))
                unused.Add(mesh);
        foreach (var mesh in unused)
            if (turns.Remove(mesh, out var entries))
                foreach (var entry in entries)
                    if (entry.Buffer != 0)
                        gl.DeleteBuffer(entry.Buffer);
        unused.Clear();
    }

    bool UsedLately(Picked[] entries)
    {
        foreach (var entry in entries)
            if (frame - entry.UsedIn <= FramesKept)
                return true;
        return false;
    }

    /// <summary>What decides which way a mesh's triangles face: without its place, if the view is orthographic.</summary>
    static Matrix4x4 Turn(Matrix4x4 toClip)
    {
        if (toClip.M14 == 0 && toClip.M24 == 0 && toClip.M34 == 0 && toClip.M44 == 1)
            (toClip.M41, toClip.M42, toClip.M43) = (0, 0, 0);
        return toClip;
    }

    Picked Find(Mesh mesh, in Matrix4x4 turn, Vector2 pixels, bool mirrored)
    {
        if (!turns.TryGetValue(mesh, out var entries))
        {
            turns[mesh] = entries = new Picked[TurnsKept];
            for (var i = 0; i < entries.Length; i++)
                entries[i] = new Picked();
        }
        var oldest = entries[0];
        foreach (var entry in entries)
        {
            if (entry.IsPicked && entry.Turn == turn && entry.Pixels == pixels && entry.Mirrored == mirrored)
            {
                entry.UsedIn = frame;
                return entry;
            }
            if (entry.UsedIn < oldest.UsedIn || !entry.IsPicked)
                oldest = entry;
        }
        Pick(mesh, turn, pixels, mirrored, oldest);
        return oldest;
    }

    void Pick(Mesh mesh, in Matrix4x4 turn, Vector2 pixels, bool mirrored, Picked entry)
    {
        entry.IsPicked = true;
        (entry.Turn, entry.Pixels, entry.Mirrored, entry.UsedIn) = (turn, pixels, mirrored, frame);
        var indices = mesh.Indices.Length;
        if (kept.Length < indices)
            kept = new int[indices];
        entry.Indices = SeenTriangles.PickFacing(mesh, turn, pixels, mirrored, kept);
        if (entry.Indices is 0 || entry.Indices == indices)
            return;
        // Filled through a binding that no vertex array keeps, so that none is changed by it. Made as large as the mesh
        // needs at most and then only written into: a turning car picks anew every frame, and storage of another size
        // each time would be freed and allocated again each time.
        var made = entry.Buffer != 0;
        if (!made)
            entry.Buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, entry.Buffer);
        if (made)
            gl.BufferSubData(BufferTargetARB.CopyWriteBuffer, 0, (ReadOnlySpan<int>)kept.AsSpan(0, entry.Indices));
        else
            gl.BufferData(
                BufferTargetARB.CopyWriteBuffer,
                (ReadOnlySpan<int>)kept.AsSpan(0, indices),
                BufferUsageARB.DynamicDraw
            );
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
    }

    sealed class Picked
    {
        public bool IsPicked;
        public Matrix4x4 Turn;
        public Vector2 Pixels;
        public bool Mirrored;
        public int Indices;
        public uint Buffer;
        public int UsedIn = -1;
    }
}
