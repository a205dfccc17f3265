using Garage.Content.Platform;

namespace Garage.Tests.Platform;

/// <summary>What the local services were told.</summary>
static class ServiceLog
{
    /// <summary>The lines of their log, without the time stamps.</summary>
    public static List<string> Read(HeadlessHost host) =>
        Path.Combine(host.Device.DataFolder, PlatformContent.LogFile) is var log && File.Exists(log)
            ? [.. File.ReadLines(log).Select(line => line.Split(' ', 2)[1])]
            : [];
}
