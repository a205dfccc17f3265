using System.Runtime.CompilerServices;
using Garage.Engine.Animation;

namespace Garage.UI.Panels;

/// <summary>Sits on the "Show" and "Hide" states of a graph, and tells the <see cref="UIController"/> once when each has run its length.</summary>
public sealed class UIControllerStateMachine : IStateBehaviour
{
    // One graph serves many animators, and an animator is in one state at a time.
    readonly ConditionalWeakTable<Animator, StrongBox<float>> normalizedTimes = [];

    public void OnStateEnter(Animator animator, string state) => normalizedTimes.GetOrCreateValue(animator).Value = 0;

    public void OnStateUpdate(Animator animator, string state, float normalizedTime)
    {
        var seen = normalizedTimes.GetOrCreateValue(animator);
        var justEnded = seen.Value < 1 && normalizedTime >= 1;
        seen.Value = normalizedTime;
        if (!justEnded || animator.Get<UIController>() is not { } controller)
            return;
        if (state == UIController.ShowState)
            controller.OnShow();
        else if (state == UIController.HideState && !controller.isShow)
            controller.OnHide();
    }
}
