/*
 * Turns a press or drag into a stick offset from the bed and writes it to the virtual axes as a
 * share of stickMoveRange. OnPointerDown may first move the bed, then hands over to OnDrag;
 * releasing sends a zero offset through the same Deflect. The axes are registered while the
 * component is enabled, and the bed's starting place is noted at the start, for later presses and
 * releases.
 */
using Garage.Core.Geometry;
using Garage.Engine.Animation;
using Garage.Engine.Input;
using Garage.Engine.Widgets;

namespace Garage.UI.Touch;

/// <summary>A stick on the screen that feeds two <see cref="VirtualAxes"/>. It needs a child "Bed" with a child "Stick".</summary>
public sealed class RyVirtualJoystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    const float FadeSeconds = 0.2f;

    Node bed = null!;
    Node stick = null!;
    Vector3 originBedPosition;
    VirtualAxis? virtualAxisX;
    VirtualAxis? virtualAxisY;

    public enum AxisOption
    {
        Both,
        OnlyHorizontal,
        OnlyVertical,
    }

    /// <summary>Otherwise the bed jumps to where the player presses.</summary>
    public bool fixedBed { get; init; } = true;

    public bool alwaysVisible { get; init; } = true;
    public bool alwaysInvisible { get; init; }

    /// <summary>The bed jumps only to presses above and to the right of its own place.</summary>
    public bool originLowLimit { get; init; }

    public float stickMoveRange { get; init; } = 30;
    public AxisOption axesToUse { get; init; }
    public string xAxisName { get; init; } = VirtualAxes.Horizontal;
    public string yAxisName { get; init; } = VirtualAxes.Vertical;

    bool useX => axesToUse != AxisOption.OnlyVertical;
    bool useY => axesToUse != AxisOption.OnlyHorizontal;
    /// <summary>
    /// Being always invisible wins over the other setting, so such a stick is not faded in by a
    /// press, though it still steers.
    /// </summary>
    bool ShowsOnlyWhileHeld => !alwaysVisible && !alwaysInvisible;

    public void Show(float time) => Fade(1, time);

    public void Hide(float time) => Fade(0, time);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Node.Rect.ContainsScreenPoint(pointer.Position))
            return;
        var point = Node.Rect.ScreenToLocal(pointer.Position);
        if (!fixedBed && (!originLowLimit || (point.X > originBedPosition.X && point.Y > originBedPosition.Y)))
            bed.LocalPosition = point.ToV3();
        if (ShowsOnlyWhileHeld)
            Show(FadeSeconds);
        // A press steers at once, without waiting for movement. If the bed has just jumped to the
        // finger, the offset is zero.
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var offset = Node.Rect.ScreenToLocal(pointer.Position) - bed.LocalPosition.XY();
        // The unused axis is zeroed before clamping, so sideways drift takes nothing from the
        // range. With a range of 30, an offset of (60, 0) becomes (30, 0), and the axis reads 1.
        Deflect(Vectors.ClampLength(new Vector2(useX ? offset.X : 0, useY ? offset.Y : 0), stickMoveRange));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // A bed that fades out stays where it is, since moving it back now would show as a jump.
        if (ShowsOnlyWhileHeld)
            Hide(FadeSeconds);
        else if (!fixedBed)
            bed.LocalPosition = originBedPosition;
        Deflect(Vector2.Zero);
    }

    /// <summary>
    /// The end of a drag resets the stick as a release does; when both arrive, the second sets the
    /// same resting state.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => OnPointerUp(pointer);

    protected override void OnCreated()
    {
        stick = Node.Find("Bed/Stick") ?? throw new InvalidOperationException($"{Node.Path} has no Bed/Stick.");
        bed = stick.Parent!;
    }

    protected override void OnEnabled()
    {
        // An axis not in use stays null, and Deflect then skips it.
        virtualAxisX = useX ? VirtualAxes.Register(xAxisName) : null;
        virtualAxisY = useY ? VirtualAxes.Register(yAxisName) : null;
    }

    protected override void OnStarted()
    {
        originBedPosition = bed.LocalPosition;
        if (!alwaysVisible || alwaysInvisible)
            Hide(0);
    }

    protected override void OnDisabled()
    {
        if (useX)
            VirtualAxes.Remove(xAxisName);
        if (useY)
            VirtualAxes.Remove(yAxisName);
    }

    void Deflect(Vector2 offset)
    {
        stick.LocalPosition = offset.ToV3();
        virtualAxisX?.Value = offset.X / stickMoveRange;
        virtualAxisY?.Value = offset.Y / stickMoveRange;
    }

    void Fade(float alpha, float seconds)
    {
        // Stops a fade still running, so that a quick release and press do not pull the alpha both
        // ways.
        bed.KillTweens();
        bed.GetOrAdd<CanvasGroup>().FadeTo(alpha, seconds);
    }
}
