/*
 * Sends three cars down the store's exit road on slightly different head starts and watches them
 * in a yard set up by Yard.Quiet. After a short run the gaps are measured, then the host runs on
 * until the arrival callbacks have counted the cars.
 */
using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Engine.Navigation;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Content;

public sealed class TrafficTests
{
    [Fact]
    public void Cars_that_set_out_almost_together_draw_apart_and_all_arrive() =>
        Fresh.Run(() =>
        {
            using var host = Yard.Quiet();
            var (road, arrived) = (WaypointPath.Find(RoadPlan.StoreRoadOut)!, 0);
            List<CarControl> cars = [];
            // The largest head start comes first, so the list runs from the front car to the back.
            foreach (var headStart in new[] { 0.3f, 0.2f, 0.1f })
            {
                cars.Add(Yard.Spawner.GetCar(CarSpawnManager.TutorialCarId, fake: true)!);
                cars[^1].SetPath(CarState.Fake, road, headStart, false, () => arrived++);
            }

            host.Run(5);
            // Pairs neighbours, first with second and second with third. Below 7 they would crowd;
            // above 20 one would have been held back too long.
            Assert.All(
                cars.Zip(cars.Skip(1)),
                pair => Assert.InRange(Vector3.Distance(pair.First.Node.Position, pair.Second.Node.Position), 7, 20)
            );
            host.RunUntil(() => arrived == cars.Count, withinSeconds: 60);
        });
}
