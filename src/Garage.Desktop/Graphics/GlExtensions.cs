using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>The OpenGL call sequences that several passes share.</summary>
static unsafe class GlExtensions
{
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

    public static void FillTexture(this GL gl, int width, int height, void* rgba) =>
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            rgba
        );

    /// <summary>Binds a texture with its own filtering, whatever sampler Skia left on the unit.</summary>
    public static void BindToUnit(this GL gl, uint texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindSampler((uint)unit, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }
}
