/*
 * Runs the boost's cycle of offer, countdown and longer offer. Update decides when the offer
 * shows; Press starts a phase through Begin, at once if free or else as the video's callback;
 * Finish ends the boost and goes back to the first phase. The saved flag is what the income code
 * reads, and CoinIncrease.Follow refreshes prices and pay when it changes. Save stores the running
 * phase and its seconds on losing focus, quitting or changing scene, and Restore resumes from them
 * at the start.
 */
using System.Globalization;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Widgets.Texts;

namespace Garage.Ads.CoinIncrease;

/// <summary>
/// The coin-income boost on the HUD: an offer "For 3 min", free the first time and a video after, that runs a countdown
/// while <see cref="CoinIncrease.ActiveKey"/> is on. Each further start while it runs takes the next, longer phase.
/// </summary>
public sealed class CoinIncreasePanel : Component
{
    public float showNextElapseTime { get; init; } = 30;
    public float lastPhaseElapseTime { get; init; } = 30;
    /// <summary>
    /// CoinIncrease.IncomeBonus reads CoinIncrease.ActiveKey by default, so under another key the
    /// flag would not reach callers that rely on that default.
    /// </summary>
    public string activeKey { get; init; } = CoinIncrease.ActiveKey;
    public string freeModeKey { get; init; } = "CoinIncreaseFree";

    /// <summary>Minutes of each phase, in order; the last repeats.</summary>
    public required IReadOnlyList<int> timePhase { get; init; }
    public required Node coinIncreaseTransform { get; init; }
    public required Node countdownTransform { get; init; }
    public Node? freeImage { get; init; }
    public Node? iconImage { get; init; }
    public required Label descriptionText { get; init; }
    public required Button coinIncreaseButton { get; init; }
    public required CountdownTime countDownTime { get; init; }

    IntPersistentProperty m_LastPhase = null!;
    IntPersistentProperty m_LastPhaseTimeRemaining = null!;
    BoolPersistentProperty m_IncreaseActive = null!;
    BoolPersistentProperty m_IncreaseFree = null!;
    /// <summary>
    /// Index of the phase the next start will take, not of the one running: Begin moves it on as
    /// soon as a phase starts. It may pass the end of timePhase, which Update uses to tell that the
    /// last phase has been reached.
    /// </summary>
    int m_CurPhaseIndex;
    bool m_CountDownRunning;
    bool m_CanShowNext;
    /// <summary>
    /// Seconds counted towards another offer once the phases have run out; Begin sets it back to
    /// zero.
    /// </summary>
    float m_AccTime;
    int shownMinutes = -1;

    public bool IsRunning => m_CountDownRunning;

    public int SecondsLeft => m_CountDownRunning ? countDownTime.GetTimeRemaining() : 0;

    /// <summary>
    /// Clamps the index so that the last phase repeats: with three phases, index 5 gives the third.
    /// The list needs at least one entry, since Math.Clamp throws when its upper bound is -1.
    /// </summary>
    public int PhaseLength(int index) => timePhase[Math.Clamp(index, 0, timePhase.Count - 1)];

    protected override void OnCreated()
    {
        m_LastPhase = SavedGlobal.Int("CoinIncreasePhaseIndex");
        m_LastPhaseTimeRemaining = SavedGlobal.Int("CoinIncreasePhaseRemaining");
        m_IncreaseActive = SavedGlobal.Bool(activeKey);
        // Defaults to true, so a player with no saved value gets the first start free.
        m_IncreaseFree = SavedGlobal.Bool(freeModeKey, true);
    }

    protected override void OnStarted()
    {
        coinIncreaseTransform.SetActive(false);
        countdownTransform.SetActive(false);
        coinIncreaseButton.Clicked.Add(Press);
        // A fresh list drops handlers added earlier, leaving Finish as the first one.
        countDownTime.onFinish = new();
        countDownTime.onFinish.Add(Finish);
        ShowFreeLook(m_IncreaseFree.Value);
        // Observed before Restore, so that a change Restore makes to the flag already reaches
        // Follow.
        m_IncreaseActive.AddObserver(CoinIncrease.Follow, owner: this);
        Restore();
        GameConfig.instance.onPrepareToLoadScene += SaveOnLeaving;
    }

    protected override void OnDestroyed()
    {
        // The config may be destroyed first when the game shuts down, hence the check before
        // unsubscribing.
        if (GameConfig.instance is var config && config.IsAlive())
            config.onPrepareToLoadScene -= SaveOnLeaving;
    }

    protected override void Update()
    {
        // The first lessons keep the screen to themselves.
        if (!GuideStateManager.instance.Guide1To4Finish)
            return;
        var ready = ReRur.IsRewardedVideoReady();
        if (!m_CountDownRunning)
        {
            // A free start needs no video, so it is offered even when none is ready.
            if (m_IncreaseFree.Value || ready)
                Offer(PhaseLength(m_CurPhaseIndex));
            return;
        }
        if (!ready || !m_CanShowNext)
            return;
        // Phases not yet used are offered as soon as m_CanShowNext is set; past the last one a
        // further wait applies.
        if (m_CurPhaseIndex < timePhase.Count)
        {
            Offer(PhaseLength(m_CurPhaseIndex));
            return;
        }
        m_AccTime += Time.Delta;
        // showNextElapseTime has already passed when counting begins, so it is added in. With 30
        // there and 90 for lastPhaseElapseTime, the offer comes after about 60 more seconds.
        if (m_AccTime + showNextElapseTime > lastPhaseElapseTime)
            Offer(PhaseLength(m_CurPhaseIndex));
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    void Offer(int minutes)
    {
        coinIncreaseTransform.SetActive(true);
        // Update calls this frame after frame, so the text is formatted again only when the
        // minutes change.
        if (shownMinutes == minutes)
            return;
        shownMinutes = minutes;
        descriptionText.Text = Localization.Format("CoinIncreaseFor", minutes);
    }

    void Press()
    {
        UiSounds.Play("TapUI");
        if (m_IncreaseFree.Value)
        {
            Begin();
            ShowFreeLook(false);
            return;
        }
        if (!ReRur.IsRewardedVideoReady() || RewardedVideo.IsPending)
            return;
        // Begin is handed over as the callback, so the phase starts from the video and not from
        // the tap.
        RewardedVideo.Show(Begin);
    }

    void Begin()
    {
        // Read before m_CurPhaseIndex moves on below, or the player would get the phase after the
        // one offered.
        var minutes = PhaseLength(m_CurPhaseIndex);
        VaRuvadorur.LogEvent("MultiProfit", minutes.ToString(CultureInfo.InvariantCulture), "Show");
        m_CountDownRunning = true;
        coinIncreaseTransform.SetActive(false);
        countdownTransform.SetActive(true);
        m_IncreaseActive.Value = true;
        m_CanShowNext = false;
        m_AccTime = 0;
        // Holds the next offer back for showNextElapseTime of real time, and is tied to this
        // component's life.
        Timer.Register(showNextElapseTime, () => m_CanShowNext = true, useRealTime: true, autoDestroyOwner: this);
        countDownTime.Duration = minutes * 60;
        m_CurPhaseIndex++;
        m_IncreaseFree.Value = false;
    }

    void Finish()
    {
        m_CountDownRunning = false;
        countdownTransform.SetActive(false);
        m_IncreaseActive.Value = false;
        m_IncreaseFree.Value = false;
        m_CurPhaseIndex = 0;
        // Zero tells Restore that there is nothing to resume.
        m_LastPhaseTimeRemaining.Value = 0;
    }

    void Restore()
    {
        var seconds = m_LastPhaseTimeRemaining.Value;
        if (seconds <= 0)
        {
            // A flag left on by a run that saved no countdown would double the pay for ever.
            m_IncreaseActive.Value = false;
            return;
        }
        coinIncreaseTransform.SetActive(false);
        countdownTransform.SetActive(true);
        m_CountDownRunning = true;
        // Save stores the index of the running phase, so one is added to point at the next again.
        m_CurPhaseIndex = m_LastPhase.Value + 1;
        countDownTime.Duration = seconds;
        // Asks whether the last phase had already run for lastPhaseElapseTime. For a 10-minute
        // phase and a wait of 30, that is 600 - 30 = 570 seconds or fewer left; the count is then
        // set past its threshold.
        if (
            m_CurPhaseIndex >= timePhase.Count
            && PhaseLength(timePhase.Count - 1) * 60 - lastPhaseElapseTime >= seconds
        )
            m_AccTime = lastPhaseElapseTime + 1;
        m_IncreaseActive.Value = true;
        // The flag comes back on from the save, so it raises no change: the garage's pay may have been worked out
        // before it was there to be read.
        CoinIncrease.Follow(true);
    }

    /// <summary>
    /// With the second phase running, m_CurPhaseIndex is 2, so 95 seconds left are stored as (1,
    /// 95). One second or less is stored as nothing to resume.
    /// </summary>
    void Save()
    {
        var left = SecondsLeft;
        (m_LastPhase.Value, m_LastPhaseTimeRemaining.Value) = left > 1 ? (m_CurPhaseIndex - 1, left) : (0, 0);
    }

    void SaveOnLeaving(int _) => Save();

    void ShowFreeLook(bool free)
    {
        // Without a free picture the look stays as it is, video icon included.
        if (freeImage is null)
            return;
        freeImage.SetActive(free);
        iconImage?.SetActive(!free);
    }
}
