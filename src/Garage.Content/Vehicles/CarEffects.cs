/*
 * Builds the nodes that carry a car's particle emitters and trails, placed from the measures in
 * CarShape so that one recipe suits cars of different lengths and heights. No state is kept here:
 * each call returns a fresh node, and CarModels hangs it where it must move along. Smoke goes
 * under the bonnet, sparks under the old set's chassis, and the glints and the speed trail into
 * the container around both sets of parts. Sparks, the speed trail and glints made without
 * `always` start at rest, for other code to set off.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>The smoke, sparks, glitter and streaks of a car.</summary>
static class CarEffects
{
    const float GlitterSeconds = 12;

    /// <summary>Placed about the bonnet's hinge.</summary>
    public static Node Smoke(CarShape car) =>
        new Node("Smoke")
            .At(0, 0.1f, car.BonnetLength * 0.7f)
            .With(
                new ParticleEmitter
                {
                    Color = Color.Hex(0x2A2B30),
                    SecondColor = Color.Hex(0xD5D3CF),
                    Rate = 8,
                    Area = new(0.8f, 0, 0.3f),
                    Speed = (3, 4),
                    Drag = 2.5f,
                    Gravity = -5,
                    Size = (0.7f, 1.05f),
                    Growth = 2.2f,
                    Spin = 50,
                    Lifetime = (0.9f, 1.3f),
                }
            );

    /// <summary>
    /// The car faces +z, so Direction throws the streaks up and backwards. Gravity has the opposite
    /// sign to the smoke's: sparks arc over and fall where smoke climbs.
    /// </summary>
    public static Node Sparks(CarShape car) =>
        new Node("Sparks")
            .At(RunningGear.ExhaustTip(car))
            .With(
                new ParticleEmitter
                {
                    Shape = ParticleShape.Streak,
                    Color = Color.Hex(0xFFE45C),
                    SecondColor = Color.Hex(0xFF8A24),
                    PlayOnEnable = false,
                    Rate = 50,
                    Direction = new(0, 1, -1),
                    Spread = 35,
                    Speed = (5, 9),
                    Gravity = 16,
                    Size = (0.2f, 0.34f),
                    Lifetime = (0.2f, 0.4f),
                }
            );

    /// <param name="always">Otherwise it waits to be played, and then runs for long enough to see the car off.</param>
    public static Node Glints(CarShape car, bool always) =>
        new Node("Glints")
            .At(0, car.Roof + 0.3f, 0)
            .With(
                new ParticleEmitter
                {
                    Shape = ParticleShape.Sparkle,
                    SecondColor = Color.Hex(0xFFF3A8),
                    PlayOnEnable = always,
                    Loops = always,
                    Duration = GlitterSeconds,
                    Burst = always ? 0 : 12,
                    Rate = 9,
                    Area = new(car.Width + 0.6f, 1.4f, car.Length),
                    Speed = (0.2f, 0.8f),
                    Size = (1.5f, 2.6f),
                    Growth = 0.3f,
                    Lifetime = (0.45f, 0.75f),
                }
            );

    /// <summary>
    /// Handed over inactive, so neither the emitter nor the two streaks show until the node is
    /// switched on. Code that looks it up must ask for "SpeedUpTail", not for the method's name.
    /// With the default Deck of 1.5 it sits at a height of 1.1.
    /// </summary>
    public static Node SpeedTrail(CarShape car) =>
        new Node("SpeedUpTail")
            .At(0, car.Deck - 0.4f, car.Rear)
            .With(Streak(-1), Streak(1))
            .With(
                new ParticleEmitter
                {
                    Color = CarPalette.Yellow,
                    SecondColor = CarPalette.Orange,
                    Rate = 24,
                    Direction = -Vector3.UnitZ,
                    Spread = 10,
                    Speed = (2, 4),
                    Size = (0.7f, 1.1f),
                    Growth = 0.2f,
                    Lifetime = (0.15f, 0.28f),
                }
            )
            .Inactive();

    /// <summary>
    /// x counts from the speed trail's own node, so the calls with -1 and 1 leave ribbons one unit
    /// either side of the car's middle, whatever its width.
    /// </summary>
    static Node Streak(float x) =>
        new Node("Streak")
            .At(x, 0, 0)
            .With(
                new Trail
                {
                    Color = Color.Hex(0x8FE6FF, 0.85f),
                    Width = 0.7f,
                    Seconds = 0.22f,
                }
            );
}
