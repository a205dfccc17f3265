/*
 * Makes outlines as plain arrays of points, and readies outlines for OutlineShapes to build solids
 * from. Loop drops coinciding points and sets the winding, and OutlineShapes calls it first
 * because RightOf needs edges with length and Triangulate an anticlockwise order. Triangulate
 * answers with indices into its loop, which Cap adds to the index of its first vertex.
 */
namespace Garage.Engine.Rendering;

/// <summary>Ready-made outlines for extrusions and lathes.</summary>
public static class Outlines
{
    /// <summary>Points on a circle about (x, y), between two angles in degrees counted anticlockwise from +x.</summary>
    public static (float X, float Y)[] Arc(float radius, float from, float to, int segments, float x = 0, float y = 0)
    {
        // Both ends are included, so a full turn repeats its first point at the end.
        var points = new (float, float)[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)i / segments) / 180);
            points[i] = (x + cos * radius, y + sin * radius);
        }
        return points;
    }

    public static (float X, float Y)[] RoundedRect(float width, float height, float radius, int segments = 3)
    {
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        return
        [
            .. Arc(radius, 0, 90, segments, x, y),
            .. Arc(radius, 90, 180, segments, -x, y),
            .. Arc(radius, 180, 270, segments, -x, -y),
            .. Arc(radius, 270, 360, segments, x, -y),
        ];
    }

    /// <summary>
    /// The arc starts at 90 degrees, so even points are tips and the first points along +y. Five
    /// tips take 10 steps of 36 degrees; the 11th point repeats the first and is skipped.
    /// </summary>
    public static (float X, float Y)[] Star(float outer, float inner, int tips = 5) =>
        [
            .. Arc(1, 90, 450, tips * 2)
                .SkipLast(1)
                .Select(
                    (point, i) => i % 2 == 0 ? (point.X * outer, point.Y * outer) : (point.X * inner, point.Y * inner)
                ),
        ];

    /// <summary>The points without immediate repeats.</summary>
    internal static List<Vector2> Distinct(ReadOnlySpan<(float X, float Y)> outline)
    {
        var points = new List<Vector2>(outline.Length);
        foreach (var (x, y) in outline)
            if (points.Count == 0 || !Coincide(points[^1], new Vector2(x, y)))
                points.Add(new Vector2(x, y));
        return points;
    }

    /// <summary>The corners of a closed outline, anticlockwise.</summary>
    internal static List<Vector2> Loop(ReadOnlySpan<(float X, float Y)> outline)
    {
        var points = Distinct(outline);
        if (points.Count > 1 && Coincide(points[0], points[^1]))
            points.RemoveAt(points.Count - 1);
        // The sum is twice the signed area, negative when clockwise: (0,0), (0,1), (1,1), (1,0)
        // gives -2 and is reversed.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }

    /// <summary>
    /// Points out of an anticlockwise loop: an edge along (1, 0) gives (0, -1). A direction of no
    /// length would give NaN.
    /// </summary>
    internal static Vector2 RightOf(Vector2 direction) => Vector2.Normalize(new Vector2(direction.Y, -direction.X));

    /// <summary>The offset at a corner that moves both its edges, given by their normals, by one unit.</summary>
    internal static Vector2 Mitre(Vector2 before, Vector2 after) =>
        (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.25f);

    /// <summary>Cuts an anticlockwise loop, which may be concave, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> loop)
    {
        var left = Enumerable.Range(0, loop.Count).ToList();
        while (left.Count >= 3)
        {
            // If no corner passes, this gives 0 and that corner is cut regardless, so n corners
            // always end as n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            return IsLeftOf(a, b, c)
                && !left.Exists(p =>
                    p != a && p != b && p != c && IsLeftOf(a, b, p) && IsLeftOf(b, c, p) && IsLeftOf(c, a, p)
                );
        }

        // Zero counts as left, so a corner on a straight line can be an ear; MeshBuilder.Triangle
        // leaves out its empty triangle.
        bool IsLeftOf(int from, int to, int point) => Cross(loop[to] - loop[from], loop[point] - loop[from]) >= 0;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The distance is squared, so points closer than 0.00001 coincide.
    /// </summary>
    static bool Coincide(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
