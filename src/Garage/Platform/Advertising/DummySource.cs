/*
 * Answers a show call by running the success callback inside the call itself and then returning
 * true, so a caller must be ready for the callback before the show method returns. onCanceled is
 * never invoked.
 */
namespace Garage.Platform.Advertising;

/// <summary>Grants every ad at once; used when the game runs without an ad service.</summary>
public sealed class DummySource : AdSource
{
    DummySource() { }

    public static DummySource instance { get; } = new();

    public string name => "dummy";

    public void Initialize() => Log.Info("[DummySource] initialized");

    public bool IsInterstitialReady() => true;

    public bool IsRewardedVideoReady() => true;

    public bool IsRewardedInterstitialVideoReady() => true;

    public bool ShowInterstitial(Action? onClose) => Grant(onClose);

    public bool ShowRewardedVideo(Action? onRewarded, Action? onCanceled) => Grant(onRewarded);

    public bool ShowRewardedInterstitialVideo(Action? onRewarded, Action? onCanceled) => Grant(onRewarded);

    /// <summary>
    /// A null callback is skipped and the show still counts as started.
    /// </summary>
    static bool Grant(Action? callback)
    {
        callback?.Invoke();
        return true;
    }
}
