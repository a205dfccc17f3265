/*
 * Drives cars through the garage: the choice of services, the waiting line, parking, special cars,
 * the maintenance man, the way out and the reading of a saved line. Most tests open with Quiet(),
 * place customers with CustomerAt or Customer, and then run the host until a state is reached,
 * because cars, timers and staff move only as it steps. Where cars swap places or work is
 * interrupted, AssertCountersAreTrue checks that the garage's counts still agree.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content.Garages.Layout;
using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.Game.Data;
using Garage.ServicePoints;
using Garage.ServicePoints.Indicators;
using Garage.ServicePoints.Kinds;
using Garage.Tests.Fixtures;
using Garage.UI.World;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Cars;

public sealed class DispatchTests
{
    const int SpecialCar = 9001;

    [Fact]
    public void Every_car_gets_three_slots_of_services_and_the_wash_is_never_chosen_or_left_out_for_long() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var row = GameDataManager.instance.GetCarConfig(1, -1)[^1];
            // ToList draws the 400 lists once and in order. Left lazy, the query would draw afresh
            // at each pass, and the checks below would look at different lists.
            var lists = Enumerable.Range(0, 400).Select(_ => GarageManager.instance.GetRandomServices(row)).ToList();

            // A list starts with a repair and ends with a None entry. The entries before that end
            // fill exactly three slots between them.
            Assert.All(
                lists,
                list =>
                    Assert.Equal(
                        (3, ServiceType.Repair, ServiceType.None),
                        (list.SkipLast(1).Sum(service => service.SlotCount), list[0].Type, list[^1].Type)
                    )
            );
            // Three entries are read as repair, wash and end, two as a repair that fills all the
            // slots. The pattern lets three equal answers in a row pass and fails at the fourth.
            var washes = string.Concat(lists.Select(list => list.Length == 3 ? 'w' : '-'));
            // The answer that broke a streak is not counted towards the next one.
            Assert.DoesNotMatch("wwww|----", washes);
            // An even chance gives about 200 washes in 400 lists, with 30 to spare on either side.
            Assert.InRange(washes.Count('w'), 170, 230);
        });

    [Fact]
    public void The_line_holds_ten_cars_apart_and_stops_the_spawner_until_one_has_gone() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // With the inspector paused the two parked cars are never checked, so they keep their
            // spaces and the line behind them can only grow.
            Inspector.Pause();
            CustomerAt(Parking);
            CustomerAt(Parking);
            // At a car every 0.1 s, ten seconds would bring about a hundred if the full line did
            // not stop the spawner.
            Spawner.RefreshTimer(0.1f);

            host.Run(10);
            // Twelve cars are the two parked ones and the ten in line.
            Assert.Equal((10, 12), (Line.curLineUpLength, Spawner.SpawnCount));
            // Only cars that have set off are compared, each with the next one in the list: the
            // gap must be longer than a car.
            var moving = Spawner.cars.Where(car => car.Spline.Seconds > 0).Select(car => car.Node.Position).ToList();
            Assert.All(
                moving.Zip(moving.Skip(1)),
                pair => Assert.True(Vector3.Distance(pair.First, pair.Second) > GaragePlan.CarFootprint.Y)
            );
            // Cars 0 and 1 are parked, so car 2 is the head of the line. Its drive lasts over nine
            // intervals, so the tenth car can be under way before the head arrives.
            Assert.True(Spawner.cars[2].Spline.Duration > 9 * Line.lineUpCarInterval);

            // The thirteenth car may come only once the head has run out of patience and left its
            // place.
            host.RunUntil(() => Spawner.SpawnCount == 13);
            Assert.Equal(CarState.TimeOut, Spawner.cars[2].State);
        });

    [Fact]
    public void A_head_that_parks_just_as_its_patience_ends_leaves_the_next_one_its_full_wait() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            Inspector.Pause();
            var space = (ParkingSpace)CustomerAt(Parking).Park!;
            CustomerAt(Parking);
            var (first, second) = (Customer(), Customer());
            host.RunUntil(() => first.Node.Position == Line.EntrancePath.End);

            // Due in the same pass as the head's own timer.
            Timer.Register(Line.waitTime, space.RemoveCar);
            host.RunUntil(() => second.Node.Position == Line.EntrancePath.End);
            Assert.Equal(CarState.Parking, first.State);
            // The wait is timed from the second car's arrival at the entrance. A timer left over
            // from the first car would cut it short.
            Assert.Equal(Line.waitTime, host.Timed(() => second.State == CarState.TimeOut), 0.2);
        });

    // A car's roll is taken out a moment after anything tips it, and only its roll: however often, and whichever way it
    // was turned when it was tipped.
    [Fact]
    public void A_tipped_car_is_soon_set_back_on_its_wheels_facing_the_way_it_was_turned() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var car = CustomerAt(Parking);
            // The same tip twice shows that the correction works again after it has run once.
            foreach (var (yaw, roll) in ((float, float)[])[(30, 10), (30, 10), (120, 10), (120, -25)])
            {
                car.Node.LocalEulerAngles = new(0, yaw, roll);
                host.Run(0.5);
                var turned = car.Node.LocalEulerAngles;
                Assert.Equal((yaw, 0), (MathF.Round(turned.Y, 2), MathF.Round(turned.Z, 2)));
            }
        });

    [Theory]
    [InlineData("unchecked")]
    [InlineData("about to be handed on")]
    [InlineData("queued to be handed on")]
    [InlineData("waiting for a bay")]
    public void A_special_car_takes_the_place_of_a_parked_one_and_the_garage_goes_on(string parkedCarsAre) =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // Gets the check of the parked cars over quickly, so the later cases are reached soon.
            Parking.SpeedUp = 100;
            Line.StopSetCarService = parkedCarsAre == "queued to be handed on";
            // Fills the repair bay with a car whose service stands still, so a parked car that
            // needs the bay has to stay where it is.
            CustomerAt(Repair, Repairs(2)).Park!.ServiceTimerPause();
            CarControl[] parked = [CustomerAt(Parking), CustomerAt(Parking)];
            if (parkedCarsAre != "unchecked")
                host.RunUntil(() => Parking.WaitForServiceCount == 0);
            // Four more seconds let checked cars settle in the queue or in their wait for the bay.
            // With 0 the special car comes at the very moment the check is done.
            host.Run(Line.StopSetCarService || parkedCarsAre == "waiting for a bay" ? 4 : 0);

            Spawner.CreateSpeCar(SpecialCar);
            var special = Spawner.cars[^1];
            Assert.Single(parked, car => !car.Node.ActiveSelf);
            AssertCountersAreTrue();

            // Both holds have to be lifted, the flag and the paused bay, or the yard could not
            // empty within the 200 s.
            Line.StopSetCarService = false;
            Repair.Parks[0].ServiceTimerResume();
            host.RunUntil(() => Spawner.cars.Count == 0, withinSeconds: 200);
            AssertCountersAreTrue();
            // The car object is handed out again for the same id, so it must have lost its special
            // mark when it was put away.
            Assert.Same(special, Spawner.GetCar(SpecialCar, fake: false));
            Assert.False(special.isSpe);
        });

    [Fact]
    public void A_special_car_that_finds_no_space_frees_the_camera_and_gets_the_next_one() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // There are two spaces, and a special car does not push out another one, so the third
            // is left without.
            for (var i = 0; i < 3; i++)
                Spawner.CreateSpeCar(SpecialCar);
            var third = Spawner.cars[2];
            host.Step();
            Assert.Null(third.Park);
            Assert.False(CameraMoverAndZoomer.instance.followingTarget);

            Customer();
            host.RunUntil(() => third.Park is { IsCarArrived: true }, withinSeconds: 60);
            Assert.True(third.Node.ActiveSelf);
        });

    [Fact]
    public void The_maintenance_man_stopped_on_his_way_goes_on_to_the_same_car() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var space = (ParkingSpace)CustomerAt(Parking).Park!;
            host.RunUntil(() => space.HasMaintenanceMan);
            Inspector.Pause();
            var stood = Inspector.Node.Position;
            host.Run(30);
            // Thirty seconds on he stands exactly where he stopped, and the car has not been
            // marked as ready for its next step.
            Assert.Equal((stood, false), (Inspector.Node.Position, space.waitForNextStep));

            Inspector.Resume();
            host.RunUntil(() => space.waitForNextStep);
            AssertCountersAreTrue();
        });

    [Fact]
    public void A_car_with_no_way_out_is_put_away() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // The way out is looked up by a name made from the bay's identity. It is destroyed
            // before the car comes, so the washed car finds no path.
            WaypointPath.Find($"Leave{Wash.Parks[0].Identity}")!.Node.DestroyNow();
            var car = CustomerAt(Wash, Service(ServiceType.Wash));
            host.RunUntil(() => !car.Node.ActiveSelf);
            // Hiding the car is not enough: the bay has to take the next one as well.
            Assert.True(Wash.CanPark());
        });

    [Fact]
    public void A_click_on_a_cars_bubble_shows_its_list_for_a_moment_and_shortens_nothing() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var bay = Wash.Parks[0];
            host.LookAt(bay.Node);
            var bubble = CustomerAt(Wash, Repairs(2, 3), Service(ServiceType.Wash)).ServiceItemIndicator;
            var began = Time.Scaled;
            host.Run(1);

            new PointerDriver(host).Click(bubble.btn);
            host.Run(1);
            Assert.False(bubble.isVisible);
            // Two repairs and a wash make three entries, so index 2 is the wash now in progress.
            // Its fill must match that of the bubble it stands in for.
            Assert.Equal(bubble.GetFillAmount(), Stage.FindAll<ShowImage>()[2].progress.FillAmount, 0.02);
            host.RunUntil(() => bubble.isVisible && Stage.Find<RepairListIndicator>() is null, withinSeconds: 2);
            host.RunUntil(() => bay.waitForNextStep);
            // The whole service is timed from before the click, so a click that sped it up would
            // show here.
            Assert.Equal(bay.GetServiceTimer(), Time.Scaled - began, 0.11);
        });

    /// <summary>
    /// Read must answer null for each of these and not throw.
    /// </summary>
    [Theory]
    [InlineData("not Base64")]
    [InlineData("6wMAAAAA")]
    [InlineData("6wMAAAAAwH8=")]
    public void A_saved_line_that_is_garbled_cut_short_or_not_finite_is_refused(string saved) =>
        Assert.Null(LineUpCarData.Read(saved, maxCars: 10));

    [Fact]
    public void Walkers_keep_to_the_tagged_floors_of_a_grid_that_is_built_as_the_game_runs() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            Node.Create("Builder").Add(new LocalNavMeshBuilderOptimize());
            // The floor lies around x = 10, so (11, 0, 1) is on it and the origin is off it.
            var floor = new Node()
                .At(10, 0, 0)
                .With(Mesh.Build(m => m.Tile(6, 6, Color.White)))
                .With(new NavMeshSourceTagOptimize())
                .Spawn();
            host.Step();
            Assert.True(NavGrid.InUse.Single().IsWalkable(new(11, 0, 1)));
            Assert.False(NavGrid.InUse.Single().IsWalkable(Vector3.Zero));

            // A floor that is switched off has to leave the grid by the next step, or walkers
            // would go on using it.
            floor.SetActive(false);
            host.Step();
            Assert.False(NavGrid.InUse.Single().IsWalkable(new(11, 0, 1)));
        });
}
