using System.Threading;
using Garage.Engine.Widgets;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Garage.Desktop.Graphics;

/// <summary>
/// The widgets painted by Skia in memory of its own, then laid over the frame in one draw, or within the pass that copies
/// the scene out. On a software renderer this costs less memory than Skia drawing through the driver, which compiles a
/// program for each of Skia's many states and keeps a copy of every picture that Skia has drawn from: some 30 MB in a
/// full garage. The widgets are recorded on the main thread and played back in bands on others while the main thread,
/// which sets the frame rate, draws the scene. Only the rows that may have changed since the last picture are painted
/// and put on the device again.
/// </summary>
sealed unsafe class CanvasLayer : IDisposable
{
    readonly GL gl;

    /// <summary>
    /// Linked when first drawn with: where the scene's edges are filtered, the widgets are laid over the window in that
    /// pass instead, even with no scene under them.
    /// </summary>
    ShaderProgram? program;
    readonly uint texture;
    readonly uint emptyArray;
    readonly SKPictureRecorder recorder = new();
    readonly Thread[] painters;
    readonly AutoResetEvent[] starts;
    readonly CountdownEvent finished = new(0);
    readonly ChangedRows changed = new();
    volatile bool disposed;

    /// <summary>What the painters are painting, until they are waited for.</summary>
    SKPicture? picture;

    /// <summary>What was recorded since <see cref="Begin"/>, until the painters are set to work on it.</summary>
    SKPicture? recorded;

    /// <summary>Whether the rows that <see cref="changed"/> tells of are painted but not yet on the device.</summary>
    bool unsent;

    /// <summary>Whether the canvas that <see cref="Begin"/> answered still records.</summary>
    bool recording;
    SKBitmap? pixels;
    SKSurface[] bands = [];
    (int Width, int Height) size;

    public CanvasLayer(GL gl)
    {
        this.gl = gl;
        texture = gl.NewTexture(TextureMinFilter.Nearest, TextureWrapMode.ClampToEdge);
        emptyArray = gl.GenVertexArray();
        painters = new Thread[Math.Clamp(Environment.ProcessorCount / 2, 1, 4)];
        // One signal for each painter, so that none can take another's band. A painter waits most of a frame for its
        // signal: one that spun a while before sleeping, as a slim semaphore does, would burn a share of a core for it.
        starts = [.. painters.Select(_ => new AutoResetEvent(false))];
        for (var i = 0; i < painters.Length; i++)
        {
            var band = i;
            painters[i] = new Thread(() => PaintOver(band)) { IsBackground = true, Name = "Widget painter" };
            painters[i].Start();
        }
    }

    /// <summary>The widgets' picture as last painted, premultiplied, with its top row first.</summary>
    public uint Texture => texture;

    public (int Width, int Height) Size => size;

    /// <summary>To be told what is painted on the canvas that <see cref="Begin"/> answers, and where.</summary>
    public ChangedRows Changed => changed;

    /// <summary>Whether the last picture's rows are still to be put on the device, once the painters are done.</summary>
    public bool HoldsUnsent => unsent || picture is not null;

    /// <summary>
    /// A canvas of the screen's size, which records what is painted on it. The last picture's rows, if they are not yet
    /// on the device, go there no later than <see cref="StartPainting"/>; at another size they are lost.
    /// </summary>
    public SKCanvas Begin(int width, int height)
    {
        WaitForPainters();
        EndRecording();
        recorded?.Dispose();
        recorded = null;
        if (pixels is null || size != (width, height))
        {
            unsent = false;
            Resize(width, height);
        }
        changed.Begin(width, height);
        recording = true;
        return recorder.BeginRecording(SKRect.Create(width, height));
    }

    /// <summary>Ends what <see cref="Begin"/> records, for <see cref="StartPainting"/> to have painted later.</summary>
    public void EndRecording()
    {
        if (!recording)
            return;
        recording = false;
        recorded = recorder.EndRecording();
    }

    /// <summary>
    /// Puts the last picture's rows on the device, if they are not there yet, then sets the painters to work on what was
    /// recorded since <see cref="Begin"/>, each on its band, while this thread goes on with the frame. Once they are set
    /// to work, it does nothing until the next <see cref="Begin"/>.
    /// </summary>
    public void StartPainting()
    {
        EndRecording();
        if (this.recorded is not { } recorded)
            return;
        this.recorded = null;
        // The rows told of are still the last picture's, and the painters are about to paint over them.
        FinishPainting();
        changed.End();
        if (changed.Runs.Count == 0)
        {
            recorded.Dispose();
            return;
        }
        picture = recorded;
        finished.Reset(bands.Length);
        foreach (var start in starts)
            start.Set();
    }

    /// <summary>Waits for the painters and puts what they painted, and is not there yet, into <see cref="Texture"/>.</summary>
    public void FinishPainting()
    {
        WaitForPainters();
        if (!unsent)
            return;
        unsent = false;
        var width = size.Width;
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        for (var i = 0; i < changed.Runs.Count; i++)
        {
            var (top, bottom) = changed.Runs[i];
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                0,
                top,
                (uint)width,
                (uint)(bottom - top),
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)(pixels!.GetPixels() + top * pixels.RowBytes)
            );
        }
    }

    /// <summary>Lays the picture last painted over the framebuffer's.</summary>
    public void DrawOnto(uint framebuffer)
    {
        if (pixels is null)
            return;
        var (width, height) = size;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program ??= new ShaderProgram(gl, "canvas");
        program.Use();
        program.Set("picture", 0);
        gl.BindToUnit(texture, 0);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        WaitForPainters();
        recorded?.Dispose();
        disposed = true;
        foreach (var start in starts)
            start.Set();
        foreach (var painter in painters)
            painter.Join();
        foreach (var start in starts)
            start.Dispose();
        foreach (var band in bands)
            band.Dispose();
        pixels?.Dispose();
        recorder.Dispose();
    }

    /// <summary>Paints the band's rows that may have changed; the whole band when all may have, as a clip would change a blur.</summary>
    void PaintChanged(int band)
    {
        var canvas = bands[band].Canvas;
        if (changed.IsWhole)
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
            return;
        }
        var (top, bottom) = Rows(band);
        for (var i = 0; i < changed.Runs.Count; i++)
        {
            var run = changed.Runs[i];
            if (run.Bottom <= top || run.Top >= bottom)
                continue;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, run.Top, size.Width, run.Bottom - run.Top));
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
    }

    (int Top, int Bottom) Rows(int band) =>
        (size.Height * band / bands.Length, size.Height * (band + 1) / bands.Length);

    void Resize(int width, int height)
    {
        foreach (var band in bands)
            band.Dispose();
        pixels?.Dispose();
        size = (width, height);
        pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rowBytes = pixels.RowBytes;
        bands = new SKSurface[painters.Length];
        for (var i = 0; i < bands.Length; i++)
        {
            var (top, bottom) = Rows(i);
            var info = new SKImageInfo(width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul);
            bands[i] = SKSurface.Create(info, pixels.GetPixels() + top * rowBytes, rowBytes);
            bands[i].Canvas.Translate(0, -top);
        }
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.FillTexture(width, height, null);
    }

    void WaitForPainters()
    {
        if (picture is null)
            return;
        finished.Wait();
        picture.Dispose();
        picture = null;
        unsent = true;
    }

    /// <summary>A painter's thread, which waits for each frame's picture, paints its band and says when it is done.</summary>
    void PaintOver(int band)
    {
        while (true)
        {
            starts[band].WaitOne();
            if (disposed)
                return;
            try
            {
                PaintChanged(band);
            }
            finally
            {
                finished.Signal();
            }
        }
    }
}
