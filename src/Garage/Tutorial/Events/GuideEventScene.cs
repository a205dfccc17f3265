using Garage.Events;
using Garage.Game;
using Garage.Game.Loading;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.Events;

/// <summary>While an event runs, shows the player of the garage that opened it the countdown, and the way in.</summary>
public sealed class GuideEventScene : Guide
{
    internal const string Word = "UnlockScene100";

    public override bool Check() =>
        !Flags.GuideEventSceneFinish.Value
        && Flags.Guide1To4Finish.Value
        && Panel.top is null
        && EventSceneManager.instance.IsEventActive()
        && (
            GameConfig.instance.Garage.PresentsEvent && GameConfig.instance.GetCurrentSceneLevel() > 0
            || GuideStateManager.auditState.Value
        );

    public override bool IsCompleted() => Flags.GuideEventSceneFinish.Value;
}

/// <summary>Gus has heard of a fair in town.</summary>
public sealed class GuideEventSceneStep1()
    : TapStep(f => f.GuideEventSceneStep1Finish, f => f.GuideEventSceneStep1Finish = true)
{
    protected override void OnStarted()
    {
        Flags.GuideEventSceneInRunning = true;
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        QueueAnalytics(GuideEventScene.Word, "Start");
    }
}

/// <summary>It lasts a few days only.</summary>
public sealed class GuideEventSceneStep2()
    : TapStep(f => f.GuideEventSceneStep2Finish, f => f.GuideEventSceneStep2Finish = true);

/// <summary>The hand on the countdown.</summary>
public sealed class GuideEventSceneStep3()
    : TapStep(f => f.GuideEventSceneStep3Finish, f => f.GuideEventSceneStep3Finish = true);

/// <summary>The rewards, in the panel that the countdown opens.</summary>
public sealed class GuideEventSceneStep4()
    : TapStep(f => f.GuideEventSceneStep4Finish, f => f.GuideEventSceneStep4Finish = true)
{
    protected override void OnStarted()
    {
        if (!Panel.IsOpened(GameConstant.Panel_EventSceneReward))
            EventSceneManager.instance.OpenRewardPanel();
    }
}

/// <summary>Its takings count towards them, and the last is a new outfit.</summary>
public sealed class GuideEventSceneStep5()
    : TapStep(f => f.GuideEventSceneStep5Finish, f => f.GuideEventSceneStep5Finish = true);

/// <summary>The hand on "Go".</summary>
public sealed class GuideEventSceneStep6()
    : TapStep(f => f.GuideEventSceneStep6Finish, f => f.GuideEventSceneStep6Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        Flags.GuideEventSceneFinish.Value = true;
        Flags.GuideEventSceneInRunning = false;
        QueueAnalytics(GuideEventScene.Word, "Complete");
    }
}
