/*
 * Lines up the given walls with the camera's view once, on start; a later change of view does not
 * move them. Each wall's inner face lands on its edge, and a positive margin brings it further
 * into the view. Walls left null are skipped.
 */
using Garage.Core.Screens;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;

namespace Garage.UI.Widgets.Layout;

/// <summary>Moves up to four walls to just outside the edges of the main camera's view.</summary>
public sealed class ScreenBorder2D : Component
{
    public BoxCollider2D? left { get; init; }
    public BoxCollider2D? right { get; init; }
    public BoxCollider2D? bottom { get; init; }
    public BoxCollider2D? top { get; init; }
    public float marginLeft { get; init; }
    public float marginRight { get; init; }
    public float marginBottom { get; init; }
    public float marginTop { get; init; }

    protected override void OnStarted()
    {
        var view = Camera.Main!.GetScreenWorldRect();
        Place(left, axis: 0, view.XMin + marginLeft, outward: -1);
        Place(right, axis: 0, view.XMax - marginRight, outward: 1);
        Place(bottom, axis: 1, view.YMin + marginBottom, outward: -1);
        Place(top, axis: 1, view.YMax - marginTop, outward: 1);
    }

    static void Place(BoxCollider2D? wall, int axis, float edge, int outward)
    {
        if (wall is null)
            return;
        var position = wall.Node.Position;
        // The position is the wall's middle, hence half its size outward: for an edge at -5 and a
        // wall 2 thick, the left wall goes to -6. The other axes keep their values.
        position[axis] = edge + outward * wall.Size[axis] / 2;
        wall.Node.Position = position;
    }
}
