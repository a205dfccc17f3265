using Garage.Ads;
using Garage.Reactive.Saving;

namespace Garage.Store.Event.Views;

/// <summary>
/// Videos watched towards an offer in the videos-only market. Each video is counted and saved in its reward, and the
/// offer is granted there once enough are in: the bar that follows only shows what has already happened, so closing the
/// panel or the game while it fills loses nothing.
/// </summary>
public sealed class VideoUnlock(string key, int needed, bool restartsWhenEarned)
{
    readonly IntPersistentProperty watched = new(key);

    public int Needed => needed;
    public int Watched => Math.Min(watched.Value, needed);
    public float Share => Math.Clamp((float)Watched / needed, 0, 1);

    /// <summary>Shows a video when one is ready; <paramref name="earned"/> runs in the reward of the last one needed.</summary>
    public void Watch(Action earned, Action? counted = null) =>
        RewardedVideo.Show(() =>
        {
            if (Add())
                earned();
            counted?.Invoke();
        });

    /// <summary>Counts one video; true when it was the last one needed.</summary>
    public bool Add()
    {
        if (watched.Value >= needed)
            return false;
        watched.Value++;
        if (watched.Value < needed)
            return false;
        if (restartsWhenEarned)
            watched.Value = 0;
        return true;
    }
}
