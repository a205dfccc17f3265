using System.Runtime;
using Garage.Content;
using Garage.Engine.Hosting;
using Garage.Tools.Play;

namespace Garage.Tools.Bench;

/// <summary>How fast the rules run without a window, in game seconds per CPU second, as a garage grows.</summary>
static class RulesBench
{
    const int SettleSeconds = 120;
    const int MeasuredSeconds = 100;

    /// <summary>Others' work on a shared machine only ever slows a stretch down, so the fastest of a few is the fairest.</summary>
    const int Stretches = 3;

    /// <summary>A stretch with less compiling than this is taken for one after the compiler has settled.</summary>
    const double SettledCompileMs = 5;

    const int LongestSettling = 3000;

    public static void Measure(int serial, string suffix)
    {
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        Playtest.SaveGarage(serial);
        host.StartAfterTutorial();
        Clock(host, "_start", suffix);

        Playtest.BuildEverything();
        Clock(host, "_built", suffix);

        Playtest.RaiseEverything(int.MaxValue);
        host.Run(WindowBench.WarmUpSeconds - 2 * (SettleSeconds + Stretches * MeasuredSeconds));
        Clock(host, "", suffix);

        Settle(host, suffix);
        Clock(host, "_settled", suffix);
    }

    // A test that plays for hours pays for the compiling once, in its first thousand or so game seconds: the full
    // garage is measured again once a stretch passes with next to none, beside the figure measured before.
    static void Settle(HeadlessHost host, string suffix)
    {
        var played = 0;
        while (played < LongestSettling)
        {
            var compiled = JitInfo.GetCompilationTime();
            host.Run(MeasuredSeconds);
            played += MeasuredSeconds;
            if ((JitInfo.GetCompilationTime() - compiled).TotalMilliseconds < SettledCompileMs)
                break;
        }
        Figures.Print($"sim_settling_s{suffix}", played);
    }

    // The process's CPU holds the compiler's too, which goes on compiling in the background for the first thousand or so
    // game seconds of a grown garage, in the package as well: so the thread that steps the rules is measured alone
    // beside it, and the compiler's time in the stretches is told.
    static void Clock(HeadlessHost host, string stage, string suffix)
    {
        host.Run(SettleSeconds);
        var (fastest, fastestAlone, compiling) = (0.0, 0.0, TimeSpan.Zero);
        for (var i = 0; i < Stretches; i++)
        {
            var (alone, compiled) = (FrameMeter.ThisThreadCpuTime(), JitInfo.GetCompilationTime());
            var cpu = FrameMeter.CpuTime();
            host.Run(MeasuredSeconds);
            fastest = Math.Max(fastest, MeasuredSeconds / (FrameMeter.CpuTime() - cpu).TotalSeconds);
            if (FrameMeter.ThisThreadCpuTime() - alone is { } stepping && stepping > TimeSpan.Zero)
                fastestAlone = Math.Max(fastestAlone, MeasuredSeconds / stepping.TotalSeconds);
            compiling += JitInfo.GetCompilationTime() - compiled;
        }
        Figures.Print($"sim_speed{stage}{suffix}", fastest);
        if (fastestAlone > 0)
            Figures.Print($"sim_main_speed{stage}{suffix}", fastestAlone);
        Figures.Print($"sim_compile_ms{stage}{suffix}", compiling.TotalMilliseconds);
    }
}
