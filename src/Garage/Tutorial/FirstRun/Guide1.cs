using Garage.Cars;
using Garage.Game;
using Garage.Game.Wallet;
using Garage.Reactive;
using Garage.ServicePoints;

namespace Garage.Tutorial.FirstRun;

/// <summary>The welcome, which opens the first tutorial.</summary>
public sealed class Guide1 : Guide
{
    internal const string Word = "Start";

    const float UnattendedSpeed = 2;

    public override bool Check() => !Flags.Guide1Finish && !Flags.Guide1To4Finish;

    /// <summary>Where the player cannot hurry the work with clicks, the tutorial does it for them.</summary>
    internal static void HurrySpots(bool hurry)
    {
        if (Flags.bubbleClickable)
            return;
        foreach (var spots in (ParkManager[])[FirstRunScene.Parking, FirstRunScene.Wash, FirstRunScene.Repair])
            spots.SpeedUp = hurry ? UnattendedSpeed : 1;
    }

    protected override void OnStarted()
    {
        CarSpawnManager.instance.Pause();
        HurrySpots(true);
    }
}

/// <summary>The old owner says hello.</summary>
public sealed class Guide1Step1() : TapStep(f => f.Guide1Step1Finish, f => f.Guide1Step1Finish = f.Guide1Finish = true)
{
    protected override void OnStarted()
    {
        ObservableProperty<double>.SetValue(GameHelper.COIN, DataManager.instance.initDCoins);
        QueueAnalytics(Guide1.Word, "Start");
    }

    protected override void Finish()
    {
        base.Finish();
        QueueAnalytics(Guide1.Word, "Complete");
    }
}
