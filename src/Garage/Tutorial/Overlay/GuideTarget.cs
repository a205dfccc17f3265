using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.World;

namespace Garage.Tutorial.Overlay;

/// <summary>What a guide points at: a widget, or a thing in the world, measured by its collider or else by its meshes.</summary>
public sealed class GuideTarget(Node node)
{
    const int BoxCorners = 8;

    // The collider of a spot is only its floor, but what stands on it belongs in the picture.
    const float LeastHeight = 5;

    readonly RectTransform? widget = node.Get<RectTransform>();
    readonly Collider? collider = node.Get<Collider>();
    readonly List<MeshRenderer> meshes = node.GetAllInChildren<MeshRenderer>();
    Rect lastSeen;

    public Node Node => node;
    public bool IsWidget => widget is not null;

    /// <summary>Where it is now, in pixels; once it is gone, where it was last.</summary>
    public Rect ScreenRect => node.IsAlive() ? lastSeen = widget?.ScreenRect ?? Project(WorldBounds()) : lastSeen;

    /// <summary>The corners of a building's rectangle do not count: a click there might reach its neighbour.</summary>
    public bool IsAt(Vector2 screenPoint) =>
        ScreenRect.Contains(screenPoint)
        && (!collider.IsAlive() || collider.DistanceAlong(View.ScreenPointToRay(screenPoint)) is not null);

    /// <summary>Gives its place and size to a widget that is anchored at its parent's centre.</summary>
    public void Cover(RectTransform cover)
    {
        var (parent, area) = (cover.ParentRect!, ScreenRect);
        var local = Rect.FromCorners(parent.ScreenToLocal(area.Min), parent.ScreenToLocal(area.Max));
        (cover.AnchoredPosition, cover.SizeDelta) = (local.Center - parent.LocalRect.Center, local.Size);
    }

    static Rect Project(Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < BoxCorners; corner++)
        {
            var side = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
            var point = View.WorldToScreenPoint(box.Min + box.Size * side).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }

    static Camera View => CameraMoverAndZoomer.instance.cam;

    Bounds WorldBounds()
    {
        if (collider is not null)
            return collider.Bounds.Including(collider.Bounds.Center with { Y = LeastHeight });
        var bounds = new Bounds(node.Position, Vector3.Zero);
        foreach (var mesh in meshes)
        {
            if (mesh.IsAlive())
                bounds = bounds.Including(mesh.Bounds);
        }
        return bounds;
    }
}
