using Garage.Ads.Pacing;
using Garage.Platform.Advertising;
using Garage.UI.Widgets.Buttons;

namespace Garage.UI.Rewards;

/// <summary>Plays a rewarded video, and grants nothing for it.</summary>
public sealed class RewardButton : SimpleButton
{
    protected override void OnClick() =>
        ReRur.ShowRewardedVideo(
            () => UserCategoryManager.instance.totalRewardVideoWatched.Value++,
            () => Log.Info("Watching video ads cancelled.")
        );
}
