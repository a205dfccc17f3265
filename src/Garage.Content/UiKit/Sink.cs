/*
 * Shifts Face down on a press and back on release or disabling, with sunk remembering which state
 * it is in.
 */
using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>Lowers a button's face onto its lip while it is pressed.</summary>
public sealed class Sink : Component, IPointerDownHandler, IPointerUpHandler
{
    const float Depth = 8;

    bool sunk;

    public required RectTransform Face { get; init; }

    public void OnPointerDown(PointerEvent pointer) => Set(Get<Selectable>() is { IsUsable: true });

    public void OnPointerUp(PointerEvent pointer) => Set(false);

    protected override void OnDisabled() => Set(false);

    void Set(bool down)
    {
        // The shift is relative to wherever the face rests, so repeating a state must not move it
        // again.
        if (down != sunk)
            Face.AnchoredPosition += new Vector2(0, down ? -Depth : Depth);
        sunk = down;
    }
}
