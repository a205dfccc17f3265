namespace Garage.Engine.Animation;

/// <summary>Plays the states of an <see cref="AnimationGraph"/> on the nodes below it. Deactivating its node resets it.</summary>
public sealed class Animator : Component, ICoaster
{
    readonly HashSet<string> bools = [];
    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, int> integers = [];
    Rig? rig;
    int state;

    // The clip of the state, kept at hand: an animator reads it several times a frame.
    AnimationClip? stateClip;
    int entries;
    double seconds;
    bool isFreshlyEntered = true;
    bool fadesIn;
    bool isSettled;

    /// <summary>Rises with every change of a parameter, so that a state whose ways out were all shut is not asked again.</summary>
    int changes;
    (int Changes, int Entries, int Transitions) shut = (-1, -1, -1);

    // While it coasts, the last animation step it has taken.
    bool coasting;
    long steppedTo;

    public required AnimationGraph Graph { get; init; }

    public float Speed
    {
        get;
        set
        {
            if (coasting && value == field)
                return;
            Wake();
            field = value;
            IsResting = false;
        }
    } = 1;

    public bool UsesRealTime { get; set; }

    public AnimationClip Clip => stateClip ??= Graph.ClipOf(state);

    /// <summary>The name of the current state.</summary>
    public string State => Clip.Name;

    /// <summary>
    /// Runs of the clip since the state was entered. After a clip that does not loop has ended it goes on rising until
    /// the animator rests (nothing left to show, to announce or to wait for), and stays where it stopped, above 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (coasting)
                Fold();
            return Clip.Length > 0 ? (float)(seconds / Clip.Length) : 1;
        }
    }

    Rig Rig => rig ??= new(Node, Graph, this);

    int ICoaster.CoastSlot { get; set; }

    public bool HasState(string name) => Graph.IndexOf(name) >= 0;

    /// <summary>Enters a state anew and shows it at once. An unknown state is logged and changes nothing.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        var index = Graph.IndexOf(name);
        if (index < 0)
            Log.Warning($"{Node.Path} has no animation \"{name}\".");
        else
            Enter(index, normalizedTime, fade: Graph.BlendSeconds > 0 && IsActiveAndEnabled);
    }

    public void SetTrigger(string name)
    {
        Change();
        triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        Change();
        triggers.Remove(name);
    }

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        Change();
        _ = value ? bools.Add(name) : bools.Remove(name);
    }

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        Change();
        integers[name] = value;
    }

    /// <summary>Clears the parameters and goes back to the first state.</summary>
    public void Rebind()
    {
        ClearParameters();
        Enter(0, 0, fade: false);
    }

    protected override void OnCreated() => _ = Rig;

    protected override void OnDisabled()
    {
        Wake();
        if (Node.ActiveInHierarchy)
            return;
        ClearParameters();
        (state, stateClip, seconds, isFreshlyEntered, fadesIn, isSettled) = (0, null, 0, true, false, false);
        entries++;
        IsResting = false;
    }

    protected override void Animate()
    {
        var (asked, askedAtEnd) = (entries, NormalizedTime >= 1);
        TakeTransition();

        var (clip, entry) = (Clip, entries);
        var behaviour = Graph.Behaviours.Count > 0 ? Graph.Behaviours.GetValueOrDefault(clip.Name) : null;
        var before = isFreshlyEntered && seconds == 0 ? -double.Epsilon : seconds;
        if (isFreshlyEntered)
            behaviour?.OnStateEnter(this, clip.Name);
        isFreshlyEntered = false;

        seconds += (UsesRealTime ? Math.Min(Time.RealDelta, Time.MaxDelta) : LocalDelta) * Speed;
        if (!isSettled)
            ShowPose();

        // A listener may enter another state, which ends this one's turn.
        for (var i = 0; i < clip.Events.Count && entry == entries; i++)
            if (Passed(clip, clip.Events[i].Time, before, seconds))
                Announce(clip.Events[i].Name);
        if (entry == entries)
            behaviour?.OnStateUpdate(this, clip.Name, NormalizedTime);
        IsResting = askedAtEnd && asked == entries && behaviour is null && HasEnded(clip);
        if (!IsResting && entry == entries && asked == entries && behaviour is null && MayCoast(clip))
            Coast();
    }

    // A clip that loops and calls nothing, whose ways out are all shut and whose pose moves nothing into or out of
    // view, changes only its time while nobody looks, and time is all that it can catch up on. When a window draws, the
    // poses are looked at every frame anyway.
    bool MayCoast(AnimationClip clip) =>
        clip.Loops
        && clip.Events.Count == 0
        && !UsesRealTime
        && Speed >= 0
        && shut == (changes, entries, Graph.Transitions.Count)
        && !Rig.Shows
        && (!fadesIn || (float)seconds / Graph.BlendSeconds >= 1)
        && !World.Current.Screen.IsDrawn;

    void Coast()
    {
        var lifecycle = World.Current.Lifecycle;
        (coasting, steppedTo) = (true, lifecycle.Coasting.Steps);
        lifecycle.Coasting.Add(this);
        IsResting = true;
    }

    void ICoaster.Fold()
    {
        if (coasting)
            Fold();
    }

    void Fold()
    {
        var lifecycle = World.Current.Lifecycle;
        var through = lifecycle.LastAnimationOf(this);
        if (through == steppedTo)
            return;
        var (log, scale, speed) = (lifecycle.Coasting, Node.ClockScale, Speed);
        // The same sums as the steps would have made, in the same order, so that the time comes out the same to the bit.
        for (var step = steppedTo + 1; step <= through; step++)
            seconds += log.DeltaOf(step) * scale * speed;
        steppedTo = through;
    }

    void ICoaster.Wake() => Wake();

    // Catches up on the steps it passed over, poses for them, and steps every frame again.
    void Wake()
    {
        if (!coasting)
            return;
        Fold();
        coasting = false;
        World.Current.Lifecycle.Coasting.Remove(this);
        if (!isSettled)
            ShowPose();
        IsResting = false;
    }

    // Its pose is shown whole, its clip has run out and passed all its events, and its ways out were asked in this state
    // after the clip's end: as time cannot open a way that the end did not, only a change of a parameter or state can.
    bool HasEnded(AnimationClip clip)
    {
        if (!isSettled || clip.Loops || Speed < 0)
            return false;
        for (var i = 0; i < clip.Events.Count; i++)
            if (clip.Events[i].Time > seconds)
                return false;
        return true;
    }

    void Change()
    {
        Wake();
        changes++;
        IsResting = false;
    }

    static bool Passed(AnimationClip clip, float time, double from, double to)
    {
        if (time > from && time <= to)
            return true;
        return clip.Loops
            && to >= time
            && Math.Floor((to - time) / clip.Length) > Math.Floor((from - time) / clip.Length);
    }

    void ClearParameters()
    {
        Change();
        bools.Clear();
        triggers.Clear();
        integers.Clear();
    }

    void TakeTransition()
    {
        var now = (changes, entries, Graph.Transitions.Count);
        if (now == shut)
            return;
        var timed = false;
        foreach (var transition in Graph.Leaving(state))
        {
            timed |= transition.AtEnd;
            if (!Holds(transition))
                continue;
            if (transition.Trigger is not null)
                triggers.Remove(transition.Trigger);
            Play(transition.To);
            return;
        }
        // A way out that waits for the end of the clip may open with time alone.
        shut = timed ? (-1, -1, -1) : now;
    }

    bool Holds(Transition transition) =>
        (transition.Trigger is null || (triggers.Count > 0 && triggers.Contains(transition.Trigger)))
        // Only those that leave this state are asked.
        && (transition.From is not null || transition.Trigger is not null || transition.To != State)
        && (transition.If is null || bools.Contains(transition.If))
        && (transition.Unless is null || !bools.Contains(transition.Unless))
        && (transition.When is not { } when || GetInteger(when.Name) == when.Value)
        && (!transition.AtEnd || NormalizedTime >= 1);

    void Enter(int index, float normalizedTime, bool fade)
    {
        Wake();
        entries++;
        IsResting = false;
        (state, stateClip, isFreshlyEntered, fadesIn) = (index, null, true, fade && normalizedTime == 0);
        seconds = normalizedTime * Clip.Length;
        Rig.Hold();
        ShowPose();
    }

    void ShowPose()
    {
        var weight = fadesIn ? Scalar.Clamp01((float)seconds / Graph.BlendSeconds) : 1;
        var runs = Clip.Length > 0 ? seconds / Clip.Length : 1;
        isSettled = weight >= 1 && (Clip.Tracks.Count == 0 || (!Clip.Loops && runs >= 1));
        Rig.Show(state, (float)(Clip.Loops ? Fraction(runs) : Math.Min(runs, 1)), weight);
    }

    // The same as the remainder of a division by 1, which the runtime leaves to the C library, without the call. Above
    // zero both are exact.
    static double Fraction(double runs) => runs > 0 ? runs - Math.Floor(runs) : runs % 1;

    void Announce(string eventName)
    {
        for (var i = 0; i < Node.Components.Count; i++)
            (Node.Components[i] as IAnimationEventListener)?.OnAnimationEvent(eventName);
    }
}
