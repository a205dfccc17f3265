using Garage.Cars;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Tables;

namespace Garage.ServicePoints;

/// <summary>
/// Owns the spots of one kind, which are its descendants: it sets them up, hands waiting cars to them, keeps their
/// counters and speed, unlocks them as they are bought, and saves and restores the cars that stand on them.
/// </summary>
public abstract class ParkManager(ParkKind kind) : Component
{
    const float SaveInterval = 5;

    readonly List<CarControl> waitingCars = [];
    ParkingMgrComponentHandler? componentHandler;
    int? totalItemLevels;
    int? currentItemLevels;
    float saveThrottle;

    /// <summary>Occupied, car in, service begun and service done, of any of the spots.</summary>
    public event Action<Park, int>? onServiceStateChanged;

    public ParkKind Kind => kind;
    public ServiceType serviceType => kind.Service;
    public GameDataType dataType => kind.DataType;

    /// <summary>How many spots are unlocked: those with a lower index.</summary>
    public int parkCount { get; private set; }

    /// <summary>The factor of this kind's own boost.</summary>
    public float SpeedUp
    {
        get;
        set
        {
            field = value;
            ApplySpeed();
        }
    } = 1;

    /// <summary>The factor of the all-speed boost.</summary>
    public float GlobalSpeedUp
    {
        get;
        set
        {
            field = value;
            ApplySpeed();
        }
    } = 1;

    /// <summary>The factor of the staff's skins.</summary>
    public float SkinEffectSpeedUp
    {
        get;
        set
        {
            field = value;
            ApplySpeed();
        }
    } = 1;

    /// <summary>Spots that hold a car, including one that is still driving in.</summary>
    public int OccupiedCount { get; private set; }

    public int ArrivedCarCount { get; private set; }

    /// <summary>Arrived cars whose service has not ended.</summary>
    public int WaitForServiceCount { get; protected set; }

    public int UnoccupiedCount => parkCount - OccupiedCount;
    public bool IsShowUnlockIndicator { get; set; } = true;

    public IReadOnlyList<Park> Parks => field ??= [.. Node.GetAllInChildren<Park>()];

    public int TotalItemUpgradeLevel => totalItemLevels ??= GetTotalItemUpgradeLevel();
    public int CurrentItemUpgradeLevel => currentItemLevels ??= GetCurrentItemUpgradeLevel();

    /// <summary>False while the saved cars have yet to come back; saving then would wipe them.</summary>
    protected bool IsRecovered { get; set; }

    protected virtual IEnumerable<ItemUpgradeModel> AllItems => Parks.SelectMany(park => park.ItemModels);

    BuildModel BuildModel => GameDataManager.instance.GetBuildModel(kind.BuildType)!;
    ParkedCarList SavedCars => field ??= new ParkedCarList(GameDataManager.instance.CurrentSceneSerial, dataType);

    public virtual void Initialize()
    {
        parkCount = GetParkCount();
        GameDataManager.instance.onUpgrade += OnUpgrade;
        GameHelper.BalanceChangedDelegate += OnBalanceChanged;
        if (GameDataManager.instance.ClearDataNeeded)
            SavedCars.Clear();
        Init();
        CheckCoinToDisplayIndicator(GameHelper.CoinBalance());
        SpeedUp = 1;
        componentHandler = new ParkingMgrComponentHandler(this);
        componentHandler.OnInit();
    }

    /// <summary>Hands a car to the first free spot. Ask <see cref="CanPark"/> first.</summary>
    public virtual void SetCar(CarControl car)
    {
        car.State = GetCarState();
        car.HiddenServiceItemIndicator();
        car.CloseServiceListIndicator();
        car.SpeedUp(SpeedUp, GlobalSpeedUp, SkinEffectSpeedUp);
        FirstFreePark()!.SetCar(car);
    }

    /// <summary>Lets a car wait, where it stands, for the next free spot.</summary>
    public virtual void SetCarForService(CarControl car) => waitingCars.Add(car);

    public void RemoveCarFromWaitingQueue(CarControl car) => waitingCars.Remove(car);

    public bool CanPark() => FirstFreePark() is not null;

    public CarState GetCarState() => kind.CarState;

    /// <summary>This kind's service for a new car; none for the kinds that are no service of their own.</summary>
    public virtual ServiceData? GetServiceData(CarConfigModel? config, int itemCount) => null;

    public T? GetParkByIndex<T>(int index)
        where T : Park
    {
        if (index >= 0 && index < Parks.Count)
            return Parks[index] as T;
        Log.Error("ParkManager func GetParkByIndex ------ index out of range ~");
        return null;
    }

    public Park? GetNextUnlockPark() => parkCount < Parks.Count ? Parks[parkCount] : null;

    public double GetNextUnlockParkCost() => GetNextUnlockPark() is null ? 0 : BuildModel.cost;

    public int GetParkCount() => Math.Clamp(BuildModel.count, 0, Parks.Count);

    public int GetTotalItemUpgradeLevel() => AllItems.Sum(item => item.maxLevel);

    public int GetCurrentItemUpgradeLevel() => AllItems.Sum(item => item.level);

    public void OccupiedCountIncrease() => OccupiedCount++;

    public void ArrivedCountIncrease() => ArrivedCarCount++;

    public void RefreshParkState() => SetupUnlockedParkCount(GetParkCount());

    public void ChangeServiceTimeFactor(float factor)
    {
        foreach (var park in Parks)
            park.ChangeServiceTimeFactor(factor);
    }

    public virtual void ChangeSpeedUp(float speed, float global, float skin)
    {
        foreach (var park in Parks)
        {
            park.ServiceTimerSpeedUp(speed * global * skin);
            park.Car?.SpeedUp(speed, global, skin);
        }
    }

    /// <summary>Remembers which car stands on which spot, once the tutorial is over.</summary>
    public void Save()
    {
        if (IsRecovered && GameController.instance.AllGuideComplete())
            SavedCars.Write(Parks.Select(park => park.CarId));
    }

    protected override void OnStarted() => OnStart();

    protected override void Update()
    {
        OnUpdate();
        componentHandler?.OnUpdate(Time.Delta);
    }

    protected override void FixedUpdate() => saveThrottle -= Time.FixedDelta;

    protected override void OnPause(bool paused) => SaveOnLeaving(paused);

    protected override void OnFocus(bool focused) => SaveOnLeaving(!focused);

    protected override void OnQuit() => OnAppQuit();

    protected override void OnDestroyed()
    {
        componentHandler?.OnDestroy();
        GameHelper.BalanceChangedDelegate -= OnBalanceChanged;
    }

    protected virtual void OnAppQuit() => Save();

    protected virtual void OnStart()
    {
        StartRoutine(Recover());
        EverySnapshot.Write(this, OnAppQuit);
    }

    protected virtual void Init()
    {
        for (var i = 0; i < Parks.Count; i++)
        {
            var park = Parks[i];
            park.Owner = this;
            park.Service = serviceType;
            park.Category = (int)serviceType;
            park.Serial = i;
            SetUp(park);
            ShowUnlockState(park);
            park.onStateChanged += OnParkingSpaceStateChanged;
            park.Initialize();
        }
    }

    /// <summary>Gives a spot its items and times from the tables.</summary>
    protected virtual void SetUp(Park park)
    {
        park.ItemModels = GameDataManager.instance.GetItemUpgradeModels(dataType, park.Serial + 1) ?? [];
        park.ServiceTimeFactor = GetTimeFactor(park.Serial + 1);
    }

    /// <summary>The effect of the speed item of a spot, by its number in the tables.</summary>
    protected abstract float GetTimeFactor(int number);

    protected virtual void OnUpdate()
    {
        if (waitingCars.Count == 0 || !CanPark())
            return;
        var car = waitingCars[0];
        waitingCars.RemoveAt(0);
        if (car.Park is null)
            return;
        car.Park.FreeCar();
        SetCar(car);
    }

    protected virtual void OnParkingSpaceStateChanged(Park park, CarControl car, int state)
    {
        switch (state)
        {
            case Park.Unoccupied:
                OccupiedCount--;
                ArrivedCarCount--;
                return;
            case Park.Occupied:
                OccupiedCount++;
                break;
            case Park.CarIn:
                ArrivedCarCount++;
                WaitForServiceCount++;
                break;
            case Park.ServiceDone:
                WaitForServiceCount--;
                break;
            case Park.ServiceBegin:
                break;
            default:
                return;
        }

        onServiceStateChanged?.Invoke(park, state);
    }

    protected virtual void Upgrade(BaseModel model)
    {
        if (model is BuildModel build && build.datType == kind.BuildType)
            SetupUnlockedParkCount(build.count);
        else if (model is ItemUpgradeModel item && item.datType == dataType)
            UpgradeItem(item);
    }

    protected virtual void UpgradeItem(ItemUpgradeModel item)
    {
        if (GetParkByIndex<Park>(item.fileSerial - 1) is not { } park)
            return;
        park.PlayLevelUpVFX();
        park.ParkItemUpgrade(item);
        if (item.upgradeType == kind.SpeedItem)
            park.ChangeServiceTimeFactor(GetTimeFactor(item.fileSerial));
    }

    protected virtual void ShowUnlockState(Park park)
    {
        park.IsUnlock = park.Serial < parkCount;
        park.IsShowNextTip = park.Serial == parkCount;
    }

    protected virtual void CheckCoinToDisplayIndicator(double value) =>
        GetNextUnlockPark()?.NextIndicator?.ShowIndicator(IsShowUnlockIndicator && GetNextUnlockParkCost() < value);

    protected virtual void OnCoinChanged(double value) => CheckCoinToDisplayIndicator(value);

    protected virtual void OnDiamondChanged(double value) { }

    void SetupUnlockedParkCount(int count)
    {
        parkCount = Math.Min(count, Parks.Count);
        foreach (var park in Parks)
            ShowUnlockState(park);
        CheckCoinToDisplayIndicator(GameHelper.CoinBalance());
    }

    void OnUpgrade(BaseModel model)
    {
        // A sum that nobody has asked for stays unknown: computed now, it would hold this level already.
        if (model.datType == dataType)
            currentItemLevels++;
        Upgrade(model);
    }

    void OnBalanceChanged(string purse, double value)
    {
        if (purse.Contains(GameHelper.COIN, StringComparison.Ordinal))
            OnCoinChanged(value);
        else
            OnDiamondChanged(value);
    }

    void ApplySpeed() => ChangeSpeedUp(SpeedUp, GlobalSpeedUp, SkinEffectSpeedUp);

    Park? FirstFreePark()
    {
        for (var i = 0; i < Parks.Count; i++)
        {
            if (Parks[i] is { IsUnlock: true, HasCar: false } park)
                return park;
        }
        return null;
    }

    void SaveOnLeaving(bool leaving)
    {
        if (!leaving || saveThrottle > 0)
            return;
        saveThrottle = SaveInterval;
        OnAppQuit();
    }

    IEnumerator<Wait> Recover()
    {
        while (!CarPoolManager.instance.carInit)
            yield return Wait.Frame;

        IsRecovered = true;
        var carIds = SavedCars.Read();
        if (carIds.Length != Parks.Count)
            yield break;
        foreach (var (park, carId) in Parks.Zip(carIds))
        {
            if (park is { IsUnlock: true, HasCar: false })
                park.Recover(carId);
        }
    }
}
