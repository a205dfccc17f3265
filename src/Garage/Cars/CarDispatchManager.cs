using Garage.Core;
using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Reactive.Saving;
using Garage.ServicePoints;
using Garage.Tutorial;

namespace Garage.Cars;

/// <summary>
/// Runs the line at the entrance, whose head waits a while for a parking space, and hands each car that has finished
/// somewhere on to the garage. Places in the line are seconds along the entrance path.
/// </summary>
public sealed class CarDispatchManager : Singleton<CarDispatchManager>
{
    const float PauseAfterCheck = 3;
    const float PauseAfterService = 1.5f;

    // Each car is saved a little further back than the one before it, so that the restored line rolls up.
    const float SavedSetBack = 0.3f;

    // A scene's opening may add cars to a line that is already full.
    const int LongestSavedLine = 64;

    readonly List<LineUpNode> m_LineUpList = [];
    readonly List<CarControl> m_CarServiceQueue = [];
    readonly Dictionary<CarControl, Timer> handOnTimers = [];
    CarControl? m_LineUpHead;
    Timer? m_WaitTimer;
    bool m_TimeOut;

    /// <summary>A car has had its check.</summary>
    public event Action<CarControl>? onWaitForService;

    public static float LineUpSpeedRate { get; set; } = 1;

    public required string entrancePathName { get; init; }
    public required CarSpawnManager spawnManager { get; init; }

    /// <summary>How long the head waits for a space before it gives up.</summary>
    public float waitTime { get; init; } = 5;

    public int maxLineUpLength { get; init; } = 10;
    public float lineUpCarSpeed { get; init; } = 4;
    public float lineUpCarSpeedFactor { get; init; } = 0.3f;
    public float lineUpCarInterval { get; init; } = 0.8f;

    /// <summary>Holds every finished car where it stands.</summary>
    public bool StopSetCarService { get; set; }

    public int curLineUpLength => m_LineUpList.Count;
    public WaypointPath EntrancePath => field ??= GameHelper.GetPathManager(entrancePathName)!;

    StringPersistentProperty m_LineUpCarPersistent =>
        field ??= new($"Scene{GameDataManager.instance.CurrentSceneSerial}LineUpCars", "");

    public static ServiceData[] GetRandomServices(CarConfigModel config) =>
        GarageManager.instance.GetRandomServices(config);

    public static ServiceData[] GetGuideServices() => GarageManager.instance.GetGuideServices();

    public bool CanLineUp() => curLineUpLength < maxLineUpLength;

    public void LineUp(CarControl car, float pos)
    {
        car.SetPath(CarState.LineUp, EntrancePath, 0, moveToPath: false, LineHeadArrived);
        car.Spline.Pause();
        car.SetServiceData(
            GuideStateManager.instance.Guide1To4Finish ? GetRandomServices(car.CarConfig) : GetGuideServices(),
            0
        );
        m_LineUpList.Add(new LineUpNode(car));
        Place(curLineUpLength - 1, pos);
        if (!CanLineUp())
            spawnManager.Pause();
    }

    /// <summary>Hands the car on to its next service after a pause.</summary>
    public void SetCarToServiceQueue(CarControl car, float delay)
    {
        Forget(car);
        handOnTimers[car] = Timer.Register(delay, () => m_CarServiceQueue.Add(car), autoDestroyOwner: this);
    }

    public void SetCarWaitForService(CarControl? car)
    {
        if (car is null)
        {
            Log.Error("Set Car Random Services Fail Car is Null !");
            return;
        }

        car.ShowServicesIndicator();
        SetCarToServiceQueue(car, PauseAfterCheck);
        onWaitForService?.Invoke(car);
    }

    /// <summary>Calls off the handing on of a car.</summary>
    public void Forget(CarControl car)
    {
        if (handOnTimers.Remove(car, out var timer))
            timer.Cancel(false);
        m_CarServiceQueue.Remove(car);
    }

    /// <summary>Stores the line, once the tutorial is over. An empty line leaves the stored one in place.</summary>
    public void Save()
    {
        if (curLineUpLength == 0 || !GameController.instance.AllGuideComplete())
            return;
        m_LineUpCarPersistent.Value = LineUpCarData.Write([
            .. m_LineUpList.Select(
                (node, i) => new LineUpCarData(node.car.CarId, node.progress - (i + 1) * SavedSetBack)
            ),
        ]);
    }

    protected override void OnEnabled() => GameConfig.instance.onPrepareToLoadScene += OnPrepareToLoadScene;

    protected override void OnDisabled()
    {
        if (!GameConfig.HaveBeenDestroyedOrHaveNotInstantiated())
            GameConfig.instance.onPrepareToLoadScene -= OnPrepareToLoadScene;
    }

    protected override void OnStarted()
    {
        spawnManager.onCarSpawned += OnCarSpawned;
        spawnManager.onSpeCarSpawned += OnCarSpawned;
        GarageManager.instance.onParkStateChanged += OnServiceStateChanged;
        StartRoutine(Recover());
        EverySnapshot.Write(this, Save);
    }

    protected override void Update()
    {
        var garage = GarageManager.instance;
        garage.ParkHeldSpecialCar();
        if (m_LineUpHead is { } head && garage.CanGoIntoParkingSpace())
        {
            garage.SetCarToParkingSpace(head);
            FreeLineUpHead();
        }

        if (!StopSetCarService && m_CarServiceQueue.Count > 0)
        {
            var car = m_CarServiceQueue[0];
            m_CarServiceQueue.RemoveAt(0);
            garage.ProvideServicesToCar(car);
        }

        LineUpControl();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    void OnPrepareToLoadScene(int serial) => Save();

    void LineUpControl()
    {
        if (m_TimeOut && m_LineUpHead is { } head)
        {
            LeavePathManager.instance.TimeOutToLeave(head);
            FreeLineUpHead();
        }

        var step = Time.Delta * lineUpCarSpeed * lineUpCarSpeedFactor * LineUpSpeedRate;
        for (var i = 0; i < m_LineUpList.Count; i++)
            Place(i, m_LineUpList[i].progress + step);
    }

    void Place(int index, float wanted)
    {
        var node = m_LineUpList[index];
        var limit = index == 0 ? node.car.Spline.Duration : m_LineUpList[index - 1].progress - lineUpCarInterval;

        // Not a clamp: behind a car that has only just come, the limit is below zero.
        node.progress = MathF.Max(0, MathF.Min(wanted, limit));
        node.car.Spline.DriveTowards(node.progress);
        node.progress = node.car.Spline.Seconds;
    }

    void LineHeadArrived()
    {
        m_LineUpHead = m_LineUpList[0].car;
        m_WaitTimer = Timer.Register(waitTime, () => m_TimeOut = true, autoDestroyOwner: this);
    }

    void FreeLineUpHead()
    {
        m_WaitTimer?.Cancel(false);
        (m_LineUpHead, m_WaitTimer, m_TimeOut) = (null, null, false);
        m_LineUpList.RemoveAt(0);
        if (CanLineUp())
            spawnManager.Resume();
    }

    void OnCarSpawned(CarControl car)
    {
        if (!car.isSpe)
        {
            LineUp(car, 0);
            return;
        }

        car.SetServiceData(GetRandomServices(car.CarConfig), 0);
        GarageManager.instance.SetSpeCarToParkingSpace(car);
    }

    void OnServiceStateChanged(Park park, int state)
    {
        if (state != Park.ServiceDone)
            return;
        if (park.Service == ServiceType.Parking)
            SetCarWaitForService(park.Car);
        else if (park.Car is { } car)
            SetCarToServiceQueue(car, PauseAfterService);
    }

    IEnumerator<Wait> Recover()
    {
        while (!CarPoolManager.instance.carInit)
            yield return Wait.Frame;

        var line = LineUpCarData.Read(m_LineUpCarPersistent.Value ?? "", LongestSavedLine);
        if (line is null)
            Log.Error("The saved entrance line is damaged; the line starts empty.");
        foreach (var saved in line ?? [])
        {
            if (spawnManager.GetCar(saved.Id, fake: false) is { } car)
                LineUp(car, saved.FullPos);
        }
    }

    sealed record LineUpNode(CarControl car)
    {
        public float progress { get; set; }
    }
}
