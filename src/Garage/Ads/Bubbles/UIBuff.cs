using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.Ads.Bubbles;

/// <summary>The bubble that offers a simple buff until it is tapped or its time is over.</summary>
public sealed class UIBuff : Component
{
    /// <summary>How often a bubble whose time is over looks again whether the pointer has left it.</summary>
    const float PointerCheckSeconds = 0.1f;

    Action? m_ClickEvent;
    Action? m_TimeOverEvent;
    Timer? m_Timer;

    public required Image m_BuffImage { get; init; }
    public required Button button { get; init; }
    public Animator? m_Animator { get; init; }

    protected override void OnCreated()
    {
        AnimationEnable(false);
        button.Clicked.Add(Click);
    }

    /// <param name="time">In real seconds.</param>
    public void Setup(Sprite? sprite, float time, Action clickEvent, Action timeOverEvent)
    {
        m_BuffImage.Sprite = sprite;
        (m_ClickEvent, m_TimeOverEvent) = (clickEvent, timeOverEvent);
        Timer.Cancel(m_Timer);
        m_Timer = Timer.Register(time, Expire, useRealTime: true, autoDestroyOwner: this);
        AnimationEnable(true);
    }

    public void Click() => End(m_ClickEvent);

    public void TimeOver() => End(m_TimeOverEvent);

    // Never from under the pointer of a player who is reaching for it.
    void Expire()
    {
        if (button.IsHovered)
            m_Timer = Timer.Register(PointerCheckSeconds, Expire, useRealTime: true, autoDestroyOwner: this);
        else
            TimeOver();
    }

    public void AnimationEnable(bool enable) => m_Animator?.Enabled = enable;

    public float GetCountdownElapsed() => m_Timer?.GetTimeElapsed() ?? 0;

    void End(Action? outcome)
    {
        Timer.Cancel(m_Timer);
        AnimationEnable(false);
        outcome?.Invoke();
    }
}
