using Garage.Engine.Input;

namespace Garage.Engine.Widgets;

/// <summary>Turns the mouse into events for the widgets under it.</summary>
sealed class PointerRouter
{
    // A share of the screen's height, so that a hand may slip as far on a dense display as on a coarse one.
    const float DragThreshold = 0.01f;

    /// <summary>
    /// While the pointer rests, what lies under it is looked for again only every few frames: a widget that slides under
    /// it lights a moment later, and the search, which visits every widget, is spared in most frames.
    /// </summary>
    const int RestingFramesPerSearch = 4;

    readonly List<Node> hovered = [];
    readonly List<Node> topmost = [];
    Node? pressed;
    Node? clickable;
    Node? draggable;
    int restingFrames;

    public PointerEvent State { get; } = new();
    public Node? Focused { get; private set; }

    public Node? HitAt(Vector2 screenPoint)
    {
        topmost.Clear();
        HitTest.Collect(screenPoint, topmost, 1);
        return topmost.Count > 0 ? topmost[0] : null;
    }

    /// <summary>Runs once a frame, after the frame's input has been read.</summary>
    public void Step()
    {
        State.Delta = Mouse.Position - State.Position;
        State.Position = Mouse.Position;
        State.Scroll = Mouse.Wheel;
        var rests =
            State.Delta == Vector2.Zero
            && !Mouse.WasPressed
            && !Mouse.WasReleased
            && State.Scroll == 0
            && (State.Hit is null || State.Hit.IsAlive() && State.Hit.ActiveInHierarchy);
        // Until the pointer first moves it is nowhere: nothing lies under it, and nothing is searched for.
        if (rests && !Mouse.HasPointer)
            State.Hit = null;
        else if (!rests || ++restingFrames >= RestingFramesPerSearch)
            (State.Hit, restingFrames) = (HitAt(Mouse.Position), 0);
        Hover(State.Hit);
        if (Mouse.WasPressed)
            Press();
        else if (draggable is not null && State.Delta != Vector2.Zero)
            Drag();
        if (Mouse.WasReleased)
            Release();
        if (State.Scroll != 0)
            Dispatch.Send(Dispatch.Receiver(State.Hit, PointerEventKind.Scroll), PointerEventKind.Scroll, State);
    }

    void Hover(Node? hit)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var left = hovered[i];
            if (hit is not null && hit.IsInside(left))
                continue;
            hovered.RemoveAt(i);
            Dispatch.Send(left, PointerEventKind.PointerExit, State);
        }
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (hovered.Contains(node))
                continue;
            hovered.Add(node);
            Dispatch.Send(node, PointerEventKind.PointerEnter, State);
        }
    }

    void Press()
    {
        State.PressPosition = State.Position;

        State.Dragging = false;
        clickable = Dispatch.Receiver(State.Hit, PointerEventKind.PointerClick);
        State.Dragged = draggable = Dispatch.Receiver(State.Hit, PointerEventKind.Drag);
        Focused = pressed =
            Dispatch.Receiver(State.Hit, PointerEventKind.PointerDown)
            ?? Dispatch.Receiver(State.Hit, PointerEventKind.PointerUp);
        Dispatch.Send(pressed, PointerEventKind.PointerDown, State);
    }

    void Drag()
    {
        if (!State.Dragging)
        {
            if (Vector2.Distance(State.Position, State.PressPosition) < DragThreshold * Screen.Height)
                return;
            State.Dragging = true;
            Dispatch.Send(draggable, PointerEventKind.BeginDrag, State);
            // Dragging a list by one of its buttons lets go of the button.
            if (pressed != draggable)
                LetGo();
            if (clickable != draggable)
                clickable = null;
        }
        Dispatch.Send(draggable, PointerEventKind.Drag, State);
    }

    void Release()
    {
        LetGo();
        if (clickable is not null && Dispatch.Receiver(State.Hit, PointerEventKind.PointerClick) == clickable)
            Dispatch.Send(clickable, PointerEventKind.PointerClick, State);
        if (State.Dragging)
        {
            Dispatch.Send(Dispatch.Receiver(State.Hit, PointerEventKind.Drop), PointerEventKind.Drop, State);
            Dispatch.Send(draggable, PointerEventKind.EndDrag, State);
        }
        State.Dragging = false;
        clickable = draggable = null;
    }

    void LetGo()
    {
        Dispatch.Send(pressed, PointerEventKind.PointerUp, State);
        pressed = null;
    }
}
