using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.Platform.Assets;

namespace Garage.Ads.Bubbles;

/// <summary>Every so often, offers a random simple buff for a video.</summary>
public sealed class UIBuffPanel : Component
{
    static readonly BuffType[] Offered = [BuffType.Exp, BuffType.Speed, BuffType.Coin];

    float m_AccTime;
    bool playing;
    BuffType m_CurBuffType = BuffType.None;

    public required UIBuff m_Buff { get; init; }
    public required Sprite speedSprite { get; init; }
    public required Sprite coinSprite { get; init; }
    public required Sprite expSprite { get; init; }

    /// <summary>How long the buff runs.</summary>
    public float duration { get; init; } = 30;

    /// <summary>How long the bubble stays.</summary>
    public float countdownTime { get; init; } = 10;

    /// <summary>The wait between two bubbles.</summary>
    public float interval { get; init; } = 50;

    // Asked rather than remembered from the tap: a video that is abandoned reports nothing.
    static bool m_BuffRunning => RewardedVideo.IsPending || ADBuffMgr.instance.runningBuff is not null;

    protected override void OnStarted() => BuffEnable(false);

    protected override void Update()
    {
        if (playing || m_BuffRunning || !ADBuffMgr.instance.isReady)
            return;
        m_AccTime += Time.RealDelta;
        if (m_AccTime > interval && ReRur.IsRewardedVideoReady())
            Ready();
    }

    public BuffType CurrentBuffType() => m_CurBuffType;

    public Sprite? CurrentBuffSprite() =>
        m_CurBuffType switch
        {
            BuffType.Exp => expSprite,
            BuffType.Speed => speedSprite,
            BuffType.Coin => coinSprite,
            _ => null,
        };

    public void BuffEnable(bool enable)
    {
        AudioManager.instance.PlaySound("BuffShow");
        m_Buff.Node.SetActive(enable);
    }

    /// <summary>Shows the bubble, with a buff picked at random.</summary>
    public void Ready()
    {
        Log.Info("Buff Show.............");
        playing = true;
        BuffEnable(true);
        m_CurBuffType = Rng.Pick(Offered);
        m_Buff.Setup(CurrentBuffSprite(), countdownTime, BuffClickEvent, CountdownEvent);
    }

    /// <summary>Hides the bubble, and begins the wait for the next.</summary>
    public void NotReady()
    {
        Reset();
        BuffEnable(false);
    }

    public void Reset() => (m_AccTime, playing) = (0, false);

    public void BuffClickEvent()
    {
        NotReady();
        RewardedVideo.Show(ADComplete, ADFail);
        AudioManager.instance.PlaySound("TapUI");
    }

    public void ADComplete() => ADBuffMgr.instance.BuffStart(m_CurBuffType, duration, Reset);

    public void ADFail() => NotReady();

    public void CountdownEvent() => NotReady();
}
