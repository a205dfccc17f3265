/*
 * Keeps one number, parkCount, from which the area's unlocking follows: storages open from the
 * front of the list, and forklifts and workspaces open at set counts. OnCreated collects these
 * from the scene, unlocks them, only then restores their saved wrecks, and subscribes to balance
 * and upgrade events last. From then on a build upgrade changes the count, a forklift upgrade
 * changes the pace, and a change of coins refreshes the marker over the next storage. The queries
 * tell callers where there is room or work, and the storages call back to refresh the displayed
 * number of wrecks.
 */
using System.Globalization;
using Garage.Core;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Cars.Warehouse;

/// <summary>
/// The dismantling area: its storages, workspaces and forklifts, which the area's build level unlocks, the forklifts'
/// pace, the marker over the next storage to buy, and the work points that it hands to the workers.
/// </summary>
public sealed class DisassembleManager : Singleton<DisassembleManager>
{
    public const string StoragesPath = "DisassembleSpace0/StorageAreas";
    public const string WorkSpacesPath = "DisassembleSpace0/WorkSpaces";
    public const string LevelUpPath = "DisassembleSpace0/LevelUp";

    const int ForkliftItem = 3;
    const float OverdueSeconds = 15;

    // The first forklift and workspace come with the first storage, the second ones with the third.
    const int SecondForkliftAfter = 2;

    readonly List<BrokenCarStorage> brokenStorages = [];
    readonly List<BrokenCarWorkSpace> workSpaces = [];
    readonly List<ForkliftCar> forkliftCars = [];
    float speedUp = 1;
    /// <summary>
    /// Set once both events are subscribed, so that OnDestroyed doesn't reach for GameDataManager
    /// when OnCreated never got that far.
    /// </summary>
    bool listening;

    public GameDataType dataType { get; init; } = GameDataType.Disassemble;
    public bool IsShowUnlockIndicator { get; init; } = true;
    public float ForkliftMoveSpeed { get; init; } = 10;
    public float ForkliftWorkTime { get; init; } = 10;

    /// <summary>Shows how many wrecks wait in the storages.</summary>
    public WorldText? BrokenCarNumText { get; init; }

    /// <summary>
    /// Number of storages unlocked, counted from the front of the list, so it is also the index of
    /// the next one to buy.
    /// </summary>
    public int parkCount { get; private set; }

    public IReadOnlyList<BrokenCarStorage> Storages => brokenStorages;
    public IReadOnlyList<BrokenCarWorkSpace> WorkSpaces => workSpaces;
    public IReadOnlyList<ForkliftCar> Forklifts => forkliftCars;

    public event Action<float>? SpeedUpChangeAction;

    public float SpeedUp
    {
        get => speedUp;
        set
        {
            speedUp = value;
            SpeedUpChangeAction?.Invoke(value);
        }
    }

    ParticleEmitter? m_LevelUpPS => field ??= Node.Find(LevelUpPath)?.GetInChildren<ParticleEmitter>();

    public BrokenCarStorage? GetStorage(int index) => brokenStorages.Find(storage => storage.Index == index);

    public BrokenCarWorkSpace? GetWorkSpace(int index) => workSpaces.Find(space => space.Index == index);

    /// <summary>Every unlocked storage is full; so are none at all.</summary>
    public bool IsStorageFilled() => brokenStorages.TrueForAll(storage => !storage.IsUnlock || storage.IsFilled());

    public bool IsStorageFilled(int index)
    {
        // The lookup goes by the storage's own Index, not by its place in the list. An unknown
        // index is logged and reported as full, while a locked storage is reported as not full.
        if (GetStorage(index) is not { } storage)
        {
            Log.Error($"没有对应的破车存放点{index}");
            return true;
        }
        return storage.IsUnlock && storage.IsFilled();
    }

    public bool HasFreeWorkingSpace() => workSpaces.Exists(space => space.IsUnlock && space.NeedServer());

    /// <summary>Gives a worker a point at the workspace with the most free points, the first of equals.</summary>
    public bool AlocateWorkSpace(WareHouseServer server)
    {
        BrokenCarWorkSpace? best = null;
        foreach (var space in workSpaces)
        {
            // The strict comparison keeps the earlier of equals: with 1, 3 and 3 free points the
            // second workspace wins. NeedServer leaves out those without a wreck or without an
            // unpromised part, so AlocateServer finds both a point and a part.
            if (
                space.IsUnlock
                && space.NeedServer()
                && (best is null || space.GetFreePointCount() > best.GetFreePointCount())
            )
                best = space;
        }
        return best is not null && best.AlocateServer(server);
    }

    public int GetBrokenCarNum() =>
        brokenStorages.Where(storage => storage.IsUnlock).Sum(storage => storage.GetBrokenCarCount());

    public bool AnyBrokencarOverTime() => AnyBrokencarOverTime(OverdueSeconds);

    /// <summary>
    /// The clock is the workspace's own, which restarts with each wreck put there; a wreck exactly
    /// at the limit is not yet overdue.
    /// </summary>
    public bool AnyBrokencarOverTime(float seconds) =>
        workSpaces.Exists(space => space.IsUnlock && space.hasBrokenCar && space.DisassembleTime > seconds);

    public int GetParkCount() => parkCount;

    /// <summary>
    /// With five storages and a count of 2, storages 0 and 1 are open and 2 is next; at a count of
    /// 5 the result is -1.
    /// </summary>
    public int GetNextUnlockParkIndex() => parkCount < brokenStorages.Count ? parkCount : -1;

    public BrokenCarStorage? GetNextUnlockPark() =>
        GetNextUnlockParkIndex() is >= 0 and var index ? brokenStorages[index] : null;

    public double GetNextUnlockParkCost() => BuildModel?.cost ?? 0;

    public void OnCoinChanged(double coins) => CheckCoinToDisplayIndicator(coins);

    /// <summary>The guide's wreck goes straight onto the first workspace.</summary>
    public void SetGuideBrokenCar(BrokenCar car)
    {
        if (workSpaces.Count > 0)
            workSpaces[0].AddBrokenCar(car);
    }

    public ForkliftCar? GuideForkliftCar() => forkliftCars.Count > 0 ? forkliftCars[0] : null;

    public void RefreshBrokenCarNum()
    {
        if (BrokenCarNumText is { } text)
            text.Text = GetBrokenCarNum().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        brokenStorages.AddRange(
            Node.Find(StoragesPath)?.GetAllInChildren<BrokenCarStorage>(includeInactive: true) ?? []
        );
        workSpaces.AddRange(
            Node.Find(WorkSpacesPath)?.GetAllInChildren<BrokenCarWorkSpace>(includeInactive: true) ?? []
        );
        forkliftCars.AddRange(Node.GetAllInChildren<ForkliftCar>(includeInactive: true));

        var forklift = ForkliftModel;
        speedUp = (float)(forklift?.effect ?? 1);
        SpeedUpChangeAction?.Invoke(speedUp);

        parkCount = BuildModel?.count ?? 0;
        foreach (var (index, storage) in brokenStorages.Index())
        {
            storage.Serial = index;
            // Must come before Init, which restores saved wrecks only for an unlocked storage.
            storage.IsUnlock = index < parkCount;
            storage.IsShowNextTip = index == parkCount;
            storage.Init();
        }
        // The workspaces too must be unlocked before their Init, or their saved wrecks would be
        // skipped.
        UnlockByCount();
        foreach (var space in workSpaces)
            space.Init();
        CheckCoinToDisplayIndicator(GameHelper.CoinBalance());

        foreach (var car in forkliftCars)
        {
            car.Init(ForkliftMoveSpeed, ForkliftWorkTime, speedUp);
            car.Level = forklift?.GetCurrentUnlockLevelIndex() ?? 0;
        }
        // Parking a restored wreck refreshes the number as well, but with nothing restored this is
        // the only call here that sets the text.
        RefreshBrokenCarNum();

        GameHelper.BalanceChangedDelegate += OnBalanceChanged;
        GameDataManager.instance.onUpgrade += OnUpgrade;
        listening = true;
    }

    protected override void OnDestroyed()
    {
        GameHelper.BalanceChangedDelegate -= OnBalanceChanged;
        if (listening && GameDataManager.instance.IsAlive())
            GameDataManager.instance.onUpgrade -= OnUpgrade;
    }

    void OnBalanceChanged(string purse, double balance)
    {
        // A purse counts as coins when its name contains the coin key, in exact case.
        if (purse.Contains(GameHelper.COIN, StringComparison.Ordinal))
            CheckCoinToDisplayIndicator(balance);
    }

    void OnUpgrade(BaseModel model)
    {
        if (model is BuildModel { datType: GameDataType.BuildDisassemble } build)
        {
            SetupUnlockedParkCount(build.count);
            return;
        }
        if (model is not ItemUpgradeModel item || item.datType != dataType)
            return;
        // Plays for any item upgrade of this area; only the forklift speed has a further effect
        // here.
        m_LevelUpPS?.Play();
        if (item.upgradeType != UpgradeType.ForkliftCarSpeed)
            return;
        foreach (var car in forkliftCars)
            car.Level = item.GetCurrentUnlockLevelIndex();
        SpeedUp = (float)item.effect;
    }

    void SetupUnlockedParkCount(int count)
    {
        // Starts at the old count, so parkCount may change only after the loop. Going from 1 to 3
        // opens storages 1 and 2, and UnlockByCount then opens the second forklift and workspace,
        // as 3 > 2. A count beyond the list is cut off for the loop but stored as it is.
        for (var index = parkCount; index < Math.Min(count, brokenStorages.Count); index++)
        {
            brokenStorages[index].IsShowNextTip = false;
            brokenStorages[index].IsUnlock = true;
        }
        parkCount = count;
        UnlockByCount();
        CheckCoinToDisplayIndicator(GameHelper.CoinBalance());
    }

    void UnlockByCount()
    {
        // The first of each kind opens at a count of 1, every later one at 3.
        for (var index = 0; index < forkliftCars.Count; index++)
            forkliftCars[index].IsUnlock = parkCount > (index == 0 ? 0 : SecondForkliftAfter);
        for (var index = 0; index < workSpaces.Count; index++)
            workSpaces[index].IsUnlock = parkCount > (index == 0 ? 0 : SecondForkliftAfter);
    }

    void CheckCoinToDisplayIndicator(double coins)
    {
        if (GetNextUnlockPark() is not { } next)
            return;
        next.IsShowNextTip = IsShowUnlockIndicator;
        // The price must be below the balance: at a cost of 500, a balance of 500 passes false and
        // 501 passes true.
        if (IsShowUnlockIndicator)
            next.m_NextIndicator?.ShowIndicator(GetNextUnlockParkCost() < coins);
    }

    static BuildModel? BuildModel => GameDataManager.instance.GetBuildModel(GameDataType.BuildDisassemble);

    static ItemUpgradeModel? ForkliftModel =>
        GameDataManager.instance.GetItemUpgradeModel(GameDataType.Disassemble, 1, ForkliftItem);
}
