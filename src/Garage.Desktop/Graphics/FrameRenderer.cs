using System.Diagnostics;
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
    const ulong NanosecondsPerTick = 1_000_000_000 / TimeSpan.TicksPerSecond;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software Rasterizer"];

    /// <summary>
    /// How long the targets that model pictures are drawn in keep their memory after the last: a second. Pictures come
    /// in bursts as a panel opens, and a large one at four samples a pixel holds 16 MB.
    /// </summary>
    const int FramesPhotoTargetsKept = 60;

    /// <summary>
    /// How long a frame may have run for the world behind a loading screen to be readied in it. Frames that stay well
    /// under the longest step the clock counts in full leave a loading screen's timing as it is; and a frame that has
    /// had its share already, such as the one that opens a scene, readies nothing.
    /// </summary>
    static readonly TimeSpan ReadyingUntil = TimeSpan.FromMilliseconds(120);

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
    readonly Action shadowsSent;
    SKSurface? surface;
    Action present = static () => { };

    /// <summary>Whether the window's hidden buffer holds a frame that has not been shown.</summary>
    bool windowHoldsUnshown;

    /// <summary>The scene of a frame drawn for the window, with its widgets painted, still to be filtered into it.</summary>
    EdgeFilter? unfiltered;

    /// <summary>
    /// Signalled once the driver has drawn all it was sent for the window, up to the last frame drawn or finished for it.
    /// </summary>
    nint windowDrawn;

    (uint Framebuffer, int Width, int Height) surfaceOf;
    int framesSincePhoto;
    bool isReadyBehind;

    /// <summary>The window's context must be current.</summary>
    public FrameRenderer()
    {
        gl = GL.GetApi(GameWindow.FindGlFunction);
        var samples = Math.Min(WantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        IsSoftware = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        scene = new SceneRenderer(gl, IsSoftware);
        view = IsSoftware ? new EdgeFilter(gl) : new RenderTarget(gl, samples);
        (photo, readable, plainView) = (new(gl, samples), new(gl, 0), new(gl, 0));
        Screenshot = new RenderTarget(gl, 0);

        if (IsSoftware)
            layer = new CanvasLayer(gl);
        else
            skia = SkiaOnTheDevice();
        ModelPicture.Photographer = Photograph;
        shadowsSent = FilterWaiting;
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

    /// <summary>
    /// When the frame to be drawn began, as <see cref="Stopwatch.GetTimestamp"/>; where it is not told, each draw begins
    /// one.
    /// </summary>
    public long FrameBegan { get; set; }

    /// <summary>Paints over the widgets, with the origin at the top left, and answers whether it painted anything.</summary>
    public Func<SKCanvas, bool>? Overlay { get; set; }

    RenderTarget Screenshot { get; }

    /// <summary>
    /// Draws the frame for the window, and has the driver set to work on it without waiting for it. On a software
    /// renderer its last pass, the edges' filter with the widgets, waits for the next frame: it is sent once that
    /// frame's shadows are, so that the driver filters this one while the next one's meshes are sent. Until then, or
    /// until <see cref="ShowWaiting"/>, it waits to be shown.
    /// </summary>
    /// <param name="present">
    /// Shows what the window's hidden buffer holds: called for a frame drawn before, if it still waits to be shown,
    /// before anything else is drawn into the buffer, and as late as may be.
    /// </param>
    public void DrawToWindow(Action present)
    {
        this.present = present;
        try
        {
            Draw(WindowFramebuffer);
        }
        finally
        {
            windowHoldsUnshown |= unfiltered is null;
            Fence();
        }
    }

    /// <summary>
    /// Waits at most so long for the driver to draw all it was sent for the frames that wait to be shown: once it has,
    /// showing them costs only the swaps and the last pass of one still to be filtered.
    /// </summary>
    /// <returns>Whether frames wait to be shown and the driver has drawn them.</returns>
    public bool WaitUntilDrawn(TimeSpan longest)
    {
        if (!(windowHoldsUnshown || unfiltered is not null) || windowDrawn == 0 || longest < TimeSpan.Zero)
            return false;
        var waited = gl.ClientWaitSync(windowDrawn, SyncObjectMask.Bit, (ulong)longest.Ticks * NanosecondsPerTick);
        return waited is GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied;
    }

    /// <summary>Shows, in order, every frame drawn for the window that waits to be shown.</summary>
    public void ShowWaiting(Action present)
    {
        FinishWaiting(present);
        ShowLast();
    }

    /// <summary>
    /// Shows what the window held before the last frame drawn for it, and has the driver finish that frame without
    /// waiting for it: it is then shown by <see cref="ShowWaiting"/>, or as the next frame's shadows are sent.
    /// </summary>
    /// <returns>Whether a frame waits to be shown.</returns>
    public bool FinishWaiting(Action present)
    {
        this.present = present;
        ShowLast();
        if (unfiltered is not null)
        {
            layer!.FinishPainting();
            FilterWaiting();
            Fence();
        }
        return windowHoldsUnshown;
    }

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
        if (windowDrawn != 0)
            gl.DeleteSync(windowDrawn);
        scene.GiveCornersBack();
        surface?.Dispose();
        skia?.Dispose();
        layer?.Dispose();
    }

    void Draw(uint framebuffer)
    {
        foreach (var camera in Camera.All)
            if (camera.Target is { } target)
                Show(target, Photograph(collector.CollectTexture(camera)));

        var main = Camera.Main;
        var drawsWorld = DrawsWorld(main);
        if (layer is not null)
        {
            // The widgets of a frame still to be filtered are put on the device before the painters paint over them.
            // That waits for the driver to finish all it was sent, the last frame's lit pass among it: for the window,
            // whose frames overlap, it comes once this frame's widgets are recorded and its list is collected, which
            // seldom need the driver.
            if (framebuffer != WindowFramebuffer || layer.Size != (Screen.Width, Screen.Height))
            {
                layer.FinishPainting();
                FilterWaiting();
            }
            // In memory, the widgets are painted on other threads while the scene is drawn, and laid over the scene as
            // it is copied out.
            PaintWidgets(layer.Begin(Screen.Width, Screen.Height), !drawsWorld, layer.EndRecording, layer.Changed);
            if (!layer.HoldsUnsent)
                layer.StartPainting();
            var collected = Collect(main, drawsWorld);
            layer.StartPainting();
            var drawn = DrawScene(main, collected, framebuffer == WindowFramebuffer);
            if (unfiltered is not null)
                FilterWaiting();
            if (framebuffer == WindowFramebuffer && drawn is EdgeFilter edges && edges.Size == layer.Size)
            {
                unfiltered = edges;
                return;
            }
            layer.FinishPainting();
            ShowLast();
            LayWidgets(layer, drawn, framebuffer);
            return;
        }
        var scene = DrawScene(main, Collect(main, drawsWorld), framebuffer == WindowFramebuffer);
        ShowLast();
        scene?.ResolveInto(framebuffer);
        skia!.ResetContext();
        PaintWidgets(SurfaceFor(framebuffer).Canvas, !drawsWorld, skia.Flush);
    }

    /// <summary>What the main camera shows, if the world is drawn, and how much had been readied before it was collected.</summary>
    (DrawList? List, int ReadiedBefore) Collect(Camera? main, bool drawsWorld)
    {
        var readied = collector.Merges + scene.CopiesMade;
        return (drawsWorld ? collector.CollectWindow(main!) : null, readied);
    }

    /// <returns>Where the scene was drawn, if it was.</returns>
    /// <param name="forWindow">Whether what waits to be shown or filtered in the window may be, once the shadows are sent.</param>
    ISceneTarget? DrawScene(Camera? main, (DrawList? List, int ReadiedBefore) collected, bool forWindow)
    {
        Statistics = default;
        ISceneTarget? drawn = null;
        if (collected.List is { } list)
        {
            drawn = Plain ? plainView : view;
            Statistics = scene.Draw(list, drawn, Plain, forWindow ? shadowsSent : null);
        }
        else if (main is not null)
            ReadyWorld(main);
        Statistics = Statistics with { Readied = collector.Merges + scene.CopiesMade - collected.ReadiedBefore };
        scene.EndFrame();
        if (++framesSincePhoto == FramesPhotoTargetsKept)
        {
            photo.Free();
            readable.Free();
        }
        return drawn;
    }

    /// <param name="changed">Told what was painted where, if only what changed is to be painted again.</param>
    void PaintWidgets(SKCanvas canvas, bool clears, Action painted, ChangedRows? changed = null)
    {
        if (clears)
        {
            canvas.Clear(SKColors.Black);
            changed?.Spoil();
        }
        try
        {
            CanvasPainter.Paint(canvas, changed);
            if (Overlay?.Invoke(canvas) == true)
                changed?.Spoil();
        }
        finally
        {
            // A widget that throws must not leave its clip on every later frame.
            canvas.RestoreToCount(1);
            painted();
        }
    }

    void LayWidgets(CanvasLayer layer, ISceneTarget? drawn, uint framebuffer)
    {
        // With no scene, the layer is painted over black and hides whatever the filter's picture holds: it is laid in the
        // filter's pass all the same, which spares the driver a program of its own for it, most of a megabyte.
        if (drawn is null && view is EdgeFilter filter)
        {
            filter.Bind(layer.Size.Width, layer.Size.Height);
            drawn = filter;
        }
        if (drawn is EdgeFilter edges && edges.Size == layer.Size)
        {
            edges.ResolveInto(framebuffer, layer.Texture);
            return;
        }
        drawn?.ResolveInto(framebuffer);
        layer.DrawOnto(framebuffer);
    }

    /// <summary>
    /// Behind a screen that hides it, the world is readied a slice a frame, not drawn: its scenery merged and its meshes
    /// and pictures copied to the device. Once all is ready it is drawn again as ever, so that what the driver does at a
    /// first draw is done there too, and the first frame that shows it has nothing left to do.
    /// </summary>
    /// <returns>Whether this frame draws the world, rather than ready it or have none to draw.</returns>
    bool DrawsWorld(Camera? main)
    {
        if (main is null)
            return false;
        if (Canvas.WorldIsHidden)
            return isReadyBehind;
        isReadyBehind = false;
        return true;
    }

    void ReadyWorld(Camera main)
    {
        var began = FrameBegan != 0 ? FrameBegan : Stopwatch.GetTimestamp();
        var mayGoOn = () => Stopwatch.GetElapsedTime(began) < ReadyingUntil;
        if (!mayGoOn())
            return;
        var list = collector.CollectWindow(main, mayGoOn);
        isReadyBehind = !collector.IsMerging && scene.Hold(list, mayGoOn);
    }

    /// <summary>Shows the frame that the window's hidden buffer holds, if it has not been shown.</summary>
    void ShowLast()
    {
        if (!windowHoldsUnshown)
            return;
        windowHoldsUnshown = false;
        present();
    }

    /// <summary>
    /// Filters the frame that waits for it, with its widgets already on the device, into the window once the window has
    /// shown what it held, and has the driver set to work on it. Its scene must be drawn again no sooner than this. The
    /// new pictures of a scene being drawn are copied to the device in between, while the driver has nothing to draw if
    /// a frame was just shown.
    /// </summary>
    void FilterWaiting()
    {
        ShowLast();
        scene.HoldPictures();
        if (unfiltered is not { } edges)
            return;
        unfiltered = null;
        edges.ResolveInto(WindowFramebuffer, layer!.Texture);
        windowHoldsUnshown = true;
        gl.Flush();
    }

    /// <summary>Marks all that the driver was sent for the window so far, and has it set to work on it.</summary>
    void Fence()
    {
        if (windowDrawn != 0)
            gl.DeleteSync(windowDrawn);
        windowDrawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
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
