using Garage.Game.Loading;
using Garage.UI.Panels;

namespace Garage.Tutorial.Events;

/// <summary>On the first visit of an event garage, says what it is for, and that it closes again.</summary>
public sealed class GuideEventSceneEnd : Guide
{
    internal const string Word = "ExplainScene100";

    public override bool Check() =>
        !Flags.GuideEventSceneEndFinish.Value && Panel.top is null && GameConfig.instance.Garage.IsEvent;

    public override bool IsCompleted() => Flags.GuideEventSceneEndFinish.Value;
}

/// <summary>Welcome to the fair.</summary>
public sealed class GuideEventSceneEndStep1()
    : TapStep(f => f.GuideEventSceneEndStep1Finish, f => f.GuideEventSceneEndStep1Finish = true)
{
    protected override void OnStarted()
    {
        Flags.GuideEventSceneEndInRunning = true;
        QueueAnalytics(GuideEventSceneEnd.Word, "Start");
    }
}

/// <summary>Everything here starts again with the next event; the rewards are kept.</summary>
public sealed class GuideEventSceneEndStep2()
    : TapStep(f => f.GuideEventSceneEndStep2Finish, f => f.GuideEventSceneEndStep2Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        Flags.GuideEventSceneEndFinish.Value = true;
        Flags.GuideEventSceneEndInRunning = false;
        QueueAnalytics(GuideEventSceneEnd.Word, "Complete");
    }
}
