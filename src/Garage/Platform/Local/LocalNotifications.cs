/*
 * Keeps reminders in a list, in the order they were sent, and writes each one to the local log;
 * CancelAll empties the list but leaves the channel and the log as they were.
 */
using Garage.Platform.Notifications;

namespace Garage.Platform.Local;

/// <summary>Records reminders and shows none: a desktop game has nothing running once it is closed.</summary>
public sealed class LocalNotifications(LocalLog log) : INotificationService
{
    readonly List<(int Number, NotificationInfo Info)> scheduled = [];

    public IReadOnlyList<(int Number, NotificationInfo Info)> Scheduled => scheduled;

    public NotificationChannel? Channel { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => Channel = channel;

    public void CancelAll() => scheduled.Clear();

    public void Send(int number, NotificationInfo info, string channelId)
    {
        // The number is not looked up first, so sending one twice leaves two entries.
        scheduled.Add((number, info));
        log.Write($"reminder {channelId}:{number} at {info.time:s} {info.title}: {info.text}");
    }
}
