using System.Globalization;
using Garage.Desktop.Graphics;
using Garage.Desktop.Saving;
using Garage.Engine.Widgets;

namespace Garage.Desktop.Hosting;

/// <summary>Runs a world in a window, on the machine's clocks, with the save on disk.</summary>
public sealed class DesktopHost : IDisposable
{
    readonly IDisposable? folderLock;
    readonly LogFile log;
    readonly GameWindow window;
    readonly WindowEvents events;
    readonly Autosave autosave;
    readonly AudioOutput audio = new();
    readonly SaveNotice notice = new();
    readonly FramePacer pacer = new();
    readonly HeapTrimmer heap;
    readonly Action draw;
    readonly Action followPointer;

    /// <param name="windowSize">By default upright, and nearly as tall as the monitor.</param>
    /// <exception cref="StartupException">The game cannot run here.</exception>
    public DesktopHost(Func<Catalog> content, string dataFolder, (int Width, int Height)? windowSize = null)
    {
        var device = new DesktopDevice(dataFolder);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        folderLock = FolderLock.Take(dataFolder);
        log = new LogFile(dataFolder);
        window = new GameWindow(windowSize);
        Renderer = new FrameRenderer { Overlay = notice.Paint };
        (draw, followPointer) = (Renderer.DrawToWindow, FollowPointer);

        var file = new SaveFile(dataFolder);
        var (preferences, condition) = file.Load();
        if (condition != SaveCondition.Sound)
            notice.Tell(condition == SaveCondition.Restored ? SaveNotice.Restored : SaveNotice.Lost);
        autosave = new Autosave(preferences, file);
        autosave.Failed += () => notice.Tell(SaveNotice.Unwritable);

        World = new World(new WorldOptions(content(), device, preferences, TimeProvider.System, new Random()));
        heap = new HeapTrimmer();
        events = new WindowEvents(window, World.Input);
        Screen.Capture = () => new Texture(Renderer.Capture());
    }

    public World World { get; }
    public FrameRenderer Renderer { get; }

    /// <summary>What the last frame took, from its input to its picture, without the wait for the next.</summary>
    public TimeSpan FrameTime { get; private set; }

    /// <summary>Plays until the window is closed.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Play(Func<Catalog> content)
    {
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

    /// <summary>Loads the first scene and shows its first frame.</summary>
    public void Start()
    {
        window.Show();
        FitWorldToWindow();
        World.Start();
        pacer.BeginFrame();
        Step();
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
        if (seconds > FramePacer.LongestFrameSeconds)
            Pause();
        if (World.IsPaused)
            Resume();

        FitWorldToWindow();
        World.Step(seconds);
        autosave.BetweenFrames(pacer.Now);
        heap.BetweenFrames();
        Log.Guard(followPointer);
        Log.Guard(draw);
        window.Present();

        FrameTime = TimeSpan.FromSeconds(pacer.Now - began);
        pacer.WaitForNextFrame(Screen.TargetFrameRate);
        return true;
    }

    public void Quit()
    {
        World.Quit();
        autosave.SaveNow();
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

    void Pause()
    {
        World.Pause();
        autosave.SaveNow();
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
