using System.Diagnostics;

namespace Garage.Tools.Tables;

/// <summary>Starts another program of the authoring chain. No shell stands between, so an argument is never a command.</summary>
public static class BatchCaller
{
    public static void RunBat(string file, IEnumerable<string> args, string workingDir = "", bool wait = true)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { WorkingDirectory = workingDir });
        if (wait)
            process?.WaitForExit();
    }

    /// <summary>The path with this system's separators.</summary>
    public static string FormatPath(string path) =>
        path.Replace('/', Path.DirectorySeparatorChar).Replace('\\', Path.DirectorySeparatorChar);
}
