/*
 * Runs the super spots, where one visit covers all the services a car came for. On arrival the
 * car's original services are flattened into one list of SuperServiceItem jobs, with times and
 * rewards taken from the first spot of each kind. SuperPoint works through the list and raises an
 * event at the start and end of each job, which the handlers here turn into countdown, payment and
 * celebration. When the list is done, the car's queue is emptied down to its leaving entry.
 */
using Garage.Cars;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>The super spots. They come with the VIP pack, not for coins, and their cars are never restored.</summary>
public sealed class SuperManager() : ParkManager(ParkKind.Super)
{
    const int FirstRepairSerial = 2;

    /// <summary>A job begins or ends: the spot, the visit's jobs, the index of this one, and the state.</summary>
    public event Action<Park, SuperServiceItem[], int, int>? onSuperServiceState;

    public IReadOnlyList<SuperServiceBehavior> behaviors { get; init; } = [];

    public override void SetCar(CarControl car)
    {
        // The old spot is released first. FreeCar leaves car.Park as it was, so the way from there
        // can still be looked up.
        car.Park?.FreeCar();
        base.SetCar(car);
    }

    /// <summary>The jobs of every service but the last, which is leaving.</summary>
    public SuperServiceItem[] CreateServiceItems(IEnumerable<ServiceData> services) =>
        [.. services.SkipLast(1).SelectMany(GetSuperServiceItems).Select((job, index) => job with { index = index })];

    /// <summary>
    /// An effect of 0.5 gives 1.5, and a spot without a profit item gives 1, which leaves the
    /// reward unchanged.
    /// </summary>
    public float GetRewardRatio(int serial) =>
        1
        + (float)(
            Parks[serial].ItemModels.FirstOrDefault(item => item.upgradeType == UpgradeType.SuperProfitRatio)?.effect
            ?? 0
        );

    protected override void OnAppQuit() { }

    protected override void OnStart() => IsRecovered = true;

    protected override void SetUp(Park park)
    {
        base.SetUp(park);
        var point = (SuperPoint)park;
        point.onServiceStart += OnServiceStart;
        point.onServiceEnd += OnServiceEnd;
    }

    protected override float GetTimeFactor(int number) => GameDataManager.instance.GetSuperTimeFactor(number);

    protected override void ShowUnlockState(Park park)
    {
        // With a parkCount of 2, serials 0 and 1 are open, and serial 2 and above are locked and
        // marked for the next tip.
        park.IsUnlock = park.Serial < parkCount;
        park.IsShowNextTip = !park.IsUnlock;
        park.NextIndicator?.ShowIndicator(false);
    }

    protected override void CheckCoinToDisplayIndicator(double value) { }

    protected override void OnParkingSpaceStateChanged(Park park, CarControl car, int state)
    {
        if (state == Park.CarIn)
        {
            ((SuperPoint)park).SetServiceItems(CreateServiceItems(car.OriginalServiceData));
            park.ServiceStart();
        }
        else if (state == Park.ServiceDone)
        {
            // The visit has covered these services, so they are dropped without being driven to.
            // The loop ends at the entry of type None, which the queue must therefore contain.
            while (car.ServiceData.Peek().Type != ServiceType.None)
                car.ServiceData.Dequeue();
        }
        base.OnParkingSpaceStateChanged(park, car, state);
    }

    // A super spot works with the numbers of the first spot of each kind.
    IEnumerable<SuperServiceItem> GetSuperServiceItems(ServiceData service)
    {
        // Parking, super and types without a ParkKind add no job to the visit; they are logged and
        // skipped.
        if (service.Type is ServiceType.Parking or ServiceType.Super || ParkKind.Of(service.Type) is not { } kind)
        {
            Log.Error("Error ~");
            return [];
        }

        var data = GameDataManager.instance;
        var trees = behaviors.FirstOrDefault(row => row.type == service.Type)?.behaviors ?? [];
        // Other services become one job with item serial 0. The index is 0 here and in the repair
        // jobs below, since CreateServiceItems numbers the whole list afterwards.
        if (service.Type != ServiceType.Repair)
            return
            [
                new(
                    service.Type,
                    0,
                    0,
                    data.GetCompleteTime(kind.DataType, 1),
                    data.GetBasicReward(kind.DataType, 1),
                    trees
                ),
            ];

        var items = data.GetItemUpgradeModels(kind.DataType, 1)!;
        // Serials count from 1 and repairs start at 2, so serial 2 takes its time and reward from
        // items[1] and its tree from trees[0]. A missing tree becomes an empty string.
        return service.Items.Select(serial => new SuperServiceItem(
            service.Type,
            serial,
            0,
            items[serial - 1].time,
            items[serial - 1].effectBasic,
            [trees.ElementAtOrDefault(serial - FirstRepairSerial) ?? ""]
        ));
    }

    void OnServiceStart(int serial, SuperServiceItem[] jobs, int index)
    {
        var park = Parks[serial];
        var car = park.Car!;
        car.CloseServiceListIndicator();
        car.ServiceBegin();
        // SuperPoint sets the job's time before raising this event, so the countdown shows the
        // length of this job. Taps on it shorten the spot's timer through ServiceReduceTime.
        car.ShowCurrentServiceCountdown(park.GetServiceTimer(), park.ServiceReduceTime);
        onSuperServiceState?.Invoke(park, jobs, index, Park.ServiceBegin);
    }

    void OnServiceEnd(int serial, SuperServiceItem[] jobs, int index)
    {
        var (park, job) = (Parks[serial], jobs[index]);
        var car = park.Car!;
        car.CloseServiceListIndicator();
        car.ServiceOver(job.serviceType, job.itemSerial, true);
        onSuperServiceState?.Invoke(park, jobs, index, Park.ServiceDone);
        ServicePay.Pay(job.reward * GetRewardRatio(serial), park, special: false);
        ServicePay.Celebrate(park, car);
    }
}
