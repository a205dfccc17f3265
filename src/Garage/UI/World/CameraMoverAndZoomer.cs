using Garage.Core;
using Garage.Core.Timers;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.UI.World;

/// <summary>Moves the camera over the garage: drags pan it, the wheel or a pinch zooms it, and the game can make it follow something.</summary>
public sealed class CameraMoverAndZoomer
    : Singleton<CameraMoverAndZoomer>,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>Of the camera above the ground.</summary>
    public const float Height = 70;

    const float ZoomTickSeconds = 0.01f;
    const float ZoomStep = 3;
    const float WidestStepFrom = 55;
    const float ClosestStepFrom = 22;
    const float SizePerNotch = 0.9f;
    const float WheelEasing = 14;

    DragStrategy? currentStrategy;
    Timer? closeTimer;
    Timer? itemTimer;
    float notchesLeft;

    public Camera cam { get; private set; } = null!;
    public float cameraSizeMin { get; set; } = 42;
    public float cameraSizeMax { get; set; } = 56;
    public float cameraSizeMinScaling { get; set; } = 27;
    public float cameraAutoScaleBackDuration { get; set; } = 0.5f;
    public Vector3 minPos { get; set; } = new(-40, 70, -150);
    public Vector3 maxPos { get; set; } = new(150, 70, 30);
    public float cameraMoveSpeedMul { get; set; } = -2.1f;
    public float inertiaTime { get; set; } = 5;
    public float exp { get; set; } = 2;
    public bool runCameraClamOrthographicSize { get; set; } = true;

    /// <summary>
    /// The ground, in world units across and up the screen, that the camera shows at first in a window of any shape:
    /// a tall one is filled across, a wide one up, as far as the zoom allows.
    /// </summary>
    public Vector2 frame { get; init; }

    float framedAspect;

    /// <summary>While it is set, drags are refused.</summary>
    public bool followingTarget { get; private set; }

    /// <summary>Glides to a target and tracks it until the duration is over. The last argument has no effect.</summary>
    public void FollowTarget(
        Node? target,
        float camSnapTime,
        float autoStopFollowDuration,
        bool autoStopFollow = true
    ) => Follow(new FollowTargetStrategy(this, target, camSnapTime, autoStopFollowDuration));

    /// <inheritdoc cref="FollowTarget"/>
    public void FollowTargetoffset(
        Node? target,
        float camSnapTime,
        Vector3 offset,
        float autoStopFollowDuration,
        bool autoStopFollow = true
    ) => Follow(new FollowTargetStrategyOffset(this, target, camSnapTime, autoStopFollowDuration, offset));

    public void StopFollowTarget()
    {
        if (followingTarget && currentStrategy is FollowTargetStrategy)
            currentStrategy = new DragStrategy(this);
        followingTarget = false;
    }

    public void AllowNotFollow() => followingTarget = false;

    public void NarrowCamera() => closeTimer = StepZoom(ZoomStep, size => size <= WidestStepFrom);

    public void StopNarrowCamera() => closeTimer?.Cancel(false);

    public void ItemCamera() => itemTimer = StepZoom(-ZoomStep, size => size >= ClosestStepFrom);

    public void StopItemCamera() => itemTimer?.Cancel(false);

    public void Set(float speedMul, float inertiaTime, float inertiaExp) =>
        (cameraMoveSpeedMul, this.inertiaTime, exp) = (speedMul, inertiaTime, inertiaExp);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (followingTarget)
            return;
        currentStrategy = Touches.Count switch
        {
            1 => new SingleFingerDragStrategy(this),
            2 => new TwoFingerDragStrategy(this),
            _ => new DragStrategy(this),
        };
        currentStrategy.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => currentStrategy?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => currentStrategy?.OnEndDrag(pointer);

    public void OnScroll(PointerEvent pointer) => notchesLeft += pointer.Scroll;

    protected override void OnCreated() => cam = Camera.Main!;

    protected override void OnStarted()
    {
        cam = Camera.Main!;
        Frame();
    }

    protected override void Update()
    {
        if (cam.Aspect != framedAspect)
            Frame();
        currentStrategy?.Update();
        TurnWheel();
    }

    // Keeps the player's zoom, as a share of the framed size, when the window changes shape.
    void Frame()
    {
        if (frame == Vector2.Zero)
            return;
        var zoom = framedAspect > 0 ? cam.OrthographicSize / FramedSize(framedAspect) : 1;
        framedAspect = cam.Aspect;
        cam.OrthographicSize = Scalar.Clamp(FramedSize(framedAspect) * zoom, cameraSizeMin, cameraSizeMax);
    }

    float FramedSize(float aspect) => MathF.Max(frame.Y, frame.X / aspect) / 2;

    protected override void LateUpdate() => currentStrategy?.LateUpdate();

    void TurnWheel()
    {
        if (MathF.Abs(notchesLeft) < 0.001f)
            return;
        var notches = notchesLeft * Scalar.Clamp01(Time.RealDelta * WheelEasing);
        notchesLeft -= notches;
        cam.OrthographicSize = Scalar.Clamp(
            cam.OrthographicSize * MathF.Pow(SizePerNotch, notches),
            cameraSizeMin,
            cameraSizeMax
        );
    }

    void Follow(FollowTargetStrategy strategy) => (currentStrategy, followingTarget) = (strategy, true);

    Timer StepZoom(float step, Func<float, bool> mayStep)
    {
        StopNarrowCamera();
        StopItemCamera();
        Timer? timer = null;
        return timer = Timer.Register(ZoomTickSeconds, Tick, isLooped: true, autoDestroyOwner: this);

        void Tick()
        {
            if (mayStep(cam.OrthographicSize))
                cam.OrthographicSize += step;
            else
                timer?.Cancel(false);
        }
    }
}
