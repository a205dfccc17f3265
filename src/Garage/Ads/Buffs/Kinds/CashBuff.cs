using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Core.Numbers;
using Garage.Events;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>A reward of some minutes' profit, or of diamonds. It pays the amount that was last shown to the player.</summary>
public abstract class CashBuff : AdvertisingBuff
{
    public double coin { get; private set; }
    public double diamond { get; set; }

    public abstract bool PaysDiamonds { get; }

    protected virtual double DiamondsToPay => diamond;

    protected static double ProfitPerSecond => GameController.instance.GetGlobalProfitPerSec();

    public override void Init()
    {
        base.Init();
        DelayClose();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!isRunning)
            occurrenceTime = CheckCondition() ? occurrenceTime + deltaTime : 0;
    }

    public override string GetRewardDescription()
    {
        coin = RollCoins();
        return (PaysDiamonds ? DiamondsToPay : coin).ToBigNumber();
    }

    protected abstract double RollCoins();

    protected override void OnBuffEnd()
    {
        base.OnBuffEnd();
        if (PaysDiamonds)
            Payout.Diamonds(DiamondsToPay, perIcon: Payout.IconsFor(DiamondsToPay));
        else
            Payout.Coins(coin);
    }
}

/// <summary>The VIP who drives up with a purse.</summary>
public sealed class SponsorBuff : CashBuff
{
    const int MinSeconds = 180;
    const int MaxSeconds = 299;
    const int EventBonusSeconds = 10;

    public BoolPersistentProperty IsSponsorDiamonds => field ??= new("IsSponsorDiamonds");

    public override bool PaysDiamonds => IsSponsorDiamonds.Value;

    protected override double RollCoins()
    {
        var seconds =
            Rng.Range(MinSeconds, MaxSeconds + 1)
            + (GameConfig.instance.IsEvent ? EventBonusSeconds : 1)
            + CardManager.instance.GetVipCardEffect()
            + MarketExpertManager.instance.GetTotalEffect(0) / 100.0
            + RewardGainMultiplierManager.instance.GetRewardGainMulitplier(0);
        return ProfitPerSecond * seconds;
    }
}

/// <summary>The bridge game's door and its prize: offered while a level is left to play, its panel loads that level, and a win pays.</summary>
public sealed class BridgingGameBuff : CashBuff
{
    const int MinSeconds = 120;
    const int MaxSeconds = 239;
    const double ShareOfProfit = 0.5;

    public BoolObservableProperty IsBridgingGameDiamonds { get; } = new(false, "IsBridgingGameDiamonds");

    public override bool PaysDiamonds => IsBridgingGameDiamonds.Value;

    protected override double DiamondsToPay => CardFactor * diamond;

    static double CardFactor => CardManager.instance.GetCardProfitEffect("Vip", 0) + 1;

    public override bool CheckCondition() =>
        BridgeGameDataManager.Exists && BridgeGameDataManager.instance.HasLevelToPlay;

    // A win pays what the offer promised and the level showed, not a second roll.
    protected override double RollCoins()
    {
        var data = BridgeGameDataManager.instance;
        return data.ClaimPrize()
            ?? (
                data.promisedCoins =
                    CardFactor * ProfitPerSecond * Rng.Range(MinSeconds, MaxSeconds + 1) * ShareOfProfit
            );
    }
}
