using Garage.Core;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.UI.World;

namespace Garage.Cars;

/// <summary>
/// Stands above the spot managers, which are its descendants: it finds them for others, chooses each car's services
/// and hands a car on to its next one. It must be created before anything that reads the spots.
/// </summary>
public sealed class GarageManager : Singleton<GarageManager>
{
    const int m_AccThreshold = 2;
    const float WashOdds = 0.5f;
    const float NoDustOdds = 0.5f;
    const float ModificationOdds = 0.7f;

    readonly Queue<CarControl> heldSpecialCars = [];
    int m_WashAcc;
    int m_NoWashAcc;

    public event Action<Park, int>? onParkStateChanged;

    public bool HasSuperService => GetParkManager<SuperManager>() is not null;

    ParkManager[] m_Managers => field ??= [.. Node.GetAllInChildren<ParkManager>()];
    ParkingSpaceManager Parking => GetParkManager<ParkingSpaceManager>()!;

    public ParkManager? GetParkManager(ServiceType serviceType)
    {
        foreach (var manager in m_Managers)
        {
            if (manager.serviceType == serviceType)
                return manager;
        }
        return null;
    }

    public T? GetParkManager<T>()
        where T : ParkManager
    {
        foreach (var manager in m_Managers)
        {
            if (manager is T found)
                return found;
        }
        return null;
    }

    /// <summary>Up to two other services, after as many repairs as fill the car's three slots.</summary>
    public ServiceData[] GetRandomServices(CarConfigModel config)
    {
        var (wash, noDust, modification) = (CanGoToWash(config), CanGoToNoDust(config), CanGoToModification());
        wash = BreakWashStreak(wash);

        List<ServiceType> others = [];
        if (wash)
            others.Add(ServiceType.Wash);
        if (noDust)
            others.Add(ServiceType.NoDust);
        if (modification && !(wash && noDust))
            others.Add(ServiceType.Modification);
        return RepairsThen(others, config);
    }

    /// <summary>What the tutorial's cars get: a tyre, a panel and a wash.</summary>
    public ServiceData[] GetGuideServices() =>
        [
            GetParkManager<RepairManager>()!.GetGuideServiceData(),
            GetParkManager<WashManager>()!.GetGuideServiceData(),
            LeavePathManager.GetServiceData(),
        ];

    /// <summary>A list that fits a car found standing on a spot of that kind.</summary>
    public ServiceData[]? GetServicesForRecover(ServiceType serviceType, CarConfigModel config) =>
        serviceType switch
        {
            ServiceType.Parking or ServiceType.Super => GetRandomServices(config),
            ServiceType.Wash or ServiceType.NoDust or ServiceType.Modification => RepairsThen([serviceType], config),
            ServiceType.Repair => RepairsThen([], config),
            _ => null,
        };

    public static bool CanGoToWash(CarConfigModel config) => config.canWash && Rng.Value > WashOdds;

    public bool CanGoToNoDust(CarConfigModel config) =>
        IsOpen(ServiceType.NoDust) && config.canMaintain && Rng.Value > NoDustOdds;

    public bool CanGoToModification() => IsOpen(ServiceType.Modification) && Rng.Value > ModificationOdds;

    public void ProvideServicesToCar(CarControl car)
    {
        var next = car.ServiceData.Peek().Type;
        if (next == ServiceType.None)
            LeaveImmediate(car);
        else
            Dispatch(next, car);
    }

    public static void LeaveImmediate(CarControl car) => LeavePathManager.instance.SetCarForService(car);

    public void Dispatch(ServiceType serviceType, CarControl car)
    {
        if (CanGoIntoSuperService(car))
            SetCarToSuperService(car);
        else if (GetParkManager(serviceType) is { } manager)
            manager.SetCarForService(car);
        else
            Log.Error($"找不到对应的 ParkManager: {serviceType}, {car.Node.Name}, 于:{Node.Name}");
    }

    /// <summary>Only straight from its check, and only when a super spot is free.</summary>
    public bool CanGoIntoSuperService(CarControl car) =>
        car.Park?.Service == ServiceType.Parking && GetParkManager<SuperManager>()?.CanPark() == true;

    public void SetCarToSuperService(CarControl car) => GetParkManager<SuperManager>()!.SetCar(car);

    public bool CanGoIntoParkingSpace() => Parking.CanPark();

    public void SetCarToParkingSpace(CarControl car) => Parking.SetCar(car);

    /// <summary>Parks a special car, in another's place if need be. Failing that it waits, unseen, for the next space.</summary>
    public void SetSpeCarToParkingSpace(CarControl car)
    {
        if (Parking.CanPark() || EvictParkedCar())
        {
            SetCarToParkingSpace(car);
            return;
        }

        Log.Warning("Can't find suitable park for provide service to spe car ~ ");
        CameraMoverAndZoomer.instance.StopFollowTarget();
        car.Node.SetActive(false);
        heldSpecialCars.Enqueue(car);
    }

    /// <summary>Gives a free space to a special car that is waiting for one.</summary>
    public void ParkHeldSpecialCar()
    {
        if (heldSpecialCars.Count == 0 || !Parking.CanPark())
            return;
        var car = heldSpecialCars.Dequeue();
        car.Node.SetActive(true);
        SetCarToParkingSpace(car);
    }

    public void RemoveCarFromWaitingQueue(CarControl car)
    {
        foreach (var manager in m_Managers)
            manager.RemoveCarFromWaitingQueue(car);
    }

    public void ChangeSpeed(float rate)
    {
        foreach (var manager in m_Managers)
            manager.SpeedUp = rate;
    }

    public int GetTotalCurrentUpgradeLevel() => m_Managers.Sum(manager => manager.CurrentItemUpgradeLevel);

    public int GetTotalMaxUpgradeLevel() => m_Managers.Sum(manager => manager.TotalItemUpgradeLevel);

    protected override void OnCreated()
    {
        foreach (var manager in m_Managers)
        {
            manager.Initialize();
            manager.onServiceStateChanged += OnStateChanged;
        }
    }

    protected override void OnEnabled() => GameConfig.instance.onPrepareToLoadScene += OnPrepareToLoadScene;

    protected override void OnDisabled()
    {
        if (!GameConfig.HaveBeenDestroyedOrHaveNotInstantiated())
            GameConfig.instance.onPrepareToLoadScene -= OnPrepareToLoadScene;
    }

    void OnStateChanged(Park park, int state) => onParkStateChanged?.Invoke(park, state);

    void OnPrepareToLoadScene(int serial)
    {
        foreach (var manager in m_Managers)
            manager.Save();
    }

    bool IsOpen(ServiceType service) => GetParkManager(service)?.parkCount > 0;

    ServiceData[] RepairsThen(List<ServiceType> others, CarConfigModel config) =>
        [
            GetParkManager<RepairManager>()!.GetServiceData(config, CarControl.SlotCount - others.Count),
            .. others.Select(service => GetParkManager(service)!.GetServiceData(config, 0)!),
            LeavePathManager.GetServiceData(),
        ];

    // No more than two cars in a row get the same answer, so the wash is neither swamped nor idle for long.
    bool BreakWashStreak(bool wash)
    {
        (m_WashAcc, m_NoWashAcc) = wash ? (m_WashAcc + 1, 0) : (0, m_NoWashAcc + 1);
        if (m_WashAcc + m_NoWashAcc <= m_AccThreshold)
            return wash;
        (m_WashAcc, m_NoWashAcc) = (0, 0);
        return !wash;
    }

    bool EvictParkedCar()
    {
        ParkingSpace[] spaces =
        [
            .. Parking
                .Parks.OfType<ParkingSpace>()
                .Where(space => space is { IsCarArrived: true, HasMaintenanceMan: false }),
        ];
        if (spaces.Length == 0)
            return false;

        var space = spaces[Rng.Range(0, spaces.Length)];
        var evicted = space.Car!;
        space.RemoveCar();
        Parking.RemoveParkFromWaitingForCheckQueue(space);
        RemoveCarFromWaitingQueue(evicted);
        CarDispatchManager.instance.Forget(evicted);
        return true;
    }
}
