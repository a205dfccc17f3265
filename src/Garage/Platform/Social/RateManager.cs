using Garage.Core;
using Garage.Platform.Analytics;
using Garage.Platform.Native;
using Garage.Reactive.Saving;

namespace Garage.Platform.Social;

/// <summary>Opens the game's store page, and remembers for each version whether the player rated it.</summary>
public sealed class RateManager : BaseManager<RateManager>
{
    bool paused;

    /// <summary>Where the player is on a trip to the store page.</summary>
    public enum JumpStatus
    {
        Resumed,
        Jumping,
        Paused,
    }

    public JumpStatus rateStatus { get; set; }

    /// <summary>While the player is at the store, when they left; afterwards, how long they stayed.</summary>
    public double rateTime { get; private set; }

    public int checkTimes { get; private set; }

    public Action? onRateSucceeded { get; set; }

    public Action? onRateFailed { get; set; }

    public bool rated
    {
        get => RyPrefs.GetInt(AppSettings.Version, 0, encrypt: true) != 0;
        set => RyPrefs.SetInt(AppSettings.Version, value ? 1 : 0, encrypt: true);
    }

    /// <summary>Counts the question and says no: when to ask is the business of the five-stars prompts.</summary>
    public bool CheckRate()
    {
        checkTimes++;
        return false;
    }

    /// <summary>A tracked trip to the store. No store reports a rating back, so none is begun.</summary>
    public void GotoRate(Action? onRateSucceeded = null, Action? onRateFailed = null) { }

    public void OpenRate() => RyNative.Rate();

    public void OnPause() => SetPaused(true);

    public void OnResume() => SetPaused(false);

    public void UpdateRateStatus() =>
        (rateStatus, rateTime) = (paused, rateStatus) switch
        {
            (true, JumpStatus.Jumping) => (JumpStatus.Paused, Time.Real),
            (false, JumpStatus.Paused) => (JumpStatus.Resumed, Time.Real - rateTime),
            _ => (rateStatus, rateTime),
        };

    public void OnRateSucceeded()
    {
        rated = true;
        VaRuvadorur.LogEvent("Rate", "Succeeded");
        onRateSucceeded?.Invoke();
    }

    public void OnRateFailed()
    {
        VaRuvadorur.LogEvent("Rate", "Failed");
        onRateFailed?.Invoke();
    }

    protected override void OnPause(bool paused)
    {
        Log.Info($"OnApplicationPause: {paused}");
        SetPaused(paused);
    }

    void SetPaused(bool value)
    {
        paused = value;
        UpdateRateStatus();
    }
}
