namespace Garage.Core.Timers;

/// <summary>A delay, countdown or repeating job on a clock of its own. Timers end with the scene they were registered in.</summary>
public sealed class Timer
{
    static TimerManager? _manager;

    readonly Action? _onComplete;
    readonly Action<float>? _onUpdate;
    readonly Component? _autoDestroyOwner;
    double _startTime;
    double _lastUpdateTime;
    double _PreTime;
    double _AccTime;
    float? _timeElapsedBeforeCancel;
    float? _timeElapsedBeforePause;

    Timer(Action? onComplete, Action<float>? onUpdate, bool useRealTime, Component? owner, float startingValue)
    {
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        _autoDestroyOwner = owner.IsAlive() ? owner : null;
        usesRealTime = useRealTime;
        _PreTime = SourceTime;
        _startTime = _lastUpdateTime = startingValue;
    }

    /// <summary>The length of a run or loop. A change takes effect at once.</summary>
    public float duration { get; set; }
    public bool isLooped { get; set; }

    /// <summary>The pace of this timer's clock. A change leaves the progress made so far alone.</summary>
    public float timeScale { get; set; } = 1;
    public bool usesRealTime { get; }
    public bool isCompleted { get; private set; }
    public bool isPaused => _timeElapsedBeforePause.HasValue;
    public bool isCancelled => _timeElapsedBeforeCancel.HasValue;
    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    bool isOwnerDestroyed => _autoDestroyOwner is not null && !_autoDestroyOwner.IsAlive();
    double SourceTime => usesRealTime ? Time.Real : Time.Scaled;

    /// <summary>Starts a timer. It is first stepped in the next pass, and ends silently when its owner is destroyed.</summary>
    public static Timer Register(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false,
        Component? autoDestroyOwner = null,
        float startingValue = 0
    )
    {
        if (!_manager.IsAlive())
            _manager = Stage.Find<TimerManager>() ?? Node.Create(nameof(TimerManager)).Add(new TimerManager());

        var timer = new Timer(onComplete, onUpdate, useRealTime, autoDestroyOwner, startingValue)
        {
            duration = duration,
            isLooped = isLooped,
        };
        _manager.RegisterTimer(timer);
        return timer;
    }

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void Pause(Timer? timer) => timer?.Pause();

    public static void Resume(Timer? timer) => timer?.Resume();

    public static void CancelAllRegisteredTimers() => _manager?.CancelAllTimers();

    /// <param name="complete">Whether to run the completion callback all the same.</param>
    public void Cancel(bool complete = false)
    {
        if (isDone)
            return;
        _timeElapsedBeforeCancel = GetTimeElapsed();
        _timeElapsedBeforePause = null;
        if (complete)
            _onComplete?.Invoke();
    }

    public void Pause()
    {
        if (!isPaused && !isDone)
            _timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!isDone)
            _timeElapsedBeforePause = null;
    }

    /// <summary>Ends the running loop of a looped timer now, even while it is paused.</summary>
    public void SkipCurrentLoop()
    {
        if (!isLooped)
            return;
        _startTime = GetWorldTime();
        _onComplete?.Invoke();
    }

    public float GetTimeElapsed()
    {
        if (isCompleted || GetWorldTime() >= GetFireTime())
            return duration;
        return _timeElapsedBeforeCancel ?? _timeElapsedBeforePause ?? (float)(GetWorldTime() - _startTime);
    }

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    double GetWorldTime()
    {
        var reading = SourceTime;
        _AccTime += (reading - _PreTime) * timeScale;
        _PreTime = reading;
        return _AccTime;
    }

    double GetFireTime() => _startTime + duration;

    double GetTimeDelta() => GetWorldTime() - _lastUpdateTime;

    void Update()
    {
        if (isDone)
            return;
        if (isPaused)
            _startTime += GetTimeDelta();
        _lastUpdateTime = GetWorldTime();
        if (isPaused)
            return;

        ReportProgress();
        if (!isDone && GetWorldTime() >= GetFireTime())
            Fire();
    }

    void ReportProgress()
    {
        try
        {
            _onUpdate?.Invoke(GetTimeElapsed());
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // A callback that fails has still had its turn: firing again might pay the same reward twice.
    void Fire()
    {
        Log.Guard(_onComplete);
        if (isLooped)
            _startTime = GetWorldTime();
        else
            isCompleted = true;
    }

    /// <summary>Steps the scene's timers once a frame. The first registration in a scene makes it.</summary>
    public sealed class TimerManager : Component
    {
        readonly List<Timer> _timers = [];

        // Kept apart, so that callbacks can register timers while the pass walks the others.
        readonly List<Timer> _timersToAdd = [];

        public void RegisterTimer(Timer timer) => _timersToAdd.Add(timer);

        public void CancelAllTimers()
        {
            foreach (var timer in _timers.Concat(_timersToAdd))
                timer.Cancel();
            _timers.Clear();
            _timersToAdd.Clear();
        }

        protected override void Update() => UpdateAllTimers();

        protected override void OnDestroyed() => CancelAllTimers();

        void UpdateAllTimers()
        {
            if (_timersToAdd.Count > 0)
            {
                _timers.AddRange(_timersToAdd);
                _timersToAdd.Clear();
            }
            // Those done leave in the same pass, keeping the others in their order. A timer stays done once it is, so
            // one that a later callback ends is still passed over next frame, and leaves then.
            var (count, kept) = (_timers.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var timer = _timers[i];
                timer.Update();
                if (_timers.Count != count)
                    return;
                if (!timer.isDone)
                    _timers[kept++] = timer;
            }
            _timers.RemoveRange(kept, count - kept);
        }
    }
}
