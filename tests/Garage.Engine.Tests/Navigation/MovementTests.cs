using Garage.Engine.Navigation;

namespace Garage.Engine.Tests.Navigation;

public sealed class MovementTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 270)]
    public void A_mover_steers_through_a_corner_and_arrives_once(bool backwards, float finalHeading)
    {
        var (mover, arrivals) = (Node.Create("car").Add(new PathMover { Speed = 10, Backwards = backwards }), 0);
        mover.Arrived.Add(() => arrivals++);
        mover.SetPath(Corner());

        while (mover.IsPlaying)
        {
            var before = mover.Node.Rotation;
            host.Step();
            Assert.InRange(Rotations.Angle(before, mover.Node.Rotation), 0, 3);
        }

        mover.Seconds = 99;
        Assert.Equal((1, new Vector3(20, 0, 20)), (arrivals, mover.Node.Position));
        Assert.Equal(finalHeading, mover.Node.EulerAngles.Y, 0.1f);
        Assert.Equal((30 + 2.5f * MathF.PI) / 10, mover.Duration, 0.01f);
    }

    // A mover keeps the poses that the looks of the traffic ask of it, for it asks them again while it stands; one that
    // has changed its steering, its direction or its path answers as one set up that way from the start.
    [Fact]
    public void A_movers_pose_ahead_follows_its_steering_its_direction_and_its_path_as_soon_as_they_change()
    {
        var (corner, wide) = (
            Corner(),
            Node.Create("Wide")
                .Add(new WaypointPath { Line = Polyline.Rounded([Vector3.Zero, new(0, 0, 20), new(20, 0, 20)], 8) })
        );
        Action<PathMover> Along(WaypointPath path) =>
            mover =>
            {
                mover.SetPath(path);
                mover.Pause();
                mover.Seconds = 1;
            };
        (string What, Action<PathMover> Change)[] changes =
        [
            ("set off", Along(corner)),
            ("steered nearer ahead", mover => mover.LookAhead = 0.01f),
            ("turned backwards", mover => mover.Backwards = true),
            ("put on another path", Along(wide)),
            (
                "stopped and put back",
                mover =>
                {
                    mover.Stop();
                    Along(corner)(mover);
                }
            ),
        ];
        var kept = Node.Create("kept").Add(new PathMover { Speed = 10 });
        for (var done = 0; done < changes.Length; done++)
        {
            Poses(kept);
            changes[done].Change(kept);
            var fresh = Node.Create("fresh").Add(new PathMover { Speed = 10 });
            foreach (var (_, change) in changes[..(done + 1)])
                change(fresh);
            Assert.True(Poses(kept).SequenceEqual(Poses(fresh)), changes[done].What);
        }

        static (Vector3, Vector3)[] Poses(IWay way) => [way.PoseAhead(5), way.PoseAhead(6.5f), way.PoseAhead(8)];
    }

    [Fact]
    public void A_mover_paused_and_resumed_stands_and_then_drives_on_from_where_it_stood()
    {
        var mover = Node.Create("car").Add(new PathMover { Speed = 10 });
        mover.SetPath(Corner());
        host.Run(0.5);
        mover.Pause();
        var stood = mover.Seconds;
        host.Run(0.5);
        Assert.Equal(stood, mover.Seconds);
        mover.Resume();
        host.Run(0.5);
        Assert.Equal(stood + 0.5f, mover.Seconds, 0.05f);
    }

    [Fact]
    public void A_paused_mover_goes_where_it_is_put_and_its_listener_may_start_the_next_path()
    {
        var (mover, path) = (Node.Create("car").Add(new PathMover { Speed = 10 }), Corner());
        mover.Arrived.Add(() => mover.SetPath(path));
        mover.SetPath(path);
        mover.Pause();
        mover.Seconds = 1;
        host.Run(1);
        Assert.Equal(new(0, 0, 10), mover.Node.Position);

        mover.Seconds = mover.Duration;
        Assert.Equal((Vector3.Zero, true), (mover.Node.Position, mover.IsPlaying));
    }

    [Fact]
    public void A_mover_held_where_it_stands_puts_back_what_moved_it_off_its_path()
    {
        var yard = Node.Create("yard");
        var mover = Node.Create("car").Add(new PathMover { Speed = 10 });
        mover.Node.SetParent(yard);
        mover.SetPath(Corner());
        mover.DriveTowards(1);
        Assert.Equal(new(0, 0, 10), mover.Node.Position);

        mover.Node.Position = new(5, 0, 5);
        mover.Node.Forward = Vector3.UnitX;
        mover.DriveTowards(1);
        Assert.Equal((new(0, 0, 10), 0), (mover.Node.Position, mover.Node.EulerAngles.Y));

        yard.Position = new(100, 0, 0);
        mover.DriveTowards(1);
        Assert.Equal(new(0, 0, 10), mover.Node.Position);
    }

    [Theory]
    [InlineData(3, 60)]
    [InlineData(30, 60)]
    [InlineData(30, 4)]
    public void An_agent_walks_round_a_wall_and_ends_on_its_target(float speed, int framesPerSecond)
    {
        var wall = new Rect(9, 0, 2, 15);
        Node.Create("ground")
            .Add(
                new NavSurface
                {
                    Grid = new NavGrid(new(0, 0, 20, 20)).Open(new Rect(0, 0, 20, 20)).Block(wall.Grown(0.5f)),
                }
            );
        var agent = Node.Create("man").At(2, 0, 2).Add(new NavAgent { Speed = speed });
        host.FrameSeconds = 1.0 / framesPerSecond;

        agent.SetDestination(new(18, 0, 2));
        Assert.InRange(agent.RemainingDistance, 31, 36);
        while (agent.HasPath)
        {
            host.Step();
            Assert.False(wall.Contains(agent.Node.Position.XZ()));
            Assert.True(agent.Node.Position.X <= 18.001f);
        }

        Assert.True(Vector3.Distance(new(18, 0, 2), agent.Node.Position) < 0.01f);
    }

    [Fact]
    public void A_walker_held_stands_still_with_its_path_kept_and_walks_on_once_let_go()
    {
        var agent = Node.Create("man").Add(new NavAgent { Speed = 2 });
        agent.SetDestination(new(10, 0, 0));
        host.Step();
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.IsStopped = true;
        host.Step();
        var held = agent.Node.Position;
        for (var frame = 0; frame < 10; frame++)
            host.Step();
        Assert.Equal((held, Vector3.Zero, true), (agent.Node.Position, agent.Velocity, agent.HasPath));

        agent.IsStopped = false;
        for (var frame = 0; frame < 1000 && agent.HasPath; frame++)
            host.Step();
        Assert.True(Vector3.Distance(new(10, 0, 0), agent.Node.Position) < 0.01f);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);
        host.Step();
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    // Pushed aside, out of a car's way say, a walker may find that its next corner now lies behind a wall.
    [Fact]
    public void A_walker_put_off_its_way_behind_a_wall_finds_its_way_again_round_the_wall()
    {
        var wall = new Rect(9, 0, 2, 12);
        Node.Create("ground")
            .Add(
                new NavSurface
                {
                    Grid = new NavGrid(new(0, 0, 20, 20)).Open(new Rect(0, 0, 20, 20)).Block(wall.Grown(0.5f)),
                }
            );
        var side = Node.Create("wall").At(10, 0, 6).Add(new Body { Size = new(2, 12), IsWall = true });
        var man = Node.Create("man").At(14, 0, 15).Add(new NavAgent { Speed = 3.5f });
        man.Node.Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        man.SetDestination(new(2, 0, 15));
        host.Run(0.5);

        man.Node.Position = new(12.5f, 0, 7);
        for (var frame = 0; frame < 20 * 60 && man.HasPath; frame++)
        {
            host.Step();
            Assert.False(man.Node.Get<Body>()!.Footprint.Overlaps(side.Footprint), $"At frame {frame}.");
        }

        Assert.True(Vector3.Distance(new(2, 0, 15), man.Node.Position) < 0.01f, $"Stood at {man.Node.Position}.");
    }

    // A body and its walker find each other again whenever the node's components change.
    [Fact]
    public void A_walker_and_its_body_know_each_other_however_late_either_comes_or_goes()
    {
        var body = Node.Create("man").At(2, 0, 2).Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        Assert.True(body.IsStill);
        var agent = body.Node.Add(new NavAgent { Speed = 3.5f });
        agent.SetDestination(new(18, 0, 2));
        Assert.False(body.IsStill);
        agent.DestroyNow();
        Assert.True(body.IsStill);

        // A walker that set off with no body, and is given one on its way, goes round a parked car as any other.
        var car = Node.Create("parked").At(10, 0, 2).Add(new Body { Size = new(2, 4.5f) });
        var man = Node.Create("walker").At(2, 0, 2).Add(new NavAgent { Speed = 3.5f });
        man.SetDestination(new(18, 0, 2));
        host.Run(0.5);
        var late = man.Node.Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        Assert.False(late.IsStill);
        for (var frame = 0; frame < 900 && man.HasPath; frame++)
        {
            host.Step();
            Assert.False(late.Footprint.Overlaps(car.Footprint), $"Through the car at frame {frame}.");
        }
        Assert.False(man.HasPath);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(90)]
    public void A_walker_goes_round_a_parked_car_on_its_way_and_never_through_it(float heading)
    {
        var car = Node.Create("parked").At(10, 0, 2).Turned(heading).Add(new Body { Size = new(2, 4.5f) });
        var man = Node.Create("man").At(2, 0, 2).Add(new NavAgent { Speed = 3.5f });
        man.Node.Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });

        man.SetDestination(new(18, 0, 2));
        for (var frame = 0; frame < 900 && man.HasPath; frame++)
        {
            host.Step();
            Assert.False(man.Node.Get<Body>()!.Footprint.Overlaps(car.Footprint), $"Through the car at frame {frame}.");
        }

        Assert.True(Vector3.Distance(new(18, 0, 2), man.Node.Position) < 0.01f, $"Stopped at {man.Node.Position}.");
    }

    // He stands 0.15 off the flank of a car 6 long, nearer than the gap that a mover keeps.
    [Theory]
    [InlineData(1.9f, 0, true)]
    [InlineData(1.5f, 1, true)]
    [InlineData(1.2f, 2, false)]
    [InlineData(0.9f, 2.8f, false)]
    [InlineData(1.38f, -0.5f, false)]
    public void A_walker_beside_a_car_steps_along_it_or_away_but_never_into_it(float x, float z, bool mayStand)
    {
        Node.Create("parked").Add(new Body { Size = new(2, 6) });
        var man = Node.Create("man").At(1.5f, 0, 0).Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });

        Assert.Equal(mayStand, World.System<Traffic>().MayStand(man, new(x, 0, z), Vector3.UnitZ));
    }

    [Fact]
    public void Cars_put_down_on_one_spot_draw_apart_along_their_way_and_all_get_through()
    {
        var path = Node.Create("road").Add(new WaypointPath { Line = new([new(3, 0, 1), new(40, 0, 50)]) });
        var cars = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var car = Node.Create($"car{i}").At(3, 0, 1).Turned(37).Add(new Body { Size = new(3.24f, 6.9f) });
                var mover = car.Node.Add(new PathMover { Speed = 7 });
                mover.Arrived.Add(() => car.Node.SetActive(false));
                mover.SetPath(path);
                return mover;
            })
            .ToList();

        host.Run(60);
        Assert.All(cars, car => Assert.False(car.Node.ActiveSelf, $"{car.Node.Name} stands at {car.Node.Position}."));
    }

    // The traffic looks only at the bodies filed near a place, so it must file each again however its pose changed: set
    // on it, on a parent, by a new parent, far away and back, or while it was switched off.
    [Fact]
    public void The_traffic_sees_every_body_and_wall_where_it_stands_however_it_came_there()
    {
        var (yard, trailer) = (Node.Create("yard"), Node.Create("trailer").At(4, 0, 4));
        var cars = Enumerable
            .Range(0, 6)
            .Select(i => Node.Create($"car{i}", i < 3 ? yard : null).At(30 - 5 * i, 0, 3 * i).Turned(20 * i))
            .Select(node => node.Add(new Body { Size = new(2, 4.5f) }))
            .ToList();
        var man = Node.Create("man").At(9, 0, 9).Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        var wall = Node.Create("wall").At(20, 0, 20).Add(new Body { Size = new(30, 0.3f), IsWall = true });
        var probe = Node.Create("probe").At(-5000, 0, -5000).Add(new Body { Size = new(1, 2) });

        Action[] moves =
        [
            () => { },
            () => cars[0].Node.Position = new(12, 0, 12),
            () => yard.Position = new(-7, 0, 5),
            () => yard.Rotation = Rotations.Euler(0, 35, 0),
            () => cars[4].Node.SetParent(trailer),
            () => trailer.Position = new(18, 0, 2),
            () => cars[5].Node.Position = new(260, 0, 3),
            () => cars[5].Node.Position = new(8, 0, 14),
            () => man.Node.SetActive(false),
            () => man.Node.Position = new(14, 0, 6),
            () => man.Node.SetActive(true),
            () => cars[1].Node.Forward = Vector3.UnitX,
            () => wall.Node.Position = new(15, 0, 8),
            () => wall.Node.Rotation = Rotations.Euler(0, 60, 0),
            () => cars[2].Enabled = false,
            () => (cars[2].Node.Position, cars[2].Enabled) = (new(10, 0, 4), true),
        ];
        for (var move = 0; move < moves.Length; move++)
        {
            moves[move]();
            if (move % 3 == 2)
                host.Step();
            SeesEveryBodyWhereItStands(probe, new(-10, -10), new(40, 30));
        }
    }

    // The places of the bodies are kept in runs, in the order that the bodies came: every one of many must be seen where
    // it stands, as some leave the list from its middle and come back at its end, and of those in the way the first.
    [Fact]
    public void The_traffic_sees_each_of_many_bodies_and_of_those_in_the_way_the_first_that_came()
    {
        var cars = Enumerable
            .Range(0, 45)
            .Select(i => Node.Create($"car{i}").At(i % 9 * 3, 0, i / 9 * 4).Turned(13 * i))
            .Select(node => node.Add(new Body { Size = new(2, 4.5f) }))
            .ToList();
        var probe = Node.Create("probe").At(-5000, 0, -5000).Add(new Body { Size = new(1, 2) });

        Action[] moves =
        [
            () => { },
            () => cars[2].Enabled = false,
            () => cars[30].Node.SetActive(false),
            () => cars[44].Node.Position = new(1, 0, 21),
            () => cars[2].Enabled = true,
            () => cars[40].Node.Position = new(4, 0, 1),
            () => cars[9].Node.Forward = Vector3.UnitX,
            () => cars[30].Node.SetActive(true),
        ];
        for (var move = 0; move < moves.Length; move++)
        {
            moves[move]();
            SeesEveryBodyWhereItStands(probe, new(-4, -4), new(28, 22));
        }
    }

    // At every place over the ground, at a heading of its own, the probe is held up by the first body of the traffic's
    // list that it would touch, and may stand where it would touch none, nor a wall.
    static void SeesEveryBodyWhereItStands(Body probe, Vector2 from, Vector2 to)
    {
        var traffic = World.System<Traffic>();
        for (var x = from.X; x <= to.X; x += 1.25f)
        for (var z = from.Y; z <= to.Y; z += 1.25f)
        {
            var (place, forward) = (new Vector3(x, 0, z), Rotations.Euler(0, 7 * x + 11 * z, 0).Rotate(Vector3.UnitZ));
            var there = probe.At(place, forward);
            var blocker = traffic.Bodies.Find(other =>
                other != probe && other.IsActiveAndEnabled && there.Grown(0.05f).Overlaps(other.Footprint)
            );
            var walled = traffic.Walls.Exists(other => other.IsActiveAndEnabled && there.Overlaps(other.Footprint));
            Assert.Equal(
                (blocker is null && !walled, blocker),
                (traffic.MayStand(probe, place, forward), probe.WaitsFor)
            );
        }
    }

    // A car under way keeps the next few metres of its way clear: one that would cross there waits, even where it would
    // touch only the far end of that way, further from the nearest of the footprints ahead than the two are long.
    [Theory]
    [InlineData(-5, 5.5f, false)]
    [InlineData(-4.25f, 6.3f, false)]
    [InlineData(-3.75f, 6.8f, false)]
    [InlineData(-4.25f, 7, true)]
    [InlineData(-4.5f, 7.5f, true)]
    public void A_car_that_would_cross_the_far_end_of_the_way_ahead_of_one_under_way_waits(float x, float z, bool goes)
    {
        PathMover Car(string name, Vector3 from, Vector3 to)
        {
            var road = Node.Create($"{name} road").Add(new WaypointPath { Line = new([from, to]) });
            var mover = Node.Create(name).At(from).Add(new PathMover { Speed = 10 });
            mover.Node.Add(new Body { Size = new(2, 4.5f) });
            mover.SetPath(road);
            return mover;
        }
        var north = Car("north", Vector3.Zero, new(0, 0, 40));
        var east = Car("east", new(x, 0, z), new(x + 40, 0, z));

        host.Step();
        Assert.Equal(goes, east.Node.Position.X > x);
        Assert.Equal(1 / 6f, north.Node.Position.Z, 1e-4f);
    }

    // A car 2 wide and 4.5 long at 10 m/s sees 1.5 m clear beyond its step, keeping a moving body's gap: the front of its
    // last stride ahead comes to 4.22. A coach 11 long parked across its way, its middle further off than that stride and
    // the car's half diagonal, stops it where the coach's near end reaches into that stride.
    [Theory]
    [InlineData(6, 4.5f, false)]
    [InlineData(6, 5, false)]
    [InlineData(-6.5f, 4.5f, false)]
    [InlineData(7, 4.5f, true)]
    [InlineData(6, 5.5f, true)]
    public void A_car_waits_for_the_far_reaching_end_of_a_long_one_parked_across_its_way(float x, float z, bool goes)
    {
        var road = Node.Create("road").Add(new WaypointPath { Line = new([Vector3.Zero, new(0, 0, 40)]) });
        var car = Node.Create("car").Add(new PathMover { Speed = 10 });
        car.Node.Add(new Body { Size = new(2, 4.5f) });
        car.SetPath(road);
        var coach = Node.Create("coach").At(x, 0, z).Turned(90).Add(new Body { Size = new(2, 11) });

        host.Step();
        Assert.Equal(goes ? 1 / 6f : 0, car.Node.Position.Z, 1e-4f);
        Assert.Equal(goes ? null : coach, car.Node.Get<Body>()!.WaitsFor);
    }

    // A car 2 wide and 4.5 long, a sixth of a metre up its way at 10 m/s, keeps the next 3 m of it clear: the far end of its
    // last footprint ahead lies at 5.58, further from the nearest footprint ahead than the two are long. A walker keeps
    // out of it by the least gap where he means to stand, and is in its way, and must leave, within a moving body's gap.
    [Theory]
    [InlineData(0, 5.9f, false, true)]
    [InlineData(0, 6.1f, true, true)]
    [InlineData(0, 6.3f, true, false)]
    [InlineData(1.3f, 5, false, true)]
    [InlineData(1.5f, 5, true, true)]
    [InlineData(1.7f, 5, true, false)]
    public void A_walker_keeps_out_of_the_far_end_of_the_way_ahead_of_a_car_under_way(
        float x,
        float z,
        bool mayStand,
        bool inTheWay
    )
    {
        var road = Node.Create("road").Add(new WaypointPath { Line = new([Vector3.Zero, new(0, 0, 40)]) });
        var car = Node.Create("car").Add(new PathMover { Speed = 10 });
        car.Node.Add(new Body { Size = new(2, 4.5f) });
        car.SetPath(road);
        var man = Node.Create("man").At(-20, 0, 0).Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        host.Step();
        var traffic = World.System<Traffic>();

        Assert.Equal(mayStand, traffic.MayStand(man, new(x, 0, z), Vector3.UnitZ, outOfTheWay: true));
        man.Node.Position = new(x, 0, z);
        Assert.Equal(inTheWay, traffic.Oncoming(man) == car.Node.Get<Body>());
    }

    // A car that turns onto a new way where it stands neither moves nor turns, but its way ahead now swings east after a
    // metre, through where a walker stands who was clear of the old one.
    [Fact]
    public void A_walker_keeps_out_of_the_new_way_of_a_car_that_has_not_moved_since_it_took_it()
    {
        var road = Node.Create("road").Add(new WaypointPath { Line = new([Vector3.Zero, new(0, 0, 40)]) });
        var car = Node.Create("car").Add(new PathMover { Speed = 10, LookAhead = 0 });
        car.Node.Add(new Body { Size = new(2, 4.5f) });
        car.SetPath(road);
        host.Step();
        var (traffic, at) = (World.System<Traffic>(), car.Node.Position);
        var man = Node.Create("man")
            .At(at + new Vector3(3.5f, 0, 1))
            .Add(new Body { Size = new(0.7f, 0.7f), IsPerson = true });
        Assert.Null(traffic.Oncoming(man));

        var turning = new WaypointPath { Line = new([at, at + Vector3.UnitZ, at + new Vector3(20, 0, 1)]) };
        car.SetPath(Node.Create("turning").Add(turning));

        Assert.Equal(at, car.Node.Position);
        Assert.Equal(car.Node.Get<Body>(), traffic.Oncoming(man));
    }

    // A coach 11 long stands from -5.5 to 5.5: a car that appears is told whether it has room, keeping the least gap,
    // even where it meets only the coach's far end, further from the coach's middle than the two are long.
    [Theory]
    [InlineData(0, 7.5f, false)]
    [InlineData(0, 8, true)]
    [InlineData(-1.9f, -7.6f, false)]
    [InlineData(2, 0, false)]
    [InlineData(2.2f, 0, true)]
    public void A_car_that_appears_is_told_whether_it_has_room_beside_a_long_one(float x, float z, bool room)
    {
        Node.Create("coach").Add(new Body { Size = new(2, 11) });
        var car = Node.Create("car").At(x, 0, z).Add(new Body { Size = new(2, 4.5f) });
        Assert.Equal(room, Traffic.HasRoom(car.Node));
    }

    // A mover keeps the poses it worked out last; after any change it must stand as a new one put in the same place.
    [Fact]
    public void A_mover_put_on_its_path_after_any_change_stands_where_a_new_one_would()
    {
        WaypointPath[] paths =
        [
            Corner(),
            Node.Create("Bend")
                .Add(new WaypointPath { Line = Polyline.Rounded([Vector3.Zero, new(0, 0, 9), new(9, 0, 0)], 3) }),
        ];
        var holder = Node.Create("holder");
        var mover = Node.Create("car").Add(new PathMover { Speed = 10 });
        // One thing changes at a time: the path, the direction, the look ahead, or the turn of the node it is under.
        (int Path, bool Backwards, float LookAhead, float? Held)[] changes =
        [
            (0, false, 0.05f, null),
            (0, true, 0.05f, null),
            (0, true, 0.3f, null),
            (1, true, 0.3f, null),
            (1, false, 0.3f, null),
            (1, false, 0.05f, null),
            (0, false, 0.05f, null),
            (0, false, 0.05f, 0),
            (0, false, 0.05f, 40),
            (0, false, 0.05f, -75),
            (1, false, 0.05f, -75),
            (1, false, 0.05f, null),
        ];
        foreach (var (index, backwards, lookAhead, held) in changes)
        foreach (var seconds in (float[])[0.5f, 0.9f, 0.5f])
        {
            var path = paths[index];
            (mover.Backwards, mover.LookAhead) = (backwards, lookAhead);
            if (held is { } turn)
                holder.LocalRotation = Rotations.Euler(0, turn, 0);
            mover.Node.SetParent(held is null ? null : holder, keepWorldPose: false);
            if (mover.Path != path)
                mover.SetPath(path);
            mover.Seconds = seconds;
            var fresh = Node.Create("new")
                .Add(
                    new PathMover
                    {
                        Speed = 10,
                        Backwards = backwards,
                        LookAhead = lookAhead,
                    }
                );
            if (held is { } freshTurn)
            {
                var freshHolder = Node.Create("fresh holder");
                freshHolder.LocalRotation = Rotations.Euler(0, freshTurn, 0);
                fresh.Node.SetParent(freshHolder, keepWorldPose: false);
            }
            fresh.SetPath(path);
            fresh.Seconds = seconds;
            Assert.True(
                (fresh.Node.Position, fresh.Node.Rotation) == (mover.Node.Position, mover.Node.Rotation),
                $"{path.Node.Name}, backwards {backwards}, looking {lookAhead} ahead, under {held}, at {seconds} s"
            );
            IWay way = mover;
            foreach (var ahead in (float[])[-99, -2, 0, 1.3f, 99])
                Assert.Equal(way.PoseAhead(ahead).Position, way.PlaceAhead(ahead));
        }
    }

    [Fact]
    public void A_line_finds_the_point_at_any_distance_along_it_even_where_a_point_repeats()
    {
        Vector3[] points = [new(0, 0, 0), new(0, 0, 4), new(0, 0, 4), new(3, 0, 4), new(3, 0, 10)];
        var line = new Polyline(points);
        var ends = new[] { 0f, 4, 4, 7, 13 };
        for (var along = -1f; along <= 14; along += 0.25f)
        {
            var segment = Math.Clamp(Array.FindIndex(ends, end => end > along), 1, ends.Length - 1);
            var (from, to) = (ends[segment - 1], ends[segment]);
            var expected =
                along <= 0 ? points[0]
                : along >= 13 ? points[^1]
                : Vector3.Lerp(points[segment - 1], points[segment], (along - from) / (to - from));
            Assert.True(Vector3.Distance(expected, line.PointAt(along)) < 1e-5f, $"at {along}");
        }
    }

    // A mover seeks its poses from where it was last put; whatever that was, the pose must be the one sought afresh.
    [Fact]
    public void A_pose_sought_from_any_point_of_a_line_is_the_pose_sought_from_scratch()
    {
        var line = new Polyline([new(0, 0, 0), new(0, 0, 4), new(0, 0, 4), new(3, 0, 4), new(3, 0, 10), new(9, 0, 2)]);
        for (var along = -1f; along <= 25; along += 0.25f)
            foreach (var reach in (float[])[0.5f, 1.6f, 5])
                for (var from = -1; from <= line.Points.Count; from++)
                {
                    var segment = from;
                    var pose = line.PoseAt(along, reach, ref segment);
                    Assert.True(
                        (line.PointAt(along), line.DirectionAt(along, reach)) == pose,
                        $"at {along}, reach {reach}, from {from}"
                    );
                    Assert.Equal(pose, line.PoseAt(along, reach, ref segment));
                }
    }

    [Fact]
    public void A_point_sought_from_any_point_of_a_line_is_the_point_sought_from_scratch()
    {
        var line = new Polyline([new(0, 0, 0), new(0, 0, 4), new(0, 0, 4), new(3, 0, 4), new(3, 0, 10), new(9, 0, 2)]);
        for (var along = -1f; along <= 25; along += 0.25f)
        for (var from = -1; from <= line.Points.Count; from++)
            Assert.True(line.PointAt(along) == line.PointFrom(from, along), $"at {along}, from {from}");
    }

    [Fact]
    public void A_grid_knows_when_there_is_no_way() =>
        Assert.False(
            new NavGrid(new(0, 0, 20, 20))
                .Open(new Rect(0, 0, 20, 20))
                .Block(new(9, 0, 2, 20))
                .FindPath(new(2, 0, 2), new(18, 0, 2), [])
        );

    static WaypointPath Corner() =>
        Node.Create("Corner")
            .Add(new WaypointPath { Line = Polyline.Rounded([Vector3.Zero, new(0, 0, 20), new(20, 0, 20)], 5) });
}
