using Garage.Cars;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Touch;

namespace Garage.Tests.UI;

public sealed class TouchTests
{
    [Theory]
    [InlineData(TouchMode.Both, 4.4f, 2)]
    [InlineData(TouchMode.Horizontal, 4.4f, 0)]
    [InlineData(TouchMode.Vertical, 0, 2)]
    public void A_dragged_node_keeps_to_its_axes_and_wholly_in_view(TouchMode mode, float x, float y) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                Bench.FlatCamera();
                var node = Node.Create("Paddle")
                    .With(
                        new BoxCollider2D { Size = new(2) },
                        new TouchMove { mode = mode, checkTargetColliderBounds = true }
                    );

                new PointerDriver(host).Drag(new Vector2(100, 100), new Vector2(900, 300));

                Bench.Near(new(x, y, 0), node.Position);
            })
        );

    [Fact]
    public void A_dragged_body_stops_even_when_let_go_between_two_fixed_steps() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                Bench.FlatCamera();
                host.FrameSeconds = 0.003;
                var body = Node.Create("Puck").Add(new Body2D { HasGravity = false });
                body.Node.With(
                    new CircleCollider2D(),
                    new TouchMoveRigidBody2D
                    {
                        target = body,
                        mode = TouchMode.Horizontal,
                        initVelocity = Vector2.UnitY,
                    }
                );

                new PointerDriver(host).Drag(new Vector2(100, 100), new Vector2(400, 900), seconds: 1);
                host.Run(0.1);

                Assert.Equal(Vector2.UnitY, body.Velocity);
                Assert.InRange(body.Position.X, 2.85f, 3.01f);
            })
        );

    [Fact]
    public void A_stick_or_the_arrow_keys_drive_a_mover_at_full_speed() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var joystick = host.Show(Samples.Joystick(new() { fixedBed = false, alwaysVisible = false }));
                var mover = Node.Create("Mover").With(new JoystickMove2D { rotateEnabled = true });
                var (hand, start) = (new PointerDriver(host), Screen.Size / 2 + new Vector2(80, 0));

                hand.MoveTo(start);
                hand.Press();
                hand.MoveTo(start + new Vector2(0, 22.5f));
                Assert.Equal(0.75f, VirtualAxes.Get(VirtualAxes.Vertical));
                hand.MoveTo(start + new Vector2(0, 60));
                Assert.Equal(new(0, 30, 0), joystick.Node.Find("Bed/Stick")!.LocalPosition);
                host.Step(58);
                hand.Release();
                host.Run(1);
                Bench.Near(new(0, 4, 0), mover.Position);
                Assert.Equal(90, mover.EulerAngles.Z, 0.1f);
                Assert.Equal(0, joystick.Node.GetInChildren<CanvasGroup>()!.Alpha);

                host.World.Input.SetKey(Key.Left, true);
                host.Run(1);
                Bench.Near(new(-4, 4, 0), mover.Position);
                joystick.Enabled = false;
                Assert.False(VirtualAxes.Exists(VirtualAxes.Vertical));
            })
        );

    [Fact]
    public void A_tap_on_the_ring_is_a_hit_and_a_ring_left_alone_a_miss() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var game = host.Show(Samples.TimingGame());
                game.speed = 1;

                game.Show();
                host.RunUntil(() => game.outer.Node.LocalScale.X < 0.6f);
                new PointerDriver(host).Click(Screen.Size / 2);
                game.OnTap();
                Assert.Equal((1, "1", true), (game.hits, game.counter.Text, game.correct.Enabled));

                game.Show();
                host.Run(0.8);
                Assert.True(game.outer.Enabled);
                host.Run(1);
                Assert.Equal((0, 0.5f, false), (game.hits, game.speed, game.outer.Enabled));
            })
        );
}
