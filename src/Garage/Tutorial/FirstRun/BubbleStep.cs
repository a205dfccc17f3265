namespace Garage.Tutorial.FirstRun;

/// <summary>A dialog about a bubble. Where bubbles cannot be clicked it is skipped, and waits for none to point at.</summary>
public abstract class BubbleStep(Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set)
    : TapStep(isSet, set)
{
    public override bool IsCompleted() => !Flags.bubbleClickable || base.IsCompleted();

    protected override void OnCreated()
    {
        if (!Flags.bubbleClickable)
            (showHint, targetPaths) = (false, []);
    }
}
