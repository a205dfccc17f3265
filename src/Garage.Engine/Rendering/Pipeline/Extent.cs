/*
 * Keeps a box aligned to the axes as its lowest and highest corners. It grows from Empty through
 * Including, is carried into another space by Transformed, and is tested by IsSeenBy against the
 * six planes of a clip volume.
 */
namespace Garage.Engine.Rendering.Pipeline;

/// <summary>A box by its corners, which unlike <see cref="Bounds"/> can be empty and grow from nothing.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Including(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Transformed(in Matrix4x4 m)
    {
        // Summing the absolute axes, each scaled by its half size, gives the upright box round the
        // turned one without transforming eight corners.
        var half = Size / 2;
        var reach =
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        var center = Vector3.Transform(Center, m);
        return new Extent(center - reach, center + reach);
    }

    /// <summary>Whether any of the box may lie inside the clip volume of a projection.</summary>
    public bool IsSeenBy(in Matrix4x4 m)
    {
        // A point's clip coordinates are its dot products with the matrix's columns, so each pair
        // of planes is w + axis and w - axis.
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return Straddles(w, new Vector4(m.M11, m.M21, m.M31, m.M41))
            && Straddles(w, new Vector4(m.M12, m.M22, m.M32, m.M42))
            && Straddles(w, new Vector4(m.M13, m.M23, m.M33, m.M43));
    }

    public Bounds ToBounds() => new(Center, Size);

    bool Straddles(Vector4 w, Vector4 axis) => Reaches(w + axis) && Reaches(w - axis);

    bool Reaches(Vector4 plane)
    {
        var normal = plane.AsVector3();
        // Takes the box's corner farthest along the normal: for x + 1 >= 0, centre -1.5 and half
        // size 1 give 0.5, so it reaches.
        return Vector3.Dot(normal, Center) + Vector3.Dot(Vector3.Abs(normal), Size / 2) + plane.W >= 0;
    }
}
