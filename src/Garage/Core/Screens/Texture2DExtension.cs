using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Saves, copies, resizes and combines pictures, pixel by pixel: none of this is for a frame step.</summary>
public static class Texture2DExtension
{
    /// <summary>A JPEG if the path's extension says so, otherwise a PNG.</summary>
    public static void Save(this Texture tex, string path)
    {
        if (Path.GetExtension(path).ToLowerInvariant() is ".jpg" or ".jpeg")
            tex.SaveToJPG(path);
        else
            tex.SaveToPNG(path);
    }

    public static void SaveToJPG(this Texture tex, string path) => File.WriteAllBytes(path, tex.EncodeJpeg());

    public static void SaveToPNG(this Texture tex, string path) => File.WriteAllBytes(path, tex.EncodePng());

    public static Texture NewCopy(this Texture tex)
    {
        var copy = new Texture(tex.Width, tex.Height);
        copy.SetPixels(tex.GetPixels());
        return copy;
    }

    public static Texture GetResized(this Texture tex, int width, int height)
    {
        if (tex.Width == width && tex.Height == height)
            return tex.NewCopy();
        var resized = new Texture(width, height);
        resized.Paint(0, 0, width, height, (x, y) => tex.Sample(x / (float)width, y / (float)height));
        return resized;
    }

    public static Texture GetScaled(this Texture tex, float scaleX, float scaleY) =>
        tex.GetResized((int)MathF.Round(tex.Width * scaleX), (int)MathF.Round(tex.Height * scaleY));

    /// <summary>Copies a part of the screen into the texture. Without a window there is nothing to copy.</summary>
    public static void CaptureScreen(this Texture source, Rect fromRect, int toX = 0, int toY = 0)
    {
        if (Screen.Capture?.Invoke() is { } screen)
            source.Paint(
                toX,
                toY,
                (int)fromRect.Width,
                (int)fromRect.Height,
                (x, y) => screen.GetPixel((int)fromRect.X + x, (int)fromRect.Y + y)
            );
    }

    public static void Overlay(this Texture source, Texture target, int x, int y) =>
        source.Paint(
            x,
            y,
            target.Width,
            target.Height,
            (i, j) =>
                target.GetPixel(i, j) is var over ? Color.Lerp(source.GetPixel(x + i, y + j), over, over.A) : default
        );

    public static void Overlay(this Texture source, Texture target, int x, int y, int width, int height) =>
        source.Overlay(target.GetResized(width, height), x, y);

    /// <summary>Fills an area, as far as it lies on the texture. The colours are asked by place within the area.</summary>
    static void Paint(this Texture tex, int left, int bottom, int width, int height, Func<int, int, Color> colorAt)
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            tex.SetPixel(left + x, bottom + y, colorAt(x, y));
    }
}
