/*
 * Sets the camera's orthographic size from the ratio between the touches' distance at the start of
 * the drag and their distance now.
 */
using Garage.Engine.Input;
using Garage.Engine.Widgets;

namespace Garage.UI.World;

/// <summary>Zooms with a pinch, which may go closer than the limit and springs back on release.</summary>
sealed class TwoFingerDragStrategy(CameraMoverAndZoomer mover) : DragStrategy(mover)
{
    float beginCameraSize;
    float beginConvertedViewportDiff;

    static float Spread => Vector3.Distance(Converted(Touches.Get(0).Position), Converted(Touches.Get(1).Position));

    public override void OnBeginDrag(PointerEvent pointer)
    {
        scaleBackStartTime = double.MaxValue;
        if (Touches.Count >= 2)
            (beginConvertedViewportDiff, beginCameraSize) = (Spread, camera.OrthographicSize);
    }

    /// <summary>
    /// Spreading the fingers shrinks the view: size 10 begun at spread 0.2 becomes 10 / 0.4 * 0.2 =
    /// 5 at 0.4, before clamping. Testing Spread avoids a division by zero.
    /// </summary>
    public override void OnDrag(PointerEvent pointer)
    {
        if (Touches.Count >= 2 && Spread > 0)
            camera.OrthographicSize = Scalar.Clamp(
                beginCameraSize / Spread * beginConvertedViewportDiff,
                Mover.cameraSizeMinScaling,
                Mover.cameraSizeMax
            );
    }

    public override void OnEndDrag(PointerEvent pointer) => scaleBackStartTime = Time.Real;

    /// <summary>
    /// A size pinched below cameraSizeMin is itself the minimum, down to cameraSizeMinScaling;
    /// above it, cameraSizeMin applies.
    /// </summary>
    protected override float GetCamMinThisFrame() =>
        Scalar.Clamp(camera.OrthographicSize, Mover.cameraSizeMinScaling, Mover.cameraSizeMin);
}
