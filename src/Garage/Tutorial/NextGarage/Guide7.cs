using Garage.Cars;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Game.Loading;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.UI.Rewards;
using Garage.UI.Windows;

namespace Garage.Tutorial.NextGarage;

/// <summary>The second garage's welcome: the camera flies over it, its first car comes in, and the player gets a start.</summary>
/// <remarks>The car spawner stays paused from its start to the last click.</remarks>
public sealed class Guide7 : Guide
{
    internal const string Word = "ExplainScene2";

    public override bool Check() =>
        Flags.Guide1To4Finish.Value && !Flags.Guide7Finish.Value && GameConfig.instance.Garage.PlaysWelcomeFlight;

    protected override void OnEnabled()
    {
        CarSpawnManager.instance.Pause();
        base.OnEnabled();
    }

    /// <summary>The camera's flight over the garage, which the scene gives the main camera's rig.</summary>
    internal static Animator? Flight => Camera.Main?.Node.GetInParent<Animator>();
}

/// <summary>The flight begins, and Gus says hello again.</summary>
public sealed class Guide7Step1() : TapStep(f => f.Guide7Step1Finish, f => f.Guide7Step1Finish = true)
{
    protected override void OnStarted()
    {
        Guide7.Flight?.Enabled = true;
        QueueAnalytics(Guide7.Word, "Start");
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
    }
}

public sealed class Guide7Step2() : TapStep(f => f.Guide7Step2Finish, f => f.Guide7Step2Finish = true);

public sealed class Guide7Step3() : TapStep(f => f.Guide7Step3Finish, f => f.Guide7Step3Finish = true);

public sealed class Guide7Step4() : TapStep(f => f.Guide7Step4Finish, f => f.Guide7Step4Finish = true);

/// <summary>Once the cars are ready, the flight ends and the first car drives in, with the camera behind it.</summary>
public sealed class Guide7Step5() : FlagStep(f => f.Guide7Step5Finish, f => f.Guide7Step5Finish = true)
{
    const float CloseUp = 25;

    ParkManager? parking;

    protected override void OnStarted() => StartRoutine(BringFirstCar());

    protected override void OnDestroyed() => StopListening();

    IEnumerator<Wait> BringFirstCar()
    {
        var pool = Stage.Find<CarPoolManager>();
        yield return Wait.Until(() => pool is null || pool.carInit);
        Camera.Main!.OrthographicSize = CloseUp;
        Guide7.Flight?.Enabled = false;
        Flags.StartCreateFirstCarIEnumerator();
        CarSpawnManager.instance.Pause();
        parking = GarageManager.instance.GetParkManager<ParkingSpaceManager>();
        parking?.onServiceStateChanged += OnParkingState;
    }

    void OnParkingState(Park park, int state)
    {
        if (state != Park.CarIn)
            return;
        Finish();
        StopFollowing();
        StopListening();
        CarSpawnManager.instance.Pause();
    }

    void StopListening()
    {
        parking?.onServiceStateChanged -= OnParkingState;
        parking = null;
    }
}

/// <summary>The welcome gift, with the coins flying to the purse.</summary>
public sealed class Guide7Step6() : TapStep(f => f.Guide7Step6Finish, f => f.Guide7Step6Finish = true)
{
    const int Gift = 5000;
    const int FlyingCoins = 50;

    protected override void Finish()
    {
        base.Finish();
        Flags.Guide7Finish.Value = true;
        CarSpawnManager.instance.Resume();
        StopFollowing();
        RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(Gift, FlyingCoins, "");
        QueueAnalytics(Guide7.Word, "Complete");
    }
}
