namespace Garage.Engine.Rendering;

/// <summary>Shapes that follow points in space.</summary>
public static class PathShapes
{
    /// <summary>A cylinder from one point to another.</summary>
    public static Shape Rod(this MeshBuilder m, Vector3 from, Vector3 to, float radius, Color color, int sides = 0) =>
        m.Cylinder(radius, Vector3.Distance(from, to), color, sides).Turn(Pointing(to - from)).At(from);

    /// <summary>A square bar from one point to another: 12 triangles.</summary>
    public static Shape Beam(this MeshBuilder m, Vector3 from, Vector3 to, float thickness, Color color) =>
        m.Box(thickness, Vector3.Distance(from, to), thickness, color, bevel: 0).Turn(Pointing(to - from)).At(from);

    /// <summary>A hose or pipe through the points, with open ends.</summary>
    public static Shape Tube(this MeshBuilder m, ReadOnlySpan<Vector3> path, float radius, Color color, int sides = 5)
    {
        var start = m.Here;
        var across = Vector3.Transform(Vector3.UnitX, Pointing(path[1] - path[0]));
        for (var i = 0; i < path.Length; i++)
        {
            var along = MeshBuilder.Unit(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            across = MeshBuilder.Unit(across - along * Vector3.Dot(across, along));
            var first = m.Vertices.Count;
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var normal = across * cos + Vector3.Cross(along, across) * sin;
                m.Point(path[i] + normal * radius, normal, color);
            }
            if (i > 0)
                m.Band(first - sides, first, sides);
        }
        return m.Since(start);
    }

    /// <summary>
    /// A flat strip facing up, such as a road or its markings, shifted to the right of the path by
    /// <paramref name="offset"/>. With a <paramref name="height"/> it is a kerb or a wall.
    /// </summary>
    public static Shape Ribbon(
        this MeshBuilder m,
        ReadOnlySpan<Vector3> path,
        float width,
        Color color,
        float offset = 0,
        float height = 0,
        bool closed = false
    )
    {
        var start = m.Here;
        var points = new List<Vector3>([.. path]);
        for (var i = points.Count - 1; i > 0; i--)
            if (Ground(points[i] - points[i - 1]).LengthSquared() < 1e-8f)
                points.RemoveAt(i);
        if (closed && points.Count > 1 && Ground(points[0] - points[^1]).LengthSquared() < 1e-8f)
            points.RemoveAt(points.Count - 1);
        if (points.Count < 2)
            return m.Since(start);

        var edges = closed ? points.Count : points.Count - 1;
        var up = new Vector3(0, height, 0);
        var (left, right) = (offset - width / 2, offset + width / 2);
        for (var i = 0; i < edges; i++)
        {
            Vector3 a = Beside(i, left),
                b = Beside(i + 1, left),
                c = Beside(i + 1, right),
                d = Beside(i, right);
            var top = m.Vertices.Count;
            foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
                m.Point(corner + up, Vector3.UnitY, color);
            m.Quad(top, top + 1, top + 2, top + 3);
            if (height <= 0)
                continue;
            Wall(b, a);
            Wall(d, c);
            if (!closed && i == 0)
                Wall(a, d);
            if (!closed && i == edges - 1)
                Wall(c, b);
        }
        return m.Since(start);

        void Wall(Vector3 from, Vector3 to) => m.Face([from, from + up, to + up, to], color);

        Vector2 RightOfEdge(int i)
        {
            i = closed ? (i + edges) % edges : Math.Clamp(i, 0, edges - 1);
            return Outlines.RightOf(Ground(points[(i + 1) % points.Count] - points[i]));
        }

        Vector3 Beside(int i, float distance)
        {
            var mitre = Outlines.Mitre(RightOfEdge(i - 1), RightOfEdge(i)) * distance;
            return points[i % points.Count] + new Vector3(mitre.X, 0, mitre.Y);
        }
    }

    static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    /// <summary>The turn that takes the y axis to a direction and leaves the x axis level.</summary>
    static Quaternion Pointing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(Ground(direction).Length(), direction.Y),
            0
        );
}
