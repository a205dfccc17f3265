using Garage.Engine.Storage;

namespace Garage.Desktop.Saving;

/// <summary>
/// Takes snapshots of the preferences between frames and writes them off the main thread, at most once a second.
/// After a failure it keeps trying.
/// </summary>
public sealed class Autosave(PreferenceStore store, SaveFile file)
{
    const double IntervalSeconds = 1;

    Task<bool> writing = Task.FromResult(true);
    double startedAt = double.NegativeInfinity;
    bool hasReported;

    /// <summary>Raised on the main thread, for the first failure only.</summary>
    public event Action? Failed;

    bool IsBehind => store.HasChanges || !writing.Result;

    /// <param name="now">Seconds on any steady clock.</param>
    public void BetweenFrames(double now)
    {
        if (!writing.IsCompleted)
            return;
        ReportFailure();
        if (now - startedAt < IntervalSeconds || !IsBehind)
            return;
        startedAt = now;
        StartWriting();
    }

    /// <summary>Returns once everything is on the disk, or has failed to get there.</summary>
    public void SaveNow()
    {
        writing.Wait();
        if (IsBehind)
            writing = Task.FromResult(file.Write(store.Snapshot()));
        ReportFailure();
    }

    void StartWriting()
    {
        var snapshot = store.Snapshot();
        writing = Task.Run(() => file.Write(snapshot));
    }

    void ReportFailure()
    {
        if (writing.Result || hasReported)
            return;
        hasReported = true;
        Failed?.Invoke();
    }
}
