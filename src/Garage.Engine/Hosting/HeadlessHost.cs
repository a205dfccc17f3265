using System.Runtime.ExceptionServices;
using Garage.Engine.Storage;

namespace Garage.Engine.Hosting;

/// <summary>Runs a world without a window, on a stepped clock, with a seeded random source and a save in a folder.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>A Tuesday morning.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 3, 2, 9, 0, 0, TimeSpan.Zero);

    readonly bool ownsFolder;
    Exception? unreported;

    /// <param name="catalog">The content; empty by default. Its first scene is loaded by <see cref="Start"/>.</param>
    /// <param name="dataFolder">Holds the save from one run to the next; by default a temporary one, removed at the end.</param>
    /// <param name="seed">Of the random source.</param>
    /// <param name="start">What the calendar shows at first.</param>
    /// <param name="save">By default a plain file, written only at <see cref="Save"/>, pause and quit.</param>
    public HeadlessHost(
        Catalog? catalog = null,
        string? dataFolder = null,
        int seed = 1,
        DateTimeOffset? start = null,
        Func<string, ISaveSlot>? save = null
    )
    {
        ownsFolder = dataFolder is null;
        Device = new(dataFolder ?? Directory.CreateTempSubdirectory("garage-").FullName);
        Directory.CreateDirectory(Device.DataFolder);
        Calendar = new(start ?? DefaultStart);
        Slot = (save ?? (folder => new SnapshotFile(folder)))(Device.DataFolder);
        Preferences = Slot.Load();
        World = new(new(catalog ?? new(), Device, Preferences, Calendar, new(seed))) { Screen = { IsDrawn = false } };
        Log.Written += Record;
    }

    public World World { get; }
    public HeadlessDevice Device { get; }
    public ManualCalendar Calendar { get; }
    public PreferenceStore Preferences { get; }
    public ISaveSlot Slot { get; }

    /// <summary>The real seconds that the stepped clock has run, absences included.</summary>
    public double SteppedSeconds { get; private set; }
    public List<LogEntry> Logged { get; } = [];

    /// <summary>
    /// Whether its frames are drawn, by a renderer that pictures the world now and then. By default nothing draws them,
    /// and what changes only the picture is left undone.
    /// </summary>
    public bool Draws
    {
        get => World.Screen.IsDrawn;
        set => World.Screen.IsDrawn = value;
    }

    /// <summary>The real seconds in each frame.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Whether an exception that the engine caught and logged is thrown again when its frame ends.</summary>
    public bool ThrowsLoggedExceptions { get; set; } = true;

    /// <summary>The warnings and errors so far.</summary>
    public IEnumerable<string> Complaints =>
        Logged.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);

    /// <summary>Loads the first scene and runs its first frame.</summary>
    public void Start()
    {
        World.Start();
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Calendar.Now += TimeSpan.FromSeconds(FrameSeconds);
            World.Step(FrameSeconds);
            SteppedSeconds += FrameSeconds;
            Slot.BetweenFrames(SteppedSeconds);
            ThrowIfFaulted();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <exception cref="TimeoutException">The condition did not come to hold within so many seconds of the stepped clock.</exception>
    public void RunUntil(
        Func<bool> condition,
        double withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var deadline = Time.Real + withinSeconds; !condition(); Step())
            if (Time.Real > deadline)
                throw new TimeoutException($"After {withinSeconds} s, still not: {what}");
    }

    /// <summary>Minimises the window for a while, then restores it.</summary>
    public void Away(TimeSpan absence)
    {
        World.Pause();
        Save();
        Calendar.Now += absence;
        SteppedSeconds += absence.TotalSeconds;
        World.Resume();
        World.Step(absence.TotalSeconds);
        Slot.BetweenFrames(SteppedSeconds);
        ThrowIfFaulted();
    }

    /// <summary>Closes the window in order and writes the save.</summary>
    public void Quit()
    {
        World.Quit();
        Save();
        ThrowIfFaulted();
    }

    /// <summary>Writes the save as it stands at once, as on a pause.</summary>
    public void Save() => Slot.SaveNow();

    public void Dispose()
    {
        Log.Written -= Record;
        if (ownsFolder)
            Directory.Delete(Device.DataFolder, recursive: true);
        ThrowIfFaulted();
    }

    void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (ThrowsLoggedExceptions)
            unreported ??= entry.Exception;
    }

    void ThrowIfFaulted()
    {
        if (unreported is not { } exception)
            return;
        unreported = null;
        ExceptionDispatchInfo.Throw(exception);
    }
}
