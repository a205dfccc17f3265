/*
 * Builds the sign over a plot together with its hop animation and click colliders, and wires them
 * to an UnlockIndicator. The root carries the layer, the animator and the colliders, while the
 * pictures hang under "Sign".
 */
using Garage.Content.Garages;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Indicators;

namespace Garage.Content.Markers;

/// <summary>The sign that floats over the next thing to build, and hops when the player can afford it.</summary>
public static class UnlockMarker
{
    const float SignHeight = 4.2f;
    const float SignSize = 5.6f;

    /// <summary>
    /// The clip finds its target by the name "Sign". The sine is 0 at both ends and 0.9 halfway, so
    /// the loop closes without a jump.
    /// </summary>
    static readonly AnimationGraph Hop = new(
        new AnimationClip("Hop", 1.1f, loops: true).Move("Sign", t => new(0, 0.9f * MathF.Sin(t * MathF.PI), 0))
    );

    /// <summary>A click anywhere on its plot, or on the sign, hits it on the given layer.</summary>
    public static Node Create(string name, string layer, Vector2 plot)
    {
        var picture = Picture("UI/Markers/build", SignSize, 0);
        var sign = new Node("Sign").At(0, SignHeight, 0).With(picture);
        // As a child of the sign it hops along, and sorting order 1 draws it over the board's 0.
        var affordable = sign.Add(
            new Node("Exclamation").At(-1.4f, 3.2f, 1.4f).With(Picture("UI/Markers/afford", SignSize * 0.45f, 1))
        );
        var animator = new Animator { Graph = Hop };
        // Both colliders sit on the root, so hits report its layer and the sphere stays put while
        // the sign hops. The plot's Y becomes the box's depth.
        return new Node(name) { Layer = Layers.Named(layer) }
            .With(sign)
            .With(
                animator,
                new BoxCollider { Size = new(plot.X, GarageSpots.ClickHeight, plot.Y) },
                new SphereCollider { Center = new(0, SignHeight, 0), Radius = SignSize / 2 },
                new UnlockIndicator
                {
                    m_Animator = animator,
                    m_Exclamation = affordable,
                    m_Sign = picture,
                }
            );
    }

    static SpriteRenderer Picture(string icon, float size, int order) =>
        new()
        {
            Sprite = Resources.Require<Sprite>(icon),
            Size = new(size),
            FacesCamera = true,
            SortingOrder = order,
        };
}
