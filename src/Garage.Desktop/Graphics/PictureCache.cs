using Silk.NET.OpenGL;
using SkiaSharp;

namespace Garage.Desktop.Graphics;

/// <summary>Pictures as textures, premultiplied, with their top row first.</summary>
sealed unsafe class PictureCache(GL gl) : GpuCache<SKImage, uint>
{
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
            gl.FillTexture(picture.Width, picture.Height, (void*)lying.GetPixels());
        else
        {
            using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            picture.ReadPixels(pixels.Info, pixels.GetPixels());
            gl.FillTexture(picture.Width, picture.Height, (void*)pixels.GetPixels());
        }
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }

    /// <summary>Whether the pixels are premultiplied, four bytes each in the device's order, in rows with no gap.</summary>
    static bool TakenAsItLies(SKPixmap pixels) =>
        pixels.ColorType == SKColorType.Rgba8888
        && pixels.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque
        && pixels.RowBytes == pixels.Width * sizeof(uint);

    protected override void Free(uint texture) => gl.DeleteTexture(texture);
}
