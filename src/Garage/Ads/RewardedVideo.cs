using Garage.Ads.Pacing;
using Garage.Platform.Advertising;

namespace Garage.Ads;

/// <summary>Shows rewarded videos and keeps the count by which players are sorted.</summary>
public static class RewardedVideo
{
    static bool awaitingReward;

    /// <summary>
    /// A video is on screen, or its reward is on the way. An abandoned video reports nothing, so it counts as over
    /// once the next one is ready.
    /// </summary>
    public static bool IsPending => awaitingReward &= !ReRur.IsRewardedVideoReady();

    /// <summary>A video counts as watched from its start. Does nothing when none is ready.</summary>
    public static void Show(Action onRewarded, Action? onCanceled = null)
    {
        if (!ReRur.IsRewardedVideoReady())
            return;
        awaitingReward = ReRur.ShowRewardedVideo(Finish + onRewarded, Finish + onCanceled);
        UserCategoryManager.instance.totalRewardVideoWatched.Value++;
    }

    static void Finish() => awaitingReward = false;
}
