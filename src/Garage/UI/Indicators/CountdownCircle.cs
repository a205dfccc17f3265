/*
 * Counts up to a given time, fills the ring by the share that has passed, then closes and returns
 * the circle to its pool. Create and Init prepare a pooled circle, Update advances it and Shrink
 * ends it. Taps add a share of the whole time and bounce the ring. The static time scales act on
 * all circles together, and the complete flag stops both counting and bouncing once closing has
 * begun.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Kinds;
using Garage.Engine.Widgets;
using Garage.Tutorial;
using Garage.UI.Widgets;

namespace Garage.UI.Indicators;

/// <summary>The ring over a car being checked. Each tap on it hurries the check.</summary>
public class CountdownCircle : Indicator
{
    public const string CloseAnimName = "CountdownCircle_Close";
    public const string ZoomAnimName = "CountdownCircle_Zoom";
    public const string IdleAnimName = "CountdownCircle_stop";

    float m_CountdownTime;
    float m_AccTime;
    bool m_IsComplete;

    /// <summary>
    /// The three scales are multiplied in Update: 2, 1 and 1.5 make a ring fill three times as
    /// fast, and a zero in any of them stops it. Taps are not scaled.
    /// </summary>
    public static float TimeScale { get; set; } = 1;
    public static float GlobalTimeScale { get; set; } = 1;
    public static float SkinEffectTimeScale { get; set; } = 1;

    public Signal onClick { get; } = new();
    public required Image fillImage { get; init; }
    public required Button btn { get; init; }
    public required Image icon { get; init; }
    public required Color NormalSpeedColor { get; init; }
    public required Color SpeedUpColor { get; init; }
    public WidgetBurst? par { get; init; }
    public bool paused { get; set; }

    protected override bool StaysOnTop => true;

    bool IsCounting => !m_IsComplete && m_CountdownTime > 0;

    static bool CheckIsBoosted => AdvertisingBuffMgr.instance.OrNull()?.GetBuff<ScienceBuff>() is { isRunning: true };

    public static CountdownCircle? Create(float countdownTime, Node? target, Vector3 offset) =>
        Start<CountdownCircle>(countdownTime, target, offset);

    /// <summary>
    /// Clears what the previous use left, the pause included.
    /// </summary>
    public void Init(float countdownTime)
    {
        (m_CountdownTime, m_AccTime, m_IsComplete, paused) = (countdownTime, 0, false, false);
        fillImage.FillAmount = 0;
    }

    public void ButtonClicked()
    {
        var guides = GuideStateManager.instance;
        if (!guides.bubbleClickable)
            return;
        // Once the circle is closing, a tap adds no time but still raises onClick.
        if (IsCounting)
        {
            // For a check of 10 seconds and a rate of 0.1, each tap adds 1 second, and the time
            // stops at 10.
            m_AccTime = MathF.Min(m_AccTime + m_CountdownTime * guides.bubbleClickAddRate, m_CountdownTime);
            // Zoom comes before Update: if this tap fills the ring, Update marks it complete,
            // after which Zoom would do nothing, and the closing clip follows the bounce.
            Zoom();
            // Shows the added time at once and may close the circle. While paused it returns
            // early, and the added time shows after the pause.
            Update();
        }
        onClick.Raise();
    }

    public void Zoom()
    {
        if (IsCounting)
            Bounce(ZoomAnimName, par, Settle);
    }

    /// <summary>
    /// Can also be called before the time is up. The flag is set first, so Update no longer counts
    /// and does not call this again while the closing clip plays.
    /// </summary>
    public void Shrink()
    {
        m_IsComplete = true;
        CloseAnimation();
        // Waits for the clip to end; without such a clip the length is 0. Later drops the call if
        // the circle has been recycled or reused by then.
        Later(m_Ani.ClipLength(CloseAnimName), RecycleSelf);
    }

    public void CloseAnimation() => m_Ani.Play(CloseAnimName);

    protected static T? Start<T>(float countdownTime, Node? target, Vector3 offset)
        where T : CountdownCircle
    {
        var circle = Create<T>(target, offset);
        circle?.Init(countdownTime);
        return circle;
    }

    protected override void OnCreated() => btn.Clicked.Add(ButtonClicked);

    protected override void Update()
    {
        if (paused || m_IsComplete)
            return;
        m_AccTime = Scalar.Clamp(
            m_AccTime + Time.Delta * TimeScale * GlobalTimeScale * SkinEffectTimeScale,
            0,
            m_CountdownTime
        );
        fillImage.Color = CheckIsBoosted ? SpeedUpColor : NormalSpeedColor;
        // A time of zero shows a full ring rather than dividing by zero, and the check below then
        // closes it on this same update.
        fillImage.FillAmount = m_CountdownTime > 0 ? m_AccTime / m_CountdownTime : 1;
        if (m_AccTime >= m_CountdownTime)
            Shrink();
    }

    void Settle()
    {
        // The circle may have filled during the bounce, and the idle clip would then replace the
        // closing one.
        if (!m_IsComplete)
            m_Ani.Play(IdleAnimName);
    }
}

/// <summary>The same ring over a side store's visitors, where it is only for show.</summary>
public sealed class FakeCountdownCircle : CountdownCircle
{
    // The stores share one pool, and not every store brings an icon.
    Sprite? ownIcon;

    /// <summary>
    /// Lets indicators that do stay on top, such as the real check rings, stand in front of it.
    /// </summary>
    protected override bool StaysOnTop => false;

    public static FakeCountdownCircle? Create(float countdownTime, Node? target, Vector3 offset, Sprite? sprite = null)
    {
        var circle = Start<FakeCountdownCircle>(countdownTime, target, offset);
        // Set on every use, so that a store without an icon gets the circle's own and not that of
        // the store before.
        circle?.icon.Sprite = sprite ?? circle.ownIcon;
        return circle;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Remembered at creation, before Create puts a store's sprite in its place.
        ownIcon = icon.Sprite;
    }
}
