/*
 * Gives the game one place to show ads, over one or more sources that are looked up by name.
 * Initialize registers the sources, copies their names into one ordered list for each kind of ad,
 * and starts them; until it has run, the ready and show methods answer false. Show offers the ad
 * to the sources in list order until one starts it. What a source calls back goes through Post
 * onto the message queue, so even a source that answers inside the show call cannot run the
 * caller's code early.
 */
using Garage.Core.Messaging;
using Garage.Core.Timers;
using Garage.Platform.Analytics;

namespace Garage.Platform.Advertising;

/// <summary>The ad facade. Callbacks reach the caller on the main thread, after the show call has returned.</summary>
public static class ReRur
{
    const float ShowReportDelay = 0.5f;

    static readonly Dictionary<string, AdSource> supportedSources = [];
    static List<string> interstitialSources = [];
    static List<string> rewardedVideoSources = [];
    static HashSet<string> totalSources = [];

    /// <summary>Raised when a rewarded video starts, whether or not it is then watched to its end.</summary>
    public static event Action? RewardedVideoShown;

    public static bool initialized { get; private set; }

    /// <summary>Whether the source that has just shown an interstitial is tried last the next time.</summary>
    public static bool interstitialSourcesPolling { get; set; } = true;

    public static bool rewardedVideoSourcesPolling { get; set; } = true;

    public static void Initialize() =>
        Initialize(PlatformServices.Ads is null ? DummySource.instance : MaxSource.instance);

    public static void Initialize(params AdSource[] sources)
    {
        Log.Info("ReRur Initializing...");
        // Starts afresh, so a repeated call keeps only the sources given to it.
        supportedSources.Clear();
        foreach (var source in sources)
            AddSource(source);

        interstitialSources = [.. supportedSources.Keys];
        rewardedVideoSources = [.. supportedSources.Keys];
        // A set, so that a source named in both lists is initialized, paused and resumed once.
        totalSources = [.. interstitialSources, .. rewardedVideoSources];
        ForEachSource(source => source.Initialize());
        initialized = true;
    }

    public static void AddSource(AdSource source)
    {
        // The first source of a name wins; a later one with the same name is ignored without a log
        // line.
        if (supportedSources.TryAdd(source.name, source))
            Log.Info("add global ad source: " + source.name);
    }

    public static bool IsInterstitialReady() =>
        initialized && interstitialSources.Exists(static name => supportedSources[name].IsInterstitialReady());

    public static bool IsRewardedVideoReady() =>
        initialized && rewardedVideoSources.Exists(static name => supportedSources[name].IsRewardedVideoReady());

    /// <param name="onClose">Runs when the ad is displayed, not when it is dismissed.</param>
    public static bool ShowInterstitial(Action? onClose = null) =>
        Show(
            AdKind.Interstitial,
            interstitialSources,
            interstitialSourcesPolling,
            source => source.ShowInterstitial(() => Post(onClose))
        );

    public static bool ShowRewardedVideo(Action? onRewarded, Action? onCanceled = null)
    {
        // Joins both steps into one queued action: the caller's reward runs first, then the
        // report. Without a reward callback this is null, and Post drops it, so nothing is
        // reported either.
        var reward = onRewarded is null ? null : onRewarded + ReportReward;
        var started = Show(
            AdKind.RewardedVideo,
            rewardedVideoSources,
            rewardedVideoSourcesPolling,
            source => source.ShowRewardedVideo(() => Post(reward), () => Post(onCanceled))
        );
        if (!started)
            return false;

        Timer.Register(ShowReportDelay, () => VaRuvadorur.LogEvent("Ads", "RewardedVideo_Show", 0));
        // Raised inside this call, and so before the reward, which waits in the queue even if the
        // source has already granted it.
        RewardedVideoShown?.Invoke();
        return true;
    }

    public static void OnPause() => ForEachSource(source => source.OnPause());

    public static void OnResume() => ForEachSource(source => source.OnResume());

    /// <summary>
    /// Shared by both kinds of ad; tryShow must return true only when the source has started the
    /// ad.
    /// </summary>
    static bool Show(AdKind kind, List<string> names, bool polling, Predicate<AdSource> tryShow)
    {
        if (!initialized)
            return false;

        VaRuvadorur.LogEvent("Ads", kind.ToString(), "Check");
        Log.Info($"Show{kind}: {string.Join(',', names)}");
        // The search itself shows the ad: Find calls tryShow on each source in turn and stops at
        // the first true, so later sources are not asked. Null means that none started.
        if (names.Find(name => tryShow(supportedSources[name])) is not { } shown)
            return false;

        VaRuvadorur.LogEvent("Ads", kind.ToString(), "Show");
        if (polling)
        {
            // Moves the source to the end, so the others get the next chance: with a, b, c, a show
            // by a gives b, c, a.
            names.Remove(shown);
            names.Add(shown);
        }
        return true;
    }

    static void ReportReward() =>
        VaRuvadorur.LogEvent("AdsRewarVedio", "Show", $"Scene{PlatformServices.CurrentSceneSerial()}");

    static void Post(Action? callback)
    {
        if (callback is not null)
            MessageManager.instance.AddActionToQueue(callback);
    }

    /// <summary>
    /// Does nothing before Initialize, when the set of names is still empty.
    /// </summary>
    static void ForEachSource(Action<AdSource> action)
    {
        foreach (var name in totalSources)
            action(supportedSources[name]);
    }
}
