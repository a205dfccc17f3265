using Garage.Core;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Game.Offline;

/// <summary>Offers what the garage earned while the player was away, on entering it and on coming back to the game.</summary>
public sealed class OfflineEarnings : Singleton<OfflineEarnings>
{
    // A minute away pays for twelve seconds of play.
    const double PaidSecondsPerMinute = 12;

    static readonly TimeSpan BetweenOffers = TimeSpan.FromSeconds(10);

    // By the calendar: the frame clock has not yet caught up with an absence when the focus returns.
    DateTime lastResumeTime;
    bool isCheckDue;

    // The absence on offer until the player answers: a game that ends with the offer open offers it again.
    TimeSpanPersistentProperty pendingOffer = null!;

    /// <summary>The absence that is on offer, cut to the garage's cap.</summary>
    public TimeSpan totalOfflineTime { get; set; }

    /// <summary>The same absence in full.</summary>
    public TimeSpan TimeAway { get; private set; }

    public TimeSpan minOfflineTime { get; } = TimeSpan.FromMinutes(1);
    public TimeSpan notBoughtMaxOfflineTime { get; } = TimeSpan.FromHours(2);
    public TimeSpan maxOfflineTime => Clock.GetCap(Serial);

    public double earningsPerMinute => GameController.instance.GetNoBuffedGlobalProfitPerSec() * PaidSecondsPerMinute;
    public double value => totalOfflineTime.TotalMinutes * earningsPerMinute;
    public bool claimable => totalOfflineTime >= minOfflineTime;

    static MultiOffLineTimeManager Clock => MultiOffLineTimeManager.instance;
    static int Serial => GameController.instance.currentSceneSerial;

    public bool IsMaxOffLineTime() => totalOfflineTime >= maxOfflineTime;

    /// <summary>Ends the garage's absence and offers its pay. An offer that is not taken is lost.</summary>
    public void OnClaimed()
    {
        isCheckDue = true;
        Clock.CurSceneIndex = Serial;
        Clock.RecordOfflineTime();
    }

    /// <param name="cappedTimeAway">The absence since the garage was last seen, up to its cap.</param>
    public void CheckClaim(TimeSpan cappedTimeAway)
    {
        if (Panel.IsOpened(GameConstant.Panel_OfflineProfit))
        {
            if (Panel.GetExist<OfflineProfitPanel>(GameConstant.Panel_OfflineProfit) is { IsClosing: false } open)
                AddToOpenOffer(open);
            return;
        }
        TimeAway = Clock.GetOfflineTime(Serial) + pendingOffer.Value;
        var cap = Clock.GetCap(Serial);
        totalOfflineTime = cappedTimeAway + pendingOffer.Value > cap ? cap : cappedTimeAway + pendingOffer.Value;
        var opens = claimable && !GuideStateManager.instance.InGuide;
        pendingOffer.Value = opens ? TimeAway : TimeSpan.Zero;
        if (opens)
            Panel.Open(GameConstant.Panel_OfflineProfit);
    }

    // The garage was stamped as seen on the way back, so an absence that is not added to the open offer is lost.
    void AddToOpenOffer(OfflineProfitPanel open)
    {
        var more = Clock.GetOfflineTime(Serial);
        var cap = Clock.GetCap(Serial);
        TimeAway += more;
        totalOfflineTime = totalOfflineTime + more > cap ? cap : totalOfflineTime + more;
        pendingOffer.Value = TimeAway;
        open.RefreshUi();
    }

    /// <summary>The player has taken the offer, or turned it down.</summary>
    public void Answered() => pendingOffer.Value = TimeSpan.Zero;

    protected override void OnCreated()
    {
        lastResumeTime = Time.UtcNow;
        pendingOffer = new($"OfflineOffer{Serial}");
        Clock.OnOfflineTimeChange += OnClockRead;
        if (GameConfig.instance.ClearDataNeeded)
            Clock.CurSceneIndex = Serial;
        else
            OnClaimed();
    }

    protected override void OnDestroyed()
    {
        if (!MultiOffLineTimeManager.HaveBeenDestroyedOrHaveNotInstantiated())
            Clock.OnOfflineTimeChange -= OnClockRead;
    }

    protected override void OnPause(bool paused) => OnFocus(!paused);

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Clock.CurSceneIndex = MultiOffLineTimeManager.NoScene;
        else if ((Time.UtcNow - lastResumeTime).Duration() <= BetweenOffers)
            Clock.CurSceneIndex = Serial;
        else
        {
            lastResumeTime = Time.UtcNow;
            OnClaimed();
        }
    }

    // The network's clock answers later, and only that answer knows of the absence.
    void OnClockRead()
    {
        if (!isCheckDue)
            return;
        isCheckDue = false;
        CheckClaim(Clock.GetCurSceneOfflineTime());
    }
}
