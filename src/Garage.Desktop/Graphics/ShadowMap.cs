using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>The depth texture of one <see cref="ShadowLayer"/>, or one that holds parts of such a map.</summary>
sealed class ShadowMap : IDisposable
{
    readonly GL gl;
    readonly uint framebuffer;
    readonly int side;
    readonly int height;
    (ShadowLayer? Layer, int Version) drawn;

    public ShadowMap(GL gl, int texels)
        : this(gl, texels, texels) { }

    public unsafe ShadowMap(GL gl, int width, int height)
    {
        this.gl = gl;
        (side, this.height) = (width, height);
        Texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent16,
            (uint)side,
            (uint)height,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            null
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture
        );
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            Texture,
            0
        );
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public uint Texture { get; }

    /// <summary>The map's width, which is its height too unless it holds parts of another.</summary>
    public int Side => side;

    /// <summary>Binds and clears the map if it does not hold the layer as it now is.</summary>
    /// <param name="clears">False for a map about to be copied over.</param>
    public bool BeginIfStale(ShadowLayer layer, bool clears = true)
    {
        if (layer.Version == 0 || drawn == (layer, layer.Version))
            return false;
        drawn = (layer, layer.Version);
        Begin();
        if (clears)
            gl.Clear(ClearBufferMask.DepthBufferBit);
        return true;
    }

    /// <summary>Binds the map to be drawn over as it is.</summary>
    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)side, (uint)height);
    }

    /// <summary>Copies a part of another map into the same place of this one, which must be the one begun.</summary>
    public void CopyFrom(ShadowMap other, (int X, int Y, int Width, int Height) part) =>
        CopyFrom(other, part, (part.X, part.Y));

    /// <summary>Copies a part of another map into this one, which must be the one begun, at another place.</summary>
    public void CopyFrom(ShadowMap other, (int X, int Y, int Width, int Height) part, (int X, int Y) to)
    {
        var (x, y, width, height) = part;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            to.X,
            to.Y,
            to.X + width,
            to.Y + height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
