using System.Diagnostics;
using Garage.Desktop.Hosting;

namespace Garage.Tools.Bench;

/// <summary>
/// What a run of frames cost. The process's CPU time counts the renderer's threads too, and does not swing with how busy
/// the machine is, as wall time does.
/// </summary>
sealed class FrameMeter
{
    readonly double[] wall;
    readonly double[] work;

    /// <summary>For each frame shown, the time from its beginning to its showing.</summary>
    readonly List<double> shown = [];
    (int Triangles, int DrawCalls, int ShadowTriangles, int ShadowDrawCalls) most;

    FrameMeter(int frames) => (wall, work) = (new double[frames], new double[frames]);

    public int Frames => wall.Length;
    public double CpuMsPerFrame { get; private set; }

    /// <summary>The part of it on the main thread, which the renderer's threads cannot share: what bounds the frame rate.</summary>
    public double MainThreadMsPerFrame { get; private set; }
    public double AllocatedPerFrame { get; private set; }
    public int Drawn { get; private set; }
    public int Triangles => most.Triangles;
    public int DrawCalls => most.DrawCalls;

    /// <summary>Plays so many frames, each as <paramref name="step"/> runs it, and measures them.</summary>
    public static FrameMeter Measure(DesktopHost host, int frames, Action step)
    {
        var meter = new FrameMeter(frames);
        var (drawn, allocated, cpu) = (host.FramesDrawn, GC.GetTotalAllocatedBytes(precise: true), CpuTime());
        var main = ThisThreadCpuTime();
        Action<TimeSpan> onShown = after => meter.shown.Add(after.TotalMilliseconds);
        host.Shown += onShown;
        for (var i = 0; i < frames; i++)
        {
            step();
            meter.wall[i] = host.FrameTime.TotalMilliseconds;
            meter.work[i] = host.WorkTime.TotalMilliseconds;
            var seen = host.Renderer.Statistics;
            meter.most = (
                Math.Max(meter.most.Triangles, seen.Triangles),
                Math.Max(meter.most.DrawCalls, seen.DrawCalls),
                Math.Max(meter.most.ShadowTriangles, seen.ShadowTriangles),
                Math.Max(meter.most.ShadowDrawCalls, seen.ShadowDrawCalls)
            );
        }
        host.Shown -= onShown;
        meter.CpuMsPerFrame = (CpuTime() - cpu).TotalMilliseconds / frames;
        meter.MainThreadMsPerFrame = (ThisThreadCpuTime() - main)?.TotalMilliseconds / frames ?? double.NaN;
        meter.AllocatedPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / frames;
        meter.Drawn = host.FramesDrawn - drawn;
        return meter;
    }

    const long NanosecondsPerTick = 1_000_000_000 / TimeSpan.TicksPerSecond;

    public static TimeSpan CpuTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>The CPU time of the calling thread alone, where the system tells it.</summary>
    public static TimeSpan? ThisThreadCpuTime()
    {
        // The scheduler counts the thread's time on a core in nanoseconds, where its status counts it in ticks of 10 ms:
        // over a stretch of a third of a second, ticks hold game seconds per CPU second to steps of 3%, as 312, 323, 333.
        const string OwnNanoseconds = "/proc/thread-self/schedstat";
        if (File.Exists(OwnNanoseconds))
        {
            var scheduled = File.ReadAllText(OwnNanoseconds);
            return TimeSpan.FromTicks(long.Parse(scheduled.AsSpan(0, scheduled.IndexOf(' '))) / NanosecondsPerTick);
        }
        const string Own = "/proc/thread-self/stat";
        const int TicksPerSecond = 100;
        if (!File.Exists(Own))
            return null;
        // The name in brackets may hold spaces; user and system time are the 12th and 13th fields after it.
        var stat = File.ReadAllText(Own);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / (double)TicksPerSecond);
    }

    /// <summary>Prints the figures, each name followed by the suffix.</summary>
    public void Print(string suffix)
    {
        var sorted = wall.Order().ToArray();
        Figures.Print($"cpu_ms_per_frame{suffix}", CpuMsPerFrame, "F1");
        if (!double.IsNaN(MainThreadMsPerFrame))
            Figures.Print($"main_thread_ms_per_frame{suffix}", MainThreadMsPerFrame, "F1");
        Figures.Print($"frame_ms{suffix}", sorted.Average(), "F1");
        Figures.Print($"frame_p99_ms{suffix}", sorted[sorted.Length * 99 / 100], "F1");
        // Median and 99th percentile: until the last command is sent, and until the picture is shown.
        PrintSpread("frame_work", suffix, work);
        if (shown.Count > 0)
            PrintSpread("frame_shown", suffix, [.. shown]);
        Figures.Print($"triangles{suffix}", most.Triangles);
        Figures.Print($"draw_calls{suffix}", most.DrawCalls);
        Figures.Print($"shadow_triangles{suffix}", most.ShadowTriangles);
        Figures.Print($"shadow_draw_calls{suffix}", most.ShadowDrawCalls);
        Figures.Print($"alloc_per_frame{suffix}", AllocatedPerFrame);
    }

    static void PrintSpread(string name, string suffix, double[] milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        Figures.Print($"{name}_ms{suffix}", sorted[sorted.Length / 2], "F1");
        Figures.Print($"{name}_p99_ms{suffix}", sorted[sorted.Length * 99 / 100], "F1");
    }
}
