using Garage.Collection.Cards;
using Garage.Core;
using Garage.Game;
using Garage.Game.Data;
using Garage.Missions.CheckIn;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Missions;

/// <summary>
/// The seven-day check-in: one reward a calendar day, the next in the ladder each time, whatever days were missed. A day
/// counts from the start of a garage, so a reward that falls due at midnight waits for the next start.
/// </summary>
public sealed class CheckInMgr : Singleton<CheckInMgr>
{
    const int DiamondsPerIcon = 5;
    const int CoinIcons = 50;

    // A finished ladder starts again from this count, whatever its length.
    const int FinishedLadder = 6;

    const string Analytics = "DailyReward";

    public required IReadOnlyList<CheckInReward> rewards { get; init; }
    public int adRewardRate { get; init; } = 2;
    public string checkInPanelName { get; init; } = GameConstant.Panel_CheckIn;

    public DateTimePersistentProperty LastPlayTime => field ??= SavedGlobal.Date("LastPlayTime");
    public DateTimePersistentProperty LastCheckInTime => field ??= SavedGlobal.Date("LastCheckInTime");
    public IntPersistentProperty checkInDaysPersistent => field ??= SavedGlobal.Int("checkInDays");

    public int checkInDays => checkInDaysPersistent.Value;

    /// <summary>The day that is due, or that was taken today; none once the ladder is done.</summary>
    public CheckInReward? todayReward { get; private set; }

    GameCheckInPanel? m_CheckInPanel;

    public static bool IsOneDay(DateTime t1, DateTime t2) => t1.Date == t2.Date;

    public static bool GreaterThanOneDay(DateTime t1, DateTime t2) => (t1.Date - t2.Date).Days > 0;

    public bool CanCheckIn()
    {
        if (IsOneDay(LastCheckInTime.Value, DateTime.MinValue))
            return true;
        return GreaterThanOneDay(LastPlayTime.Value, LastCheckInTime.Value) && !IsAllOver();
    }

    public bool IsAllOver() => checkInDays >= rewards.Count;

    public bool IsRewardCollectToday() => todayReward is null || todayReward.state == CheckInRewardState.CollectedToday;

    public int GetCanCollectRewardIndex() => IsAllOver() ? -1 : checkInDays;

    public int GetRewardCardId() =>
        todayReward?.day switch
        {
            3 => 1007,
            6 => 2018,
            _ => 1001,
        };

    public string GetRewardCardName() => Localization.GetText($"Card{GetRewardCardId()}Tittle");

    public void OpenCheckInPanel()
    {
        m_CheckInPanel = Panel.Open<GameCheckInPanel>(checkInPanelName);
        m_CheckInPanel?.Setup(rewards, this);
    }

    /// <summary>Takes the day that is due, <see cref="adRewardRate"/> times over when <paramref name="isWatchAd"/>.</summary>
    /// <returns>False when nothing was due, and nothing was paid.</returns>
    public bool CheckIn(bool isWatchAd)
    {
        if (todayReward is not { state: CheckInRewardState.Pending } reward || !CanCheckIn())
            return false;
        LastCheckInTime.Value = Time.Now;
        reward.state = CheckInRewardState.CollectedToday;
        checkInDaysPersistent.Value = checkInDays + 1;
        if (!IsAllOver())
        {
            rewards[checkInDays].state = CheckInRewardState.Next;
            m_CheckInPanel?.RefreshCell(checkInDays);
        }
        m_CheckInPanel?.RefreshCell(checkInDays - 1);
        Pay(reward, isWatchAd ? adRewardRate : 1);
        HomePage.instance?.RefreshCheckInState();
        return true;
    }

    public void AskAnalysis() => VaRuvadorur.LogEvent(Analytics, "Ask", 0);

    public void CloseAnalysis() => VaRuvadorur.LogEvent(Analytics, "Close", 0);

    public void ClickAnalysis() => VaRuvadorur.LogEvent(Analytics, "Click", 0);

    public void AdsClickAnalysis() => VaRuvadorur.LogEvent(Analytics, "AdsClick", 0);

    protected override void OnCreated()
    {
        LastPlayTime.Value = Time.Now;
        if (!IsOneDay(Time.Now, LastCheckInTime.Value) && checkInDays > FinishedLadder)
            checkInDaysPersistent.Value = 0;
    }

    protected override void OnStarted()
    {
        InitRewardData();
        HomePage.instance?.RefreshCheckInState();
    }

    void InitRewardData()
    {
        var done = checkInDays;
        todayReward = null;
        for (var i = 0; i < rewards.Count; i++)
        {
            rewards[i].state = i < done || done < 0 ? CheckInRewardState.Collected : CheckInRewardState.Wait;
            rewards[i].isLast = i == rewards.Count - 1;
        }
        if (done < 0 || done >= rewards.Count)
            return;
        if (!GreaterThanOneDay(Time.Now, LastCheckInTime.Value))
        {
            // Taken today, or on a later day that the clock was put back from. A count of 0 has no row to show.
            if (done > 0)
                (todayReward = rewards[done - 1]).state = CheckInRewardState.CollectedToday;
            rewards[done].state = CheckInRewardState.Next;
        }
        else
            (todayReward = rewards[done]).state = CheckInRewardState.Pending;
    }

    void Pay(CheckInReward reward, int rate)
    {
        var count = rate * reward.amount;
        var data = GameDataManager.instance;
        switch (reward.rewardType)
        {
            case CheckInRewardType.Diamond:
                RewardEffectSpawners.instance.ClaimDiamonds(count, DiamondsPerIcon, "");
                break;
            case CheckInRewardType.CardPack:
                data.freeBoxNum.Value += count;
                break;
            case CheckInRewardType.Card:
                CardManager.instance.AddCarNum(GetRewardCardId(), count);
                break;
            case CheckInRewardType.Profit:
                RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(reward.ProfitCoins(rate), CoinIcons, "");
                break;
            case CheckInRewardType.GoldCardPack:
                data.freeGoldBoxNum.Value += count;
                break;
        }
    }
}
