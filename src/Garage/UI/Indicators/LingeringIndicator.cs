namespace Garage.UI.Indicators;

/// <summary>An indicator that stays for so much real time, plays its closing clip, and returns to the pool.</summary>
[LateStepShowsOnly]
public abstract class LingeringIndicator : Indicator
{
    string? closeClip;
    float m_Duration = -1;
    float m_CloseAnimDuration;
    double m_Time;
    bool m_IsComplete;

    /// <param name="duration">Negative: it stays until it is recycled.</param>
    /// <param name="closeClip">Without one it goes at once.</param>
    protected void Linger(float duration, string? closeClip = null)
    {
        (m_Duration, this.closeClip, m_Time, m_IsComplete) = (duration, closeClip, Time.Real, false);
        m_CloseAnimDuration = closeClip is null ? 0 : m_Ani.ClipLength(closeClip);
    }

    protected virtual void OnClosing() { }

    /// <summary>Runs just before the return to the pool.</summary>
    protected virtual void OnClosed() { }

    protected override void Update()
    {
        if (!m_IsComplete && m_Duration >= 0 && Time.Real - m_Time >= m_Duration)
        {
            (m_IsComplete, m_Time) = (true, Time.Real);
            OnClosing();
            if (m_CloseAnimDuration > 0)
                m_Ani.Play(closeClip!);
        }
        if (m_IsComplete && Time.Real - m_Time >= m_CloseAnimDuration)
        {
            OnClosed();
            RecycleSelf();
        }
    }
}
