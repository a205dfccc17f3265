/*
 * Runs the countdown of a pooled bubble: Begin sets up a use, Update adds scaled time and fills
 * the ring, and when it is full OnFull is called and Shrink starts the closing clip. Begin has to
 * come before the first Update, as the default countdown of zero counts as finished. Pause and
 * Resume only flip a flag that Update and IsCounting read, so the time already gathered is kept.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.UI.Widgets;

namespace Garage.UI.Indicators;

/// <summary>A bubble with the icon of a job, whose ring fills a moment before the job ends.</summary>
public abstract class RingIndicator : Indicator
{
    public const string CloseAnimName = "RepairItem_Close";
    public const string ZoomAnimName = "RepairItem_Zoom";
    public const string IdleAnimName = "RepairItem_Idle";
    public const string OpenParameter = "Open";

    const float HeadStart = 0.4f;
    const float SmallestVisibleScale = 0.1f;

    float m_AccTime;
    bool m_AutoRecycle;
    bool m_IsComplete;
    bool m_IsPlay = true;

    public Signal onClick { get; } = new();
    public required Image fill { get; init; }
    public required Node error { get; init; }
    public required Image icon { get; init; }
    public required Image bg { get; init; }
    public required Button btn { get; init; }
    public required Color NormalSpeedColor { get; init; }
    public required Color SpeedUpColor { get; init; }
    public WidgetBurst? par { get; init; }

    public float TimeScale
    {
        get;
        set => SetFactor(ref field, value);
    } = 1;

    public float GlobalTimeScale
    {
        get;
        set => SetFactor(ref field, value);
    } = 1;

    public float SkinEffectTimeScale
    {
        get;
        set => SetFactor(ref field, value);
    } = 1;

    public bool isCountDown => m_CountdownTime > 0;

    /// <summary>
    /// The length of a uniform scale s is about 1.73 times s, so the bubble counts as visible from
    /// a scale of roughly 0.06.
    /// </summary>
    public bool isVisible => Node.LocalScale.Length() > SmallestVisibleScale;

    /// <summary>Negative: the bubble shows its icon and does not count.</summary>
    protected float m_CountdownTime { get; set; }

    bool IsCounting => isCountDown && !m_IsComplete && m_IsPlay;

    public void Pause() => m_IsPlay = false;

    public void Resume() => m_IsPlay = true;

    public void Active(bool active) => Node.SetActive(active);

    public void Popup() => m_Ani.SetBool(OpenParameter, true);

    public void CloseAnimation() => m_Ani.SetBool(OpenParameter, false);

    public float GetFillAmount() => fill.FillAmount;

    public Color GetFillColor() => fill.Color;

    public void ButtonClicked() => onClick.Raise();

    public void ShowErrorIcon(bool show) => error.SetActive(show);

    public void LoadIcon(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            icon.Sprite = ResourceManager.instance.LoadSprite(path);
    }

    public void Shrink()
    {
        CloseAnimation();
        if (m_AutoRecycle)
            Later(m_Ani.ClipLength(CloseAnimName), RecycleSelf);
    }

    public void Zoom()
    {
        if (IsCounting)
            Bounce(ZoomAnimName, par, Settle);
    }

    /// <summary>
    /// Zero is not negative, so a running bubble fills and shrinks at its next Update.
    /// </summary>
    public override void Reset() => m_CountdownTime = 0;

    /// <summary>
    /// The ring is to fill HeadStart before the job ends: a job of 3 seconds counts to 2.6, while
    /// -1 becomes -1.4 and does not count.
    /// </summary>
    protected void Begin(float countdownTime, string? iconPath, bool isError, bool canClick, bool autoRecycle)
    {
        Use++;
        (m_IsComplete, m_IsPlay, m_AutoRecycle) = (false, true, autoRecycle);
        (m_CountdownTime, m_AccTime) = (countdownTime - HeadStart, 0);
        fill.FillAmount = 0;
        fill.Alpha = isError ? 0 : 1;
        btn.Interactable = canClick;
        LoadIcon(iconPath);
        ShowErrorIcon(isError);
        Active(true);

        // The opening clip has to play even on a bubble that was already open.
        m_Ani.Rebind();
        Node.LocalScale = Vector3.Zero;
        Popup();
    }

    /// <summary>The ring is full, and the bubble is about to shrink.</summary>
    protected virtual void OnFull() { }

    protected virtual void OnTimeScaleChange(float local, float global, float skin) { }

    protected override void OnCreated() => btn.Clicked.Add(ButtonClicked);

    protected override void Update()
    {
        if (m_CountdownTime < 0 || m_IsComplete || !m_IsPlay)
            return;
        // The factors multiply: a delta of 0.02 with one factor at 2 and the others at 1 adds
        // 0.04. The upper bound makes the last fill exactly 1.
        m_AccTime = Scalar.Clamp(
            m_AccTime + Time.Delta * TimeScale * GlobalTimeScale * SkinEffectTimeScale,
            0,
            m_CountdownTime
        );
        // A zero countdown would divide zero by zero, so it shows a full ring instead.
        fill.FillAmount = isCountDown ? m_AccTime / m_CountdownTime : 1;
        if (m_AccTime < m_CountdownTime)
            return;
        // Set before the hook, so IsCounting is already false inside OnFull.
        m_IsComplete = true;
        OnFull();
        Shrink();
    }

    /// <summary>
    /// Stores first, so OnTimeScaleChange gets the new value beside the other two factors, even
    /// when nothing has changed.
    /// </summary>
    void SetFactor(ref float factor, float value)
    {
        factor = value;
        OnTimeScaleChange(TimeScale, GlobalTimeScale, SkinEffectTimeScale);
    }

    /// <summary>
    /// The count may have ended or been paused since Zoom, and the idle clip must not then replace
    /// the closing one.
    /// </summary>
    void Settle()
    {
        if (IsCounting)
            m_Ani.Play(IdleAnimName);
    }
}
