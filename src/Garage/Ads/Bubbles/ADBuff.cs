using Garage.Core.Timers;

namespace Garage.Ads.Bubbles;

/// <summary>What a simple buff multiplies.</summary>
public enum BuffType
{
    Exp,
    Speed,
    Coin,
    None,
}

/// <summary>A simple buff: one rate, for some seconds of real time.</summary>
public abstract class ADBuff : Component
{
    public required BuffType type { get; init; }
    public float rate { get; set; }
    public float duration { get; set; }

    /// <summary>Raised by the buff once it has run out.</summary>
    public Signal<ADBuff> buffComplete { get; } = new();
    protected Timer? m_BuffTimer { get; set; }

    public abstract void Open();

    public abstract void Close();

    public Timer GetBuffTimer() =>
        Timer.Register(duration, BuffTimerComplete, useRealTime: true, autoDestroyOwner: this);

    protected abstract void BuffTimerComplete();
}
