/*
 * Connects the platform layer to local services and puts its manager components in the catalog.
 * Register sets the static PlatformServices members, calls ConnectCore, and then adds one template
 * for each entry of Components. Managers takes the names from that same table, so a manager added
 * there is both registered and listed. AudioManager is only appended to the list by name: it has
 * no entry here, and Register adds no template for it.
 */
using Garage.Core.Messaging;
using Garage.Platform;
using Garage.Platform.Advertising;
using Garage.Platform.Assets;
using Garage.Platform.Downloads;
using Garage.Platform.Local;
using Garage.Platform.Network;
using Garage.Platform.Notifications;
using Garage.Platform.Social;

namespace Garage.Content.Platform;

/// <summary>Hands in the local services, and registers the platform's managers.</summary>
public static class PlatformContent
{
    /// <summary>The local services' log, in the data folder.</summary>
    public const string LogFile = "services.log";

    /// <summary>
    /// The order here is the order of Managers. Entries hold factories, not instances, so a
    /// component is made only when its template is built.
    /// </summary>
    static readonly (string Name, Func<Component> Make)[] Components =
    [
        (nameof(MessageManager), () => new MessageManager()),
        (nameof(ResourceManager), () => new ResourceManager()),
        (nameof(DownloadManager), () => new DownloadManager { groupNames = ["specificCar", "Level1", "Level2"] }),
        (nameof(RateManager), () => new RateManager()),
        (nameof(SocialManager), () => new SocialManager()),
        (nameof(WebRequest), () => new WebRequest()),
        (nameof(JPushManager), Reminders),
    ];

    /// <summary>The managers that the game creates at start, in order.</summary>
    public static Template[] Managers =>
        [
            .. Components
                .Select(manager => manager.Name)
                .Append(nameof(AudioManager))
                .Select(Resources.Require<Template>),
        ];

    public static void Register(Catalog catalog)
    {
        // One log instance is shared by the four services that take it.
        var log = new LocalLog(LogFile);
        PlatformServices.Analytics = new LocalAnalytics(log);
        PlatformServices.Social = new LocalSocial(log);
        PlatformServices.Attribution = new LocalAttribution(log);
        PlatformServices.Notifications = new LocalNotifications(log);
        PlatformServices.Ads = new LocalAdService();
        // Comes after the five assignments, so that the services are in place when it runs.
        PlatformServices.ConnectCore();

        catalog.AddTemplate(nameof(SponsorBreak), SponsorBreakContent.Build);
        foreach (var (name, make) in Components)
            catalog.AddTemplate(name, () => new Node().With(make()));
    }

    /// <summary>
    /// The number in each come-back notice matches the end of its key (1, 3, 7), so change both
    /// together.
    /// </summary>
    static JPushManager Reminders() =>
        new()
        {
            NotifyTitleKey = "ReminderTitle",
            ComeBackNoticeDatas =
            [
                new(1, "ReminderComeBack1"),
                new(3, "ReminderComeBack3"),
                new(7, "ReminderComeBack7"),
            ],
            DailyNoticeDays = [0, 1, 2],
            DailyNoticeContents = ["ReminderNoon1", "ReminderNoon2"],
            OffLineNoticeContents = ["ReminderOffline1", "ReminderOffline2"],
            EventNoticeContent = "ReminderEvent",
        };
}
