using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>A grid of pixels, with row 0 at the bottom. Changes show the next time it is drawn.</summary>
public class Texture
{
    readonly Func<SKImage?>? source;
    SKBitmap? pixels;
    SKImage? image;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
    {
        pixels = NewBitmap(width, height);
        pixels.Erase(SKColors.Transparent);
    }

    public Texture(SKImage image) => this.image = image;

    /// <summary>A texture whose picture is made when first needed. The source is asked again for as long as it answers null.</summary>
    public Texture(Func<SKImage?> source) => this.source = source;

    public string Name { get; set; } = "";
    public virtual int Width => pixels?.Width ?? Image?.Width ?? 0;
    public virtual int Height => pixels?.Height ?? Image?.Height ?? 0;

    public SKImage? Image
    {
        get => image ??= pixels is null ? source?.Invoke() : SKImage.FromBitmap(pixels);
        set
        {
            image = value;
            pixels = null;
        }
    }

    SKBitmap Pixels
    {
        get
        {
            if (pixels is not null)
                return pixels;
            var copy = NewBitmap(Width, Height);
            copy.Erase(SKColors.Transparent);
            Image?.ReadPixels(copy.Info, copy.GetPixels());
            return pixels = copy;
        }
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are neither.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) =>
        !file.IsEmpty && SKImage.FromEncodedData(file)?.ToRasterImage(ensurePixelData: true) is { } decoded
            ? new Texture(decoded)
            : null;

    /// <summary>Outside the texture, the nearest edge pixel answers.</summary>
    public Color GetPixel(int x, int y)
    {
        var bytes = BytesAt(Math.Clamp(x, 0, Pixels.Width - 1), Math.Clamp(y, 0, Pixels.Height - 1));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>Outside the texture, nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Pixels.Width || y >= Pixels.Height)
            return;
        var packed = color.ToSkia();
        var bytes = BytesAt(x, y);
        (bytes[0], bytes[1], bytes[2], bytes[3]) = (packed.Red, packed.Green, packed.Blue, packed.Alpha);
        image = null;
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var all = new Color[Width * Height];
        for (var i = 0; i < all.Length; i++)
            all[i] = GetPixel(i % Width, i / Width);
        return all;
    }

    public void SetPixels(ReadOnlySpan<Color> all)
    {
        for (var i = 0; i < all.Length; i++)
            SetPixel(i % Width, i / Width, all[i]);
    }

    /// <summary>The colour at texture coordinates from 0 to 1, blended from the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        var (x, y) = (u * Width, v * Height);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.Lerp(
            Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left),
            Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left),
            y - bottom
        );
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    static SKBitmap NewBitmap(int width, int height) =>
        new(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Unpremul);

    Span<byte> BytesAt(int x, int y) =>
        Pixels.GetPixelSpan().Slice((Pixels.Height - 1 - y) * Pixels.RowBytes + x * 4, 4);

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var file = Pixels.Encode(format, quality);
        return file.ToArray();
    }
}
