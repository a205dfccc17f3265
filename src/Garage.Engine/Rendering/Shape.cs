using System.Runtime.InteropServices;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>
/// A solid just added to a <see cref="MeshBuilder"/>. Turning and scaling work about the shape's own origin, before or
/// after <see cref="At(float, float, float)"/>; mirrors and rings work about the model's origin, and return the shape
/// together with its copies.
/// </summary>
public readonly struct Shape
{
    const byte Full = byte.MaxValue;

    readonly MeshBuilder builder;
    readonly MeshBuilder.Mark start;
    readonly MeshBuilder.Mark end;
    readonly Vector3 origin;

    internal Shape(MeshBuilder builder, MeshBuilder.Mark start, MeshBuilder.Mark end, Vector3 origin) =>
        (this.builder, this.start, this.end, this.origin) = (builder, start, end, origin);

    Span<Vertex> Vertices => CollectionsMarshal.AsSpan(builder.Vertices)[start.Vertex..end.Vertex];
    Span<int> Indices => CollectionsMarshal.AsSpan(builder.Indices)[start.Index..end.Index];

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    /// <summary>Euler angles in degrees.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Rotations.Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.Transform(Shift(-origin), rotation) * Shift(origin));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z, origin));

    /// <summary>Puts the shape's middle, instead of its foot, on its origin.</summary>
    public Shape Centered()
    {
        Transform(Shift(origin - Measure().Center));
        return this;
    }

    /// <summary>Lays a standing shape down, centred, with its top towards +x: a wheel.</summary>
    public Shape AlongX() => Centered().Turn(z: -90);

    /// <summary>Lays a standing shape down, centred, with its top towards +z: a headlamp.</summary>
    public Shape AlongZ() => Centered().Turn(x: 90);

    /// <summary>Narrows the shape towards its top, where it keeps these shares of its width and depth.</summary>
    public Shape Taper(float x, float z)
    {
        var extent = Measure();
        var axis = extent.Center with { Y = 0 };
        return Warp(p => axis + (p - axis) * Vector3.Lerp(Vector3.One, new Vector3(x, 1, z), Rise(extent, p)));
    }

    /// <summary>Slides the shape's top sideways by these distances while its foot stays.</summary>
    public Shape Lean(float x = 0, float z = 0)
    {
        var extent = Measure();
        return Warp(p => p + new Vector3(x, 0, z) * Rise(extent, p));
    }

    /// <summary>Moves every point through a smooth function; the shading follows.</summary>
    public Shape Warp(Func<Vector3, Vector3> move)
    {
        const float step = 0.01f;
        foreach (ref var vertex in Vertices)
        {
            var moved = move(vertex.Position);
            var x = move(vertex.Position + step * Vector3.UnitX) - moved;
            var y = move(vertex.Position + step * Vector3.UnitY) - moved;
            var z = move(vertex.Position + step * Vector3.UnitZ) - moved;
            vertex.Normal = CarryNormal(vertex.Normal, x, y, z);
            vertex.Position = moved;
        }
        return this;
    }

    public Shape Transform(in Matrix4x4 m)
    {
        Vector3 x = new(m.M11, m.M12, m.M13),
            y = new(m.M21, m.M22, m.M23),
            z = new(m.M31, m.M32, m.M33);
        var mirrors = m.GetDeterminant() < 0;
        foreach (ref var vertex in Vertices)
        {
            vertex.Position = Vector3.Transform(vertex.Position, m);
            vertex.Normal = CarryNormal(mirrors ? -vertex.Normal : vertex.Normal, x, y, z);
        }
        if (mirrors)
            Indices.Reverse();
        return new Shape(builder, start, end, Vector3.Transform(origin, m));
    }

    public Shape MirrorX() => Copy(Matrix4x4.CreateScale(-1, 1, 1), 2);

    public Shape MirrorZ() => Copy(Matrix4x4.CreateScale(1, 1, -1), 2);

    /// <summary>Makes a row of <paramref name="count"/> in all, each a step further.</summary>
    public Shape Repeat(int count, float x = 0, float y = 0, float z = 0) => Copy(Shift(new Vector3(x, y, z)), count);

    /// <summary>Makes a circle of <paramref name="count"/> in all around the model's y axis.</summary>
    public Shape Ring(int count) => Copy(Matrix4x4.CreateRotationY(MathF.Tau / count), count);

    /// <summary>Adds the back of a flat shape, such as a flag.</summary>
    public Shape TwoSided()
    {
        var back = Duplicate();
        back.Indices.Reverse();
        foreach (ref var vertex in back.Vertices)
            vertex.Normal = -vertex.Normal;
        return WithCopies();
    }

    /// <summary>Shades each triangle flat, for a cut look: rocks, tree tops, gems.</summary>
    public Shape Faceted()
    {
        RequireNewest();
        var corners = new Vertex[Indices.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = builder.Vertices[Indices[i]];
        CollectionsMarshal.SetCount(builder.Vertices, start.Vertex);
        for (var i = 0; i < corners.Length; i++)
        {
            var face = corners.AsSpan(i - i % 3, 3);
            var normal = Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position);
            builder.Vertices.Add(corners[i] with { Normal = MeshBuilder.Unit(normal) });
            Indices[i] = start.Vertex + i;
        }
        return WithCopies();
    }

    /// <summary>Multiplies the shape's colours.</summary>
    public Shape Tint(Color tint) => Recolor(vertex => (Color)vertex.Color * tint);

    /// <summary>Blends from the shape's own colour at its foot to <paramref name="top"/>.</summary>
    public Shape Gradient(Color top)
    {
        var extent = Measure();
        return Recolor(vertex => Color.Lerp((Color)vertex.Color, top, Rise(extent, vertex.Position)));
    }

    /// <summary>Gives the faces that look up another colour.</summary>
    public Shape Top(Color top) => Recolor(vertex => vertex.Normal.Y > 0.9f ? top : (Color)vertex.Color);

    public Shape Recolor(Func<Vertex, Color> colorOf)
    {
        foreach (ref var vertex in Vertices)
            vertex.Color = (Color32)colorOf(vertex);
        return this;
    }

    /// <summary>Multiplied by <see cref="MeshRenderer.Paint"/>, so model it white or grey. Glossy unless told not.</summary>
    public Shape Painted(bool glossy = true) =>
        Refinish(finish => finish with { Paint = Full, Gloss = glossy ? Full : finish.Gloss });

    /// <summary>Keeps its full colour in the shade: lamps, screens.</summary>
    public Shape Glowing() => Refinish(finish => finish with { Glow = Full });

    public Shape Glossy() => Refinish(finish => finish with { Gloss = Full });

    /// <summary>Glossy, and shows <see cref="MeshRenderer.Cracks"/>.</summary>
    public Shape Glass() => Refinish(finish => finish with { Gloss = Full, Glass = Full });

    /// <summary>Where a normal points once the three axes have become <paramref name="x"/>, y and z.</summary>
    internal static Vector3 CarryNormal(Vector3 normal, Vector3 x, Vector3 y, Vector3 z) =>
        MeshBuilder.Unit(
            normal.X * Vector3.Cross(y, z) + normal.Y * Vector3.Cross(z, x) + normal.Z * Vector3.Cross(x, y)
        );

    static Matrix4x4 Shift(Vector3 offset) => Matrix4x4.CreateTranslation(offset);

    static float Rise(Extent extent, Vector3 point) => extent.Size.Y > 0 ? (point.Y - extent.Min.Y) / extent.Size.Y : 0;

    Extent Measure()
    {
        var extent = Extent.Empty;
        foreach (var vertex in Vertices)
            extent = extent.Including(vertex.Position);
        return extent;
    }

    Shape Refinish(Func<Finish, Finish> change)
    {
        foreach (ref var vertex in Vertices)
            vertex.Finish = change(vertex.Finish);
        return this;
    }

    Shape Copy(in Matrix4x4 step, int count)
    {
        var newest = this;
        for (var i = 1; i < count; i++)
            newest = newest.Duplicate().Transform(step);
        return new Shape(builder, start, newest.end, Vector3.Zero);
    }

    Shape Duplicate()
    {
        RequireNewest();
        for (var i = start.Vertex; i < end.Vertex; i++)
            builder.Vertices.Add(builder.Vertices[i]);
        for (var i = start.Index; i < end.Index; i++)
            builder.Indices.Add(builder.Indices[i] + end.Vertex - start.Vertex);
        return builder.Since(end);
    }

    Shape WithCopies() => new(builder, start, builder.Here, origin);

    void RequireNewest()
    {
        if (end != builder.Here)
            throw new InvalidOperationException("Copy or facet a shape before adding the next one.");
    }
}
