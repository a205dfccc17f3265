/*
 * Runs one phase's countdown and, beside it, a separate wait after which the next offer is due.
 * Setup starts both, and the panel hears of them through countdownFinished and showNext.
 */
using Garage.UI.Widgets.Texts;

namespace Garage.Ads.CoinIncrease;

/// <summary>The countdown of <see cref="CoinIncreaseUIPanel"/>, which also says when the next phase may be offered.</summary>
public sealed class CoinIncreaseCountdown : Component
{
    CountdownTime? widget;

    public CoinIncreaseInfo? m_Info { get; private set; }

    public event Action? countdownFinished;
    public event Action? showNext;

    public int timeRemaining => widget?.GetTimeRemaining() ?? 0;

    public bool active
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    public void Setup(CoinIncreaseInfo info, int? seconds = null, float? nextAfter = null)
    {
        m_Info = info;
        widget?.Duration = seconds ?? info.duration;
        // Without this, a wait left from the previous phase would still raise showNext during the
        // new one.
        StopAllRoutines();
        // A restored countdown passes its own shorter wait; a fresh one takes the phase's.
        StartRoutine(ShowNextAfter(nextAfter ?? info.timeElapsedToDisplayNext));
    }

    protected override void OnCreated()
    {
        widget = Node.GetInChildren<CountdownTime>(includeInactive: true);
        widget?.onFinish.Add(() => countdownFinished?.Invoke());
    }

    IEnumerator<Wait> ShowNextAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        showNext?.Invoke();
    }
}
