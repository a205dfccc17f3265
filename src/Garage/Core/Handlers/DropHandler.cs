using Garage.Engine.Widgets;

namespace Garage.Core.Handlers;

/// <summary>Signals the node that was dragged onto this one and let go.</summary>
public sealed class DropHandler : Component, IDropHandler
{
    public Signal<Node?> onDrop { get; } = new();

    public void OnDrop(PointerEvent pointer) => onDrop.Raise(pointer.Dragged);
}
