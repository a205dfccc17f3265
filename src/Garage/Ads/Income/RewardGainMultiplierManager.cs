using Garage.Core;
using Garage.Core.Timers;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.UI.Rewards;

namespace Garage.Ads.Income;

/// <summary>
/// Double income. Each video adds ten minutes to a stock of boost time and a step to the day's ladder, whose top pays
/// diamonds. Stock and ladder start again every day.
/// </summary>
public sealed class RewardGainMultiplierManager : Singleton<RewardGainMultiplierManager>
{
    public const int TopStep = 6;

    const int DiamondsPerIcon = 5;
    const float PurchaseRefreshDelay = 0.1f;
    const float AnalyticsDelay = 1;

    static readonly float[] rewardGainAddTimeById = [600, 600, 600, 600, 600, 600, 600];
    static readonly float[] rewardGainMultiplierById = [0, 1, 1, 1, 1, 1, 1];

    DateTimePersistentProperty rewardGainDate = null!;
    FloatPersistentProperty rewardGainRemainTime = null!;
    FloatPersistentProperty activityRewardGainMulitplier = null!;
    readonly IntObservableProperty remainTimeStrId = new(-1);
    bool isLoaded;
    bool isInit;

    /// <summary>The prize at the top of the ladder.</summary>
    public required int RewardDiamonds { get; init; }

    /// <summary>The step reached today.</summary>
    public IntPersistentProperty rewardGainId { get; private set; } = null!;
    public BoolPersistentProperty haveGotGainMulFinalReward { get; private set; } = null!;
    public FloatObservableProperty rewardGainRemainTimeInMem { get; } = new();
    public BoolObservableProperty rewardGainEnableState { get; } = new();

    /// <summary>What the boost adds to the income factor just now.</summary>
    public FloatObservableProperty RewardGainMulitplier { get; } = new();
    public StringObservableProperty remainTimeStr { get; } = new("");

    /// <summary>The player has bought the boost for good.</summary>
    public static bool IsEndless => IAPResults.IsPurchased(IAPType.DoubleProfit);

    protected override void OnCreated()
    {
        Load();
        isInit = true;
        GameConfig.instance.onPrepareToLoadScene += OnLeaveScene;
        Timer.Register(PurchaseRefreshDelay, RefreshGainIdIfPurchased, useRealTime: true, autoDestroyOwner: this);
        EverySnapshot.Write(this, WriteBack);
    }

    protected override void OnDestroyed()
    {
        if (!GameConfig.HaveBeenDestroyedOrHaveNotInstantiated())
            GameConfig.instance.onPrepareToLoadScene -= OnLeaveScene;
    }

    protected override void Update() =>
        rewardGainRemainTimeInMem.Value = Math.Max(0, rewardGainRemainTimeInMem.Value - Time.RealDelta);

    protected override void OnPause(bool paused) => WriteBack();

    protected override void OnQuit() => WriteBack();

    /// <summary>What is added to an item's income factor. Item 1 is a speed, and gets nothing.</summary>
    public float GetRewardGainMulitplier(int itemSerial)
    {
        // The garage's data asks while it builds its models, which is before this component is created.
        Load();
        return itemSerial == 1
            ? 0
            : RewardGainMulitplier.Value + (IsActivityScene() ? activityRewardGainMulitplier.Value : 0);
    }

    /// <summary>Sets what the event garage adds, and has its bays pay by it from the next car on.</summary>
    public void SetActivityRewardGainMulitplier(float value)
    {
        Load();
        if (activityRewardGainMulitplier.Value == value)
            return;
        activityRewardGainMulitplier.Value = value;
        if (IsActivityScene())
            GameDataManager.instance.RefreshAllModelsEffect();
    }

    public void IncrementGainId()
    {
        var step = ++rewardGainId.Value;
        var added = rewardGainAddTimeById[step <= TopStep ? step : 0];
        SetStock(Math.Clamp(rewardGainRemainTimeInMem.Value + added, added, float.MaxValue));

        if ((step >= TopStep || IsEndless) && !haveGotGainMulFinalReward.Value)
        {
            haveGotGainMulFinalReward.Value = true;
            RewardEffectSpawners.instance.ClaimDiamonds(RewardDiamonds, DiamondsPerIcon, "");
            VaRuvadorur.LogEvent("Ads", "Coinx2", "GetCoin");
        }
        Timer.Register(
            AnalyticsDelay,
            () => VaRuvadorur.LogEvent("Ads", "Coinx2", rewardGainId.Value),
            autoDestroyOwner: this
        );
    }

    /// <summary>With the purchase the stock never runs out, and the day's diamonds are one press away.</summary>
    public void RefreshGainIdIfPurchased()
    {
        if (!IsEndless)
            return;
        SetStock(float.MaxValue);
        rewardGainId.Value = haveGotGainMulFinalReward.Value ? TopStep : TopStep - 1;
    }

    public void WriteBack() => rewardGainRemainTime.Value = rewardGainRemainTimeInMem.Value;

    public bool IsActivityScene() => GameConfig.instance.IsEvent;

    public int GetLastGain() => RewardDiamonds;

    public IReadOnlyList<float> GetRewardGainAddTimeById() => rewardGainAddTimeById;

    public float GetRewardGainMultiplierById(int id) => id < 0 ? 1 : rewardGainMultiplierById[Math.Min(id, TopStep)];

    public int GetIdFormTotalSec(float seconds) => int.CreateSaturating(MathF.Ceiling(seconds));

    public string GetTimeStr(int second) => TransTimeStr(second);

    public string TransTimeStr(int second)
    {
        var span = TimeSpan.FromSeconds(second);
        return second < GameConstant.SecondsPerHour
            ? Localization.Format("DoubleIncomeAdsTime2", span.Minutes, span.Seconds)
            : Localization.Format("DoubleIncomeAdsTime", (int)span.TotalHours, span.Minutes);
    }

    void Load()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        rewardGainDate = new("RewardGainDate");
        rewardGainRemainTime = new("RewardGainRemainTime");
        rewardGainId = new("RewardGainId");
        haveGotGainMulFinalReward = new("HaveGotGainMulFinalReward");
        activityRewardGainMulitplier = new("ActivityRewardGainMulitplier", 1);
        // Only a new day starts the stock again: a clock set back is not one.
        if (rewardGainDate.Value < Time.Now.Date)
        {
            rewardGainDate.Value = Time.Now.Date;
            rewardGainRemainTime.Value = 0;
            rewardGainId.Value = 0;
            haveGotGainMulFinalReward.Value = false;
        }

        rewardGainRemainTimeInMem.AddObserver(OnStockChange);
        remainTimeStrId.AddObserver(seconds => remainTimeStr.Value = TransTimeStr(seconds));
        rewardGainEnableState.AddObserver(OnRewardGainEnableStateChange);
        rewardGainId.AddObserver(_ => OnRewardGainEnableStateChange(rewardGainEnableState.Value));
        rewardGainRemainTimeInMem.Value = rewardGainRemainTime.Value;
        OnStockChange(rewardGainRemainTimeInMem.Value);
    }

    void SetStock(float seconds)
    {
        rewardGainRemainTimeInMem.Value = seconds;
        WriteBack();
    }

    void OnStockChange(float seconds)
    {
        rewardGainEnableState.Value = seconds > 0;
        remainTimeStrId.Value = GetIdFormTotalSec(seconds);
    }

    void OnRewardGainEnableStateChange(bool enabled)
    {
        var before = RewardGainMulitplier.Value;
        RewardGainMulitplier.Value = enabled ? rewardGainMultiplierById[Math.Clamp(rewardGainId.Value, 0, TopStep)] : 0;
        if (isInit && RewardGainMulitplier.Value != before)
            GameDataManager.instance.RefreshAllModelsEffect();
    }

    void OnLeaveScene(int serial) => WriteBack();
}
