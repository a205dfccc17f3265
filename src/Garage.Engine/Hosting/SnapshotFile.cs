using Garage.Engine.Storage;

namespace Garage.Engine.Hosting;

/// <summary>The plainest save a test can have: the snapshot in one file, written only when asked.</summary>
public sealed class SnapshotFile(string folder) : ISaveSlot
{
    PreferenceStore store = new();

    public string Path { get; } = System.IO.Path.Combine(folder, "preferences.json");

    public PreferenceStore Load() =>
        store = File.Exists(Path) ? PreferenceStore.FromSnapshot(File.ReadAllBytes(Path)) : new();

    public void BetweenFrames(double now) { }

    public void SaveNow() => File.WriteAllBytes(Path, store.Snapshot());
}
