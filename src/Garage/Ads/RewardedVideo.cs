namespace Garage.Ads;

/// <summary>Shows rewarded videos and keeps the count by which players are sorted.</summary>
public static class RewardedVideo
{
    /// <summary>A video counts as watched from its start. Does nothing when none is ready.</summary>
    public static void Show(Action onRewarded, Action? onCanceled = null)
    {
        if (!ReRur.IsRewardedVideoReady())
            return;
        ReRur.ShowRewardedVideo(onRewarded, onCanceled);
        UserCategoryManager.instance.totalRewardVideoWatched.Value++;
    }
}
