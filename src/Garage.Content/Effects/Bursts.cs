/*
 * Builds bursts of particles as small node trees, one emitter to a node. Shower makes the common
 * emitter, which fires a fixed count once and does not start by itself. Paper, Glints, Cloud and
 * Ring call it and then overwrite the fields in which they differ, and the public methods combine
 * these layers. A change to Shower's defaults therefore reaches each layer that does not override
 * them.
 */
using Garage.Content.Town;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;

namespace Garage.Content.Effects;

/// <summary>One-off showers of particles, which wait until they are played.</summary>
public static class Bursts
{
    /// <summary>A fountain of coins and glints over a car that has paid.</summary>
    public static Node Coins(string name) =>
        new Node(name)
            .At(0, 2.5f, 0)
            .With(
                Shower(
                    ParticleShape.Coin,
                    10,
                    Palette.Coin,
                    Palette.Coin.Lighter(0.2f),
                    radius: 1,
                    speed: 15,
                    size: 1.6f,
                    gravity: 30
                )
            )
            .With(Glints(8, radius: 2.5f), Cloud(8, radius: 2).At(0, -1.5f, 0));

    /// <summary>A ring runs out over the ground, and stars rise from it.</summary>
    public static Node LevelUp(string name, float radius) =>
        new Node(name)
            .With(Shower(ParticleShape.Star, 16, Palette.Coin, Color.White, radius, speed: 17, size: 2.3f, gravity: 10))
            .With(Ring(radius * 3, Palette.Positive.Lighter(0.6f)), Glints(8, radius).At(0, 3, 0));

    /// <summary>The dust settles on something new, under a rain of paper.</summary>
    public static Node Confetti(string name) =>
        new Node(name)
            .With(
                Shower(
                    ParticleShape.Star,
                    14,
                    Palette.Coin,
                    Palette.Coin.Lighter(0.5f),
                    radius: 4,
                    speed: 22,
                    size: 2,
                    gravity: 24
                )
            )
            .With(Ring(26, Color.White), Cloud(26, radius: 6))
            .With([.. new[] { Palette.Danger, Palette.Header, Palette.Positive, Palette.Diamond }.Select(Paper)]);

    /// <summary>
    /// Confetti calls this once for each of four colours, so 4 * 16 = 64 scraps fly in all. They
    /// start fast, at up to 38, and the drag and weak gravity then let them float down; the longer
    /// lifetime gives them time to do so.
    /// </summary>
    static Node Paper(Color color)
    {
        var paper = Shower(
            ParticleShape.Confetti,
            16,
            color,
            color.Lighter(0.35f),
            radius: 3,
            speed: 38,
            size: 1.3f,
            gravity: 12
        );
        (paper.Drag, paper.Lifetime, paper.Spread, paper.Spin) = (2.6f, (1.8f, 2.8f), 45, 420);
        return new Node("Paper").With(paper);
    }

    /// <summary>
    /// A spread of 90 and no gravity let the sparkles drift apart instead of falling, and the low
    /// growth shrinks them as they fade.
    /// </summary>
    static Node Glints(int count, float radius)
    {
        var glints = Shower(
            ParticleShape.Sparkle,
            count,
            Color.White,
            WorldPalette.Lamplight,
            radius,
            speed: 4,
            size: 2,
            gravity: 0
        );
        (glints.Growth, glints.Spread, glints.Spin, glints.Lifetime) = (0.2f, 90, 0, (0.5f, 0.9f));
        return new Node("Glints").With(glints);
    }

    /// <summary>
    /// Speed, size and lifetime follow the radius, so a wider cloud also looks heavier: radius 2
    /// gives speed 6, size 2.1 and at most 0.54 seconds, radius 6 gives 18, 3.9 and 1.02. Below a
    /// radius of about 0.42 the longest lifetime would fall under the fixed shortest of 0.35.
    /// </summary>
    static Node Cloud(int count, float radius)
    {
        var cloud = Shower(
            ParticleShape.Puff,
            count,
            Color.White,
            WorldPalette.Walls,
            radius,
            speed: 3 * radius,
            size: 1.2f + radius * 0.45f,
            gravity: 0
        );
        (cloud.Drag, cloud.Spread, cloud.Spin, cloud.Growth, cloud.Lifetime) = (
            5,
            90,
            60,
            1.3f,
            (0.35f, 0.3f + radius * 0.12f)
        );
        return new Node("Cloud").With(cloud);
    }

    /// <summary>
    /// Width is the size the ring ends at, so the starting size is width divided by growth: 26
    /// starts at 5.2 and grows five times.
    /// </summary>
    static Node Ring(float width, Color color)
    {
        const float growth = 5;
        // The zero size is only a placeholder for the line below, which sets equal bounds; Shower
        // itself would spread the size between 70 and 100 percent.
        var ring = Shower(ParticleShape.Ripple, 1, color, color, radius: 0, speed: 0, size: 0, gravity: 0);
        (ring.Size, ring.Growth, ring.Lifetime) = ((width / growth, width / growth), growth, (0.5f, 0.5f));
        return new Node("Ring").At(0, 0.3f, 0).With(ring);
    }

    /// <summary>
    /// Speed and size are upper bounds: a speed of 15 gives 9.75 to 15, and a size of 2 gives 1.4
    /// to 2. The radius is doubled because Area takes full widths, and its zero height keeps the
    /// start flat.
    /// </summary>
    static ParticleEmitter Shower(
        ParticleShape shape,
        int count,
        Color first,
        Color second,
        float radius,
        float speed,
        float size,
        float gravity
    ) =>
        new()
        {
            Shape = shape,
            Color = first,
            SecondColor = second,
            Rate = 0,
            Burst = count,
            Loops = false,
            PlayOnEnable = false,
            Area = new(2 * radius, 0, 2 * radius),
            Lifetime = (0.75f, 1.05f),
            Speed = (speed * 0.65f, speed),
            Size = (size * 0.7f, size),
            Growth = 0.7f,
            Spread = 28,
            Spin = 240,
            Gravity = gravity,
        };
}
