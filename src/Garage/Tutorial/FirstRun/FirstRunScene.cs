using Garage.Cars;
using Garage.Reactive;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.UI.Indicators;

namespace Garage.Tutorial.FirstRun;

/// <summary>The parts of the garage that the first tutorial stages its lesson with.</summary>
static class FirstRunScene
{
    public static ParkingSpaceManager Parking => GarageManager.instance.GetParkManager<ParkingSpaceManager>()!;
    public static RepairManager Repair => GarageManager.instance.GetParkManager<RepairManager>()!;
    public static WashManager Wash => GarageManager.instance.GetParkManager<WashManager>()!;

    public static void HoldCar() => CarDispatchManager.instance.StopSetCarService = true;

    public static void ReleaseCar() => CarDispatchManager.instance.StopSetCarService = false;

    /// <summary>The markers of one kind that are over the garage now.</summary>
    public static List<T> Markers<T>()
        where T : Indicator => Stage.Find("MainCanvas/Indicator")?.GetAllInChildren<T>() ?? [];

    /// <summary>Acts once, when one of the spots next reports that state.</summary>
    public static void OnNext(this ParkManager spots, int state, Action<Park> act)
    {
        spots.onServiceStateChanged += Listen;

        void Listen(Park park, int reported)
        {
            if (reported != state)
                return;
            spots.onServiceStateChanged -= Listen;
            act(park);
        }
    }

    /// <summary>Acts once, when a single repair next begins or ends.</summary>
    public static void OnNextJob(this RepairManager bays, int state, Action<Park> act)
    {
        bays.onRepairItemState += Listen;

        void Listen(Park park, RepairItem[] jobs, int index, int reported)
        {
            if (reported != state)
                return;
            bays.onRepairItemState -= Listen;
            act(park);
        }
    }

    public static void PauseUntil(this Park park, BoolObservableProperty flag)
    {
        park.ServiceTimerPause();
        flag.AddObserver(set =>
        {
            if (!set)
                return;
            park.ServiceTimerResume();
            flag.RemoveAllObservers();
        });
    }
}
