using Garage.Engine.Navigation;

namespace Garage.Engine.Tests.Navigation;

public sealed class ClaimTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_long_claim_waits_for_its_far_end_and_then_keeps_a_crossing_car_out_until_it_is_driven()
    {
        var reversing = Car("reversing", new(0, 0, 0), new(0, 0, 30), speed: 2);
        reversing.Claim([reversing.Path!]);
        var parked = Node.Create("parked").At(0, 0, 27).Add(new Body { Size = new(2, 4) });

        host.Run(2);
        Assert.Equal(0, reversing.Node.Position.Z);

        parked.Node.Position = new(20, 0, 27);
        var crossing = Car("crossing", new(-15, 0, 26), new(15, 0, 26), speed: 10);
        host.Run(4);
        Assert.InRange(reversing.Node.Position.Z, 3, 10);
        Assert.InRange(crossing.Node.Position.X, -10, -2);

        host.Run(14);
        Assert.Equal((30f, 15f), (reversing.Node.Position.Z, crossing.Node.Position.X));
    }

    // Claims are served in the order they are granted: a younger one over an older one's ground is granted at once, so
    // that cars crossing a long yard do not go one at a time, but it keeps out of the older one's way, which is never
    // held up by it.
    [Fact]
    public void A_younger_claim_over_older_ground_is_granted_but_waits_at_its_edge_until_the_older_car_has_passed()
    {
        var slow = Car("slow", new(0, 0, 0), new(0, 0, 40), speed: 1);
        slow.Claim([slow.Path!]);
        host.Run(1);
        var crossing = Car("crossing", new(-15, 0, 34), new(15, 0, 34), speed: 5);
        crossing.Claim([crossing.Path!]);
        Body a = slow.Node.Get<Body>()!,
            b = crossing.Node.Get<Body>()!;

        var cameUp = false;
        for (var frame = 0; frame < 50 * 60 && (slow.IsPlaying || crossing.IsPlaying); frame++)
        {
            host.Step();
            Assert.False(a.Footprint.Overlaps(b.Footprint), $"At frame {frame}.");
            Assert.True(a.Waited == 0, $"The older car was held up at frame {frame}.");
            if (slow.Node.Position.Z < 30)
            {
                Assert.True(crossing.Node.Position.X < -1, $"Into the older car's lane at frame {frame}.");
                cameUp |= crossing.Node.Position.X > -6;
            }
        }

        Assert.True(cameUp, "The crossing car's claim was not granted while the older one held its ground.");
        Assert.Equal((40f, 15f), (slow.Node.Position.Z, crossing.Node.Position.X));
    }

    [Fact]
    public void A_walker_in_the_way_of_a_car_that_waits_for_him_steps_aside_and_lets_it_by()
    {
        var car = Car("car", new(0, 0, 0), new(0, 0, 30), speed: 5);
        var man = Node.Create("man").At(0, 0, 8).Add(new NavAgent { Speed = 0.5f });
        man.Node.Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        man.SetDestination(new(0, 0, 20));

        for (var frame = 0; frame < 12 * 60 && car.IsPlaying; frame++)
        {
            host.Step();
            Assert.False(
                car.Node.Get<Body>()!.Footprint.Overlaps(man.Node.Get<Body>()!.Footprint),
                $"At frame {frame}."
            );
        }

        Assert.Equal(30f, car.Node.Position.Z);
    }

    // A claim that waits asks again every frame of everyone round its ground whether they stand on it: each claim's answer
    // is its own, however many ask about one body, and it follows the body wherever it is put.
    [Fact]
    public void Two_claims_side_by_side_wait_each_for_its_own_ground_alone_however_often_one_body_beside_both_moves()
    {
        var parked = Node.Create("parked").At(0, 0, 27).Add(new Body { Size = new(2, 4) });
        var (near, far) = (
            Car("near", new(0, 0, 0), new(0, 0, 30), speed: 2),
            Car("far", new(5, 0, 0), new(5, 0, 30), 2)
        );
        near.Claim([near.Path!]);
        far.Claim([far.Path!]);

        host.Run(2);
        Assert.Equal(0, near.Node.Position.Z);
        Assert.InRange(far.Node.Position.Z, 3.9f, 4.1f);
        parked.Node.Position = new(5, 0, 27);
        host.Run(2);
        Assert.InRange(near.Node.Position.Z, 3.9f, 4.1f);
        Assert.InRange(far.Node.Position.Z, 7.9f, 8.1f);
    }

    // A long car pulls out of a drive-in through an S-bend onto a road where another comes up behind it, from every
    // start along the road: the one behind may stop where the first one's tail is yet to swing through.
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_car_that_closed_up_behind_one_pulling_out_backs_off_to_let_its_tail_swing_by(int framesPerSecond)
    {
        for (var start = 30f; start <= 56; start += 0.5f)
        {
            using var road = new HeadlessHost { FrameSeconds = 1.0 / framesPerSecond };
            Vector3[] bend = [new(49, 0, -23.5f), new(54, 0, -23.5f), new(61, 0, -12.5f), new(120, 0, -12.5f)];
            var (pulling, behind) = (
                Long("pulling", bend),
                Long("behind", [new(start, 0, -12.5f), new(110, 0, -12.5f)])
            );
            Body a = pulling.Node.Get<Body>()!,
                b = behind.Node.Get<Body>()!;
            for (var frame = 0; frame < 20 * framesPerSecond && (pulling.IsPlaying || behind.IsPlaying); frame++)
            {
                road.Step();
                var bothOnTheRoad = a.IsActiveAndEnabled && b.IsActiveAndEnabled;
                Assert.False(bothOnTheRoad && a.Footprint.Overlaps(b.Footprint), $"From {start}, at frame {frame}.");
                Assert.True(a.Waited < 5 && b.Waited < 5, $"From {start}, a knot at frame {frame}.");
            }
            Assert.False(pulling.IsPlaying || behind.IsPlaying, $"From {start}, still under way.");
        }
    }

    // As long as the game's cars, and as quick as its traffic; each leaves the road at the end of its way.
    static PathMover Long(string name, Vector3[] corners)
    {
        var path = Node.Create(name + "Path").Add(new WaypointPath { Line = Polyline.Rounded(corners, 5) });
        var car = Node.Create(name).At(corners[0].X, 0, corners[0].Z);
        car.Add(new Body { Size = new(3.24f, 6.9f) });
        var mover = car.Add(new PathMover { Speed = 10 });
        mover.Arrived.Add(() => car.SetActive(false));
        mover.SetPath(path);
        return mover;
    }

    // Of all that stand on the ground a car has claimed, it waits for the one that came first, wherever along the ground
    // each of them stands, and then for the next: the first may stand across the ground's edge, its middle beside it.
    [Theory]
    [InlineData(50, 10, 0)]
    [InlineData(10, 50, 0)]
    [InlineData(50, 10, 2.5f)]
    public void A_claim_waits_for_the_first_comer_of_those_on_its_ground_and_then_for_the_next(
        float first,
        float next,
        float beside
    )
    {
        var older = Node.Create("older")
            .At(first, 0, beside)
            .Turned(beside == 0 ? 90 : 0)
            .Add(new Body { Size = new(2, 4) });
        var younger = Node.Create("younger").At(next, 0, 0).Turned(90).Add(new Body { Size = new(2, 4) });
        var car = Car("car", new(-6, 0, 0), new(60, 0, 0), speed: 5);
        car.Claim([car.Path!]);
        var body = car.Node.Get<Body>()!;

        host.Step();
        Assert.Same(older, body.WaitsFor);
        older.Node.SetActive(false);
        host.Step();
        Assert.Same(younger, body.WaitsFor);
        younger.Node.SetActive(false);
        host.Run(1);
        Assert.Null(body.WaitsFor);
        Assert.InRange(car.Node.Position.X, -5, 0);
    }

    PathMover Car(string name, Vector3 from, Vector3 to, float speed)
    {
        var path = Node.Create(name + "Path").Add(new WaypointPath { Line = new([from, to]) });
        var car = Node.Create(name).At(from.X, from.Y, from.Z);
        car.Add(new Body { Size = new(2, 4) });
        var mover = car.Add(new PathMover { Speed = speed });
        mover.SetPath(path);
        return mover;
    }
}
