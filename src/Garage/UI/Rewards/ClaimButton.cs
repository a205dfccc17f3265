using Garage.UI.Widgets.Buttons;

namespace Garage.UI.Rewards;

/// <summary>A button that pays a fixed list of rewards: after the reward panel closes, or at the click.</summary>
public sealed class ClaimButton : SimpleButton
{
    public required IReadOnlyList<ClaimableReward> rewards { get; init; }
    public string reason { get; init; } = "";
    public bool useRewardPanel { get; init; } = true;

    protected override void OnClick()
    {
        if (useRewardPanel)
            RewardPanel.Open(ClaimAll, [.. rewards]);
        else
            ClaimAll();
    }

    void ClaimAll()
    {
        foreach (var reward in rewards)
            reward.Claim(reason);
    }
}
