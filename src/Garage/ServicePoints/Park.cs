using Garage.Cars;
using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Game.Data;
using Garage.Tutorial;
using Garage.UI.Indicators;

namespace Garage.ServicePoints;

/// <summary>
/// A place where one car at a time is parked and served. Its children are found by name: "Center" (where the car
/// stands) and "Model" (shown once built) are needed; "Next", "Money", "Celebrate" and "LevelUp" are optional.
/// </summary>
public abstract class Park : Component, IRouteDelegate
{
    public const int IdUndefined = -1;
    public const int Unoccupied = 0;
    public const int Occupied = 1;
    public const int CarIn = 2;
    public const int ServiceDone = 3;
    public const int ServiceBegin = 4;

    /// <summary>The origin, in the way-point map, of a car that comes from no spot.</summary>
    public const string NoOrigin = "None";

    const float ShortestService = 0.02f;
    const float ShortestMeasurableService = 0.01f;

    Timer? serviceTimer;
    Route? route;
    bool serviceRunning;

    public event Action<Park, CarControl, int>? onStateChanged;

    /// <summary>The car has had a service here and has not been moved on yet.</summary>
    public bool waitForNextStep { get; protected set; }

    public ParkManager Owner { get; set; } = null!;
    public ServiceType Service { get; set; }

    /// <summary>The full length of one service in seconds, before the speed item.</summary>
    public float ServiceTime { get; set; }

    /// <summary>The share of <see cref="ServiceTime"/> that the speed item removes.</summary>
    public float ServiceTimeFactor { get; set; }

    public int Category { get; set; }

    /// <summary>The index among the manager's spots. Tables number the same spot one higher.</summary>
    public int Serial { get; set; }

    public CarControl? Car { get; set; }
    public IReadOnlyList<ItemUpgradeModel> ItemModels { get; set; } = [];
    public bool IsCarArrived { get; set; }

    public bool IsShowNextTip
    {
        get;
        set
        {
            NextIndicator?.Active(value);
            field = value;
        }
    }

    public bool IsUnlock
    {
        get;
        set
        {
            ModelTrans?.SetActive(value);
            TouchDetectCollider?.Enabled = value;
            field = value;
        }
    }

    public int Id => GetId();

    /// <summary>The spot's name in the way-point map, such as "Repair0".</summary>
    public string Identity => field ??= $"{Service}{Serial}";

    public int CarId => Car?.CarId ?? IdUndefined;
    public bool HasCar => Car is not null;

    public ParticleEmitter? CelebratePs => field ??= Node.Find("Celebrate")?.Get<ParticleEmitter>();
    public ParticleEmitter? LevelUpPS => field ??= Node.Find("LevelUp")?.Get<ParticleEmitter>();
    public Node? ModelTrans => field ??= Node.Find("Model");
    public UnlockIndicator? NextIndicator => field ??= Node.Find("Next")?.Get<UnlockIndicator>();
    public Node CenterTrans => field ??= Node.Find("Center") ?? Node;
    public Node MoneyTrans => field ??= Node.Find("Money") ?? CenterTrans;
    public Collider? TouchDetectCollider => field ??= Node.Get<Collider>();

    public virtual void Initialize()
    {
        serviceTimer = Timer.Register(GetServiceTimer(), OnTimerLoop, isLooped: true, autoDestroyOwner: this);
        serviceTimer.Pause();
    }

    /// <summary>Binds a car and drives it here from wherever it stands.</summary>
    public virtual void SetCar(CarControl car)
    {
        if (Car is not null)
        {
            Log.Error($"Current {GetType().Name} already has a car. Car id is {Car.CarId}");
            return;
        }

        Car = car;
        var origin = car.ParkId == IdUndefined ? null : car.Park;
        car.ParkId = Id;
        car.Park = this;
        car.From = origin;

        route ??= new Route(this);
        route.SetPath(GetEntrancePaths(origin));
        route.SetMovement(car);
        if (route.MaxPathCount > 0)
        {
            route.Run();
            RaiseState(Occupied);
            return;
        }

        // The map has reported the missing way. A car that never arrived would hold the spot for good.
        car.StandAt(CenterTrans);
        RaiseState(Occupied);
        RouteComplete(route);
    }

    /// <summary>Lets the car go. It keeps this spot as its own, so that the next one knows where it comes from.</summary>
    public virtual void FreeCar()
    {
        RaiseState(Unoccupied);
        Car = null;
        IsCarArrived = false;
        waitForNextStep = false;
    }

    /// <summary>Sends the car straight back to its pool.</summary>
    public void RemoveCar()
    {
        if (Car is null)
            return;
        Car.Free();
        FreeCar();
    }

    public virtual int GetId() => Category + Serial;

    public IReadOnlyList<WaypointPath?> GetEntrancePaths(Park? origin) =>
        GameDataManager.instance.GetPathManagers(origin?.Identity ?? NoOrigin, Identity);

    public virtual void Prepare(Route route, int index) => route.Steer(index);

    public virtual void Move(Route route, int index) { }

    public virtual void End(Route route, int index) { }

    public virtual void RouteComplete(Route route) => CarArrived();

    /// <summary>Treats a car that was put here by hand as if it had driven in.</summary>
    public void CarArrivedManual() => CarArrived();

    public float GetServiceTimer() => ServiceTime * (1 - ServiceTimeFactor);

    public virtual void ServiceStart()
    {
        RunTimer(GetServiceTimer());
        RaiseState(ServiceBegin);
    }

    /// <summary>A tap: takes a share of the full length off the running service.</summary>
    public virtual void ServiceReduceTime()
    {
        var cut = GetServiceTimer() * GuideStateManager.instance.bubbleClickAddRate;
        serviceTimer?.duration = MathF.Max(serviceTimer.duration - cut, ShortestService);
    }

    /// <summary>Takes effect with the next service.</summary>
    public virtual void ChangeServiceTimeFactor(float factor) => ServiceTimeFactor = factor;

    public virtual void ParkItemUpgrade(ItemUpgradeModel model) { }

    public virtual void ServiceTimerResume()
    {
        Car?.ServiceItemIndicator.Resume();
        // The timer loops: resumed between two services, it would end the last one a second time.
        if (serviceRunning)
            serviceTimer?.Resume();
    }

    public virtual void ServiceTimerPause()
    {
        Car?.ServiceItemIndicator.Pause();
        serviceTimer?.Pause();
    }

    public void ServiceTimerSpeedUp(float rate) => serviceTimer?.timeScale = rate;

    /// <summary>Ends the running service step at once.</summary>
    public void SkipServiceTimerCurrentLoop()
    {
        Car?.ServiceItemIndicator.Resume();
        serviceTimer?.SkipCurrentLoop();
    }

    /// <summary>From 0 to 1; it stays at 1 between the end of one service and the start of the next.</summary>
    public float GetServiceProgress() =>
        serviceTimer is null || MathF.Abs(serviceTimer.duration) <= ShortestMeasurableService
            ? 0
            : serviceTimer.GetTimeElapsed() / serviceTimer.duration;

    public float GetServiceTimeRemain() => serviceTimer?.GetTimeRemaining() ?? 0;

    /// <summary>Puts a saved car back, to be served anew. A negative id means that the spot was empty.</summary>
    public void Recover(int carId)
    {
        if (carId < 0)
            return;
        RecoverCar(carId);
        if (Car is null)
            return;
        Owner.OccupiedCountIncrease();
        Car.SpeedUp(Owner.SpeedUp, Owner.GlobalSpeedUp, Owner.SkinEffectSpeedUp);
        CarArrived();
    }

    public virtual void RecoverPark(CarPersistent data) => CarArrived();

    public void PlayCelebrateEfx() => CelebratePs?.Play();

    public void PlayLevelUpVFX() => LevelUpPS?.Play();

    /// <summary>Tells the listeners of a state. They may pause the timer, or free the car, before it returns.</summary>
    public void RaiseState(int state) => onStateChanged?.Invoke(this, Car!, state);

    protected virtual void CarArrived()
    {
        IsCarArrived = true;
        RaiseState(CarIn);
    }

    protected virtual void OnServiceComplete()
    {
        ServiceTimerPause();
        waitForNextStep = true;
        RaiseState(ServiceDone);
    }

    protected virtual void RecoverCar(int id)
    {
        if (CarSpawnManager.instance.GetCar(id, fake: false) is not { } car)
            return;
        car.Recover(GarageManager.instance.GetServicesForRecover(Service, car.CarConfig)!, this);
        Car = car;
    }

    protected void RunTimer(float seconds)
    {
        serviceTimer?.duration = seconds;
        serviceRunning = true;
        ServiceTimerResume();
    }

    void OnTimerLoop()
    {
        if (!serviceRunning)
            return;
        serviceRunning = false;
        OnServiceComplete();
    }
}
