using Garage.UI.Panels;

namespace Garage.Missions.Login;

/// <summary>The login ladder, a row a day; when it opens, the oldest row that is due claims itself a moment later.</summary>
public sealed class CheckInPanel : DialogPanel
{
    const float AutoClaimDelay = 0.2f;

    /// <summary>Holds the rows; by default, the panel's own node.</summary>
    public Node? dailyRewardsParent { get; init; }

    /// <summary>By default, the parent's first child is copied.</summary>
    public Template? dailyRewardsPrefab { get; init; }

    static CheckInManager Ladder => CheckInManager.instance;

    public void AutoClaimRewards() => Ladder.AutoClaimRewards();

    protected override void OnCreated()
    {
        base.OnCreated();
        var parent = dailyRewardsParent ?? Node;
        var template = dailyRewardsPrefab ?? Template.Of(Cloner.Copy(parent.Children[0]));
        for (var i = 0; i < Ladder.dailyRewards.Count; i++)
        {
            var row = i < parent.ChildCount ? parent.Children[i] : template.Instantiate(parent);
            row.Get<DailyRewardsItem>()?.Load(i);
        }
    }

    // Once it is on screen: a routine started while the panel is still being put up would not run.
    protected override void OnStarted()
    {
        base.OnStarted();
        if (Ladder.autoClaim && Ladder.claimable.Value)
            After(AutoClaimDelay, AutoClaimRewards);
    }
}
