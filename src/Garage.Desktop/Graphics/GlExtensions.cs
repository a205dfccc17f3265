using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>The OpenGL call sequences that several passes share.</summary>
static unsafe class GlExtensions
{
    /// <summary>A buffer too small grows by what is needed and this part of it again, so that it is seldom made again.</summary>
    const int GrowthDivisor = 4;

    /// <summary>
    /// Writes the data at the start of the bound buffer, in place, having first made its storage larger if the data
    /// does not fit. Storage made anew for every frame, at each frame's size, a software driver would allocate and free
    /// each time on the main thread, among the blocks of the frames it is drawing.
    /// </summary>
    /// <param name="size">The buffer's size in bytes: none at first.</param>
    /// <returns>The buffer's size in bytes, grown to a quarter more than is needed when it was too small.</returns>
    public static nuint WriteGrowing<T>(this GL gl, BufferTargetARB target, ReadOnlySpan<T> data, nuint size)
        where T : unmanaged
    {
        var needed = (nuint)(data.Length * sizeof(T));
        if (needed > size)
        {
            // The driver holds all of it for good: grown to twice what was needed, the buffers of the largest
            // garage's two streams held 3.0 MB, and grown so 2.35.
            size = needed + needed / GrowthDivisor;
            gl.BufferData(target, size, null, BufferUsageARB.StreamDraw);
        }
        gl.BufferSubData(target, 0, data);
        return size;
    }

    /// <summary>Describes vertices made of float vectors of the given lengths, followed by four-byte colours.</summary>
    public static void DescribeVertex<T>(this GL gl, ReadOnlySpan<int> floats, int packedColors)
        where T : unmanaged
    {
        var offset = 0;
        for (var slot = 0; slot < floats.Length + packedColors; slot++)
        {
            var packed = slot >= floats.Length;
            var (count, type) = packed
                ? (4, VertexAttribPointerType.UnsignedByte)
                : (floats[slot], VertexAttribPointerType.Float);
            gl.EnableVertexAttribArray((uint)slot);
            gl.VertexAttribPointer((uint)slot, count, type, packed, (uint)sizeof(T), (void*)offset);
            offset += packed ? count : count * sizeof(float);
        }
    }

    /// <summary>Makes a texture and leaves it bound.</summary>
    public static uint NewTexture(this GL gl, TextureMinFilter shrinking, TextureWrapMode wrap)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        return texture;
    }

    public static void FillTexture(this GL gl, int width, int height, void* rgba, int level = 0) =>
        gl.TexImage2D(
            TextureTarget.Texture2D,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            rgba
        );

    /// <summary>
    /// The depth of every target a scene is drawn into: a pass that must find the same nearest triangle at each pixel as
    /// another, ties and all, draws into the same.
    /// </summary>
    public const InternalFormat SceneDepth = InternalFormat.Depth24Stencil8;

    /// <summary>Gives a renderbuffer storage of this size, with one sample or more, and attaches it to the bound framebuffer.</summary>
    public static void AttachRenderbuffer(
        this GL gl,
        uint buffer,
        InternalFormat format,
        FramebufferAttachment attachment,
        (int Width, int Height) size,
        int samples = 0
    )
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        if (samples > 0)
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                format,
                (uint)size.Width,
                (uint)size.Height
            );
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    /// <summary>Binds a texture with its own filtering, whatever sampler Skia left on the unit.</summary>
    public static void BindToUnit(this GL gl, uint texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }
}
