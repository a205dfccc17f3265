using Garage.Core.Timers;
using Garage.Reactive.Saving;

namespace Garage.Ads.Bubbles;

/// <summary>
/// Runs the simple buffs below it, one at a time or all at once. No garage has one: their boosts belong to
/// <see cref="AdvertisingBuffMgr"/>.
/// </summary>
public sealed class ADBuffMgr : Component
{
    const float RecoverDelay = 0.5f;
    const int ShortestRecovered = 1;
    const float VideoRate = 2;

    List<ADBuff> buffs = [];
    IntPersistentProperty m_AllBuffTimeRemaining = null!;
    Timer? m_AllBuffTimer;
    Action? m_BuffComplete;

    public static ADBuffMgr instance { get; private set; } = null!;

    public ADBuff? runningBuff { get; private set; }

    /// <summary>Whether another buff may be offered.</summary>
    public bool isReady { get; private set; } = true;
    public bool allBuffEnable => m_AllBuffTimer is not null;

    protected override void OnCreated()
    {
        instance = this;
        m_AllBuffTimeRemaining = new("AllBuffTimeRemaining", 0, true);
        buffs = [.. Node.GetAllInChildren<ADBuff>()];
        foreach (var buff in buffs)
            buff.buffComplete.Add(BuffComplete);
    }

    protected override void OnStarted() => Timer.Register(RecoverDelay, Recover, autoDestroyOwner: this);

    protected override void OnFocus(bool focused)
    {
        if (!focused && m_AllBuffTimer is not null)
            m_AllBuffTimeRemaining.Value = (int)m_AllBuffTimer.GetTimeRemaining();
    }

    public ADBuff? GetBuffByType(BuffType type) => buffs.Find(buff => buff.type == type);

    /// <summary>Does nothing when there is no buff of the kind.</summary>
    public void BuffStart(BuffType type, float duration, Action? complete)
    {
        if (GetBuffByType(type) is not { } buff)
            return;
        (isReady, runningBuff, m_BuffComplete) = (false, buff, complete);
        (buff.duration, buff.rate) = (duration, VideoRate);
        buff.Open();
    }

    public void StartAll(float duration)
    {
        isReady = false;
        runningBuff?.Close();
        foreach (var buff in buffs)
        {
            buff.duration = duration;
            buff.Open();
        }
        Timer.Cancel(m_AllBuffTimer);
        m_AllBuffTimer = Timer.Register(duration, EndAll, autoDestroyOwner: this);
    }

    /// <summary>Carries on with a run of all the buffs that the player left half way.</summary>
    public void Recover()
    {
        if (m_AllBuffTimeRemaining.Value > ShortestRecovered)
            StartAll(m_AllBuffTimeRemaining.Value);
    }

    public void BuffComplete(ADBuff buff)
    {
        var complete = m_BuffComplete;
        (isReady, runningBuff, m_BuffComplete) = (true, null, null);
        complete?.Invoke();
    }

    void EndAll()
    {
        m_AllBuffTimeRemaining.Value = 0;
        m_AllBuffTimer = null;
    }
}
