/*
 * Runs a forklift as a state machine in which nearly every state is one trip. Only the two idle
 * states look for work, on each update; the other states move on through callbacks: MoveToArea
 * calls back on arrival, a countdown or Lift follows where there is something to load or unload,
 * and that step switches to the next state. ChooseWork stores the chosen storage and the promised
 * wreck in properties that later states read, so it must run before them. LastArea and
 * LastAreaIndex link the trips, since each path name starts where the trip before it ended.
 */
using Garage.Core.Messaging;
using Garage.Core.StateMachines;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Tutorial;
using Garage.UI.Indicators;

namespace Garage.Cars.Warehouse;

/// <summary>The areas between which a forklift drives; their names make up its path names.</summary>
public enum EForkliftArea
{
    Idle = 0,
    Trailer = 1,
    Storage = 2,
    Work = 3,
}

/// <summary>
/// Idle leads to GetStoredCar and then Work, or to Out and then Work or Storage; Back closes the
/// round and returns to Idle. GuideIdle joins the same round through GuideOut, and as Back ends in
/// Idle, the guided trip is made once for each HoldForGuide.
/// </summary>
public enum EForkliftCarState
{
    Idle = 0,
    GetStoredCar = 1,
    Out = 2,
    Storage = 3,
    Work = 4,
    Back = 5,
    GuideIdle = 6,
    GuideOut = 7,
}

/// <summary>
/// A forklift that keeps one workspace supplied: from its storages when they hold a wreck, otherwise from the tow truck,
/// parking in its storages what the busy workspace cannot take yet. It drives only along named paths such as
/// "Idle0ToTrailer0".
/// </summary>
public sealed class ForkliftCar : Component
{
    public const string CarPointPath = "CarPoint";
    public const string HoldPath = "CarPoint/Point";
    public const string CarIdleAnim = "Idle";
    public const string CarMoveAnim = "Move";
    public const string CarWorkUpAnim = "UP";
    public const string CarWorkDownAnim = "DOWN";

    /// <summary>
    /// Counted twice in one Lift, once up and once down, so a full lift takes 1.6 seconds.
    /// </summary>
    const float LiftSeconds = 0.8f;
    const float GuideLoadingSeconds = 1;
    const string WorkIconPath = "UI/Bubbles/icon_8";

    static readonly Vector3 IdleAngles = new(0, 180, 0);

    readonly List<BrokenCarStorage> brokenStorages = [];
    /// <summary>
    /// Null until OnStarted has run; HoldForGuide and Switch do nothing before that.
    /// </summary>
    FSMSystem<EForkliftCarState, ForkliftCar>? fsmSystem;
    float speed = 10;
    float workTime = 10;
    float speedUp = 1;
    int level;
    bool isUnlock;

    public required int Index { get; init; }
    public required int WorkSpaceIndex { get; init; }
    public required IReadOnlyList<int> StorageIndexes { get; init; }

    /// <summary>One model for each level of the forklift item.</summary>
    public required IReadOnlyList<Node> LevelModels { get; init; }

    public Vector3 IndicatorOffset { get; init; } = new(0, 7, 0);

    /// <summary>
    /// Set as soon as the truck promises the wreck, so during the drive out it is not yet on the
    /// fork. It becomes null when the wreck is handed over or turns out to be gone.
    /// </summary>
    public BrokenCar? CurBrokenCar { get; private set; }
    public BrokenCarStorage? CurFreeStorage { get; private set; }
    public BrokenCarStorage? CurNonemptyStorage { get; private set; }
    /// <summary>
    /// Changes when a trip starts, not when it ends: on the way it already names the destination.
    /// </summary>
    public EForkliftArea LastArea { get; private set; }
    public int LastAreaIndex { get; private set; }
    public CountDownIndicator? indicator { get; private set; }

    public EForkliftCarState? CurrentState => fsmSystem?.CurrentStateID;

    BrokenCarWorkSpace? workSpace;

    /// <summary>
    /// Looked up on each use, so animations follow a level change. The clamp lets a level beyond
    /// the list use the last model; the list itself must hold at least one.
    /// </summary>
    Node curModel => LevelModels[Math.Clamp(level, 0, LevelModels.Count - 1)];

    PathMover Mover => Node.Require<PathMover>();

    public int Level
    {
        set
        {
            level = value;
            LevelModels.ShowStage(value);
        }
    }

    public bool IsUnlock
    {
        get => isUnlock;
        set
        {
            isUnlock = value;
            Node.SetActive(value);
        }
    }

    /// <summary>Its speeds, which hold from now on, also if it is created later.</summary>
    public void Init(float moveSpeed, float workTime, float speedUp)
    {
        (speed, this.workTime) = (moveSpeed, workTime);
        // Comes after the speeds are stored, because it multiplies by them: a speed of 10 with a
        // factor of 1.5 drives at 15.
        OnSpeedUpChange(speedUp);
        // Removing the handler first keeps a repeated Init from subscribing twice.
        DisassembleManager.instance.SpeedUpChangeAction -= OnSpeedUpChange;
        DisassembleManager.instance.SpeedUpChangeAction += OnSpeedUpChange;
    }

    /// <summary>A loading countdown that is already running keeps its pace.</summary>
    public void OnSpeedUpChange(float speedUp)
    {
        this.speedUp = speedUp;
        Mover.Speed = speedUp * speed;
    }

    /// <summary>The guide holds the first forklift back until it lets it fetch the guide's wreck.</summary>
    public void HoldForGuide() => fsmSystem?.TransitionFSMState(EForkliftCarState.GuideIdle);

    protected override void OnStarted()
    {
        // The order of the indexes matters: wrecks go to the first storage with room and are
        // fetched from the last one that holds any. Indexes without a storage are skipped.
        foreach (var index in StorageIndexes)
        {
            if (DisassembleManager.instance.GetStorage(index) is { } storage)
                brokenStorages.Add(storage);
        }
        workSpace = DisassembleManager.instance.GetWorkSpace(WorkSpaceIndex);
        (LastArea, LastAreaIndex) = (EForkliftArea.Idle, Index);

        // Must be assigned before the State calls, which add to it, and started only after they
        // are all in.
        fsmSystem = new(this);
        State(EForkliftCarState.Idle, StartIdle, _ => ChooseWork(guided: false));
        State(
            EForkliftCarState.GetStoredCar,
            () => MoveToArea(EForkliftArea.Storage, CurNonemptyStorage!.Index, FetchStored)
        );
        State(
            EForkliftCarState.Out,
            () => MoveToArea(EForkliftArea.Trailer, Index, () => LoadAtTruck(workTime, guided: false))
        );
        // CurFreeStorage was picked before the drive to the truck, and this state is reached only
        // from there, so it is set here.
        State(
            EForkliftCarState.Storage,
            () => MoveToArea(EForkliftArea.Storage, CurFreeStorage!.Index, UnloadToStorage)
        );
        State(EForkliftCarState.Work, () => MoveToArea(EForkliftArea.Work, WorkSpaceIndex, PutOnWorkSpace));
        State(
            EForkliftCarState.Back,
            () => MoveToArea(EForkliftArea.Idle, Index, () => Switch(EForkliftCarState.Idle))
        );
        State(EForkliftCarState.GuideIdle, StartIdle, _ => ChooseWork(guided: true));
        State(
            EForkliftCarState.GuideOut,
            () => MoveToArea(EForkliftArea.Trailer, Index, () => LoadAtTruck(GuideLoadingSeconds, guided: true))
        );
        fsmSystem.StartSystem();
    }

    protected override void Update()
    {
        // A locked forklift is not updated, so it picks no new work while idle.
        if (isUnlock)
            fsmSystem?.UpdateSystem(Time.Delta);
    }

    protected override void OnDestroyed()
    {
        // The manager may be destroyed before the forklift, and then there is nothing to
        // unsubscribe from.
        if (DisassembleManager.GetInstance_().IsAlive())
            DisassembleManager.instance.SpeedUpChangeAction -= OnSpeedUpChange;
    }

    /// <summary>
    /// Only the idle states pass a check; the others rely on their callbacks to leave.
    /// </summary>
    void State(EForkliftCarState id, Action start, Action<float>? check = null) =>
        fsmSystem!.AddFSMState(new YardState<EForkliftCarState, ForkliftCar>(fsmSystem, id, start, check));

    void Switch(EForkliftCarState id) => fsmSystem?.TransitionFSMState(id);

    void StartIdle()
    {
        // Clearing the wreck and the storage here is what makes the ??= in ChooseWork pick new
        // ones in the next round.
        PlayBody(CarIdleAnim);
        (CurBrokenCar, CurFreeStorage) = (null, null);
        Node.LocalEulerAngles = IdleAngles;
    }

    void ChooseWork(bool guided)
    {
        // Stored wrecks go first when the workspace is free, which makes room in the storages
        // before another truck trip.
        if (!guided && workSpace is { } space && space.IsEmpty() && !IsStorageEmpty())
        {
            CurNonemptyStorage = brokenStorages.LastOrDefault(storage => !storage.IsEmpty());
            Switch(EForkliftCarState.GetStoredCar);
            return;
        }
        if (guided && !GuideStateManager.instance.GuideScene3FinishStep14_1_0)
            return;
        // Free storage is required even if the workspace is empty, because AfterTruck decides
        // between the two only after loading, when the workspace may be taken.
        if (HasFreeStorage() && TrailerCarManager.instance.HasBrokenCar())
        {
            CurFreeStorage ??= brokenStorages.First(storage => storage.IsUnlock && !storage.IsFilled());
            // The promise takes the wreck off the truck's stack, so no other forklift is sent for
            // it.
            CurBrokenCar ??= TrailerCarManager.instance.AllocateBrokenCar();
            if (CurBrokenCar is not null)
                Switch(guided ? EForkliftCarState.GuideOut : EForkliftCarState.Out);
        }
    }

    bool HasFreeStorage() => brokenStorages.Exists(storage => storage.IsUnlock && !storage.IsFilled());

    /// <summary>
    /// Also true for a forklift without storages, which therefore never starts GetStoredCar.
    /// </summary>
    bool IsStorageEmpty() => brokenStorages.TrueForAll(storage => storage.IsEmpty());

    /// <summary>
    /// From storage 2 to workspace 0 it looks up "Storage2ToWork0". The states need paths from Idle
    /// to Storage and Trailer, from Storage to Work and Idle, from Trailer to Work, Storage and
    /// Idle, and from Work to Idle. Without the path it logs an error and onEnd is not called.
    /// </summary>
    void MoveToArea(EForkliftArea area, int areaIndex, Action onEnd)
    {
        var name = $"{LastArea}{LastAreaIndex}To{area}{areaIndex}";
        (LastArea, LastAreaIndex) = (area, areaIndex);
        if (WaypointPath.Find(name) is not { } path)
        {
            Log.Error("没有找到路径" + name);
            return;
        }
        PlayBody(CarMoveAnim);
        // The callback of the last trip is still in the list and would run again on this arrival.
        Mover.Arrived.Clear();
        Mover.SetPath(path);
        Mover.Arrived.Add(() =>
        {
            PlayBody(CarIdleAnim);
            onEnd();
        });
    }

    void LoadAtTruck(float seconds, bool guided)
    {
        indicator = CountDownIndicator.Create(
            seconds,
            WorkIconPath,
            false,
            false,
            true,
            Node,
            IndicatorOffset,
            () => StartRoutine(Lift(LiftFromTruck, () => AfterTruck(guided)))
        );
        // With no indicator there is no countdown to wait for, so the lift starts at once.
        if (indicator is null)
            StartRoutine(Lift(LiftFromTruck, () => AfterTruck(guided)));
        else
            indicator.TimeScale = speedUp;
    }

    // A truck that left with the promised car leaves nothing to lift, and the forklift goes home.
    void LiftFromTruck()
    {
        if (!CurBrokenCar.IsAlive())
        {
            // Null tells AfterTruck that nothing was loaded.
            CurBrokenCar = null;
            return;
        }
        // Takes the wreck off the truck's own list; the truck leaves once that list is empty.
        TrailerCarManager.instance.CarryBrokenCar(CurBrokenCar);
        Hold(CurBrokenCar);
    }

    /// <summary>
    /// The workspace is checked here, after loading, because it may have filled or emptied during
    /// the drive. The guide's event is sent even if the truck had left.
    /// </summary>
    void AfterTruck(bool guided)
    {
        if (CurBrokenCar is null)
            Switch(EForkliftCarState.Back);
        else
            Switch(workSpace is { } space && space.IsEmpty() ? EForkliftCarState.Work : EForkliftCarState.Storage);
        if (guided)
            GameEventSystem.PushEventStatic(new GameEvent(GameEventType.ForkliftCarWorkEnd));
    }

    void FetchStored() =>
        StartRoutine(
            Lift(
                () =>
                {
                    // The storage may have nothing to give by the time the forklift arrives; null
                    // then sends it home.
                    CurBrokenCar = CurNonemptyStorage?.GetNextBrokenCar();
                    if (CurBrokenCar is { } car)
                        Hold(car);
                },
                () => Switch(CurBrokenCar is null ? EForkliftCarState.Back : EForkliftCarState.Work)
            )
        );

    void UnloadToStorage() =>
        StartRoutine(
            Lift(
                () =>
                {
                    if (CurBrokenCar.IsAlive())
                        CurFreeStorage?.AddBrokenCar(CurBrokenCar);
                    CurBrokenCar = null;
                },
                () => Switch(EForkliftCarState.Back)
            )
        );

    /// <summary>
    /// Hands the wreck over on arrival, without the fork's lift that the other stops play.
    /// </summary>
    void PutOnWorkSpace()
    {
        if (CurBrokenCar.IsAlive())
            workSpace?.AddBrokenCar(CurBrokenCar);
        CurBrokenCar = null;
        Switch(EForkliftCarState.Back);
    }

    /// <summary>
    /// Runs atTop between the two halves, after 0.8 seconds, and onFinish at the end. The callers
    /// depend on that order, as onFinish chooses the next state by the CurBrokenCar that atTop has
    /// set.
    /// </summary>
    IEnumerator<Wait> Lift(Action atTop, Action onFinish)
    {
        PlayFork(CarWorkUpAnim);
        yield return Wait.Seconds(LiftSeconds);
        atTop();
        PlayFork(CarWorkDownAnim);
        yield return Wait.Seconds(LiftSeconds);
        onFinish();
    }

    void Hold(BrokenCar car)
    {
        // Without a hold point the wreck hangs on the model itself. Reparenting also takes it out
        // of the truck, whose node is destroyed after it drives out.
        car.Node.SetParent(curModel.Find(HoldPath) ?? curModel, keepWorldPose: false);
        (car.Node.LocalPosition, car.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    void PlayBody(string state) => Play(curModel.Get<Animator>(), state);

    void PlayFork(string state) => Play(curModel.Find(CarPointPath)?.Get<Animator>(), state);

    static void Play(Animator? animator, string state)
    {
        // A model without the animator or the state just skips the animation; the work goes on.
        if (animator is not null && animator.HasState(state))
            animator.Play(state);
    }
}
