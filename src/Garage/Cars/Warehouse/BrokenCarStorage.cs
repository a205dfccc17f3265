using Garage.Reactive.Saving;
using Garage.ServicePoints;
using Garage.UI.Indicators;
using Garage.UI.World;

namespace Garage.Cars.Warehouse;

/// <summary>A rack of the dismantling yard, where forklifts park wrecks until their workspace is free.</summary>
public sealed class BrokenCarStorage : YardPlace, IUnlockablePlace
{
    public const string DataPrefix = "STORAGE_DATA_";

    readonly List<BrokenCar> brokenCars = [];

    /// <summary>The car slots, in order; car k stands in slot k.</summary>
    public required IReadOnlyList<Node> points { get; init; }

    /// <summary>Shown once it is bought.</summary>
    public required Node m_ModelTrans { get; init; }

    /// <summary>The marker over the next storage to buy.</summary>
    public UnlockIndicator? m_NextIndicator { get; init; }

    public ServiceType Service => ServiceType.Disassemble;

    public int Serial { get; set; }

    public IReadOnlyList<BrokenCar> BrokenCars => brokenCars;

    public bool IsUnlock
    {
        get => Unlocked;
        set
        {
            Unlocked = value;
            m_ModelTrans.SetActive(value);
        }
    }

    public bool IsShowNextTip
    {
        set => m_NextIndicator?.Active(value);
    }

    StringPersistentProperty saveDatas => field ??= new(DataPrefix + Index);

    protected override string Record
    {
        get => saveDatas.Value;
        set => saveDatas.Value = value;
    }

    public bool IsFilled() => brokenCars.Count >= points.Count;

    public bool IsEmpty() => brokenCars.Count == 0;

    public int GetBrokenCarCount() => brokenCars.Count;

    /// <summary>Restores the saved wrecks of an unlocked storage.</summary>
    public void Init()
    {
        if (!GuideIsOver)
            Record = "";
        if (!Unlocked)
            return;
        foreach (var id in CarStorageData.Parse(Record).Value ?? [])
        {
            if (Rebuild(id) is { } car)
                AddBrokenCar(car);
        }
    }

    public void AddBrokenCar(BrokenCar car)
    {
        if (IsFilled())
        {
            Log.Error($"仓库{Index}已满,不能再放破车");
            return;
        }
        brokenCars.Add(car);
        car.Node.SetParent(points[brokenCars.Count - 1], keepWorldPose: false);
        car.Node.LocalPosition = Vector3.Zero;
        car.Node.LocalRotation = Quaternion.Identity;
        DisassembleManager.instance.RefreshBrokenCarNum();
    }

    /// <summary>Takes out the car parked last.</summary>
    public BrokenCar? GetNextBrokenCar()
    {
        if (brokenCars.Count == 0)
            return null;
        var car = brokenCars[^1];
        brokenCars.RemoveAt(brokenCars.Count - 1);
        DisassembleManager.instance.RefreshBrokenCarNum();
        return car;
    }

    protected override string Describe() =>
        new CarStorageData([.. brokenCars.Where(car => car.IsAlive()).Select(car => car.Id)]).ToJson();
}
