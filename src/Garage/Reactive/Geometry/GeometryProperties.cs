/*
 * Gives observable geometry and colour values the comparer that decides when two of them are
 * equal. Each class hands its start value, name and global flag to ObservableProperty and
 * overrides only equalityComparer. The comparers keep no changing state, so one static instance
 * serves all properties of a class. Except for the two box types, they compare part by part
 * through tuples, where a NaN part equals another NaN and 0 equals -0.
 */
namespace Garage.Reactive.Geometry;

/// <summary>A colour that can be observed.</summary>
public class ColorObservableProperty(Color value = default, string? name = "", bool global = false)
    : ObservableProperty<Color>(value, name, global)
{
    /// <summary>
    /// Alpha counts as well, so two colours that differ only in A are unequal.
    /// </summary>
    static readonly ColorEqualityComparer colorEqualityComparer = new();

    public override IEqualityComparer<Color> equalityComparer => colorEqualityComparer;
}

/// <summary>A 2D vector that can be observed.</summary>
public class Vector2ObservableProperty(Vector2 value = default, string? name = "", bool global = false)
    : ObservableProperty<Vector2>(value, name, global)
{
    /// <summary>
    /// There is no tolerance: a difference in the last bit of X or Y makes two vectors unequal.
    /// </summary>
    static readonly Vector2EqualityComparer vector2EqualityComparer = new();

    public override IEqualityComparer<Vector2> equalityComparer => vector2EqualityComparer;
}

/// <summary>A 3D vector that can be observed.</summary>
public class Vector3ObservableProperty(Vector3 value = default, string? name = "", bool global = false)
    : ObservableProperty<Vector3>(value, name, global)
{
    static readonly Vector3EqualityComparer vector3EqualityComparer = new();

    public override IEqualityComparer<Vector3> equalityComparer => vector3EqualityComparer;
}

/// <summary>A rectangle that can be observed.</summary>
public class RectObservableProperty(Rect value = default, string? name = "", bool global = false)
    : ObservableProperty<Rect>(value, name, global)
{
    /// <summary>
    /// Compares X, Width, Y and Height as they stand, so the same area described from another
    /// corner with a negative size is a different value.
    /// </summary>
    static readonly RectEqualityComparer rectEqualityComparer = new();

    public override IEqualityComparer<Rect> equalityComparer => rectEqualityComparer;
}

/// <summary>A box that can be observed.</summary>
public class BoundsObservableProperty(Bounds value = default, string? name = "", bool global = false)
    : ObservableProperty<Bounds>(value, name, global)
{
    /// <summary>
    /// Unlike the other float types here, centre and extents are compared with ==, so a box holding
    /// a NaN is unequal even to itself.
    /// </summary>
    static readonly BoundsEqualityComparer boundsEqualityComparer = new();

    public override IEqualityComparer<Bounds> equalityComparer => boundsEqualityComparer;
}

/// <summary>A 4D vector that can be observed.</summary>
public sealed class Vector4ObservableProperty(Vector4 value = default, string? name = "", bool global = false)
    : ObservableProperty<Vector4>(value, name, global)
{
    static readonly Vector4EqualityComparer vector4EqualityComparer = new();

    public override IEqualityComparer<Vector4> equalityComparer => vector4EqualityComparer;
}

/// <summary>A rotation that can be observed.</summary>
public sealed class QuaternionObservableProperty(Quaternion value = default, string? name = "", bool global = false)
    : ObservableProperty<Quaternion>(value, name, global)
{
    /// <summary>
    /// Compares components, not rotations: q and -q turn a body alike but are unequal. The default
    /// value is all zeros, which is not the identity rotation.
    /// </summary>
    static readonly QuaternionEqualityComparer quaternionEqualityComparer = new();

    public override IEqualityComparer<Quaternion> equalityComparer => quaternionEqualityComparer;
}

/// <summary>A colour of four bytes that can be observed.</summary>
public sealed class Color32ObservableProperty(Color32 value = default, string? name = "", bool global = false)
    : ObservableProperty<Color32>(value, name, global)
{
    /// <summary>
    /// The four bytes are widened to int before they are compared and hashed, so A 255, R 1, G 0, B
    /// 0 hashes to 255 ^ (1 &lt;&lt; 2) = 251.
    /// </summary>
    static readonly Color32EqualityComparer color32EqualityComparer = new();

    public override IEqualityComparer<Color32> equalityComparer => color32EqualityComparer;
}

/// <summary>A 2D integer vector that can be observed.</summary>
public sealed class Vector2IntObservableProperty(Vector2Int value = default, string? name = "", bool global = false)
    : ObservableProperty<Vector2Int>(value, name, global)
{
    static readonly Vector2IntEqualityComparer vector2IntEqualityComparer = new();

    public override IEqualityComparer<Vector2Int> equalityComparer => vector2IntEqualityComparer;
}

/// <summary>A 3D integer vector that can be observed.</summary>
public sealed class Vector3IntObservableProperty(Vector3Int value = default, string? name = "", bool global = false)
    : ObservableProperty<Vector3Int>(value, name, global)
{
    /// <summary>
    /// The hash shifts Z right by two, so (1, 2, 0) and (1, 2, 3) both hash to 9; Equals still
    /// tells them apart.
    /// </summary>
    static readonly Vector3IntEqualityComparer vector3IntEqualityComparer = new();

    public override IEqualityComparer<Vector3Int> equalityComparer => vector3IntEqualityComparer;
}

/// <summary>An integer range that can be observed.</summary>
public sealed class RangeIntObservableProperty(RangeInt value = default, string? name = "", bool global = false)
    : ObservableProperty<RangeInt>(value, name, global)
{
    /// <summary>
    /// Start counts even when Length is zero, so two empty ranges at different starts are unequal.
    /// </summary>
    static readonly RangeIntEqualityComparer rangeIntEqualityComparer = new();

    public override IEqualityComparer<RangeInt> equalityComparer => rangeIntEqualityComparer;
}

/// <summary>An integer rectangle that can be observed.</summary>
public sealed class RectIntObservableProperty(RectInt value = default, string? name = "", bool global = false)
    : ObservableProperty<RectInt>(value, name, global)
{
    static readonly RectIntEqualityComparer rectIntEqualityComparer = new();

    public override IEqualityComparer<RectInt> equalityComparer => rectIntEqualityComparer;
}

/// <summary>An integer box that can be observed.</summary>
public sealed class BoundsIntObservableProperty(BoundsInt value = default, string? name = "", bool global = false)
    : ObservableProperty<BoundsInt>(value, name, global)
{
    /// <summary>
    /// Equality is the type's own ==, while the hash joins those of position and size: position (1,
    /// 2, 3) gives 9, size (1, 1, 1) gives 5, and 9 ^ (5 &lt;&lt; 2) = 29.
    /// </summary>
    static readonly BoundsIntEqualityComparer boundsIntEqualityComparer = new();

    public override IEqualityComparer<BoundsInt> equalityComparer => boundsIntEqualityComparer;
}
