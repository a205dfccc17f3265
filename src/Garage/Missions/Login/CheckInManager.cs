using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.UI.Rewards;

namespace Garage.Missions.Login;

/// <summary>One row of the daily login ladder: its picture and the rewards that its day pays.</summary>
public sealed class DailyRewards
{
    public Sprite? cover { get; init; }
    public required IReadOnlyList<ClaimableReward> rewards { get; init; }
    public BoolPersistentProperty claimed { get; internal set; } = null!;

    /// <summary>Shows the rewards, and pays them and marks the row when the panel closes. A claimed row pays nothing.</summary>
    public void Claim()
    {
        if (claimed.Value)
            return;
        RewardPanel.Open(
            () =>
            {
                if (claimed.Value)
                    return;
                claimed.Value = true;
                foreach (var reward in rewards)
                    reward.Claim("CheckIn");
            },
            [.. rewards]
        );
    }
}

/// <summary>
/// The daily login ladder, apart from the seven-day check-in: each calendar day on which the game comes online opens
/// the next row. Its days come from <see cref="OfflineTimeManager.onlineTime"/>.
/// </summary>
public sealed class CheckInManager : BaseManager<CheckInManager>
{
    public const string ClaimableKey = "DailyRewardsClaimable";

    public bool autoClaim { get; init; } = true;
    public bool accumulative { get; init; }
    public IReadOnlyList<DailyRewards> dailyRewards { get; init; } = [];

    public DateTimePersistentProperty checkInDate { get; private set; } = null!;
    public IntPersistentProperty checkInDays { get; private set; } = null!;
    public IntObservableProperty offlineDays { get; } = new();
    public BoolObservableProperty claimable { get; } = new(false, ClaimableKey, global: true);

    /// <summary>A day was counted, with the calendar days since the one before: every new day, even two alike in a row.</summary>
    public event Action<int>? onDayCounted;

    public DailyRewards checkInRewards => dailyRewards[checkInDays.Value - 1];

    public bool CheckClaimable()
    {
        if (checkInDays.Value <= 0)
            return false;
        for (var row = 0; row < checkInDays.Value && row < dailyRewards.Count; row++)
            if (!dailyRewards[row].claimed.Value)
                return true;
        return false;
    }

    /// <summary>The first row up to today that is not yet claimed, which is what the automatic claim takes.</summary>
    public DailyRewards? FirstUnclaimed()
    {
        for (var row = 0; row < checkInDays.Value && row < dailyRewards.Count; row++)
            if (!dailyRewards[row].claimed.Value)
                return dailyRewards[row];
        return null;
    }

    public void AutoClaimRewards() => FirstUnclaimed()?.Claim();

    public void ResetClaimed()
    {
        foreach (var row in dailyRewards)
            row.claimed.Value = false;
    }

    public void UpdateCheckInDate(DateTime time)
    {
        var days = (int)Math.Floor((time.Date - checkInDate.Value.Date).TotalDays);
        // A clock put back opens no row and closes none, and the day it came from is still the one counted.
        if (time == default || days < 0)
            return;
        offlineDays.Value = days;
        checkInDate.Value = time.Date;
        var count = checkInDays.Value;
        if (days == 1 || (days >= 2 && accumulative))
        {
            count++;
            if (count > dailyRewards.Count)
            {
                ResetClaimed();
                count = 1;
            }
        }
        else if (days != 0)
        {
            // A restart after missed days starts the ladder afresh, flags and all.
            ResetClaimed();
            count = 1;
        }
        checkInDays.Value = count;
        claimable.Value = CheckClaimable();
        if (days > 0)
            onDayCounted?.Invoke(days);
    }

    protected override void Initialize()
    {
        checkInDate = new("CheckInDate", DateTime.MinValue);
        checkInDays = new("CheckInDays");
        foreach (var (index, row) in dailyRewards.Index())
        {
            row.claimed = new($"ClaimedDailyRewards{index + 1}");
            row.claimed.AddObserver(_ => claimable.Value = CheckClaimable(), this);
        }
        var clock = OfflineTimeManager.instance;
        UpdateCheckInDate(clock.onlineTime.Value);
        clock.onlineTime.AddObserver(UpdateCheckInDate, this);
    }
}
