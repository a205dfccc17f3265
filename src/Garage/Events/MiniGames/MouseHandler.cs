using Garage.Core.Handlers;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;

namespace Garage.Events.MiniGames;

/// <summary>Turns a press, a drag and a release of the pointer on its node's collider into events for the scene.</summary>
public sealed class MouseHandler : BaseHandler
{
    bool isHeld;

    public event Action? onMouseDown;
    public event Action? onMouseDrag;
    public event Action? onMouseUp;

    public bool mouseDisabled { get; set; }

    /// <summary>The camera whose rays find the collider; the main one when none is given.</summary>
    public Camera? Eye { get; set; }

    protected override void Update()
    {
        if (Mouse.WasPressed)
            isHeld = IsUnderPointer() && Raise(onMouseDown);
        else if (isHeld && Mouse.IsDown)
            Raise(onMouseDrag);
        if (isHeld && Mouse.WasReleased)
        {
            isHeld = false;
            Raise(onMouseUp);
        }
    }

    bool Raise(Action? handler)
    {
        if (!mouseDisabled)
            handler?.Invoke();
        return true;
    }

    bool IsUnderPointer() =>
        (Eye ?? Camera.Main) is { } camera
        && Raycaster.Cast(camera.ScreenPointToRay(Mouse.Position), out var hit)
        && hit.Node == Node;
}
