namespace Garage.Engine.Widgets;

/// <summary>The pointer as a handler sees it, in screen pixels. One object serves every event: copy what must be kept.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Scroll { get; set; }

    /// <summary>The topmost graphic under the pointer now.</summary>
    public Node? Hit { get; set; }

    public bool Dragging { get; set; }

    /// <summary>The node that takes the drag of this press.</summary>
    public Node? Dragged { get; set; }
}
