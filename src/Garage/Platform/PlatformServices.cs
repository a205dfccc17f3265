using Garage.Core;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Downloads;
using Garage.Platform.Languages;
using Garage.Platform.Local;
using Garage.Platform.Native;
using Garage.Platform.Notifications;
using Garage.Platform.Social;
using Garage.Platform.Video;

namespace Garage.Platform;

/// <summary>What stands behind the facades. The content hands in the services before the first scene loads.</summary>
public static class PlatformServices
{
    public static IAnalyticsService Analytics { get; set; } = new LocalAnalytics(LocalLog.Discarding);

    public static ISocialService Social { get; set; } = new LocalSocial(LocalLog.Discarding);

    public static IAttributionService Attribution { get; set; } = new LocalAttribution(LocalLog.Discarding);

    public static INotificationService Notifications { get; set; } = new LocalNotifications(LocalLog.Discarding);

    public static IContentService Content { get; set; } = new PackedContent();

    /// <summary>Without one, every ad is granted at once.</summary>
    public static IAdService? Ads { get; set; }

    /// <summary>Adds a video player to a node.</summary>
    public static Func<Node, IVideoPlayer> AddVideoPlayer { get; set; } = node => node.Add(new LocalVideoPlayer());

    /// <summary>The serial of the game scene that the player is in.</summary>
    public static Func<int> CurrentSceneSerial { get; set; } = () => 1;

    /// <summary>Gives the core, which stands below the platform, what it needs of it.</summary>
    public static void ConnectCore()
    {
        CoreServices.MultilineText = Localization.GetMultilineText;
        CoreServices.UniqueDeviceId = RyDevice.GetUniqueID;
        CoreServices.DownloadTemplate = AssetBundleLoader.DownloadObjectFromAssetBundle<Template>;
    }
}
