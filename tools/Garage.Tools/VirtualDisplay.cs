using System.Diagnostics;

namespace Garage.Tools;

/// <summary>An Xvfb of our own, on a display number that is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly string name;

    /// <param name="extraArguments">For Xvfb.</param>
    public VirtualDisplay(params string[] extraArguments)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            "1920x1080x24",
            "-nolisten",
            "tcp",
            "-noreset",
            .. extraArguments,
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    /// <returns>Null where there is a display already.</returns>
    public static VirtualDisplay? StartIfNeeded() =>
        OperatingSystem.IsLinux() && !IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY") ? new VirtualDisplay() : null;

    /// <summary>Makes a process that is about to start use this display.</summary>
    public void Host(ProcessStartInfo start) => start.Environment["DISPLAY"] = name;

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        using var kill = Process.Start("sh", ["-c", $"kill {server.Id}"]);
        server.WaitForExit();
        server.Dispose();
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
