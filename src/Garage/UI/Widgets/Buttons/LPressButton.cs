/*
 * Turns a held press into a run of clicks, timed by Time.Real. OnPointerDown resets the hold and
 * notes its start; Update starts a run once the threshold has passed and calls Repeat as each
 * interval runs out. StopRepeating ends the run on release, or when the button stops being usable.
 * RepeatStart can also begin a run from outside, without a press.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Buttons;

/// <summary>A button that repeats its click while it is held, faster the longer it is.</summary>
public sealed class LPressButton : Button
{
    const float Quickening = 0.2f;
    const float ShortestInterval = 0.05f;
    const float LongestInterval = 1;

    WidgetBurst? m_PressPs;
    bool m_IsLongPress;
    bool repeating;
    /// <summary>
    /// Outlives the release and is cleared by the next press, so that the click which ends a
    /// repeated hold is dropped.
    /// </summary>
    bool hasRepeated;
    double m_StartTime;
    double m_RepeatStartTime;
    float m_RepeatInterval;

    public float longPressThreshold { get; init; } = 0.2f;
    public float repeatInvokeInterval { get; init; } = 0.1f;
    public ClickPulse clickPulse { get; set; } = new();
    public float longPressBiggerScale { get; set; } = 1.2f;
    public float longPressBiggerDuration { get; init; } = 0.15f;
    public float longPressSmallScale { get; set; } = 0.9f;
    public float longPressSmallDuration { get; init; } = 0.15f;

    Node Face => TargetGraphic?.Node ?? Node;

    public void RepeatStart() =>
        (m_IsLongPress, repeating, m_RepeatStartTime, m_RepeatInterval) = (true, true, Time.Real, repeatInvokeInterval);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        (m_IsLongPress, hasRepeated, m_StartTime) = (false, false, Time.Real);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        StopRepeating();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // A slow click, let go between the start of a hold and its first repeat, is still a click.
        if (hasRepeated || !IsUsable)
            return;
        base.OnPointerClick(pointer);
        clickPulse.PlayOn(Face);
        m_PressPs?.Play();
    }

    protected override void OnStarted() => m_PressPs = Node.GetInChildren<WidgetBurst>();

    protected override void Update()
    {
        // m_IsLongPress stays true until the next press, so Update does not restart a stopped run
        // under the same finger. By default the first repeat comes about 0.3 s after the press:
        // 0.2 for the threshold, then 0.1 of interval.
        if (IsPressed && !m_IsLongPress && Time.Real - m_StartTime > longPressThreshold)
            RepeatStart();
        if (repeating && !IsUsable)
            StopRepeating();
        if (repeating && Time.Real - m_RepeatStartTime > m_RepeatInterval)
            Repeat();
    }

    void Repeat()
    {
        hasRepeated = true;
        Click();
        // Shortens once per repeat, not per frame: with a frame of 0.02 s, 0.1 becomes 0.096, and
        // so on down to 0.05.
        m_RepeatInterval = Math.Clamp(
            m_RepeatInterval - Quickening * Time.RealDelta,
            ShortestInterval,
            LongestInterval
        );
        m_RepeatStartTime = Time.Real;

        var rate = m_RepeatInterval / repeatInvokeInterval;
        // By default the two tweens outlast the interval, so the previous pair may still be
        // scaling the face.
        Face.KillTweens();
        new Sequence(Face)
            .Append(Face.ScaleTo(longPressBiggerScale, longPressBiggerDuration * rate))
            .Append(Face.ScaleTo(longPressSmallScale, longPressSmallDuration * rate))
            .UseRealTime();
        m_PressPs?.Play();
    }

    void StopRepeating()
    {
        repeating = false;
        Face.KillTweens();
        Face.Scaled(1);
    }
}
