/*
 * Drives particle emitters through a headless host and checks how many particles live, when an
 * emitter counts as playing, and what the scene collector draws of them. Fixed lifetimes, speeds
 * and sizes make the counts and places foreseeable. The drawing tests read quads back through a
 * camera, six vertices a particle.
 */
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// In 1.05 seconds at 10 a second, the clock's scale gives 10.5 particles at 1 and 31.5 at 3,
    /// of which the whole ones are thrown. They live for 9 seconds, so none has died when they are
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(3, 31)]
    public void Particles_are_thrown_on_the_clock_of_the_node_above(float clockScale, int thrown)
    {
        using var host = new HeadlessHost();
        var bay = Node.Create("Bay");
        // The clock is set on the parent alone; the emitter has to find it from below.
        bay.Clock = new Clock("Bay") { Scale = clockScale };
        var emitter = Node.Create("Sparks", bay).Add(new ParticleEmitter { Rate = 10, Lifetime = (9, 9) });

        host.Run(1.05);

        Assert.Equal(thrown, emitter.ParticleCount);
    }

    [Fact]
    public void A_burst_plays_the_emitters_below_it_and_removes_itself_when_its_particles_have_died()
    {
        using var host = new HeadlessHost();
        var burst = Node.Create("Burst").Add(Once());
        var glitter = Node.Create("Glitter", burst.Node).Add(Once());
        burst.DestroyWhenDone = true;
        // Idle frames before the burst is played: with no particles yet, it must not take itself
        // for done and be removed.
        host.Step(5);

        burst.Play();
        host.Run(0.9);
        Assert.Equal((12, 12), (burst.ParticleCount, glitter.ParticleCount));

        // That makes 1.1 seconds since the burst, past the particles' life of one second.
        host.Run(0.2);
        Assert.False(burst.IsAlive());

        static ParticleEmitter Once() =>
            new()
            {
                PlayOnEnable = false,
                Loops = false,
                Duration = 0.1f,
                Rate = 0,
                Burst = 12,
                Lifetime = (1, 1),
            };
    }

    [Theory]
    [InlineData("played")]
    [InlineData("given particles")]
    [InlineData("stopped after a pause")]
    public void An_idle_or_paused_emitter_goes_on_as_soon_as_it_is_told(string told)
    {
        using var host = new HeadlessHost();
        var smoke = Node.Create("Smoke")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Loops = false,
                    Duration = 0.1f,
                    Rate = 0,
                    Burst = 5,
                    Lifetime = (0.5f, 0.5f),
                }
            );
        var paused = told == "stopped after a pause";
        if (paused)
        {
            // These would live half a second, but the pause holds their age, so all five are still
            // there after the second below.
            smoke.Emit(5);
            smoke.Pause();
        }
        host.Run(1);
        Assert.Equal(paused ? 5 : 0, smoke.ParticleCount);

        if (told == "played")
            smoke.Play();
        else if (paused)
            smoke.Stop();
        else
            smoke.Emit(5);
        // A quarter of a second leaves the five alive in each case, and half a second more
        // outlives them. The emitter counts as playing for as long as they fly, even after Stop.
        host.Run(0.25);
        Assert.Equal((5, true), (smoke.ParticleCount, smoke.IsPlaying));
        host.Run(0.5);
        Assert.Equal((0, false), (smoke.ParticleCount, smoke.IsPlaying));
    }

    [Fact]
    public void A_new_effect_throws_its_particles_without_allocating_once_one_before_it_was_put_away()
    {
        using var host = new HeadlessHost();
        var (first, next) = (Sparks("First"), Sparks("Next"));
        first.Emit(40);
        // Switching the node off empties the emitter, and what held its particles can serve the
        // next one. Without this, the next Emit would have to allocate.
        first.Node.SetActive(false);

        // The count is of this thread alone, so work on other threads cannot disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        next.Emit(40);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        host.Step();
        Assert.Equal((0, 40), (first.ParticleCount, next.ParticleCount));

        static ParticleEmitter Sparks(string name) =>
            Node.Create(name).Add(new ParticleEmitter { PlayOnEnable = false, Lifetime = (9, 9) });
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(20)]
    public void Particles_drawn_now_and_then_are_where_particles_drawn_every_frame_are(float lifetime)
    {
        using var host = new HeadlessHost { Draws = true };
        var camera = Node.Create("Camera").At(50, 70, 50).Turned(45, 225, 0).Add(new Camera { OrthographicSize = 42 });
        var collector = new SceneCollector();
        // Nothing in them is left to chance, so the two throw the same particles at the same place.
        ParticleEmitter Smoke(int layer)
        {
            var emitter = Node.Create("Smoke")
                .Add(
                    new ParticleEmitter
                    {
                        Rate = 30,
                        Lifetime = (lifetime, lifetime),
                        Speed = (2, 2),
                        Size = (1, 1),
                        Spread = 0,
                        Gravity = 0.3f,
                        Drag = 0.5f,
                        Direction = new(1, 1, 0),
                    }
                );
            emitter.Node.Layer = layer;
            return emitter;
        }
        // The two differ only in their layer, which lets the camera's mask choose one at a time.
        // The first is drawn in every frame, the second only at frames 520 and 1100, so its flight
        // has to be caught up over hundreds of frames.
        _ = (Smoke(Layers.Default), Smoke(Layers.UI));
        QuadVertex[] Drawn(int layer)
        {
            camera.LayerMask = 1 << layer;
            // Copied out, since the same collector gathers the other layer before the two are
            // compared.
            return collector.CollectWindow(camera).Quads.Vertices.ToArray();
        }

        // Once the flights put off pass a bound, they are let go of or flown: just after that, each time.
        for (var frame = 1; frame <= 1100; frame++)
        {
            host.Step();
            var everyFrame = Drawn(Layers.Default);
            // The first emitter has been drawn by now, which is the point of the frame; the second
            // is left alone until one of the two checks.
            if (frame is not (520 or 1100))
                continue;
            Assert.NotEmpty(everyFrame);
            Assert.Equal(everyFrame, Drawn(Layers.UI));
        }
    }

    [Fact]
    public void Particles_that_die_first_leave_the_rest_drawn_in_the_order_thrown_each_as_old_as_it_is()
    {
        using var host = new HeadlessHost { Draws = true };
        var camera = Node.Create("Camera").At(50, 70, 50).Turned(45, 225, 0).Add(new Camera { OrthographicSize = 42 });
        var sparks = Node.Create("Sparks")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Speed = (2, 2),
                    Size = (1, 1),
                    Growth = 0,
                    Spread = 0,
                    Direction = Vector3.UnitX,
                }
            );
        void Throw(float lifetime, int count, int frames)
        {
            sparks.Lifetime = (lifetime, lifetime);
            sparks.Emit(count);
            host.Step(frames);
        }

        // The short-lived die amid the others, and the last are thrown when the room left is taken, the dead among it.
        Throw(9, 20, 6);
        Throw(0.2f, 20, 6);
        Throw(9, 20, 24);
        // The frames run after each throw add up to ages of 37, 25 and 1 for the three long-lived
        // lots. The short-lived are 31 frames old, over half a second, and have outlived their
        // 0.2.
        Throw(9, 20, 1);

        var vertices = new SceneCollector().CollectWindow(camera).Quads.Vertices.ToArray();
        Assert.Equal((60, 60 * 6), (sparks.ParticleCount, vertices.Length));
        // Each quad's far corners: its middle tells how far it has flown, their distance how large it is now.
        var drawn = vertices
            .Chunk(6)
            .Select(quad =>
            {
                // Of the pairs among a quad's six vertices, the one furthest apart spans its
                // diagonal, which is the side times the root of two. The emitter stands at the
                // origin and throws along x, so the middle's x is the distance flown.
                var (a, b) = quad.SelectMany(p => quad, (p, q) => (p.Position, q.Position))
                    .MaxBy(pair => Vector3.Distance(pair.Item1, pair.Item2));
                return (
                    Flown: MathF.Round((a.X + b.X) / 2, 2),
                    Size: MathF.Round(Vector3.Distance(a, b) / MathF.Sqrt(2), 2)
                );
            });
        // The distance is 2 m/s times the seconds; the size shrinks with age, as a share of the 9
        // seconds, and starts at 0.4, reaching full growth at an age of 0.072. For 37 frames that
        // is 1.23 m and 0.93 × 0.97 = 0.90; for one frame, 0.03 m and 0.41.
        static (float, float) Thrown(int frames)
        {
            var (seconds, age) = (frames / 60f, frames / 60f / 9);
            return (MathF.Round(2 * seconds, 2), MathF.Round((1 - age) * Math.Min(1, 0.4f + age / 0.12f), 2));
        }
        Assert.Equal(
            [
                .. Enumerable.Repeat(Thrown(37), 20),
                .. Enumerable.Repeat(Thrown(25), 20),
                .. Enumerable.Repeat(Thrown(1), 20),
            ],
            drawn
        );
    }
}
