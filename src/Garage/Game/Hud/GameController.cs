using Garage.Ads.Buffs;
using Garage.Ads.Income;
using Garage.Cars;
using Garage.Collection.Cards;
using Garage.Core;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.Reactive;
using Garage.ServicePoints.Kinds;
using Garage.UI.Indicators;
using Garage.UI.Panels;

namespace Garage.Game.Hud;

/// <summary>A garage has <paramref name="star"/> stars once more than <paramref name="percent"/> of its levels are bought.</summary>
public sealed record SceneLevelConfig(int star, int percent);

/// <summary>Works out a garage's stars, keeps the HUD bar up to date, paces the analytics, and tidies up after the scene.</summary>
public sealed class GameController : Singleton<GameController>
{
    const int FullShare = 10_000;
    const int SharePerPercent = FullShare / 100;
    const float AnalyticsPause = 1;

    static readonly int[] TutorialRepairItems = [2, 3];

    readonly Queue<QueuedEvent> m_AnalyticsQueue = [];
    GameInfoBar? m_InfoBar;
    bool isBarStale;

    /// <summary>By rising percent, from 0 to 100.</summary>
    public required IReadOnlyList<SceneLevelConfig> sceneLevelConfigs { get; init; }

    public required Template infoBarPrefab { get; init; }

    public int currentSceneSerial => Data.CurrentSceneSerial;

    public ObservableProperty<int> CurrentSceneLevel =>
        field ??= new(GetCurrentSceneLevelAndProgress().level, nameof(CurrentSceneLevel));

    static GameDataManager Data => GameDataManager.instance;

    GameInfoBar InfoBar => m_InfoBar ??= infoBarPrefab.Instantiate<GameInfoBar>(PanelController.instance.rootTransform);

    /// <summary>The stars for a share of the levels, and the progress to the next. A share exactly on a threshold fills the bar.</summary>
    public static (int level, float progress) StarsFor(IReadOnlyList<SceneLevelConfig> table, int levels, int maxLevels)
    {
        var share = maxLevels == 0 ? 0 : (int)((float)levels / maxLevels * FullShare);
        var passed = table.Count(row => row.percent * SharePerPercent < share);
        if (share >= FullShare || passed == table.Count)
            return (table[^1].star, 0);

        var last = table[Math.Max(0, passed - 1)];
        var span = (table[passed].percent - last.percent) * SharePerPercent;
        return (last.star, span == 0 ? 0 : (float)(share - last.percent * SharePerPercent) / span);
    }

    public (int level, float progress) GetCurrentSceneLevelAndProgress() =>
        StarsFor(sceneLevelConfigs, CurrentItemUpgradeLevel(), TotalItemUpgradeLevel());

    public int TotalItemUpgradeLevel() => Data.TotalUpgradeMaxLevel;

    public int CurrentItemUpgradeLevel() => Data.GetTotalUpgradeLevel();

    public double GetGlobalProfitPerSec() => Data.GetGlobalProfitPerSec();

    public double GetNoBuffedGlobalProfitPerSec() => Data.GetNoBuffedGlobalProfitPerSec();

    public void RefreshGlobalProfit() =>
        InfoBar.SetupGlobalProfit(GetGlobalProfitPerSec() * GameConstant.SecondsPerMin);

    public void RefreshSceneLevel()
    {
        var (level, progress) = GetCurrentSceneLevelAndProgress();
        var hasChanged = level != CurrentSceneLevel.Value;
        InfoBar.SetupSceneLevel(level, hasChanged);
        InfoBar.SetupSceneUpgradeProgress(progress);
        CurrentSceneLevel.Value = level;
        GameConfig.instance.SetSceneLevel(currentSceneSerial, level);
        if (hasChanged)
            UpgradeAnalytics.ReportStars(this, level);
    }

    /// <summary>Refreshes the bar a frame later, when whatever changed has had its effect.</summary>
    public void RefreshBar()
    {
        if (isBarStale || !Node.ActiveInHierarchy)
            return;
        isBarStale = true;
        StartRoutine(RefreshNextFrame());
    }

    public void OnDirectorCard() => RefreshNow();

    public void OnPromoStart(int index) => RefreshBar();

    public void OnPromoEnd(int index) => RefreshBar();

    /// <summary>Queued actions run one a second; those left when the scene ends are dropped.</summary>
    public void AddAnalyticsToQueue(Action action) => m_AnalyticsQueue.Enqueue(new("", "", 0, action));

    /// <summary>
    /// Queues a counted event as it is, with no action made for it: an upgrade queues two, and a garage built up at once
    /// queues thousands, which wait their turn for as many seconds.
    /// </summary>
    public void QueueEvent(string name, string key, int value) => m_AnalyticsQueue.Enqueue(new(name, key, value, null));

    public void QueueEvent(string name, string key, string value) =>
        AddAnalyticsToQueue(() => VaRuvadorur.LogEvent(name, key, value));

    public void AnalyticsStart() => StartRoutine(SendAnalytics());

    public bool AllGuideComplete() => ObservableProperty<bool>.GetValue(GameConstant.PersistentKey_AllGuideFinish);

    public bool Scene3GuideComplete() => true;

    public void MainCanvasHidden(bool hidden)
    {
        if (Stage.Find("MainCanvas")?.Get<CanvasGroup>() is { } canvas)
            canvas.Alpha = hidden ? 0 : 1;
    }

    /// <summary>Closes the first garage's repair bays again, for the tutorial.</summary>
    public void ResetBuildRepair()
    {
        if (!GameConfig.instance.Garage.PlaysFirstTutorial)
            return;
        var area = Data.GetRepairBuildModel();
        GameData.instance.SetGameDataLevel(area.dataKey, 0);
        ModelBuilder.ReadLevel(area);
        GarageManager.instance.GetParkManager<RepairManager>()?.RefreshParkState();
    }

    /// <summary>Locks the two repairs that the tutorial has the player buy.</summary>
    public void ResetGuideRepairItem()
    {
        if (!GameConfig.instance.Garage.PlaysFirstTutorial)
            return;
        foreach (var serial in TutorialRepairItems)
        {
            var item = Data.GetRepairUpgradeModels(1)[serial - 1];
            GameData.instance.SetGameDataLevel(item.dataKey, 0);
            ModelBuilder.ReadLevel(item, Data.GetConfigFormDict(item.owner)!);
        }
    }

    protected override void OnCreated()
    {
        _ = CurrentSceneLevel;
        GameConfig.instance.onPrepareToLoadScene += OnPrepareToLoadScene;
        Data.onUpgrade += OnUpgrade;
        AdvertisingBuffMgr.instance.onAdsBuffStart += OnIncomeChanged;
        AdvertisingBuffMgr.instance.onAdsBuffEnd += OnIncomeChanged;
        RewardGainMultiplierManager.instance.rewardGainEnableState.AddObserver(OnIncomeChanged);
        foreach (var card in CardManager.instance.cardInfoDict.Values)
            card.cardLevel.AddObserver(OnIncomeChanged);
    }

    protected override void OnStarted()
    {
        RefreshNow();
        AnalyticsStart();
    }

    protected override void OnDestroyed()
    {
        CarControl.ResetSpeedRate();
        Indicator.IndicatorReset();
        Timer.CancelAllRegisteredTimers();

        if (!GameConfig.HaveBeenDestroyedOrHaveNotInstantiated())
            GameConfig.instance.onPrepareToLoadScene -= OnPrepareToLoadScene;
        RewardGainMultiplierManager.GetInstance_()?.rewardGainEnableState.RemoveObserver(OnIncomeChanged);
        if (!CardManager.HaveBeenDestroyedOrHaveNotInstantiated())
            foreach (var card in CardManager.instance.cardInfoDict.Values)
                card.cardLevel.RemoveObserver(OnIncomeChanged);
        if (AdvertisingBuffMgr.GetInstance_() is { } buffs)
        {
            buffs.onAdsBuffStart -= OnIncomeChanged;
            buffs.onAdsBuffEnd -= OnIncomeChanged;
        }
    }

    void OnIncomeChanged<T>(T _) => RefreshBar();

    void OnUpgrade(BaseModel model)
    {
        if (model is ItemUpgradeModel { isUnlockLevelUp: true })
            GameHelper.PlaySound(GameConstant.Sound_SceneLeveUp);
        UpgradeAnalytics.Report(this, model);
        RefreshBar();
    }

    void OnPrepareToLoadScene(int serial)
    {
        m_InfoBar?.Node.SetActive(false);
        GameConfig.instance.onPrepareToLoadScene -= OnPrepareToLoadScene;
    }

    void RefreshNow()
    {
        RefreshGlobalProfit();
        RefreshSceneLevel();
    }

    IEnumerator<Wait> RefreshNextFrame()
    {
        yield return Wait.Frame;
        isBarStale = false;
        RefreshNow();
    }

    IEnumerator<Wait> SendAnalytics()
    {
        yield return Wait.Frame;
        while (true)
        {
            if (m_AnalyticsQueue.TryDequeue(out var queued))
            {
                if (queued.Send is { } send)
                    send();
                else
                    VaRuvadorur.LogEvent(queued.Name, queued.Key, queued.Value);
            }
            yield return Wait.Seconds(AnalyticsPause);
        }
    }

    /// <summary>An analytics event waiting its turn: a name, a key and a count, or else the action that sends it.</summary>
    readonly record struct QueuedEvent(string Name, string Key, int Value, Action? Send);
}
