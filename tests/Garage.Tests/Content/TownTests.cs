using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tests.Content;

public sealed class TownTests
{
    const int PanSteps = 4;

    [Fact]
    public void No_view_shows_the_edge_of_the_world_or_the_end_of_a_road() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.World.Resize(2100, 900);
            var (plan, mover, camera) = (GaragePlan.First, CameraMoverAndZoomer.instance, Camera.Main!);
            camera.OrthographicSize = mover.cameraSizeMax;

            Vector3[] land =
            [
                .. TownScenery
                    .Build(plan)
                    .Children.Where(piece => piece.Name == "Hill")
                    .Select(hill => hill.Require<MeshRenderer>().Mesh!.Bounds)
                    .SelectMany(bounds => new[] { bounds.Min, bounds.Max }),
            ];
            // The hills run along two whole sides of the town.
            var world = Rect.FromCorners(land.Aggregate(Vector3.Min).XZ(), land.Aggregate(Vector3.Max).XZ());
            var roadEnd = plan.Roads[RoadPlan.StoreRoadOut].Line.Points[^1];
            Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

            for (var x = 0f; x <= PanSteps; x++)
            for (var z = 0f; z <= PanSteps; z++)
            {
                camera.Node.Position = Vector3.Lerp(mover.minPos, mover.maxPos, new Vector3(x, 0, z) / PanSteps);
                var tail = camera.WorldToViewportPoint(roadEnd - Vector3.UnitX * GaragePlan.CarFootprint.Y / 2);
                Assert.False(tail is { X: > 0 and < 1, Y: > 0 and < 1 }, "A car vanishes in view");
                foreach (var ray in corners.Select(camera.ViewportPointToRay))
                {
                    var ground = (ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y)).XZ();
                    Assert.True(world.Contains(ground), $"{ground} lies outside {world}");
                }
            }
        });
}
