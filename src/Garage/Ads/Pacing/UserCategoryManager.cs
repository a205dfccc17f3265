/*
 * Keeps one saved category for the player and decides from it whether closing a full-screen panel
 * leads to an interstitial. Session checks, polled from Update and made on a return to the game,
 * do not sort by themselves: they raise a day-one or day-two flag, and Update sorts once the
 * social service is initialized. Apart from these, an observer on the saved video count runs
 * LongTimeCategory. Panel closes count down to an interstitial, which goes to a noAdUser directly
 * or through the announcing panel, and an ad that starts resets both the count and the clock.
 */
using Garage.Core;
using Garage.Game.Loading;
using Garage.Platform;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Ads.Pacing;

/// <summary>
/// Sorts the player by how readily they watch videos, and paces the interstitials that only the reluctant ones get.
/// The category never leaves this machine.
/// </summary>
public sealed class UserCategoryManager : BaseManager<UserCategoryManager>
{
    public const int blankUser = 0;
    public const int iapUser = 1;
    public const int adUser = 2;
    public const int noAdUser = 3;

    const string Analytics = "UserCategory";

    FloatPersistentProperty sesionSustain = null!;
    DateTimePersistentProperty day1Date = null!;
    DateTimePersistentProperty day2Date = null!;
    DateTimePersistentProperty lastLeaveGame = null!;
    DateTime lastSesionUpdateTime;
    /// <summary>
    /// Starts at DateTime.MinValue, so the interval holds nothing back until
    /// SetLastShowInterstitial has run.
    /// </summary>
    DateTime lastShowInterstitial;
    /// <summary>
    /// Compared with Time.Real. Positive infinity ends the polling from Update, though a return to
    /// the game can still make a check.
    /// </summary>
    double nextCheckSesion;
    int showInterstitialRemainCount;
    bool day1CategoryDelayed;
    bool day2CategoryDelayed;
    InterstitialAdPanel? adPanle;

    public float firstCategoryTime { get; init; } = 900;
    public float firstCategoryCheckInterval { get; init; } = 30;
    public float sesionExpire { get; init; } = 1800;
    public int day1CategoryAdUserThreshold { get; init; } = 1;
    public int day2CategoryAdUserThreshold { get; init; } = 8;
    public int longTimeCategoryAdUserThreshold { get; init; } = 5;
    public int CategoryAdUserThreshold { get; init; } = 60;
    public float showInterstitialInterval { get; init; } = 180;
    public int showInterstitialCountInterval { get; init; } = 3;

    public IntPersistentProperty userCategory { get; private set; } = null!;
    public IntPersistentProperty totalRewardVideoWatched { get; private set; } = null!;

    static bool AnnouncesInterstitials => CountryABC.Instance.IsB;
    static DateTime Today => Time.Now.Date;

    string CategoryText => GetUserCategoryStr(userCategory.Value);
    bool IsSettled => userCategory.Value is iapUser or adUser;

    protected override void Initialize()
    {
        base.Initialize();
        sesionSustain = new("SesionSustain");
        userCategory = new("UserCategory");
        totalRewardVideoWatched = new("TotalRewardVideoWatched");
        day1Date = new("Day1Date");
        day2Date = new("Day2Date");
        lastLeaveGame = new("LastLeaveGame");
        showInterstitialRemainCount = showInterstitialCountInterval;
        // The first launch fixes day one, and the saved date is what Day1Category and OnBackGame
        // compare with.
        if (day1Date.Value == DateTime.MinValue)
            day1Date.Value = Today;
        lastSesionUpdateTime = Time.Now;
        LongTimeCategory();
        totalRewardVideoWatched.AddObserver(_ => LongTimeCategory());
        GameConfig.instance.onPrepareToLoadScene += _ => RefreshSesion();
    }

    protected override void Update()
    {
        if (Time.Real >= nextCheckSesion)
            CheckUserCategory();
        // This comes before the flags are handled, so Day1Category then finds the category taken
        // and leaves it alone.
        if (userCategory.Value == blankUser && AnnouncesInterstitials && GuideStateManager.IsFirstTutorialOver)
            userCategory.Value = noAdUser;

        // The flags stay up until the social service is initialized, so a requested sorting is put
        // off to a later frame.
        if (!(day1CategoryDelayed || day2CategoryDelayed) || !PlatformServices.Social.IsInitialized)
            return;
        if (day1CategoryDelayed)
            Day1Category();
        if (day2CategoryDelayed)
            Day2Category();
        day1CategoryDelayed = day2CategoryDelayed = false;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            OnLeaveGame();
        else
            OnBackGame();
    }

    protected override void OnQuit() => RefreshSesion();

    public static string GetUserCategoryStr(int category) =>
        category switch
        {
            blankUser => "Blank",
            iapUser => "Iap",
            adUser => "Ad",
            noAdUser => "NoAd",
            _ => "Unknown",
        };

    /// <summary>What a full-screen panel calls when it has closed. Closes during the first tutorial do not count.</summary>
    public static void ReportFullScreenClose()
    {
        if (GuideStateManager.IsFirstTutorialOver)
            instance.OnCloseFullScreenPanel();
    }

    public void OnCloseFullScreenPanel()
    {
        // With a count of 3, the first two closes stop here at 2 and 1, and the third reaches 0
        // and goes on to the time check. If 180 seconds have not passed, the count keeps falling
        // below zero, so the first close after the interval goes through.
        if (
            --showInterstitialRemainCount > 0
            || (Time.Now - lastShowInterstitial).TotalSeconds < showInterstitialInterval
        )
            return;

        if (userCategory.Value != noAdUser)
        {
            // Other categories restart the pacing without an ad, so a player who then turns
            // noAdUser is still paced from the last restart.
            RestartPacing();
        }
        else if (AnnouncesInterstitials)
        {
            // Opening the panel leaves the pacing as it is, so after a canceled announcement the
            // next close opens another.
            adPanle = Panel.Open<InterstitialAdPanel>(nameof(InterstitialAdPanel));
            adPanle?.OnConfirm = ShowInterstitial;
        }
        else
        {
            ShowInterstitial();
        }
    }

    /// <summary>
    /// Restarts the interval only; the count of closes runs on.
    /// </summary>
    public void SetLastShowInterstitial() => lastShowInterstitial = Time.Now;

    /// <summary>Marks the player as a purchaser, for good.</summary>
    public void HaveBeenIap()
    {
        Log.Info(userCategory.Value == iapUser ? "IapKeep" : "TurnToIap");
        VaRuvadorur.LogEvent(Analytics, "Iap", Become(iapUser));
    }

    void OnLeaveGame()
    {
        Log.Info("OnLeaveGame");
        RefreshSesion();
        lastLeaveGame.Value = Time.Now;
    }

    void OnBackGame()
    {
        Log.Info("OnBackGame");
        // Day two is any date after day one, as long as none has been recorded: a return four days
        // after the first launch still counts.
        if (Today > day1Date.Value.Date && day2Date.Value == DateTime.MinValue)
        {
            day2CategoryDelayed = true;
        }
        else if (Today < day1Date.Value)
        {
            Log.Info("Time error, force Day2Category");
            day2CategoryDelayed = true;
        }
        else
        {
            CheckUserCategory();
        }
    }

    void CheckUserCategory()
    {
        // Without a saved pause the value is DateTime.MinValue, and the session is judged by its
        // length alone.
        if (lastLeaveGame.Value != DateTime.MinValue && (Time.Now - lastLeaveGame.Value).TotalSeconds > sesionExpire)
        {
            Log.Info("会话过期");
            ClearSesion();
        }
        else if (sesionSustain.Value < firstCategoryTime)
        {
            Log.Info("刷新会话, 等待下次检测");
            // With 850 seconds saved up, the check only adds the latest stretch and looks again 30
            // seconds later.
            RefreshSesion();
            nextCheckSesion = Time.Real + firstCategoryCheckInterval;
            return;
        }
        else
        {
            Log.Info("会话时长足够第一次分类");
            RefreshSesion();
        }
        // An expired session and one that is long enough both end here: each asks for the day-one
        // sorting and stops the polling.
        day1CategoryDelayed = true;
        nextCheckSesion = double.PositiveInfinity;
    }

    void RefreshSesion()
    {
        // Adds just the stretch since the last call and then moves the mark, so calls from a
        // pause, a scene load and quitting do not count the same seconds twice.
        sesionSustain.Value += (float)(Time.Now - lastSesionUpdateTime).TotalSeconds;
        lastSesionUpdateTime = Time.Now;
    }

    void ClearSesion()
    {
        sesionSustain.Value = 0;
        lastSesionUpdateTime = Time.Now;
    }

    void Day1Category()
    {
        Log.Info($"Day1Category, {Time.Now}");
        // Sorts only a blank player, and only on the first day itself: one video is enough for
        // adUser, none gives noAdUser.
        if (userCategory.Value != blankUser || Today != day1Date.Value)
        {
            Log.Info("Today is not day1");
            return;
        }
        Become(ByVideos(day1CategoryAdUserThreshold));
        VaRuvadorur.LogEvent(Analytics, "Day1", CategoryText);
        Log.Info($"第一天分类:{CategoryText}");
    }

    void Day2Category()
    {
        Log.Info($"Day2Category, {Time.Now}");
        if (day2Date.Value != DateTime.MinValue)
        {
            Log.Info("Today is not day2");
            return;
        }
        // The saved date makes this a one-time step, across launches too.
        day2Date.Value = Today;
        // A purchaser or adUser keeps the category, which gives names such as "AdToAd". Others are
        // sorted afresh: 7 videos give noAdUser, 8 give adUser.
        var change = Become(IsSettled ? userCategory.Value : ByVideos(day2CategoryAdUserThreshold));
        Log.Info($"第二天分类:{change}");
        VaRuvadorur.LogEvent(Analytics, "Day2", change);
    }

    void LongTimeCategory()
    {
        if (!IsSettled && ByVideos(longTimeCategoryAdUserThreshold) == adUser)
        {
            var change = Become(adUser);
            Log.Info($"长期分类:{change}");
            VaRuvadorur.LogEvent(Analytics, "LongTime", change);
        }

        // Where interstitials are announced, the stricter threshold has the last word. With the
        // first tutorial over, a noAdUser with 10 videos becomes adUser above and noAdUser again
        // here, and stays adUser only from 60 videos on. Purchasers are left alone.
        if (!AnnouncesInterstitials || userCategory.Value == iapUser)
            return;
        if (GuideStateManager.IsFirstTutorialOver)
            userCategory.Value = noAdUser;
        if (ByVideos(CategoryAdUserThreshold) == adUser)
            userCategory.Value = adUser;
    }

    int ByVideos(int threshold) => totalRewardVideoWatched.Value >= threshold ? adUser : noAdUser;

    /// <summary>Changes the category and names the change, as in "BlankToAd".</summary>
    string Become(int category)
    {
        // CategoryText reads the current value, so the old name must be taken before the
        // assignment.
        var before = CategoryText;
        userCategory.Value = category;
        return $"{before}To{CategoryText}";
    }

    void ShowInterstitial()
    {
        Log.Info("播放插屏广告");
        // If no ad starts, the announcement has to be closed here, unpaid: its buttons are already
        // disabled and no completion callback will come from an ad.
        if (ReRur.IsInterstitialReady() && ReRur.ShowInterstitial(OnInterstitialComplete))
            RestartPacing();
        else
            TakeAnnouncement()?.NormalClose();
    }

    void OnInterstitialComplete()
    {
        Log.Info("播放插屏广告完成回调");
        // Close, unlike NormalClose, pays the promised coins; an ad shown without an announcement
        // pays nothing.
        TakeAnnouncement()?.Close();
    }

    /// <summary>
    /// Hands the panel out once and forgets it, so a later outcome cannot close it again. Gives
    /// null when none was opened or it is no longer alive.
    /// </summary>
    InterstitialAdPanel? TakeAnnouncement()
    {
        var panel = adPanle;
        adPanle = null;
        return panel.IsAlive() ? panel : null;
    }

    void RestartPacing()
    {
        SetLastShowInterstitial();
        showInterstitialRemainCount = showInterstitialCountInterval;
    }
}
