/*
 * Checks the engine's turned rectangles against a slower answer worked out here from their
 * corners. Random pairs go through Corners and then Meet, and Overlaps must agree with the result
 * whichever footprint is asked. A second test holds the box given by Extent to the same corners.
 * Both therefore rest on Center, Along and Half being right.
 */
using Garage.Engine.Navigation;

namespace Garage.Engine.Tests.Navigation;

public sealed class FootprintTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Turned_footprints_overlap_exactly_when_their_outlines_meet(int seed)
    {
        // A fixed seed gives the same pairs on each run, so a failure can be repeated.
        var dice = new Random(seed);
        var (overlapping, apart) = (0, 0);
        for (var i = 0; i < 4000; i++)
        {
            Footprint a = Any(dice),
                b = Any(dice);
            var expected = Meet(Corners(a), Corners(b));
            Assert.Equal(expected, a.Overlaps(b));
            Assert.Equal(expected, b.Overlaps(a));
            _ = expected ? overlapping++ : apart++;
        }

        // Both answers are common, so neither half of the measure goes untried.
        Assert.InRange(overlapping, 800, 3200);
        Assert.InRange(apart, 800, 3200);
    }

    [Fact]
    public void The_box_around_a_turned_footprint_holds_its_corners_and_touches_them()
    {
        var footprint = Footprint.Of(new(3, 0, -2), new(1, 0, 2), new(2, 6));
        var corners = Corners(footprint);
        foreach (var corner in corners)
            Assert.True(
                Vector2.Abs(corner - footprint.Center) is var off
                    && off.X <= footprint.Extent.X + 1e-4f
                    && off.Y <= footprint.Extent.Y + 1e-4f
            );
        // The loop alone would pass a box that is too large; the furthest corner must also reach
        // its edge.
        Assert.Equal(footprint.Extent.X, corners.Max(corner => MathF.Abs(corner.X - footprint.Center.X)), 3);
        Assert.Equal(footprint.Extent.Y, corners.Max(corner => MathF.Abs(corner.Y - footprint.Center.Y)), 3);
    }

    static Footprint Any(Random dice)
    {
        var angle = dice.NextSingle() * MathF.Tau;
        return Footprint.Of(
            new(dice.NextSingle() * 8, 0, dice.NextSingle() * 8),
            new(MathF.Sin(angle), 0, MathF.Cos(angle)),
            new(0.5f + dice.NextSingle() * 2.5f, 1 + dice.NextSingle() * 5)
        );
    }

    static Vector2[] Corners(Footprint footprint)
    {
        // A quarter turn of Along: (0, 1) gives (1, 0).
        var across = new Vector2(footprint.Along.Y, -footprint.Along.X) * footprint.Half.X;
        var along = footprint.Along * footprint.Half.Y;
        var center = footprint.Center;
        // The corners go round the outline, since Meet and Inside take each neighbouring pair as a
        // side.
        return [center + across + along, center - across + along, center - across - along, center + across - along];
    }

    // Two convex outlines meet where a corner of one lies inside the other, or where two of their sides cross.
    static bool Meet(Vector2[] a, Vector2[] b) =>
        a.Any(corner => Inside(corner, b))
        || b.Any(corner => Inside(corner, a))
        || Enumerable
            .Range(0, 4)
            .Any(i => Enumerable.Range(0, 4).Any(j => Cross(a[i], a[(i + 1) % 4], b[j], b[(j + 1) % 4])));

    /// <summary>
    /// Accepts either sign, so the winding doesn't matter; zero counts too, so a point on the edge
    /// is inside.
    /// </summary>
    static bool Inside(Vector2 point, Vector2[] outline)
    {
        var sides = Enumerable.Range(0, 4).Select(i => Side(outline[i], outline[(i + 1) % 4], point)).ToArray();
        return sides.All(side => side >= 0) || sides.All(side => side <= 0);
    }

    /// <summary>
    /// Strict on both counts: sides that merely touch give a product of zero and don't cross.
    /// </summary>
    static bool Cross(Vector2 p, Vector2 q, Vector2 r, Vector2 s) =>
        Side(p, q, r) * Side(p, q, s) < 0 && Side(r, s, p) * Side(r, s, q) < 0;

    /// <summary>
    /// The sign tells the side: from (0, 0) to (0, 1), the point (1, 0) gives -1.
    /// </summary>
    static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
