using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>The depth texture of one <see cref="ShadowLayer"/>.</summary>
sealed class ShadowMap
{
    readonly GL gl;
    readonly uint framebuffer;
    readonly int side;
    (ShadowLayer? Layer, int Version) drawn;

    public unsafe ShadowMap(GL gl, int texels)
    {
        this.gl = gl;
        side = texels;
        Texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent16,
            (uint)side,
            (uint)side,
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
        gl.Viewport(0, 0, (uint)side, (uint)side);
    }

    /// <summary>Copies a part of another map of the same size into this one, which must be the one begun.</summary>
    public void CopyFrom(ShadowMap other, (int X, int Y, int Width, int Height) part)
    {
        var (x, y, width, height) = part;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            x,
            y,
            x + width,
            y + height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }
}
