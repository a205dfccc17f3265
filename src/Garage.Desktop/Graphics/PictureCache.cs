using Silk.NET.OpenGL;
using SkiaSharp;

namespace Garage.Desktop.Graphics;

/// <summary>Pictures as textures, premultiplied, with their top row first.</summary>
sealed unsafe class PictureCache(GL gl) : GpuCache<SKImage, uint>
{
    /// <summary>
    /// Room for the smaller sizes being made, each from the last, the odd ones in one and the even in the other: kept for
    /// the world's texts, painted anew in play, and not for the larger pictures, which come as a garage loads.
    /// </summary>
    byte[] odd = [],
        even = [];

    const int KeptBytes = 16 * 1024;

    public void Bind(SKImage picture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, CopyOf(picture));
    }

    protected override uint Upload(SKImage picture)
    {
        // A text in the world lets go of its last picture as it paints the next, so its texture goes as the next comes,
        // rather than once it has not been drawn for the frames that any other is kept.
        FreeGone(static gone => gone.Handle == IntPtr.Zero);
        var texture = gl.NewTexture(TextureMinFilter.LinearMipmapLinear, TextureWrapMode.ClampToEdge);
        // A picture painted in memory as the device takes it, as the world's texts are, goes there as it lies: a copy
        // would be allocated and freed among the blocks of the frames the driver is drawing, for each picture.
        using var lying = picture.PeekPixels();
        if (lying is not null && TakenAsItLies(lying))
            Fill(picture.Width, picture.Height, (byte*)lying.GetPixels());
        else
        {
            using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            picture.ReadPixels(pixels.Info, pixels.GetPixels());
            Fill(picture.Width, picture.Height, (byte*)pixels.GetPixels());
        }
        return texture;
    }

    /// <summary>
    /// Fills the bound texture with the pixels and their smaller sizes, made here wherever they come out as the device
    /// would make them: the device draws each from the last once it has drawn all it was sent, and the countdown board by
    /// the gate is painted anew each second of play.
    /// </summary>
    void Fill(int width, int height, byte* pixels)
    {
        gl.FillTexture(width, height, pixels);
        if (!SmallerSizes.MadeAlike(width, height))
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            return;
        }
        var above = new ReadOnlySpan<byte>(pixels, width * height * sizeof(uint));
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var (belowWidth, belowHeight) = SmallerSizes.Below(width, height);
            var bytes = belowWidth * belowHeight * sizeof(uint);
            ref var kept = ref level % 2 == 1 ? ref odd : ref even;
            var below = kept.Length >= bytes ? kept : new byte[bytes];
            if (bytes <= KeptBytes)
                kept = below;
            SmallerSizes.MakeBelow(above, width, height, below);
            fixed (byte* texels = below)
                gl.FillTexture(belowWidth, belowHeight, texels, level);
            (width, height) = (belowWidth, belowHeight);
            above = below;
        }
    }

    /// <summary>Whether the pixels are premultiplied, four bytes each in the device's order, in rows with no gap.</summary>
    static bool TakenAsItLies(SKPixmap pixels) =>
        pixels.ColorType == SKColorType.Rgba8888
        && pixels.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque
        && pixels.RowBytes == pixels.Width * sizeof(uint);

    protected override void Free(uint texture) => gl.DeleteTexture(texture);
}
