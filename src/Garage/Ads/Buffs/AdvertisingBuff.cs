using System.Globalization;
using Garage.Cars;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.ServicePoints;

namespace Garage.Ads.Buffs;

/// <summary>A timed boost or a one-off reward that the garage offers for a video. Its node's name is part of its save keys.</summary>
public abstract class AdvertisingBuff : Component
{
    const string SceneryRoot = "scence";

    Timer? m_BuffTimer;
    Timer? m_CoolingTimer;

    public AdvertisingBuffType buffType { get; set; }
    public string nameKey { get; set; } = "";
    public string descriptionKey { get; set; } = "";
    public string rewardDescriptionKey { get; set; } = "";
    public Sprite? icon { get; set; }

    /// <summary>Seconds of game time. A reward pays at the end, so it is given 0.</summary>
    public float duration { get; set; }
    public float coolingTime { get; set; } = 60;
    public float delayCloseCoolingTime { get; set; } = 30;

    /// <summary>Boosts with the same tag take turns: only one of them is on offer at a time.</summary>
    public int siblingTag { get; set; }

    /// <summary>How long an offer stays when it is ignored.</summary>
    public float delayCloseTime { get; set; }

    /// <summary>The wait for the next offer, counted from the moment the boost was taken.</summary>
    public float _startedWaitTime { get; set; }

    /// <summary>The wait for the first offer, and for the next after one that was not taken.</summary>
    public float _notStartedWaitTime { get; set; }

    public float waitTime { get; set; }
    public IAdvertisingBuff? receiver { get; set; }
    public bool isRunning { get; private set; }
    public bool isCooling { get; private set; }
    public float occurrenceTime { get; protected set; }
    public BoolPersistentProperty InRunning { get; private set; } = null!;
    public FloatPersistentProperty RemainTime { get; private set; } = null!;
    public float BuffTime => RemainTime.Value;

    protected static int SceneSerial => GameConfig.instance.CurrentSceneSerial;

    /// <summary>Reads the save, and carries on if the boost was running when the player left.</summary>
    public virtual void Init()
    {
        InRunning = new($"Scene{SceneSerial}{Node.Name}InRunning");
        RemainTime = new($"Scene{SceneSerial}{Node.Name}RemainTime", duration);
        if (!InRunning.Value)
            return;
        Launch();
        waitTime = _startedWaitTime;
    }

    public virtual void Save()
    {
        if (isRunning)
            RemainTime.Value = m_BuffTimer?.GetTimeRemaining() ?? 0;
        InRunning.Value = isRunning;
    }

    /// <summary>A frame of the boost whose turn it is in its group.</summary>
    public virtual void OnUpdate(float deltaTime) { }

    public virtual void Launch()
    {
        OnBuffStart();
        m_BuffTimer = Timer.Register(BuffTime, OnBuffEnd, autoDestroyOwner: this);
    }

    public virtual void Stop() => Timer.Cancel(m_BuffTimer);

    public virtual void Pause() => Timer.Pause(m_BuffTimer);

    public virtual void ResetBuff()
    {
        occurrenceTime = 0;
        isRunning = false;
        InRunning.Value = false;
        RemainTime.Value = duration;
    }

    public virtual void DelayClose() => Cool(delayCloseCoolingTime);

    /// <summary>What the player gets. A boost that pays a random amount settles on it here.</summary>
    public abstract string GetRewardDescription();

    /// <summary>Runs between the tap on the offer and the opening of its panel.</summary>
    public virtual void Preproccess() { }

    /// <summary>Whether the boost would be of use now.</summary>
    public virtual bool CheckCondition() => true;

    public string GetBuffName() => Localization.GetMultilineText(nameKey);

    public string GetBuffDescription() => Localization.GetMultilineText(descriptionKey);

    protected virtual void OnBuffStart()
    {
        receiver?.OnStart(this);
        isRunning = true;
    }

    protected virtual void OnBuffEnd()
    {
        receiver?.OnComplete(this);
        ResetBuff();
        Cool(coolingTime);
    }

    protected string RewardText(params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GameHelper.GetLocalization(rewardDescriptionKey), values);

    protected static T? Manager<T>()
        where T : ParkManager => GarageManager.instance.GetParkManager<T>();

    protected static void OnSceneBuffAnim(AdvertisingBuffType type) =>
        SceneCells(type).ForEach(cell => cell.Node.SetActive(true));

    protected static void OffSceneBuffAnim(AdvertisingBuffType type) =>
        SceneCells(type).ForEach(cell => cell.Node.SetActive(false));

    protected static void ShowSceneBuffAnim(AdvertisingBuffType type) =>
        SceneCells(type).ForEach(cell => cell.PlayAnim());

    protected static void StopSceneBuffAnim(AdvertisingBuffType type) =>
        SceneCells(type).ForEach(cell => cell.StopAnim());

    protected static void ShowManagerCellBuffAnim<T>()
        where T : ParkManager => CellsUnder(Manager<T>()?.Node).ForEach(cell => cell.PlayAnim());

    protected static void StopManagerCellBuffAnim<T>()
        where T : ParkManager => CellsUnder(Manager<T>()?.Node).ForEach(cell => cell.StopAnim());

    protected static List<AccelerateRepairBuffAnimCell> CellsUnder(Node? root) =>
        root is null ? [] : [.. root.GetAllInChildren<AccelerateRepairBuffAnimCell>(includeInactive: true)];

    static List<AccelerateRepairBuffAnimCell> SceneCells(AdvertisingBuffType type) =>
        CellsUnder(Stage.Find(SceneryRoot)).FindAll(cell => cell.animBuffType == type);

    void Cool(float seconds)
    {
        isCooling = true;
        Timer.Cancel(m_CoolingTimer);
        m_CoolingTimer = Timer.Register(seconds, () => isCooling = false, autoDestroyOwner: this);
    }
}
