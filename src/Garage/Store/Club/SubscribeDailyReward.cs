using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Reactive.Saving;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Store.Club;

/// <summary>A benefit that may be received once a calendar day.</summary>
public abstract class SubscribeDailyReceive : SubscribeSubBase
{
    BoolPersistentProperty _FlagPP = null!;
    LongPersistentProperty _PreReceivedTimePP = null!;

    public DateTime PreReceivedDateTime => new(_PreReceivedTimePP.Value);

    /// <summary>Whether today's has been received. Marking it, with any value, stamps it with the present moment.</summary>
    public bool HasItBeenReceived
    {
        get
        {
            if (IsDateSatisfied())
                _FlagPP.Value = false;
            return _FlagPP.Value;
        }
        set
        {
            _FlagPP.Value = true;
            _PreReceivedTimePP.Value = Time.Now.Ticks;
        }
    }

    public override void Init(ISubscribeControl sc)
    {
        base.Init(sc);
        _PreReceivedTimePP = new(GetTimePersistentKey());
        _FlagPP = new(GetFlagPersistentKey());
    }

    /// <summary>A new day has begun since the last one; a clock set back before that does not count.</summary>
    public bool IsDateSatisfied() => (Time.Now.Date - PreReceivedDateTime.Date).TotalDays >= 1;

    public bool CanReceive() => !HasItBeenReceived && SC.HasSubscribed && IsDateSatisfied();

    public override void OnStart() => Receive();

    public abstract void Receive();

    protected virtual string GetTimePersistentKey() => GetType().Name + "TimePersistent";

    protected virtual string GetFlagPersistentKey() => GetType().Name + "FlagPersistent";
}

/// <summary>What the club pays each day.</summary>
public enum SubscribeRewardType
{
    Diamond,
    BigCardBox,
}

/// <summary>One line of the club's daily gift.</summary>
public sealed record SubscribeReward(SubscribeRewardType type, Sprite icon, int amount);

/// <summary>The club's daily gift of diamonds and big card boxes, paid on the first scene load of each day.</summary>
public sealed class SubscribeDailyReward : SubscribeDailyReceive
{
    const float PopupCheck = 0.2f;
    const float PopupInterval = 2.2f;
    const string OfflinePanel = "OfflineProfitPanel";

    public required IReadOnlyList<SubscribeReward> rewardList { get; init; }

    // Paid as the day is marked, so that quitting under the popups loses nothing; only the popups wait.
    public override void Receive()
    {
        if (!CanReceive())
            return;
        HasItBeenReceived = true;
        foreach (var reward in rewardList)
            Pay(reward);
        StartRoutine(ShowRewards());
    }

    static void Pay(SubscribeReward reward)
    {
        switch (reward.type)
        {
            case SubscribeRewardType.Diamond:
                RewardEffectSpawners.instance.ClaimDiamonds(reward.amount, reward.amount, "EventSceneReward");
                break;
            case SubscribeRewardType.BigCardBox:
                GameDataManager.instance.freeGoldBoxNum.Value += reward.amount;
                break;
        }
    }

    IEnumerator<Wait> ShowRewards()
    {
        yield return Wait.Seconds(PopupCheck);
        while (Panel.IsOpened(OfflinePanel))
            yield return Wait.Seconds(PopupCheck);
        for (var i = 0; i < rewardList.Count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(PopupInterval);
            var reward = rewardList[i];
            Panel.Open<RewardDetailsPanel>(nameof(RewardDetailsPanel))?.Setup(reward.icon, $"X{reward.amount}");
            Log.Info($"Display -----------------> {reward.type}");
        }
    }
}
