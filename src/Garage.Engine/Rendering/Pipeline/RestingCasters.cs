using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// The casters of a window's shadows that are not scenery but have stood as they are, the same mesh in the same place,
/// for a while: a car parked or up on a lift, someone waiting. Their shadows are drawn with the scenery's and kept,
/// rather than drawn again every frame, until they stir.
/// </summary>
public sealed class RestingCasters
{
    /// <summary>A second at sixty frames, so that a car stopping for another at a corner is still taken as moving.</summary>
    public const int FramesToRest = 60;

    readonly Dictionary<(Mesh Mesh, Matrix4x4 World), (int Frames, int Seen, Extent Extent)> watched = new(
        KeyComparer.Instance
    );
    readonly List<(Mesh Mesh, Matrix4x4 World, Extent Extent)> all = [];
    int frame;
    bool changed;

    /// <summary>Those at rest, each placed in the world, and where in the world it stands.</summary>
    public IReadOnlyList<(Mesh Mesh, Matrix4x4 World, Extent Extent)> All => all;

    /// <summary>Tells casters apart as this does: by the mesh itself and its exact place.</summary>
    public static IEqualityComparer<(Mesh Mesh, Matrix4x4 World)> Places => KeyComparer.Instance;

    /// <summary>Changes whenever one comes to rest or stirs.</summary>
    public int Version { get; private set; }

    internal void Begin() => frame++;

    /// <returns>Whether the caster is at rest, and so not to be drawn with what moves.</returns>
    internal bool Offer(Mesh mesh, in Matrix4x4 world, in Extent extent)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(watched, (mesh, world), out _);
        // The same mesh twice in the same place casts one shadow, and counts one frame.
        if (entry.Seen != frame)
        {
            changed |= entry.Frames == FramesToRest - 1;
            entry = (Math.Min(entry.Frames + 1, FramesToRest), frame, extent);
        }
        return entry.Frames == FramesToRest;
    }

    /// <summary>Forgets those not offered since <see cref="Begin"/>: they have moved, changed or gone.</summary>
    internal void End()
    {
        foreach (var (key, entry) in watched)
            if (entry.Seen != frame && watched.Remove(key))
                changed |= entry.Frames == FramesToRest;
        if (!changed)
            return;
        changed = false;
        Version++;
        all.Clear();
        foreach (var (key, entry) in watched)
            if (entry.Frames == FramesToRest)
                all.Add((key.Mesh, key.World, entry.Extent));
    }

    sealed class KeyComparer : IEqualityComparer<(Mesh Mesh, Matrix4x4 World)>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals((Mesh Mesh, Matrix4x4 World) a, (Mesh Mesh, Matrix4x4 World) b) =>
            ReferenceEquals(a.Mesh, b.Mesh) && a.World == b.World;

        // The place alone tells most casters apart, and is cheaper to mix than all sixteen numbers.
        public int GetHashCode((Mesh Mesh, Matrix4x4 World) key) =>
            HashCode.Combine(
                RuntimeHelpers.GetHashCode(key.Mesh),
                key.World.M41,
                key.World.M42,
                key.World.M43,
                key.World.M11,
                key.World.M13
            );
    }
}
