using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

public sealed class SceneCollectorTests : IDisposable
{
    static readonly Mesh Crate = Mesh.Build(m => m.Box(1, 1, 1, Color.White, bevel: 0));

    readonly HeadlessHost host = new();
    readonly SceneCollector collector = new();
    readonly Camera camera;

    public SceneCollectorTests() =>
        camera = Node.Create("Camera").At(50, 70, 50).Turned(45, 225, 0).Add(new Camera { OrthographicSize = 42 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_what_is_active_in_view_and_on_a_seen_layer_is_drawn()
    {
        var root = Node.Create("Root");
        root.AddModel("Seen", Crate);
        root.AddModel("Far away", Crate, new(500, 0, 0));
        root.AddModel("Hidden", Crate).SetActive(false);
        root.AddModel("Other layer", Crate).Layer = Layers.UI;
        camera.LayerMask = 1 << Layers.Default;

        Assert.Single(Collect().Opaque);
        Assert.Single(Collect().Moving.Casters);
    }

    [Fact]
    public void Scenery_is_merged_and_casts_its_shadows_once_until_the_view_has_moved_far()
    {
        Scenery(crates: 10);
        var version = Collect().Still.Version;

        camera.Node.Position += new Vector3(5, 0, 0);
        var list = Collect();
        Assert.Equal(10 * 6, Assert.Single(list.Opaque).Mesh.TriangleCount);
        Assert.Empty(list.Moving.Casters);
        Assert.Equal(version, list.Still.Version);

        camera.Node.Position += new Vector3(80, 0, 0);
        Assert.NotEqual(version, Collect().Still.Version);
    }

    [Fact]
    public void Scenery_that_changes_leaves_the_merged_mesh_and_returns_when_it_rests()
    {
        var crates = Scenery(crates: 3).Children;
        Collect();

        crates[0].SetActive(false);
        crates[1].Get<MeshRenderer>()!.FlashStrength = 0.3f;
        Assert.Equal([6, 12], Collect().Opaque.Select(draw => draw.Mesh.TriangleCount).Order());
        Assert.Equal(12, Assert.Single(Collect().Still.Casters).Mesh.TriangleCount);

        crates[1].Get<MeshRenderer>()!.FlashStrength = 0;
        for (var frame = 0; frame < 60; frame++)
            Collect();
        Assert.Equal(2 * 6, Assert.Single(Collect().Opaque).Mesh.TriangleCount);
    }

    [Fact]
    public void A_steady_scene_is_collected_without_allocating()
    {
        var scenery = Scenery(crates: 3);
        scenery.AddModel("Car", Crate);
        scenery.Add(new ParticleEmitter { Burst = 20 });
        host.Step(5);
        Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Collect();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static Node Scenery(int crates)
    {
        var scenery = Node.Create("Scenery");
        for (var i = 0; i < crates; i++)
            scenery.AddModel("Crate", Crate, new(2 + i, 0, 2));
        return scenery.Static();
    }

    DrawList Collect() => collector.CollectWindow(camera);
}
