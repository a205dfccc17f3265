using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Garage.Engine.Widgets;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Garage.Desktop.Graphics;

/// <summary>Draws the current world: the cameras' views with OpenGL, then the widgets over them with Skia.</summary>
public sealed class FrameRenderer : IDisposable
{
    const int WantedSamples = 4;
    const int StencilBits = 8;
    const uint WindowFramebuffer = 0;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software Rasterizer"];

    /// <summary>
    /// How long the targets that model pictures are drawn in keep their memory after the last: a second. Pictures come
    /// in bursts as a panel opens, and a large one at four samples a pixel holds 16 MB.
    /// </summary>
    const int FramesPhotoTargetsKept = 60;

    /// <summary>Room for six screens of the widgets' pictures, whatever the window's size.</summary>
    const long SkiaCacheBytesPerPixel = 6 * sizeof(uint);

    readonly GL gl;

    /// <summary>Skia drawing through the driver, on a graphics card; null where it paints in a layer of its own.</summary>
    readonly GRContext? skia;
    readonly CanvasLayer? layer;
    readonly SceneCollector collector = new();
    readonly SceneRenderer scene;
    readonly ISceneTarget view;
    readonly RenderTarget photo;
    readonly RenderTarget readable;
    readonly RenderTarget plainView;
    SKSurface? surface;
    (uint Framebuffer, int Width, int Height) surfaceOf;
    int framesSincePhoto;

    /// <summary>The window's context must be current.</summary>
    public FrameRenderer()
    {
        gl = GL.GetApi(GameWindow.FindGlFunction);
        var samples = Math.Min(WantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        scene = new SceneRenderer(gl);
        IsSoftware = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        view = IsSoftware ? new EdgeFilter(gl) : new RenderTarget(gl, samples);
        (photo, readable, plainView) = (new(gl, samples), new(gl, 0), new(gl, 0));
        Screenshot = new RenderTarget(gl, 0);

        if (IsSoftware)
            layer = new CanvasLayer(gl);
        else
            skia = SkiaOnTheDevice();
        ModelPicture.Photographer = Photograph;
    }

    public FrameStatistics Statistics { get; private set; }

    /// <summary>
    /// Whether the graphics driver draws on the processor. There, the window's edges are smoothed by a filter, which costs
    /// far less than drawing every pixel four times; a graphics card does the latter for almost nothing. And the widgets
    /// are painted by Skia in memory of its own (<see cref="CanvasLayer"/>), not through the driver.
    /// </summary>
    public bool IsSoftware { get; }

    /// <summary>Draws the world without shadows, wear or smoothed edges: what the benchmark holds the game against.</summary>
    public bool Plain { get; set; }

    /// <summary>What Skia holds for pictures it may draw again: on the graphics device, or in memory where it paints there.</summary>
    public long SkiaCacheBytes
    {
        get
        {
            if (skia is null)
                return SKGraphics.GetResourceCacheTotalBytesUsed();
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Paints over the widgets, with the origin at the top left.</summary>
    public Action<SKCanvas>? Overlay { get; set; }

    RenderTarget Screenshot { get; }

    public void DrawToWindow() => Draw(WindowFramebuffer);

    /// <summary>Draws the same picture off screen, at the world's screen size.</summary>
    public SKImage Capture()
    {
        Screenshot.Bind(Screen.Width, Screen.Height);
        Draw(Screenshot.Framebuffer);
        return Screenshot.Read();
    }

    public void Dispose()
    {
        ModelPicture.Photographer = null;
        surface?.Dispose();
        skia?.Dispose();
        layer?.Dispose();
    }

    void Draw(uint framebuffer)
    {
        foreach (var camera in Camera.All)
            if (camera.Target is { } target)
                Show(target, Photograph(collector.CollectTexture(camera)));

        Statistics = default;
        var main = Camera.Main;
        if (main is not null)
        {
            var target = Plain ? plainView : view;
            Statistics = scene.Draw(collector.CollectWindow(main), target, Plain);
            target.ResolveInto(framebuffer);
        }
        scene.EndFrame();
        if (++framesSincePhoto == FramesPhotoTargetsKept)
        {
            photo.Free();
            readable.Free();
        }

        skia?.ResetContext();
        var canvas = layer?.Begin(Screen.Width, Screen.Height) ?? SurfaceFor(framebuffer).Canvas;
        if (main is null)
            canvas.Clear(SKColors.Black);
        try
        {
            CanvasPainter.Paint(canvas);
            Overlay?.Invoke(canvas);
        }
        finally
        {
            // A widget that throws must not leave its clip on every later frame.
            canvas.RestoreToCount(1);
            skia?.Flush();
            layer?.DrawOnto(framebuffer);
        }
    }

    static GRContext SkiaOnTheDevice()
    {
        // Some drivers answer any name at all, which would make Skia believe that it runs on EGL.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl") ? 0 : GameWindow.FindGlFunction(name)
        );
        return GRContext.CreateGl(functions) ?? throw new StartupException(GameWindow.NoOpenGl);
    }

    static void Show(RenderTexture target, SKImage picture)
    {
        target.Image?.Dispose();
        target.Image = picture;
    }

    // Widgets ask for pictures while they are painted, so this may run between two of Skia's calls.
    SKImage Photograph(DrawList list)
    {
        framesSincePhoto = 0;
        readable.Bind(list.Width, list.Height);
        scene.Draw(list, photo);
        photo.ResolveInto(readable.Framebuffer);
        var picture = readable.Read();
        skia?.ResetContext();
        return picture;
    }

    SKSurface SurfaceFor(uint framebuffer)
    {
        var wanted = (framebuffer, Screen.Width, Screen.Height);
        if (surface is not null && surfaceOf == wanted)
            return surface;
        surface?.Dispose();
        surfaceOf = wanted;
        skia!.SetResourceCacheLimit(SkiaCacheBytesPerPixel * Screen.Width * Screen.Height);
        var format = new GRGlFramebufferInfo(framebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, StencilBits, format);
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
