namespace Garage.Reactive.Geometry;

/// <summary>Compares values of up to four parts exactly, part by part.</summary>
public abstract class PartwiseEqualityComparer<T, TPart> : IEqualityComparer<T>
    where T : struct
    where TPart : struct, INumber<TPart>
{
    public bool Equals(T self, T vector) => PartsOf(self).Equals(PartsOf(vector));

    public int GetHashCode(T obj)
    {
        var (a, b, c, d) = PartsOf(obj);
        return a.GetHashCode() ^ (b.GetHashCode() << 2) ^ (c.GetHashCode() >> 2) ^ (d.GetHashCode() >> 1);
    }

    /// <summary>The parts, filled up with zeros.</summary>
    protected abstract (TPart, TPart, TPart, TPart) PartsOf(T value);
}

/// <summary>Exact equality of <see cref="Vector2"/>.</summary>
public sealed class Vector2EqualityComparer : PartwiseEqualityComparer<Vector2, float>
{
    protected override (float, float, float, float) PartsOf(Vector2 value) => (value.X, value.Y, 0, 0);
}

/// <summary>Exact equality of <see cref="Vector3"/>.</summary>
public sealed class Vector3EqualityComparer : PartwiseEqualityComparer<Vector3, float>
{
    protected override (float, float, float, float) PartsOf(Vector3 value) => (value.X, value.Y, value.Z, 0);
}

/// <summary>Exact equality of <see cref="Vector4"/>.</summary>
public sealed class Vector4EqualityComparer : PartwiseEqualityComparer<Vector4, float>
{
    protected override (float, float, float, float) PartsOf(Vector4 value) => (value.X, value.Y, value.Z, value.W);
}

/// <summary>Exact equality of <see cref="Quaternion"/>.</summary>
public sealed class QuaternionEqualityComparer : PartwiseEqualityComparer<Quaternion, float>
{
    protected override (float, float, float, float) PartsOf(Quaternion value) => (value.X, value.Y, value.Z, value.W);
}

/// <summary>Exact equality of <see cref="Color"/>.</summary>
public sealed class ColorEqualityComparer : PartwiseEqualityComparer<Color, float>
{
    protected override (float, float, float, float) PartsOf(Color value) => (value.R, value.G, value.B, value.A);
}

/// <summary>Exact equality of <see cref="Rect"/>.</summary>
public sealed class RectEqualityComparer : PartwiseEqualityComparer<Rect, float>
{
    protected override (float, float, float, float) PartsOf(Rect value) =>
        (value.X, value.Width, value.Y, value.Height);
}

/// <summary>Exact equality of <see cref="Color32"/>.</summary>
public sealed class Color32EqualityComparer : PartwiseEqualityComparer<Color32, int>
{
    protected override (int, int, int, int) PartsOf(Color32 value) => (value.A, value.R, value.G, value.B);
}

/// <summary>Exact equality of <see cref="Vector2Int"/>.</summary>
public sealed class Vector2IntEqualityComparer : PartwiseEqualityComparer<Vector2Int, int>
{
    protected override (int, int, int, int) PartsOf(Vector2Int value) => (value.X, value.Y, 0, 0);
}

/// <summary>Exact equality of <see cref="Vector3Int"/>.</summary>
public sealed class Vector3IntEqualityComparer : PartwiseEqualityComparer<Vector3Int, int>
{
    public static Vector3IntEqualityComparer Default { get; } = new();

    protected override (int, int, int, int) PartsOf(Vector3Int value) => (value.X, value.Y, value.Z, 0);
}

/// <summary>Exact equality of <see cref="RangeInt"/>.</summary>
public sealed class RangeIntEqualityComparer : PartwiseEqualityComparer<RangeInt, int>
{
    protected override (int, int, int, int) PartsOf(RangeInt value) => (value.Start, value.Length, 0, 0);
}

/// <summary>Exact equality of <see cref="RectInt"/>.</summary>
public sealed class RectIntEqualityComparer : PartwiseEqualityComparer<RectInt, int>
{
    protected override (int, int, int, int) PartsOf(RectInt value) => (value.X, value.Width, value.Y, value.Height);
}

/// <summary>Numeric equality of <see cref="Bounds"/>: one that holds a NaN equals nothing.</summary>
public sealed class BoundsEqualityComparer : IEqualityComparer<Bounds>
{
    static readonly Vector3EqualityComparer part = new();

    public bool Equals(Bounds self, Bounds vector) => self.Center == vector.Center && self.Extents == vector.Extents;

    public int GetHashCode(Bounds obj) => part.GetHashCode(obj.Center) ^ (part.GetHashCode(obj.Extents) << 2);
}

/// <summary>Exact equality of <see cref="BoundsInt"/>.</summary>
public sealed class BoundsIntEqualityComparer : IEqualityComparer<BoundsInt>
{
    public bool Equals(BoundsInt self, BoundsInt vector) => self == vector;

    public int GetHashCode(BoundsInt obj) =>
        Vector3IntEqualityComparer.Default.GetHashCode(obj.Position)
        ^ (Vector3IntEqualityComparer.Default.GetHashCode(obj.Size) << 2);
}
