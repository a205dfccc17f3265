/*
 * Links the button, the countdown and the boost flag. A tap shows a video whose callback, Begin,
 * starts the phase at nextIndex and moves the index on. The countdown then raises showNext to
 * bring the button back, and countdownFinished to end the boost and return to the first phase.
 * Save and Restore carry the running phase and its seconds over to the next run.
 */
using Garage.Game.Data;
using Garage.Platform.Advertising;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.UI.Panels;

namespace Garage.Ads.CoinIncrease;

/// <summary>
/// The older form of the coin-income offer, as a panel: each video starts the next phase of <see cref="infoList"/>, and
/// the next offer comes a while after. Nothing in the game opens it; <see cref="CoinIncreasePanel"/> is the one shown.
/// </summary>
public sealed class CoinIncreaseUIPanel : Panel
{
    public required IReadOnlyList<CoinIncreaseInfo> infoList { get; init; }
    public string observeKey { get; init; } = CoinIncrease.ActiveKey;
    public required CoinIncreaseButton button { get; init; }
    public required CoinIncreaseCountdown countdown { get; init; }

    IntPersistentProperty savedIndex = null!;
    IntPersistentProperty savedRemaining = null!;
    ObservableProperty<bool> flag = null!;
    int currentIndex;
    /// <summary>
    /// Phase the next start takes; it stops at the last entry, which then repeats.
    /// </summary>
    int nextIndex;
    bool running;

    public bool IsRunning => running;

    protected override void OnCreated()
    {
        base.OnCreated();
        button.onButtonClick += Click;
        countdown.countdownFinished += Finish;
        countdown.showNext += ShowNext;
        savedIndex = SavedGlobal.Int("CoinIncreaseIndex");
        savedRemaining = SavedGlobal.Int("CoinIncreaseTimeRemaining");
        // Takes the global flag if one is already registered under this key, so its existing
        // observers are kept, and registers a new one otherwise.
        flag =
            ObservableProperty<bool>.GetGlobal(observeKey)
            ?? new BoolObservableProperty(false, observeKey, global: true);
    }

    protected override void OnStarted()
    {
        button.active = false;
        countdown.active = false;
        Restore();
    }

    protected override void Update()
    {
        // Covers the idle state only; while a phase runs, the button returns through showNext.
        if (!running && !button.active && ReRur.IsRewardedVideoReady())
            ShowButton(nextIndex);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    void Restore()
    {
        var seconds = savedRemaining.Value;
        // Matches Save, which stores a remainder only when it is above 1.
        if (seconds < 2 || infoList.Count == 0)
            return;
        // Clamped because the saved index may lie beyond a list that is now shorter.
        currentIndex = Math.Clamp(savedIndex.Value, 0, infoList.Count - 1);
        nextIndex = Math.Min(currentIndex + 1, infoList.Count - 1);
        var info = infoList[currentIndex];
        // Takes the time already run off the wait. For a phase of 180 seconds with the next offer
        // after 60, 150 left means 30 have run and 30 remain to wait; with 100 left the result
        // would be -20, so it becomes 0.
        var wait = Math.Clamp(info.timeElapsedToDisplayNext - (info.duration - seconds), 0, float.MaxValue);
        running = true;
        countdown.active = true;
        countdown.Setup(info, seconds, wait);
        flag.Value = true;
    }

    void Click()
    {
        if (!ReRur.IsRewardedVideoReady() || RewardedVideo.IsPending)
            return;
        RewardedVideo.Show(Begin);
    }

    void Begin()
    {
        running = true;
        button.active = false;
        countdown.active = true;
        // Uses nextIndex before it moves on below, so the phase started is the one the button
        // showed.
        countdown.Setup(infoList[nextIndex]);
        flag.Value = true;
        currentIndex = nextIndex;
        nextIndex = Math.Min(nextIndex + 1, infoList.Count - 1);
    }

    void ShowNext() => ShowButton(nextIndex);

    void ShowButton(int index)
    {
        // With no phases the button is never shown, which keeps Click and Begin from indexing an
        // empty list.
        if (infoList.Count == 0)
            return;
        button.Setup(infoList[index]);
        button.active = true;
    }

    void Finish()
    {
        running = false;
        nextIndex = 0;
        countdown.active = false;
        // Puts the first phase on the button now, ready for when Update shows it again.
        if (infoList.Count > 0)
            button.Setup(infoList[0]);
        flag.Value = false;
    }

    void Save()
    {
        var left = running ? countdown.timeRemaining : 0;
        (savedIndex.Value, savedRemaining.Value) = (currentIndex, left > 1 ? left : 0);
    }
}
