namespace Garage.Platform.Notifications;

/// <summary>The device's service for reminders that appear while the game is away.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels what is scheduled and removes what is showing.</summary>
    void CancelAll();

    void Send(int number, NotificationInfo info, string channelId);
}

/// <summary>One reminder, shown once at a local time.</summary>
public sealed record NotificationInfo(string title, string text, DateTime time, string? smallIcon, string? largeIcon);

/// <summary>How insistently the device presents a family of reminders.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    int LockScreenVisibility,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool Lights,
    bool Vibration
);
