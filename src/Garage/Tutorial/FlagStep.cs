namespace Garage.Tutorial;

/// <summary>A step that is over when one flag of the <see cref="GuideStateManager"/> is set.</summary>
public abstract class FlagStep(Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set) : GuideStep
{
    public override bool IsCompleted() => isSet(Flags);

    protected virtual void Finish() => set(Flags);
}

/// <summary>A step that the player finishes with a click, on its dialog or under its hand.</summary>
public abstract class TapStep(Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set) : FlagStep(isSet, set)
{
    public override void OnCliclFullScene() => Finish();

    public override void OnClickTarget() => Finish();
}
