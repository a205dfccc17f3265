namespace Garage.Engine.Rendering;

/// <summary>Solids made from a closed outline, which may be concave and run either way round.</summary>
public static class OutlineShapes
{
    /// <summary>Sides that meet at a smaller cosine than this keep a crease between them.</summary>
    const float SmoothCosine = 0.82f;

    /// <summary>A flat shape on the ground, facing up.</summary>
    public static Shape Polygon(this MeshBuilder m, ReadOnlySpan<(float X, float Z)> outline, Color color)
    {
        var start = m.Here;
        Cap(m, Outlines.Loop(outline), 0, Vector3.UnitY, color);
        return m.Since(start);
    }

    /// <summary>Raises a ground plan; it has no underside, and the bevel is on its top edge.</summary>
    public static Shape Extrude(
        this MeshBuilder m,
        ReadOnlySpan<(float X, float Z)> plan,
        float height,
        Color color,
        float bevel = 0
    ) => Prism(m, Outlines.Loop(plan), height, color, bevel, underside: false);

    /// <summary>Gives a side view, such as a car's, a width along x, centred.</summary>
    public static Shape Profile(
        this MeshBuilder m,
        ReadOnlySpan<(float Z, float Y)> side,
        float width,
        Color color,
        float bevel = 0
    ) => m.Cutout(side, width, color, bevel).Turn(y: -90);

    /// <summary>Gives a front view, such as a sign's, a depth along z, centred.</summary>
    public static Shape Cutout(
        this MeshBuilder m,
        ReadOnlySpan<(float X, float Y)> front,
        float depth,
        Color color,
        float bevel = 0
    )
    {
        var start = m.Here;
        Prism(m, Outlines.Loop(front), depth, color, bevel, underside: true).Turn(x: -90).At(0, 0, depth / 2);
        return m.Since(start);
    }

    static Shape Prism(MeshBuilder m, List<Vector2> loop, float height, Color color, float bevel, bool underside)
    {
        var start = m.Here;
        if (loop.Count < 3)
            return m.Since(start);
        bevel = Math.Min(bevel, underside ? height / 2 : height);

        var inset = new List<Vector2>();
        var rim = new List<(int Corner, Vector2 Normal)>();
        for (var i = 0; i < loop.Count; i++)
        {
            var before = Outlines.RightOf(loop[i] - loop[(i + loop.Count - 1) % loop.Count]);
            var after = Outlines.RightOf(loop[(i + 1) % loop.Count] - loop[i]);
            inset.Add(loop[i] - Outlines.Mitre(before, after) * bevel);
            rim.AddRange(Vector2.Dot(before, after) > SmoothCosine ? [(i, before + after)] : [(i, before), (i, after)]);
        }

        var (lower, upper) = (Rim(underside ? bevel : 0), Rim(height - bevel));
        m.Band(lower, upper, rim.Count);
        Close(upper, Cap(m, inset, height, Vector3.UnitY, color));
        if (underside)
            Close(lower, Cap(m, inset, 0, -Vector3.UnitY, color));
        return m.Since(start);

        int Rim(float y)
        {
            var first = m.Vertices.Count;
            foreach (var (corner, normal) in rim)
                m.Point(new Vector3(loop[corner].X, y, loop[corner].Y), new Vector3(normal.X, 0, normal.Y), color);
            return first;
        }

        void Close(int edge, int cap)
        {
            for (var i = 0; i < rim.Count; i++)
            {
                var next = (i + 1) % rim.Count;
                m.Quad(edge + i, edge + next, cap + rim[next].Corner, cap + rim[i].Corner);
            }
        }
    }

    static int Cap(MeshBuilder m, List<Vector2> loop, float y, Vector3 normal, Color color)
    {
        var first = m.Vertices.Count;
        foreach (var point in loop)
            m.Point(new Vector3(point.X, y, point.Y), normal, color);
        foreach (var (a, b, c) in Outlines.Triangulate(loop))
            m.Triangle(first + a, first + b, first + c);
        return first;
    }
}
