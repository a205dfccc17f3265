/*
 * Starts the daily quests, keeps one saved flag that tells whether a reward is waiting among them,
 * and resets them when the check-in manager counts a new day. Initialize prepares the quests and
 * watches their claimable properties; a change there makes AnyClaimable search the list again. The
 * day event leads through OnNewDay to ResetDailyQuests.
 */
using Garage.Core;
using Garage.Missions.Login;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Missions.Quests;

/// <summary>The daily quests, which start over on each new calendar day that the login ladder counts.</summary>
public sealed class QuestManager : BaseManager<QuestManager>
{
    public const string ClaimableKey = "DailyQuestClaimable";

    public IReadOnlyList<Quest> dailyQuests { get; init; } = [];

    public IntPersistentProperty dailyQuest1 { get; private set; } = null!;
    public IntPersistentProperty dailyQuest2 { get; private set; } = null!;
    public DoublePersistentProperty dailyQuest3 { get; private set; } = null!;
    public BoolObservableProperty dailyQuestClaimable { get; private set; } = null!;

    public void ResetDailyQuests()
    {
        foreach (var quest in dailyQuests)
            quest.Reset();
    }

    protected override void Initialize()
    {
        dailyQuest1 = new("DailyQuest1", 0, global: true);
        dailyQuest2 = new("DailyQuest2", 0, global: true);
        dailyQuest3 = new("DailyQuest3", 0, global: true);
        dailyQuestClaimable = new(false, ClaimableKey, global: true);
        CheckInManager.instance.onDayCounted += OnNewDay;
        foreach (var quest in dailyQuests)
        {
            // Init creates the quest's claimable property, which is null until then, so the
            // observer has to be added afterwards.
            quest.Init();
            quest.claimable.AddObserver(_ => dailyQuestClaimable.Value = AnyClaimable(), this);
        }
        // Init may have made a quest claimable before its observer was attached, and the saved
        // flag may be out of date, so the flag is worked out once more.
        dailyQuestClaimable.Value = AnyClaimable();
    }

    protected override void OnDestroyed()
    {
        if (!CheckInManager.HaveBeenDestroyedOrHaveNotInstantiated())
            CheckInManager.instance.onDayCounted -= OnNewDay;
    }

    void OnNewDay(int days)
    {
        if (days > 0)
            ResetDailyQuests();
    }

    bool AnyClaimable()
    {
        foreach (var quest in dailyQuests)
            if (quest.claimable.Value)
                return true;
        return false;
    }
}
