using Garage.Game;
using Garage.Game.Data;
using Garage.Platform.Analytics;
using Garage.Reactive.Saving;
using Garage.UI.Rewards;

namespace Garage.Missions.Invest;

/// <summary>
/// The rules of the invest ladder, over the state that <see cref="GameDataManager"/> keeps: each video fills the next
/// rung with its reward, fixed at the moment of the watch, and Receive pays every rung at once.
/// </summary>
public static class InvestLadder
{
    public const int CoinIconCount = 50;
    public const int DiamondsPerIcon = 10;

    static GameDataManager Data => GameDataManager.instance;

    public static int Filled => Data.investNum.Value;

    /// <summary>The rewards are waiting for Receive.</summary>
    public static bool IsReceivable => Data.canReceiveInvestReward && Data.isRuningInvest && Filled > 0;

    /// <summary>Seconds until the rewards may be received without filling the ladder; 0 once they may.</summary>
    public static double SecondsLeft =>
        Math.Max(
            0,
            GameDataManager.investRewardTime
                - (Data.GetTotalSeconds() - Data.GetTotalSeconds(Data.investCountTimeNum.Value))
        );

    public static DoublePersistentProperty Stored(InvestType kind) =>
        kind switch
        {
            InvestType.COIN1 => Data.investCoin1Num,
            InvestType.COIN2 => Data.investCoin2Num,
            InvestType.DIAMON1 => Data.investDiamon1Num,
            InvestType.DIAMON2 => Data.investDiamon2Num,
            InvestType.CARD1 => Data.investCard1Num,
            _ => Data.investCard2Num,
        };

    public static bool IsCoin(InvestType kind) => kind is InvestType.COIN1 or InvestType.COIN2;

    /// <summary>What a rung would hold if it were filled now: <paramref name="reward"/> minutes of income for coins, else a count.</summary>
    public static double Projected(InvestType kind, int reward) =>
        IsCoin(kind) ? Data.GetGlobalProfitPerSec() * reward * GameConstant.SecondsPerMin : reward;

    /// <summary>Fills the next rung, unless <paramref name="rungs"/> are already filled. The first rung starts the wait.</summary>
    public static bool Fill(InvestType kind, int reward, int rungs = GameDataManager.rewardsOfInvestmentMax)
    {
        if (Filled >= rungs)
            return false;
        Stored(kind).Value = Projected(kind, reward);
        if (Filled == 0)
            Data.investCountTimeNum.Value = Time.Now;
        Data.isRuningInvest = true;
        Data.investNum.Value = Filled + 1;
        return true;
    }

    /// <summary>
    /// Pays every rung at once and empties the ladder, all in one frame, so that a save never holds half of it. Does
    /// nothing, and pays nothing, unless the rewards are receivable.
    /// </summary>
    public static InvestPayout Receive(string reason)
    {
        if (!IsReceivable)
            return default;
        var payout = new InvestPayout(
            Take(InvestType.COIN1) + Take(InvestType.COIN2),
            (int)Take(InvestType.DIAMON1) + (int)Take(InvestType.DIAMON2),
            (int)Take(InvestType.CARD1),
            (int)Take(InvestType.CARD2)
        );
        Data.investNum.Value = 0;
        Data.canReceiveInvestReward = false;
        Data.isRuningInvest = false;

        var rewards = RewardEffectSpawners.instance;
        if (payout.Coins > 0)
            rewards.ClaimCoinsWithSpecificCount(payout.Coins, CoinIconCount, reason);
        if (payout.Diamonds > 0)
            rewards.ClaimDiamonds(payout.Diamonds, DiamondsPerIcon, reason);
        if (payout.Boxes > 0)
        {
            Data.freeBoxNum.Value += payout.Boxes;
            VaRuvadorur.LogEvent("FreeCardBox", "Get", 0);
        }
        Data.freeGoldBoxNum.Value += payout.GoldBoxes;
        return payout;
    }

    static double Take(InvestType kind)
    {
        var stored = Stored(kind);
        var value = stored.Value;
        stored.Value = 0;
        return value;
    }
}
