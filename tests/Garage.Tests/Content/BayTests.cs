/*
 * Runs the service routines of the bays in a headless yard and checks that staff work, cars leave
 * whole and the bay returns to its former state. A BayTrial prepares a car and begins a service,
 * and the test then runs the host until the progress or state of the bay reaches the point of
 * interest. Describe turns the bay, its equipment and the behaviour tree manager into lines of
 * text, taken before and after, so anything left behind appears as a difference. Other tests
 * compare the packed trees with the generated ones and follow the lift and the equipment models.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content.Bays;
using Garage.Content.Bays.Routines;
using Garage.Content.People;
using Garage.Engine.Animation;
using Garage.Game.Scenery;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Content;

public sealed class BayTests
{
    /// <summary>
    /// Animator states that do not count as work: a worker in any other state is taken to be busy
    /// with the car.
    /// </summary>
    static readonly string[] OnTheWay = [PersonMoves.Idle, PersonMoves.Walk, PersonMoves.Run, PersonMoves.Carry];

    [Fact]
    public void The_packed_trees_are_not_stale()
    {
        var trees = ServiceRoutines
            .Generate()
            .ToDictionary(tree => Path.Combine(Repository.Packed, tree.Path), tree => tree.Json);

        // Comparing the full lists also catches a packed file that no routine generates any more.
        // Both sides are sorted because directory listings promise no order.
        Assert.Equal(
            trees.Keys.Order(),
            Directory.GetFiles(Path.Combine(Repository.Packed, BTManager.TreeFolder)).Order()
        );
        Assert.All(
            trees,
            tree =>
                Assert.True(tree.Value == File.ReadAllText(tree.Key), $"{tree.Key} is stale: run scripts/tool trees.")
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void Every_routine_sets_the_staff_to_work_and_leaves_the_bay_as_it_was(int speedLevel) =>
        Fresh.Run(() =>
        {
            using var host = Yard.Quiet();
            Playtest.Raise(GameDataType.RepairPoint, 1, 1, speedLevel);
            Playtest.Raise(GameDataType.WashPoint, 1, 1, speedLevel);
            host.FrameSeconds = 1.0 / 30;

            foreach (var trial in BayTrial.All)
            {
                var car = trial.Prepare();
                // Remembered as an object, because a routine may move the container: afterwards
                // the same node must hang at the same path, back within 0.01 of its resting
                // position.
                var parts = car.Node.Find("Parts/Container")!;
                host.Run(1);
                // The node count shows whether a routine has left something hanging on the car, or
                // taken something off it.
                var (before, carNodes) = (Describe(trial.Bay), car.Node.Subtree().Count());

                trial.Begin();
                // Stops in the middle of the service. The upper bound keeps a finished service
                // from passing as one under way.
                host.RunUntil(() => trial.Bay.GetServiceProgress() is > 0.45f and < 1);
                Assert.Equal(trial.TreeName, trial.Point.mBehaviorTree.Tree?.Name);
                Assert.True(
                    Staff(trial.Bay).Any(worker => !OnTheWay.Contains(worker.Require<Animator>().State)),
                    $"Nobody is at work halfway through {trial.TreeName}."
                );

                // A service can end with the car still waiting for its next step or with the car
                // already gone, so either ends the wait.
                host.RunUntil(() => trial.Bay.waitForNextStep || !trial.Bay.HasCar);
                host.Step();
                Assert.Same(parts, car.Node.Find("Parts/Container"));
                Assert.InRange(parts.LocalPosition.Length(), 0, 0.01f);
                Assert.Equal(carNodes, car.Node.Subtree().Count());

                host.RunUntil(() => !trial.Bay.HasCar);
                // Gives the staff time to walk back and the equipment time to settle before the
                // bay is compared with its first description.
                host.Run(2.5);
                Assert.Equal(before, Describe(trial.Bay));
                Assert.Empty(host.Complaints);
            }
        });

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void The_lift_takes_the_car_up_and_has_it_down_again_when_the_job_ends(int speedLevel) =>
        Fresh.Run(() =>
        {
            using var host = Yard.Quiet();
            host.FrameSeconds = 1.0 / 60;
            Playtest.Raise(GameDataType.RepairPoint, 1, 1, speedLevel);
            var trial = new BayTrial(ServiceType.Repair, CarControl.Repair_Chassis, Stage: 2);
            var parts = trial.Prepare().Node.Find("Parts/Container")!;
            List<float> heights = [];

            trial.Begin();
            // Samples the height in each frame until the tree has ended. The loop has no limit of
            // its own, so a routine that never ends would hang the test.
            for (; trial.Point.mCurExternalBehavior is not null; host.Step())
                heights.Add(parts.Position.Y);

            Assert.Equal(Lift.High.Height, heights.Max(), tolerance: 0.01f);
            // The last sample comes from the final frame in which the tree still ran, so the car
            // must be down, to within a tenth of the lift's height, before the job ends.
            Assert.InRange(heights[^1], 0, Lift.High.Height / 10);
        });

    [Fact]
    public void A_bays_equipment_appears_with_the_bay_and_shows_one_stage_of_each_item() =>
        Fresh.Run(() =>
        {
            using var host = Yard.Quiet();
            // Parks is indexed from 0 while bays are built by numbers from 1, so Parks[1] is the
            // bay that is built below as number 2.
            var equipment = SceneItemManager.instance.GetParkNode(Yard.Repair.Parks[1])!;
            Assert.Empty(Shown());

            Playtest.Build(GameDataType.BuildRepair, 2);
            Playtest.Raise(GameDataType.RepairPoint, 2, CarControl.Repair_Tyre, 10);
            Playtest.Raise(GameDataType.RepairPoint, 2, CarControl.Repair_Bonnet, 25);

            // One model for each of the six items. Level 10 has brought the tyre equipment to
            // stage 2 and level 25 the engine equipment to stage 3; the others show the stage they
            // have on a newly built bay.
            Assert.Equal(["Mechanics_1", "Tire_2", "Sheetmetal_0", "Window_0", "Engine_3", "Chassis_0"], Shown());

            IEnumerable<string> Shown() =>
                equipment
                    .Children.SelectMany(item => item.Children)
                    .Where(model => model.ActiveInHierarchy)
                    .Select(model => model.Name);
        });

    static IEnumerable<Node> Staff(Park bay) => bay.Node.GetAllInChildren<GarageServer>().Select(worker => worker.Node);

    /// <summary>Every node of a bay and its equipment, less the poses of limbs, which move while a worker idles.</summary>
    static string[] Describe(Park bay) =>
        [
            .. from root in new[] { bay.Node, SceneItemManager.instance.GetParkNode(bay)!, BTManager.instance.Node }
            from node in root.Subtree()
            let pose = node.Parent?.GetInParent<GarageServer>() is null
                ? $"{Round(node.Position)} {Round(node.Forward)}"
                : ""
            select $"{node.Path} {node.ActiveSelf} {node.ClockScale} {node.Get<Animator>()?.State} {pose}",
        ];

    /// <summary>
    /// Rounds to hundredths so that tiny drift does not count. Adding zero turns -0 into 0: -0.001
    /// becomes -0.1, rounds to -0 and would otherwise print differently from 0.
    /// </summary>
    static Vector3 Round(Vector3 value) => Vector3.Round(value * 100) + Vector3.Zero;
}
