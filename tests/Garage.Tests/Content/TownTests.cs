/*
 * Checks the town scenery around the garages: that it follows from the plan alone, that it fills
 * the view, and that merging leaves its meshes unchanged. StartedIn opens a game in a given garage
 * for the theories. Described turns a node tree into text and Fingerprint turns a mesh into a
 * hash, so that two builds or two moments can be compared by value. The view test instead pans the
 * camera of the first garage over a grid and projects its corners onto the ground.
 */
using System.Runtime.InteropServices;
using System.Text;
using Garage.Content;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tests.Content;

public sealed class TownTests
{
    /// <summary>
    /// Steps along either axis of the camera's range; with both ends included this makes 5 x 5 = 25
    /// positions.
    /// </summary>
    const int PanSteps = 4;

    // A load builds the town on another thread while it builds the roots before it.
    [Theory, MemberData(nameof(GaragePlanTests.Garages), MemberType = typeof(GaragePlanTests))]
    public void A_garage_holds_the_town_that_its_plan_alone_lays_out(int serial) =>
        Fresh.Run(() =>
        {
            using var host = StartedIn(serial);
            var town = Stage.Find("/Town") ?? throw new InvalidOperationException("The garage has no town.");
            Assert.Equal(Described(TownScenery.Build(ShippedGarages.Of(serial)!.Plan)), Described(town));
        });

    [Fact]
    public void No_view_shows_the_edge_of_the_world_or_the_end_of_a_road() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // A very wide window, 7 to 3, with the zoom at cameraSizeMax below, shows the most
            // ground sideways.
            host.World.Resize(2100, 900);
            var (plan, mover, camera) = (GaragePlan.First, CameraMoverAndZoomer.instance, Camera.Main!);
            camera.OrthographicSize = mover.cameraSizeMax;

            // The corners come from the mesh bounds with no node transform applied, so the hills
            // have to be modelled in world coordinates for this to hold.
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
                // The factor is set per axis. With x = 1 and z = 4 the camera is a quarter of the
                // way along X and at the far end of Z, while the factor 0 keeps the height of
                // minPos.
                camera.Node.Position = Vector3.Lerp(mover.minPos, mover.maxPos, new Vector3(x, 0, z) / PanSteps);
                // Half a car's footprint before the road's end along X, the point tested as the
                // tail of a car that has stopped there. Inside the view both viewport coordinates
                // lie between 0 and 1.
                var tail = camera.WorldToViewportPoint(roadEnd - Vector3.UnitX * GaragePlan.CarFootprint.Y / 2);
                Assert.False(tail is { X: > 0 and < 1, Y: > 0 and < 1 }, "A car vanishes in view");
                foreach (var ray in corners.Select(camera.ViewportPointToRay))
                {
                    // Follows the ray to height 0. From height 10 with a direction Y of -0.5, the
                    // quotient is -20, so the point lies 20 directions ahead. The ray must not run
                    // level, or this divides by zero.
                    var ground = (ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y)).XZ();
                    Assert.True(world.Contains(ground), $"{ground} lies outside {world}");
                }
            }
        });

    // Merged, the scenery lets go of the meshes that can be modelled again, and each is modelled again where it is read.
    [Theory, MemberData(nameof(GaragePlanTests.Garages), MemberType = typeof(GaragePlanTests))]
    public void Scenery_modelled_again_once_merged_is_as_it_was_to_the_bit(int serial) =>
        Fresh.Run(() =>
        {
            using var host = StartedIn(serial);
            // Renderers may share a mesh, so duplicates are dropped, as are renderers without one.
            // The array holds on to the mesh objects, which lets the same ones be read again after
            // the merge.
            Mesh[] scenery =
            [
                .. Stage
                    .Roots.SelectMany(root => root.GetAllInChildren<MeshRenderer>())
                    .Where(renderer => renderer.IsStatic)
                    .Select(renderer => renderer.Mesh)
                    .OfType<Mesh>()
                    .Distinct(),
            ];
            // ToArray takes the hashes now. Left lazy, the query would run after the merge and
            // compare the later state with itself.
            var before = scenery.Select(Fingerprint).ToArray();
            new SceneCollector().CollectWindow(Camera.Main!);
            Assert.Equal(before, scenery.Select(Fingerprint));
        });

    /// <summary>
    /// Hashes the raw bytes of the vertices, so even a change in the last bit of a float counts.
    /// HashCode is seeded per process, so a value can be compared within one run but not stored.
    /// </summary>
    static int Fingerprint(Mesh mesh)
    {
        var bits = new HashCode();
        bits.AddBytes(MemoryMarshal.AsBytes(mesh.Vertices));
        foreach (var index in mesh.Indices.ToArray())
            bits.Add(index);
        return bits.ToHashCode();
    }

    /// <summary>
    /// The garage is saved before the game starts, so that the start finds it. The caller owns the
    /// host and disposes it.
    /// </summary>
    static HeadlessHost StartedIn(int serial)
    {
        var host = new HeadlessHost(GameContent.CreateCatalog());
        Playtest.SaveGarage(serial);
        host.StartAfterTutorial();
        return host;
    }

    /// <summary>Every node's name, place and parts, and the corners of every mesh, one node a line.</summary>
    static string Described(Node node)
    {
        var text = new StringBuilder();
        Describe(node, 0);
        return text.ToString();

        void Describe(Node node, int depth)
        {
            var corners = new HashCode();
            var mesh = node.Get<MeshRenderer>()?.Mesh;
            // A node without a mesh adds no corners and gets the hash of nothing; its two counts
            // print as empty text.
            foreach (var corner in mesh is null ? [] : mesh.Vertices)
                corners.Add(corner);
            // The indent is the depth, so moving a node to another parent can change the text even
            // if its own values stay the same. Triangles enter by their number and not by their
            // indices.
            text.Append(' ', depth)
                .Append($"{node.Name} {node.LocalPosition} {node.LocalRotation} {node.LocalScale} ")
                .AppendJoin(',', node.Components.Select(part => part.GetType().Name))
                .Append($" {node.Get<WorldText>()?.Text} {mesh?.Vertices.Length} {mesh?.TriangleCount} ")
                .Append(corners.ToHashCode())
                .AppendLine();
            foreach (var child in node.Children)
                Describe(child, depth + 1);
        }
    }
}
