using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering;

/// <summary>
/// A mesh's corners kept small while nothing draws them. A mesh has fewer places than corners, since faces meet at them,
/// and far fewer looks (a normal, a colour and a finish): each corner names its place and its look in two bytes each,
/// and is made again from them to the bit.
/// </summary>
sealed class PackedCorners
{
    /// <summary>How many places, or looks, two bytes can name.</summary>
    const int MostNamed = ushort.MaxValue + 1;

    /// <summary>Kept for the next mesh, so that packing a town's cells one after another makes nothing to throw away.</summary>
    static readonly Dictionary<Place, int> placesNamed = [];

    static readonly Dictionary<Look, int> looksNamed = [];

    readonly Place[] places;
    readonly Look[] looks;

    /// <summary>For each corner, its place in the low two bytes and its look in the high two.</summary>
    readonly uint[] named;

    PackedCorners(Place[] places, Look[] looks, uint[] named) =>
        (this.places, this.looks, this.named) = (places, looks, named);

    /// <returns>Null where the corners would take as many bytes packed, or use more places or looks than can be named.</returns>
    public static PackedCorners? Pack(ReadOnlySpan<Vertex> vertices)
    {
        lock (placesNamed)
            try
            {
                return Pack(MemoryMarshal.Cast<Vertex, Corner>(vertices));
            }
            finally
            {
                placesNamed.Clear();
                looksNamed.Clear();
            }
    }

    static PackedCorners? Pack(ReadOnlySpan<Corner> corners)
    {
        var names = new uint[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var (place, look) = (NameOf(placesNamed, corners[i].Place), NameOf(looksNamed, corners[i].Look));
            if (place >= MostNamed || look >= MostNamed)
                return null;
            names[i] = (uint)place | (uint)look << 16;
        }
        var bytes =
            (long)placesNamed.Count * Unsafe.SizeOf<Place>()
            + (long)looksNamed.Count * Unsafe.SizeOf<Look>()
            + (long)corners.Length * sizeof(uint);
        return bytes < (long)corners.Length * Unsafe.SizeOf<Corner>()
            ? new(Gathered(placesNamed), Gathered(looksNamed), names)
            : null;
    }

    public Vertex[] Unpack()
    {
        var vertices = new Vertex[named.Length];
        var corners = MemoryMarshal.Cast<Vertex, Corner>(vertices.AsSpan());
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new(places[(ushort)named[i]], looks[named[i] >> 16]);
        return vertices;
    }

    static int NameOf<T>(Dictionary<T, int> named, T value)
        where T : notnull
    {
        ref var name = ref CollectionsMarshal.GetValueRefOrAddDefault(named, value, out var known);
        if (!known)
            name = named.Count - 1;
        return name;
    }

    static T[] Gathered<T>(Dictionary<T, int> named)
        where T : notnull
    {
        var all = new T[named.Count];
        foreach (var (value, name) in named)
            all[name] = value;
        return all;
    }

    // A vertex's bytes as they lie, so that each float is told apart, and given back, by its bits: 0 and -0 stay two.
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Place(uint X, uint Y, uint Z);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Look(uint Normal, uint Color, uint Finish);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Corner(Place Place, Look Look);
}
