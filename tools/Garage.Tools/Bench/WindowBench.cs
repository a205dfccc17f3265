using System.Diagnostics;
using System.Runtime;
using Garage.Content;
using Garage.Content.Boot;
using Garage.Desktop.Hosting;
using Garage.Engine.Rendering.Pipeline;
using Garage.Tools.Play;
using Garage.Tools.Shots;

namespace Garage.Tools.Bench;

/// <summary>A garage in the real window: its loading, its first minute, and a frame of it fully built at both sizes.</summary>
static class WindowBench
{
    /// <summary>Long enough for a fully built garage to fill and every kind of car to have come.</summary>
    public const int WarmUpSeconds = 900;

    const int MeasuredFrames = 1200;
    const int FramesPerGameSecondAtFirst = 20;
    const int FirstMinute = 60;
    const int Hour = 3600;

    public static void Measure(int serial, string folder, bool withHour)
    {
        // As the game's own start does; the floor, a bare program on the same libraries, leaves the heap as it is.
        DesktopHost.KeepHeapLean();
        using var host = new DesktopHost(GameContent.CreateCatalog, folder, Studio.Tall);
        Start(host, serial, "");

        const double firstStep = 1.0 / FramesPerGameSecondAtFirst;
        var first = FrameMeter.Measure(host, FirstMinute * FramesPerGameSecondAtFirst, () => host.Advance(firstStep));
        Figures.Print("alloc_per_frame_first_minute", first.AllocatedPerFrame);

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        Skip(host, WarmUpSeconds);

        Action step = () => _ = host.Step();
        FrameMeter.Measure(host, MeasuredFrames, step).Print("");
        Figures.Print("rss_mb", Figures.MegabytesInUse);
        Figures.PrintMemoryParts("");
        var managed = GC.GetGCMemoryInfo();
        Figures.Print("managed_mb", managed.HeapSizeBytes / (double)(1 << 20));
        Figures.Print("managed_committed_mb", managed.TotalCommittedBytes / (double)(1 << 20));
        Figures.Print("skia_cache_mb", host.Renderer.SkiaCacheBytes / (double)(1 << 20), "F1");

        host.Resize(Studio.Wide.Width, Studio.Wide.Height);
        host.Step();
        FrameMeter.Measure(host, MeasuredFrames, step).Print("_wide");
        host.Resize(Studio.Tall.Width, Studio.Tall.Height);

        if (!withHour)
            return;
        // An hour of play at 60 frames a second would take more than an hour here, so the hour is played in frames as
        // long as the rules allow, each drawn in full: a twentieth as many frames for the same game time. The frames
        // that reached the window are counted, since a covered window would skip them and flatter the figure.
        // The longest step is a float a little over a third of a second: rounded down, the hour would be a frame short.
        var longest = (double)Time.MaxDelta;
        var hour = FrameMeter.Measure(host, (int)Math.Round(Hour / longest), () => host.Advance(longest));
        Figures.Print("hour_frames", hour.Frames);
        Figures.Print("hour_frames_drawn", hour.Drawn);
        Figures.Print("hour_cpu_ms_per_frame", hour.CpuMsPerFrame, "F1");
        Figures.Print("rss_mb_after_an_hour", Figures.MegabytesInUse);
        Figures.Print("managed_mb_after_an_hour", GC.GetGCMemoryInfo().HeapSizeBytes / (double)(1 << 20));
    }

    /// <summary>
    /// Only the start, then quits as a player does. A second start in the same folder is a player's start after the
    /// first: the runtime then compiles on other threads what the first compiled, ahead of the main thread.
    /// </summary>
    /// <param name="suffix">For the figures' names; null for none.</param>
    public static void MeasureStart(int serial, string folder, string? suffix)
    {
        DesktopHost.KeepHeapLean();
        using var host = new DesktopHost(GameContent.CreateCatalog, folder, Studio.Tall);
        Start(host, serial, suffix);
        host.Quit();
    }

    static void Start(DesktopHost host, int serial, string? suffix)
    {
        Playtest.WriteFinishedTutorials();
        Playtest.SaveGarage(serial);
        // Where the start's time goes: the launch screen shown, then the garage's scene built and woken, then the
        // loader's own waits, then the garage's first frame.
        var (launchShown, loadBegan, loaded) = ((double?)null, (double?)null, (double?)null);
        TimeSpan? workToLoad = null;
        Stage.SceneLoading.Add(name => loadBegan ??= name == BootContent.LaunchScene ? null : SinceStart());
        Stage.SceneLoaded.Add(scene =>
        {
            if (scene.Name == BootContent.LaunchScene || loaded is not null)
                return;
            loaded = SinceStart();
            workToLoad = FrameMeter.ThisThreadCpuTime();
        });
        host.Start();
        Print("first_frame_s", SinceStart());
        while (!Playtest.IsInGarage())
        {
            if (host.FramesShown > 0)
                launchShown ??= SinceStart();
            host.Step();
        }
        Print("garage_frame_s", SinceStart());
        Print("launch_frame_s", launchShown ?? double.NaN);
        Print("garage_load_begun_s", loadBegan ?? double.NaN);
        Print("garage_loaded_s", loaded ?? double.NaN);
        // What the machine's load cannot stretch: the main thread's own work, which alone holds the garage back.
        if (FrameMeter.ThisThreadCpuTime() is { } work)
            Print("garage_main_thread_cpu_s", work.TotalSeconds);
        // The same up to the garage's load, before the loader's waits, whose frames are as many as the machine allows.
        if (workToLoad is { } loading)
            Print("garage_loaded_main_thread_cpu_s", loading.TotalSeconds);
        // The methods that the main thread compiled for itself, rather than found compiled by the runtime's other threads.
        Print("garage_main_thread_compiled", JitInfo.GetCompiledMethodCount(currentThread: true), "F0");

        void Print(string name, double value, string format = "F2")
        {
            if (suffix is not null)
                Figures.Print(name + suffix, value, format);
        }
    }

    static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>
    /// Runs game time on without waiting for it, drawing one frame in every few seconds, then draws the last two seconds
    /// at the window's own pace. What counts drawn frames is then as play leaves it: a parked car's shadow is kept once
    /// it has stood for a second of frames, and frames drawn seconds of game time apart would leave half the parked cars
    /// still counting, to come to rest one after another in the first measured second.
    /// </summary>
    static void Skip(DesktopHost host, int seconds)
    {
        const int StepsPerSecond = 20;
        const int SecondsPerPicture = 3;
        const int FramesAtPace = 2 * RestingCasters.FramesToRest;
        for (var i = 0; i < seconds * StepsPerSecond; i++)
        {
            host.World.Step(1.0 / StepsPerSecond);
            if (i % (StepsPerSecond * SecondsPerPicture) == 0)
                host.Step();
        }
        for (var i = 0; i < FramesAtPace; i++)
            host.Step();
    }
}
