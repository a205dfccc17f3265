/*
 * Makes a node follow a source, as far as its flags ask. The base class decides when: once on
 * enabling, then in each Update if syncAlways is set. The subclasses decide what, in Sync, which
 * other code may also call for a single copy. With no copy flag set, Sync changes nothing.
 */
using Garage.Core.Screens;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Layout;

/// <summary>Copies something of another node when enabled, and in every frame if asked.</summary>
public abstract class Synchronizer : Component
{
    public bool syncAlways { get; init; }
    public bool syncPosition { get; init; }
    public bool syncRotation { get; init; }

    public abstract void Sync();

    protected override void OnEnabled() => Sync();

    protected override void Update()
    {
        if (syncAlways)
            Sync();
    }
}

/// <summary>Copies another widget's rectangle.</summary>
public sealed class SyncRectTransform : Synchronizer
{
    public required RectTransform source { get; init; }
    public bool syncSize { get; init; }
    public bool syncCenter { get; init; }

    public override void Sync()
    {
        if (syncSize)
            Node.Rect.MakeSameSizeAs(source);
        // syncCenter only chooses how the position is copied, by centre or by anchor; without
        // syncPosition it has no effect.
        if (syncPosition && syncCenter)
            Node.Rect.MakeSameCenterAs(source);
        else if (syncPosition)
            Node.Rect.MakeSameAnchorAs(source);
        if (syncRotation)
            Node.Rotation = source.Node.Rotation;
    }
}

/// <summary>Copies another node's pose.</summary>
public sealed class SyncTransform : Synchronizer
{
    public required Node source { get; init; }
    public bool syncScale { get; init; }

    public override void Sync()
    {
        // Position and rotation are taken from the node's world pose, so the two nodes need not
        // share a parent.
        if (syncPosition)
            Node.Position = source.Position;
        if (syncRotation)
            Node.Rotation = source.Rotation;
        if (syncScale)
            Node.LocalScale = source.LocalScale * source.WorldScale / Node.WorldScale;
    }
}
