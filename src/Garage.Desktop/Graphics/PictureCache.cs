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
        using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.ReadPixels(pixels.Info, pixels.GetPixels());
        var texture = gl.NewTexture(TextureMinFilter.LinearMipmapLinear, TextureWrapMode.ClampToEdge);
        gl.FillTexture(picture.Width, picture.Height, (void*)pixels.GetPixels());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }

    protected override void Free(uint texture) => gl.DeleteTexture(texture);
}
