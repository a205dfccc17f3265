using Garage.Cars;
using Garage.Game.Data;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.Kinds;

/// <summary>The parking spaces, and the queue of those whose car waits for the maintenance man.</summary>
public sealed class ParkingSpaceManager() : ParkManager(ParkKind.Parking)
{
    readonly List<ParkingSpace> checkQueue = [];

    /// <summary>The full length of a check in seconds, before the staff-speed item.</summary>
    public float waitForCheckTime { get; set; } = 10;

    /// <summary>Spaces that have a maintenance man on his way or at work.</summary>
    public int maintenanceCount { get; private set; }

    public float WaitForCheckTimeFactor { get; private set; }

    public bool HasCarWaitForMaintain => maintenanceCount < WaitForServiceCount;

    protected override IEnumerable<ItemUpgradeModel> AllItems =>
        GameDataManager.instance.GetItemUpgradeModels(dataType, 1) ?? [];

    /// <summary>Takes the space whose car has waited longest out of the queue.</summary>
    public ParkingSpace? GetNeedsMaintenanceParkingSpace()
    {
        if (checkQueue.Count == 0)
        {
            Log.Error("ParkingSpaceManager --- func GetNeedsMaintenanceParkingSpace ArrivedCarQueue count is 0");
            return null;
        }

        var space = checkQueue[0];
        checkQueue.RemoveAt(0);
        return space;
    }

    public ParkingSpace? GetMaintenanceParkingSpaceByMaintenanceId(int id) =>
        Parks.OfType<ParkingSpace>().FirstOrDefault(space => HasMaintenanceManWorkingInParkingSpace(space, id));

    public static bool HasMaintenanceManWorkingInParkingSpace(ParkingSpace space, int id) =>
        space.HasMaintenanceMan && space.maintenanceManId == id;

    /// <summary>Gives up the check of a space. One that has had its check is no longer counted as waiting.</summary>
    public void RemoveParkFromWaitingForCheckQueue(ParkingSpace space)
    {
        if (checkQueue.Remove(space))
            WaitForServiceCount--;
    }

    // Cars come here only from the entrance line, which has a queue of its own.
    public override void SetCarForService(CarControl car) { }

    public override void ChangeSpeedUp(float speed, float global, float skin)
    {
        base.ChangeSpeedUp(speed, global, skin);
        CountdownCircle.TimeScale = speed;
        CountdownCircle.GlobalTimeScale = global;
        CountdownCircle.SkinEffectTimeScale = skin;
    }

    protected override void Init()
    {
        WaitForCheckTimeFactor = GetTimeFactor(1);
        base.Init();
    }

    protected override void SetUp(Park park)
    {
        park.ServiceTime = waitForCheckTime;
        park.ServiceTimeFactor = WaitForCheckTimeFactor;
    }

    protected override float GetTimeFactor(int number) =>
        (float)AllItems.First(item => item.upgradeType == UpgradeType.StaffSpeed).effect;

    protected override void OnParkingSpaceStateChanged(Park park, CarControl car, int state)
    {
        if (state == ParkingSpace.Maintenance)
            maintenanceCount++;
        else if (state == ParkingSpace.FreeMaintenance)
            maintenanceCount--;
        else if (state == Park.CarIn)
            checkQueue.Add((ParkingSpace)park);
        base.OnParkingSpaceStateChanged(park, car, state);
    }

    protected override void Upgrade(BaseModel model)
    {
        if (model is ItemUpgradeModel { upgradeType: UpgradeType.StaffSpeed } item)
        {
            WaitForCheckTimeFactor = (float)item.effect;
            ChangeServiceTimeFactor(WaitForCheckTimeFactor);
        }
        else if (model is BuildModel)
        {
            base.Upgrade(model);
        }
    }
}
