/*
 * Plans and runs the repairs of a car. GetServiceData draws the items a new car asks for. When the
 * car arrives, its serials become RepairItem jobs on the RepairPoint, which works through them and
 * raises an event at the start and end of each. The handlers here turn those events into
 * countdowns, complaints, use of parts and payment, and pass them on through onRepairItemState.
 * ServiceDone comes after the last job and sends the car on.
 */
using System.Globalization;
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Collection.Directors;
using Garage.Game.Data;
using Garage.Missions;
using Garage.Platform.Languages;

namespace Garage.ServicePoints.Kinds;

/// <summary>The repair bays. It also chooses what each new car needs, and pays for every item repaired.</summary>
public sealed class RepairManager() : ParkManager(ParkKind.Repair)
{
    const int ComplaintCount = 3;
    const int RepairMission = 0;

    // Newly unlocked items, each handed to the next car so that the player sees it at work at once.
    readonly Queue<int> firstUnlocks = [];

    /// <summary>A job begins or ends: the spot, the car's jobs, the index of this one, and the state.</summary>
    public event Action<Park, RepairItem[], int, int>? onRepairItemState;

    /// <summary>
    /// Built on first use from the items of bay 1 and then kept, so the bays must have their
    /// ItemModels by then.
    /// </summary>
    int[] RepairSerials =>
        field ??= [
            .. GetUpgradeModelsBy(1)
                .Where(item => item.upgradeType != UpgradeType.RepairSpeed)
                .Select(item => item.serial),
        ];

    public override ServiceData GetServiceData(CarConfigModel? config, int itemCount)
    {
        // The k-th entry of config.repairs belongs to the k-th item left after the speed item is
        // dropped. An entry of 1 makes the item a candidate; a missing entry, or a null config,
        // leaves it out.
        var serials = RepairSerials.Where((_, k) => config?.repairs.ElementAtOrDefault(k) == 1).ToList();
        // Shuffles in place from the end, swapping each position with one from 0 to p, so that the
        // Take below picks a random subset.
        for (var p = serials.Count - 1; p >= 0; p--)
        {
            var r = Rng.Range(0, int.MaxValue) % (p + 1);
            (serials[p], serials[r]) = (serials[r], serials[p]);
        }

        serials = [.. serials.Take(itemCount)];
        // The unlocked item replaces the first one drawn: with 4 unlocked, [5, 2, 7] becomes [4,
        // 2, 7] and is returned as 2, 4, 7. It leaves the queue even if it was drawn anyway, and
        // an empty draw becomes that single item.
        if (firstUnlocks.TryDequeue(out var unlocked) && !serials.Contains(unlocked))
            serials = [unlocked, .. serials.Skip(1)];
        return new(serviceType, "", [.. serials.Order()]);
    }

    public ServiceData GetGuideServiceData() =>
        new(serviceType, "", [CarControl.Repair_Tyre, CarControl.Repair_MetalPlate]);

    public ServiceData GetGrideServiceData(CarConfigModel? config) => GetGuideServiceData();

    /// <summary>The items of a bay, by its number in the tables.</summary>
    public IReadOnlyList<ItemUpgradeModel> GetUpgradeModelsBy(int point) => Parks[point - 1].ItemModels;

    /// <summary>
    /// parkSerial counts from 0 and itemSerial from 1: (0, 2) gives the second item of the first
    /// bay.
    /// </summary>
    public ItemUpgradeModel GetCurrentRepairItemModel(int parkSerial, int itemSerial) =>
        GetUpgradeModelsBy(parkSerial + 1)[itemSerial - 1];

    public string[] GetRepairItemsIcons(IEnumerable<int> seq) =>
        [.. seq.Select(serial => GetCurrentRepairItemModel(0, serial).iconPath)];

    public void GetReward(double profit, Park park, CarControl car)
    {
        var directorChance = DirectorCardManager.GetRepairManagerProfit(park.Serial);
        ServicePay.Pay(ServicePay.DoubledByChance(profit, directorChance, dataType), park, car.isSpe);
    }

    protected override void SetUp(Park park)
    {
        base.SetUp(park);
        var point = (RepairPoint)park;
        point.onProcessRepairItem += OnProcessRepairItem;
        point.onProcessRepairItemComplete += OnProcessRepairItemComplete;
    }

    protected override float GetTimeFactor(int number) => GameDataManager.instance.GetRepairTimeFactor(number);

    protected override void UpgradeItem(ItemUpgradeModel item)
    {
        base.UpgradeItem(item);
        // Level 1 is taken as the moment of unlocking; later levels don't queue the item again.
        if (item.upgradeType != UpgradeType.RepairSpeed && item.level == 1)
            firstUnlocks.Enqueue(item.serial);
    }

    protected override void OnParkingSpaceStateChanged(Park park, CarControl car, int state)
    {
        if (state == Park.CarIn)
        {
            // The jobs must be set before ServiceStart, which starts the first of them at once.
            // Item serials count from 1, hence the minus one. With an empty list the bay goes
            // straight to ServiceDone.
            var serials = car.ServiceData.Peek().Items;
            ((RepairPoint)park).SetServiceItems([
                .. serials.Select((serial, k) => new RepairItem(park.ItemModels[serial - 1], k).Refresh()),
            ]);
            park.ServiceStart();
        }
        else if (state == Park.ServiceDone)
        {
            car.MoveToNextService();
            MissionManager.instance.RecordCarServiceCount(RepairMission);
        }
        base.OnParkingSpaceStateChanged(park, car, state);
    }

    void OnProcessRepairItem(int serial, RepairItem[] items, int index)
    {
        var (park, job) = (Parks[serial], items[index]);
        var car = park.Car!;
        car.CloseServiceListIndicator();
        // RepairPoint has refreshed the job and set the timer before raising this event, so
        // canProcess is current and GetServiceTimer gives this job's length. A refused job is
        // explained by its cause: missing parts for an unlocked item, a complaint for a locked
        // one.
        if (job.canProcess)
        {
            car.ServiceBegin();
            car.ShowCurrentServiceCountdown(park.GetServiceTimer(), park.ServiceReduceTime);
        }
        else if (job.isUnlock)
        {
            ServicePay.SayPartsAreMissing(car);
        }
        else
        {
            ServicePay.Say(ComplaintAbout(job.itemName), car);
        }
        onRepairItemState?.Invoke(park, items, index, Park.ServiceBegin);
    }

    void OnProcessRepairItemComplete(int serial, RepairItem[] items, int index)
    {
        var (park, job) = (Parks[serial], items[index]);
        var car = park.Car!;
        car.CloseServiceListIndicator();
        car.ServiceOver(serviceType, job.serial, job.canProcess);
        onRepairItemState?.Invoke(park, items, index, Park.ServiceDone);
        // A refused job is still reported as over, so that the car and the listeners can follow
        // the list, but it neither uses parts nor pays.
        if (!job.canProcess)
            return;

        if (job.noParts)
        {
            ServicePay.ShowPartsUsed(ComponentsConsumeConfig.GetRepairComponent(job.serial), park);
            ComponentsConsumeConfig.UpdateRepairComponents(job.serial);
        }
        GetReward(job.reward, park, car);
        ServicePay.Celebrate(park, car);
    }

    static string ComplaintAbout(string itemName)
    {
        var n = Rng.Range(1, ComplaintCount + 1);
        var format = Localization.GetMultilineText($"WeakGuideUnlockService{n}");
        return string.Format(CultureInfo.InvariantCulture, format, itemName);
    }
}
