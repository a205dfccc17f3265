using Garage.Engine.Widgets;

namespace Garage.UI.World;

/// <summary>Pans with the pointer and coasts on after the release, inside the pan box.</summary>
sealed class SingleFingerDragStrategy(CameraMoverAndZoomer mover) : DragStrategy(mover)
{
    // A mouse reports no movement in the frame of its release, so the fling is the speed of the last moments.
    const float FlingMemorySeconds = 0.06f;

    // The decay is tuned per frame at this rate, and must feel the same at any other.
    const float TunedFrameRate = 60;

    Vector3 lastFrameConvertedTouchViewportPos;
    Vector3 inertiaConvertedViewportSpeed;
    Vector3 dragSpeed;
    double lastDragTime = Time.Real;
    double inertiaFinishTime;

    float moveSpeed => camera.OrthographicSize * Mover.cameraMoveSpeedMul;

    public override void OnBeginDrag(PointerEvent pointer) =>
        lastFrameConvertedTouchViewportPos = Converted(pointer.PressPosition);

    public override void OnDrag(PointerEvent pointer)
    {
        var moved = Converted(pointer.Position) - lastFrameConvertedTouchViewportPos;
        camera.Node.LocalPosition += moveSpeed * moved;
        lastFrameConvertedTouchViewportPos += moved;

        var seconds = MathF.Max((float)(Time.Real - lastDragTime), Time.RealDelta);
        if (seconds > 0)
            dragSpeed = Vector3.Lerp(dragSpeed, moved / seconds, Scalar.Clamp01(seconds / FlingMemorySeconds));
        lastDragTime = Time.Real;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        var rested = (float)(Time.Real - lastDragTime) - Time.RealDelta;
        inertiaConvertedViewportSpeed = dragSpeed * Scalar.Clamp01(1 - rested / FlingMemorySeconds);
        inertiaFinishTime = Time.Real + Mover.inertiaTime;
    }

    public override void Update()
    {
        camera.Node.LocalPosition += inertiaConvertedViewportSpeed * moveSpeed * Time.Delta;
        var left = Scalar.Clamp01((float)(inertiaFinishTime - Time.Real) / Mover.inertiaTime);
        inertiaConvertedViewportSpeed *= MathF.Pow(left, Mover.exp * Time.RealDelta * TunedFrameRate);
    }

    public override void LateUpdate()
    {
        camera.Node.Position = Vector3.Clamp(camera.Node.Position, Mover.minPos, Mover.maxPos);
        base.LateUpdate();
    }
}
