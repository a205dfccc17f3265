/*
 * Adds a completion callback and rotation to the ring of its base class. Create takes a ring from
 * the pool, sets it up through Init and then turns it; when the base reports the ring full, the
 * callback runs.
 */
namespace Garage.UI.Indicators;

/// <summary>The ring over the warehouse's workers and machines, which calls back when it is full.</summary>
public sealed class CountDownIndicator : RingIndicator
{
    Action? OnComplete;

    public static CountDownIndicator? Create(
        float countdownTime,
        string? iconPath,
        bool isError,
        bool canClick,
        bool autoRecycle,
        Node? follow,
        Vector3 offset,
        Action? onComplete,
        Vector3 angles = default,
        Vector3 iconAngles = default
    )
    {
        if (Create<CountDownIndicator>(follow, offset) is not { } ring)
            return null;
        // Angles are set on every use: Setup has just put the ring's own rotation back to
        // identity, and the icon may still have that of its last use.
        ring.Init(countdownTime, iconPath, isError, canClick, autoRecycle, onComplete);
        ring.Node.EulerAngles = angles;
        ring.icon.Node.EulerAngles = iconAngles;
        return ring;
    }

    public void Init(
        float countdownTime,
        string? iconPath,
        bool isError,
        bool canClick,
        bool autoRecycle,
        Action? onComplete
    )
    {
        Begin(countdownTime, iconPath, isError, canClick, autoRecycle);
        // A negative time counts as zero.
        m_CountdownTime = MathF.Max(0, m_CountdownTime);
        // Replaces the callback of the previous use, even with null, so a reused ring does not
        // call its former owner.
        OnComplete = onComplete;
    }

    protected override void OnFull() => OnComplete?.Invoke();
}
