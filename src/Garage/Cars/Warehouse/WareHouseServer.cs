/*
 * Runs one yard worker as a state machine whose states are YardState objects made from the methods
 * here. Normally CheckForWork gets a work point, WalkToWork goes there and runs the countdown,
 * TakePart puts the part in the hand, WalkToMachine delivers it and WalkHome leads back to Idle.
 * After the search, each step starts the next from an arrival or countdown callback, not from
 * Update. The guide enters through SetFSMState and shares the Machine state, so a guided worker
 * then also walks home and turns idle. CurWorkSpace, WorkPoint and brokenCatIndex are set from
 * outside and only read here.
 */
using Garage.Cars.Staff;
using Garage.Core.Messaging;
using Garage.Core.StateMachines;
using Garage.Engine.Animation;
using Garage.Tutorial;
using Garage.UI.Indicators;

namespace Garage.Cars.Warehouse;

/// <summary>
/// Idle, Work, Machine and Back follow each other in a circle. The two guide states have no way out
/// of their own: they last until SetFSMState is called again.
/// </summary>
public enum EWHServerState
{
    Idle = 0,
    Work = 1,
    Machine = 2,
    Back = 3,
    GuideIdle = 4,
    GuideWork = 5,
}

/// <summary>The states by which the dismantling guide moves the workers.</summary>
public enum EWHServerGuideState
{
    Idle = 0,
    Work = 1,
    Machine = 2,
}

/// <summary>Where the work bubble of one work point floats, so that the wreck does not hide it.</summary>
public sealed record WareHouseServerIndicator(
    int brokenCatIndex,
    int index,
    Vector3 offest,
    Vector3 rotation = default,
    Vector3 iconRotation = default
);

/// <summary>
/// A worker of the dismantling yard: given a work point, it walks there, works one part loose under a countdown, carries
/// it to the parts machine, drops it in and walks home.
/// </summary>
public sealed class WareHouseServer : Component, IAnimationEventListener
{
    public const string AttackEvent = "Attack";

    const float CheckSeconds = 1;
    const float GuideWorkSeconds = 3;
    const float GuideStagger = 0.6f;
    const float AnimWorkTime = 20;
    const string WorkIconPath = "UI/Bubbles/icon_7";

    FSMSystem<EWHServerState, WareHouseServer>? fsmSystem;
    float checkTimer;
    /// <summary>
    /// True from the arrival at the work point until the countdown ends, so the walk there does not
    /// count towards WorkingTime.
    /// </summary>
    bool working;
    float moveSpeed = 15;
    float speedUp = 1;
    float workSpeedUp = 1;
    float serverTime = 1;
    int level;
    bool isUnlock;

    /// <summary>Where a part hangs while it is carried.</summary>
    public required Node HandPoint { get; init; }

    /// <summary>The point of the parts machine where parts are dropped.</summary>
    public required Node 放置零件点 { get; init; }

    /// <summary>For each level of the work-time item, the names of the work clips from which a worker picks.</summary>
    public required IReadOnlyList<IReadOnlyList<string>> LevelWorkAnims { get; init; }

    /// <summary>One model for each level of the work-time item.</summary>
    public required IReadOnlyList<Node> LevelModels { get; init; }

    public IReadOnlyList<WareHouseServerIndicator> indicators { get; init; } = [];
    public Vector3 IndicatorOffset { get; init; } = new(0, 5, 0);

    /// <summary>In the guide, the workers set off for the machine one after another, this many steps apart.</summary>
    public int wareIndex { get; init; }

    public string IdleAnimName { get; init; } = "Idle";
    public string WalkAnimName { get; init; } = "Walk";
    public string HoldAnimName { get; init; } = "HoldTheTyre";
    public string GuideIdleName { get; init; } = "HoldTheTyre_IDLE";
    public float BaseAnimMoveSpeed { get; init; } = 1.2f;
    public float BaseAnimWorkSpeed { get; init; } = 1.2f;

    public Vector3 OriginPos { get; private set; }
    public BrokenCarWorkSpace? CurWorkSpace { get; set; }
    public Node? WorkPoint { get; set; }
    public int brokenCatIndex { get; set; }
    public Node? Part { get; private set; }
    /// <summary>
    /// Seconds spent on the work under way, in plain frame time without workSpeedUp; back to 0 when
    /// the part is loose. The guide's work does not count here.
    /// </summary>
    public float WorkingTime { get; private set; }
    public CountDownIndicator? indicator { get; private set; }

    public EWHServerState? CurrentState => fsmSystem?.CurrentStateID;

    public float WalkSpeed => speedUp * BaseAnimMoveSpeed;
    /// <summary>
    /// Fits the clip's pace to the length of the work: with the default base of 1.2, a serverTime
    /// of 20 gives 1.2, a serverTime of 10 gives 2.4, and a workSpeedUp of 2 doubles either.
    /// serverTime is the divisor, so it has to stay above zero.
    /// </summary>
    public float WorkSpeed => BaseAnimWorkSpeed * AnimWorkTime * workSpeedUp / serverTime;

    NavMove navMove => Node.Require<NavMove>();

    /// <summary>
    /// Looked up once and kept when found. While there is none, each access searches and logs
    /// again, and PlayAnim does nothing.
    /// </summary>
    Animator? Animator => field ??= Node.Get<Animator>() ?? Missing();

    public float SpeedUp
    {
        set
        {
            speedUp = value;
            navMove.ChangeSpeedMul(value);
        }
    }

    /// <summary>A work under way keeps its pace; the next one takes this.</summary>
    public float WorkSpeedUp
    {
        set => workSpeedUp = value;
    }

    /// <summary>
    /// Read when a countdown is created and when a work clip starts, so a change reaches the next
    /// work and not the one under way.
    /// </summary>
    public float ServerTime
    {
        set => serverTime = value;
    }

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

    /// <summary>Its pace, which holds from now on, also if it is created later.</summary>
    public void Init(float moveSpeed, float workTime, float speedUp, float workSpeedUp)
    {
        (this.moveSpeed, serverTime, this.speedUp, this.workSpeedUp) = (moveSpeed, workTime, speedUp, workSpeedUp);
        navMove.ChangeSpeed(moveSpeed);
        navMove.ChangeSpeedMul(speedUp);
    }

    public void SetFSMState(EWHServerGuideState state)
    {
        // An unknown guide state maps to null and leaves the worker as it is, as does a call
        // before OnStarted has built the machine.
        EWHServerState? target = state switch
        {
            EWHServerGuideState.Idle => EWHServerState.GuideIdle,
            EWHServerGuideState.Work => EWHServerState.GuideWork,
            EWHServerGuideState.Machine => EWHServerState.Machine,
            _ => null,
        };
        if (target is { } id)
            fsmSystem?.TransitionFSMState(id);
    }

    public void OnAnimationEvent(string name)
    {
        // Raised by the playing clip, so the wreck is knocked in time with the worker's movement;
        // without a workspace the blow does nothing.
        if (name == AttackEvent)
            CurWorkSpace?.KonckCar();
    }

    protected override void OnStarted()
    {
        // Taken before any walk can begin, because WalkHome uses this spot as its goal.
        OriginPos = Node.Position;
        fsmSystem = new(this);
        State(EWHServerState.Idle, StartIdle, CheckForWork);
        State(EWHServerState.Work, WalkToWork, _ => WorkingTime += working ? Time.Delta : 0);
        // A routine, since this state may have to wait before it walks; GuideWork is one for the
        // same reason.
        State(EWHServerState.Machine, () => StartRoutine(WalkToMachine()));
        State(EWHServerState.Back, WalkHome);
        State(EWHServerState.GuideIdle, StandAtWorkPoint);
        State(EWHServerState.GuideWork, () => StartRoutine(GuideWork()));
        fsmSystem.StartSystem();
    }

    protected override void Update()
    {
        // A locked worker gets no state checks, so it never looks for work.
        if (isUnlock)
            fsmSystem?.UpdateSystem(Time.Delta);
    }

    void State(EWHServerState id, Action start, Action<float>? check = null) =>
        fsmSystem!.AddFSMState(new YardState<EWHServerState, WareHouseServer>(fsmSystem, id, start, check));

    void Switch(EWHServerState id) => fsmSystem?.TransitionFSMState(id);

    void StartIdle()
    {
        PlayAnim(IdleAnimName, 1);
        // The random start keeps workers that turn idle together from all asking the yard in the
        // same frame.
        checkTimer = Rng.Value;
    }

    void CheckForWork(float deltaTime)
    {
        checkTimer += deltaTime;
        if (checkTimer <= CheckSeconds)
            return;
        // Reset before the yard is asked, so a refused worker waits another full second instead of
        // asking each frame.
        checkTimer = 0;
        var yard = DisassembleManager.instance;
        // AlocateWorkSpace comes last because it acts for this worker: no place is requested while
        // there is none free or the boxes are full.
        if (yard.HasFreeWorkingSpace() && !WareHouseManager.instance.IsBoxesFilled() && yard.AlocateWorkSpace(this))
            Switch(EWHServerState.Work);
    }

    void WalkToWork()
    {
        PlayAnim(WalkAnimName, WalkSpeed);
        // Without a point there is nothing to walk to, and going Back brings the worker through
        // home to Idle, where it searches again.
        if (WorkPoint is not { } point)
        {
            Switch(EWHServerState.Back);
            return;
        }
        navMove.SetDestination(
            point.Position,
            () =>
            {
                PlayAnim(IdleAnimName, 1);
                Node.Rotation = point.Rotation;
                working = true;
                // Runs after TakePart, so the part is already in the hand when Machine starts.
                Work(() =>
                {
                    (working, WorkingTime) = (false, 0);
                    Switch(EWHServerState.Machine);
                });
            }
        );
    }

    void Work(Action onFinish)
    {
        PlayWork();
        var (offset, angles, iconAngles) = BubblePlace();
        indicator = CountDownIndicator.Create(
            serverTime,
            WorkIconPath,
            false,
            false,
            true,
            Node,
            offset,
            () =>
            {
                // The part is taken before onFinish switches state, and indicator is cleared first
                // too, so the next state does not see a finished countdown.
                TakePart();
                PlayAnim(IdleAnimName, 1);
                indicator = null;
                onFinish();
            },
            angles,
            iconAngles
        );
        // Set once, here, which is why a later WorkSpeedUp leaves this countdown alone.
        if (indicator is not null)
            indicator.TimeScale = workSpeedUp;
    }

    IEnumerator<Wait> GuideWork()
    {
        // The countdown and the wait share GuideWorkSeconds and so end together, whatever
        // serverTime is. The routine then only reports the end by an event; the guide has to order
        // the walk to the machine.
        PlayWork();
        CountDownIndicator.Create(GuideWorkSeconds, WorkIconPath, false, false, true, Node, IndicatorOffset, null);
        yield return Wait.Seconds(GuideWorkSeconds);
        TakePart();
        PlayAnim(GuideIdleName, 1);
        GameEventSystem.PushEventStatic(new GameEvent(GameEventType.WHServerGuideWorkEnd));
    }

    void TakePart()
    {
        // May be null when there is no workspace or it gives no part; the work point is handed
        // back in either case, so that it does not stay taken.
        Part = CurWorkSpace?.GetCarPart();
        if (Part is { } part)
        {
            part.SetParent(HandPoint, keepWorldPose: false);
            (part.LocalPosition, part.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        CurWorkSpace?.ReturnPoint(WorkPoint);
    }

    IEnumerator<Wait> WalkToMachine()
    {
        // Only during the guide do the workers leave in turn: wareIndex 0 at once, 1 after 0.6
        // seconds, 2 after 1.2. Afterwards the wait is a single frame.
        yield return GuideStateManager.instance.GuideScene3InComplete.Value
            ? Wait.Frame
            : Wait.Seconds(wareIndex * GuideStagger);
        PlayAnim(HoldAnimName, WalkSpeed);
        navMove.SetDestination(
            放置零件点.Position,
            () =>
            {
                GameEventSystem.PushEventStatic(new GameEvent(GameEventType.WHServerArriveMachine));
                // The carried node ends here; from now on the part exists only as what AddPart
                // records.
                Part?.Destroy();
                Part = null;
                WareHouseManager.instance.AddPart();
                Switch(EWHServerState.Back);
            }
        );
    }

    void WalkHome()
    {
        PlayAnim(WalkAnimName, WalkSpeed);
        navMove.SetDestination(
            OriginPos,
            () =>
            {
                PlayAnim(IdleAnimName, 1);
                Switch(EWHServerState.Idle);
            }
        );
    }

    void StandAtWorkPoint()
    {
        if (WorkPoint is not { } point)
            return;
        // The agent is off while the node jumps, so that it does not steer against the new
        // position, and must be on again for the next SetDestination.
        navMove.Agent.Enabled = false;
        (Node.Position, Node.Rotation) = (point.Position, point.Rotation);
        navMove.Agent.Enabled = true;
        PlayAnim(IdleAnimName, 1);
    }

    // A level past the clips that the scene gives is played with the last level's.
    void PlayWork()
    {
        // Has to come before the clamp, which throws when its upper bound is -1.
        if (LevelWorkAnims.Count == 0)
            return;
        var clips = LevelWorkAnims[Math.Clamp(level, 0, LevelWorkAnims.Count - 1)];
        if (clips.Count > 0)
            PlayAnim(clips[Rng.Range(0, clips.Count)], WorkSpeed);
    }

    (Vector3 Offset, Vector3 Angles, Vector3 IconAngles) BubblePlace()
    {
        if (WorkPoint is { } point)
        {
            // The first entry that fits wins, so order matters. An entry fits when its wreck index
            // is equal and its number occurs anywhere in the point's name; otherwise the general
            // IndicatorOffset is used.
            foreach (var place in indicators)
            {
                if (
                    place.brokenCatIndex == brokenCatIndex
                    && point.Name.Contains($"{place.index}", StringComparison.Ordinal)
                )
                    return (place.offest, place.rotation, place.iconRotation);
            }
        }
        return (IndicatorOffset, Vector3.Zero, Vector3.Zero);
    }

    void PlayAnim(string name, float speed)
    {
        if (Animator is not { } animator)
            return;
        animator.Speed = speed;
        animator.Play(name);
    }

    Animator? Missing()
    {
        Log.Error("拆车员工没有Animator组件");
        return null;
    }
}
