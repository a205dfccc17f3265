using Garage.Engine.Input;

namespace Garage.Engine.Widgets;

/// <summary>What lies under the pointer.</summary>
public static class Pointer
{
    public static Vector2 Position => Mouse.Position;

    /// <summary>The topmost graphic under the pointer at the start of this frame.</summary>
    public static Node? Hit => Router.State.Hit.OrNull();

    /// <summary>The control that was pressed last, until something else is.</summary>
    public static Node? Focused => Router.Focused.OrNull();

    /// <summary>Whether a click now would do something, which the window shows by making the pointer a hand.</summary>
    public static bool WantsHand =>
        Dispatch.Receiver(Hit, PointerEventKind.PointerClick) is { } receiver
            ? receiver.Get<Selectable>()?.InvitesClick ?? true
            : Hit?.Get<IInvitesClick>()?.InvitesClickAt(Position) ?? false;

    /// <summary>Every graphic under a screen point, topmost first.</summary>
    public static List<Node> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<Node>();
        HitTest.Collect(screenPoint, hits, int.MaxValue);
        return hits;
    }

    public static Node? HitAt(Vector2 screenPoint) => Router.HitAt(screenPoint);

    /// <summary>Clicks a node, or the nearest one above it that takes clicks, whatever covers it.</summary>
    public static void SendClick(Node target) =>
        Dispatch.Send(
            Dispatch.Receiver(target, PointerEventKind.PointerClick),
            PointerEventKind.PointerClick,
            Router.State
        );

    static PointerRouter Router => CanvasSet.Current.Pointer;
}
