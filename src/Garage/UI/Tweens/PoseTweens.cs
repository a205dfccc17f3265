using Garage.Core.Geometry;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Tweens;

/// <summary>Moves its node by <see cref="position"/>, or to it.</summary>
public sealed class TweenMove : TweenBase
{
    public Vector3 position { get; set; }
    public bool offsetMode { get; init; } = true;

    /// <summary>An offset is then along the node's own axes, and a goal is in its parent's space.</summary>
    public bool localSpace { get; init; } = true;

    /// <summary>Whether an offset grows with the node's scale in the world.</summary>
    public bool useLossyScale { get; init; } = true;

    public Node? lookTarget { get; set; }

    /// <summary>About how many seconds turning to <see cref="lookTarget"/> takes; with none, it is faced at once.</summary>
    public float lookTime { get; init; }

    public override string Type => "move";

    protected override Tween Create()
    {
        var move =
            offsetMode ? MoveBy(useLossyScale ? position * Node.WorldScale : position)
            : localSpace ? Node.LocalMoveTo(position, time)
            : Node.MoveTo(position, time);
        return move.OnUpdate(Look);
    }

    // Step by step, so that the node still goes along with a parent that moves.
    Tween MoveBy(Vector3 offset)
    {
        var way = localSpace ? Node.TransformDirection(offset) : offset;
        var covered = 0f;
        return Tween.Float(
            0,
            1,
            time,
            share =>
            {
                Node.Position += way * (share - covered);
                covered = share;
            }
        );
    }

    void Look()
    {
        if (!lookTarget.IsAlive() || lookTarget.Position == Node.Position)
            return;
        const float NearlyThere = 4;
        var share = lookTime > 0 ? 1 - MathF.Exp(-NearlyThere * Time.Delta / lookTime) : 1;
        Node.Rotation = Quaternion.Slerp(Node.Rotation, Rotations.Look(lookTarget.Position - Node.Position), share);
    }
}

/// <summary>Moves a widget by <see cref="position"/>, or to that anchored position.</summary>
public sealed class TweenMoveUI : TweenBase
{
    public Vector3 position { get; set; }
    public bool offsetMode { get; init; } = true;

    public override string Type => "moveui";

    protected override Tween Create() =>
        Node.Rect.AnchorTo(position.XY() + (offsetMode ? Node.Rect.AnchoredPosition : Vector2.Zero), time);
}

/// <summary>Scales its node to <see cref="scale"/>.</summary>
public sealed class TweenScale : TweenBase
{
    public Vector3 scale { get; set; } = Vector3.One;

    public override string Type => "scale";

    protected override Tween Create() => Node.ScaleTo(scale, time);
}

/// <summary>Turns its node by <see cref="rotation"/> degrees, about its own axes or the world's.</summary>
public sealed class TweenRotate : TweenBase
{
    public Vector3 rotation { get; set; }
    public bool localSpace { get; init; } = true;

    public override string Type => "rotate";

    protected override Tween Create()
    {
        if (localSpace)
            return Node.RotateBy(rotation, time);
        var start = Node.Rotation;
        return Tween.Float(0, 1, time, share => Node.Rotation = Rotations.Euler(rotation * share) * start);
    }
}
