using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Platform.Assets;
using Garage.ServicePoints.Indicators;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.SideStores;

/// <summary>Hears from the side stores below it.</summary>
public interface ISubStoreManager
{
    void StoreUnlocked(SubStore store);

    void StoreProfitFilled(SubStore store);

    void StoreProfitCollected(SubStore store);
}

/// <summary>
/// A shop beside the garage, bought once. It fills a bar over real time, which a click turns into a share of the
/// garage's income; its visitors are scenery. Its children: "Model" (one building for each stage, each with a
/// "UAVPoint"), "Indicator" (the lock hint), "IndicatorTrans" (anchor of the button) and "WatchPoint".
/// </summary>
public class SubStore : Component
{
    ISubStoreManager? m_StoreManager;
    ItemUpgradeModel? m_RewardRateData;
    int m_Income;
    int m_IncomeTime;
    double m_LaunchTime;

    public required GameDataType buildType { get; init; }
    public required GameDataType dataType { get; init; }

    /// <summary>The local position of the button's anchor, for each stage of the building.</summary>
    public required IReadOnlyList<Vector3> popupPoints { get; init; }

    /// <summary>Game seconds that a visitor stays.</summary>
    public float stayTime { get; init; } = 5;

    /// <summary>Real seconds after a collection before the button is back.</summary>
    public float minRewardTime { get; init; } = 3;

    public bool ProfitFilled { get; private set; }

    /// <summary>Freezes the drawn bar. The time still counts, and the bar catches up afterwards.</summary>
    public bool IsStop { get; set; }

    public Node? CurBuilding { get; private set; }
    public Node? CurBuildingUAVPoint { get; private set; }

    public Node ModelTrans => field ??= Node.Find("Model")!;
    public UnlockIndicator Indicator => field ??= Node.Find("Indicator")!.Require<UnlockIndicator>();
    public Node PopupPoint => field ??= Node.Find("IndicatorTrans")!;
    public Node WatchPoint => field ??= Node.Find("WatchPoint")!;
    public BuildModel? BuildModel { get; private set; }
    public SubStoreButton SubStoreBtn => field ??= SubStoreButton.Create(PopupPoint, Vector3.Zero, OnStoreButtonClick);

    Node[] BuildingModels => field ??= [.. ModelTrans.Children];
    Animator? BuildingAnimator => ModelTrans.Get<Animator>();

    ParticleEmitter? UnlockPs => field ??= Node.GetInChildren<ParticleEmitter>();
    IReadOnlyList<ItemUpgradeModel> Items => GameDataManager.instance.GetItemUpgradeModels(dataType, 1) ?? [];

    public virtual void Init(ISubStoreManager manager)
    {
        m_StoreManager = manager;
        ProfitFilled = false;
        OnStart();
    }

    public bool IsUnlocked() => BuildModel?.level > 0;

    public void Unlock(bool isUnlock)
    {
        ModelTrans.SetActive(isUnlock);
        Indicator.Active(!isUnlock);
        if (!isUnlock)
            return;
        ServiceLaunch();
        m_StoreManager?.StoreUnlocked(this);
    }

    /// <summary>Pays for the bar as it is drawn, and starts it again. The drone collects without <paramref name="callBack"/>.</summary>
    public void CollectProfit(bool callBack)
    {
        SubStoreBtn.Active(false);
        GainProfit(CalcProfit(SubStoreBtn.Progress * m_Income));
        SubStoreBtn.Progress = 0;
        m_LaunchTime = Time.Real;
        ProfitFilled = false;
        if (callBack)
            m_StoreManager?.StoreProfitCollected(this);
        AudioManager.instance.PlaySound(GameConstant.Sound_GetCash, 1);
        MissionManager.instance.RecordOtherBusinessGainCount();
    }

    /// <summary>The store's share of what the garage earns in so many seconds.</summary>
    public double CalcProfit(float rewardTime) =>
        (m_RewardRateData?.effect ?? 0) * rewardTime * GameDataManager.instance.GetGlobalProfitPerSec();

    public void GainProfit(double money)
    {
        GameHelper.CoinEarn(money);
        MoneyIndicator.ShowMoneyIndicator(money, PopupPoint, Vector3.Zero, false);
    }

    /// <summary>Shows the stage that the store's first item has reached.</summary>
    public void RefreshBuilding()
    {
        var stage = Items.Count > 0 ? Items[0].GetCurrentUnlockLevelIndex() : 0;
        PopupPoint.LocalPosition = popupPoints[Math.Min(stage, popupPoints.Count - 1)];
        ShowBuilding(Math.Min(stage, BuildingModels.Length - 1));
    }

    public virtual void ShowBuilding(int index)
    {
        for (var i = 0; i < BuildingModels.Length; i++)
            BuildingModels[i].SetActive(i == index);
        CurBuilding = BuildingModels[index];
        CurBuildingUAVPoint = CurBuilding.Find("UAVPoint");
    }

    protected virtual void OnStart()
    {
        IsStop = false;
        if (!GameDataManager.instance.IsBelongToBuildStore(buildType))
        {
            Log.Error($"{GetType().Name} func GetBuildModel ---> buildType is not belong to store ~");
            Unlock(false);
            return;
        }

        BuildModel = GameDataManager.instance.GetBuildModel(buildType);
        GameDataManager.instance.onUpgrade += OnUpgrade;
        GameHelper.BalanceChangedDelegate += OnBalanceChanged;
        RefreshLockHint();
        Unlock(IsUnlocked());
        RefreshBuilding();
    }

    protected virtual void OnUnlock()
    {
        Unlock(true);
        UnlockPs?.Play();
    }

    /// <summary>Starts the bar. The kinds of store also start their visitors here.</summary>
    protected virtual void ServiceLaunch()
    {
        m_Income = GameDataManager.instance.GetStoreIncome(dataType);
        m_IncomeTime = GameDataManager.instance.GetStoreIncomeTime(dataType);
        m_RewardRateData = Items.FirstOrDefault(item => item.upgradeType == UpgradeType.RewardRatio);
        m_LaunchTime = Time.Real;
    }

    protected virtual void OnStoreButtonClick() => CollectProfit(callBack: true);

    protected override void Update()
    {
        if (!IsUnlocked() || IsStop || ProfitFilled)
            return;
        var elapsed = (float)(Time.Real - m_LaunchTime);
        ProfitFilled = elapsed >= m_IncomeTime;
        if (elapsed > minRewardTime || ProfitFilled)
            SubStoreBtn.Active(true);
        SubStoreBtn.Progress = ProfitFilled ? 1 : elapsed / m_IncomeTime;
        if (ProfitFilled)
            m_StoreManager?.StoreProfitFilled(this);
    }

    protected override void OnDestroyed() => GameHelper.BalanceChangedDelegate -= OnBalanceChanged;

    void OnUpgrade(BaseModel model)
    {
        if (model is BuildModel { level: <= 1 } && model.datType == buildType)
        {
            OnUnlock();
        }
        else if (model is ItemUpgradeModel { isUnlockLevelUp: true } && model.datType == dataType)
        {
            BuildingAnimator?.Rebind();
            RefreshBuilding();
            UnlockPs?.Play();
        }
    }

    void OnBalanceChanged(string purse, double value)
    {
        if (purse.Contains(GameHelper.COIN, StringComparison.Ordinal))
            RefreshLockHint();
    }

    void RefreshLockHint()
    {
        if (BuildModel is not null && !IsUnlocked())
            Indicator.ShowIndicator(GameHelper.CoinBalanceCheck(BuildModel.cost));
    }
}
