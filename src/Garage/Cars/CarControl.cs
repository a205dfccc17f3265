using Garage.Engine.Navigation;
using Garage.Game.Data;
using Garage.ServicePoints;
using Garage.ServicePoints.Indicators;
using Garage.ServicePoints.Kinds;

namespace Garage.Cars;

/// <summary>
/// One car: who it is, the services it has come for, the bubble over it and its drive along paths. It sits beside a
/// <see cref="PathMover"/>; <see cref="CarLooks"/> tells what else its template holds.
/// </summary>
public sealed class CarControl : Component, IRoute
{
    public const int Repair_Tyre = 2;
    public const int Repair_MetalPlate = 3;
    public const int Repair_Window = 4;
    public const int Repair_Bonnet = 5;
    public const int Repair_Chassis = 6;
    public const int SlotCount = 3;

    const float WaitForMoveDetection = 0.2f;
    const float MoveThreshold = 0.15f;

    string[] m_ServiceIconPaths = [];
    ServiceState[] m_ServiceStates = new ServiceState[SlotCount];
    Vector3 m_PrePos;
    float untilMoveCheck;

    /// <summary>The speed factor of every car that is not in the entrance line.</summary>
    public static float SpeedRate { get; set; } = 1;

    public static bool IsShowSpeedVFX { get; set; }

    /// <summary>The anchor of everything that is shown over the car.</summary>
    public required Node carFixPoint { get; init; }

    /// <summary>Brought by the special-car boost: it skips the line.</summary>
    public bool isSpe { get; set; }

    public int CarId { get; private set; }
    public CarConfigModel CarConfig { get; private set; } = null!;
    public bool IsFakeCar { get; private set; }
    public CarState State { get; set; }
    public int ParkId { get; set; } = Park.IdUndefined;

    /// <summary>The spot that the car stands on, or last stood on.</summary>
    public Park? Park { get; set; }

    public Park? From { get; set; }
    public Action? OnMoveEnd { get; set; }

    /// <summary>The services still to come. The last is always leaving.</summary>
    public Queue<ServiceData> ServiceData { get; } = [];

    public ServiceData[] OriginalServiceData { get; private set; } = [];
    public IReadOnlyList<ServiceState> ServiceStates => m_ServiceStates;

    /// <summary>The slot that is running or runs next.</summary>
    public int ServiceIndex { get; private set; }

    public int ServiceCompleteCount { get; private set; }
    public Action? serviceReduceTime { get; private set; }

    public PathMover Spline => field ??= Node.Require<PathMover>();
    public CarLooks Looks => field ??= new CarLooks(Node);
    public Color PaintColor => Looks.PaintColor;
    public RepairItemIndicator ServiceItemIndicator => Bubbles.ServiceItemIndicator;

    CarBubbles Bubbles => field ??= new CarBubbles(this);
    string? CurrentIcon => ServiceIndex < m_ServiceIconPaths.Length ? m_ServiceIconPaths[ServiceIndex] : null;

    public static void ResetSpeedRate() => SpeedRate = 1;

    public void SetConfig(CarConfigModel config) => CarConfig = config;

    /// <summary>Makes a car that comes out of its pool a new one.</summary>
    public void Initialize(int id, float defaultMoveSpeed, bool fake)
    {
        (CarId, IsFakeCar, isSpe) = (id, fake, false);
        // A car that only drives past has nothing to do in a frame but drive, which its mover does.
        Resting = fake;
        (State, OnMoveEnd) = (CarState.None, null);
        (ServiceIndex, ServiceCompleteCount) = (0, 0);
        (Park, From, ParkId) = (null, null, Park.IdUndefined);
        (m_PrePos, untilMoveCheck) = (Vector3.Zero, 0);
        Spline.Speed = defaultMoveSpeed;
        Spline.Backwards = false;
        Bubbles.Clear();
        if (fake)
            Looks.InitFakeCar();
        else
            Looks.InitParts();
        Looks.CleanMod();
    }

    /// <summary>Returns the car to its pool.</summary>
    public void Free()
    {
        ServiceData.Clear();
        OnMoveEnd = null;
        Spline.Stop();
        Bubbles.Clear();
        if (!IsFakeCar)
            CarSpawnManager.instance.cars.Remove(this);
        CarPoolManager.instance.RecycleCar(this);
        CarPoolManager.instance.ReturnToPool(this);
        Looks.Reset();
    }

    /// <summary>Gives the car its services, of which the first <paramref name="completeCount"/> are behind it.</summary>
    public void SetServiceData(ServiceData[] services, int completeCount)
    {
        OriginalServiceData = services;
        ServiceData.Clear();
        foreach (var service in services.Skip(completeCount))
            ServiceData.Enqueue(service);
        m_ServiceIconPaths = GetServiceIconPaths(services);
        m_ServiceStates = GetServiceStates(services, completeCount);
        Looks.InitModel(ServiceData);
    }

    public ServiceData[] GetServices() => [.. ServiceData.SkipLast(1)];

    public static string[] GetServiceIconPaths(IEnumerable<ServiceData> services) =>
        [
            .. services.SelectMany(service =>
                service.Type switch
                {
                    ServiceType.Repair => GarageManager
                        .instance.GetParkManager<RepairManager>()!
                        .GetRepairItemsIcons(service.Items),
                    ServiceType.Wash or ServiceType.NoDust or ServiceType.Modification => [service.ServiceIcon],
                    _ => [],
                }
            ),
        ];

    public static ServiceState[] GetServiceStates(ServiceData[] services, int completeCount)
    {
        var done = services
            .TakeWhile(service => service.Type != ServiceType.None)
            .Take(completeCount)
            .Sum(service => service.SlotCount);
        if (done > SlotCount)
        {
            Log.Error($"Current index is {SlotCount}");
            Log.Error($"Current complete count is {completeCount}");
            foreach (var service in services)
                Log.Error($"{service.Type} sub count {service.SlotCount}");
        }

        var states = new ServiceState[SlotCount];
        Array.Fill(states, ServiceState.Finish, 0, Math.Min(done, SlotCount));
        return states;
    }

    public void ServiceBegin() => MarkSlot(ServiceState.Running);

    /// <summary>Ends the current slot. <paramref name="serial"/> is the repair item, if it was a repair.</summary>
    public void ServiceOver(ServiceType type, int serial, bool complete)
    {
        MarkSlot(complete ? ServiceState.Finish : ServiceState.Unfinished);
        ServiceIndex++;
        if (!complete)
            return;
        ServiceCompleteCount++;
        Looks.ChangeAppearance(type, serial);
    }

    /// <summary>Drops the finished service and, unless the car leaves next, shows what it waits for now.</summary>
    public void MoveToNextService()
    {
        ServiceData.Dequeue();
        if (ServiceData.TryPeek(out var next) && next.Type != ServiceType.None)
            ShowCurrentServiceIndicator(error: false);
    }

    /// <summary>Stands a restored car on a spot, with the services before that spot's kind behind it.</summary>
    public void Recover(ServiceData[] services, Park park)
    {
        PutOn(park, ParkKind.Of(park.Service)?.CarState ?? CarState.None);
        var completeCount = Math.Max(0, Array.FindIndex(services, service => service.Type == park.Service));
        ServiceIndex = ServiceCompleteCount = services.Take(completeCount).Sum(service => service.SlotCount);
        SetServiceData(services, completeCount);
    }

    /// <summary>Stands a tutorial's car on a spot. A scale of -1 mirrors it.</summary>
    public void SetCarConfig(Park park, CarState state, int scaleX, int scaleZ, ServiceData[] services)
    {
        PutOn(park, state);
        Node.LocalScale *= new Vector3(scaleX, 1, scaleZ);
        if (state == CarState.Wash)
            ServiceIndex = ServiceCompleteCount = SlotCount - 1;
        SetServiceData(services, 0);
    }

    public CarPersistent GetPersistentData() =>
        new(
            CarId,
            (int)State,
            ParkId,
            OriginalServiceData,
            ServiceIndex,
            (int)Node.LocalScale.X,
            (int)Node.LocalScale.Z
        );

    public void StandAt(Node place)
    {
        Spline.Stop();
        Node.Position = place.Position;
        Node.Rotation = place.Rotation;
    }

    /// <summary>Shows all three slots for a moment.</summary>
    public void ShowServicesIndicator() => Bubbles.ShowList(m_ServiceIconPaths, m_ServiceStates);

    public void CloseServiceListIndicator() => Bubbles.CloseList();

    /// <summary>Shows the icon of the current slot, as soon as the bubble that is up has closed.</summary>
    public void ShowCurrentServiceIndicator(bool error) => Bubbles.ShowWhenClosed(error);

    public void ShowServiceIndicator(bool error)
    {
        if (CurrentIcon is { } icon)
            Bubbles.Show(icon, RepairItemIndicator.NoCountdown, error);
    }

    public void ShowCurrentServiceCountdown(float countdownTime, Action? serviceReduceTime)
    {
        this.serviceReduceTime = serviceReduceTime;
        Bubbles.Show(CurrentIcon ?? "", countdownTime, error: false);
    }

    public void HiddenServiceItemIndicator() => ServiceItemIndicator.Shrink();

    public void SpeedUp(float rate, float globalRate, float skinEffectRate)
    {
        ServiceItemIndicator.TimeScale = rate;
        ServiceItemIndicator.GlobalTimeScale = globalRate;
        ServiceItemIndicator.SkinEffectTimeScale = skinEffectRate;
    }

    public void Shake() => Looks.Shake();

    public void SprayPaint(float progress) => Looks.SprayPaint(progress);

    /// <summary>Drives along a path, from <paramref name="fullPos"/> seconds into it.</summary>
    public void SetPath(WaypointPath path, float fullPos)
    {
        Spline.SetPath(path);
        Spline.TimeScale = IsFakeCar || State == CarState.LineUp ? 1 : SpeedRate;
        Spline.Seconds = fullPos;
    }

    public void SetPath(CarState state, WaypointPath path, float fullPos, bool moveToPath, Action? onEnd)
    {
        State = state;
        OnMoveEnd = onEnd;
        Spline.MoveToPath = moveToPath;
        SetPath(path, fullPos);
    }

    public bool IsMoving() => Spline.IsPlaying;

    protected override void OnCreated() => Spline.Arrived.Add(ArrivedTerminal);

    protected override void Update()
    {
        if (IsFakeCar)
            return;
        Bubbles.Update();
        untilMoveCheck -= Time.Delta;
        if (untilMoveCheck > 0)
            return;
        untilMoveCheck = WaitForMoveDetection;
        DetectMove();
    }

    void DetectMove()
    {
        Looks.IsMoving = Vector3.Distance(Node.LocalPosition, m_PrePos) > MoveThreshold;
        m_PrePos = Node.LocalPosition;
        Node.LocalRotation = Levelled(Node.LocalRotation);
        if (State != CarState.LineUp)
            Spline.TimeScale = SpeedRate;
        Looks.ShowSpeedTrail(SpeedRate > 1);
    }

    // A car that stands still is levelled from the same turn each time, to the same turn.
    Quaternion Levelled(Quaternion rotation)
    {
        if (levelledFrom != Bits(rotation))
            (levelledFrom, levelledTo) = (Bits(rotation), Rotations.Euler(rotation.ToEuler() with { Z = 0 }));
        return levelledTo;

        static (int, int, int, int) Bits(Quaternion rotation) =>
            (
                BitConverter.SingleToInt32Bits(rotation.X),
                BitConverter.SingleToInt32Bits(rotation.Y),
                BitConverter.SingleToInt32Bits(rotation.Z),
                BitConverter.SingleToInt32Bits(rotation.W)
            );
    }

    (int, int, int, int)? levelledFrom;
    Quaternion levelledTo;

    void ArrivedTerminal() => OnMoveEnd?.Invoke();

    void PutOn(Park park, CarState state)
    {
        (Park, ParkId, State) = (park, park.Id, state);
        StandAt(park.CenterTrans);
    }

    void MarkSlot(ServiceState state)
    {
        if (ServiceIndex < SlotCount)
            m_ServiceStates[ServiceIndex] = state;
    }
}
