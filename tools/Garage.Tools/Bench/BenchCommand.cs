using System.Diagnostics;
using Garage.Content;
using Garage.Desktop.Hosting;
using Garage.Tools.Play;
using Garage.Tools.Shots;

namespace Garage.Tools.Bench;

/// <summary>Measures a fully built, busy first garage: without a window for the rules, and in the real one for the picture.</summary>
public sealed class BenchCommand : ICommand
{
    const string Headless = "headless";
    const string Windowed = "window";
    const double Megabyte = 1 << 20;
    const int WarmUpSeconds = 900;
    const int MeasuredSeconds = 300;
    const int MeasuredFrames = 1500;
    const int Hour = 3600;

    public string Name => "bench";
    public string Usage => $"[{Headless}|{Windowed}]: prints speed, allocation and memory, one \"name: value\" a line";

    public int Run(string[] arguments)
    {
        switch (arguments)
        {
            case [Headless]:
                MeasureRules();
                return 0;
            case [Windowed, var folder]:
                MeasureWindow(folder);
                return 0;
            case [Windowed]:
                return RunWindow();
            default:
                return Self.Run(null, Name, Headless) | RunWindow();
        }
    }

    static void MeasureRules()
    {
        using var host = Playtest.Start();
        Fill(seconds => host.Run(seconds));
        var clock = Stopwatch.StartNew();
        host.Run(MeasuredSeconds);
        Print("sim_speed", MeasuredSeconds / clock.Elapsed.TotalSeconds);
    }

    static void MeasureWindow(string folder)
    {
        using var host = new DesktopHost(GameContent.CreateCatalog, folder, Studio.Tall);
        Playtest.WriteFinishedTutorials();
        host.Start();
        var firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        while (!Playtest.IsInGarage())
            host.Step();

        Fill(seconds => Skip(host, seconds));
        var frames = new double[MeasuredFrames];
        var (triangles, drawCalls) = (0, 0);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames.Length; i++)
        {
            host.Step();
            frames[i] = host.FrameTime.TotalMilliseconds;
            triangles = Math.Max(triangles, host.Renderer.Statistics.Triangles);
            drawCalls = Math.Max(drawCalls, host.Renderer.Statistics.DrawCalls);
        }

        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        Array.Sort(frames);
        Print("alloc_per_frame", (double)allocated / frames.Length);
        Print("frame_ms", frames.Average(), "F1");
        Print("frame_p99_ms", frames[frames.Length * 99 / 100], "F1");
        Print("triangles", triangles);
        Print("draw_calls", drawCalls);
        Print("first_frame_s", firstFrame.TotalSeconds, "F2");
        Print("rss_mb", Environment.WorkingSet / Megabyte);
        Skip(host, Hour);
        Print("rss_mb_after_an_hour", Environment.WorkingSet / Megabyte);

        host.World.Resize(Studio.Wide.Width, Studio.Wide.Height);
        host.World.Step(0);
        host.Renderer.Capture().Dispose();
        Print("triangles_wide", host.Renderer.Statistics.Triangles);
        Print("draw_calls_wide", host.Renderer.Statistics.DrawCalls);
    }

    /// <summary>Everything at its top level, and long enough for the garage to fill and every kind of car to have come.</summary>
    static void Fill(Action<int> run)
    {
        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        run(WarmUpSeconds);
    }

    /// <summary>Runs game time on without waiting for it, drawing one frame in every few seconds.</summary>
    static void Skip(DesktopHost host, int seconds)
    {
        const int StepsPerSecond = 20;
        const int SecondsPerPicture = 3;
        for (var step = 0; step < seconds * StepsPerSecond; step++)
        {
            host.World.Step(1.0 / StepsPerSecond);
            if (step % (StepsPerSecond * SecondsPerPicture) == 0)
                host.Step();
        }
    }

    static void Print(string name, double value, string format = "F0") =>
        Console.WriteLine($"{name}: {value.ToString(format)}");

    int RunWindow()
    {
        using var folder = new TempFolder();
        using var display = VirtualDisplay.StartIfNeeded();
        return Self.Run(display, Name, Windowed, folder);
    }
}
