using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.UI.World;

/// <summary>One way of moving the camera, made for one drag or one follow. The plain one only keeps the zoom within its limits.</summary>
class DragStrategy(CameraMoverAndZoomer mover)
{
    protected CameraMoverAndZoomer Mover => mover;

    protected Camera camera => mover.cam;

    protected double scaleBackStartTime { get; set; } = Time.Real;

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer) { }

    public virtual void OnEndDrag(PointerEvent pointer) { }

    public virtual void Update() { }

    public virtual void LateUpdate()
    {
        if (mover.runCameraClamOrthographicSize)
            camera.OrthographicSize = Scalar.Clamp(camera.OrthographicSize, GetMinScale(), mover.cameraSizeMax);
    }

    protected virtual float GetCamMinThisFrame() => MathF.Min(camera.OrthographicSize, mover.cameraSizeMin);

    /// <summary>A screen point in screen heights, laid on the plane that the camera moves in.</summary>
    protected static Vector3 Converted(Vector2 screenPoint) => (screenPoint / Screen.Height).OnGround();

    float GetMinScale() =>
        Scalar.Lerp(
            GetCamMinThisFrame(),
            mover.cameraSizeMin,
            (float)((Time.Real - scaleBackStartTime) / mover.cameraAutoScaleBackDuration)
        );
}
