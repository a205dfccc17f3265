/*
 * Builds the particle effects that accompany work on a car, one template for each WorkEffect
 * value. Register stores a factory under PathOf, and the factory calls Build, which asks
 * EmittersOf for the emitters and spreads them over nodes. EmittersOf describes each effect as a
 * chain: Of makes a still emitter, and Thrown, Over, Swelling and InBeats then set further fields
 * on that same object. Sparks and Bubbles are ready-made chains that several effects share.
 */
using Garage.Content.Bays;
using Garage.Content.Town;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using static Garage.Engine.Rendering.ParticleShape;

namespace Garage.Content.Effects;

/// <summary>The looping particles of the services. They are large and few, to be seen at the game's own zoom.</summary>
public static class WorkEffects
{
    /// <summary>
    /// These colours are shared, so a change shows in several effects: Flame, for instance, is in
    /// the sparks, the clangs and the glints, and Water is in the welding flash and the mist as
    /// well as in the jets and splashes.
    /// </summary>
    static readonly Color Ember = Color.Hex(0xFFC61A);
    static readonly Color Flame = Color.Hex(0xFFFBD0);
    static readonly Color Water = Color.Hex(0xA8E6FF);
    static readonly Color Soap = Color.Hex(0xFFEDF7);
    static readonly Color Laser = Color.Hex(0x5CFF9D);

    /// <summary>
    /// The enum member's name becomes part of the path, as in "Effects/WaterJet", so renaming a
    /// member changes the path of its template. Callers should build paths here and not by hand.
    /// </summary>
    public static string PathOf(WorkEffect effect) => $"Effects/{effect}";

    public static void Register(Catalog catalog)
    {
        // A new enum member is registered without further work, but it also needs a case in
        // EmittersOf, or its factory throws when it runs. The loop variable is fresh on each pass,
        // so every factory keeps its own effect.
        foreach (var effect in Enum.GetValues<WorkEffect>())
            catalog.AddTemplate(PathOf(effect), () => Build(effect));
    }

    /// <summary>
    /// The first emitter sits on the root node and each further one on a child named "More":
    /// WeldingArc has its sparks on the root and two children for the flash and the smoke. An empty
    /// array would throw at the first index, so each case must give at least one emitter.
    /// </summary>
    public static Node Build(WorkEffect effect)
    {
        var emitters = EmittersOf(effect);
        return new Node($"{effect}")
            .With(emitters[0])
            .With([.. emitters.Skip(1).Select(more => new Node("More").With(more))]);
    }

    /// <summary>
    /// Makes new emitters on each call, so two nodes of the same effect share no settings. The
    /// order in a chain matters only when two calls set the same field, as the later one wins. The
    /// first emitter in a case is the one that lands on the root node. PaintMist and PaintCloud use
    /// nothing but white, so that a tint shows in its true colour. A value outside the enum throws.
    /// </summary>
    static ParticleEmitter[] EmittersOf(WorkEffect effect) =>
        effect switch
        {
            WorkEffect.Sparks => [Sparks(rate: 70)],
            WorkEffect.WeldingArc =>
            [
                Sparks(rate: 80),
                Of(Sparkle, Color.White, Water, rate: 16, size: 2.6f, seconds: 0.12f),
                Of(Puff, WorldPalette.Steel, Color.White, rate: 3, size: 1, seconds: 1.1f)
                    .Thrown(Vector3.UnitY, 3, spread: 15)
                    .Swelling(2),
            ],
            WorkEffect.Clangs =>
            [
                Of(Star, Palette.Coin, Flame, rate: 3, size: 1.3f, seconds: 0.6f)
                    .Thrown(Vector3.UnitY, 11, spread: 45, gravity: 16)
                    .InBeats(5, 0.5f),
            ],
            WorkEffect.Nuts =>
            [
                Of(Dot, WorldPalette.Steel, Color.White, rate: 6, size: 0.55f, seconds: 0.6f)
                    .Thrown(new(0.6f, 1, 0), 9, spread: 40, gravity: 28),
                Sparks(rate: 26),
            ],
            WorkEffect.Steam =>
            [
                Of(Puff, Color.White, WorldPalette.Steel, rate: 6, size: 1.2f, seconds: 1)
                    .Thrown(Vector3.UnitY, 4, spread: 25)
                    .Swelling(1.9f),
            ],
            WorkEffect.Glints =>
            [
                Of(Sparkle, Color.White, Flame, rate: 9, size: 2, seconds: 0.5f).Over(2.8f, 0.6f, 2.4f).Swelling(0.3f),
            ],
            WorkEffect.Lasers =>
            [
                Of(Streak, Laser, Laser.Lighter(0.4f), rate: 40, size: 0.35f, seconds: 0.16f)
                    .Thrown(Vector3.UnitY, 20, spread: 0)
                    .Over(5, 0, 7),
                Of(Ripple, Laser, Laser, rate: 2.5f, size: 3, seconds: 0.7f).Swelling(3.4f),
            ],
            WorkEffect.Slosh =>
            [
                Of(Dot, Water, Color.White, rate: 6, size: 0.75f, seconds: 0.55f)
                    .Thrown(new(0, 1, 0.7f), 10, spread: 18, gravity: 24)
                    .InBeats(22, 0.55f),
            ],
            WorkEffect.WaterJet =>
            [
                Of(Streak, Water, Color.White, rate: 80, size: 0.6f, seconds: 0.5f)
                    .Thrown(new(0, 0.9f, 1), 10.5f, spread: 7, gravity: 24),
            ],
            WorkEffect.PressureJet =>
            [
                Of(Streak, Water, Color.White, rate: 110, size: 0.5f, seconds: 0.22f)
                    .Thrown(new(0, 0.45f, 1), 20, spread: 14),
                Of(Soft, Color.White.WithAlpha(0.7f), Water, rate: 14, size: 1.5f, seconds: 0.6f)
                    .Thrown(new(0, 1, 1), 6, spread: 40)
                    .Swelling(2),
            ],
            WorkEffect.Splashes =>
            [
                Of(Dot, Water, Color.White, rate: 36, size: 0.48f, seconds: 0.65f)
                    .Thrown(Vector3.UnitY, 8, spread: 60, gravity: 24)
                    .Over(2, 0, 2.5f),
            ],
            WorkEffect.Puddles =>
            [
                Of(Ripple, Color.White, Water, rate: 10, size: 0.7f, seconds: 0.7f).Over(7, 0, 9).Swelling(3),
            ],
            WorkEffect.Bubbles => [Bubbles(rate: 7)],
            WorkEffect.Lather =>
            [
                Of(Puff, Color.White, Soap, rate: 13, size: 1.5f, seconds: 1.8f).Over(2.4f, 0.3f, 1.8f).Swelling(1.25f),
                Bubbles(rate: 3).Over(3, 0, 3),
            ],
            WorkEffect.FoamJet =>
            [
                Of(Puff, Color.White, Soap, rate: 36, size: 0.7f, seconds: 0.5f)
                    .Thrown(new(0, 0.9f, 1), 9, spread: 9, gravity: 18)
                    .Swelling(2.2f),
            ],
            WorkEffect.FoamBlast =>
            [
                Of(Puff, Color.White, Soap, rate: 30, size: 1.2f, seconds: 0.62f)
                    .Thrown(new(0, 0.75f, 1), 12, spread: 9, gravity: 22)
                    .Swelling(2),
                Bubbles(rate: 5),
            ],
            WorkEffect.Mist =>
            [
                Of(Soft, BayPalette.Violet.Lighter(0.45f), Water, rate: 30, size: 0.9f, seconds: 0.5f)
                    .Thrown(new(0, 0.5f, 1), 7, spread: 18)
                    .Swelling(3),
            ],
            WorkEffect.PaintMist =>
            [
                Of(Soft, Color.White.WithAlpha(0.9f), Color.White, rate: 55, size: 1.5f, seconds: 0.7f)
                    .Thrown(new(0, 0.35f, 1), 8, spread: 18)
                    .Swelling(3.2f),
                Of(Dot, Color.White, Color.White, rate: 20, size: 0.3f, seconds: 0.4f)
                    .Thrown(new(0, 0.3f, 1), 12, spread: 10, gravity: 6),
            ],
            WorkEffect.PaintCloud =>
            [
                Of(Soft, Color.White.WithAlpha(0.6f), Color.White, rate: 14, size: 2.6f, seconds: 1.6f)
                    .Over(3.4f, 1.2f, 5.6f)
                    .Thrown(-Vector3.UnitY, 0.8f, spread: 30)
                    .Swelling(1.6f),
            ],
            WorkEffect.Heat =>
            [
                Of(
                        Ripple,
                        Color.Hex(0xFFB36B).WithAlpha(0.75f),
                        Color.Hex(0xFFE3B0),
                        rate: 5,
                        size: 1.6f,
                        seconds: 1.1f
                    )
                    .Thrown(new(0, 0.2f, 1), 3, spread: 20)
                    .Swelling(2.4f),
                Of(
                        Soft,
                        Color.Hex(0xFFD7A8).WithAlpha(0.5f),
                        Color.White.WithAlpha(0.3f),
                        rate: 6,
                        size: 1.4f,
                        seconds: 1.3f
                    )
                    .Thrown(Vector3.UnitY, 2.2f, spread: 25)
                    .Swelling(2),
            ],
            WorkEffect.Tape =>
            [
                Of(Streak, Color.Hex(0xF2C94C), Color.Hex(0xF4E7C8), rate: 5, size: 0.9f, seconds: 0.5f)
                    .Thrown(new(0, 0.5f, 1), 3, spread: 35, gravity: 2),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(effect)),
        };

    /// <summary>
    /// Callers vary only the rate: 70 for Sparks, 80 beside the welding arc, 26 for Nuts. Lifetimes
    /// run from 0.45 to 0.6 seconds, so a rate of 70 keeps about 37 sparks in the air at once.
    /// </summary>
    static ParticleEmitter Sparks(float rate) =>
        Of(Streak, Ember, Flame, rate, size: 0.3f, seconds: 0.6f)
            .Thrown(new(0.3f, 1, 0), 13, spread: 62, gravity: 26)
            .Swelling(0.5f);

    /// <summary>
    /// Negative gravity pulls upwards, so the bubbles keep rising after their slow start. No area
    /// is set here; Lather adds one with Over.
    /// </summary>
    static ParticleEmitter Bubbles(float rate) =>
        Of(Bubble, Color.White, Soap, rate, size: 1, seconds: 1.4f)
            .Thrown(Vector3.UnitY, 2.5f, spread: 70, gravity: -2);

    /// <summary>
    /// Size and seconds are upper bounds: a size of 2 gives 1.3 to 2, and 1 second gives 0.75 to 1.
    /// Speed stays zero until Thrown is called, so Glints and Puddles, which never call it, appear
    /// and fade on the spot. Only stars and puffs spin, since a turning streak would no longer
    /// point along its path. Fields not set here keep the emitter's own defaults.
    /// </summary>
    static ParticleEmitter Of(ParticleShape shape, Color first, Color second, float rate, float size, float seconds) =>
        new()
        {
            Shape = shape,
            Color = first,
            SecondColor = second,
            Rate = rate,
            Size = (size * 0.65f, size),
            Lifetime = (seconds * 0.75f, seconds),
            Speed = (0, 0),
            Spin = shape is Star or Puff ? 60 : 0,
        };

    /// <summary>
    /// Replaces the zero speed from Of with a range from three quarters of the given speed up to
    /// all of it: 20 gives 15 to 20. Gravity is written even when left out, so a second call
    /// without it would reset it to 0. Speed and lifetime together set the reach: before any drag,
    /// a laser streak covers at most 20 * 0.16 = 3.2.
    /// </summary>
    static ParticleEmitter Thrown(
        this ParticleEmitter emitter,
        Vector3 direction,
        float speed,
        float spread,
        float gravity = 0
    )
    {
        (emitter.Direction, emitter.Speed, emitter.Spread, emitter.Gravity) = (
            direction,
            (speed * 0.75f, speed),
            spread,
            gravity
        );
        return emitter;
    }

    /// <summary>
    /// Sets the full extents of the volume that particles start in, so Over(5, 0, 7) is a flat
    /// patch 5 wide and 7 long.
    /// </summary>
    static ParticleEmitter Over(this ParticleEmitter emitter, float x, float y, float z)
    {
        emitter.Area = new(x, y, z);
        return emitter;
    }

    /// <summary>
    /// Growth is the ratio of the last size to the first: 2 doubles a particle over its life, and
    /// 0.5, as in Sparks, halves it.
    /// </summary>
    static ParticleEmitter Swelling(this ParticleEmitter emitter, float growth)
    {
        emitter.Growth = growth;
        return emitter;
    }

    /// <summary>
    /// The burst comes on top of the steady rate that Of has already set: Clangs keeps its 3 a
    /// second beside bursts of 5, half a second apart. Duration is the gap between bursts, so
    /// shortening it raises the total number of particles.
    /// </summary>
    static ParticleEmitter InBeats(this ParticleEmitter emitter, int count, float secondsApart)
    {
        (emitter.Burst, emitter.Duration) = (count, secondsApart);
        return emitter;
    }
}
