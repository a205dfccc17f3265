namespace Garage.Engine.Rendering;

/// <summary>
/// Boxes and their kin, sized in x, y and z. Without a given bevel they get one that suits their size, and slim ones,
/// on which it could not be seen, get none.
/// </summary>
public static class BoxShapes
{
    const float BevelShare = 0.2f;
    const float WidestBevel = 0.25f;
    const float SlimmestBevel = 0.06f;

    /// <summary>Bevelled all round: 44 triangles, or 12 without a bevel.</summary>
    public static Shape Box(this MeshBuilder m, float x, float y, float z, Color color, float? bevel = null) =>
        Cuboid(m, new Vector3(x, y, z), color, bevel, underside: true);

    /// <summary>A box that stands on something, so has no underside: 30 triangles, or 10 without a bevel.</summary>
    public static Shape Block(this MeshBuilder m, float x, float y, float z, Color color, float? bevel = null) =>
        Cuboid(m, new Vector3(x, y, z), color, bevel, underside: false);

    /// <summary>A flat rectangle facing up: 2 triangles. Keep it 0.02 above what it lies on.</summary>
    public static Shape Tile(this MeshBuilder m, float x, float z, Color color) =>
        m.Face([new(-x / 2, 0, -z / 2), new(-x / 2, 0, z / 2), new(x / 2, 0, z / 2), new(x / 2, 0, -z / 2)], color);

    /// <summary>An upright rectangle facing -z, such as a window: 2 triangles.</summary>
    public static Shape Panel(this MeshBuilder m, float x, float y, Color color) =>
        m.Face([new(-x / 2, 0, 0), new(-x / 2, y, 0), new(x / 2, y, 0), new(x / 2, 0, 0)], color);

    /// <summary>A ramp that rises towards +z: 8 triangles.</summary>
    public static Shape Wedge(this MeshBuilder m, float x, float y, float z, Color color) =>
        m.Profile([(-z / 2, 0), (z / 2, 0), (z / 2, y)], x, color);

    /// <summary>A gabled roof whose ridge runs along x: 8 triangles without a bevel.</summary>
    public static Shape Roof(this MeshBuilder m, float x, float y, float z, Color color, float bevel = 0) =>
        m.Profile([(-z / 2, 0), (z / 2, 0), (0, y)], x, color, bevel);

    // The bevels have no vertices of their own: they join the faces, and so shade as if they were round.
    static Shape Cuboid(MeshBuilder m, Vector3 size, Color color, float? wantedBevel, bool underside)
    {
        var start = m.Here;
        var half = size / 2;
        var bevel = BevelFor(size, wantedBevel);
        Span<int> points = stackalloc int[8 * 3];
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var onGround = !underside && sign.Y < 0;
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, sign[axis]);
                var position = sign * (half - new Vector3(bevel)) + normal * bevel;
                position.Y = onGround ? 0 : position.Y + half.Y;
                points[corner * 3 + axis] = onGround && axis == 1 ? -1 : m.Point(position, normal, color);
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            var here = corner * 3;
            Join(m, [points[here], points[here + 1], points[here + 2]]);
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                var along = (corner | 1 << axis) * 3;
                if (along != here)
                    Join(m, [points[here + u], points[here + v], points[along + v], points[along + u]]);
                var (stepU, stepV) = (3 << u, 3 << v);
                var face = here + axis;
                if ((corner & ~(1 << axis)) == 0)
                    Join(m, [points[face], points[face + stepU], points[face + stepU + stepV], points[face + stepV]]);
            }
        }
        return m.Since(start);
    }

    static float BevelFor(Vector3 size, float? wanted)
    {
        var slimmest = Math.Min(size.X, Math.Min(size.Y, size.Z));
        if (wanted is { } bevel)
            return Math.Min(bevel, slimmest / 2);
        var suited = Math.Min(slimmest * BevelShare, WidestBevel);
        return suited < SlimmestBevel ? 0 : suited;
    }

    static void Join(MeshBuilder m, ReadOnlySpan<int> points)
    {
        if (points.Contains(-1))
            return;
        for (var i = 2; i < points.Length; i++)
            m.Triangle(points[0], points[i - 1], points[i]);
    }
}
