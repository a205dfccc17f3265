using Garage.Platform.Analytics;
using Garage.Reactive.Saving;

namespace Garage.Tutorial;

/// <summary>
/// A lesson, whose children are its steps in order. The name of its node is the key under which it is saved as done, so
/// it must not be the key of anything else.
/// </summary>
public class Guide : Component
{
    List<GuideStep> steps = [];
    int stepIndex;

    public GuideStep? currentStep => stepIndex < steps.Count ? steps[stepIndex] : null;

    protected static GuideStateManager Flags => GuideStateManager.instance;

    public virtual void OnComplete()
    {
        if (!RyPrefs.GetBool(Name))
            VaRuvadorur.ProgressionEventComplete(Name, 0);
        RyPrefs.SetBool(Name, true);
    }

    /// <summary>Whether it should start now.</summary>
    public virtual bool Check()
    {
        if (IsCompleted())
            return false;
        VaRuvadorur.ProgressionEventStart(Name, 0);
        return true;
    }

    public virtual bool IsCompleted() => RyPrefs.GetBool(Name) || steps.TrueForAll(static step => step.IsCompleted());

    protected override void OnCreated()
    {
        steps = Node.GetAllInChildren<GuideStep>(includeInactive: true);
        foreach (var step in steps)
            step.Node.SetActive(false);
    }

    protected override void OnEnabled() => currentStep?.Node.SetActive(true);

    protected override void Update()
    {
        if (currentStep is not { Node.ActiveSelf: false })
            return;
        stepIndex++;
        if (currentStep is { } next)
        {
            next.Node.SetActive(true);
            return;
        }
        Node.SetActive(false);
        OnComplete();
    }
}
