namespace Garage.Platform.Advertising;

/// <summary>An ad mediation service. Its events may arrive on any thread, even from inside the call that causes them.</summary>
public interface IAdService
{
    event Action? Initialized;

    event Action<AdKind, AdEvent>? Reported;

    void Initialize(string sdkKey);

    void Load(AdKind kind, string adUnitId);

    bool IsReady(AdKind kind, string adUnitId);

    void Show(AdKind kind, string adUnitId);
}

/// <summary>The two formats of ad.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
}

/// <summary>What happens to an ad unit.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Rewarded,
    Hidden,
}
