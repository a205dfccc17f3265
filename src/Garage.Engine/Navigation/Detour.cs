namespace Garage.Engine.Navigation;

/// <summary>The shortest way from one point to another round a footprint that stands between them, by its corners.</summary>
public static class Detour
{
    /// <summary>The most points that <see cref="Round"/> writes.</summary>
    public const int Most = 3;

    /// <summary>
    /// Writes the points to pass by on the way, and says how many: none when the straight way is clear, or when no way
    /// round is. They are one or two corners of the footprint, <paramref name="clearance"/> out from it, and first, from
    /// nearer than that, a step straight out from it. No leg comes nearer the footprint than <paramref name="near"/>.
    /// </summary>
    public static int Round(
        in Footprint around,
        float near,
        float clearance,
        Vector2 from,
        Vector2 to,
        Span<Vector2> via
    )
    {
        // A hair inside, so that a walker that stands as near as it may still sets off.
        var inner = around.Half + new Vector2(near * 0.9f);
        var (a, b) = (Local(around, from), Local(around, to));
        if (!Crosses(a, b, inner))
            return 0;
        var outer = around.Half + new Vector2(clearance);
        var start = StepOut(a, around.Half, outer);
        var stepped = start != a ? 1 : 0;
        a = start;
        Span<Vector2> corners =
        [
            new(outer.X, outer.Y),
            new(-outer.X, outer.Y),
            new(-outer.X, -outer.Y),
            new(outer.X, -outer.Y),
        ];
        var (best, first, second) = (float.PositiveInfinity, -1, -1);
        for (var i = 0; i < corners.Length; i++)
        {
            if (Crosses(a, corners[i], inner))
                continue;
            if (!Crosses(corners[i], b, inner))
                Keep(Vector2.Distance(a, corners[i]) + Vector2.Distance(corners[i], b), i, -1);
            foreach (var j in (ReadOnlySpan<int>)[(i + 1) % 4, (i + 3) % 4])
                if (!Crosses(corners[j], b, inner))
                    Keep(
                        Vector2.Distance(a, corners[i])
                            + Vector2.Distance(corners[i], corners[j])
                            + Vector2.Distance(corners[j], b),
                        i,
                        j
                    );
        }
        if (first < 0)
            return 0;
        via[0] = World(around, start);
        via[stepped] = World(around, corners[first]);
        if (second < 0)
            return stepped + 1;
        via[stepped + 1] = World(around, corners[second]);
        return stepped + 2;

        void Keep(float length, int i, int j)
        {
            if (length < best)
                (best, first, second) = (length, i, j);
        }
    }

    // Out through the nearest side, as far as the corners stand.
    static Vector2 StepOut(Vector2 point, Vector2 half, Vector2 outer)
    {
        var (outX, outY) = (MathF.Abs(point.X) - half.X, MathF.Abs(point.Y) - half.Y);
        if (outX >= outY && MathF.Abs(point.X) < outer.X)
            return point with { X = MathF.CopySign(outer.X, point.X) };
        if (outY > outX && MathF.Abs(point.Y) < outer.Y)
            return point with { Y = MathF.CopySign(outer.Y, point.Y) };
        return point;
    }

    static Vector2 Across(in Footprint footprint) => new(footprint.Along.Y, -footprint.Along.X);

    static Vector2 Local(in Footprint footprint, Vector2 point)
    {
        var offset = point - footprint.Center;
        return new(Vector2.Dot(offset, Across(footprint)), Vector2.Dot(offset, footprint.Along));
    }

    static Vector2 World(in Footprint footprint, Vector2 local) =>
        footprint.Center + Across(footprint) * local.X + footprint.Along * local.Y;

    // Whether the line from a to b passes through the upright box of that half size round the origin.
    static bool Crosses(Vector2 a, Vector2 b, Vector2 half)
    {
        var (enter, leave) = (0f, 1f);
        var step = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, move, reach) = axis == 0 ? (a.X, step.X, half.X) : (a.Y, step.Y, half.Y);
            if (MathF.Abs(move) < 1e-6f)
            {
                if (MathF.Abs(start) >= reach)
                    return false;
                continue;
            }
            var (t1, t2) = ((-reach - start) / move, (reach - start) / move);
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            (enter, leave) = (MathF.Max(enter, t1), MathF.Min(leave, t2));
            if (enter >= leave)
                return false;
        }
        return true;
    }
}
