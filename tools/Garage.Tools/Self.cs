using System.Diagnostics;

namespace Garage.Tools;

/// <summary>Runs the tools again in a process of their own, for work that needs fresh statics or another display.</summary>
static class Self
{
    /// <returns>The exit code.</returns>
    public static int Run(VirtualDisplay? display, params string[] arguments) =>
        RunWith(new Dictionary<string, string>(), display, arguments);

    /// <param name="variables">Set in the new process's environment, over this one's.</param>
    /// <returns>The exit code.</returns>
    public static int RunWith(
        IReadOnlyDictionary<string, string> variables,
        VirtualDisplay? display,
        params string[] arguments
    )
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Self).Assembly.Location, .. arguments]);
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        display?.Host(start);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
