using Garage.Cars;
using Garage.ServicePoints;
using Garage.UI.Indicators;

namespace Garage.Tutorial.FirstRun;

/// <summary>The first car parks and is checked.</summary>
public sealed class Guide2 : Guide
{
    internal const string Word = "ParkingLot";

    public override bool Check() => Flags.Guide1Finish && !Flags.Guide2Finish && !Flags.Guide1To4Finish;
}

/// <summary>The car drives in.</summary>
public sealed class Guide2Step1() : FlagStep(f => f.Guide2Step1Finish, f => f.Guide2Step1Finish = true)
{
    protected override void OnStarted() => StartRoutine(BringCar());

    IEnumerator<Wait> BringCar()
    {
        yield return Wait.Until(() => CarPoolManager.instance.carInit);
        Flags.StartCreateFirstCarIEnumerator();
        CarSpawnManager.instance.Pause();
        FirstRunScene.Parking.OnNext(Park.CarIn, _ => OnParked());
        QueueAnalytics(Guide2.Word, "Start");
    }

    void OnParked()
    {
        Finish();
        StopFollowing();
        Flags.GetMaintenanceMan().Pause();

        // The line set the spawner going again when the car left it.
        CarSpawnManager.instance.Pause();
    }
}

/// <summary>Every car is checked first.</summary>
public sealed class Guide2Step2() : TapStep(f => f.Guide2Step2Finish, f => f.Guide2Step2Finish = true);

/// <summary>The maintenance man runs over, and his check is held as it begins.</summary>
public sealed class Guide2Step3_0()
    : FlagStep(f => !f.bubbleClickable || f.Guide2Step3_0Finish, f => f.Guide2Step3_0Finish = true)
{
    protected override void OnStarted()
    {
        if (!Flags.bubbleClickable)
            return;
        var man = Flags.GetMaintenanceMan();
        man.Resume();
        Follow(man.Node);
        FirstRunScene.Parking.OnNext(Park.ServiceBegin, OnCheckBegun);
    }

    void OnCheckBegun(Park space)
    {
        Finish();
        StopFollowing();
        space.PauseUntil(Flags.Guide2Step3_1Finish);
    }
}

/// <summary>His bubble can be clicked.</summary>
public sealed class Guide2Step3_1() : BubbleStep(f => f.Guide2Step3_1Finish, f => f.Guide2Step3_1Finish.Value = true)
{
    protected override void OnEnabled() => PauseCircles(true);

    protected override void Finish()
    {
        PauseCircles(false);
        base.Finish();
    }

    static void PauseCircles(bool paused)
    {
        if (Flags.bubbleClickable)
            FirstRunScene.Markers<CountdownCircle>().ForEach(circle => circle.paused = paused);
    }
}

/// <summary>The check runs to its end.</summary>
public sealed class Guide2Step3() : FlagStep(f => f.Guide2Step3Finish, f => f.Guide2Step3Finish = true)
{
    protected override void OnCreated() => showHint = Flags.bubbleClickable;

    protected override void OnStarted()
    {
        var man = Flags.GetMaintenanceMan();
        man.Resume();
        Follow(man.Node);
        FirstRunScene.Parking.OnNext(Park.ServiceDone, _ => Finish());
    }

    protected override void Finish()
    {
        base.Finish();
        StopFollowing();
        FirstRunScene.HoldCar();
    }
}

/// <summary>What the car needs.</summary>
public sealed class Guide2Step4() : TapStep(f => f.Guide2Step4Finish, f => f.Guide2Step4Finish = true)
{
    // The player has just been clicking as fast as they can, and would click the dialog away unread.
    const float CalmingSeconds = 1.2f;

    bool isCalm;

    public override bool IsReady() => isCalm && base.IsReady();

    protected override void OnStarted() => After(CalmingSeconds, () => isCalm = true);
}

/// <summary>There is no bay to repair it in.</summary>
public sealed class Guide2Step5() : TapStep(f => f.Guide2Step5Finish, f => f.Guide2Step5Finish = f.Guide2Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        QueueAnalytics(Guide2.Word, "Complete");
    }
}
