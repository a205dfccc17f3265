namespace Garage.Engine.Rendering;

/// <summary>Solids turned about the y axis. Without a given number of sides, larger ones get more (6 to 16).</summary>
public static class RoundShapes
{
    /// <summary>Profile edges that meet at a smaller cosine than this keep a crease between them.</summary>
    const float SmoothCosine = 0.68f;
    const float PoleCosine = 0.85f;

    /// <summary>4 triangles a side, or 8 with a bevel.</summary>
    public static Shape Cylinder(
        this MeshBuilder m,
        float radius,
        float height,
        Color color,
        int sides = 0,
        float bevel = 0
    )
    {
        var inner = radius - bevel;
        return m.Lathe(
            [(0, 0), (inner, 0), (radius, bevel), (radius, height - bevel), (inner, height), (0, height)],
            color,
            sides
        );
    }

    /// <summary>Pointed, or cut off where its radius is <paramref name="top"/>.</summary>
    public static Shape Cone(
        this MeshBuilder m,
        float radius,
        float height,
        Color color,
        float top = 0,
        int sides = 0
    ) => m.Lathe([(0, 0), (radius, 0), (top, height), (0, height)], color, sides);

    /// <summary>Centred on the origin: 24 triangles with 6 sides, 48 with 8, 120 with 12.</summary>
    public static Shape Sphere(this MeshBuilder m, float radius, Color color, int sides = 0)
    {
        sides = SidesFor(radius, sides);
        return Revolve(m, Outlines.Arc(radius, -90, 90, Math.Max(2, sides / 2)), color, sides, smoothCosine: -1);
    }

    /// <summary>The upper half of a sphere, open below.</summary>
    public static Shape Dome(this MeshBuilder m, float radius, Color color, int sides = 0)
    {
        sides = SidesFor(radius, sides);
        return Revolve(m, Outlines.Arc(radius, 0, 90, Math.Max(2, sides / 4)), color, sides, smoothCosine: -1);
    }

    /// <summary>A cylinder with round ends, <paramref name="height"/> tall in all.</summary>
    public static Shape Capsule(this MeshBuilder m, float radius, float height, Color color, int sides = 0) =>
        m.Lathe(
            [.. Outlines.Arc(radius, -90, 0, 2, y: radius), .. Outlines.Arc(radius, 0, 90, 2, y: height - radius)],
            color,
            sides
        );

    /// <summary>A ring lying flat, centred on the origin; <paramref name="tube"/> is the radius of its section.</summary>
    public static Shape Torus(
        this MeshBuilder m,
        float radius,
        float tube,
        Color color,
        int sides = 0,
        int tubeSides = 5
    ) => Revolve(m, Outlines.Arc(tube, -180, 180, tubeSides, x: radius), color, sides, smoothCosine: -1);

    /// <summary>A flat circle facing up, or a ring when it has a <paramref name="hole"/>.</summary>
    public static Shape Disc(this MeshBuilder m, float radius, Color color, float hole = 0, int sides = 0) =>
        m.Lathe([(radius, 0), (hole, 0)], color, sides);

    /// <summary>Turns a profile, given from the bottom upwards along the outside, about the y axis.</summary>
    public static Shape Lathe(
        this MeshBuilder m,
        ReadOnlySpan<(float Radius, float Y)> profile,
        Color color,
        int sides = 0
    ) => Revolve(m, profile, color, sides, SmoothCosine);

    internal static int SidesFor(float radius, int wanted) =>
        wanted > 0
            ? Math.Max(3, wanted)
            : radius switch
            {
                < 0.25f => 6,
                < 0.55f => 8,
                < 1.1f => 10,
                < 2.2f => 12,
                _ => 16,
            };

    static Shape Revolve(
        MeshBuilder m,
        ReadOnlySpan<(float, float)> profile,
        Color color,
        int sides,
        float smoothCosine
    )
    {
        var start = m.Here;
        var points = Outlines.Distinct(profile);
        if (points.Count < 2)
            return m.Since(start);
        sides = SidesFor(points.Max(point => point.X), sides);

        var lower = Circle(points[0], Outward(0));
        for (var i = 1; i < points.Count; i++)
        {
            var before = Outward(i - 1);
            var after = i + 1 < points.Count ? Outward(i) : before;
            var smooth = Vector2.Dot(before, after) > smoothCosine;
            var upper = Circle(points[i], smooth ? Blend(before, after) : before);
            for (var side = 0; side < sides; side++)
                m.Quad(On(lower, side), On(lower, side + 1), On(upper, side + 1), On(upper, side));
            lower = smooth ? upper : Circle(points[i], after);
        }
        return m.Since(start);

        Vector2 Outward(int edge) => Outlines.RightOf(points[edge + 1] - points[edge]);

        int On((int First, int Count) circle, int side) => circle.First + side % circle.Count;

        (int First, int Count) Circle(Vector2 point, Vector2 normal)
        {
            // The middle of a lid or a ball is one vertex. The tip of a cone needs one for each side's normal.
            if (point.X == 0 && Math.Abs(normal.Y) > PoleCosine * normal.Length())
                return (m.Point(new Vector3(0, point.Y, 0), new Vector3(0, normal.Y, 0), color), 1);

            var first = m.Vertices.Count;
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
                var around = new Vector3(sin, 1, cos);
                m.Point(
                    around * new Vector3(point.X, point.Y, point.X),
                    around * new Vector3(normal.X, normal.Y, normal.X),
                    color
                );
            }
            return (first, sides);
        }
    }

    // A level face stays level up to its rim, or a bevelled lid would shade like a dome.
    static Vector2 Blend(Vector2 before, Vector2 after) =>
        before.X == 0 ? before
        : after.X == 0 ? after
        : before + after;
}
