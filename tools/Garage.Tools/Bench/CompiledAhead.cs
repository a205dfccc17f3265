using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Garage.Tools.Bench;

/// <summary>
/// The tools compiled ahead of time, self-contained and in one image with the framework, as the player's package is
/// compiled (though not trimmed), so that the start that a player sees can be measured beside that of the build the
/// bench runs, which compiles as it goes.
/// </summary>
static class CompiledAhead
{
    /// <summary>Publishes the tools into the repository's artifacts, where they still find the repository.</summary>
    /// <returns>The program to run, or null where they cannot be published (say, without this system's runtime).</returns>
    public static string? Publish()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "bench", "compiled-ahead");
        // A publish for one system writes that system's packages into the lock files, which are put back as they were.
        var locks = Directory
            .EnumerateFiles(Repository.Root, "packages.lock.json", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}artifacts{Path.DirectorySeparatorChar}"))
            .ToDictionary(file => file, File.ReadAllBytes);
        try
        {
            using var publish = Process.Start(
                new ProcessStartInfo(
                    "dotnet",
                    [
                        "publish",
                        Path.Combine(Repository.Root, "tools", "Garage.Tools"),
                        "-c",
                        "Release",
                        "-r",
                        RuntimeInformation.RuntimeIdentifier,
                        "--self-contained",
                        "-p:PublishReadyToRun=true",
                        "-p:PublishReadyToRunComposite=true",
                        "-nologo",
                        "-verbosity:quiet",
                        "-o",
                        folder,
                    ]
                )
                {
                    RedirectStandardOutput = true,
                }
            )!;
            var said = publish.StandardOutput.ReadToEnd();
            publish.WaitForExit();
            if (publish.ExitCode != 0)
            {
                Console.Error.WriteLine(
                    $"The tools could not be compiled ahead of time, so the package's start is not measured.\n{said}"
                );
                return null;
            }
        }
        finally
        {
            foreach (var (file, text) in locks)
                File.WriteAllBytes(file, text);
        }
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Garage.Tools.exe" : "Garage.Tools");
    }
}
