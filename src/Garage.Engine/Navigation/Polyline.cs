using System.Runtime.CompilerServices;

namespace Garage.Engine.Navigation;

/// <summary>A line through points, measured along its length.</summary>
public sealed class Polyline
{
    const float DegreesPerPoint = 9;

    readonly Vector3[] points;
    readonly float[] distances;

    public Polyline(IEnumerable<Vector3> points)
    {
        this.points = [.. points];
        ArgumentOutOfRangeException.ThrowIfZero(this.points.Length, nameof(points));
        distances = new float[this.points.Length];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
    }

    public IReadOnlyList<Vector3> Points => points;

    public float Length => distances[^1];

    /// <summary>A line through corners, each replaced by an arc of that radius, or as wide a one as its sides allow.</summary>
    public static Polyline Rounded(IReadOnlyList<Vector3> corners, float radius)
    {
        List<Vector3> points = [corners[0]];
        for (var i = 1; i < corners.Count - 1; i++)
        {
            Vector3 arriving = corners[i] - points[^1],
                leaving = corners[i + 1] - corners[i];
            var turn = Vectors.Angle(arriving, leaving);
            var room = MathF.Min(arriving.Length(), leaving.Length() / (i == corners.Count - 2 ? 1 : 2));
            var reach = MathF.Min(radius * MathF.Tan(turn / 2 * Scalar.DegToRad), room);
            if (turn is < 1 or > 179)
                points.Add(corners[i]);
            else
                points.AddRange(
                    Arc(
                        corners[i] - arriving.Normalized() * reach,
                        corners[i],
                        corners[i] + leaving.Normalized() * reach,
                        turn
                    )
                );
        }

        points.Add(corners[^1]);
        return new(points.Where((point, i) => i == 0 || Vector3.Distance(point, points[i - 1]) > 1e-3f));
    }

    /// <summary>Held at the ends for distances beyond them.</summary>
    public Vector3 PointAt(float distance) =>
        distance <= 0 || distance >= Length
            ? (distance <= 0 ? points[0] : points[^1])
            : PointAt(distance, Search(distances, distance));

    /// <summary>
    /// <see cref="PointAt(float)"/>, sought from <paramref name="segment"/>, the index of a point before it that an earlier
    /// pose found, as <see cref="PoseAt"/> seeks: the answer is that of a search from scratch.
    /// </summary>
    public Vector3 PointFrom(int segment, float distance) => WalkedTo(distance, ref segment);

    /// <summary>
    /// <see cref="PointAt(float)"/> and <see cref="DirectionAt"/> at once. The point just behind, the one behind the
    /// place by the reach, is sought from <paramref name="segment"/>, the index of a point before it that an earlier
    /// pose found; it comes back as the index of the point before this one's. What follows a place along a line seeks
    /// little, then, and the answers are those of a search from scratch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector3 Point, Vector3 Direction) PoseAt(float distance, float reach, ref int segment)
    {
        reach = Reach(distance, reach);
        var (from, behind) = (segment, distance - reach);
        var back = WalkedTo(behind, ref from);
        segment = from;
        var point = WalkedTo(distance, ref from);
        return (point, (WalkedTo(distance + reach, ref from) - back).Normalized());
    }

    // As PointAt, walking on from a point that lies before the distance, if it does, else by the search; left at the
    // point before the one found. A distance that falls on a point exactly is left to the search, as PointAt leaves it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector3 WalkedTo(float distance, ref int from)
    {
        if (distance <= 0 || distance >= Length)
            return distance <= 0 ? points[0] : points[^1];
        int found;
        if (from < 0 || from >= distances.Length || distances[from] >= distance)
            found = Search(distances, distance);
        else
        {
            var next = from + 1;
            while (distances[next] < distance)
                next++;
            found = distances[next] > distance ? ~next : Search(distances, distance);
        }
        from = (found >= 0 ? found : ~found) - 1;
        return PointAt(distance, found);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector3 PointAt(float distance, int found) =>
        found >= 0
            ? points[found]
            : Vector3.Lerp(
                points[~found - 1],
                points[~found],
                Scalar.InverseLerp(distances[~found - 1], distances[~found], distance)
            );

    /// <summary>
    /// As <see cref="Array.BinarySearch(Array, object)"/> answers: the index of the distance, or the complement of the
    /// first one beyond it. Every car asks this several times a frame, and a plain loop asks it at a fraction of the cost.
    /// </summary>
    static int Search(float[] sorted, float value)
    {
        var (low, high) = (0, sorted.Length - 1);
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var at = sorted[middle];
            if (at == value)
                return middle;
            if (at < value)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }

    /// <summary>The heading of something that rests on the line <paramref name="reach"/> behind and ahead of a place. At the ends it is the line's own.</summary>
    public Vector3 DirectionAt(float distance, float reach)
    {
        reach = Reach(distance, reach);
        return (PointAt(distance + reach) - PointAt(distance - reach)).Normalized();
    }

    float Reach(float distance, float reach) =>
        MathF.Max(0.05f, MathF.Min(reach, MathF.Min(distance, Length - distance)));

    // A rational quadratic curve with this weight on the corner is a true circular arc.
    static IEnumerable<Vector3> Arc(Vector3 from, Vector3 corner, Vector3 to, float turn)
    {
        var steps = (int)MathF.Ceiling(turn / DegreesPerPoint);
        var weight = MathF.Cos(turn / 2 * Scalar.DegToRad);
        for (var step = 0; step <= steps; step++)
        {
            var t = (float)step / steps;
            float a = (1 - t) * (1 - t),
                b = 2 * t * (1 - t) * weight,
                c = t * t;
            yield return (from * a + corner * b + to * c) / (a + b + c);
        }
    }
}
