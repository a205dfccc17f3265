/*
 * Tests the helpers between widgets, pointer, canvas, world and textures. The first three tests
 * build a small scene in a HeadlessHost and step it before they measure, and the pointer test
 * feeds simulated input frame by frame. The overlay test works on bare textures and needs no host.
 * Expected positions follow from a canvas whose origin is its centre.
 */
using Garage.Core.Handlers;
using Garage.Core.Screens;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Tests.Core;

public sealed class ScreenHelperTests
{
    /// <summary>
    /// Builds a UI node with an Image and returns its rect; without a pivot the widget is centred
    /// on its position.
    /// </summary>
    static RectTransform Widget(Node parent, Vector2 at, Vector2 size, Vector2? pivot = null)
    {
        var rect = parent.Add(new Node { Layer = Layers.UI }.With(new Image())).Rect;
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (pivot ?? new(0.5f), size, at);
        return rect;
    }

    [Fact]
    public void A_frame_is_laid_over_a_widget_of_another_parent_scale_and_pivot() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var canvas = Node.Create("Canvas").With(new Canvas(), new CanvasScaler());
            // The panel's scale of 2 makes the 80 by 40 target cover 160 by 80 in canvas units, so
            // copying SizeDelta alone would not be enough.
            var panel = Widget(canvas, new(40, -100), new(300)).Node.Scaled(2);
            var target = Widget(panel, new(10, 20), new(80, 40), pivot: Vector2.Zero);
            var frame = Widget(
                Widget(canvas, new(-30, 0), new(500), pivot: Vector2.One).Node,
                default,
                new(10),
                pivot: Vector2.UnitY
            );
            host.Step();

            // Size comes before centre: the frame's pivot is a corner, so resizing it afterwards
            // would shift its centre again.
            frame.MakeSameSizeAs(target);
            frame.MakeSameCenterAs(target);

            Assert.Equal(target.GetScreenRect(), frame.GetScreenRect());
        });

    [Fact]
    public void A_drop_names_what_was_dragged() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var canvas = Node.Create("Canvas").With(new Canvas());
            var (tyre, hub) = (Widget(canvas, new(-100, 0), new(50)).Node, Widget(canvas, new(100, 0), new(50)).Node);
            canvas.OnLayer(Layers.UI);
            List<Node?> dropped = [];
            // The empty Drag handler is there to make the tyre something that can be dragged.
            tyre.Add(new EventTrigger()).BindEvent(PointerEventKind.Drag, _ => { });
            hub.Add(new DropHandler()).onDrop.Add(dropped.Add);
            host.Step();
            Assert.False(EventSystemExtension.IsPointerOverUIObject());

            // Presses over the tyre and releases over the hub. Movement and button change get
            // separate steps, so the button changes with the pointer already in place.
            foreach (var (over, isDown) in new[] { (tyre, true), (hub, false) })
            {
                host.World.Input.MovePointer(over.Position.XY());
                host.Step();
                host.World.Input.SetButton(isDown);
                host.Step();
            }

            // The drop handler sits on the hub but receives the tyre, the node that was dragged.
            Assert.Equal([tyre], dropped);
            Assert.True(EventSystemExtension.IsPointerOverUIObject());
        });

    [Fact]
    public void World_points_go_to_the_canvas_and_back() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var camera = Node.Create("Camera").At(0, 0, -10).Add(new Camera { OrthographicSize = 5 });
            var canvas = Node.Create("Canvas").Add(new Canvas());
            host.Step();
            // With an orthographic size of 5, y = 5 is the upper edge of the view, hence half the
            // screen height on the canvas. The z of 10 is the distance from the camera, which the
            // way back needs to reach z = 0.
            var top = new Vector3(0, 5, 0);

            var onCanvas = camera.WorldToCanvasPoint(canvas.Node.Rect, top);

            Assert.InRange(Vector3.Distance(new(0, Screen.Height / 2f, 10), onCanvas), 0, 0.01);
            Assert.InRange(Vector3.Distance(top, camera.CanvasToWorldPoint(canvas.Node.Rect, onCanvas)), 0, 0.01);
            Assert.Equal(
                new(0, Screen.Height / 2f, 0),
                canvas.ScreenToCanvasPos(new(Screen.Width / 2f, Screen.Height))
            );
        });

    [Fact]
    public void An_overlay_covers_by_its_alpha_and_is_cut_at_the_edge()
    {
        var (picture, stamp) = (new Texture(2, 1), new Texture(3, 1));
        picture.SetPixels([Color.White, Color.White]);
        // The clear pixel leaves white, the first black one covers, and the third falls outside
        // the two-pixel picture.
        stamp.SetPixels([Color.Clear, Color.Black, Color.Black]);

        picture.Overlay(stamp, 0, 0);

        Assert.Equal([Color.White, Color.Black], picture.GetPixels());
    }
}
