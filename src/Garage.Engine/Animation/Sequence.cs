namespace Garage.Engine.Animation;

/// <summary>Tweens, pauses and calls laid out on one timeline.</summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    double lastStart;
    double end;
    double shown = -1;

    public Sequence(object? target = null)
        : base(target) => Ease = Ease.Linear;

    /// <summary>Starts when everything so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = end, tween);

    /// <summary>Starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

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
        tween.IsNested = true;
        return Add(new(at, at + tween.TotalDuration, tween, null));
    }

    private protected override void Show(float progress)
    {
        var now = progress >= 1 ? end : Ease.Apply(progress) * end;
        var before = shown;
        shown = now;

        if (now < before)
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                if (entries[i].Start <= before && entries[i].End >= now)
                    entries[i].Tween?.Seek(now - entries[i].Start);

            // From the end straight back is a new run, whose first calls are due again.
            if (before < end || now > end / 2)
                return;
            before = -1;
        }

        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Start > now || entry.End <= before)
                continue;
            entry.Tween?.Seek(now >= entry.End ? double.MaxValue : now - entry.Start);
            entry.Callback?.Invoke();
        }
    }

    Sequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        end = Math.Max(end, entry.End);
        Duration = (float)end;
        return this;
    }

    readonly record struct Entry(double Start, double End, Tween? Tween, Action? Callback);
}
