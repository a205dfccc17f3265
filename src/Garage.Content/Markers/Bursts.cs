/*
 * Makes nodes with a particle emitter that fires a single burst and stays idle until something
 * plays it. The public methods choose name, shape, colours, count and radius, and the private
 * Burst supplies the motion they share.
 */
using Garage.Content.UiKit;
using Garage.Engine.Rendering;

namespace Garage.Content.Markers;

/// <summary>One-off showers of particles, which wait until they are played.</summary>
public static class Bursts
{
    /// <summary>Glints over a car that has paid.</summary>
    public static Node Coins(string name) =>
        Burst(name, ParticleShape.Star, Palette.Coin, Color.White, 14, radius: 1.5f).At(0, 3, 0);

    public static Node LevelUp(string name, float radius) =>
        Burst(name, ParticleShape.Star, Palette.Positive, Palette.Coin, 24, radius);

    /// <summary>
    /// Two emitters of 40 particles each, in warm and cool colours. The cool one sits on a child
    /// node, so playing the effect has to reach the children as well.
    /// </summary>
    public static Node Confetti(string name) =>
        Burst(name, ParticleShape.Star, Palette.Coin, Palette.Danger, 40, radius: 4)
            .With(Burst("Cool", ParticleShape.Dot, Palette.Header, Palette.Positive, 40, radius: 4));

    /// <summary>
    /// The area is flat and twice the radius along x and z, so a radius of 1.5 gives 3 by 3.
    /// </summary>
    static Node Burst(string name, ParticleShape shape, Color first, Color second, int count, float radius) =>
        new Node(name).With(
            new ParticleEmitter
            {
                Shape = shape,
                Color = first,
                SecondColor = second,
                Rate = 0,
                Burst = count,
                Loops = false,
                PlayOnEnable = false,
                Area = new(2 * radius, 0, 2 * radius),
                Speed = (8, 14),
                Size = (0.7f, 1.3f),
                Growth = 0.4f,
                Spread = 30,
                Spin = 240,
                Gravity = 16,
            }
        );
}
