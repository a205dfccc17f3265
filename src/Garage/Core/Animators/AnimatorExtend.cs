using Garage.Engine.Animation;

namespace Garage.Core.Animators;

/// <summary>Animations that call back when they end.</summary>
public static class AnimatorExtend
{
    /// <summary>Calls back at the next end of a clip, or at once if there is no such state. Drops every earlier listener.</summary>
    public static void Play(this Animator animator, string name, Action? action)
    {
        if (animator.HasState(name))
        {
            animator.Play(name);
            AnimatorOverCallMgr.I.AddListener(animator, action);
            return;
        }
        action?.Invoke();
        Log.Error($"没有：{name}State");
    }

    /// <summary>Calls back with the state's name at every end of a clip, until removed.</summary>
    public static void AddOverCall(this Animator animater, Action<string> action) =>
        AnimatorOverCallMgr.I.AddListener(animater, action);

    public static void RemoveOverCall(this Animator animater, Action<string> action) =>
        AnimatorOverCallMgr.I.RemoveListener(animater, action);
}
