/*
 * Keeps the player's name, avatar and achievement table, and shares or saves screenshots.
 * Initialize creates the persistent properties and passes UpdatePlayerInfo and FixupPlayerInfo to
 * Authenticate, which calls neither, so stored or default values stand until one of them is called
 * directly. The ShareScreenshot overloads start an RyScreenshot capture whose callback passes the
 * saved path to RyNative.
 */
using Garage.Core;
using Garage.Core.Screens;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.Platform.Native;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Platform.Social;

/// <summary>The player's name and picture, and the sharing of screenshots. No leaderboard service stands behind it.</summary>
public sealed class SocialManager : BaseManager<SocialManager>
{
    /// <summary>
    /// Both limits have nine digits, so guest numbers do as well.
    /// </summary>
    const int FirstGuestNumber = 123_456_789;
    const int GuestNumberLimit = 987_654_321;

    public static string SCREENSHOT_PATH => Path.Combine(Device.Current.DataFolder, "screenshot.jpg");

    public Sprite? defaultPlayerAvatar { get; init; }

    public AchievementObjective[] achievementObjectives { get; init; } = [];

    public Dictionary<string, AchievementObjective> achievements { get; } = [];

    /// <summary>
    /// Null until Initialize has run, like the two avatar properties, so none of them may be read
    /// earlier.
    /// </summary>
    public StringPersistentProperty playerName { get; private set; } = null!;

    public SpriteObservableProperty playerAvatar { get; private set; } = null!;

    public StringPersistentProperty playerAvatarName { get; private set; } = null!;

    /// <summary>There is nothing to sign in to, so neither callback is called.</summary>
    public void Authenticate(Action onSuccess, Action onFailed) { }

    /// <summary>
    /// Without a signed-in user the name and avatar stay as they are, and a user without a picture
    /// changes only the name. The achievements are rebuilt in either case.
    /// </summary>
    public void UpdatePlayerInfo()
    {
        if (PlatformServices.Social.LocalUser is { } user)
        {
            playerName.Value = user.UserName;
            if (user.Picture is not null)
                playerAvatar.Value = Sprite.From(user.Picture);
        }
        InitAchievements();
    }

    public void InitAchievements()
    {
        // Clearing first lets the method run again without reporting every objective as a
        // duplicate. Among objectives of the same name the first one stays.
        achievements.Clear();
        foreach (var objective in achievementObjectives)
            if (!achievements.TryAdd(objective.name, objective))
                Log.Warning("Duplicated achievement: " + objective.name);
    }

    /// <summary>
    /// Fills in only an empty name, so a guest who already has a number keeps it.
    /// </summary>
    public void FixupPlayerInfo()
    {
        if (string.IsNullOrEmpty(playerName.Value))
            playerName.Value = Localization.GetText("Guest") + Rng.Range(FirstGuestNumber, GuestNumberLimit);
    }

    public void ShowLeaderboards() { }

    public void ShowAchievements() { }

    public void Share() { }

    public bool ReportLeaderboard(string name, long value) => false;

    public bool ReportScore(long score) => false;

    public bool ReportAchievement(string name, double value) => false;

    /// <summary>
    /// The overloads share one file path, so a picture that must outlast the next capture has to be
    /// copied elsewhere.
    /// </summary>
    public void ShareScreenshot(string text, string subject, string title) =>
        StartRoutine(RyScreenshot.Capture(SCREENSHOT_PATH, Sharing(text, subject, title)));

    public void ShareScreenshot(Rect from, string text, string subject, string title) =>
        StartRoutine(RyScreenshot.Capture(SCREENSHOT_PATH, from, Sharing(text, subject, title)));

    /// <summary>
    /// The screen rectangle is worked out at the time of the call, so later movement of the element
    /// does not change the captured area.
    /// </summary>
    public void ShareScreenshot(RectTransform from, string text, string subject, string title) =>
        ShareScreenshot(from.GetScreenRect(), text, subject, title);

    public void ShareScreenshot(Rect from, Texture onto, int x, int y, string text, string subject, string title) =>
        StartRoutine(RyScreenshot.Capture(SCREENSHOT_PATH, from, onto, x, y, Sharing(text, subject, title)));

    public void ShareScreenshot(
        RectTransform from,
        Texture onto,
        int x,
        int y,
        string text,
        string subject,
        string title
    ) => ShareScreenshot(from.GetScreenRect(), onto, x, y, text, subject, title);

    public void ShareScreenshot(Rect from, Texture onto, Rect to, string text, string subject, string title) =>
        StartRoutine(RyScreenshot.Capture(SCREENSHOT_PATH, from, onto, to, Sharing(text, subject, title)));

    public void ShareScreenshot(RectTransform from, Texture onto, Rect to, string text, string subject, string title) =>
        ShareScreenshot(from.GetScreenRect(), onto, to, text, subject, title);

    /// <summary>
    /// Hands the picture over directly instead of using SCREENSHOT_PATH. The "{0}" is joined on
    /// unformatted and reaches SaveImageToGallery as it stands.
    /// </summary>
    public void CaptureScreenToGallery() =>
        StartRoutine(
            RyScreenshot.Capture(picture =>
                RyNative.SaveImageToGallery(picture, "Screenshots", AppSettings.ProductName + "{0}.jpg")
            )
        );

    protected override void Initialize()
    {
        base.Initialize();
        // The properties must exist before Authenticate is given its callbacks, since both
        // callbacks use playerName.
        playerName = new("PlayerName", "", global: true);
        playerAvatar = new(defaultPlayerAvatar, "PlayerAvatar", global: true);
        playerAvatarName = new("PlayerAvatarName", "", global: true);
        Authenticate(UpdatePlayerInfo, FixupPlayerInfo);
    }

    /// <summary>
    /// Holds the texts until the capture supplies the path of its picture.
    /// </summary>
    static Action<string> Sharing(string text, string subject, string title) =>
        path => RyNative.ShareImage(path, text, subject, title);
}

/// <summary>Something that the player can achieve.</summary>
public sealed record AchievementObjective(string name);
