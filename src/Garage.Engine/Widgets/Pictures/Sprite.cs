using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>A picture for a widget: a texture, or vector art that is turned into pixels at each size it is shown at.</summary>
public abstract class Sprite
{
    public string Name { get; init; } = "";

    /// <summary>The edges that keep their size when the sprite is stretched. With none, the whole picture scales.</summary>
    public Edges Border { get; init; }

    /// <summary>How far the picture reaches beyond its widget, as a shadow or a glow does. Part of the border.</summary>
    public Edges Bleed { get; init; }

    /// <summary>The size it was drawn at, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    public static Sprite From(Texture texture, Edges border = default) =>
        new TextureSprite(texture) { Name = texture.Name, Border = border };

    /// <summary>
    /// The document is read on another thread at once, and waited for where the sprite is first measured or shown, so
    /// that a scene's art is read while the scene is still being built. Its recording in the <see cref="PictureBook"/>
    /// is played back if the book has it. A document that is not SVG fails there.
    /// </summary>
    public static Sprite FromSvg(string document, string name = "")
    {
        var sprite = new VectorSprite(() => PictureBook.Play(document) ?? SvgDocument.Read(document, name))
        {
            Name = name,
        };
        System.Threading.ThreadPool.UnsafeQueueUserWorkItem(static sprite => sprite.Read(), sprite, preferLocal: false);
        return sprite;
    }

    /// <summary>The packed file "Art/<paramref name="path"/>.svg", or null. Made for <see cref="Catalog.AddSource{T}"/>.</summary>
    public static Sprite? FromPacked(string path) =>
        PackedFiles.ReadText($"Art/{path}.svg") is { } document
            ? FromSvg(document, path[(path.LastIndexOf('/') + 1)..])
            : null;

    /// <summary>
    /// Vector art drawn by code, with the origin at its top left. It is recorded anew for each size it is turned into
    /// pixels at, and the recording let go: a recording kept would hold the pixels of every other sprite it draws.
    /// </summary>
    public static Sprite Drawn(Vector2 size, Action<SKCanvas> draw, Edges border = default, Edges bleed = default) =>
        new VectorSprite(
            () =>
            {
                using var recorder = new SKPictureRecorder();
                draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
                return recorder.EndRecording();
            },
            size,
            recordedAnew: true
        )
        {
            Border = border,
            Bleed = bleed,
        };

    /// <summary>The best pixels for showing it at this size; a texture answers its own. Use them at once, do not keep them.</summary>
    public abstract SKImage? Raster(int width, int height);

    /// <summary>
    /// Draws its pixels at this size into other art, as an icon is laid under a badge: pixels held at that size are
    /// used, and those made for it are let go once drawn, since only the art drawn from them is shown.
    /// </summary>
    public virtual void DrawInto(SKCanvas canvas, int width, int height, SKPoint at, SKSamplingOptions sampling)
    {
        if (Raster(width, height) is { } image)
            canvas.DrawImage(image, at, sampling);
    }

    sealed class TextureSprite(Texture texture) : Sprite
    {
        public override Vector2 Size => new(texture.Width, texture.Height);

        public override SKImage? Raster(int width, int height) => texture.Image;
    }

    /// <summary>
    /// Lets go of the pixels of vector art at sizes not shown for a while, such as a loading screen's once the garage is
    /// up: they are turned into pixels again if shown again. Call it between frames, as often as they are painted.
    /// </summary>
    public static void LetGoOfUnshown() => VectorSprite.LetGoOfUnshown(Environment.TickCount64);

    /// <param name="recordedAnew">Whether the picture is loaded again for each size, and let go, rather than kept.</param>
    sealed class VectorSprite(Func<SKPicture> load, Vector2? size = null, bool recordedAnew = false) : Sprite
    {
        const int LargestSide = 2048;
        const int SizesKept = 12;

        /// <summary>How long, in milliseconds, a size is kept unshown: long enough that a panel shown again soon finds it.</summary>
        const long UnshownKept = 30_000;

        /// <summary>How often the sprites are looked through for sizes to let go.</summary>
        const long LookedThroughEvery = 1_000;

        /// <summary>Worlds that paint on threads of their own share sprites: this guards every sprite's pixels.</summary>
        static readonly System.Threading.Lock Gate = new();

        /// <summary>The sprites that hold pixels.</summary>
        static readonly List<VectorSprite> holding = [];
        static long lookedThrough;

        readonly Lazy<SKPicture> picture = new(load);

        // Kept only where each size is recorded anew: a document's text is let go once its picture has been read.
        readonly Func<SKPicture>? recording = recordedAnew ? load : null;

        // The most recently used comes last.
        readonly List<(int Width, int Height, SKImage Image, long Shown)> rasters = [];

        public override Vector2 Size =>
            size ??= new Vector2(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

        public static void LetGoOfUnshown(long now)
        {
            lock (Gate)
            {
                if (now - lookedThrough < LookedThroughEvery)
                    return;
                lookedThrough = now;
                holding.RemoveAll(sprite => sprite.LetGoOfShownBefore(now - UnshownKept));
            }
        }

        /// <summary>Reads the document now; what fails is kept, to fail again where the sprite is used.</summary>
        public void Read()
        {
            try
            {
                _ = picture.Value;
            }
            catch (Exception) { }
        }

        public override SKImage Raster(int width, int height)
        {
            (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
            lock (Gate)
                return RasterHeld(width, height);
        }

        public override void DrawInto(SKCanvas canvas, int width, int height, SKPoint at, SKSamplingOptions sampling)
        {
            (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
            lock (Gate)
            {
                if (IndexOf(width, height) is var index and >= 0)
                {
                    canvas.DrawImage(rasters[index].Image, at, sampling);
                    return;
                }
                // A recording keeps what it draws for as long as it lives.
                using var made = Render(width, height);
                canvas.DrawImage(made, at, sampling);
            }
        }

        int IndexOf(int width, int height)
        {
            var index = rasters.Count - 1;
            while (index >= 0 && (rasters[index].Width, rasters[index].Height) != (width, height))
                index--;
            return index;
        }

        SKImage RasterHeld(int width, int height)
        {
            var index = IndexOf(width, height);
            var image = index < 0 ? Render(width, height) : rasters[index].Image;
            if (index >= 0)
                rasters.RemoveAt(index);
            else if (rasters.Count == SizesKept)
            {
                rasters[0].Image.Dispose();
                rasters.RemoveAt(0);
            }
            else if (rasters.Count == 0)
                holding.Add(this);
            rasters.Add((width, height, image, Environment.TickCount64));
            return image;
        }

        /// <returns>Whether none are left.</returns>
        bool LetGoOfShownBefore(long time)
        {
            // The least recently used come first.
            var unshown = 0;
            while (unshown < rasters.Count && rasters[unshown].Shown < time)
                rasters[unshown++].Image.Dispose();
            rasters.RemoveRange(0, unshown);
            return rasters.Count == 0;
        }

        SKImage Render(int width, int height)
        {
            using var surface = SKSurface.Create(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            surface.Canvas.Scale(width / Size.X, height / Size.Y);
            if (recording is not null)
            {
                using var recorded = recording();
                surface.Canvas.DrawPicture(recorded);
            }
            else
                surface.Canvas.DrawPicture(picture.Value);
            return surface.Snapshot();
        }
    }
}
