/*
 * Storage for the two renderbuffers is made lazily: a bind at a new size reallocates both, while
 * one at the same size only sets the framebuffer and viewport. The size last bound is shared state
 * that resolving and reading take their area from, so a bind must come first. Freeing sets it back
 * to zero.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Garage.Desktop.Graphics;

/// <summary>A framebuffer with colour, depth and stencil that takes whatever size it is bound at.</summary>
sealed class RenderTarget(GL gl, int samples) : ISceneTarget
{
    readonly uint color = gl.GenRenderbuffer();
    readonly uint depth = gl.GenRenderbuffer();
    (int Width, int Height) size;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (size == (width, height))
            return;
        // Set before attaching, because Attach takes the storage's size from this field.
        size = (width, height);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, GlExtensions.SceneDepth, FramebufferAttachment.DepthStencilAttachment);
    }

    /// <summary>Gives back the buffers' memory; the next bind makes them again.</summary>
    public void Free()
    {
        if (size == default)
            return;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        // Attach now asks for storage of 0 by 0, and the next bind at a real size differs from
        // this and allocates again.
        size = default;
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, GlExtensions.SceneDepth, FramebufferAttachment.DepthStencilAttachment);
    }

    /// <summary>Averages the samples into another framebuffer of the same size.</summary>
    public void ResolveInto(uint framebuffer)
    {
        // Only colour is copied, and the read and draw bindings are left on different
        // framebuffers.
        var (width, height) = size;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    public unsafe SKImage Read()
    {
        var (width, height) = size;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );

        // OpenGL's first row is the bottom one.
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), width * height);
        // Reversing everything turns the rows over but mirrors each one, which the loop undoes:
        // rows ab, cd become dc, ba and then cd, ab.
        pixels.Reverse();
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).Reverse();
        // Skia can share an immutable bitmap's pixels with the image rather than copy them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment) =>
        gl.AttachRenderbuffer(buffer, format, attachment, size, samples);
}
