using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Whether the interface is in the way of the pointer.</summary>
public static class EventSystemExtension
{
    public static bool IsPointerOverUIObject() => Pointer.HitAt(Pointer.Position) is not null;

    public static bool IsPointerOverUIObject(Node uiObject) => Pointer.RaycastAll(Pointer.Position).Contains(uiObject);
}
