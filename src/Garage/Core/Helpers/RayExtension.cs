/*
 * Casts rays from a node's own position, in 2D or 3D, and answers with the node that was hit or
 * with a component on it. The overloads without a direction fall back on the node's right axis in
 * 2D and its forward axis in 3D, then hand over to the overload that takes one. HitTest starts
 * from the main camera instead, and GetTopMostHitSprite from a bare 2D point. A miss comes back as
 * null or false.
 */
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;

namespace Garage.Core.Helpers;

/// <summary>What a node's rays meet, and what the pointer is on.</summary>
public static class RayExtension
{
    /// <summary>
    /// Both defaults have to be compile-time constants, because they serve as optional parameter
    /// values.
    /// </summary>
    const float Endless = float.PositiveInfinity;
    const int DefaultLayers = Raycaster.DefaultLayers;

    public static Node? RayCast2D(
        this Node node,
        Vector2 direction,
        float maxDistance = Endless,
        int layerMask = DefaultLayers
    ) => Space2D.Cast(node.Position.XY(), direction, maxDistance, layerMask)?.Node;

    /// <summary>
    /// The Z of the right axis is cut off, so a node turned out of the XY plane passes on a shorter
    /// direction.
    /// </summary>
    public static Node? RayCast2D(this Node node, float maxDistance = Endless, int layerMask = DefaultLayers) =>
        node.RayCast2D(node.Right.XY(), maxDistance, layerMask);

    /// <summary>
    /// Null means either that nothing was hit or that the hit node has no T; the search does not go
    /// on to what lies behind it.
    /// </summary>
    public static T? RayCast2D<T>(
        this Node node,
        Vector2 direction,
        float maxDistance = Endless,
        int layerMask = DefaultLayers
    )
        where T : class => node.RayCast2D(direction, maxDistance, layerMask)?.Get<T>();

    public static T? RayCast2D<T>(this Node node, float maxDistance = Endless, int layerMask = DefaultLayers)
        where T : class => node.RayCast2D(maxDistance, layerMask)?.Get<T>();

    public static Node? RayCast3D(
        this Node node,
        Vector3 direction,
        float maxDistance = Endless,
        int layerMask = DefaultLayers
    ) => Raycaster.Cast(new(node.Position, direction), out var hit, maxDistance, layerMask) ? hit.Node : null;

    public static Node? RayCast3D(this Node node, float maxDistance = Endless, int layerMask = DefaultLayers) =>
        node.RayCast3D(node.Forward, maxDistance, layerMask);

    /// <summary>
    /// As in 2D, a hit node without a T ends the search with null.
    /// </summary>
    public static T? RayCast3D<T>(
        this Node node,
        Vector3 direction,
        float maxDistance = Endless,
        int layerMask = DefaultLayers
    )
        where T : class => node.RayCast3D(direction, maxDistance, layerMask)?.Get<T>();

    public static T? RayCast3D<T>(this Node node, float maxDistance = Endless, int layerMask = DefaultLayers)
        where T : class => node.RayCast3D(maxDistance, layerMask)?.Get<T>();

    public static bool HitTest(this Node node) => node.HitTest(Mouse.Position);

    /// <summary>Whether the first thing that the main camera sees at a screen point is a collider of this very node.</summary>
    public static bool HitTest(this Node node, Vector2 screenPosition) =>
        Camera.Main is { } camera
        && Raycaster.Cast(camera.ScreenPointToRay(screenPosition), out var hit)
        && hit.Node == node;

    /// <summary>Of the sprites with a collider at a point, the one drawn last.</summary>
    public static Node? GetTopMostHitSprite(this Vector2 position, int layerMask) =>
        Space2D
            .OverlapPoint(position, layerMask)
            .Select(collider => collider.Get<SpriteRenderer>())
            .OfType<SpriteRenderer>()
            .MaxBy(sprite => sprite.SortingOrder)
            ?.Node;
}
