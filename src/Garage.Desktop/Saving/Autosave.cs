using Garage.Engine.Storage;

namespace Garage.Desktop.Saving;

/// <summary>
/// Takes snapshots of the preferences between frames and writes them off the main thread, at most once a second.
/// After a failure it keeps trying.
/// </summary>
/// <param name="inBackground">False to write on the calling thread, so that a stepped clock decides what is on disk.</param>
public sealed class Autosave(PreferenceStore store, SaveFile file, bool inBackground = true)
{
    const double IntervalSeconds = 1;

    Task<WriteOutcome> writing = Task.FromResult(WriteOutcome.Written);
    double writingTakenAt = double.NegativeInfinity;
    double startedAt = double.NegativeInfinity;
    double lastNow = double.NegativeInfinity;
    bool isFailing;
    bool hasReported = true;

    /// <summary>Raised on the main thread when saving stops working.</summary>
    public event Action? Failed;

    /// <summary>Raised on the main thread when saving works again after a failure.</summary>
    public event Action? Recovered;

    /// <summary>Raised on the main thread when a much smaller save replaced a fuller one, which was kept at this path.</summary>
    public event Action<string>? KeptFuller;

    /// <summary>Until when the disk holds all there is, on the clock of <see cref="BetweenFrames"/>.</summary>
    public double SavedAt { get; private set; } = double.NegativeInfinity;

    bool IsBehind => store.HasChanges || isFailing;

    /// <param name="now">Seconds on any steady clock.</param>
    public void BetweenFrames(double now)
    {
        lastNow = now;
        if (!writing.IsCompleted)
            return;
        Report();
        if (now - startedAt < IntervalSeconds)
            return;
        store.Gather();
        if (!IsBehind)
        {
            SavedAt = now;
            return;
        }
        startedAt = now;
        StartWriting(inBackground);
    }

    /// <summary>Returns once everything is on the disk, or has failed to get there.</summary>
    public void SaveNow()
    {
        writing.Wait();
        Report();
        store.Gather();
        if (IsBehind)
            StartWriting(inBackground: false);
    }

    void StartWriting(bool inBackground)
    {
        // The store's own bytes: no snapshot is taken again until this one is written.
        var (snapshot, entries) = (store.TakeSnapshot(), store.Keys.Count);
        writingTakenAt = lastNow;
        hasReported = false;
        writing = inBackground
            ? Task.Run(() => file.Write(snapshot, entries))
            : Task.FromResult(file.Write(snapshot, entries));
        if (writing.IsCompleted)
            Report();
    }

    void Report()
    {
        if (hasReported)
            return;
        hasReported = true;
        var outcome = writing.Result;
        if (outcome == WriteOutcome.Failed)
        {
            if (!isFailing)
                Failed?.Invoke();
            isFailing = true;
            return;
        }
        SavedAt = writingTakenAt;
        if (isFailing)
            Recovered?.Invoke();
        isFailing = false;
        if (outcome == WriteOutcome.WrittenFullerKept)
            KeptFuller?.Invoke(file.KeptAside!);
    }
}
