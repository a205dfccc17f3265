namespace Garage.Engine.Rendering;

/// <summary>
/// The mesh kit. Each call adds a solid standing on the origin (spheres and tori are centred on it) and returns a
/// <see cref="Shape"/> to place, finish and copy it. The solids are in <see cref="BoxShapes"/>,
/// <see cref="RoundShapes"/>, <see cref="OutlineShapes"/> and <see cref="PathShapes"/>.
/// </summary>
/// <example><code>
/// var cart = Mesh.Build(m =>
/// {
///     m.Box(2.4f, 1, 5, white).At(0, 0.5f, 0).Painted();
///     m.Block(2.1f, 0.9f, 2.6f, blue).Taper(0.85f, 0.6f).At(0, 1.5f, -0.3f).Glass();
///     m.Cylinder(0.6f, 0.5f, black, bevel: 0.15f).AlongX().At(1.1f, 0.6f, 1.6f).MirrorX().MirrorZ();
/// });
/// </code></example>
public sealed class MeshBuilder
{
    internal List<Vertex> Vertices { get; } = [];
    internal List<int> Indices { get; } = [];

    /// <summary>Everything added so far, as one shape.</summary>
    public Shape All => Since(default);

    internal Mark Here => new(Vertices.Count, Indices.Count);

    public Mesh Build() => new([.. Vertices], Indices);

    /// <summary>Treats all that <paramref name="model"/> adds as one shape.</summary>
    public Shape Group(Action<MeshBuilder> model)
    {
        var start = Here;
        model(this);
        return Since(start);
    }

    /// <summary>Merges a copy of a finished mesh in.</summary>
    public Shape Add(Mesh mesh)
    {
        var start = Here;
        Vertices.AddRange(mesh.Vertices);
        foreach (var index in mesh.Indices)
            Indices.Add(start.Vertex + index);
        return Since(start);
    }

    /// <summary>A flat, convex face whose corners run clockwise seen from its front.</summary>
    public Shape Face(ReadOnlySpan<Vector3> corners, Color color)
    {
        var start = Here;
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        foreach (var corner in corners)
            Point(corner, normal, color);
        for (var i = 2; i < corners.Length; i++)
            Triangle(start.Vertex, start.Vertex + i - 1, start.Vertex + i);
        return Since(start);
    }

    internal Shape Since(Mark start) => new(this, start, Here, Vector3.Zero);

    internal int Point(Vector3 position, Vector3 normal, Color color)
    {
        Vertices.Add(new Vertex(position, Unit(normal), (Color32)color));
        return Vertices.Count - 1;
    }

    /// <summary>Faces the way its corners' normals do; a triangle without area is left out.</summary>
    internal void Triangle(int a, int b, int c)
    {
        const float noArea = 1e-14f;
        var (first, second, third) = (Vertices[a], Vertices[b], Vertices[c]);
        var facing = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (facing.LengthSquared() < noArea)
            return;
        if (Vector3.Dot(facing, first.Normal + second.Normal + third.Normal) < 0)
            (b, c) = (c, b);
        Indices.AddRange(a, b, c);
    }

    internal void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins two closed loops of vertices, each given by its first index.</summary>
    internal void Band(int lower, int upper, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            Quad(lower + i, lower + next, upper + next, upper + i);
        }
    }

    internal static Vector3 Unit(Vector3 direction) =>
        direction.LengthSquared() > 1e-30f ? Vector3.Normalize(direction) : Vector3.UnitY;

    internal readonly record struct Mark(int Vertex, int Index);
}
