/*
 * Plays cars, a sponsor's car and wrecks in a headless host and checks which parts of them show or
 * where they stand. Each test runs its body through Fresh.Run and opens its own host there. It
 * then changes a car or the scene and steps or runs the host before it looks, because looks and
 * motion catch up as frames pass. Shown supplies the visible renderers of a node in tree order,
 * and tests compare those lists from before and after a change. One test plays the same garage
 * twice, drawn and undrawn, and compares the outcome.
 */
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Content;
using Garage.Content.Balance;
using Garage.Content.Garages.Layout;
using Garage.Content.Vehicles;
using Garage.Content.Warehouse;
using Garage.Engine.Rendering;
using Garage.Game.Scenery;
using Garage.ServicePoints;
using Garage.Tools.Play;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Content;

public sealed class ActorTests
{
    const int MostDraws = 6;
    /// <summary>
    /// Exact, not a limit: once each repair, the wash and the bonnet are done, the car must be down
    /// to this many visible renderers. A sound car built from more or fewer parts needs a new
    /// figure here.
    /// </summary>
    const int DrawsOfASoundCar = 3;
    const int MostCarTriangles = 1300;

    /// <summary>
    /// Applied in this order to one car, so each service starts from the looks that the last one
    /// left, and each must change the visible meshes. The bonnet is absent because it has its own
    /// check, with its smoke, after the loop.
    /// </summary>
    static (ServiceType, int)[] Reshaping =>
        [
            (ServiceType.Repair, CarControl.Repair_Tyre),
            (ServiceType.Repair, CarControl.Repair_MetalPlate),
            (ServiceType.Repair, CarControl.Repair_Window),
            (ServiceType.Repair, CarControl.Repair_Chassis),
            (ServiceType.Wash, 0),
        ];

    [Fact]
    public void Every_car_shows_each_service_and_stays_within_its_room_and_budget() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            host.Draws = true;
            Assert.All(
                FirstGarageBalance.Description.Cars,
                row =>
                {
                    var car = Spawner.GetCar(row.Id, fake: false)!;
                    car.Looks.InitParts();
                    host.Step();
                    var shown = Shown(car.Node);
                    // The lower bound of 1 catches a car that shows nothing, which would otherwise
                    // pass as very cheap.
                    Assert.InRange(shown.Length, 1, MostDraws);
                    Assert.InRange(shown.Sum(part => part.Mesh!.TriangleCount), 1, MostCarTriangles);

                    foreach (var (service, item) in Reshaping)
                    {
                        // ToArray reads the meshes now. A lazy query would read them after the
                        // service, and a renderer that had merely swapped its mesh would then
                        // compare equal to itself.
                        var before = Shown(car.Node).Select(part => part.Mesh).ToArray();
                        car.Looks.ChangeAppearance(service, item);
                        host.Step();
                        // Compares whole sequences, so a part that appears, vanishes or swaps its
                        // mesh counts as a change.
                        Assert.NotEqual(before, Shown(car.Node).Select(part => part.Mesh));
                    }

                    var bonnet = car.Node.Find($"{CarLooks.NewPartTransformPath}/Body/yqg")!;
                    var smoke = bonnet.GetInChildren<ParticleEmitter>()!;
                    car.Looks.BonnetOpen();
                    host.Run(0.5);
                    // Forward.Y is the sine of the bonnet's tilt: above 0.5 means raised by more
                    // than 30 degrees. Below 0.1, after the repair, means within about 6 degrees
                    // of level.
                    Assert.True(bonnet.Forward.Y > 0.5f && smoke.ParticleCount > 0);
                    // While open, the bonnet has to be drawn by a renderer of its own.
                    Assert.Contains(bonnet.Require<MeshRenderer>(), Shown(car.Node));
                    car.Looks.ChangeAppearance(ServiceType.Repair, CarControl.Repair_Bonnet);
                    host.Run(0.5);
                    Assert.True(bonnet.Forward.Y < 0.1f && !smoke.IsPlaying);
                    Assert.Equal(DrawsOfASoundCar, Shown(car.Node).Length);

                    var shape = CarDesigns.Of(row).Shape;
                    // The footprint is flat: its X limits the width of the car and its Y the
                    // length.
                    Assert.True(shape.Width <= GaragePlan.CarFootprint.X && shape.Length <= GaragePlan.CarFootprint.Y);
                    car.Free();
                }
            );
        });

    [Fact]
    public void A_car_glitters_after_a_wash_but_not_for_arriving_clean() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            host.Draws = true;
            // The second car wants only a tyre, so it arrives clean and serves as the control.
            var (muddy, clean) = (Customer(Service(ServiceType.Wash)), Customer(Repairs(CarControl.Repair_Tyre)));
            muddy.Looks.DirtCar();
            host.Run(0.5);
            // Half a second has passed, long enough for a shine set off by the mere absence of
            // dirt to give itself away on the clean car.
            Assert.Equal((false, false), (Glitters(muddy), Glitters(clean)));

            muddy.Looks.ChangeAppearance(ServiceType.Wash, 0);
            host.Run(0.5);
            Assert.True(Glitters(muddy));

            static bool Glitters(CarControl car) => car.Node.Require<WashedShine>().Glints.IsPlaying;
        });

    // Where nothing draws, the wheels stand still and the build markers keep their colour; the rules must not notice.
    [Fact]
    public void A_garage_plays_out_the_same_whether_or_not_its_frames_are_drawn()
    {
        // Plays one garage to the end and boils it down to text: the saved preferences in hex,
        // then the name and position of each car. Any difference in progress or traffic makes the
        // two strings differ.
        static string Play(bool drawn) =>
            Fresh.Run(() =>
            {
                using var host = new HeadlessHost(GameContent.CreateCatalog()) { Draws = drawn }.StartAfterTutorial();
                host.Run(90);
                Playtest.BuildEverything();
                host.Run(60);
                // Evaluated only by the Join below, which still runs before the host is disposed.
                var cars = Stage.FindAll<CarControl>().Select(car => $"{car.Name} {car.Node.Position}");
                host.Preferences.Gather();
                return Convert.ToHexString(host.Preferences.Snapshot()) + string.Join("\n", cars);
            });

        Assert.Equal(Play(drawn: true), Play(drawn: false));
    }

    /// <summary>
    /// The cases are forwards to the right, forwards to the left and backwards to the right. In
    /// reverse the car's yaw turns the other way for the same wheel angle, hence gear * side in the
    /// rotation but side alone in the check.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    public void Front_wheels_point_into_the_bend_and_keep_their_hubs_in_place(int gear, int side) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost { Draws = true };
            var car = CarModels.Showpiece(CarDesigns.Vip).Spawn();
            for (var step = 0; step < 30; step++)
            {
                // With 0.2 units and one degree a step, the car follows a circle of about 0.2 /
                // 0.01745 = 11.5 units radius, and 30 steps turn it by 30 degrees.
                car.Position += car.Forward * (0.2f * gear);
                car.Rotation *= Rotations.Euler(0, gear * side, 0);
                host.Step();
            }

            var axle = car.Find("Tyres/Front/Square")!;
            var (ahead, across) = (axle.TransformVector(Vector3.UnitZ), axle.TransformVector(Vector3.UnitX));
            // The dot product is the sine of the steering angle, so 0.3 to 0.5 allows about 17 to
            // 30 degrees. Multiplying by side makes a wheel turned the wrong way negative.
            Assert.InRange(side * Vector3.Dot(ahead, car.Right), 0.3f, 0.5f);
            // The axle's own X axis must stay along the car's right while its Z axis swings.
            // Turning the whole node instead would carry both hubs round its middle.
            Assert.InRange(Vector3.Distance(across, car.Right), 0, 0.001f);
        });

    [Fact]
    public void The_sponsor_pulls_up_at_the_kerb_waits_there_and_drives_off_when_told() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (scenery, road) = (SceneItemManager.instance, GaragePlan.First.Roads[RoadPlan.VipDeparture].Line);
            scenery.ShowVipCar();
            host.Run(20);
            // The departure line begins at the kerb, so its first point is where the car has to
            // wait; after the order to leave, its last point is where it must end.
            Assert.InRange(Vector3.Distance(road.Points[0], scenery.VIPCar!.Position), 0, 0.01f);

            scenery.VipCarLeave();
            host.Run(20);
            Assert.InRange(Vector3.Distance(road.Points[^1], scenery.VIPCar.Position), 0, 0.01f);
        });

    [Fact]
    public void A_wreck_that_has_lost_its_doors_gapes_where_they_hung_and_a_whole_one_hides_the_holes() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            Assert.All(
                Wrecks.All,
                kind =>
                {
                    var wreck = kind.Template.Instantiate().Get<BrokenCar>()!;
                    // The openings are visible even on a whole wreck, so only the door in front
                    // can hide them. They are collected before any part is removed, for comparison
                    // afterwards.
                    var holes = Shown(wreck.Node).Where(shown => shown.Node.Name.StartsWith("Opening")).ToArray();
                    Assert.Equal(2, holes.Length);
                    foreach (var hole in holes)
                    {
                        // The last character of the opening's name picks its door, as an ending of
                        // L would call for DoorL. Single fails if that door is missing or doubled.
                        var door = wreck.CarParts.Single(part => part.Name == "Door" + hole.Node.Name[^1]);
                        var (inside, outside) = (hole.Bounds, door.Get<MeshRenderer>()!.Bounds);
                        Assert.True(
                            outside.Contains(inside.Min) && outside.Contains(inside.Max),
                            $"{hole.Node.Name} at {inside} shows past its door at {outside}."
                        );
                    }

                    // Half the parts is already few enough that no door may be left.
                    wreck.InitPartNum(Wrecks.PartCount / 2);
                    var shown = Shown(wreck.Node);
                    // The very same renderers must still show, in the same order; only what
                    // covered them has gone.
                    Assert.Equal(holes, shown.Where(renderer => renderer.Node.Name.StartsWith("Opening")));
                    Assert.DoesNotContain(shown, renderer => renderer.Node.Name.StartsWith("Door"));
                    wreck.Node.Destroy();
                }
            );
        });

    /// <summary>
    /// Nodes switched off through a parent, nodes without a mesh renderer and disabled renderers
    /// drop out. The result keeps the order of the tree, on which the sequence comparisons above
    /// depend.
    /// </summary>
    static MeshRenderer[] Shown(Node car) =>
        [
            .. car.Subtree()
                .Where(node => node.ActiveInHierarchy)
                .Select(node => node.Get<MeshRenderer>())
                .OfType<MeshRenderer>()
                .Where(part => part.Enabled),
        ];
}
