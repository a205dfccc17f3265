using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// A picture drawn with one sample to a pixel, whose edges are smoothed as it is copied out. On a software renderer
/// that costs a small part of what four samples to every pixel would.
/// </summary>
sealed class EdgeFilter : ISceneTarget
{
    readonly GL gl;
    readonly ShaderProgram programWithWidgets;

    /// <summary>
    /// Without the widgets, linked when first needed: the window's frames are filtered with theirs, and the driver keeps
    /// more than a megabyte for this program once linked.
    /// </summary>
    ShaderProgram? program;
    readonly uint picture;
    readonly uint depth;
    readonly uint emptyArray;
    (int Width, int Height) size;

    public EdgeFilter(GL gl)
    {
        this.gl = gl;
        programWithWidgets = new ShaderProgram(gl, "edges", "#define WIDGETS");
        picture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        (depth, emptyArray, Framebuffer) = (gl.GenRenderbuffer(), gl.GenVertexArray(), gl.GenFramebuffer());
    }

    public uint Framebuffer { get; }

    public (int Width, int Height) Size => size;

    public unsafe void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (size == (width, height))
            return;
        size = (width, height);
        gl.BindTexture(TextureTarget.Texture2D, picture);
        gl.FillTexture(width, height, null);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            picture,
            0
        );
        gl.AttachRenderbuffer(depth, GlExtensions.SceneDepth, FramebufferAttachment.DepthStencilAttachment, size);
    }

    public void ResolveInto(uint framebuffer) => Resolve(framebuffer, program ??= new ShaderProgram(gl, "edges"));

    /// <summary>
    /// Copies the picture out with a layer of widgets of the same size laid over it, in the same pass: the frame's
    /// pixels are read and written once, not once for the scene and again for the widgets.
    /// </summary>
    public void ResolveInto(uint framebuffer, uint widgets)
    {
        programWithWidgets.Use();
        programWithWidgets.Set("widgets", 1);
        gl.BindToUnit(widgets, 1);
        Resolve(framebuffer, programWithWidgets);
    }

    void Resolve(uint framebuffer, ShaderProgram filter)
    {
        var (width, height) = size;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        filter.Use();
        filter.Set("picture", 0);
        filter.Set("texel", new Vector2(1f / width, 1f / height));
        gl.BindToUnit(picture, 0);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.Enable(EnableCap.DepthTest);
    }
}
