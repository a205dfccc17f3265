/*
 * Runs the spawners in simulated time: by turn, capped with a lifetime, on markers, from
 * downloads, and as map tiles around a camera. A spawner takes objects from pools below its node
 * or from its own template, so a test assembles that tree first and then advances the host. Timing
 * is checked in frames or seconds, placement by the positions of the live objects. The small
 * sealed classes at the end close the generic spawners so that they can be created.
 */
using Garage.Core;
using Garage.Core.Pools;
using Garage.Core.Spawners;
using Garage.Engine.Rendering;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Core;

public sealed class SpawnerTests
{
    /// <summary>
    /// The template carries a RyRecyclable because that is the component type the spawners under
    /// test are closed over.
    /// </summary>
    static Node PoolOf(string name) =>
        new Node(name + "s").With(new RyTransformPool { template = new Node(name).With(new RyRecyclable()) });

    [Fact]
    public void A_spawner_waits_its_delay_and_then_its_interval_and_takes_its_pools_in_turn() =>
        Fresh.Run(() =>
        {
            // At 0.25 s a frame, the delay is four frames and the interval two. A spawn comes in
            // the frame after its wait, so the first is in frame 5 and the others follow three
            // frames apart. The turn starts with the second pool, which is why Bus leads and Van
            // comes third.
            using var host = new HeadlessHost { FrameSeconds = 0.25 };
            var spawner = new InTurn { delay = 1, interval = 0.5f };
            new Node().With(spawner).With(PoolOf("Van"), PoolOf("Bus"), PoolOf("Cab")).Spawn();
            var start = Time.Frame;
            List<string> spawns = [];
            spawner.onSpawn.Add(item => spawns.Add($"{item.Name} {Time.Frame - start}"));

            host.Step(11);
            // A spawn falls due during the nine paused frames; it is held back and comes in the
            // first frame after the pause, 11 + 9 + 1 = 21.
            spawner.paused = true;
            host.Step(9);
            spawner.paused = false;
            host.Step();

            Assert.Equal(["Bus 5", "Cab 8", "Van 11", "Bus 21"], spawns);
        });

    [Fact]
    public void A_capped_spawner_goes_on_when_its_objects_expire() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var spawner = Node.Create("Puffs")
                .Add(
                    new Puffs
                    {
                        template = new Node("Puff"),
                        maxCount = 2,
                        minSpawnCount = 3,
                        maxSpawnCount = 3,
                        lifetime = 2.5f,
                    }
                );
            int Live() => spawner.Node.Children.Count(puff => puff.ActiveSelf);

            host.Run(2.4);
            Assert.Equal(2, Live());
            host.Run(0.3);
            Assert.Equal(0, Live());
            host.Run(0.5);
            // Two children in total mean that the expired puffs were used again and no new ones
            // made.
            Assert.Equal((2, 2), (Live(), spawner.Node.ChildCount));

            // Recycling by hand must free places under the cap just as expiry does, or nothing
            // would follow.
            spawner.Node.GetAllInChildren<RyRecyclable>().ForEach(puff => puff.Recycle());
            host.Run(1.1);
            Assert.Equal(2, Live());
        });

    /// <summary>
    /// There are four markers: a cap of 2 needs 2 + 2 and fits, a cap of 3 needs 5, so nothing is
    /// spawned. A spawnCount of 5 does not lift the cap.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void A_position_spawner_needs_two_spare_markers_and_gives_each_object_its_own(int maxCount, int expected) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var spawner = new OnMarkers { maxCount = maxCount, spawnCount = 5 };
            var markers = new Node("Positions").With([.. Enumerable.Range(1, 4).Select(x => new Node().At(x, 0, 0))]);
            new Node().With(spawner).With(PoolOf("Cone"), markers).Spawn();

            host.Run(3);

            Assert.Equal(
                Enumerable.Range(1, expected),
                Stage.FindAll<RyRecyclable>().Select(cone => (int)cone.Node.Position.X)
            );
        });

    [Fact]
    public void Each_download_answers_its_own_caller_even_when_one_is_asked_for_twice() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            // Waiting a frame before answering keeps the first Van request open while the second
            // one arrives.
            static IEnumerator<Wait> Download(string address, string name, Action<Template, string, string> done)
            {
                yield return Wait.Frame;
                done(new Node(name), address, name);
            }
            CoreServices.DownloadTemplate = (address, name, _, done, _, _) => Download(address, name, done);
            var spawner = Node.Create("Assets").Add(new RyAssetSpawner());
            List<string> answers = [];

            foreach (var name in new[] { "Van", "Bus", "Van" })
                spawner.Cache("cars", name, template => answers.Add($"{name}={template.Name}"));
            host.Step(2);

            Assert.Equal(["Van=Van", "Bus=Bus", "Van=Van"], answers);
            // Once cached, a template can be spawned at once, without another step.
            Assert.Equal("Bus", spawner.Spawn("cars", "Bus")?.Name);
        });

    [Fact]
    public void The_map_keeps_nine_tiles_around_a_travelling_camera() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var camera = Node.Create("Camera").With(new Camera());
            var tiles = new RyTransformPool { template = new Node("Tile").With(new RyMap { width = 4, height = 2 }) };
            new Node("Map").With(new RyMapSpawner()).With(new Node("Tiles").With(tiles)).Spawn();

            // Each stop is one tile from the last, across, up and back, so tiles must move over in
            // both directions and on the return.
            foreach (var (x, y) in new[] { (0, 0), (4, 0), (8, 0), (8, 2), (4, 2), (4, 0) })
            {
                camera.Position = new(x, y, -10);
                host.Step(3);

                // i / 3 picks the column and i % 3 the row, which matches the sort by X and then
                // Y. With the camera at (4, 0), i = 0 is the tile at (0, -2).
                var expected = Enumerable
                    .Range(0, 9)
                    .Select(i => new Vector3(x + (i / 3 - 1) * 4, y + (i % 3 - 1) * 2, 0));
                Assert.Equal(
                    expected,
                    Stage.FindAll<RyMap>().Select(tile => tile.Node.Position).OrderBy(at => (at.X, at.Y))
                );
            }
        });

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_map_of_sprites_follows_its_share_of_the_cameras_move(float smooth) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var camera = Node.Create("Camera").With(new Camera());
            var tile = new Node("Tile").With(new SpriteRenderer { Size = new(4, 3) }, new RyMap { autoSize = true });
            var map = new RyMapSpawner { parallax = 0.5f, smooth = smooth };
            new Node("Map").With(map).With(new Node("Tiles").With(new RyTransformPool { template = tile })).Spawn();
            // This step lets the map start while the camera is still at the origin; half of the
            // move (2, 4) is then (1, 2), and the camera's z is ignored.
            host.Step();

            camera.Position = new(2, 4, 1);
            host.Run(3);

            Bench.Near(new(1, 2, 0), map.Node.Position);
            // autoSize takes the 4 by 3 sprite and makes the tile 0.01 smaller in both directions.
            Bench.Near(new(3.99f, 2.99f, 0), new(map.currentMap!.rect.Size, 0));
        });

    sealed class InTurn : RySequenceSpawner<RyRecyclable, InTurn>;

    sealed class OnMarkers : RyRandomPositionSpawner<RyRecyclable, OnMarkers>;

    sealed class Puffs : RySpawner<RyRecyclable, Puffs>;
}
