using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Core.Messaging;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.Tutorial.Overlay;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.Dismantling;

/// <summary>
/// The first visit of a garage with a dismantling yard, which runs its chain by hand, one stage at a time: a wreck on the
/// first workspace, a repair that uses parts, the workers, the machine on a beat of its own, the tow truck and a forklift.
/// It ends by letting the yard run by itself and paying a start.
/// </summary>
/// <remarks>Its steps keep their flags in memory: a visit that leaves half way starts the guide again next time.</remarks>
public sealed class GuideScene3Begin : Guide
{
    internal const string Word = "Dismantling";

    public override bool Check() =>
        GameConfig.instance.Garage.HasWarehouse && !Flags.GuideScene3InComplete.Value && Panel.top is null;

    public override bool IsCompleted() => Flags.GuideScene3InComplete.Value;

    internal static void Analytics(string phase) => VaRuvadorur.LogEvent("Guide", Word, phase);

    internal static Animator? Flight => Camera.Main?.Node.GetInParent<Animator>();

    internal static RepairManager? Repairs => GarageManager.instance.GetParkManager<RepairManager>();

    internal static Park? FirstBay => Repairs?.GetParkByIndex<Park>(0);
}

/// <summary>The camera's flight over the yard begins.</summary>
public sealed class GuideScene3BeginStep1_0()
    : FlagStep(f => f.GuideScene3FinishStep1_0, f => f.GuideScene3FinishStep1_0 = true)
{
    const float FlightHeadStart = 3;

    protected override void OnStarted()
    {
        GuideScene3Begin.Flight?.Enabled = true;
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        After(FlightHeadStart, Finish);
    }
}

/// <summary>A wreck lies on the first workspace, and the workers who have a point at it wait there.</summary>
public sealed class GuideScene3BeginStep1()
    : TapStep(f => f.GuideScene3FinishStep1, f => f.GuideScene3FinishStep1 = true)
{
    protected override void OnStarted()
    {
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        CarSpawnManager.instance.Pause();
        DisassembleManager.instance.SetGuideBrokenCar(TrailerCarManager.instance.GenBrokenCar());
        WareHouseManager.instance.InitGuideServer();
        GuideScene3Begin.Analytics("Start");
    }
}

public sealed class GuideScene3BeginStep2()
    : TapStep(f => f.GuideScene3FinishStep2, f => f.GuideScene3FinishStep2 = true)
{
    protected override void Finish()
    {
        base.Finish();
        GuideScene3Begin.Flight?.Enabled = false;
    }
}

/// <summary>A look at the wreck.</summary>
public sealed class GuideScene3BeginStep3()
    : FlagStep(f => f.GuideScene3FinishStep3, f => f.GuideScene3FinishStep3 = true)
{
    const float LookSeconds = 2.5f;

    protected override void OnStarted()
    {
        if (TrailerCarManager.instance.GuideCar is { } wreck)
            Follow(wreck.Node);
        After(LookSeconds, Finish);
    }
}

public sealed class GuideScene3BeginStep4()
    : TapStep(f => f.GuideScene3FinishStep4, f => f.GuideScene3FinishStep4 = true);

public sealed class GuideScene3BeginStep5()
    : TapStep(f => f.GuideScene3FinishStep5, f => f.GuideScene3FinishStep5 = true);

/// <summary>A car comes into the first bay and has its first repair, which uses the yard's parts; then the bay waits.</summary>
public sealed class GuideScene3BeginStep6()
    : FlagStep(f => f.GuideScene3FinishStep6, f => f.GuideScene3FinishStep6 = true)
{
    /// <summary>The kind of car that the guide brings, which every garage with a yard has at its first level.</summary>
    public int GuideCarId { get; init; } = 1003;

    const float Pause = 1;

    RepairManager? repairs;

    protected override void OnStarted()
    {
        repairs = GuideScene3Begin.Repairs;
        CarSpawnManager.instance.Pause();
        if (repairs is null || GuideScene3Begin.FirstBay is not { } bay || BringCar(bay) is not { } car)
        {
            Finish();
            return;
        }
        Follow(car.Node);
        repairs.onRepairItemState += OnRepairItem;
    }

    protected override void OnDestroyed() => StopListening();

    // A bay that a saved game gave back its car is cleared first, or two cars would stand on it.
    CarControl? BringCar(Park bay)
    {
        bay.RemoveCar();
        if (CarSpawnManager.instance.GetCar(GuideCarId, fake: false) is not { } car)
            return null;
        ServiceData[] services =
        [
            repairs!.GetGrideServiceData(car.CarConfig),
            GarageManager.instance.GetParkManager<WashManager>()?.GetGuideServiceData()
                ?? LeavePathManager.GetServiceData(),
            LeavePathManager.GetServiceData(),
        ];
        car.Recover(services, bay);
        (bay.IsCarArrived, bay.Car) = (true, car);
        bay.RaiseState(Park.CarIn);
        return car;
    }

    void OnRepairItem(Park park, RepairItem[] items, int index, int state)
    {
        if (state != Park.ServiceDone)
            return;
        park.Car?.CloseServiceListIndicator();
        park.ServiceTimerPause();
        StopListening();
        After(Pause, Finish);
    }

    void StopListening()
    {
        repairs?.onRepairItemState -= OnRepairItem;
        repairs = null;
    }
}

public sealed class GuideScene3BeginStep7()
    : TapStep(f => f.GuideScene3FinishStep7, f => f.GuideScene3FinishStep7 = true);

/// <summary>The workers take a part each off the wreck.</summary>
public sealed class GuideScene3BeginStep8()
    : EventStep(GameEventType.WHServerGuideWorkEnd, f => f.GuideScene3FinishStep8, f => f.GuideScene3FinishStep8 = true)
{
    protected override void Begin()
    {
        if (TrailerCarManager.instance.GuideCar is { } wreck && wreck.IsAlive())
            Follow(wreck.Node);
        WareHouseManager.instance.SetGuideServerWorkState();
    }
}

public sealed class GuideScene3BeginStep9()
    : TapStep(f => f.GuideScene3FinishStep9, f => f.GuideScene3FinishStep9 = true);

/// <summary>They carry the parts to the machine, which waits until the next step.</summary>
public sealed class GuideScene3BeginStep10()
    : EventStep(
        GameEventType.WHServerArriveMachine,
        f => f.GuideScene3FinishStep10,
        f => f.GuideScene3FinishStep10 = true
    )
{
    protected override void Begin()
    {
        WareHouseManager.instance.SetGuideServerMachineState();
        if (WareHouseManager.instance.GetFirstServer() is { } worker)
            Follow(worker.Node);
    }

    protected override void OnHeard()
    {
        StopFollowing();
        WareHouseManager.instance.Machine.Pause = true;
    }
}

public sealed class GuideScene3BeginStep11()
    : TapStep(f => f.GuideScene3FinishStep11, f => f.GuideScene3FinishStep11 = true);

/// <summary>The machine packs its first box, on a beat of the guide's own.</summary>
public sealed class GuideScene3BeginStep11_1()
    : FlagStep(f => f.GuideScene3FinishStep11_1, f => f.GuideScene3FinishStep11_1 = true)
{
    // The box rises for three seconds and its lid pops for half of one, after the cycle.
    const float ShowSeconds = 4;

    public float time { get; init; } = 3;

    protected override void OnStarted()
    {
        var warehouse = WareHouseManager.instance;
        Follow(warehouse.Machine.Node);
        warehouse.SwitchMachineCircleModel(true, time);
        warehouse.Machine.Pause = false;
        After(time + ShowSeconds, Finish);
    }
}

/// <summary>With parts in stock, the first bay finishes its car.</summary>
public sealed class GuideScene3BeginStep12()
    : FlagStep(f => f.GuideScene3FinishStep12, f => f.GuideScene3FinishStep12 = true)
{
    RepairManager? repairs;

    protected override void OnStarted()
    {
        repairs = GuideScene3Begin.Repairs;
        if (repairs is null || GuideScene3Begin.FirstBay is not { } bay)
        {
            Finish();
            return;
        }
        bay.ServiceTimerResume();
        Follow(bay.Node);
        repairs.onRepairItemState += OnRepairItem;
    }

    protected override void OnDestroyed() => StopListening();

    void OnRepairItem(Park park, RepairItem[] items, int index, int state)
    {
        if (state != Park.ServiceDone)
            return;
        StopFollowing();
        Finish();
        StopListening();
    }

    void StopListening()
    {
        repairs?.onRepairItemState -= OnRepairItem;
        repairs = null;
    }
}

public sealed class GuideScene3BeginStep13()
    : TapStep(f => f.GuideScene3FinishStep13, f => f.GuideScene3FinishStep13 = true);

/// <summary>The tow truck stands at the yard with one wreck, and the first forklift waits for the word.</summary>
public sealed class GuideScene3BeginStep13_1()
    : FlagStep(f => f.GuideScene3FinishStep13_1, f => f.GuideScene3FinishStep13_1 = true)
{
    const float LookSeconds = 2;

    protected override void OnStarted()
    {
        var trucks = TrailerCarManager.instance;
        if (trucks.GuideSpawnCar() is { } truck)
            Follow(truck.Node);
        trucks.State = ETrailerCarState.Arrive;
        DisassembleManager.instance.GuideForkliftCar()?.HoldForGuide();
        After(LookSeconds, Finish);
    }
}

public sealed class GuideScene3BeginStep14()
    : TapStep(f => f.GuideScene3FinishStep14, f => f.GuideScene3FinishStep14 = true);

/// <summary>The forklift fetches the wreck off the truck.</summary>
public sealed class GuideScene3BeginStep14_1()
    : EventStep(
        GameEventType.ForkliftCarWorkEnd,
        f => f.GuideScene3FinishStep14_1,
        f => f.GuideScene3FinishStep14_1 = true
    )
{
    const float Release = 1.5f;

    protected override void Begin()
    {
        if (DisassembleManager.instance.GuideForkliftCar() is { } forklift)
            Follow(forklift.Node);
        After(Release, () => Flags.GuideScene3FinishStep14_1_0 = true);
    }
}

public sealed class GuideScene3BeginStep15()
    : TapStep(f => f.GuideScene3FinishStep15, f => f.GuideScene3FinishStep15 = true);

/// <summary>The yard runs by itself from now on, and the player gets a start.</summary>
public sealed class GuideScene3BeginStep16()
    : TapStep(f => f.GuideScene3FinishStep16, f => f.GuideScene3FinishStep16 = true)
{
    const double Gift = 10_000;

    protected override void Finish()
    {
        StopFollowing();
        base.Finish();
        CarSpawnManager.instance.Resume();
        Flags.GuideScene3InComplete.Value = true;
        TrailerCarManager.instance.ResumeSpawn();
        GuideCanvas.instance.Hide();
        WareHouseManager.instance.SwitchMachineCircleModel(false, 0);
        GuideScene3Begin.Analytics("Complete");
        GameHelper.CoinEarn(Gift);
    }
}
