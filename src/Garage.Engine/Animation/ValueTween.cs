namespace Garage.Engine.Animation;

/// <summary>Takes one value from where it is to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    T start = default!;
    readonly T end;
    bool hasStart;

    public ValueTween(object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        : base(target)
    {
        (this.get, this.set, this.end, this.blend) = (get, set, end, blend);
        Duration = Math.Max(0, seconds);
    }

    /// <summary>Starts from this value, which is applied at once.</summary>
    public ValueTween<T> From(T value)
    {
        (start, hasStart) = (value, true);
        set(value);
        return this;
    }

    private protected override void Begin()
    {
        if (!hasStart)
            start = get();
    }

    private protected override void Show(float progress)
    {
        if (IsActive)
            set(progress >= 1 ? end : blend(start, end, Ease.Apply(progress)));
    }
}
