/*
 * Checks visual effects by their computed results: halo width and stretch, lit bulbs, and the
 * quads and picture size handed to the renderer. Each test builds its nodes on a bench host inside
 * Fresh.Run, moves the pointer, the clock or a property, and reads the renderer or marquee again.
 * Where drawing matters, a new SceneCollector gathers the window for the camera, so each reading
 * reflects the state at that moment. No image is compared.
 */
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Garage.Engine.Widgets;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Effects;

namespace Garage.Tests.UI;

public sealed class EffectTests
{
    [Fact]
    public void A_glow_follows_the_pointer_and_the_cameras_distance() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var camera = Bench.FlatCamera(5.5f);
                var node = Node.Create("Crate")
                    .With(Mesh.Build(m => m.Box(4, 1, 2, Color.White)))
                    .Static()
                    .With(new BoxCollider(), new Glow());
                var (renderer, hand) = (node.Require<MeshRenderer>(), new PointerDriver(host));

                hand.MoveTo(Screen.Size / 2);
                Assert.Equal(0.145f, renderer.Halo!.Value.Width, 1e-4f);
                // The stretch is one over the box's size on each axis: 4, 1 and 2 give 0.25, 1 and
                // 0.5.
                Bench.Near(new(0.25f, 1, 0.5f), renderer.Halo.Value.Stretch);
                Assert.Single(new SceneCollector().CollectWindow(camera).Blended);
                Assert.Equal("LABEL", Stage.Find<Label>()!.Text);

                // The corner is off the crate, so both the halo and the label that hovering
                // brought up must be gone, not merely hidden.
                hand.MoveTo(Vector2.Zero);
                Assert.Null(renderer.Halo);
                Assert.Null(Stage.Find<Label>());
            })
        );

    [Fact]
    public void A_flashing_glow_swings_between_half_and_twice_its_width() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                Bench.FlatCamera(distance: 10);
                var renderer = Node.Create("Crate")
                    .With(Mesh.Build(m => m.Box(1, 1, 1, Color.White)))
                    .With(new Glow { glowMode = Glow.allowedModes.alwaysOn, flashing = true })
                    .Require<MeshRenderer>();

                // The samples fall at 1, 2.5 and 3 seconds. Around a plain width of 0.25 they read
                // 0.5 (twice), 0.125 (half) and 0.25 again, so a glow that only grows or only
                // shrinks fails.
                host.Run(1);
                Assert.Equal(0.5f, renderer.Halo!.Value.Width, 0.02f);
                host.Run(1.5);
                Assert.Equal(0.125f, renderer.Halo.Value.Width, 0.02f);
                host.Run(0.5);
                Assert.Equal(0.25f, renderer.Halo.Value.Width, 0.02f);
            })
        );

    [Fact]
    public void Lights_chase_round_a_ring_that_can_shrink() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var marquee = host.Show(Samples.Marquee(0, 9, 10));
                host.Run(4.6);
                Assert.Equal(["1", "2", "10"], Lit());
                Assert.Equal(100, marquee.Node.Find("6")!.EulerAngles.Z, 0.01f);

                // Shrinks the running ring from ten lights to six. Light 10 was lit before and
                // lies outside the smaller ring, so one step later it must no longer be among the
                // lit ones.
                marquee.numOfLights = 6;
                host.Step();
                Assert.Equal(["1", "2", "4"], Lit());

                // Searches the marquee's children again on each call, so lights changed by the
                // resize are seen. The names come in child order, which the expected lists rely
                // on.
                IEnumerable<string> Lit() =>
                    marquee.Node.GetAllInChildren<MarqueeLight>().Where(light => light.on).Select(light => light.Name);
            })
        );

    [Fact]
    public void A_sprite_is_tiled_and_outlined_only_while_asked() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var camera = Bench.FlatCamera();
                var glow = new SpriteGlow { OutlineWidth = 5 };
                var tiles = new SpriteTile { tilesX = 2.5f, tilesY = 2 };
                var sprite = new SpriteRenderer { Sprite = Sprite.From(new Texture(100, 100)) };
                Node.Create("Sprite").With(sprite, tiles, glow);
                // 2.5 by 2 tiles need three columns, the last one cut, and two rows, hence 6
                // quads. An outline of 5 on both sides widens the 100 pixel picture to 110.
                Assert.Equal((6, 110), Drawn());
                Assert.Equal(new(2.5f, 2, 1), sprite.Node.LocalScale);

                // With both components disabled the sprite must fall back to a single quad with
                // its own 100 pixel picture, so neither may leave its changes behind.
                tiles.Enabled = glow.Enabled = false;
                Assert.Equal((1, 100), Drawn());

                (int Quads, int Pixels) Drawn() =>
                    new SceneCollector().CollectWindow(camera).Quads.Runs is var runs
                        ? (runs.Count, runs[0].Picture.Width)
                        : default;
            })
        );
}
