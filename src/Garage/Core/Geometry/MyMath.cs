/*
 * Collects calculations that callers use one at a time; few depend on each other. Angles go in and
 * come out in degrees and are turned into radians inside. Lines travel as (A, B, C) triples from
 * GetRayABC to GetIntersection2D, angle limits build on WrapAngle, and the curves return sampled
 * points. Random results draw on the shared Rng, except where RandomColor is given its own source.
 * The private helpers at the end guard roots, tidy rounding and supply binomials.
 */
using System.Globalization;
using Garage.Engine.Physics;
using Paint = Garage.Engine.Maths.Color;

namespace Garage.Core.Geometry;

/// <summary>Geometry, angle, number, random and colour helpers: pure functions, but for the random ones and gravity.</summary>
public static class MyMath
{
    const float Pi = 3.1415927f;
    const float DegToRad = Pi / 180;
    const float SnapReach = 0.0001f;

    /// <param name="dir">From the segment to the point; of unit length only when the nearest point is inside the segment.</param>
    public static double GetPointToLineDistance(Vector2 selfPos, Vector2 start, Vector2 end, out Vector2 dir)
    {
        Vector2 d = end - start,
            v = selfPos - start;
        // Dividing t by the squared length gives the share of the way from start to end. For (3,
        // 4) against (0, 0) to (10, 0), t is 30 of 100, the nearest point is (3, 0) and the
        // distance is 4.
        var t = Vector2.Dot(v, d);
        // Also catches a segment of no length, where t is 0, so the division further down does not
        // meet a zero.
        if (t <= 0)
        {
            dir = v;
            return Length(v.X, v.Y);
        }
        var squared = d.LengthSquared();
        if (t >= squared)
        {
            dir = selfPos - end;
            return Length(dir.X, dir.Y);
        }
        var share = (double)t / squared;
        double qx = start.X + share * d.X,
            qy = start.Y + share * d.Y;
        double ax = selfPos.X - qx,
            ay = selfPos.Y - qy;
        var distance = Length(ax, ay);
        // A point on the segment has no direction to give, and dividing by its zero distance would
        // yield NaN.
        dir = distance > 0 ? new Vector2((float)(ax / distance), (float)(ay / distance)) : Vector2.Zero;
        return distance;
    }

    /// <summary>
    /// Leaves out the root, so compare the result with a squared limit.
    /// </summary>
    public static float GetSqrDistance(Vector3 a, Vector3 b) => (a - b).LengthSquared();

    /// <summary>The line through two points as (A, B, C) of A x + B y + C = 0, with B = 1 unless it is upright.</summary>
    public static Vector3 GetRayABC(Vector2 start, Vector2 end)
    {
        if (start.X != end.X)
        {
            // Points (0, 1) and (2, 5) have slope 2 and give (-2, 1, -1), that is y = 2x + 1.
            var slope = (end.Y - start.Y) / (end.X - start.X);
            return new(-slope, 1, start.X * slope - start.Y);
        }
        // Upright lines become x - start.X = 0; two equal points define no line and give zeros.
        return start.Y != end.Y ? new(1, 0, -start.X) : Vector3.Zero;
    }

    public static Vector2 GetIntersection2D(Vector3 abc1, Vector3 abc2) =>
        GetIntersection2D(abc1.X, abc1.Y, abc1.Z, abc2.X, abc2.Y, abc2.Z);

    /// <summary>
    /// Expects lines in the form GetRayABC returns, with B = 1, or with A = 1 and B = 0 when
    /// upright. Parallel lines give the origin, so a caller who must tell them from lines that meet
    /// there has to compare the slopes first.
    /// </summary>
    public static Vector2 GetIntersection2D(float a1, float b1, float c1, float a2, float b2, float c2)
    {
        bool upright1 = b1 == 0,
            upright2 = b2 == 0;
        if (upright1 && upright2)
            return Vector2.Zero;
        if (upright1)
            return new(-c1, -(c2 - c1 * a2) / b2);
        if (upright2)
            return new(-c2, -(c1 - c2 * a1) / b1);
        if (a1 == a2)
            return Vector2.Zero;
        // Setting both lines' y equal leaves x alone. For (-2, 1, -1) and (1, 1, -4), x is 3 / 3 =
        // 1 and y is 3.
        var x = (c1 - c2) / (a2 - a1);
        return new(x, -x * a1 - c1);
    }

    public static Vector3 RotatePointByEulerX(Vector3 point, Vector3 center, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Pi / 180);
        var (y, z) = (point.Y - center.Y, point.Z - center.Z);
        // A positive angle turns +y toward +z. Snap removes the rounding left by the sine and
        // cosine, but it acts on the finished coordinates, so it also pulls in points that merely
        // lie near 0 or 1.
        return new(point.X, Snap(center.Y + y * cos - z * sin), Snap(center.Z + y * sin + z * cos));
    }

    public static Vector3 RotatePointByEulerY(Vector3 point, Vector3 center, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Pi / 180);
        var (x, z) = (point.X - center.X, point.Z - center.Z);
        // A positive angle turns +z toward +x.
        return new(Snap(center.X + x * cos + z * sin), point.Y, Snap(center.Z + z * cos - x * sin));
    }

    public static Vector3 RotatePointByEulerZ(Vector3 point, Vector3 center, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Pi / 180);
        var (x, y) = (point.X - center.X, point.Y - center.Y);
        // A positive angle turns +x toward +y: (1, 0, 0) by 90 degrees about the origin gives (0,
        // 1, 0), exactly so thanks to Snap.
        return new(Snap(center.X + x * cos - y * sin), Snap(center.Y + x * sin + y * cos), point.Z);
    }

    /// <summary>Rows are the matrix's rows, for column vectors.</summary>
    public static Matrix4x4 GetPositionMatrix(Vector3 p) => new(1, 0, 0, p.X, 0, 1, 0, p.Y, 0, 0, 1, p.Z, 0, 0, 0, 1);

    public static Matrix4x4 GetScaleMatrix(Vector3 s) => new(s.X, 0, 0, 0, 0, s.Y, 0, 0, 0, 0, s.Z, 0, 0, 0, 0, 1);

    /// <summary>For column vectors: the columns given are the matrix's columns.</summary>
    public static Matrix4x4 GetRotationMatrix(Vector3 rotation)
    {
        var (sx, cx) = MathF.SinCos(rotation.X * DegToRad);
        var (sy, cy) = MathF.SinCos(rotation.Y * DegToRad);
        var (sz, cz) = MathF.SinCos(rotation.Z * DegToRad);
        // This is the product X * Y * Z of the single-axis rotations, so a column vector is turned
        // about z first, then y, then x. Changing the order changes the result.
        Vector3 c0 = new(cy * cz, cx * sz + sx * sy * cz, sx * sz - cx * sy * cz),
            c1 = new(-cy * sz, cx * cz - sx * sy * sz, cx * sy * sz + sx * cz),
            c2 = new(sy, -sx * cy, cx * cy);
        // The constructor takes rows, so the three columns are interleaved here.
        return new(c0.X, c1.X, c2.X, 0, c0.Y, c1.Y, c2.Y, 0, c0.Z, c1.Z, c2.Z, 0, 0, 0, 0, 1);
    }

    public static Vector3 GetLookNormal(float pitch, float yaw)
    {
        double y = yaw * DegToRad - Pi,
            p = -pitch * DegToRad;
        // The half turn taken from the yaw and the minus before the cosine cancel out. Pitch and
        // yaw 0 look along +z, yaw 90 along +x, and a positive pitch looks down.
        return new((float)(Math.Sin(y) * -Math.Cos(p)), (float)Math.Sin(p), (float)(Math.Cos(y) * -Math.Cos(p)));
    }

    /// <summary>The heading, in degrees, from one point to another on the ground.</summary>
    public static float LookAt(Vector3 from, Vector3 to) =>
        (float)-(Math.Atan2(from.Z - to.Z, from.X - to.X) * 180 / Math.PI - 90);

    /// <summary>Count points up an arc of a height, then B itself.</summary>
    public static Vector3[] GenerateParabola(float height, Vector3 pointA, Vector3 pointB, int count)
    {
        var d = new Vector3(pointB.X - pointA.X, 0, pointB.Z - pointA.Z);
        var m = d.Length();
        var n = m > 0 ? d / m : Vector3.Zero;
        // The curve is y = A.Y + k1 s + k2 s², with s the ground distance from A. It is solved to
        // reach the given height halfway and B.Y at the end, so the height is a world y, not a
        // rise above A.
        var a = m / 2;
        var k1 =
            ((pointA.Y - pointB.Y) * (-a * a) - (pointA.Y - height) * (-m * m)) / ((-m) * (-a * a) - (-a) * (-m * m));
        // With both ends at y = 0, 10 apart, and height 5, k1 is 2 and k2 is -0.2: halfway gives
        // 10 - 5 = 5, and the end gives 20 - 20 = 0.
        var k2 = (pointA.Y - height + a * k1) / (-a * a);
        var points = new Vector3[count + 1];
        for (var i = 0; i < count; i++)
        {
            var s = m / count * i;
            points[i] = new(pointA.X + s * n.X, pointA.Y + k1 * s + k2 * s * s, pointA.Z + s * n.Z);
        }
        // B is copied rather than computed, so the path ends on it without rounding error.
        points[count] = pointB;
        return points;
    }

    /// <summary>The launch velocity that throws a body over a top and down onto a point, under the world's gravity.</summary>
    public static Vector3 GetParabolaForce(Vector3 start, Vector3 final, float maxHeightOffset, float rangeOffset)
    {
        // The signs below count on gravity being negative along y.
        var g = Space2D.Gravity.Y;
        var d = new Vector3(final.X - start.X, 0, final.Z - start.Z);
        var n = d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
        // The top is measured from the target but is not let below the start, since the body
        // cannot peak lower than where it is thrown.
        var top = MathF.Max(final.Y + maxHeightOffset, start.Y);
        var vy = Root((top - start.Y) * (-2 * g));
        var t1 = Root((top - start.Y) * -2 / g);
        var t2 = Root((top - final.Y) * -2 / g);
        // Horizontal speed is the distance over the time to rise and fall. With gravity -10, both
        // ends level, a top 5 above and 8 to cover, vy is 10, each half takes 1 second and the
        // speed is 4.
        var h = (d.Length() + rangeOffset) / (t1 + t2);
        return new(n.X * h, vy, n.Z * h);
    }

    public static Vector2[]? BezierVector2(Vector2[] poss, int precision)
    {
        if (poss.Length < 2)
            return null;
        var n = poss.Length;
        var binomials = Pascal(n - 1);
        var points = new Vector2[precision];
        for (var i = 0; i < precision; i++)
        {
            // With precision 4, t takes 0, 0.25, 0.5 and 0.75: the curve starts on the first
            // control point and stops short of the last.
            var t = (float)i / precision;
            var sum = Vector2.Zero;
            for (var j = 0; j < n; j++)
                sum += binomials[j] * MathF.Pow(1 - t, n - 1 - j) * MathF.Pow(t, j) * poss[j];
            points[i] = sum;
        }
        return points;
    }

    /// <summary>
    /// Works on two-dimensional points, whatever its name suggests.
    /// </summary>
    public static Vector2[]? BezierVector3(Vector2[] poss, int precision) => BezierVector2(poss, precision);

    /// <summary>Into [-180, 180).</summary>
    public static float WrapAngle(float angle)
    {
        // The remainder keeps the sign of the angle, so either end may need one more turn: 190
        // becomes -170, -190 becomes 170, and 180 becomes -180.
        var a = angle % 360;
        if (a >= 180)
            a -= 360;
        if (a < -180)
            a += 360;
        return a;
    }

    public static Vector3 WrapAngle(Vector3 angles) =>
        new(WrapAngle(angles.X), WrapAngle(angles.Y), WrapAngle(angles.Z));

    /// <summary>
    /// Adds a single turn, so the result lies in [0, 360) for angles from -360 up: -30 gives 330
    /// and 390 gives 30.
    /// </summary>
    public static float WrapAngle360(float angle) => (angle < 0 ? angle + 360 : angle) % 360;

    /// <summary>
    /// The angle is wrapped before it is clamped, so give limits within -180 to 180, the lower
    /// first: 350 between -30 and 30 gives -10.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(WrapAngle(angle), min, max);

    /// <summary>Turns an angle toward a target by at most a limit.</summary>
    public static float LimitAngle(float angle, float target, float limit)
    {
        // Wrapping the difference picks the shorter way round: from 350 toward 10 with limit 5 the
        // difference is 20, and the result is 355. The limit must not be negative, or Clamp
        // throws.
        var r = angle + Math.Clamp(WrapAngle(target - angle), -limit, limit);
        return r < 0 ? r + 360
            : r > 360 ? r - 360
            : r;
    }

    /// <summary>
    /// An unknown symbol leaves a unchanged. Division drops the fraction, and dividing by 0 gives 0
    /// instead of throwing.
    /// </summary>
    public static int Compute(int a, int b, string symbol) =>
        symbol switch
        {
            "-" => a - b,
            "=" => b,
            "*" => a * b,
            "/" => b == 0 ? 0 : a / b,
            "+" => a + b,
            _ => a,
        };

    public static float Compute(float a, float b, string symbol) => (float)Compute((double)a, b, symbol);

    /// <summary>
    /// Unlike the integer version, dividing by zero follows floating-point rules and gives an
    /// infinity or NaN.
    /// </summary>
    public static double Compute(double a, double b, string symbol) =>
        symbol switch
        {
            "-" => a - b,
            "=" => b,
            "*" => a * b,
            "/" => a / b,
            "+" => a + b,
            _ => a,
        };

    /// <summary>
    /// Equality is exact, with no tolerance for rounding, and an unknown symbol gives false.
    /// </summary>
    public static bool Compare(double a, double b, string symbol) =>
        symbol switch
        {
            "=" => a == b,
            ">=" => a >= b,
            "<=" => a <= b,
            "!=" => a != b,
            ">" => a > b,
            "<" => a < b,
            _ => false,
        };

    /// <summary>A remainder in [0, cycle); a cycle of 0 gives the value back.</summary>
    public static int CycleInt(int value, int cycle)
    {
        if (cycle == 0)
            return value;
        // For -1 in a cycle of 5 this gives 4. For -5 it gives 5 itself, which the last remainder
        // turns into 0.
        if (value < 0)
            value = cycle - (-value % cycle);
        return value % cycle;
    }

    /// <summary>
    /// Rounds toward minus infinity, where a plain cast would round toward zero: -1.5 gives -2.
    /// </summary>
    public static int Floor(double value) => (int)Math.Floor(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static long Floor_Double_Long(double value) => (long)Math.Floor(value);

    public static int Ceiling_Float_Int(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// With min above max it returns one of the two bounds, where Math.Clamp would throw.
    /// </summary>
    public static double Clamp_Double(double value, double min, double max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int BucketFloat(float a, float b)
    {
        var q = a / b;
        // For a positive width both branches round down, so buckets stay equally wide across zero:
        // with width 4, 7 falls in bucket 1 and -1 in bucket -1.
        return a > 0 ? (int)q : (int)MathF.Floor(q);
    }

    /// <summary>Floor division, for positive divisors.</summary>
    public static int BucketInt(int a, int b)
    {
        if (b == 0)
            return a >= 0 ? 0 : -1;
        // Integer division rounds toward zero, so negatives are shifted by one before and after:
        // by 4, -4 gives -1 and -5 gives -2.
        return a >= 0 ? a / b : -((-a - 1) / b) - 1;
    }

    /// <summary>
    /// Returns the floored quotient, not what is left over: 7.5 by 2 gives 3.
    /// </summary>
    public static int Remainder_Floor(float value, int r) => (int)MathF.Floor(value / r);

    /// <summary>
    /// The fraction goes first, then the rest is cut toward zero to a multiple of the rate: 17.9 at
    /// rate 5 gives 15.
    /// </summary>
    public static int ToInt(float value, int rate) => rate == 0 ? 0 : rate * ((int)value / rate);

    /// <summary>The bit length of values from 1 to 511; 0 for anything else.</summary>
    public static int GetBitSize(int value)
    {
        const int Widest = 9;
        if (value <= 0)
            return 0;
        for (var k = Widest; k >= 1; k--)
            if (value >> (k - 1) == 1)
                return k;
        return 0;
    }

    public static int GetBitCount(int value)
    {
        var count = 0;
        // Each step clears the lowest set bit: 12 becomes 8, then 0, which counts 2. Negative
        // values do not enter the loop and give 0.
        for (; value > 0; value &= value - 1)
            count++;
        return count;
    }

    /// <summary>
    /// Goes one v-th of the way from c to n: from 0 to 10 with v = 4 gives 2.5.
    /// </summary>
    public static float Lerp_Division(float c, float n, float v) => c + (n - c) / v;

    public static double Lerp_Division(double c, double n, double v) => c + (n - c) / v;

    public static double Lerp_Multiplication(double last, double next, double delta) => last + (next - last) * delta;

    public static Vector3 RandomEulerAngle() => new(Both(0, 360), Both(0, 360), Both(0, 360));

    public static Vector3 RandomPosition(float range) =>
        new(Both(-range, range), Both(-range, range), Both(-range, range));

    public static Vector3 RandomPosition(Vector3 size, Quaternion rotation)
    {
        // Size holds full edge lengths. The box is centred on the origin, so the caller adds its
        // position.
        var half = size / 2;
        float r1 = Both(-half.X, half.X),
            r2 = Both(-half.Y, half.Y),
            r3 = Both(-half.Z, half.Z);
        return rotation.Rotate(Vector3.UnitX) * r1
            + rotation.Rotate(Vector3.UnitY) * r2
            + rotation.Rotate(Vector3.UnitZ) * r3;
    }

    /// <summary>
    /// The rectangle's y axis becomes z on the ground.
    /// </summary>
    public static Vector3 RandomPositionXZ(Rect rect) =>
        new(Both(rect.X, rect.X + rect.Width), 0, Both(rect.Y, rect.Y + rect.Height));

    public static Vector3 RandomPositionInCircl(float radius, Quaternion rotation)
    {
        var inside = InsideUnitCircle();
        // This second random factor draws points toward the centre, so the disc is not filled
        // evenly.
        var reach = Both(0, radius);
        return rotation.Rotate(new Vector3(inside * reach, 0));
    }

    public static Vector3 RandomPositionInSphere(float radius) => Vector3.Zero.RandomPositionInSphere(radius);

    /// <summary>Colours as text and back.</summary>
    public static class Color
    {
        /// <summary>
        /// Writes red, green, blue, alpha without a leading #. Channels must lie in 0 to 1, or a
        /// pair may not stay two digits long.
        /// </summary>
        public static string ColorToHex(Paint c) =>
            string.Create(CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}");

        public static Paint HexToColor(string hex, bool withAlpha)
        {
            hex = hex.Replace("#", "", StringComparison.Ordinal);
            // Needs six digits, or eight with alpha; a shorter text throws. Without alpha the
            // colour is opaque, and any alpha digits are ignored.
            return new(Part(0), Part(2), Part(4), withAlpha ? Part(6) : 1);

            float Part(int at) =>
                int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        }

        public static Paint RandomColor(Random? random, float alpha)
        {
            // A seeded source of the caller's own makes the colours repeatable.
            var source = random ?? Rng.Source;
            return new(source.Next(256) / 255f, source.Next(256) / 255f, source.Next(256) / 255f, alpha);
        }

        static int Byte(float channel) => (int)MathF.Round(channel * 255);
    }

    static double Length(double x, double y) => Math.Sqrt(x * x + y * y);

    static float Snap(float value) =>
        MathF.Abs(value - 1) <= SnapReach ? 1
        : MathF.Abs(value) <= SnapReach ? 0
        : value;

    /// <summary>
    /// Counts a negative as zero, which keeps NaN out of the launch velocity when the top lies
    /// below the target.
    /// </summary>
    static float Root(float value) => value < 0 ? 0 : MathF.Sqrt(value);

    static float[] Pascal(int row)
    {
        var line = new float[row + 1];
        line[0] = 1;
        // Filling from right to left leaves line[j - 1] at the previous row's value until it has
        // been used; row 3 ends as 1, 3, 3, 1.
        for (var r = 1; r <= row; r++)
        for (var j = r; j > 0; j--)
            line[j] += line[j - 1];
        return line;
    }

    // Both ends included.
    static float Both(float min, float max) =>
        min + (max - min) * (float)(Rng.Source.Next(int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>
    /// The root makes up for outer rings having more area: a quarter of the points fall within
    /// radius 0.5, just as a quarter of the area does.
    /// </summary>
    static Vector2 InsideUnitCircle() => Rng.OnUnitCircle * MathF.Sqrt(Rng.Value);
}
