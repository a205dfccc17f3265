using Garage.Content.UiKit;
using Garage.Core.Screens;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Widgets.Layout;
using Garage.UI.World;

namespace Garage.Tests.UI;

/// <summary>The small components that keep one thing in its place beside another, or on the screen.</summary>
public sealed class PlacementTests
{
    [Fact]
    public void A_follower_keeps_its_first_offset_on_the_axes_it_follows() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var target = Node.Create("Target");
            var follower = Node.Create("Follower").At(1, 2, 3).With(new Follower { target = target, followX = false });
            host.Step();

            target.At(10, 10, 10);
            host.Step();
            Assert.InRange(follower.Position.Y, 3, 4);
            host.Run(2);

            Assert.True(Vector3.Distance(new(1, 12, 13), follower.Position) < 0.01f);
        });

    [Fact]
    public void A_synchronised_widget_lies_over_its_source_whatever_their_parents_scale() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var canvas = Kit.Canvas("Canvas").Spawn();
            var source = canvas.Add(Kit.Box("Doubled").Scaled(2)).Add(Kit.Box("Source").Sized(100, 50));
            var sync = new SyncRectTransform
            {
                source = source.Rect,
                syncAlways = true,
                syncSize = true,
                syncPosition = true,
                syncCenter = true,
            };
            var copy = canvas.Add(Kit.Box("Copy", sync));

            source.At(120, -80, 0);
            host.Step(2);

            Assert.Equal(source.Rect.GetScreenRect(), copy.Rect.GetScreenRect());
        });

    [Fact]
    public void A_pooled_body_comes_out_where_it_began_and_at_rest() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var body = new Body2D { HasGravity = false };
            var node = new Node("Ball").At(1, 2, 0).With(body, new CircleCollider2D(), new ResetTransform()).Spawn();
            (body.Velocity, body.AngularVelocity) = (new(5, 0), 90);
            host.Run(1);

            node.SetActive(false);
            node.SetActive(true);
            host.Run(1);

            Assert.Equal((new Vector3(1, 2, 0), Quaternion.Identity), (node.Position, node.Rotation));
        });

    [Fact]
    public void A_border_stands_just_outside_the_view_less_its_margin() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            Node.Create("Camera").Add(new Camera { OrthographicSize = 10 });
            var top = Node.Create("Top").At(3, 0, 0).Add(new BoxCollider2D { Size = new(20, 2) });

            Node.Create("Borders").Add(new ScreenBorder2D { top = top, marginTop = 0.5f });
            host.Step();

            Assert.True(Vector3.Distance(new(3, 10.5f, 0), top.Node.Position) < 0.001f);
        });

    [Fact]
    public void The_safe_area_follows_a_resize_and_is_inset_only_in_a_tall_window() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var safeArea = Kit.Layer("SafeArea");
            var whole = Kit.Canvas("Canvas").Spawn().Add(Kit.Layer("Adapter", safeArea));
            whole.Add(
                new UIAdapter
                {
                    self = whole.Rect,
                    safeArea = safeArea.Rect,
                    adaptEditor = true,
                }
            );

            Assert.Equal((0.02f, 0.96f), SpanAt(1080, 2340));
            Assert.Equal((0, 1), SpanAt(1080, 1920));

            (float, float) SpanAt(int width, int height)
            {
                host.World.Resize(width, height);
                host.Step();
                return (safeArea.Rect.AnchorMin.Y, safeArea.Rect.AnchorMax.Y);
            }
        });
}
