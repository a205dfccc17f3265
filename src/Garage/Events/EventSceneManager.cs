using Garage.Collection.Skins;
using Garage.Core;
using Garage.Core.StateMachines;
using Garage.Events.Rewards;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Platform.Analytics;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Events;

/// <summary>
/// The weekly event. The first opens as soon as the player reaches the second garage and runs until midnight four days
/// later; from then on one opens on that weekday every week. Only the dates are saved: everything else follows from them.
/// </summary>
public sealed class EventSceneManager : BaseManager<EventSceneManager>
{
    public const long UndefinedTicksValue = -1;
    public const long TotalSecondsPerDay = 86400;

    const int FirstEventDays = 4;
    const int SceneThatLaunches = 2;

    FSMSystem m_Fsm = null!;
    IntPersistentProperty dayOfWeek = null!;

    /// <summary>In days.</summary>
    public float duration { get; init; } = 3;
    public float interval { get; init; } = 7;

    /// <summary>How many days ahead the countdown to an event appears.</summary>
    public int timingThreshold { get; init; } = 2;
    public Template? timingPrefab { get; init; }
    public int m_CurrentSceneSerial { get; init; } = 100;

    /// <summary>In ascending order; the last is the outfit, which <see cref="substitute"/> replaces once none is left.</summary>
    public IReadOnlyList<EventSceneRewardConfig> rewardConfigs { get; init; } = [];
    public EventSceneRewardConfig? substitute { get; init; }

    public EventSceneRewards Rewards => field ??= new(rewardConfigs, substitute);

    /// <summary>An <see cref="EventSceneState"/>.</summary>
    public IntObservableProperty State { get; private set; } = null!;

    /// <summary>Set only while the next event is awaited.</summary>
    public LongPersistentProperty EventStartDateTicks { get; private set; } = null!;

    /// <summary>Set only while an event runs.</summary>
    public LongPersistentProperty EventEndDateTicks { get; private set; } = null!;
    public BoolPersistentProperty FirstEventOver { get; private set; } = null!;

    /// <summary>The event garage starts from nothing the next time it is entered.</summary>
    public BoolPersistentProperty ClearDataNeeded { get; private set; } = null!;
    public IntPersistentProperty CarLevel { get; private set; } = null!;
    public IntPersistentProperty m_PrevScene { get; private set; } = null!;
    public bool EventActive { get; internal set; }
    public DateTime EventStartDateTime { get; internal set; }
    public DateTime EventEndDateTime { get; internal set; }

    /// <summary>The weekday of the first event, from Sunday 0.</summary>
    public int DayOfWeek
    {
        get => dayOfWeek.Value;
        set => dayOfWeek.Value = value;
    }

    /// <summary>The values that a new event could be given back, on this manager's node.</summary>
    public EventSceneDataReset? DataReset => field ??= Get<EventSceneDataReset>();

    public EventSceneTiming? Timing { get; private set; }
    public bool TimingVisible => Timing.IsAlive() && Timing.ActiveSelf;
    public int UncollectedFlags => Rewards.UncollectedFlags;

    bool m_SceneLoadComplete { get; set; }
    long StoredTicks => EventEndDateTicks.Value > 0 ? EventEndDateTicks.Value : EventStartDateTicks.Value;
    bool HasStoredDatePassed => StoredTicks >= 0 && Time.Now.Ticks >= StoredTicks;
    int WholeInterval => (int)MathF.Floor(interval);

    protected override void Initialize()
    {
        base.Initialize();
        GameConfig.instance.onPrepareToLoadScene += OnScenePrepareToLoad;
        GameConfig.instance.onSceneLoadComplete += OnSceneLoadComplete;
        dayOfWeek = new("EventSceneDayOfWeek");
        CarLevel = new("EventSceneCarLevel");
        m_PrevScene = new("EventScenePrevScene");
        FirstEventOver = new("EventSceneFistEventOver");
        ClearDataNeeded = new("EventSceneClearDataNeeded");
        State = new(0, GameConstant.EventScene_State_ObserverKey, true);
        EventStartDateTicks = new("EventStartDateTicks", UndefinedTicksValue);
        EventEndDateTicks = new("EventEndDateTicks", UndefinedTicksValue);
        InitFsm();
        Rewards.InitRewardModule(m_CurrentSceneSerial);
        Rewards.Changed += OnEarningsRose;
        SetClearDataNeeded(ClearDataNeeded.Value);
        if (!IsEventActive())
            DefaultLaunchScene();
        GameConfig.instance.onSceneLevelChanged += OnSceneLevelChanged;
        LaunchEventSceneIfConditionSatisfied();
    }

    protected override void Update() => m_Fsm.UpdateSystem();

    // The schedule keeps running while another window has the focus, as the garage does: a countdown in plain view must
    // not stop. On the focus's return it is rebuilt only if a stored date has passed meanwhile.
    protected override void OnFocus(bool focused)
    {
        if (!focused || HasNotBeenLaunched() || !HasStoredDatePassed)
            return;

        InitFsm();
        SetClearDataNeeded(ClearDataNeeded.Value);
        if (!IsInEventScene())
            CheckClaimStatusOfRewards();
        else if (!IsEventActive())
        {
            OpenRewardPanel();
            ClearData();
        }
    }

    /// <summary>Starts the first event now.</summary>
    public void EventFirstLaunch()
    {
        var hadSchedule = !HasNotBeenLaunched();
        RunUntil(Time.Now.Date.AddDays(FirstEventDays));
        DayOfWeek = (int)Time.Now.DayOfWeek;
        if (hadSchedule)
            InitFsm();
    }

    public bool HasNotBeenLaunched() =>
        EventStartDateTicks.Value == UndefinedTicksValue && EventEndDateTicks.Value == UndefinedTicksValue;

    public bool IsEventActive() => State.Value == (int)EventSceneState.EventActive;

    public bool IsEventStart() => IsEventActive();

    public bool IsInEventScene() => GameConfig.instance.IsEvent;

    public bool IsEventScene() => IsInEventScene();

    public void SetUpEventSceneState(int state) => State.Value = state;

    public void ClearData()
    {
        SetClearDataNeeded(true);
        GameConfig.instance.ClearActivityStoreData.Value = true;
    }

    public int GetEventRemainingSec()
    {
        if (IsEventActive())
            return EventEndDateTicks.Value < 0
                ? 0
                : (int)Math.Floor((new DateTime(EventEndDateTicks.Value) - Time.Now).TotalSeconds);
        Log.Error("Event Scene not active .................... ");
        return 0;
    }

    public string GetRemainingTimeStr()
    {
        var left = TimeSpan.FromSeconds(GetEventRemainingSec());
        return $"{left.Days}d{left.Hours}h";
    }

    /// <summary>The first midnight of the event's weekday, from the given day on.</summary>
    public DateTime GetEventActiveDate(DateTime date)
    {
        var offset = DayOfWeek - (int)date.DayOfWeek;
        if (offset < 0)
            offset += WholeInterval;
        return date.AddDays(interval - WholeInterval + offset).Date;
    }

    /// <summary>When the latest event began.</summary>
    public DateTime GetEventActiveDate()
    {
        if (!FirstEventOver.Value)
            return GetEventEndDate().AddDays(-FirstEventDays);
        var next = GetEventActiveDate(Time.Now);
        return next > Time.Now ? next.AddDays(-WholeInterval) : next;
    }

    public DateTime GetEventEndDate() =>
        FirstEventOver.Value ? GetEventActiveDate().AddDays(duration) : new DateTime(EventEndDateTicks.Value);

    public DateTime GetNextEventActiveDate() =>
        Time.Now > GetEventActiveDate() ? GetEventActiveDate(GetEventEndDate()) : GetEventActiveDate();

    /// <summary>A save that was left in the event garage starts in the garage that the player came from.</summary>
    public void DefaultLaunchScene()
    {
        if (IsInEventScene())
            GameConfig.instance.SetLaunchScene(ReturnScene);
    }

    int ReturnScene =>
        GameConfig.instance.SceneExist(m_PrevScene.Value) && !GameConfig.instance.IsEventScene(m_PrevScene.Value)
            ? m_PrevScene.Value
            : GameConfig.FirstSceneSerial;

    /// <summary>Shows the countdown as soon as there is a HUD to put it on.</summary>
    public void ShowTiming(float sec, bool eventActive) =>
        StartRoutine(ShowTimingWhenLoaded(Time.Real + sec, eventActive));

    public void UpdateTiming(int sec, bool eventActive)
    {
        if (!Timing.IsAlive())
            return;
        Timing.UpdateTime(Math.Max(0, sec), eventActive);
        if (eventActive)
            Timing.ShowRedDot(UncollectedFlags > 0);
    }

    public void TimingActive(bool active)
    {
        if (Timing.IsAlive())
            Timing.Active(active);
    }

    public void OpenRewardPanel() => StartRoutine(OpenRewardPanelWhenLoaded());

    /// <summary>The reward panel's switch: into a running event from a garage, or out of one that is over.</summary>
    public void SwitchScene()
    {
        if (IsInEventScene())
        {
            if (!IsEventActive())
                LeaveEventScene();
            return;
        }
        ClearProfitAndCollectionNeeded();
        SwitchToEventScene();
        VaRuvadorur.LogEvent("RewardPanel", "Go");
    }

    public void SwitchToEventScene()
    {
        m_PrevScene.Value = GameConfig.instance.CurrentSceneSerial;
        RebirthManager.instance.ChangeScene(m_CurrentSceneSerial);
    }

    /// <summary>Back to the garage that the player came from, or the first one when the way in was the map.</summary>
    public void LeaveEventScene() => RebirthManager.instance.ChangeScene(ReturnScene);

    /// <summary>Forgets a finished event's purse, earnings and claims, once its data must be cleared.</summary>
    public void ClearProfitAndCollectionNeeded()
    {
        if (ClearDataNeeded.Value)
            Rewards.Reset();
    }

    /// <summary>Claims a reached reward once, refreshes the panel, and then pays it.</summary>
    public bool CollectReward(int rewardSerial)
    {
        if (!Rewards.Claim(rewardSerial))
            return false;
        RefreshRewardPanel();
        VaRuvadorur.LogEvent("Reward", "Received", $"Reward{rewardSerial + 1}");
        if (Timing.IsAlive())
            Timing.ShowRedDot(UncollectedFlags > 0);
        return true;
    }

    /// <summary>Lets the player claim what a finished event still owes, or else forgets that event.</summary>
    public void CheckClaimStatusOfRewards()
    {
        if (!ClearDataNeeded.Value)
            return;
        if (Rewards.CanCollectReward())
            OpenRewardPanel();
        else
            ClearProfitAndCollectionNeeded();
    }

    internal void RunUntil(DateTime end)
    {
        EventStartDateTicks.Value = UndefinedTicksValue;
        EventEndDateTicks.Value = end.Ticks;
    }

    internal void WaitUntil(DateTime start)
    {
        EventEndDateTicks.Value = UndefinedTicksValue;
        EventStartDateTicks.Value = start.Ticks;
    }

    /// <summary>Brings the stored dates up to the present, and says whether an event is running.</summary>
    internal bool Reconcile()
    {
        if (EventEndDateTicks.Value > 0)
            EventStartDateTicks.Value = UndefinedTicksValue;
        if (!HasStoredDatePassed)
            return EventEndDateTicks.Value > 0;

        FirstEventOver.Value = true;
        var isRunning = Time.Now > GetEventActiveDate() && Time.Now < GetEventEndDate();
        if (isRunning)
            RunUntil(GetEventEndDate());
        else
            WaitUntil(GetNextEventActiveDate());
        DefaultLaunchScene();
        ClearData();
        return isRunning;
    }

    void InitFsm()
    {
        m_Fsm = new FSMSystem(this);
        m_Fsm.AddFSMSate(new FSMEventSceneFirstLaunchState(m_Fsm));
        m_Fsm.AddFSMSate(new FSMEventSceneInitState(m_Fsm));
        m_Fsm.AddFSMSate(new FSMEventSceneWaitingState(m_Fsm));
        m_Fsm.AddFSMSate(new FSMEventSceneStartState(m_Fsm));
        m_Fsm.AddFSMSate(new FSMEventSceneEndState(m_Fsm));
        m_Fsm.Run();
    }

    void SetClearDataNeeded(bool needed)
    {
        ClearDataNeeded.Value = needed;
        GameConfig.instance.ClearData(needed);
    }

    void OnSceneLevelChanged(int level) => LaunchEventSceneIfConditionSatisfied();

    void LaunchEventSceneIfConditionSatisfied()
    {
        var scenes = GameConfig.instance;
        if (HasNotBeenLaunched() && scenes.SceneExist(SceneThatLaunches) && scenes.GetSceneLevel(SceneThatLaunches) > 0)
            EventFirstLaunch();
    }

    // The serial is the scene being left; the purse is taken up again whichever scene comes next.
    void OnScenePrepareToLoad(int sceneSerial)
    {
        m_SceneLoadComplete = false;
        if (Timing.IsAlive())
            Timing.Node.Destroy();
        Timing = null;
        Rewards.AddEventSceneCoinObserver();
    }

    void OnSceneLoadComplete()
    {
        m_SceneLoadComplete = true;
        if (IsInEventScene())
        {
            // Also when the way in was the map, which passes no reward panel: a new event starts from nothing.
            ClearProfitAndCollectionNeeded();
            SetClearDataNeeded(false);
        }
        else
            CheckClaimStatusOfRewards();
        // After any wipe, which forgets the outfit chosen for the event that is over.
        Rewards.UpdateSkinReward(Stage.Find<SkinManager>());
        (m_Fsm.GetCurrentState() as FSMEventSceneCountdownState)?.ShowTimingAgain();
    }

    void OnEarningsRose()
    {
        RefreshRewardPanel();
        if (Timing.IsAlive() && IsEventActive())
            Timing.ShowRedDot(UncollectedFlags > 0);
    }

    void RefreshRewardPanel()
    {
        if (Panel.GetExist<EventSceneRewardPanel>(GameConstant.Panel_EventSceneReward) is { } panel)
            SetUpPanel(panel);
    }

    void SetUpPanel(EventSceneRewardPanel panel) =>
        panel.Setup(
            Rewards.Configs,
            Rewards.GetCollectData(),
            Rewards.EventSceneTotalCoin,
            IsInEventScene(),
            IsEventActive(),
            Rewards.m_Skin,
            SwitchScene
        );

    IEnumerator<Wait> ShowTimingWhenLoaded(double endsAt, bool eventActive)
    {
        yield return Wait.Until(() => m_SceneLoadComplete);
        if (timingPrefab is null || Stage.Find<PanelController>() is not { } panels)
            yield break;
        if (!Timing.IsAlive())
        {
            Timing = timingPrefab.Instantiate(panels.rootTransform).Get<EventSceneTiming>()!;
            Timing.Btn.Clicked.Add(TimingClick);
            Timing.Node.SiblingIndex = 0;
        }
        Timing.Active(true);
        Timing.SetUp((int)Math.Max(0, endsAt - Time.Real), eventActive, UncollectedFlags > 0);
    }

    IEnumerator<Wait> OpenRewardPanelWhenLoaded()
    {
        yield return Wait.Until(() => PanelController.GetInstance_().IsAlive());
        var panel =
            Panel.GetExist<EventSceneRewardPanel>(GameConstant.Panel_EventSceneReward)
            ?? Panel.Open<EventSceneRewardPanel>(GameConstant.Panel_EventSceneReward);
        if (panel is null)
            yield break;
        panel.onCollected = OnRewardCollected;
        SetUpPanel(panel);
    }

    void OnRewardCollected(int rewardSerial) => CollectReward(rewardSerial);

    void TimingClick()
    {
        if (!GuideStateManager.IsFirstTutorialOver)
            return;
        VaRuvadorur.LogEvent("RewardPanel", "Ask");
        OpenRewardPanel();
    }
}
