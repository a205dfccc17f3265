using Garage.Core;
using Garage.Core.Timers;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.ServicePoints.Indicators;
using Garage.Tutorial;

namespace Garage.Cars.Warehouse;

/// <summary>The stages of the tow truck's round.</summary>
public enum ETrailerCarState
{
    Init = 0,
    Spawn = 1,
    Enter = 2,
    Arrive = 3,
    Leave = 4,
}

/// <summary>A kind of wreck, by the id under which storages and workspaces save it.</summary>
public sealed record BrokenCarKind(int Id, Template Template);

/// <summary>
/// Runs one tow truck at a time: it waits the truck interval, drives a load of wrecks in, waits while the forklifts take
/// them, and drives out. It also keeps the kinds of wreck, which come in a shuffled round, each once a round.
/// </summary>
public sealed class TrailerCarManager : Singleton<TrailerCarManager>
{
    const int CapacityItem = 1;
    const int IntervalItem = 2;
    const float FullNoticeSeconds = 3;
    const float LeaveCheckSeconds = 1;

    static readonly Vector3 GuideTruckAngles = new(0, 90, 0);

    readonly List<BrokenCarKind> bag = [];
    readonly Queue<BrokenCarKind> drawn = [];
    ETrailerCarState state;

    /// <summary>The looks of the truck, by the names that the capacity item's model paths end with.</summary>
    public required IReadOnlyList<Template> TrailerCars { get; init; }

    public required IReadOnlyList<BrokenCarKind> BrokenCars { get; init; }

    public required string EnterPathName { get; init; }
    public required string LeavePathName { get; init; }

    public Vector3 IndicatorOffset { get; init; } = new(0, 10, 0);

    public BrokenCar? GuideCar { get; private set; }

    public TrailerCar? curTrailerCar { get; private set; }

    public float curSpawnTime { get; private set; }

    public event Action<TrailerCar?, ETrailerCarState>? StateChangeAction;

    public ETrailerCarState State
    {
        get => state;
        set
        {
            if (value == state)
                return;
            state = value;
            OnStateChanged();
        }
    }

    /// <summary>Seconds from one truck to the next.</summary>
    public float GetSpawnTime() => (float)(Item(IntervalItem)?.effect ?? 0);

    /// <summary>Wrecks on one truck.</summary>
    public int GetCarCapcity() => (int)(Item(CapacityItem)?.effect ?? 0);

    public int GuideGetCarCapcity() => 1;

    public bool HasBrokenCar() => state == ETrailerCarState.Arrive && curTrailerCar is { HasUnpromisedCar: true };

    public BrokenCar? AllocateBrokenCar() =>
        state == ETrailerCarState.Arrive && curTrailerCar.IsAlive() ? curTrailerCar.Promise() : null;

    /// <summary>A forklift has lifted a car off the truck.</summary>
    public void CarryBrokenCar(BrokenCar car) => curTrailerCar?.Unload(car);

    public Template? GetBrokenCarById(int id)
    {
        foreach (var kind in BrokenCars)
        {
            if (kind.Id == id)
                return kind.Template;
        }
        Log.Error($"没有对应的破车预制体,Id:{id}");
        return null;
    }

    /// <summary>Cars a minute; with no truck yet, as many as any bottleneck could want.</summary>
    public float GenBrokenCarSpeed() =>
        curSpawnTime <= 0 ? float.PositiveInfinity : GetCarCapcity() * 60 / curSpawnTime;

    public bool IsStorageFill() => DisassembleManager.instance.IsStorageFilled();

    public bool IsTrailerCarArrived() => state == ETrailerCarState.Arrive;

    /// <summary>A copy of the next kind of wreck in the round, in a truck's slot.</summary>
    public BrokenCar NewBrokenCar(Node slot)
    {
        var car = NextKind().Template.Instantiate(slot);
        (car.LocalPosition, car.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return car.Require<BrokenCar>();
    }

    /// <summary>The guide's first wreck, which it puts on the first workspace itself.</summary>
    public BrokenCar GenBrokenCar() => GuideCar = NextKind().Template.Instantiate().Require<BrokenCar>();

    /// <summary>The guide's truck, already standing at the end of its way in with one wreck.</summary>
    public TrailerCar? GuideSpawnCar()
    {
        if (NewTruck(GuideGetCarCapcity()) is not { } truck)
            return null;
        // It stands as a truck that drove in would, facing along the last stretch of its way in.
        if (GameHelper.GetPathManager(EnterPathName) is { Line.Points: [.., var before, var end] })
        {
            truck.Node.Position = end;
            truck.Node.EulerAngles = new(0, (end - before).Yaw(), 0);
        }
        else
        {
            truck.Node.EulerAngles = GuideTruckAngles;
        }
        return truck;
    }

    /// <summary>The end of the guide: the trucks come by themselves from now on.</summary>
    public void ResumeSpawn() => State = ETrailerCarState.Spawn;

    protected override void OnCreated()
    {
        if (GuideStateManager.instance.GuideScene3InComplete.Value)
            State = ETrailerCarState.Spawn;
    }

    void OnStateChanged()
    {
        switch (state)
        {
            case ETrailerCarState.Spawn:
                curSpawnTime = GetSpawnTime();
                Timer.Register(curSpawnTime, SpawnCar, autoDestroyOwner: this);
                break;
            case ETrailerCarState.Enter:
                Drive(EnterPathName, () => State = ETrailerCarState.Arrive);
                break;
            case ETrailerCarState.Arrive:
                StartRoutine(LeaveWhenDone());
                break;
            case ETrailerCarState.Leave:
                var truck = curTrailerCar;
                Drive(LeavePathName, () => truck?.Node.Destroy());
                StartRoutine(OneFrameLater(() => State = ETrailerCarState.Spawn));
                break;
        }
        StateChangeAction?.Invoke(curTrailerCar, state);
    }

    void SpawnCar()
    {
        if (NewTruck(GetCarCapcity()) is not null)
            State = ETrailerCarState.Enter;
    }

    TrailerCar? NewTruck(int capacity)
    {
        var look = Item(CapacityItem) is { } item
            ? item.modelPaths[Math.Min(item.GetCurrentUnlockLevelIndex(), item.modelPaths.Count - 1)]
            : "";
        var name = look[(look.LastIndexOf('/') + 1)..];
        var template = TrailerCars.FirstOrDefault(truck => truck.Name == name);
        if (template is null)
        {
            Log.Error("拖车预制体为空");
            return null;
        }
        curTrailerCar = template.Instantiate().Require<TrailerCar>();
        curTrailerCar.Init(capacity);
        return curTrailerCar;
    }

    void Drive(string pathName, Action onEnd)
    {
        if (GameHelper.GetPathManager(pathName) is { } path && curTrailerCar.IsAlive())
            curTrailerCar.SetPath(path, onEnd);
        else
            Log.Error($"The tow truck has no path {pathName}.");
    }

    IEnumerator<Wait> LeaveWhenDone()
    {
        if (IsStorageFill() && curTrailerCar.IsAlive())
            StateIndicator.Create("WarehouseFull", curTrailerCar.Node, IndicatorOffset, FullNoticeSeconds);
        while (state == ETrailerCarState.Arrive)
        {
            yield return Wait.Seconds(LeaveCheckSeconds);
            if (!curTrailerCar.IsAlive() || curTrailerCar.BrokenCars.Count == 0 || IsStorageFill())
            {
                State = ETrailerCarState.Leave;
                yield break;
            }
        }
    }

    static IEnumerator<Wait> OneFrameLater(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    BrokenCarKind NextKind()
    {
        if (drawn.Count == 0)
        {
            if (bag.Count == 0)
                bag.AddRange(BrokenCars);
            while (bag.Count > 0)
            {
                var index = Rng.Range(0, bag.Count);
                drawn.Enqueue(bag[index]);
                bag.RemoveAt(index);
            }
        }
        return drawn.Dequeue();
    }

    static ItemUpgradeModel? Item(int item) =>
        GameDataManager.instance.GetItemUpgradeModel(GameDataType.Disassemble, 1, item);
}
