using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Garage.Desktop.Graphics;
using Garage.Desktop.Saving;
using Garage.Engine.Widgets;

namespace Garage.Desktop.Hosting;

/// <summary>Runs a world in a window, on the machine's clocks, with the save on disk.</summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>Behind another window the rules go on, in fewer and longer frames, which they take in their stride.</summary>
    const int CoveredFrameRate = 10;

    /// <summary>The methods that a start compiled, in the data folder, for the next start.</summary>
    const string CompiledAtStart = "start.jit";

    /// <summary>
    /// In seconds, what sending a frame's last pass takes, with the frame before it shown, once the driver has drawn both.
    /// </summary>
    const double Finishing = 0.001;

    const double ShowingAtFirst = 0.004;
    const double ShowingForgotten = 0.0001;

    readonly IDisposable? folderLock;
    readonly LogFile log;
    readonly GameWindow window;
    readonly WindowEvents events;
    readonly DiskSave save;
    readonly AudioOutput audio = new();
    readonly SaveNotice notice = new();
    readonly FramePacer pacer = new();
    readonly HeapTrimmer heap;
    readonly Action draw;
    readonly Action present;
    readonly Action followPointer;

    /// <summary>When each frame drawn and not yet shown began, in the order drawn, which is the order shown.</summary>
    readonly Queue<double> unshownBegan = new();

    /// <summary>
    /// In seconds, what showing the frames drawn is expected to take once the driver has drawn them: the longest lately,
    /// forgotten a little at each show.
    /// </summary>
    double showing = ShowingAtFirst;

    /// <summary>Whether the last frame was finished in the wait, to be shown as this one begins.</summary>
    bool showsAtNext;

    /// <param name="windowSize">By default upright, and nearly as tall as the monitor.</param>
    /// <exception cref="StartupException">The game cannot run here.</exception>
    public DesktopHost(Func<Catalog> content, string dataFolder, (int Width, int Height)? windowSize = null)
    {
        var device = new DesktopDevice(dataFolder);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        folderLock = FolderLock.Take(dataFolder);
        // What the last start compiled as it went is compiled again on other threads, ahead of the main thread.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(CompiledAtStart);
        log = new LogFile(dataFolder);
        // Before the window, so that a save that cannot be played is refused before anything shows.
        save = new DiskSave(dataFolder);
        save.Told += message => notice.Tell(message, isWarning: message != DiskSave.Writable);
        var preferences = save.Load();

        // The content is put together on another thread while the window and its renderer are made.
        var catalog = Task.Run(content);
        window = new GameWindow(windowSize);
        Renderer = new FrameRenderer { Overlay = notice.Paint };
        (present, followPointer) = (Present, FollowPointer);
        draw = () => Renderer.DrawToWindow(present);

        var options = new WorldOptions(
            catalog.GetAwaiter().GetResult(),
            device,
            preferences,
            TimeProvider.System,
            new Random()
        );
        World = new World(options);
        heap = new HeapTrimmer();
        events = new WindowEvents(window, World.Input);
        Screen.Capture = () => new Texture(Renderer.Capture());
    }

    public World World { get; }
    public FrameRenderer Renderer { get; }

    /// <summary>What the last frame took, from its input to its picture, without the wait for the next.</summary>
    public TimeSpan FrameTime { get; private set; }

    /// <summary>
    /// What the last frame took until its last command was sent to the driver, before it is shown or left to be shown
    /// with the next: within a frame's period, what it leaves is the room it has to spare.
    /// </summary>
    public TimeSpan WorkTime { get; private set; }

    /// <summary>Told, as each frame drawn is shown, how long ago that frame began.</summary>
    public event Action<TimeSpan>? Shown;

    /// <summary>How many frames have been drawn for the window. None are while it is covered.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// How many of the frames drawn have been shown. A late one is finished while the next is drawn, and shown while the
    /// one after it is.
    /// </summary>
    public int FramesShown { get; private set; }

    /// <summary>Whether another window hides this one entirely, as the system last said.</summary>
    public bool IsCovered => events.IsCovered;

    /// <summary>Plays until the window is closed.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Play(Func<Catalog> content)
    {
        KeepHeapLean();
        try
        {
            using var host = new DesktopHost(content, DesktopDevice.UsualDataFolder);
            host.Start();
            while (host.Step()) { }
            host.Quit();
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            Tell(refusal.Message);
            return 1;
        }
        catch (Exception fault) when (fault.GetBaseException() is DllNotFoundException)
        {
            Console.Error.WriteLine(
                $"{GameWindow.Title} needs a system library that is not installed; README.md lists them."
            );
            return 1;
        }
    }

    /// <summary>
    /// Keeps the C library's heap lean, as the game does (<see cref="HeapTrimmer.KeepLean"/>), and the collector's large
    /// objects packed (<see cref="LargeObjectCompaction"/>): once, before the first host is made.
    /// </summary>
    public static void KeepHeapLean()
    {
        HeapTrimmer.KeepLean();
        LargeObjectCompaction.Start();
    }

    /// <summary>
    /// Says why the game cannot start in a box of the system's, for a player who started it from a menu and has no
    /// terminal to read; with no display to show it on, the terminal's line is all there is.
    /// </summary>
    static unsafe void Tell(string refusal) =>
        SDL.SDL3.SDL_ShowSimpleMessageBox(
            SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            GameWindow.Title,
            refusal,
            null
        );

    /// <summary>Loads the first scene and shows its first frame.</summary>
    public void Start()
    {
        window.Show();
        FitWorldToWindow();
        World.Start();
        pacer.BeginFrame();
        Step();
        // The first frame builds all that the launch screen shows, so it is late; and a late frame is shown only while
        // the next one is drawn, which would keep the launch screen back by a frame.
        ShowDrawn();
        audio.Open();
    }

    /// <summary>Runs one frame and waits until the next is due.</summary>
    /// <returns>False once the game is to close.</returns>
    public bool Step()
    {
        events.Poll();
        if (events.IsMinimised)
        {
            Pause();
            events.WaitWhileMinimised();
        }
        if (events.IsClosing || World.QuitRequested)
            return false;

        var (seconds, began) = (pacer.BeginFrame(), pacer.Now);
        // A frame finished during the wait is shown now if the driver has drawn its last pass, and otherwise as this
        // one's shadows are sent, as a late one is, rather than have this frame wait for the driver.
        if (showsAtNext && Renderer.WaitUntilDrawn(TimeSpan.Zero))
            ShowDrawn();
        showsAtNext = false;
        if (seconds > FramePacer.LongestFrameSeconds)
            Pause();
        if (World.IsPaused)
            Resume();

        RunFrame(seconds, began);
        WorkTime = TimeSpan.FromSeconds(pacer.Now - began);
        FrameTime = WorkTime;
        var frameRate = events.IsCovered ? CoveredFrameRate : Screen.TargetFrameRate;
        // Showing a frame waits for the driver to draw all it was sent, this one's scene among it, which it is still
        // drawing as the scene's last meshes are sent: that wait here could make the next frame late. So the frame is
        // shown once the driver has drawn it, if that leaves time to show it before the next is due. If it leaves time
        // only to finish it, its last pass is sent, to be drawn during the wait, and it is shown as the next begins.
        // Any other is finished and shown while the next ones are sent, as a late one is.
        var drawnBy = pacer.TimeLeft(frameRate) - Finishing;
        if (drawnBy > 0 && Renderer.WaitUntilDrawn(TimeSpan.FromSeconds(drawnBy)))
        {
            if (pacer.TimeLeft(frameRate) >= showing)
            {
                var shows = pacer.Now;
                ShowDrawn();
                showing = Math.Max(pacer.Now - shows, showing - ShowingForgotten);
                FrameTime = TimeSpan.FromSeconds(pacer.Now - began);
            }
            else
                showsAtNext = Renderer.FinishWaiting(present);
        }
        pacer.WaitForNextFrame(frameRate);
        return true;
    }

    /// <summary>
    /// Runs and draws one frame of so many seconds of game time, at once: for tools that play faster than the clock.
    /// </summary>
    public void Advance(double seconds)
    {
        events.Poll();
        var began = pacer.Now;
        RunFrame(seconds, began);
        WorkTime = TimeSpan.FromSeconds(pacer.Now - began);
        ShowDrawn();
        FrameTime = TimeSpan.FromSeconds(pacer.Now - began);
    }

    /// <summary>Asks the window for another size, in the game's pixels, and lays the game out for it.</summary>
    public void Resize(int width, int height)
    {
        ShowDrawn();
        window.Resize(width, height);
        FitWorldToWindow();
    }

    public void Quit()
    {
        ShowDrawn();
        World.Quit();
        save.SaveNow();
    }

    public void Dispose()
    {
        events.Dispose();
        audio.Dispose();
        Renderer.Dispose();
        window.Dispose();
        log.Dispose();
        folderLock?.Dispose();
    }

    void RunFrame(double seconds, double began)
    {
        Renderer.FrameBegan = Stopwatch.GetTimestamp();
        FitWorldToWindow();
        World.Step(seconds);
        save.BetweenFrames(pacer.Now);
        heap.BetweenFrames();
        Log.Guard(followPointer);
        // Behind another window nobody sees the picture, and drawing it would cost most of what the game costs.
        if (events.IsCovered)
        {
            ShowDrawn();
            return;
        }
        unshownBegan.Enqueue(began);
        Log.Guard(draw);
        FramesDrawn++;
    }

    void ShowDrawn()
    {
        showsAtNext = false;
        Renderer.ShowWaiting(present);
    }

    void Present()
    {
        window.Present();
        FramesShown++;
        if (unshownBegan.TryDequeue(out var began))
            Shown?.Invoke(TimeSpan.FromSeconds(pacer.Now - began));
    }

    void Pause()
    {
        ShowDrawn();
        World.Pause();
        save.SaveNow();
        audio.SetPaused(true);
    }

    void Resume()
    {
        audio.SetPaused(false);
        World.Resume();
    }

    void FollowPointer()
    {
        window.ShowsHand = Pointer.WantsHand;
        window.TakesText = Pointer.Focused?.Get<InputField>() is { IsEditing: true };
    }

    void FitWorldToWindow()
    {
        var (width, height) = window.PixelSize;
        World.Resize(width, height);
    }
}
