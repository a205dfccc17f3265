using Garage.Engine.Animation;

namespace Garage.UI.Tweens;

/// <summary>What a tween component does after one run.</summary>
public enum LoopType
{
    None,
    Loop,
    PingPong,
}

/// <summary>One animation of its node, set up in a template. It stands still while the node is switched off.</summary>
public abstract class TweenBase : Component
{
    Tween? running;
    bool isPaused;

    public bool playOnStart { get; init; } = true;

    /// <summary>Destroys the node after a run that does not loop.</summary>
    public bool destroyOnComplete { get; init; }

    /// <summary>The seconds of one run.</summary>
    public float time { get; set; } = 1;

    public float delay { get; set; }

    /// <summary>Game seconds before the tween is even made.</summary>
    public float playDelay { get; set; }

    public Ease easeType { get; set; }
    public LoopType loopType { get; set; }

    /// <summary>The runs after which a loop stops; with none, it never does.</summary>
    public int loopTimes { get; set; }

    /// <summary>Runs on behind a paused game.</summary>
    public bool useRealTime { get; init; }

    /// <summary>Raised in every step of any tween component of the node but those of values.</summary>
    public Signal<Node> onUpdate { get; } = new();

    public Signal<Node> onComplete { get; } = new();
    public Signal<Node> onAllComplete { get; } = new();

    public int playTimes { get; private set; }

    /// <summary>The kind of animation. Stopping, pausing and resuming reach all of that kind on the node.</summary>
    public abstract string Type { get; }

    private protected virtual Ease Curve => easeType;
    private protected virtual bool ReportsUpdates => true;

    public virtual void Play()
    {
        if (playDelay > 0)
            After(playDelay, PlayNow);
        else
            PlayNow();
    }

    public void PlayNow()
    {
        running?.Kill();
        running = Create().SetTarget(this).SetEase(Curve).SetDelay(delay).UseRealTime(useRealTime).OnLoop(EndRun);
        if (loopType != LoopType.None)
            running.SetLoops(Tween.Forever, loopType == LoopType.PingPong ? LoopMode.PingPong : LoopMode.Restart);
        if (ReportsUpdates)
            running.OnUpdate(TellOfUpdate);
        SetPaused(false);
    }

    public void Stop()
    {
        playTimes = 0;
        ForSameKind(static tween => tween.running?.Kill());
    }

    public void Pause() => ForSameKind(static tween => tween.SetPaused(true));

    public void Resume() => ForSameKind(static tween => tween.SetPaused(false));

    /// <summary>Makes one run of <see cref="time"/> seconds.</summary>
    protected abstract Tween Create();

    protected override void OnStarted()
    {
        if (!playOnStart)
            return;
        playTimes = 0;
        Play();
    }

    protected override void OnEnabled() => SetPaused(isPaused);

    protected override void OnDisabled() => running?.Pause();

    protected virtual void OnUpdate() => onUpdate.Raise(Node);

    /// <summary>Called at the end of every run.</summary>
    protected virtual void OnComplete()
    {
        onComplete.Raise(Node);
        if (loopType == LoopType.None)
        {
            if (destroyOnComplete)
                Node.Destroy();
        }
        else if (loopTimes > 0 && ++playTimes >= loopTimes)
        {
            Stop();
            onAllComplete.Raise(Node);
        }
    }

    void EndRun() => OnComplete();

    void SetPaused(bool paused)
    {
        isPaused = paused;
        if (paused || !IsActiveAndEnabled)
            running?.Pause();
        else
            running?.Play();
    }

    void TellOfUpdate()
    {
        for (var i = 0; i < Node.Components.Count; i++)
            (Node.Components[i] as TweenBase)?.OnUpdate();
    }

    void ForSameKind(Action<TweenBase> act) =>
        Node.GetAll<TweenBase>().FindAll(tween => tween.Type == Type).ForEach(act);
}
