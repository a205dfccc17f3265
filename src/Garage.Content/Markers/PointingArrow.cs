/*
 * Builds a coin-coloured arrow that bobs up and down at a given height, on a node that is inactive
 * until switched on.
 */
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.UI.Tweens;

namespace Garage.Content.Markers;

/// <summary>The arrow with which the tutorial points at something in the world. It starts hidden.</summary>
public static class PointingArrow
{
    static readonly Mesh Arrow = Mesh.Build(m =>
    {
        // Turned upside down and raised by its own height, the cone has its point at the node's
        // origin.
        m.Cone(1.5f, 2, Palette.Coin).Turn(x: 180).At(0, 2, 0).Glowing();
        m.Cylinder(0.65f, 2, Palette.Coin).At(0, 2, 0).Glossy();
    });

    /// <summary>
    /// The tween moves the inner "Tip", so callers may place the outer node without disturbing the
    /// bobbing.
    /// </summary>
    public static Node Create(float height) =>
        new Node("Arrow")
            .At(0, height, 0)
            .With(
                new Node("Tip")
                    .With(Arrow)
                    .With(
                        new TweenMove
                        {
                            position = new(0, 1.2f, 0),
                            time = 0.4f,
                            easeType = Ease.OutSine,
                            loopType = LoopType.PingPong,
                        }
                    )
            )
            .Inactive();
}
