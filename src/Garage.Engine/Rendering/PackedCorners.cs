using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering;

/// <summary>
/// A mesh's corners, and its indices where they take two bytes, kept small while nothing draws them. A mesh has fewer
/// places than corners, since faces meet at them, and far fewer looks (a normal, a colour and a finish): each corner
/// names its place and its look in two bytes each. The places and the looks are laid out a field at a time, the names
/// of places and the indices as steps from the one before, and all of it squeezed as bytes, in which a town's cells
/// repeat a great deal: heights, colours, normals and steps. All is made again from them to the bit.
/// </summary>
sealed class PackedCorners
{
    /// <summary>How many places, or looks, two bytes can name.</summary>
    const int MostNamed = ushort.MaxValue + 1;

    /// <summary>The quickest squeezing: a cell is packed in the frame in which it is merged, or one cell a frame.</summary>
    const int Quality = 1;

    /// <summary>What the squeezing looks back over, as a power of two: 256 KB, the bytes of a large cell.</summary>
    const int Window = 18;

    /// <summary>Kept for the next mesh, so that packing a town's cells one after another makes nothing to throw away.</summary>
    static readonly Dictionary<Place, int> placesNamed = [];

    static readonly Dictionary<Look, int> looksNamed = [];

    readonly byte[] squeezed;
    readonly int places;
    readonly int looks;
    readonly int corners;
    readonly int indices;

    PackedCorners(byte[] squeezed, int places, int looks, int corners, int indices) =>
        (this.squeezed, this.places, this.looks, this.corners, this.indices) = (
            squeezed,
            places,
            looks,
            corners,
            indices
        );

    /// <summary>Whether it holds the mesh's indices too, which <see cref="Unpack"/> then gives back.</summary>
    public bool HoldsIndices => indices > 0;

    /// <param name="indices">The mesh's indices, to be packed with them, or empty.</param>
    /// <returns>Null where the corners would take as many bytes packed, or use more places or looks than can be named.</returns>
    public static PackedCorners? Pack(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices = default)
    {
        lock (placesNamed)
            try
            {
                return Pack(MemoryMarshal.Cast<Vertex, Corner>(vertices), indices);
            }
            finally
            {
                placesNamed.Clear();
                looksNamed.Clear();
            }
    }

    static PackedCorners? Pack(ReadOnlySpan<Corner> corners, ReadOnlySpan<ushort> indices)
    {
        var (placeNames, lookNames) = (new ushort[corners.Length], new ushort[corners.Length]);
        for (var i = 0; i < corners.Length; i++)
        {
            var (place, look) = (NameOf(placesNamed, corners[i].Place), NameOf(looksNamed, corners[i].Look));
            if (place >= MostNamed || look >= MostNamed)
                return null;
            (placeNames[i], lookNames[i]) = ((ushort)place, (ushort)look);
        }
        var (places, looks) = (placesNamed.Count, looksNamed.Count);
        var raw = new byte[RawLength(places, looks, corners.Length, indices.Length)];
        var bytes = raw.AsSpan();
        var placed = Take<uint>(ref bytes, 3 * places);
        var looked = Take<uint>(ref bytes, 3 * looks);
        foreach (var ((x, y, z), name) in placesNamed)
            (placed[name], placed[places + name], placed[2 * places + name]) = (x, y, z);
        foreach (var ((normal, color, finish), name) in looksNamed)
            (looked[name], looked[looks + name], looked[2 * looks + name]) = (normal, color, finish);
        Step(placeNames, Take<ushort>(ref bytes, corners.Length));
        lookNames.CopyTo(Take<ushort>(ref bytes, corners.Length));
        Step(indices, MemoryMarshal.Cast<byte, ushort>(bytes));
        var room = new byte[BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        var whole = (long)corners.Length * Unsafe.SizeOf<Corner>() + (long)indices.Length * sizeof(ushort);
        return BrotliEncoder.TryCompress(raw, room, out var written, Quality, Window) && written < whole
            ? new(room[..written], places, looks, corners.Length, indices.Length)
            : null;
    }

    /// <returns>The corners, and the indices if it <see cref="HoldsIndices"/>.</returns>
    public (Vertex[] Vertices, ushort[]? Indices) Unpack()
    {
        var raw = GC.AllocateUninitializedArray<byte>(RawLength(places, looks, corners, indices));
        if (!BrotliDecoder.TryDecompress(squeezed, raw, out var written) || written != raw.Length)
            throw new InvalidOperationException("A mesh's packed corners could not be read back.");
        var bytes = raw.AsSpan();
        ReadOnlySpan<uint> placed = Take<uint>(ref bytes, 3 * places);
        ReadOnlySpan<uint> looked = Take<uint>(ref bytes, 3 * looks);
        ReadOnlySpan<ushort> stepped = Take<ushort>(ref bytes, corners);
        ReadOnlySpan<ushort> lookNames = Take<ushort>(ref bytes, corners);
        var vertices = new Vertex[corners];
        var made = MemoryMarshal.Cast<Vertex, Corner>(vertices.AsSpan());
        var place = 0;
        for (var i = 0; i < made.Length; i++)
        {
            place = (ushort)(place + stepped[i]);
            var look = lookNames[i];
            made[i] = new(
                new(placed[place], placed[places + place], placed[2 * places + place]),
                new(looked[look], looked[looks + look], looked[2 * looks + look])
            );
        }
        if (indices == 0)
            return (vertices, null);
        var steps = MemoryMarshal.Cast<byte, ushort>(bytes);
        var back = new ushort[indices];
        var index = 0;
        for (var i = 0; i < back.Length; i++)
            back[i] = (ushort)(index = (ushort)(index + steps[i]));
        return (vertices, back);
    }

    /// <summary>
    /// Each value as the step from the one before, the first from 0: a cell names its places, and its indices its
    /// corners, mostly a few on from the last, and the same few steps squeeze far better than the values.
    /// </summary>
    static void Step(ReadOnlySpan<ushort> values, Span<ushort> steps)
    {
        var last = 0;
        for (var i = 0; i < values.Length; i++)
            (steps[i], last) = ((ushort)(values[i] - last), values[i]);
    }

    static int RawLength(int places, int looks, int corners, int indices) =>
        places * Unsafe.SizeOf<Place>()
        + looks * Unsafe.SizeOf<Look>()
        + corners * sizeof(uint)
        + indices * sizeof(ushort);

    /// <summary>The next so many values of the bytes, which then begin after them.</summary>
    static Span<T> Take<T>(ref Span<byte> bytes, int count)
        where T : struct
    {
        var taken = MemoryMarshal.Cast<byte, T>(bytes[..(count * Unsafe.SizeOf<T>())]);
        bytes = bytes[(count * Unsafe.SizeOf<T>())..];
        return taken;
    }

    static int NameOf<T>(Dictionary<T, int> named, T value)
        where T : notnull
    {
        ref var name = ref CollectionsMarshal.GetValueRefOrAddDefault(named, value, out var known);
        if (!known)
            name = named.Count - 1;
        return name;
    }

    // A vertex's bytes as they lie, so that each float is told apart, and given back, by its bits: 0 and -0 stay two.
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Place(uint X, uint Y, uint Z);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Look(uint Normal, uint Color, uint Finish);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Corner(Place Place, Look Look);
}
