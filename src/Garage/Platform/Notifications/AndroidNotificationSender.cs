/*
 * Schedules reminders through PlatformServices.Notifications, using static state shared by all
 * callers. The SendNotification overloads lead into one another: a delay becomes a time, the time
 * becomes a NotificationInfo, and the last one numbers and sends it. Init runs on the way and does
 * its work once, while a reset cancels everything and restarts the numbering.
 */
namespace Garage.Platform.Notifications;

/// <summary>Numbers reminders and hands them to the notification service on the game's channel.</summary>
public class AndroidNotificationSender : Component
{
    public const string CHANNEL_ID = "garage_notify_channel";

    const int HighImportance = 4;
    const int PublicVisibility = 1;

    static readonly NotificationChannel Channel = new(
        CHANNEL_ID,
        "Garage Channel",
        "Generic notifications",
        HighImportance,
        PublicVisibility,
        CanBypassDoNotDisturb: false,
        CanShowBadge: true,
        Lights: true,
        Vibration: false
    );

    static bool _isInitialized;
    static int _notificationId = 1;

    public static void Init()
    {
        // The timed SendNotification calls Init for each reminder. Without this guard every new
        // reminder would cancel those scheduled before it.
        if (_isInitialized)
            return;

        ResetNotificationChannel();
        Stage.Keep(Node.Create("NotificationBehaviour").With(new NotificationSender()));
        _isInitialized = true;
    }

    public static void ResetNotificationChannel()
    {
        // Numbers can start again from 1 because CancelAll removes the reminders that held them.
        _notificationId = 1;
        PlatformServices.Notifications.CancelAll();
        PlatformServices.Notifications.RegisterChannel(Channel);
    }

    /// <summary>
    /// Works before Init too, but does not mark the class as initialised, so the first timed send
    /// afterwards resets once more.
    /// </summary>
    public static void ClearAllNotifications() => ResetNotificationChannel();

    /// <summary>
    /// Does nothing until Init has run; then it cancels and registers the channel again, without
    /// scheduling any reminder itself.
    /// </summary>
    public static void ReSendNotification()
    {
        if (_isInitialized)
            ResetNotificationChannel();
    }

    /// <summary>
    /// The numbers are a delay from now, not a clock time: day 1, hour 2 means 26 hours ahead.
    /// </summary>
    public static void SendNotification(
        string title,
        string text,
        int day,
        int hour,
        int minute,
        int second,
        string? smallIconId = null,
        string? largeIconId = null
    ) =>
        SendNotification(
            title,
            text,
            NotificationSender.GetNotificationTime(day, hour, minute, second),
            smallIconId,
            largeIconId
        );

    public static void SendNotification(
        string title,
        string text,
        DateTime time,
        string? smallIconId,
        string? largeIconId
    )
    {
        Init();
        SendNotification(new NotificationInfo(title, text, time, smallIconId, largeIconId));
    }

    /// <summary>
    /// Does not call Init, so the channel must have been registered already, by Init or by a reset.
    /// </summary>
    public static void SendNotification(NotificationInfo notificationInfo)
    {
        PlatformServices.Notifications.Send(_notificationId++, notificationInfo, CHANNEL_ID);
        Log.Info($"RegisterNotification:{notificationInfo.time:s}Msg:{notificationInfo.text}");
    }
}

/// <summary>The sender's presence in the scene, and its calendar.</summary>
public sealed class NotificationSender : AndroidNotificationSender
{
    /// <summary>So long from now; at the end of the calendar for a clock set near it.</summary>
    public static DateTime GetNotificationTime(int day, int hour, int minute, int second)
    {
        var (now, wait) = (Time.Now, new TimeSpan(day, hour, minute, second));
        return DateTime.MaxValue - now < wait ? DateTime.MaxValue : now + wait;
    }
}
