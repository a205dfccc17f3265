namespace Garage.Engine.Animation;

public enum LoopMode
{
    Restart,
    PingPong,
}

/// <summary>
/// A change over time. It is first advanced in the animation phase after it is made, so it can be set up by chained
/// calls; it reads its start values when its delay is over, and it dies with its target.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    Action? onStart,
        onUpdate,
        onLoop,
        onComplete;
    float delay;
    int loops = 1;
    LoopMode loopMode;
    bool usesRealTime;
    bool keepsAlive;
    bool isKilled;
    bool hasBegun;
    bool isComplete;
    double clock;
    long runsDone;

    private protected Tween(object? target)
    {
        Target = target;
        World.System<TweenRunner>().Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds it by. A node or component takes the tween with it when destroyed.</summary>
    public object? Target
    {
        get;
        private set => (field, dies) = (value, value as SceneObject);
    }

    /// <summary>The target, where it is a node or a component, told apart once rather than at every check.</summary>
    SceneObject? dies;

    /// <summary>The seconds of one run.</summary>
    public float Duration { get; private protected set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether time runs back towards the start.</summary>
    public bool IsReversed { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !isKilled && dies is not { IsDestroyed: true };

    public bool IsPlaying => IsActive && !IsPaused;

    internal bool IsNested { get; set; }

    internal double TotalDuration => loops == Forever ? double.PositiveInfinity : delay + (double)Duration * loops;

    private protected Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Reports a number on its way from one value to another.</summary>
    public static Tween Float(float from, float to, float seconds, Action<float> set, object? target = null) =>
        new ValueTween<float>(target ?? set.Target, () => from, set, to, seconds, float.Lerp);

    public static ValueTween<float> To(
        Func<float> get,
        Action<float> set,
        float to,
        float seconds,
        object? target = null
    ) => new(target ?? set.Target, get, set, to, seconds, float.Lerp);

    public static ValueTween<Vector2> To(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 to,
        float seconds,
        object? target = null
    ) => new(target ?? set.Target, get, set, to, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float seconds,
        object? target = null
    ) => new(target ?? set.Target, get, set, to, seconds, Vector3.Lerp);

    public static ValueTween<Color> To(
        Func<Color> get,
        Action<Color> set,
        Color to,
        float seconds,
        object? target = null
    ) => new(target ?? set.Target, get, set, to, seconds, Color.LerpUnclamped);

    /// <summary>Ends every tween of a target where it stands, or else at its end.</summary>
    public static void KillAll(object target, bool complete = false) =>
        World.System<TweenRunner>().Kill(target, complete);

    public Tween SetEase(Ease ease) => Set(() => Ease = ease);

    public Tween SetDelay(float seconds) => Set(() => delay = seconds);

    /// <param name="count">The number of runs, or <see cref="Forever"/>.</param>
    /// <param name="mode">Whether every second run goes backwards.</param>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart) =>
        Set(() => (loops, loopMode) = (count < 0 ? Forever : Math.Max(1, count), mode));

    public Tween SetTarget(object target) => Set(() => Target = target);

    /// <summary>Runs whatever the game's time scale is.</summary>
    public Tween UseRealTime(bool real = true) => Set(() => usesRealTime = real);

    /// <summary>Pauses at the end instead of dying, so that it can be rewound or reversed.</summary>
    public Tween KeepAlive() => Set(() => keepsAlive = true);

    public Tween OnStart(Action callback) => Set(() => onStart += callback);

    public Tween OnUpdate(Action callback) => Set(() => onUpdate += callback);

    /// <summary>Called at the end of every run, the last included.</summary>
    public Tween OnLoop(Action callback) => Set(() => onLoop += callback);

    public Tween OnComplete(Action callback) => Set(() => onComplete += callback);

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        isKilled = true;
    }

    /// <summary>Jumps to the end, with every callback on the way. An endless tween has none.</summary>
    public void Complete()
    {
        if (IsActive && loops != Forever)
            Seek(TotalDuration);
    }

    /// <summary>Goes back to the start, past the delay, and pauses there.</summary>
    public void Rewind()
    {
        Reset();
        clock = delay;
        Pause();
    }

    internal void Advance()
    {
        var seconds = (usesRealTime ? Math.Min(Time.RealDelta, Time.MaxDelta) : Time.Delta) * TimeScale;
        Seek(clock + (IsReversed ? -seconds : seconds));
        if (IsReversed && clock <= 0)
            Pause();
    }

    /// <summary>Back to the start without any callback, so that all of them are due again.</summary>
    internal void Reset()
    {
        if (hasBegun)
            ShowStart();
        (clock, runsDone, isComplete) = (0, 0, false);
    }

    internal void Seek(double seconds)
    {
        if (!IsActive)
            return;

        clock = Math.Clamp(seconds, 0, TotalDuration);
        if (!hasBegun && (clock < delay || seconds < 0))
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
            onStart?.Invoke();
        }

        var atEnd = seconds >= TotalDuration;
        if (atEnd && isComplete)
            return;
        isComplete = atEnd;

        var runs =
            atEnd ? loops
            : Duration > 0 ? Math.Max(0, clock - delay) / Duration
            : 0;
        var run = atEnd ? loops - 1 : (long)runs;
        if (run > runsDone && loopMode == LoopMode.Restart)
        {
            Show(1);
            ShowStart();
        }
        var progress = (float)(runs - run);
        Show(loopMode == LoopMode.PingPong && run % 2 == 1 ? 1 - progress : progress);
        if (IsActive)
            onUpdate?.Invoke();

        (var ended, runsDone) = ((long)runs - runsDone, (long)runs);
        for (; ended > 0 && !isKilled; ended--)
            onLoop?.Invoke();
        if (atEnd && !isKilled)
            Finish();
    }

    /// <summary>Called once, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies the state at a fraction of one run.</summary>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    void Finish()
    {
        if (keepsAlive)
            Pause();
        else if (!IsNested)
            isKilled = true;
        onComplete?.Invoke();
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}
