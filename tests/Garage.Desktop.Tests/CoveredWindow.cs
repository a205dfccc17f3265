using Garage.Desktop.Hosting;
using SDL;
using static SDL.SDL3;

namespace Garage.Desktop.Tests;

/// <summary>
/// Starts a scene and says how many drawn frames wait to be shown. Plays it, tells the window that another one covers it
/// as the system would, then that it is in view again, and says each time how many of the frames that the game ran
/// reached the window. Then plays frames with time to spare, with little, and frames that come late, and says how many
/// drawn frames wait to be shown, before and after quitting.
/// </summary>
static unsafe class CoveredWindow
{
    public const int CoveredFrames = 30;
    const int FramesBefore = 5;

    public static int Run(Func<Catalog> content)
    {
        using var host = new DesktopHost(content, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        Console.WriteLine($"started: {Waiting(host)}");
        Console.WriteLine($"in view: {Play(host, FramesBefore)}");
        Tell(SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED);
        Console.WriteLine($"covered: {Play(host, CoveredFrames)}");
        Tell(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
        Console.WriteLine($"uncovered: {Play(host, 1)}");
        // Half a second a frame leaves each one time to spare; a hundred thousand a second makes every one late.
        Screen.TargetFrameRate = 2;
        Console.WriteLine($"with time to spare: {Play(host, 3)}, {Waiting(host)}");
        // Three tenths of a second spent on the widgets leave each frame less than half of its period to spare, which is
        // still time enough for the driver to draw it and for it to be shown before the next is due.
        host.Renderer.Overlay = _ =>
        {
            System.Threading.Thread.Sleep(300);
            return false;
        };
        Console.WriteLine($"with little time to spare: {Play(host, 3)}, {Waiting(host)}");
        host.Renderer.Overlay = null;
        Screen.TargetFrameRate = 100_000;
        Console.WriteLine($"late: {Play(host, 3)}, {Waiting(host)}");
        host.Quit();
        Console.WriteLine($"quit: {Waiting(host)}");
        return 0;
    }

    static string Waiting(DesktopHost host) => $"{host.FramesDrawn - host.FramesShown} waiting";

    static string Play(DesktopHost host, int frames)
    {
        var (drawn, stepped) = (host.FramesDrawn, Time.Frame);
        for (var i = 0; i < frames; i++)
            host.Step();
        return $"drew {host.FramesDrawn - drawn} of {Time.Frame - stepped}";
    }

    static void Tell(SDL_EventType type)
    {
        int count;
        var windows = SDL_GetWindows(&count);
        var told = new SDL_Event
        {
            window = new SDL_WindowEvent { type = type, windowID = SDL_GetWindowID(windows[0]) },
        };
        SDL_free(windows);
        SDL_PushEvent(&told);
    }
}
