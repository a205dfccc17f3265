/*
 * Routes a pointer event in two steps: Receiver climbs from a node to the nearest one that answers
 * the kind, and Send calls the handlers on that node alone. Both ask Handles, so picking and
 * calling follow one test. PointerRouter skips the climb for enter and exit, which it sends to
 * each hovered node itself.
 */
namespace Garage.Engine.Widgets;

/// <summary>Finds the node that answers an event, and calls its handlers.</summary>
static class Dispatch
{
    /// <summary>The nearest node at or above the given one with an enabled handler for the event.</summary>
    public static Node? Receiver(Node? node, PointerEventKind kind)
    {
        // The climb ends at a null parent or a node no longer alive, so a null or dead start gives
        // null. Whether the node is active is left to Send.
        for (; node.IsAlive(); node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (Handles(node.Components[i], kind))
                    return node;
            }
        }
        return null;
    }

    public static void Send(Node? node, PointerEventKind kind, PointerEvent pointer)
    {
        if (!node.IsAlive() || !node.ActiveInHierarchy)
            return;
        // Count and Handles are read afresh at each turn, as a handler may remove or disable
        // components. The try sits inside the loop so that one failure is logged and the remaining
        // handlers still run.
        for (var i = 0; i < node.Components.Count; i++)
        {
            try
            {
                if (Handles(node.Components[i], kind))
                    Call(node.Components[i], kind, pointer);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>
    /// The trigger arm must come first: an EventTrigger implements all the handler interfaces, so
    /// the later arms would accept kinds it has no entry for and keep them from the nodes above.
    /// Scroll falls to the last arm.
    /// </summary>
    static bool Handles(Component component, PointerEventKind kind) =>
        component.Enabled
        && kind switch
        {
            _ when component is EventTrigger trigger => trigger.Handles(kind),
            PointerEventKind.PointerEnter => component is IPointerEnterHandler,
            PointerEventKind.PointerExit => component is IPointerExitHandler,
            PointerEventKind.PointerDown => component is IPointerDownHandler,
            PointerEventKind.PointerUp => component is IPointerUpHandler,
            PointerEventKind.PointerClick => component is IPointerClickHandler,
            PointerEventKind.BeginDrag => component is IBeginDragHandler,
            PointerEventKind.Drag => component is IDragHandler,
            PointerEventKind.EndDrag => component is IEndDragHandler,
            PointerEventKind.Drop => component is IDropHandler,
            _ => component is IScrollHandler,
        };

    /// <summary>
    /// The casts rely on Handles having just accepted this component for the same kind.
    /// </summary>
    static void Call(Component handler, PointerEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case PointerEventKind.PointerEnter:
                ((IPointerEnterHandler)handler).OnPointerEnter(pointer);
                break;
            case PointerEventKind.PointerExit:
                ((IPointerExitHandler)handler).OnPointerExit(pointer);
                break;
            case PointerEventKind.PointerDown:
                ((IPointerDownHandler)handler).OnPointerDown(pointer);
                break;
            case PointerEventKind.PointerUp:
                ((IPointerUpHandler)handler).OnPointerUp(pointer);
                break;
            case PointerEventKind.PointerClick:
                ((IPointerClickHandler)handler).OnPointerClick(pointer);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)handler).OnBeginDrag(pointer);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)handler).OnDrag(pointer);
                break;
            case PointerEventKind.EndDrag:
                ((IEndDragHandler)handler).OnEndDrag(pointer);
                break;
            case PointerEventKind.Drop:
                ((IDropHandler)handler).OnDrop(pointer);
                break;
            case PointerEventKind.Scroll:
                ((IScrollHandler)handler).OnScroll(pointer);
                break;
        }
    }
}
