/*
 * Keeps its entries sorted by start time and drives them from its own progress. Show turns that
 * progress into a time and plays entries forward or back from the time last shown, while ShowStart
 * rearms them for another run.
 */
namespace Garage.Engine.Animation;

/// <summary>Tweens, pauses and calls laid out on one timeline.</summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    double lastStart;
    double end;
    double shown;

    public Sequence(object? target = null)
        : base(target) => Ease = Ease.Linear;

    /// <summary>Starts when everything so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = end, tween);

    /// <summary>Starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>
    /// Adds no entry, only length. After a 2 s tween, an interval of 1 s leaves lastStart at 2 and
    /// end at 3, so Join starts at 2 and the next Append at 3.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        lastStart = end;
        Duration = (float)(end += seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = end, callback);

    public Sequence InsertCallback(double at, Action callback) => Add(new(at, at, null, callback));

    public Sequence Insert(double at, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        // Keeps the tween from being killed when it finishes, so it can be replayed. Its length is
        // read once here, so set its delay, loops and duration beforehand.
        tween.IsNested = true;
        return Add(new(at, at + tween.TotalDuration, tween, null));
    }

    private protected override void Show(float progress)
    {
        var now = progress >= 1 ? end : Ease.Apply(progress) * end;
        (var before, shown) = (shown, now);
        if (now < before)
            RunBack(before, now);
        else
            RunOn(now);
    }

    private protected override void ShowStart()
    {
        shown = 0;
        // Backwards, so that where several tweens drive the same value, the earliest one's start
        // is written last and stays.
        for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            entries[i].IsDone = false;
            entries[i].Tween?.Reset();
        }
    }

    // An entry is marked before it runs, because its callback may complete the sequence from inside this loop.
    void RunOn(double now)
    {
        for (var i = 0; i < entries.Count && entries[i].Start <= now && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.IsDone)
                continue;
            entry.IsDone = now >= entry.End;
            // Seek clamps the huge value to the tween's total, so rounding in the subtraction
            // cannot leave it just short of its end.
            entry.Tween?.Seek(entry.IsDone ? double.MaxValue : now - entry.Start);
            entry.Callback?.Invoke();
        }
    }

    void RunBack(double before, double now)
    {
        for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = entries[i];
            // Skips what had not started yet and what is still over at the new time. A callback
            // passed on the way back is not called, only made due again.
            if (entry.Start > before || entry.End <= now)
                continue;
            entry.IsDone = false;
            entry.Tween?.Seek(now - entry.Start);
        }
    }

    Sequence Add(Entry entry)
    {
        // Goes behind entries with the same start, so those run in the order they were added.
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        end = Math.Max(end, entry.End);
        Duration = (float)end;
        return this;
    }

    sealed record Entry(double Start, double End, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
