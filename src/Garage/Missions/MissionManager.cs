/*
 * Loads a garage's missions, keeps the active few, and passes game events on to their goals.
 * InitData builds the models, FetchActiveMission selects from them, and RefreshIcon tests the
 * selection and tells the HUD and the listeners of Refreshed. The Record methods feed the coin
 * total or the counters of active missions, and Claim pays, marks the mission and selects again.
 * Since activeMissions is a stored selection, it has to be fetched again after a claim or a
 * reload.
 */
using Garage.Ads;
using Garage.Core;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Missions;

/// <summary>The missions of a garage. The three lowest that have not been claimed are active, and only those count progress.</summary>
public sealed class MissionManager : Singleton<MissionManager>
{
    const float IconDelay = 0.2f;

    ILookup<int, MissionModel> m_MissionDict = null!;

    public int numberOfMissionRuns { get; init; } = 3;

    /// <summary>Coins earned since the first tutorial, in all garages.</summary>
    public DoublePersistentProperty mRecordCoin => field ??= new("RecordCoin");
    public List<MissionModel> missions { get; private set; } = [];
    public List<MissionModel> activeMissions { get; private set; } = [];
    public BoolObservableProperty iconCanComplete { get; } = new(false);

    /// <summary>Raised whenever the active missions or their progress may have changed.</summary>
    public Signal Refreshed { get; } = new();

    protected override void OnCreated()
    {
        // The selection reads the missions list, so the data must be loaded first.
        InitData();
        FetchActiveMission();
        GameDataManager.instance.onUpgrade += _ => RefreshIcon();
    }

    protected override void OnStarted() => RefreshIcon();

    public void InitData()
    {
        var table = GameDataManager.instance.Scenes1MissionConfig;
        var sceneName = GameConfig.instance.CurrentSceneName;
        m_MissionDict = Enumerable
            .Range(0, table.DataCount)
            .Select(row => new MissionModel(table, row, sceneName))
            .ToLookup(mission => mission.type);
        // The list comes out grouped by type, not in table order; FetchActiveMission does its own
        // sorting by id.
        missions = [.. m_MissionDict.SelectMany(ofType => ofType)];
    }

    /// <summary>
    /// A type with no missions gives an empty list, because a lookup returns an empty sequence for
    /// an unknown key.
    /// </summary>
    public List<MissionModel> GetMissions(int type) => [.. m_MissionDict[type]];

    /// <summary>
    /// With ids 1 to 5 and 2 already claimed, a limit of three selects 1, 3 and 4. A new list is
    /// assigned each time, so a reference to the earlier one goes stale.
    /// </summary>
    public void FetchActiveMission() =>
        activeMissions = [
            .. missions.Where(mission => !mission.IsComplete).OrderBy(mission => mission.id).Take(numberOfMissionRuns),
        ];

    public bool ConditionSatisfy(MissionModel model) => model.Goal.IsMet;

    public int GetStatus(MissionModel model) => model.Goal.Status;

    public string GetMissionDescription(MissionModel model) => model.Goal.Describe();

    /// <summary>Brings the HUD's mission button up to date.</summary>
    public void RefreshIcon()
    {
        var canComplete = false;
        foreach (var mission in activeMissions)
        {
            // The loop must not stop at the first fulfilled mission, since each active one also
            // has to be marked as shown.
            canComplete |= ConditionSatisfy(mission);
            mission.SetShown();
        }
        iconCanComplete.Value = canComplete;
        Refreshed.Raise();

        // The button is set only while a home page is alive; iconCanComplete and Refreshed carry
        // the state in any case.
        if (HomePage.instance.IsAlive())
            HomePage.instance.SetMissionBtnState(canComplete);
    }

    public void CheckComplete() => RefreshIcon();

    public IEnumerator<Wait> RefreshIconDelay()
    {
        yield return Wait.RealSeconds(IconDelay);
        RefreshIcon();
    }

    public void DisplayMissionPanel()
    {
        Panel.Open<TaskPanel>(GameConstant.Panel_Mission)?.Setup(this);
        RefreshIcon();
    }

    /// <summary>Pays a fulfilled mission and lets the next one move up.</summary>
    public bool Claim(MissionModel model)
    {
        if (model.IsComplete)
            return false;
        if (!ConditionSatisfy(model))
        {
            Log.Error("无法完成任务却点击了完成按钮, 这不应该发生");
            return false;
        }
        // The reward is paid while the mission is still active, and this call already refreshes
        // once. Only after SetComplete can the new selection drop the mission, so the second
        // refresh is the one that shows its successor.
        OnMissionCompletePanelClose(model);
        model.SetComplete();
        FetchActiveMission();
        RefreshIcon();
        VaRuvadorur.LogEvent("Mission", "Statistics", "GetReward");
        return true;
    }

    /// <summary>
    /// Pays without looking at the goal or the claim state; those checks are made in Claim. Any
    /// reward type other than CoinReward is paid in diamonds.
    /// </summary>
    public void OnMissionCompletePanelClose(MissionModel model)
    {
        if (model.rewardType == MissionModel.CoinReward)
            GetCoins(model.reward);
        else
            GetDiamonds(model.reward);
        RefreshIcon();
    }

    public void GetCoins(double reward) => Payout.Coins(reward);

    public void GetDiamonds(double reward) => Payout.Diamonds(reward, perIcon: 1);

    public void RecordCion(double value)
    {
        if (!GuideStateManager.IsFirstTutorialOver)
            return;
        mRecordCoin.Value += value;
        RefreshIcon();
    }

    /// <summary>
    /// Doesn't refresh the icon, so the new count reaches the HUD with the next RefreshIcon.
    /// </summary>
    public void RecordAdvMission(int buffType) => Count(MissionType.WatchAdv, buffType);

    public void RecordCardBoxOpenCount() => CountAndRefresh(MissionType.CardBoxOpen);

    public void RecordOtherBusinessGainCount() => CountAndRefresh(MissionType.OtherBusiness);

    /// <param name="code">0 a repair, 1 a wash, 2 a spray, 3 a modification, 4 a customer who had three services or more.</param>
    public void RecordCarServiceCount(int code) => CountAndRefresh(MissionType.CarService, code);

    void CountAndRefresh(MissionType type, int data = 0)
    {
        Count(type, data);
        RefreshIcon();
    }

    /// <summary>
    /// One event advances every active mission with exactly this type and data: service code 2
    /// counts only for car service missions whose data is 2.
    /// </summary>
    void Count(MissionType type, int data)
    {
        foreach (var mission in activeMissions)
        {
            if (mission.type == (int)type && mission.data == data && mission.Goal is CountGoal goal)
                goal.Count();
        }
    }
}
