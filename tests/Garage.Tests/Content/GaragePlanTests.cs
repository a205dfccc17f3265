/*
 * Checks the geometry of garage plans without starting a game: routes, camera range, paved ground
 * and walkable ground. Routes and paving are tested on the first garage and on EveryKind, a
 * made-up plan with all the kinds of bay that the route cases name; the camera test takes each
 * shipped garage. PlaceOn turns either end of a drive into a position and heading, and AssertSame
 * compares two such places, so a route can be followed from drive to drive.
 */
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.ServicePoints;

namespace Garage.Tests.Content;

public sealed class GaragePlanTests
{
    /// <summary>
    /// Twelve spaces and two repair bays give the identities Parking0 to Parking11, Repair0 and
    /// Repair1, which the route cases below name. Changing the counts means changing those cases.
    /// </summary>
    static readonly GaragePlan EveryKind = new(
        GarageDescription.First with
        {
            ParkingSpaces = 12,
            Bays =
            [
                ServiceType.Modification,
                ServiceType.NoDust,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Super,
            ],
        }
    );

    public static TheoryData<bool> FirstOrNot => [true, false];

    [Theory]
    [InlineData("None", "Parking11")]
    [InlineData("Parking11", "Repair1")]
    [InlineData("Parking0", "Super0")]
    [InlineData("Repair1", "Wash0")]
    [InlineData("Repair0", "NoDust0")]
    [InlineData("Repair0", "Modification0")]
    [InlineData("Wash0", "NoDust0")]
    [InlineData("Wash0", "Modification0")]
    [InlineData("NoDust0", "Modification0")]
    [InlineData("Leave", "Super0")]
    [InlineData("Leave", "TimeOut")]
    public void The_map_has_a_way_for_each_step_of_a_visit(string origin, string destination) =>
        Assert.NotEmpty(EveryKind.Roads.WayPointMap[origin][destination]);

    public static TheoryData<int> Garages => [.. ShippedGarages.All.Select(garage => garage.Serial)];

    // The camera can be dragged to look straight at anything that the player builds or watches at work.
    [Theory, MemberData(nameof(Garages))]
    public void The_camera_can_be_dragged_over_every_place_that_is_built(int serial)
    {
        var plan = ShippedGarages.All.Single(garage => garage.Serial == serial).Plan;
        // A garage without a warehouse adds no places here, and the rest of the test stays the
        // same.
        IEnumerable<(string Name, Vector3 Ground)> yard = plan.Warehouse is { } warehouse
            ? warehouse
                .Storages.Concat(warehouse.WorkSpaces)
                .Select(bay => (Name: $"yard {bay.Index}", Ground: bay.Center.Position))
                .Append(("parts machine", warehouse.Machine.Position))
            : [];
        var places = plan
            .ParkingSpaces.Concat(plan.Bays)
            .Select(spot => (Name: spot.Identity, Ground: spot.Center))
            .Concat(plan.Stores.Select(store => (Name: store.Kind.ToString(), Ground: store.Center)))
            .Concat(yard);

        // The far edges count as inside: a place on the limit is looked at straight.
        var area = plan.PanArea with
        {
            Width = plan.PanArea.Width + 0.01f,
            Height = plan.PanArea.Height + 0.01f,
        };
        // Keeps the names of the places outside the area, so that a failure lists them all.
        Assert.Empty(places.Where(place => !area.Contains(place.Ground.XZ())).Select(place => place.Name));
    }

    [Theory, MemberData(nameof(FirstOrNot))]
    public void A_car_neither_jumps_nor_spins_between_one_path_and_the_next(bool first)
    {
        var plan = first ? GaragePlan.First : EveryKind;
        var spots = plan
            .ParkingSpaces.Concat(plan.Bays)
            .ToDictionary(spot => spot.Identity, spot => new Place(spot.Center, spot.CarHeading));
        // The pose at the end of the entrance drive, where a car stands before it has been given a
        // spot.
        var head = PlaceOn(plan.Roads[RoadPlan.Entrance], 1);

        foreach (var (origin, destinations) in plan.Roads.WayPointMap)
        foreach (var (destination, names) in destinations)
        {
            // Under "Leave" the map is keyed by the place that the car leaves, so there the
            // destination is the starting point. Names that are no spot, such as None as an origin
            // or TimeOut under Leave, fall back to the head of the queue.
            var car = spots.GetValueOrDefault(origin == "Leave" ? destination : origin, head);
            foreach (var drive in names.Select(name => plan.Roads[name]))
            {
                // Each drive must begin where the last one ended, in position and heading, or the
                // car would be seen to jump or spin.
                AssertSame(car, PlaceOn(drive, 0), drive.Name);
                car = PlaceOn(drive, 1);
            }

            // A car that leaves ends on the road and not in a spot, so there is no final place to
            // compare.
            if (origin != "Leave")
                AssertSame(spots[destination], car, destination);
        }
    }

    [Theory, MemberData(nameof(FirstOrNot))]
    public void Cars_keep_to_the_asphalt(bool first)
    {
        var plan = first ? GaragePlan.First : EveryKind;
        // The back street is stretched to a width of 1000 so that cars may follow it far beyond
        // the garage.
        Rect[] streets = [plan.MainStreet, plan.QueueLane, plan.SideStreet, plan.BackStreet with { Width = 1000 }];
        // Besides streets, yard and spots, this counts the strip behind each store, as wide as its
        // plot, from the building's far edge to the back street.
        Rect[] paved =
        [
            .. streets,
            plan.Yard,
            plan.Aisle,
            plan.Gate,
            .. plan.ParkingSpaces.Concat(plan.Bays).Select(spot => spot.Area),
            .. plan.Stores.Select(store =>
                Rect.FromCorners(new(store.Plot.XMin, store.Building.YMax), new(store.Plot.XMax, plan.BackStreet.YMin))
            ),
        ];

        // Samples every half unit from the start; a line of 1.2 is tested at 0, 0.5 and 1.
        foreach (var drive in plan.Roads.Drives)
            for (var along = 0f; along < drive.Line.Length; along += 0.5f)
            {
                var point = drive.Line.PointAt(along).XZ();
                // Points before the near edge of the main street or of the side street count as
                // hidden in a tunnel and need no asphalt.
                var inTunnel = point.X < plan.MainStreet.XMin || point.Y < plan.SideStreet.YMin;
                Assert.True(
                    inTunnel || paved.Any(area => area.Contains(point)),
                    $"{drive.Name} leaves the road at {point}"
                );
            }
    }

    [Fact]
    public void Every_place_that_people_walk_to_can_be_reached_round_the_cars()
    {
        var plan = GaragePlan.First;
        var grid = plan.CreateWalkableGrid();
        // Pairs each patrol area with the inspection point of each parking space, and adds the
        // walk to the door of each store.
        var walks = plan
            .ParkingSpaces.SelectMany(space =>
                plan.PatrolAreas.Select(area =>
                    (From: area.Center.OnGround(), To: GaragePlan.InspectionPoint(space).Position)
                )
            )
            .Concat(plan.Stores.Select(store => (From: store.WalkersFrom, To: store.Door)));

        Assert.All(
            walks,
            walk =>
                Assert.True(
                    grid.IsWalkable(walk.From) && grid.IsWalkable(walk.To) && grid.FindPath(walk.From, walk.To, [])
                )
        );
        // Proves that parked cars do block the grid. On a grid without obstacles the walks above
        // would succeed and show nothing.
        Assert.False(grid.IsWalkable(plan.ParkingSpaces[0].Center));
    }

    /// <summary>
    /// A fraction of 0 is the start of the drive and 1 its end. A car that reverses faces against
    /// its direction of travel, so a yaw of 90 becomes a heading of 270.
    /// </summary>
    static Place PlaceOn(Drive drive, float fraction)
    {
        var along = fraction * drive.Line.Length;
        return new(drive.Line.PointAt(along), drive.Line.DirectionAt(along, 0).Yaw() + (drive.Reverses ? 180 : 0));
    }

    /// <summary>
    /// DeltaAngle goes the short way round, so headings of 359 and 2 differ by 3 degrees and pass,
    /// as would 90 and 450. Positions must agree within 0.01, headings within 6 degrees.
    /// </summary>
    static void AssertSame(Place expected, Place actual, string where) =>
        Assert.True(
            Vector3.Distance(expected.Position, actual.Position) < 0.01f
                && MathF.Abs(Scalar.DeltaAngle(expected.Heading, actual.Heading)) < 6,
            $"{where}: {expected} became {actual}"
        );
}
