/*
 * Runs bodies on a headless host and reads back where gravity, pins and the floor leave them.
 * Posts and beams are made kinematic by the two helpers at the bottom, pinned together while
 * nothing moves, and then let go by turning the beam dynamic. Frames are stepped before each check
 * of a result. Gravity is shared static state, so it is restored after every test.
 */
using Garage.Engine.Physics;

namespace Garage.Engine.Tests.Physics;

public sealed class HingeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The last test changes this static value, which would otherwise carry over into whatever
        // test runs next.
        Space2D.Gravity = Space2D.EarthPull;
        host.Dispose();
    }

    [Fact]
    public void A_beam_pinned_at_both_ends_holds_a_load_and_one_pinned_at_one_end_swings_down()
    {
        var (left, right) = (Post(-2), Post(2));
        var span = Beam(new(-2, 0), 4);
        span.PinTo(left, new(-2, 0));
        span.PinTo(right, new(2, 0));
        var hanging = Beam(new(-2, 5), 4);
        hanging.PinTo(Post(-2, 5), new(-2, 5));
        span.Kind = hanging.Kind = BodyKind.Dynamic;
        // The beam may have swung up again by the last frame, so the lowest height over two
        // seconds is kept: from 5 it falls by 2 to 3.
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            lowest = MathF.Min(lowest, hanging.Node.Position.Y);
        }

        Assert.Equal(0, span.Node.Position.Y, 0.05f);
        // Its middle swings down on a radius of half its length.
        Assert.Equal(3, lowest, 0.1f);
        Assert.Equal(2, span.Hinges.Count);
    }

    [Fact]
    public void A_pin_under_too_much_strain_breaks_once_and_says_so()
    {
        var span = Beam(new(-2, 0), 4);
        var pin = span.PinTo(Post(-2), new(-2, 0), breakForce: 3);
        // This second pin may break too; only breaks of the first are counted.
        span.PinTo(Post(2), new(2, 0), breakForce: 3);
        var breaks = 0;
        pin.Broken += _ => breaks++;
        span.Kind = BodyKind.Dynamic;
        host.Run(1);

        Assert.Equal((1, false, true), (breaks, pin.Holds, pin.IsBroken));
        Assert.DoesNotContain(pin, span.Hinges);
    }

    [Fact]
    public void A_destroyed_body_takes_its_pins_and_a_pin_limits_the_turn()
    {
        var post = Post(0);
        var arm = Beam(new(0, 0), 3);
        var pin = arm.PinTo(post, Vector2.Zero, limitDegrees: 30);
        arm.Kind = BodyKind.Dynamic;
        host.Run(3);
        // Started level and pointing right: gravity swings it down to the limit and no further.
        Assert.InRange(MathF.Atan2(arm.Node.Right.Y, arm.Node.Right.X) * Scalar.RadToDeg, -32f, -28f);

        arm.Node.Destroy();
        host.Step();
        Assert.False(pin.Holds);
        Assert.Empty(post.Hinges);
    }

    [Fact]
    public void Gravity_kind_and_ignored_pairs_change_at_run_time_and_a_stretched_collider_grows_with_its_node()
    {
        // The floor's top lies at 0.5.
        var floor = Node.Create("floor").Add(new BoxCollider2D { Size = new(20, 1) });
        var crate = Node.Create("crate")
            .At(0, 5, 0)
            .With(new Body2D { Kind = BodyKind.Kinematic }, new BoxCollider2D());
        var ghost = Node.Create("ghost").At(3, 5, 0).With(new Body2D(), new BoxCollider2D()).Get<Body2D>()!;
        Space2D.IgnoreCollision(ghost.Get<Collider2D>()!, floor);
        host.Run(1);
        Assert.Equal(5, crate.Position.Y, 1e-3f);
        Assert.True(ghost.Position.Y < 0, "The ghost falls through the floor.");

        Space2D.Gravity = new(0, -2);
        crate.Get<Body2D>()!.Kind = BodyKind.Dynamic;
        host.Run(0.5);
        // Half a second at 2 m/s² falls 0.25 m, to about 4.75; earth's pull would have taken it
        // well below 4.6.
        Assert.InRange(crate.Position.Y, 4.6f, 4.9f);

        crate.Scaled(1, 6, 1);
        host.Run(2);
        // Six times as tall, the crate rests with its middle 3 above the floor's top.
        Assert.Equal(3.5f, crate.Position.Y, 0.1f);
    }

    static Body2D Post(float x, float y = 0) =>
        Node.Create("post")
            .At(x, y, 0)
            .With(new Body2D { Kind = BodyKind.Kinematic }, new CircleCollider2D { Radius = 0.2f })
            .Get<Body2D>()!;

    // A beam from a point to the right, its box along its own x axis.
    static Body2D Beam(Vector2 from, float length)
    {
        // The node sits at the beam's middle, so the end at `from` lies half a length to its left.
        var beam = Node.Create("beam").At(from.X + length / 2, from.Y, 0);
        beam.Add(new Body2D { Kind = BodyKind.Kinematic });
        beam.Add(new BoxCollider2D { Size = new(length, 0.3f) });
        return beam.Get<Body2D>()!;
    }
}
