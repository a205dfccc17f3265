using Garage.Content.UiKit;
using Garage.Engine.Physics;
using Garage.Tests.Fixtures;
using Garage.UI.Helpers;

namespace Garage.Tests.UI;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_trigger_stays_armed_for_its_layers_and_can_fire_only_once() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var handler = new TriggerHandler { enterLayerMask = 1 << 9, enterTriggerOnce = true };
                Node.Create("Gate").With(new BoxCollider { IsTrigger = true }, handler);
                List<string> entered = [];
                handler.onTriggerEnter.Add(other => entered.Add(other.Name));

                foreach (var (name, layer) in new[] { ("Stranger", 8), ("First", 9), ("Second", 9) })
                {
                    Node.Create(name).OnLayer(layer).Add(new SphereCollider());
                    host.Run(0.1);
                }

                Assert.Equal(["First"], entered);
            })
        );

    [Fact]
    public void A_body_pushed_by_a_text_spins_through_a_trigger() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                const string Push = """{"force":{"x":0,"y":5},"mode":1}""";
                var (handler, body, adder) = (
                    new Trigger2DHandler(),
                    new Body2D { HasGravity = false },
                    new ForceAdder2D()
                );
                Node.Create("Gate").At(0, 3, 0).With(new BoxCollider2D { IsTrigger = true }, handler);
                Node.Create("Ball")
                    .With(body, new CircleCollider2D(), adder, new RyRotate2D { body2D = body, speed = 90 });
                List<Node> left = [];
                handler.onTriggerExit2D.Add(other => left.Add(other.Node));

                adder.AddForce(Push);
                host.Run(1.2);

                Assert.Equal([body.Node], left);
                Bench.Near(new(0, 5, 90), new(body.Velocity, body.AngularVelocity));
                Assert.Equal(Push, ForceParam.FromJson(Push).ToString());
            })
        );

    [Theory]
    [InlineData(1, "30.00 FPS", 0)]
    [InlineData(0, "0.00 FPS", 1)]
    public void The_frame_rate_is_shown_in_green_or_red(float timeScale, string shown, float red) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                (host.FrameSeconds, Time.Scale) = (1.0 / 30, timeScale);
                var label = host.Show(Kit.Text("Rate").Holding(new FPSHUD()));
                host.Run(1);
                Assert.Equal((shown, new Color(red, 1 - red, 0)), (label.Text, label.Color));
            })
        );
}
