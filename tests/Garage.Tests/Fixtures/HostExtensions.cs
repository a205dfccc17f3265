using System.Threading;
using Garage.Content.Balance;
using Garage.Content.Platform;
using Garage.Core.Messaging;

namespace Garage.Tests.Fixtures;

/// <summary>What tests of every kind ask of a host, beyond stepping it.</summary>
static class HostExtensions
{
    /// <summary>Lays a file over the packed ones.</summary>
    public static void Pack(this HeadlessHost host, string path, string text)
    {
        var folder = Path.Combine(host.Device.DataFolder, "Packed");
        if (!Directory.Exists(folder))
            PackedFiles.Mount(folder);
        TempFolder.Write(folder, path, text);
    }

    /// <summary>Lays the tables of a garage over the packed ones.</summary>
    public static void Pack(this HeadlessHost host, GarageBalance balance)
    {
        foreach (var (table, json) in BalanceTables.Generate(balance))
            host.Pack(BalanceTables.PackedPath(table), json);
    }

    /// <summary>What the local services were told: the lines of their log, without the time stamps.</summary>
    public static List<string> ServiceLog(this HeadlessHost host) =>
        Path.Combine(host.Device.DataFolder, PlatformContent.LogFile) is var log && File.Exists(log)
            ? [.. File.ReadLines(log).Select(line => line.Split(' ', 2)[1])]
            : [];

    /// <summary>Steps frames while other threads do real input and output.</summary>
    public static void Await(this HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(
            () =>
            {
                Thread.Sleep(1);
                return condition();
            },
            withinSeconds: 600
        );

    /// <summary>Runs a routine that does real input and output to its end.</summary>
    public static void Finish(this HeadlessHost host, IEnumerator<Wait> steps)
    {
        var routine = MessageManager.instance.StartRoutine(steps);
        host.Await(() => !routine.IsRunning);
    }
}
