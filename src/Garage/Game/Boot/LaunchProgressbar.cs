/*
 * Fills the launch bar from two sides that share isLoaded. A routine moves it by real time up to a
 * ceiling, while OnLoading waits for the scene manager to report the end. Once that sets isLoaded,
 * the routine's loop stops and cannot pull the bar back from full.
 */
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Platform.Languages;

namespace Garage.Game.Boot;

/// <summary>The launch screen's bar and tip. The bar fills by the clock, and jumps to full when the garage is ready.</summary>
public sealed class LaunchProgressbar : Component
{
    public const int TipCount = 4;

    bool isLoaded;

    public required Image fill { get; init; }
    public required Label loadingText { get; init; }
    public required Label loadingDescText { get; init; }
    public float fakeLoadBeginDelay { get; init; } = 1;
    public float fakeLoadPercent { get; init; } = 0.9f;
    public float fakeLoadDuration { get; init; } = 2;

    protected override void OnCreated() => fill.FillAmount = 0;

    protected override void OnStarted()
    {
        StartRoutine(FillByTheClock());
        SceneManager.instance.onLoading += OnLoading;
        loadingText.Text = Localization.GetText("IapLoading");
        loadingDescText.Text = Localization.GetText("LoadingTips" + Rng.Range(1, TipCount + 1));
        LocalFonts.Apply(loadingText, loadingDescText);
    }

    protected override void OnDestroyed()
    {
        // Asks about the manager before touching instance, as it may already be gone when this
        // component is destroyed.
        if (!SceneManager.HaveBeenDestroyedOrHaveNotInstantiated())
            SceneManager.instance.onLoading -= OnLoading;
    }

    IEnumerator<Wait> FillByTheClock()
    {
        yield return Wait.RealSeconds(fakeLoadBeginDelay);
        var start = Time.Real;
        while (!isLoaded && fill.FillAmount < fakeLoadPercent)
        {
            // With the defaults, one second after the delay gives 0.5 * 0.9 = 0.45, and the bar
            // rests at 0.9 from two seconds on.
            fill.FillAmount = (float)Math.Min(1, (Time.Real - start) / fakeLoadDuration) * fakeLoadPercent;
            yield return Wait.Frame;
        }
    }

    void OnLoading(float progress, bool isComplete)
    {
        // Either sign is enough to finish: full progress or the completion flag.
        if (progress < 1 && !isComplete)
            return;
        isLoaded = true;
        fill.FillAmount = 1;
    }
}
