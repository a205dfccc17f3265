using System.Diagnostics;
using System.Globalization;

namespace Garage.Tools.Bench;

/// <summary>The bench's output: one "name: value" a line, which a parent process reads back from its children.</summary>
static class Figures
{
    public static void Print(string name, double value, string format = "F0") =>
        Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");

    public static double MegabytesInUse => Environment.WorkingSet / (double)(1 << 20);

    /// <summary>
    /// What the resident memory is made of, where the system tells it: anonymous (the collector's heap, the C library's,
    /// the graphics driver's), file pages (the libraries and assemblies) and shared (the window's image).
    /// </summary>
    public static void PrintMemoryParts(string prefix)
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return;
        foreach (var line in File.ReadLines(Status))
            if (line.Split(':', 2) is [var field and ("RssAnon" or "RssFile" or "RssShmem"), var value])
                Print(
                    $"{prefix}rss_{field[3..].ToLowerInvariant()}_mb",
                    double.Parse(value.Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024
                );
    }

    /// <summary>Runs the tools again in a process of their own, passing its lines on, and keeps its figures.</summary>
    public static Dictionary<string, double> RunAndRead(VirtualDisplay? display, params string[] arguments) =>
        RunAndRead(display, new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, .. arguments]), "");

    /// <summary>Runs another build of the tools, passing its lines on with each name prefixed, and keeps its figures.</summary>
    public static Dictionary<string, double> RunBuildAndRead(
        VirtualDisplay? display,
        string program,
        string prefix,
        params string[] arguments
    ) => RunAndRead(display, new ProcessStartInfo(program, arguments), prefix);

    static Dictionary<string, double> RunAndRead(VirtualDisplay? display, ProcessStartInfo start, string prefix)
    {
        start.RedirectStandardOutput = true;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        display?.Host(start);
        using var process = Process.Start(start)!;
        var figures = new Dictionary<string, double>();
        while (process.StandardOutput.ReadLine() is { } output)
        {
            var line = prefix + output;
            Console.WriteLine(line);
            if (
                line.Split(": ") is [var name, var text]
                && double.TryParse(text, CultureInfo.InvariantCulture, out var value)
            )
                figures[name] = value;
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{start.FileName} {string.Join(' ', start.ArgumentList)} failed with {process.ExitCode}."
            );
        return figures;
    }
}
