using Garage.Platform.Social;

namespace Garage.UI.Widgets.Buttons;

/// <summary>Asks the social service for its leaderboards.</summary>
public sealed class LeaderboardButton : SimpleButton
{
    protected override void OnClick() => SocialManager.instance.ShowLeaderboards();
}
