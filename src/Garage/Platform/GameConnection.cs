/*
 * Hands the platform layer delegates that read the game's state, and counts rewarded videos for
 * the game. The delegates look up the game's singletons when they are invoked, not when Connect
 * runs, so their answers follow the player from scene to scene.
 */
using Garage.Ads;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Platform.Notifications;
using Garage.Store;

namespace Garage.Platform;

/// <summary>Tells the facades, which know nothing of the game above them, where the player is and what they own.</summary>
public static class GameConnection
{
    public static void Connect()
    {
        PlatformServices.CurrentSceneSerial = () => GameConfig.instance.CurrentSceneSerial;
        JPushManager.CurrentSituation = DescribeSituation;
        // Removing the handler first keeps a single subscription if Connect runs again; otherwise
        // one video would count twice.
        ReRur.RewardedVideoShown -= CountView;
        ReRur.RewardedVideoShown += CountView;
    }

    static void CountView() => AdCountManager.instance?.WatchRewardAd();

    static OfflineSituation? DescribeSituation()
    {
        var config = GameConfig.instance;
        // A scene serial without a rebirth scene gives no situation at all.
        if (RebirthManager.instance.GetRebirthScene(config.CurrentSceneSerial) is not { } scene)
            return null;

        var upgrade = config.IsEvent ? IAPType.EventSceneOffline : IAPType.OfflineProfit;
        return new(Localization.GetText(scene.LocalTitle), config.IsEvent, IAPResults.IsPurchased(upgrade));
    }
}
