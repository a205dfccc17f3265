/*
 * Adds one to a persistent counter on each WatchRewardAd call; the string key names the saved
 * value, so renaming it would lose the tally.
 */
using Garage.Core;
using Garage.Reactive.Saving;

namespace Garage.Ads;

/// <summary>Counts the rewarded videos that have been shown.</summary>
public sealed class AdCountManager : Singleton<AdCountManager>
{
    public IntPersistentProperty watchRewardAdCount { get; } = new("UserWatchRewardAdCount");

    protected override void OnCreated() => Stage.Keep(Node);

    public void WatchRewardAd()
    {
        watchRewardAdCount.Value++;
        Log.Info("watch reward ad count ++");
    }
}
