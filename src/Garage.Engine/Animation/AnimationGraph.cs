namespace Garage.Engine.Animation;

/// <summary>Is told when an animator enters a state and how far it has come. One instance serves every animator.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(Animator animator, string state);

    /// <summary>Called every frame; <paramref name="normalizedTime"/> counts runs of the clip, and passes 1 for any clip.</summary>
    void OnStateUpdate(Animator animator, string state, float normalizedTime);
}

/// <summary>A way from one state to another. Without <see cref="From"/> it leads from every state.</summary>
public sealed record Transition(string To)
{
    public string? From { get; init; }

    /// <summary>A trigger that must have been fired; taking the transition uses it up.</summary>
    public string? Trigger { get; init; }

    /// <summary>A bool that must be set.</summary>
    public string? If { get; init; }

    /// <summary>A bool that must be clear.</summary>
    public string? Unless { get; init; }

    /// <summary>An integer that must have this value.</summary>
    public (string Name, int Value)? When { get; init; }

    /// <summary>Whether the clip must have run once.</summary>
    public bool AtEnd { get; init; }
}

/// <summary>The states of an <see cref="Animator"/>, one for each clip and named like it, and the ways between them. Shared by many animators.</summary>
/// <param name="clips">The first is the state that an animator starts in.</param>
public sealed class AnimationGraph(params AnimationClip[] clips)
{
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>A state's clip, read from the array itself: every animator asks for its own several times a frame.</summary>
    internal AnimationClip ClipOf(int state) => clips[state];

    /// <summary>The first that holds is taken.</summary>
    public List<Transition> Transitions { get; } = [];

    public Dictionary<string, IStateBehaviour> Behaviours { get; } = [];

    /// <summary>How long a new state takes to fade in over the pose it finds.</summary>
    public float BlendSeconds { get; init; }

    public AnimationGraph With(params ReadOnlySpan<Transition> transitions)
    {
        Transitions.AddRange(transitions);
        // A way out may now open for an animator that coasts in the belief that none would.
        World.Running?.Lifecycle.Coasting.WakeAll();
        return this;
    }

    /// <summary>Lets a trigger of each state's own name lead to it from anywhere.</summary>
    public AnimationGraph TriggeredByName() =>
        With([.. clips.Select(clip => new Transition(clip.Name) { Trigger = clip.Name })]);

    Transition[][]? leaving;
    int leavingCount = -1;

    /// <summary>In order, the transitions that may lead out of a state: those from it and those from every state.</summary>
    internal Transition[] Leaving(int state)
    {
        if (leaving is null || leavingCount != Transitions.Count)
        {
            leaving = new Transition[clips.Length][];
            for (var i = 0; i < clips.Length; i++)
                leaving[i] =
                [
                    .. Transitions.Where(transition => transition.From is null || transition.From == clips[i].Name),
                ];
            leavingCount = Transitions.Count;
        }
        return leaving[state];
    }

    internal int IndexOf(string state)
    {
        for (var i = 0; i < clips.Length; i++)
            if (clips[i].Name == state)
                return i;
        return -1;
    }
}
