using Garage.Desktop.Hosting;
using Garage.Engine.Storage;

namespace Garage.Desktop.Saving;

/// <summary>The game's save on disk, with the player told of whatever befalls it.</summary>
/// <param name="inBackground">False to write on the main thread, as a stepped clock needs.</param>
public sealed class DiskSave(string folder, bool inBackground = true) : ISaveSlot
{
    public const string Restored = "Your save was damaged, so the copy from just before it was loaded.";
    public const string Lost = "Your save could not be read. It has been set aside, and a new game begins.";
    public const string Unwritable =
        "The game cannot save: the disk is full or the folder is locked. It will keep trying.";
    public const string Writable = "The game can save again, and has saved.";
    public const string ValueReset =
        "A damaged value in your save could not be recovered, and starts again from nothing.";

    Autosave? autosave;
    bool hasToldOfReset;

    /// <summary>Raised with each message for the player; each is also logged.</summary>
    public event Action<string>? Told;

    public SaveFile File { get; } = new(folder);
    public SaveCondition Condition { get; private set; }

    /// <summary>Until when the disk holds all there is, on the clock of <see cref="BetweenFrames"/>.</summary>
    public double SavedAt => autosave?.SavedAt ?? double.NegativeInfinity;

    public static string KeptFuller(string path) =>
        $"Your save suddenly held far less than before, so the fuller one was kept as {Path.GetFileName(path)}.";

    public static string Newer(int version, string folder) =>
        $"The save in {folder} was made by a newer version of {GameWindow.Title} (save format {version}), which this "
        + $"one cannot read. It is left as it is: start the newer version, or set GARAGE_DATA to another folder.";

    /// <exception cref="StartupException">The save is of a newer version; it is left as it was.</exception>
    public PreferenceStore Load()
    {
        var (store, condition) = File.Load();
        Condition = condition;
        if (condition == SaveCondition.Newer)
            throw new StartupException(Newer(File.FoundVersion, folder));
        if (condition != SaveCondition.Sound)
            Tell(condition == SaveCondition.Restored ? Restored : Lost);

        store.EntryReset += _ =>
        {
            if (!hasToldOfReset)
                Tell(ValueReset);
            hasToldOfReset = true;
        };
        autosave = new Autosave(store, File, inBackground);
        autosave.Failed += () => Tell(Unwritable);
        autosave.Recovered += () => Tell(Writable);
        autosave.KeptFuller += path => Tell(KeptFuller(path));
        return store;
    }

    public void BetweenFrames(double now) => autosave?.BetweenFrames(now);

    public void SaveNow() => autosave?.SaveNow();

    void Tell(string message)
    {
        Log.Warning(message);
        Told?.Invoke(message);
    }
}
