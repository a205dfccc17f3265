namespace Garage.Platform.Advertising;

/// <summary>A back-end of <see cref="ReRur"/>. A show answers true when it has started.</summary>
public interface AdSource
{
    string name { get; }

    void Initialize();

    bool IsInterstitialReady();

    bool ShowInterstitial(Action? onClose);

    bool IsRewardedVideoReady();

    bool ShowRewardedVideo(Action? onRewarded, Action? onCanceled);

    void OnPause() { }

    void OnResume() { }
}
