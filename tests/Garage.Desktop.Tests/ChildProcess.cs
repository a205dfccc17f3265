/*
 * Starts a program with both output streams redirected and lets a test follow it line by line or
 * collect everything at its end. Standard error is gathered in the background from the start, so
 * that failures can quote it. Disposing kills the process if it still runs.
 */
using System.Diagnostics;
using Garage.Tools;

namespace Garage.Desktop.Tests;

/// <summary>A process whose output a test reads, and that ends with the test at the latest.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly Process process;
    readonly Task<string> errors;

    /// <param name="environment">Variables to set after the usual ones, which keep the child off any real display or sound.</param>
    public ChildProcess(
        string program,
        string[] arguments,
        VirtualDisplay? display = null,
        string? dataFolder = null,
        Dictionary<string, string?>? environment = null
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child would otherwise inherit the test runner's display. The order matters: the
        // display's own settings come after this, and the caller's variables last, so they win.
        start.Environment.Remove("DISPLAY");
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.Environment["GARAGE_DATA"] = dataFolder;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        display?.Host(start);
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Read from the start, because a child that fills an undrained error pipe would block.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Runs <see cref="Program"/>.</summary>
    public static ChildProcess OfTests(
        string[] arguments,
        VirtualDisplay? display = null,
        string? dataFolder = null,
        Dictionary<string, string?>? environment = null
    ) => new("dotnet", [typeof(Program).Assembly.Location, .. arguments], display, dataFolder, environment);

    /// <summary>
    /// Arguments are split at every space, with no quoting, so none can contain one.
    /// </summary>
    public static async Task Run(string program, string arguments, VirtualDisplay? display = null)
    {
        using var child = new ChildProcess(program, arguments.Split(' '), display);
        var (code, _, errors) = await child.End();
        Assert.True(code == 0, $"{program} {arguments}: {errors}");
    }

    /// <summary>
    /// Throws TimeoutException after Patience without a line, and EndOfStreamException once output
    /// has ended.
    /// </summary>
    public async Task<string> ReadLine() =>
        await process.StandardOutput.ReadLineAsync().WaitAsync(Patience)
        ?? throw new EndOfStreamException($"The process ended early: {await errors}");

    /// <summary>
    /// Consumes the matching line too. Patience applies to each line, not to the whole wait.
    /// </summary>
    public async Task ReadUntil(string line)
    {
        while (await ReadLine() != line) { }
    }

    /// <returns>The exit code, the lines not read yet, and the error output.</returns>
    public async Task<(int Code, string[] Lines, string Errors)> End()
    {
        // Output is drained before waiting for the exit, since a child blocked on a full pipe
        // would never exit.
        var rest = await process.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await process.WaitForExitAsync();
        return (process.ExitCode, rest.Split('\n', StringSplitOptions.RemoveEmptyEntries), await errors);
    }

    public void Kill() => process.Kill();

    public void Dispose()
    {
        // Killing a process that has already exited does nothing, so disposing after End works.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
