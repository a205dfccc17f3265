using System.Globalization;
using Garage.Core;
using Garage.Platform.Languages;

namespace Garage.Platform.Notifications;

/// <summary>Schedules the reminders whenever the game goes to the background, and cancels them on its return.</summary>
public sealed class JPushManager : BaseManager<JPushManager>
{
    public const int ID_Notify_ComeBack = 1;
    public const int ID_Notify_DailyReward = 2;
    public const int ID_Notify_OffLine = 3;

    const int NoonHour = 12;
    const int OfflineHours = 2;
    const int PurchasedOfflineHours = 10;

    /// <summary>Asks the game where the player is; null before there is a garage.</summary>
    public static Func<OfflineSituation?> CurrentSituation { get; set; } = () => null;

    public required string NotifyTitleKey { get; init; }

    public ComeBackNoticeData[] ComeBackNoticeDatas { get; init; } = [];

    public int[] DailyNoticeDays { get; init; } = [];

    public string[] DailyNoticeContents { get; init; } = [];

    public string[] OffLineNoticeContents { get; init; } = [];

    public string EventNoticeContent { get; init; } = "";

    public void Init() => ClearAllNotifications();

    public void ClearAllNotifications() => AndroidNotificationSender.ClearAllNotifications();

    public void Notify()
    {
        ClearAllNotifications();
        var title = Localization.GetText(NotifyTitleKey);
        foreach (var notice in ComeBackNoticeDatas)
            Notify(notice.Days, 0, 0, 0, Localization.GetText(notice.Content), title);
        NotifyAtNoon(title);
        NotifyWhenOfflineEarningsAreFull(title);
    }

    public void Notify(int day, int hour, int minute, int second, string content, string title) =>
        AndroidNotificationSender.SendNotification(title, content, day, hour, minute, second);

    protected override void Initialize()
    {
        base.Initialize();
        ClearAllNotifications();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Notify();
        else
            ClearAllNotifications();
    }

    void NotifyAtNoon(string title)
    {
        if (DailyNoticeContents.Length == 0)
            return;

        var now = Time.Now;
        foreach (var offset in DailyNoticeDays)
        {
            // A clock near the end of the calendar has no noon so many days on.
            if ((DateTime.MaxValue - now).TotalDays < offset + 1)
                continue;
            var span = now.Date.AddDays(offset).AddHours(NoonHour) - now;
            if (span >= TimeSpan.Zero)
                Notify(span.Days, span.Hours, span.Minutes, span.Seconds, RandomText(DailyNoticeContents), title);
        }
    }

    void NotifyWhenOfflineEarningsAreFull(string title)
    {
        if (OffLineNoticeContents.Length == 0 || CurrentSituation() is not { } situation)
            return;
        if (situation is { IsEvent: true, OwnsOfflineUpgrade: true })
            return;

        var text = string.Format(CultureInfo.InvariantCulture, RandomText(OffLineNoticeContents), situation.SceneTitle);
        Notify(0, situation.OwnsOfflineUpgrade ? PurchasedOfflineHours : OfflineHours, 0, 0, text, title);
    }

    static string RandomText(string[] keys) => Localization.GetText(Rng.Pick(keys));
}

/// <summary>A reminder some whole days after the player left; the content is a text key.</summary>
public sealed record ComeBackNoticeData(int Days, string Content);

/// <summary>The scene that earns while the player is away, and whether its own offline purchase is owned.</summary>
public sealed record OfflineSituation(string SceneTitle, bool IsEvent, bool OwnsOfflineUpgrade);
