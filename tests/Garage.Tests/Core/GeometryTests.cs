/*
 * Tests shapes, headings, slot rings, a thrown node, road layout and neighbour searches against
 * values worked out by hand. The pure functions run as theories on plain numbers. The others need
 * a headless host, since they use random points, frames, node trees or colliders in a running
 * stage.
 */
using Garage.Core.Geometry;
using Garage.Core.Helpers;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;

namespace Garage.Tests.Core;

public sealed class GeometryTests
{
    /// <summary>
    /// In turn: inside, covering, crossing as a band, and apart. In the crossing case neither
    /// rectangle has a corner inside the other, so a test of corners would miss it.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 2, true)]
    [InlineData(-5, -5, 20, 20, true)]
    [InlineData(-5, 4, 20, 2, true)]
    [InlineData(11, 0, 2, 2, false)]
    public void Rectangles_intersect_when_contained_covering_or_crossing(
        float x,
        float y,
        float width,
        float height,
        bool expected
    ) => Assert.Equal(expected, new Rect(0, 0, 10, 10).Intersects(new(x, y, width, height)));

    /// <summary>
    /// The angle straight back is -180 and not 180. The second assertion turns the X axis by the
    /// same angle and must arrive at the vector again.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90)]
    [InlineData(0, -1, -90)]
    [InlineData(-1, 0, -180)]
    public void Headings_count_counter_clockwise_from_x(float x, float y, float degrees)
    {
        Assert.Equal(degrees, new Vector2(x, y).Angle(), 0.001);
        Assert.InRange(Vector2.Distance(new(x, y), Vector2.UnitX.RotateBy(degrees)), 0, 0.001);
    }

    /// <summary>
    /// Ring r holds 6 * r slots, counted from 0. Slots 0 to 5 stand 60 degrees apart on ring 1;
    /// slot 7 is the second of the twelve on ring 2, at 30 degrees; slot 19 is the second of ring
    /// 3, at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 60)]
    [InlineData(7, 2, 30)]
    [InlineData(19, 3, 20)]
    public void Outer_rings_hold_more_slots(int slot, float radius, float degrees)
    {
        var offset = new CircleFormer { xzPlane = true }.GetPosition(Vector3.Zero, slot);
        Assert.Equal(radius, offset.Length(), 0.001);
        Assert.Equal(degrees, offset.AngleOnXZ(), 0.001);
    }

    [Fact]
    public void Random_edge_points_lie_on_the_outline() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var rect = new Rect(1, 2, 6, 2);
            var box = new Bounds(Vector3.One, new(2, 4, 8));
            for (var i = 0; i < 100; i++)
            {
                var (flat, solid) = (rect.RandomPositionOnEdge(), box.RandomPositionOnEdge());
                // Being inside the slightly larger shape and outside the slightly smaller one puts
                // the point within a thin band around the outline.
                Assert.True(rect.GetZoomed(0.01f).Contains(flat) && !rect.GetZoomed(-0.01f).Contains(flat));
                Assert.True(box.GetZoomed(0.01f).Contains(solid) && !box.GetZoomed(-0.01f).Contains(solid));
            }
        });

    [Fact]
    public void A_thrown_node_passes_its_end_point_on_time() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var end = new Node().At(6, 1, 3);
            var ball = Node.Create("Ball")
                .With(
                    new Parabola
                    {
                        StartPoint = new Node().At(0, 2, 0),
                        EndPoint = end,
                        time = 2,
                    }
                );

            host.Run(2);

            // The flight covers about 6.7 units over the ground in 2 seconds, so 0.3 allows for
            // roughly a tenth of a second of travel.
            Assert.InRange(Vector3.Distance(end.Position, ball.Position), 0, 0.3);
        });

    [Fact]
    public void Corners_get_two_waypoints_each_however_often_the_path_is_laid_out() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var helper = new PathHelper { 拐点数据 = [new(), new() { 拐弯类型 = PathHelper.Type.水平 }] };
            var path = new BezierPath();
            Node.Create("Road")
                .With(helper, path)
                .With(
                    BezierPath.NewWaypoint(),
                    BezierPath.NewWaypoint().At(20, 0, 20),
                    BezierPath.NewWaypoint().At(40, 0, 0)
                );

            helper.Create();
            // The second call must replace the points of the first; if it took them for waypoints
            // to be rounded again, the list below would grow.
            helper.Create();

            // The first leg turns at (0, 20) and the second, set to 水平, at (40, 20). Both turns
            // are cut 6 short on either side, which gives (0, 14) and (6, 20), then (34, 20) and
            // (40, 14). Three waypoints and two corners make seven.
            Assert.Equal(
                [new(0, 0), new(0, 14), new(6, 20), new(20, 20), new(34, 20), new(40, 14), new Vector2(40, 0)],
                helper.Node.Children.Select(waypoint => waypoint.Position.XZ())
            );
            Assert.Equal([1, 3, 1, 1, 3, 1, 1], path.SegmentDetails);
            // Four straights of 14 and two arcs of about 9.4 come to 74.8. Square corners would
            // give 80 and straight cuts about 73, both outside the range.
            Assert.InRange(Assert.Single(helper.Node.GetAll<WaypointPath>()).Line.Length, 74, 76);
        });

    [Fact]
    public void A_search_skips_the_searcher_and_in_the_plane_ignores_depth() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            static Node Solid(string name, float x, float z) =>
                new Node(name)
                    .At(x, 0, z)
                    .With(new SphereCollider(), new Body2D { Kind = BodyKind.Static }, new CircleCollider2D())
                    .Spawn();
            // Deep is 2 away in the XY plane but about 5.4 in space, and Level is 4 away in both,
            // so the two searches must choose differently.
            var (searcher, deep, level) = (Solid("Searcher", 0, 0), Solid("Deep", 2, 5), Solid("Level", 4, 0));
            host.Step(2);

            Assert.Same(deep, searcher.FindNearest2D(9, Layers.All));
            Assert.Same(level, searcher.FindNearest3D<SphereCollider>(9, Layers.All)?.Node);
            Assert.Null(searcher.FindNearest2DNonAlloc(1, new Collider2D[4], Layers.All));

            List<Node> visited = [];
            // The result counts the three colliders found, including the searcher and the one that
            // the condition refuses. The action is run for Deep alone.
            Assert.Equal(
                3,
                searcher.ForEachAllNearby3D(9, new Collider[4], Layers.All, visited.Add, (found, _) => found != level)
            );
            Assert.Equal([deep], visited);
        });
}
