using System.Runtime.InteropServices;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// Of the scenery's triangles picked for the view, about a quarter win no pixel: they lie wholly behind other scenery, or
/// cover no pixel's centre. Once the view and the scenery drawn in it have held for some frames, the scenery is drawn once
/// more, alone, in the lit pass's order and states and through its vertex shader, with each triangle's number in place of
/// its colour; the numbers are read back a frame or more later, and from then on each mesh is drawn with only the
/// triangles whose number a pixel holds (<see cref="SceneryCuller.KeepSeen"/>), until the view or the scenery changes.
/// </summary>
/// <remarks>
/// That leaves the picture as it was to the last bit. A triangle that wins no pixel of the scenery drawn alone has some
/// scenery drawn after it at least as near, or drawn before it nearer, at each of its pixels; whatever it would have
/// hidden, that hides too, and what is drawn before the scenery, nearer than it there, is nearer than the triangle. A
/// triangle that ties for a pixel and is drawn last there wins it, and is kept.
/// </remarks>
sealed unsafe class SeenScenery(GL gl, SceneryCuller scenery)
{
    /// <summary>How many frames the view holds before its triangles seen are sought.</summary>
    public const int FramesHeld = 20;

    /// <summary>Linked when first needed: the driver keeps most of a megabyte for each program.</summary>
    MeshProgram? numbering;

    readonly List<MeshDraw> order = [];
    readonly List<MeshDraw> held = [];
    readonly List<(Mesh Mesh, int First, int Count)> numberedMeshes = [];
    readonly List<int> kept = [];
    bool[] seen = [];
    Matrix4x4 view;
    (int Width, int Height) size;
    int framesHeld;
    bool known;

    /// <summary>The numbers drawn, until read back once the driver tells that it has drawn them.</summary>
    (uint Framebuffer, uint Numbers, uint Depth) drawn;
    nint read;

    /// <summary>
    /// Notes the scenery of a list to be drawn in the lit pass, and takes up the triangles seen if they have been read.
    /// </summary>
    /// <returns>Whether the scenery may be drawn with only its triangles seen.</returns>
    public bool Begin(DrawList list)
    {
        order.Clear();
        // The lit pass draws the worn meshes first.
        foreach (var worn in (ReadOnlySpan<bool>)[true, false])
        foreach (var draw in list.Opaque)
            if (draw.World.IsIdentity && draw.Appearance.IsWorn == worn)
                order.Add(draw);
        // A lone model's picture has no scenery, and leaves the window's alone.
        if (order.Count == 0)
            return false;
        if (list.WorldToClip != view || (list.Width, list.Height) != size || !Same(order, held))
        {
            Forget();
            (view, size) = (list.WorldToClip, (list.Width, list.Height));
            held.Clear();
            held.AddRange(order);
            framesHeld = 0;
            return false;
        }
        framesHeld++;
        if (read != 0)
            TakeUpRead();
        return known;
    }

    /// <summary>After the lit pass: numbers the scenery's triangles once the view has held long enough.</summary>
    public void End(DrawList list, ISceneTarget target)
    {
        if (known || read != 0 || framesHeld < FramesHeld || held.Count == 0)
            return;
        Number(list);
        target.Bind(list.Width, list.Height);
    }

    void Number(DrawList list)
    {
        var (width, height) = size;
        drawn = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn.Framebuffer);
        gl.AttachRenderbuffer(drawn.Numbers, InternalFormat.R32ui, FramebufferAttachment.ColorAttachment0, size);
        // As the lit pass's target's, so that depths round and tie as there.
        gl.AttachRenderbuffer(drawn.Depth, GlExtensions.SceneDepth, FramebufferAttachment.DepthStencilAttachment, size);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // The quads were drawn with both faces.
        var (culled, front) = (gl.IsEnabled(EnableCap.CullFace), gl.GetInteger(GetPName.FrontFace));
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.CW);
        var none = stackalloc uint[4];
        gl.ClearBuffer(BufferKind.Color, 0, none);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        numbering ??= new MeshProgram(gl, MeshLook.Numbered);
        numbering.Prepare(list);
        numberedMeshes.Clear();
        // Numbered from 1, a pixel of none holding 0.
        var next = 1;
        for (var i = 0; i < held.Count; i++)
        {
            var draw = held[i];
            // Each of the lit pass's two runs of meshes starts with the usual test, and the ground's stays to the end.
            if (i > 0 && held[i - 1].Appearance.IsWorn != draw.Appearance.IsWorn)
                gl.DepthFunc(DepthFunction.Lequal);
            if (draw.IsUnderneath)
                gl.DepthFunc(DepthFunction.Less);
            numbering.Set(draw, mirrored: false);
            numbering.SetFirstNumber((uint)next);
            var count = scenery.Draw(draw.Mesh, view);
            numberedMeshes.Add((draw.Mesh, next, count));
            next += count;
        }
        gl.DepthFunc(DepthFunction.Lequal);
        if (seen.Length < next)
            seen = new bool[next];

        // Read once drawn, in a later frame: read at once, the numbers would wait for all the frame sent before them.
        read = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        // The lit pass's state, as it ended.
        if (!culled)
            gl.Disable(EnableCap.CullFace);
        gl.FrontFace((FrontFaceDirection)front);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
    }

    void TakeUpRead()
    {
        var state = gl.ClientWaitSync(read, SyncObjectMask.Bit, 0);
        if (state is not (GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied))
            return;
        var pixels = size.Width * size.Height;
        Array.Clear(seen);
        var numbered = (uint*)NativeMemory.Alloc((nuint)pixels, sizeof(uint));
        var before = gl.GetInteger(GetPName.ReadFramebufferBinding);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn.Framebuffer);
        gl.ReadPixels(
            0,
            0,
            (uint)size.Width,
            (uint)size.Height,
            PixelFormat.RedInteger,
            PixelType.UnsignedInt,
            numbered
        );
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)before);
        for (var i = 0; i < pixels; i++)
            if (numbered[i] < seen.Length)
                seen[numbered[i]] = true;
        NativeMemory.Free(numbered);
        StopReading();
        foreach (var (mesh, first, count) in numberedMeshes)
        {
            var picked = scenery.PickedIndices(mesh, view);
            kept.Clear();
            for (var t = 0; t < count; t++)
                if (seen[first + t])
                    for (var corner = 3 * t; corner < 3 * t + 3; corner++)
                        kept.Add(picked[corner]);
            scenery.KeepSeen(mesh, CollectionsMarshal.AsSpan(kept));
        }
        known = true;
    }

    void StopReading()
    {
        if (read == 0)
            return;
        gl.DeleteSync(read);
        gl.DeleteFramebuffer(drawn.Framebuffer);
        gl.DeleteRenderbuffer(drawn.Numbers);
        gl.DeleteRenderbuffer(drawn.Depth);
        (read, drawn) = (0, default);
    }

    void Forget()
    {
        StopReading();
        if (known)
            scenery.ForgetSeen();
        known = false;
    }

    static bool Same(List<MeshDraw> drawn, List<MeshDraw> before)
    {
        if (drawn.Count != before.Count)
            return false;
        for (var i = 0; i < drawn.Count; i++)
        {
            var (a, b) = (drawn[i], before[i]);
            if (
                !ReferenceEquals(a.Mesh, b.Mesh)
                || a.IsUnderneath != b.IsUnderneath
                || a.Appearance.IsWorn != b.Appearance.IsWorn
                || a.Appearance.Swell != b.Appearance.Swell
            )
                return false;
        }
        return true;
    }
}
