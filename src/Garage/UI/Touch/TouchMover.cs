using Garage.Core.Geometry;
using Garage.Core.Screens;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;

namespace Garage.UI.Touch;

/// <summary>The axes along which a drag moves something.</summary>
public enum TouchMode
{
    Both,
    Horizontal,
    Vertical,
}

/// <summary>Follows the pointer through the x-y plane of the world, for what is dragged there.</summary>
/// <typeparam name="TPoint">The form in which its signals carry points.</typeparam>
public abstract class TouchMover<TPoint>(float slop) : Component
{
    Vector3 lastPos;
    bool isHeld;

    /// <summary>A step no longer than this, in world units, moves nothing.</summary>
    public float touchSlop { get; set; } = slop;

    public TouchMode mode { get; set; }

    public Signal<TPoint> onTouchDown { get; } = new();

    /// <summary>Raised with the pointer's step while it is held, even a step of nothing.</summary>
    public Signal<TPoint> onTouchMove { get; } = new();

    public Signal<TPoint> onTouchUp { get; } = new();

    /// <summary>1 along the axes that are followed, 0 along the other.</summary>
    protected Vector2 Axes => new(mode == TouchMode.Vertical ? 0 : 1, mode == TouchMode.Horizontal ? 0 : 1);

    protected abstract TPoint AsPoint(Vector3 world);

    protected abstract void Move(Vector2 step);

    protected virtual void LetGo() { }

    // Goes by whether the button is down rather than by the frame in which it changed, which a fixed step can miss.
    protected void Track()
    {
        if (Camera.Main is not { } camera)
            return;
        var touchPos = camera.ScreenToWorldPoint(Mouse.Position.ToV3());
        if (Mouse.IsDown && !isHeld)
            onTouchDown.Raise(AsPoint(lastPos = touchPos));
        if (Mouse.IsDown)
        {
            var step = (touchPos - lastPos).XY() * Axes;
            Move(step.Length() > touchSlop ? step : Vector2.Zero);
            onTouchMove.Raise(AsPoint(touchPos - lastPos));
        }
        else if (isHeld)
        {
            LetGo();
            onTouchUp.Raise(AsPoint(touchPos));
        }
        (lastPos, isHeld) = (touchPos, Mouse.IsDown);
    }
}

/// <summary>Drags a node about inside a rectangle of the world.</summary>
public sealed class TouchMove() : TouchMover<Vector3>(slop: 0.01f)
{
    /// <summary>By default, its own node.</summary>
    public Node target
    {
        get => field ?? Node;
        set;
    }

    /// <summary>By default, all that the camera sees at the start.</summary>
    public Rect limitRect { get; set; }

    /// <summary>Keeps the target's whole collider inside, rather than only its middle.</summary>
    public bool checkTargetColliderBounds { get; init; }

    protected override void OnStarted()
    {
        if ((limitRect.Width == 0 || limitRect.Height == 0) && Camera.Main is { } camera)
            limitRect = camera.GetScreenWorldRect();
        if (
            checkTargetColliderBounds
            && (target.Get<Collider2D>()?.WorldSize ?? target.Get<Collider>()?.Bounds.Size.XY()) is { } size
        )
            limitRect = limitRect.GetZoomed(-size / 2);
    }

    protected override void Update() => Track();

    protected override Vector3 AsPoint(Vector3 world) => world;

    protected override void Move(Vector2 step)
    {
        if (step != Vector2.Zero)
            target.Position = (target.Position + step.ToV3()).Clamp(limitRect.ToBounds());
    }
}

/// <summary>Drags a body about by its velocity, so that it still runs into things.</summary>
public sealed class TouchMoveRigidBody2D() : TouchMover<Vector2>(slop: 0.001f)
{
    public required Body2D target { get; init; }
    public Vector2 initVelocity { get; init; }
    public float speed { get; set; } = 1;

    protected override void OnCreated() => target.Velocity = initVelocity;

    protected override void FixedUpdate() => Track();

    protected override Vector2 AsPoint(Vector3 world) => world.XY();

    protected override void Move(Vector2 step) =>
        target.Velocity = target.Velocity * (Vector2.One - Axes) + step / Time.FixedDelta * speed;

    protected override void LetGo() => Move(Vector2.Zero);
}
