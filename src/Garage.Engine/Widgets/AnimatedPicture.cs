/*
 * Decodes single frames of an animation into one reused bitmap and draws them, scaled, into a
 * texture. Decode checks the file and builds the table of frame end times; FrameAt turns a time
 * into an index, which the caller passes to Draw. The picture owns its codec and bitmap until
 * Dispose.
 */
using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>How a picture is laid into a frame of another shape.</summary>
public enum PictureFit
{
    /// <summary>
    /// A 200 by 100 picture in a 100 by 100 frame is drawn at 100 by 50 with Inside, and at 200 by
    /// 100, its sides cut off, with Outside.
    /// </summary>
    Inside,
    Outside,
    Stretch,
}

/// <summary>An animated GIF or WebP, decoded a frame at a time.</summary>
public sealed class AnimatedPicture : IDisposable
{
    /// <summary>
    /// Keeps the end times strictly rising even where a frame's stored duration is 0, as the binary
    /// search needs.
    /// </summary>
    const int ShortestFrameMilliseconds = 10;
    const long MaxPixels = 4096 * 4096;

    readonly SKCodec codec;
    readonly SKBitmap pixels;
    readonly double[] frameEnds;
    SKImage? drawn;

    AnimatedPicture(SKCodec codec)
    {
        this.codec = codec;
        pixels = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var milliseconds = 0;
        // A running total: durations of 0, 40 and 100 ms give ends of 0.01, 0.05 and 0.15 s.
        frameEnds = Array.ConvertAll(
            codec.FrameInfo,
            frame => (milliseconds += Math.Max(frame.Duration, ShortestFrameMilliseconds)) / 1000.0
        );
    }

    public int Width => codec.Info.Width;

    public int Height => codec.Info.Height;

    public double Seconds => frameEnds[^1];

    /// <summary>Null when the bytes are no animated picture.</summary>
    public static AnimatedPicture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        // The cast keeps the product from overflowing before the comparison. A picture that passes
        // takes over the codec; otherwise it is released below, also when the picture is merely
        // too large.
        if (codec is { FrameCount: > 0 } && (long)codec.Info.Width * codec.Info.Height <= MaxPixels)
            return new AnimatedPicture(codec);
        codec?.Dispose();
        return null;
    }

    public int FrameAt(double seconds)
    {
        // A miss gives the complement of the first later end, and an exact hit belongs to the next
        // frame. With ends 0.01, 0.05 and 0.15, 0.03 gives 1 and 0.05 gives 2. Later times stay on
        // the last frame, so looping is up to the caller.
        var index = Array.BinarySearch(frameEnds, seconds);
        return Math.Min(index < 0 ? ~index : index + 1, frameEnds.Length - 1);
    }

    public void Draw(int frame, Texture target, PictureFit fit)
    {
        codec.GetPixels(pixels.Info, pixels.GetPixels(), new SKCodecOptions(frame));
        var bounds = SKRect.Create(target.Width, target.Height);
        var size = new SKSize(Width, Height);
        var area = fit switch
        {
            PictureFit.Inside => bounds.AspectFit(size),
            PictureFit.Outside => bounds.AspectFill(size),
            _ => bounds,
        };

        using var surface = SKSurface.Create(new SKImageInfo(target.Width, target.Height));
        using var image = SKImage.FromPixelCopy(pixels.PeekPixels());
        surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
        // The collector cannot see how large a picture is, and would leave hundreds of them waiting.
        drawn?.Dispose();
        target.Image = drawn = surface.Snapshot();
    }

    public void Dispose()
    {
        codec.Dispose();
        pixels.Dispose();
    }
}
