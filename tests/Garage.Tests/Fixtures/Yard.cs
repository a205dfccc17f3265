using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Game;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tests.Fixtures;

/// <summary>What the tests of the car loop keep asking of the garage that is running.</summary>
static class Yard
{
    public static ParkingSpaceManager Parking => Manager<ParkingSpaceManager>();
    public static RepairManager Repair => Manager<RepairManager>();
    public static WashManager Wash => Manager<WashManager>();
    public static CarSpawnManager Spawner => CarSpawnManager.instance;
    public static CarDispatchManager Line => CarDispatchManager.instance;
    public static MaintenanceManControl Inspector => MaintenanceManManager.instance.GetMaintenanceMan(0)!;
    public static IEnumerable<ParkManager> Managers => Stage.FindAll<ParkManager>();

    public static T Manager<T>()
        where T : ParkManager => GarageManager.instance.GetParkManager<T>()!;

    /// <summary>The game past its tutorials, at 20 frames a second, with no customers but those that a test brings.</summary>
    public static HeadlessHost Quiet(HeadlessHost? started = null)
    {
        var host = started ?? Playtest.Start();
        host.FrameSeconds = 0.05;
        Spawner.RefreshTimer(float.MaxValue);
        return host;
    }

    public static ServiceData Repairs(params int[] items) => new(ServiceType.Repair, "", items);

    public static ServiceData Service(ServiceType kind) =>
        GarageManager.instance.GetParkManager(kind)!.GetServiceData(null, 0)!;

    /// <summary>A customer at the far end of the entrance line, who wants these services.</summary>
    public static CarControl Customer(params ServiceData[] services)
    {
        Spawner.SpawnCar();
        return Wanting(Spawner.cars[^1], services);
    }

    /// <summary>A customer who skips the way there, and drives into a spot of that kind.</summary>
    public static CarControl CustomerAt(ParkManager manager, params ServiceData[] services)
    {
        var car = Wanting(Spawner.GetCar(CarSpawnManager.TutorialCarId, fake: false)!, services);
        var park = manager.Parks.First(spot => spot is { IsUnlock: true, HasCar: false });
        car.Recover(car.OriginalServiceData, park);
        park.Car = car;
        manager.OccupiedCountIncrease();
        park.CarArrivedManual();
        return car;
    }

    /// <summary>Every payment from now on.</summary>
    public static List<double> Payments()
    {
        List<double> payments = [];
        var balance = GameHelper.CoinBalance();
        GameHelper.BalanceChangedDelegate += (purse, value) =>
        {
            if (purse != GameHelper.GetCoinPersistentKey())
                return;
            payments.Add(Math.Round(value - balance, 3));
            balance = value;
        };
        return payments;
    }

    /// <summary>Counters that agree with the spots, and so are not negative either.</summary>
    public static void AssertCountersAreTrue()
    {
        foreach (var manager in Managers)
        {
            Assert.Equal(manager.Parks.Count(park => park.HasCar), manager.OccupiedCount);
            Assert.Equal(manager.Parks.Count(park => park.IsCarArrived), manager.ArrivedCarCount);
            Assert.InRange(manager.WaitForServiceCount, 0, manager.ArrivedCarCount);
        }
        Assert.Equal(
            Parking.Parks.Count(park => park is { IsCarArrived: true, waitForNextStep: false }),
            Parking.WaitForServiceCount
        );
        Assert.Equal(
            Parking.Parks.Cast<ParkingSpace>().Count(space => space.HasMaintenanceMan),
            Parking.maintenanceCount
        );
    }

    /// <returns>The game seconds that it took.</returns>
    public static double Timed(this HeadlessHost host, Func<bool> done, double withinSeconds = 120)
    {
        var start = Time.Scaled;
        host.RunUntil(done, withinSeconds);
        return Time.Scaled - start;
    }

    /// <summary>Brings a place into the middle of the screen, as a player does by dragging.</summary>
    public static void LookAt(this HeadlessHost host, Node place)
    {
        CameraMoverAndZoomer.instance.FollowTarget(place, 15, 1, false);
        host.Run(1);
        CameraMoverAndZoomer.instance.StopFollowTarget();
    }

    static CarControl Wanting(CarControl car, ServiceData[] services)
    {
        car.SetServiceData(
            services.Length > 0
                ? [.. services, LeavePathManager.GetServiceData()]
                : GarageManager.instance.GetGuideServices(),
            0
        );
        return car;
    }
}
