using Garage.Game;
using Garage.Platform.Languages;
using Garage.ServicePoints;
using Garage.ServicePoints.Indicators;
using Garage.ServicePoints.Kinds;
using Garage.UI.Indicators;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.FirstRun;

/// <summary>The first bay is built and equipped, and repairs the first car.</summary>
public sealed class Guide3 : Guide
{
    internal const string Word = "CarRepairLot";

    /// <summary>The gifts, each of which is the price of what the hand points at next.</summary>
    internal const double BayGift = 5000;
    internal const double ItemGift = 3000;

    public override bool Check() => Flags.Guide2Finish && !Flags.Guide3Finish && !Flags.Guide1To4Finish;
}

/// <summary>Points at the first bay until a click on it has opened its window.</summary>
public abstract class OpenBayStep(Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set)
    : FlagStep(isSet, set)
{
    protected virtual bool IsOpen => Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>();

    public override bool IsCompleted()
    {
        if (IsOpen)
        {
            Repair1Build.mInstance.HideArrow();
            Finish();
        }
        return base.IsCompleted();
    }

    protected override void OnStarted()
    {
        Follow(Repair1Build.mInstance.Node);
        Repair1Build.mInstance.ShowArrow();
    }
}

/// <summary>Click the empty plot.</summary>
public sealed class Guide3Step1New() : OpenBayStep(f => f.Guide3Step1Finish, f => f.Guide3Step1Finish = true)
{
    protected override bool IsOpen => Panel.IsOpened(GameConstant.Panel_ParkUnlock);

    protected override void OnStarted()
    {
        QueueAnalytics(Guide3.Word, "Start");
        base.OnStarted();
    }
}

/// <summary>Build the bay.</summary>
public sealed class Guide3Step2New() : TapStep(f => f.Guide3Step2Finish, f => f.Guide3Step2Finish = true)
{
    protected override void OnStarted() => GameHelper.CoinEarn(Guide3.BayGift);
}

/// <summary>After the confetti: the bay has no tools yet.</summary>
public sealed class Guide3Step3New() : TapStep(f => f.Guide3Step3Finish, f => f.Guide3Step3Finish = true)
{
    const float CelebrationSeconds = 2;

    protected override void OnStarted() => After(CelebrationSeconds, () => showHint = true);
}

/// <summary>Click the bay.</summary>
public sealed class Guide3Step4New() : OpenBayStep(f => f.Guide3Step4Finish, f => f.Guide3Step4Finish = true);

/// <summary>Choose the tyres.</summary>
public sealed class Guide3Step5New() : TapStep(f => f.Guide3Step5Finish, f => f.Guide3Step5Finish = true);

/// <summary>Unlock them.</summary>
public sealed class Guide3Step6New() : TapStep(f => f.Guide3Step6Finish, f => f.Guide3Step6Finish = true)
{
    protected override void OnStarted() => GameHelper.CoinEarn(Guide3.ItemGift);
}

/// <summary>Close the sheet.</summary>
public sealed class Guide3Step7New() : TapStep(f => f.Guide3Step7Finish, f => f.Guide3Step7Finish = true);

/// <summary>The car drives into the bay, and its first job is held as it begins.</summary>
public sealed class Guide3Step8_0()
    : FlagStep(f => !f.bubbleClickable || f.Guide3Step8_0Finish, f => f.Guide3Step8_0Finish = true)
{
    protected override void OnStarted()
    {
        if (!Flags.bubbleClickable)
            return;
        Follow(Flags.GetFirstCar().Node);
        FirstRunScene.ReleaseCar();
        FirstRunScene.Repair.OnNextJob(Park.ServiceBegin, OnJobBegun);
    }

    void OnJobBegun(Park bay)
    {
        Finish();
        bay.PauseUntil(Flags.Guide3Step8_1Finish);
    }
}

/// <summary>What the bubble over a repair shows.</summary>
public sealed class Guide3Step8_1() : BubbleStep(f => f.Guide3Step8_1Finish, f => f.Guide3Step8_1Finish.Value = true)
{
    protected override void OnEnabled()
    {
        if (Flags.bubbleClickable)
            FirstRunScene.Markers<RepairItemIndicator>().ForEach(bubble => bubble.Pause());
    }

    protected override void Finish()
    {
        FirstRunScene.Markers<RepairItemIndicator>().ForEach(bubble => bubble.Resume());
        base.Finish();
    }
}

/// <summary>The tyre is changed, and the bay is held before its next job.</summary>
public sealed class Guide3Step8New() : FlagStep(f => f.Guide3Step8Finish, f => f.Guide3Step8Finish = true)
{
    protected override void OnCreated() => showHint = Flags.bubbleClickable;

    protected override void OnStarted()
    {
        Follow(Flags.GetFirstCar().Node);
        FirstRunScene.ReleaseCar();
        FirstRunScene.Repair.OnNextJob(Park.ServiceDone, OnJobDone);
    }

    void OnJobDone(Park bay)
    {
        Finish();
        StopFollowing();
        Flags.ParkPause(bay);
    }
}

/// <summary>The driver asks for bodywork.</summary>
public sealed class Guide3Step9New() : FlagStep(f => f.Guide3Step9Finish, f => f.Guide3Step9Finish = true)
{
    const float SpeaksAfter = 1;
    const float EndsAfter = 2;
    const float TalkSeconds = 5;

    protected override void OnStarted()
    {
        StopFollowing();
        var car = Flags.GetFirstCar();
        var wish = Localization.Format("WeakGuideUnlockService1", Localization.GetText("UI/Repair/Sheetmetal_Name"));
        After(SpeaksAfter, () => TalkBoxIndicator.Create(wish, TalkSeconds, car.carFixPoint, Vector3.Zero));
        After(EndsAfter, Finish);
    }
}

/// <summary>A locked job earns nothing.</summary>
public sealed class Guide3Step10New() : TapStep(f => f.Guide3Step10Finish, f => f.Guide3Step10Finish = true);

/// <summary>Click the bay again.</summary>
public sealed class Guide3Step11New() : OpenBayStep(f => f.Guide3Step11Finish, f => f.Guide3Step11Finish = true);

/// <summary>Choose the bodywork.</summary>
public sealed class Guide3Step12New() : TapStep(f => f.Guide3Step12Finish, f => f.Guide3Step12Finish = true);

/// <summary>Unlock it.</summary>
public sealed class Guide3Step13New() : TapStep(f => f.Guide3Step13Finish, f => f.Guide3Step13Finish = true)
{
    protected override void OnStarted() => GameHelper.CoinEarn(Guide3.ItemGift);
}

/// <summary>Close the sheet.</summary>
public sealed class Guide3Step14New() : TapStep(f => f.Guide3Step14Finish, f => f.Guide3Step14Finish = true);

/// <summary>The bay goes on to the bodywork.</summary>
public sealed class Guide3Step15_0() : FlagStep(f => f.Guide3Step15_0Finish, f => f.Guide3Step15_0Finish = true)
{
    protected override void OnStarted()
    {
        Follow(Flags.GetFirstCar().Node);
        Flags.ParkResume();
        FirstRunScene.Repair.OnNextJob(Park.ServiceBegin, _ => Finish());
    }
}

/// <summary>The dent is beaten out, and the car is held in the bay.</summary>
public sealed class Guide3Step15New() : FlagStep(f => f.Guide3Step15Finish, f => f.Guide3Step15Finish = true)
{
    protected override void OnCreated() => showHint = Flags.bubbleClickable;

    protected override void OnStarted()
    {
        Follow(Flags.GetFirstCar().Node);
        Flags.ParkResume();
        FirstRunScene.Repair.OnNextJob(Park.ServiceDone, _ => Finish());
    }

    protected override void Finish()
    {
        FirstRunScene.HoldCar();
        base.Finish();
    }
}

/// <summary>On to the wash.</summary>
public sealed class Guide3Step16New()
    : TapStep(f => f.Guide3Step16Finish, f => f.Guide3Step16Finish = f.Guide3Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        QueueAnalytics(Guide3.Word, "Complete");
    }
}
