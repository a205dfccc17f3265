using Garage.Engine.Widgets;
using Garage.Missions.Login;
using Garage.Platform.Languages;
using Garage.UI.Rewards;
using Garage.UI.Widgets.Paging;

namespace Garage.Missions.Quests;

/// <summary>A row of the daily quests: its objectives, its rewards, and the button that claims it once it is met.</summary>
public sealed class DailyQuestItem : ScrollListItem
{
    public required ObjectivePackItem objectivePack { get; init; }
    public required RewardPackItem rewardPack { get; init; }
    public required Button claimButton { get; init; }
    public required Label claimButtonText { get; init; }

    public Quest? quest { get; private set; }

    public override void Load()
    {
        var shown = quest = QuestManager.instance.dailyQuests[index];
        objectivePack.Load(shown.objectives);
        rewardPack.Load(shown.rewards);
        shown.claimable.AddObserver(ShowClaimable, this);
        shown.completed.AddObserver(ShowCompleted, this);
        ShowClaimable(shown.claimable.Value);
        ShowCompleted(shown.completed.Value);
    }

    public override void Unload()
    {
        if (quest is not { } shown)
            return;
        shown.claimable.RemoveObserver(ShowClaimable);
        shown.completed.RemoveObserver(ShowCompleted);
        objectivePack.Unload();
        rewardPack.Unload();
        quest = null;
    }

    protected override void OnCreated() => claimButton.Clicked.Add(Claim);

    // The row may show another quest by the time it is clicked: it claims the one it shows.
    void Claim() => quest?.ClaimRewards();

    void ShowCompleted(bool completed) => claimButton.Node.SetActive(completed);

    void ShowClaimable(bool claimable)
    {
        claimButton.Interactable = claimable;
        claimButtonText.Text = Localization.GetText(
            claimable ? DailyRewardsItem.ClaimKey : DailyRewardsItem.ClaimedKey
        );
    }
}
