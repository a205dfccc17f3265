using Garage.Tutorial;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.Indicators;

/// <summary>The bubble over a car: the icon of its service, with a ring that fills as the service runs.</summary>
public sealed class RepairItemIndicator : RingIndicator
{
    public const float NoCountdown = -1;

    public static RepairItemIndicator? Create(
        float countdownTime,
        string? iconPath,
        bool isError,
        Color bgColor,
        bool canClick,
        bool autoRecycle,
        Node follow,
        Vector3 offset
    )
    {
        var bubble = Create<RepairItemIndicator>(follow, offset);
        bubble?.Init(countdownTime, iconPath, isError, bgColor, canClick, autoRecycle);
        return bubble;
    }

    /// <summary>A blank one, for a car to keep.</summary>
    public static RepairItemIndicator? Create(Node follow, Vector3 offset, bool autoRecycle) =>
        Create(NoCountdown, null, isError: false, Color.White, canClick: false, autoRecycle, follow, offset);

    public void Init(
        float countdownTime,
        string? iconPath,
        bool isError,
        Color bgColor,
        bool canClick,
        bool autoRecycle
    )
    {
        bg.Color = bgColor;
        Begin(countdownTime, iconPath, isError, canClick, autoRecycle);
    }

    // The tutorial runs the whole garage fast, and that is no boost to show off.
    protected override void OnTimeScaleChange(float local, float global, float skin) =>
        fill.Color = local > 1 && GuideStateManager.instance.Guide1To4Finish ? SpeedUpColor : NormalSpeedColor;
}
