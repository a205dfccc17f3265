/*
 * Turns the reports of the mediation service into the ready and show answers of an ad source.
 * Initialize subscribes to the service and starts it; its Initialized event sets isInit and loads
 * one ad of each kind. From then on OnReported picks the step for each report: run a stored
 * callback, load the next ad, or schedule another try. A show call only starts the ad and stores
 * the caller's callback in a field, which a later report runs.
 */
using System.Threading;
using Garage.Core.Messaging;

namespace Garage.Platform.Advertising;

/// <summary>The back-end over the mediation service: keeps one ad of each kind loaded, and retries failed loads.</summary>
public sealed class MaxSource : AdSource
{
    IAdService service = null!;
    string interstitialAdUnitId = "";
    string rewardedAdUnitId = "";
    bool isInit;
    int retryAttemptInter;
    int retryAttemptRV;
    Action? InterstitialPlayedAction;
    Action? rewardedAction;

    MaxSource() { }

    public static MaxSource instance { get; } = new();

    public string name => "max";

    public void Initialize()
    {
        // A second call would otherwise leave the handlers attached twice, and each report would
        // be handled twice.
        if (service is not null)
        {
            service.Initialized -= OnInitialized;
            service.Reported -= OnReported;
        }

        isInit = false;
        interstitialAdUnitId = AppSettings.Get("ads.interstitialUnit");
        rewardedAdUnitId = AppSettings.Get("ads.rewardedUnit");
        service = PlatformServices.Ads ?? throw new InvalidOperationException("No ad service was handed in.");
        // Subscribed before the service starts, since Initialized may be raised from inside the
        // call below. The unit ids are read earlier for the same reason: OnInitialized loads with
        // them.
        service.Initialized += OnInitialized;
        service.Reported += OnReported;
        service.Initialize(AppSettings.Get("ads.sdkKey"));
    }

    /// <summary>
    /// isInit is tested first, because service is still null before Initialize.
    /// </summary>
    public bool IsInterstitialReady() => isInit && service.IsReady(AdKind.Interstitial, interstitialAdUnitId);

    public bool IsRewardedVideoReady() => isInit && service.IsReady(AdKind.RewardedVideo, rewardedAdUnitId);

    public bool ShowInterstitial(Action? onClose)
    {
        InterstitialPlayedAction = onClose;
        if (!IsInterstitialReady())
            return false;

        service.Show(AdKind.Interstitial, interstitialAdUnitId);
        return true;
    }

    /// <summary>A video that ends early calls neither callback: the missing reward is the only sign of it.</summary>
    public bool ShowRewardedVideo(Action? onRewarded, Action? onCanceled)
    {
        if (!IsRewardedVideoReady())
            return false;

        // Stored before Show, as the reward may be reported while Show is still running. A refused
        // show returns above and leaves the earlier callback in place.
        rewardedAction = onRewarded;
        service.Show(AdKind.RewardedVideo, rewardedAdUnitId);
        return true;
    }

    void OnInitialized()
    {
        isInit = true;
        LoadInterstitial();
        LoadRewardedAd();
    }

    void OnReported(AdKind kind, AdEvent what)
    {
        // An ad is used up once hidden or failed to display, so both lead straight to the next
        // load. Pairs not listed, such as Clicked, need no action.
        Action? handler = (kind, what) switch
        {
            (AdKind.Interstitial, AdEvent.Loaded) => OnInterstitialLoadedEvent,
            (AdKind.Interstitial, AdEvent.LoadFailed) => OnInterstitialFailedEvent,
            (AdKind.Interstitial, AdEvent.Displayed) => OnInterstitialPlayedEvent,
            (AdKind.Interstitial, AdEvent.DisplayFailed or AdEvent.Hidden) => LoadInterstitial,
            (AdKind.RewardedVideo, AdEvent.Loaded) => OnRewardedAdLoadedEvent,
            (AdKind.RewardedVideo, AdEvent.LoadFailed) => OnRewardedAdFailedEvent,
            (AdKind.RewardedVideo, AdEvent.Rewarded) => OnRewardedAdReceivedRewardEvent,
            (AdKind.RewardedVideo, AdEvent.DisplayFailed or AdEvent.Hidden) => LoadRewardedAd,
            _ => null,
        };
        handler?.Invoke();
    }

    void OnInterstitialLoadedEvent() => retryAttemptInter = 0;

    void OnInterstitialFailedEvent() => Retry(LoadInterstitial, ++retryAttemptInter);

    void OnInterstitialPlayedEvent() => InterstitialPlayedAction?.Invoke();

    void OnRewardedAdLoadedEvent() => retryAttemptRV = 0;

    void OnRewardedAdFailedEvent() => Retry(LoadRewardedAd, ++retryAttemptRV);

    /// <summary>
    /// Takes the callback and clears the field in one atomic step, so a reward reported twice for
    /// one show pays once.
    /// </summary>
    void OnRewardedAdReceivedRewardEvent() => Interlocked.Exchange(ref rewardedAction, null)?.Invoke();

    void LoadInterstitial() => service.Load(AdKind.Interstitial, interstitialAdUnitId);

    void LoadRewardedAd() => service.Load(AdKind.RewardedVideo, rewardedAdUnitId);

    /// <summary>
    /// The delay doubles with each failure in a row: attempts 1, 2 and 3 wait 2, 4 and 8. A
    /// successful load sets the counter back to 0, so the next failure waits 2 again.
    /// </summary>
    static void Retry(Action load, int attempt) =>
        MessageManager.instance.AddActionToQueueWithDelay(load, MessageManager.updateQueue, MathF.Pow(2, attempt));
}
