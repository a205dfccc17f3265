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

    public static void Measure(int serial, string suffix)
    {
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        Playtest.SaveGarage(serial);
        host.StartAfterTutorial();
        Clock(host, $"sim_speed_start{suffix}");

        Playtest.BuildEverything();
        Clock(host, $"sim_speed_built{suffix}");

        Playtest.RaiseEverything(int.MaxValue);
        host.Run(WindowBench.WarmUpSeconds - 2 * (SettleSeconds + Stretches * MeasuredSeconds));
        Clock(host, $"sim_speed{suffix}");
    }

    static void Clock(HeadlessHost host, string name)
    {
        host.Run(SettleSeconds);
        var fastest = 0.0;
        for (var i = 0; i < Stretches; i++)
        {
            var cpu = FrameMeter.CpuTime();
            host.Run(MeasuredSeconds);
            fastest = Math.Max(fastest, MeasuredSeconds / (FrameMeter.CpuTime() - cpu).TotalSeconds);
        }
        Figures.Print(name, fastest);
    }
}
