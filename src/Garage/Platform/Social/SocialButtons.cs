using Garage.Platform.Analytics;
using Garage.UI.Widgets.Buttons;

namespace Garage.Platform.Social;

/// <summary>Sends the player to rate the game.</summary>
public sealed class RateButton : SimpleButton
{
    protected override void OnClick()
    {
        VaRuvadorur.LogEvent("Rate", Stage.ActiveScene.Name, "Click");
        RateManager.instance.GotoRate();
    }
}

/// <summary>Asks the social service for its achievements.</summary>
public sealed class AchievementButton : SimpleButton
{
    protected override void OnClick() => SocialManager.instance.ShowAchievements();
}

/// <summary>Asks the social service to share the game.</summary>
public sealed class ShareButton : SimpleButton
{
    protected override void OnClick() => SocialManager.instance.Share();
}
