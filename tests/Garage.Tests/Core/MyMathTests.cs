/*
 * Checks the static helpers of MyMath against worked numbers, from distances and angles to curves
 * and arcs. The tests share no state and need no host, so their order is free. Many expected
 * values sit on a boundary, such as a half turn, a zero divisor or a negative number, where a
 * changed helper would differ first. The alias Paint keeps the engine's colour type apart from the
 * nested MyMath.Color helper.
 */
using Garage.Core.Geometry;
using Paint = Garage.Engine.Maths.Color;

namespace Garage.Tests.Core;

public sealed class MyMathTests
{
    /// <summary>
    /// The segment runs from (0, 0) to (2, 0). Points (3, 0) and (-1, 0) lie on its line but past
    /// its ends, so an endless line would give 0 instead of 1. The direction leads from the segment
    /// to the point and has length 1 even at distance 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, 1)]
    [InlineData(3, 0, 1, 1, 0)]
    [InlineData(-1, 0, 1, -1, 0)]
    [InlineData(1, -2, 2, 0, -1)]
    public void A_point_is_as_far_from_a_segment_as_from_its_nearest_point_on_it(
        float x,
        float y,
        double distance,
        float dirX,
        float dirY
    )
    {
        Assert.Equal(distance, MyMath.GetPointToLineDistance(new(x, y), Vector2.Zero, new(2, 0), out var dir), 1e-6);
        Assert.Equal(new Vector2(dirX, dirY), dir);
    }

    /// <summary>
    /// The upper bound is excluded: 540 - 720 = -180, while -190 + 360 = 170.
    /// </summary>
    [Theory]
    [InlineData(180, -180)]
    [InlineData(-190, 170)]
    [InlineData(540, -180)]
    [InlineData(-180, -180)]
    public void Angles_wrap_into_a_half_open_turn_about_zero(float angle, float wrapped) =>
        Assert.Equal(wrapped, MyMath.WrapAngle(angle));

    [Fact]
    public void Angles_wrap_into_a_whole_turn_clamp_and_turn_toward_a_target_by_a_limit()
    {
        Assert.Equal(330, MyMath.WrapAngle360(-30));
        Assert.Equal(30, MyMath.ClampAngle(390, -30, 30));
        Assert.Equal(10, MyMath.LimitAngle(0, 90, 10));
        // The short way to -90 is downward, so a step of 10 reaches -10, which comes back as 350.
        Assert.Equal(350, MyMath.LimitAngle(0, -90, 10));
    }

    /// <summary>
    /// 511 is the largest value of nine bits; 512 would need ten and yields 0, as negative input
    /// does.
    /// </summary>
    [Theory]
    [InlineData(255, 8)]
    [InlineData(511, 9)]
    [InlineData(512, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void The_bit_size_is_the_bit_length_up_to_nine_bits(int value, int size) =>
        Assert.Equal(size, MyMath.GetBitSize(value));

    /// <summary>
    /// -6 = -2 * 5 + 4, so the bucket is -2 and the remainder 4, where plain C# division and %
    /// would both give -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4, -1)]
    [InlineData(-5, 5, 0, -1)]
    [InlineData(-6, 5, 4, -2)]
    [InlineData(7, 5, 2, 1)]
    public void Cycles_and_buckets_round_down_for_negative_values(int value, int cycle, int remainder, int bucket) =>
        Assert.Equal((remainder, bucket), (MyMath.CycleInt(value, cycle), MyMath.BucketInt(value, cycle)));

    [Fact]
    public void Numbers_are_computed_and_compared_by_symbol_and_nothing_divides_by_zero()
    {
        // "=" yields the second operand, an unknown symbol the first, and 5 / 3 is cut to 1.
        Assert.Equal(
            [2, 3, 15, 1, 8, 5, 0],
            new[] { "-", "=", "*", "/", "+", "?" }
                .Select(s => MyMath.Compute(5, 3, s))
                .Append(MyMath.Compute(5, 0, "/"))
        );
        Assert.Equal([true, false, true], new[] { ">=", "<", "!=" }.Select(s => MyMath.Compare(2, 1, s)));
        Assert.False(MyMath.Compare(1, 1, "=="));
        // With a size of 0 the bucket shows the sign alone, and the cycle hands its value back.
        Assert.Equal((0, -1, 7), (MyMath.BucketInt(3, 0), MyMath.BucketInt(-3, 0), MyMath.CycleInt(7, 0)));
        Assert.Equal((3, 0, -2), (MyMath.GetBitCount(7), MyMath.ToInt(7.9f, 0), MyMath.BucketFloat(-1.5f, 1)));
    }

    [Fact]
    public void Colours_go_to_upper_case_hexadecimal_and_back()
    {
        Assert.Equal("FFFFFFFF", MyMath.Color.ColorToHex(Paint.White));
        Assert.Equal("000000FF", MyMath.Color.ColorToHex(Paint.Black));
        Assert.Equal(new Paint(1, 0, 0, 1), MyMath.Color.HexToColor("#FF0000", withAlpha: false));
        // Alpha is the last pair of digits: 0x33 = 51, and 51 / 255 = 0.2.
        Assert.Equal(0.2f, MyMath.Color.HexToColor("00000033", withAlpha: true).A, 1e-6f);
    }

    [Fact]
    public void A_curve_through_two_points_is_their_segment_and_stops_short_of_the_end()
    {
        // Four steps sample the curve at 0, 1/4, 1/2 and 3/4, so the end at x = 4 is left out.
        var points = MyMath.BezierVector2([Vector2.Zero, new(4, 0)], 4)!;
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0), new(3, 0)], points);
        Assert.Null(MyMath.BezierVector2([Vector2.One], 4));
    }

    [Fact]
    public void Lines_meet_where_both_equations_hold_and_points_turn_about_a_centre()
    {
        var rising = MyMath.GetRayABC(Vector2.Zero, new(1, 1));
        var upright = MyMath.GetRayABC(new(2, 0), new(2, 5));
        // A vertical line has no slope, so it is tried on both sides; coinciding lines give the
        // zero vector.
        Assert.Equal(new Vector2(2, 2), MyMath.GetIntersection2D(rising, upright));
        Assert.Equal(new Vector2(2, 2), MyMath.GetIntersection2D(upright, rising));
        Assert.Equal(Vector2.Zero, MyMath.GetIntersection2D(rising, rising));
        Assert.Equal(new Vector3(0, 1, 0), MyMath.RotatePointByEulerZ(new(1, 0, 0), Vector3.Zero, 90));
        Assert.Equal(new Vector3(1, 0, 0), MyMath.RotatePointByEulerY(new(0, 0, 1), Vector3.Zero, 90));
    }

    [Fact]
    public void A_parabola_rises_to_its_height_half_way_and_ends_on_its_target()
    {
        var arc = MyMath.GenerateParabola(4, Vector3.Zero, new(8, 0, 0), 4);
        // Four steps have five points, both ends included, which makes index 2 the middle.
        Assert.Equal(5, arc.Length);
        Assert.Equal(4, arc[2].Y, 1e-4f);
        Assert.Equal(new Vector3(8, 0, 0), arc[^1]);
    }
}
