using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Whether the interface is in the way of the pointer.</summary>
public static class EventSystemExtension
{
    public static bool IsPointerOverUIObject() =>
        Pointer.RaycastAll(Pointer.Position).Exists(static hit => hit.Layer == Layers.UI);

    public static bool IsPointerOverUIObject(Node uiObject) => Pointer.RaycastAll(Pointer.Position).Contains(uiObject);
}
