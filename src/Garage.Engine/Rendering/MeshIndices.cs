namespace Garage.Engine.Rendering;

/// <summary>
/// A mesh's indices, three a triangle. A mesh of at most 65,536 corners keeps them in two bytes each, not four, as its
/// buffer on the graphics device does.
/// </summary>
public readonly ref struct MeshIndices
{
    readonly ReadOnlySpan<ushort> narrow;
    readonly ReadOnlySpan<int> wide;
    readonly bool isNarrow;

    internal MeshIndices(ReadOnlySpan<ushort> narrow)
    {
        this.narrow = narrow;
        isNarrow = true;
    }

    internal MeshIndices(ReadOnlySpan<int> wide) => this.wide = wide;

    public int Length => isNarrow ? narrow.Length : wide.Length;

    public int this[int index] => isNarrow ? narrow[index] : wide[index];

    /// <summary>The indices in two bytes each, or empty when they need four (<see cref="Wide"/>).</summary>
    public ReadOnlySpan<ushort> Narrow => narrow;

    /// <summary>The indices in four bytes each, or empty when they fit in two (<see cref="Narrow"/>).</summary>
    public ReadOnlySpan<int> Wide => wide;

    public bool IsNarrow => isNarrow;

    public MeshIndices Slice(int start, int length) =>
        isNarrow ? new(narrow.Slice(start, length)) : new(wide.Slice(start, length));

    public int[] ToArray()
    {
        if (!isNarrow)
            return wide.ToArray();
        var copy = new int[narrow.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = narrow[i];
        return copy;
    }

    public Enumerator GetEnumerator() => new(this);

    public ref struct Enumerator(MeshIndices indices)
    {
        readonly MeshIndices indices = indices;
        int at = -1;

        public readonly int Current => indices[at];

        public bool MoveNext() => ++at < indices.Length;
    }
}
