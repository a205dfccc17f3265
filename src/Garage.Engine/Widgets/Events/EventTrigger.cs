/*
 * Lets listeners be attached to a node as data, one Entry per kind, instead of by writing a
 * handler component. Dispatch first asks Handles whether an entry makes the trigger answer a kind,
 * then calls the matching On method, and each of those ends in Raise, which finds the entries
 * again and raises their signals. Entries is read at each event, so a change to it counts from the
 * next one.
 */
namespace Garage.Engine.Widgets;

/// <summary>The pointer events that an <see cref="EventTrigger"/> can pass on.</summary>
public enum PointerEventKind
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Drop = 6,
    Scroll = 7,
    BeginDrag = 13,
    EndDrag = 14,
}

/// <summary>Passes pointer events on to listeners. Kinds that it has no entry for go on to the nodes above.</summary>
public sealed class EventTrigger
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IScrollHandler
{
    public List<Entry> Entries { get; } = [];

    public void OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.PointerEnter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.PointerExit, pointer);

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.PointerDown, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.PointerUp, pointer);

    public void OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.PointerClick, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    public void OnDrop(PointerEvent pointer) => Raise(PointerEventKind.Drop, pointer);

    public void OnScroll(PointerEvent pointer) => Raise(PointerEventKind.Scroll, pointer);

    /// <summary>
    /// An entry for the start or end of a drag also claims Drag, because PointerRouter picks the
    /// node to drag by asking for Drag alone. With only an EndDrag entry, Handles(Drag) is true, so
    /// the node is chosen and later gets its EndDrag; the Drag events in between match no entry in
    /// Raise and do nothing.
    /// </summary>
    internal bool Handles(PointerEventKind kind)
    {
        foreach (var entry in Entries)
        {
            if (
                entry.Kind == kind
                || (
                    kind == PointerEventKind.Drag
                    && entry.Kind is PointerEventKind.BeginDrag or PointerEventKind.EndDrag
                )
            )
                return true;
        }
        return false;
    }

    void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        // Entries of the same kind are all raised, in list order. Going by index lets a listener
        // change the list, which would make a foreach throw.
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
                Entries[i].Callback.Raise(pointer);
        }
    }

    /// <summary>The listeners for one kind of event.</summary>
    public sealed class Entry
    {
        public PointerEventKind Kind { get; set; }
        public Signal<PointerEvent> Callback { get; init; } = new();
    }
}
