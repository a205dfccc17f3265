using Garage.Cars;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.Tutorial;
using Garage.UI.World;

namespace Garage.Dev;

/// <summary>
/// Drives the garage by hand: no car comes by itself, and a button puts one on a chosen spot. It marks the tutorial as
/// done for good, so it belongs in no scene that ships.
/// </summary>
public sealed class Test_Panel : Component
{
    const float QueueDelay = 1;

    Park? m_CurrentTestPark;

    public int carId { get; set; } = 1001;
    public ServiceType serviceType { get; set; } = ServiceType.Repair;

    /// <summary>Counts from 0.</summary>
    public int parkSerial { get; set; }

    public int[] repairItem { get; set; } = [];
    public string repairBTName { get; set; } = "";
    public string washStep1BTName { get; set; } = "";
    public string washStep2BTName { get; set; } = "";

    public void AddCar()
    {
        if (serviceType is not (ServiceType.Parking or ServiceType.Wash or ServiceType.Repair))
            return;
        var trees = BTManager.instance;
        (trees.RepairBTName, trees.WashStep1BTName, trees.WashStep2BTName) = (
            repairBTName,
            washStep1BTName,
            washStep2BTName
        );

        var manager = GarageManager.instance.GetParkManager(serviceType);
        if (manager?.Parks.ElementAtOrDefault(parkSerial) is not { } park)
        {
            Log.Error($"parkSerial {parkSerial}      out of range");
            return;
        }

        m_CurrentTestPark = park;
        if (CarSpawnManager.instance.GetCar(carId, fake: false) is { } car)
            Place(car, park, manager);
        else
            Log.Error($"Car Id: {carId}      can't find this car");
    }

    public void SkipWait() => m_CurrentTestPark?.SkipServiceTimerCurrentLoop();

    protected override void OnStarted()
    {
        GuideStateManager.instance.AllGuideFinish.Value = true;
        GuideStateManager.instance.Guide1To4Finish.Value = true;
        BuildOperate.IgnoreGuide = true;
        BTManager.instance.TestBT = true;
        StartRoutine(KeepCarsAway());
    }

    // Every frame, because an upgrade or a boost gives the spawner a new timer.
    static IEnumerator<Wait> KeepCarsAway()
    {
        while (true)
        {
            yield return Wait.Frame;
            CarSpawnManager.instance.Pause();
        }
    }

    void Place(CarControl car, Park park, ParkManager manager)
    {
        var service =
            serviceType == ServiceType.Wash
                ? manager.GetServiceData(null, 0)!
                : new(ServiceType.Repair, "", repairItem);
        var parks = serviceType == ServiceType.Parking;
        car.SetCarConfig(
            park,
            parks ? CarState.Parking : CarState.Repair,
            1,
            1,
            [service, LeavePathManager.GetServiceData()]
        );
        park.Car = car;
        if (parks)
        {
            manager.ArrivedCountIncrease();
            car.ShowCurrentServiceIndicator(error: false);
            CarDispatchManager.instance.SetCarToServiceQueue(car, QueueDelay);
        }
        else
            park.CarArrivedManual();

        // Leaving lowers both counts for every kind of spot.
        manager.OccupiedCountIncrease();
    }
}
