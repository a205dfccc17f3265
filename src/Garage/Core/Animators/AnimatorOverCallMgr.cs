using Garage.Engine.Animation;

namespace Garage.Core.Animators;

/// <summary>Marks the end of every clip of an animator with an event, and keeps who waits for it.</summary>
public sealed class AnimatorOverCallMgr
{
    readonly Dictionary<Node, AnimatorCallElement> callManager = [];

    public static AnimatorOverCallMgr I { get; } = new();

    /// <summary>Listens once, in place of everyone who listened before.</summary>
    public void AddListener(Animator animator, Action? call)
    {
        callManager[animator.Node] = new(animator) { onOver = call };
        CheckEvent(animator);
    }

    public void AddListener(Animator animator, Action<string> call)
    {
        if (!callManager.TryGetValue(animator.Node, out var element))
            callManager[animator.Node] = element = new(animator);
        element.onOverByStateName = element.onOverByStateName - call + call;
        CheckEvent(animator);
    }

    public void RemoveListener(Animator animator, Action<string> call) =>
        callManager.GetValueOrDefault(animator.Node)?.onOverByStateName -= call;

    internal void HandleEvent(Node node) => callManager.GetValueOrDefault(node)?.DoOver();

    internal void RemoveHandleEvent(Node node) => callManager.Remove(node);

    static void CheckEvent(Animator animator)
    {
        if (animator.Get<AnimatorOverCall>() is not null)
            return;
        animator.Node.Add(new AnimatorOverCall());

        // Clips are shared, so another animator may have had them marked already.
        foreach (var clip in animator.Graph.Clips)
            if (!clip.Events.Exists(mark => mark.Name == nameof(AnimatorOverCall.OverCall)))
                clip.Event(at: 1, nameof(AnimatorOverCall.OverCall));
    }

    sealed class AnimatorCallElement(Animator animator)
    {
        public Action? onOver { get; set; }
        public Action<string>? onOverByStateName { get; set; }

        public void DoOver()
        {
            (var once, onOver) = (onOver, null);
            onOverByStateName?.Invoke(animator.State);
            once?.Invoke();
        }
    }
}

/// <summary>Passes the clip ends of its node's animator on to the <see cref="AnimatorOverCallMgr"/>.</summary>
public sealed class AnimatorOverCall : Component, IAnimationEventListener
{
    public void OverCall() => AnimatorOverCallMgr.I.HandleEvent(Node);

    void IAnimationEventListener.OnAnimationEvent(string name)
    {
        if (name == nameof(OverCall))
            OverCall();
    }

    protected override void OnDestroyed() => AnimatorOverCallMgr.I.RemoveHandleEvent(Node);
}
