namespace Garage.Engine.Rendering.Pipeline;

/// <summary>What goes into one shadow map.</summary>
/// <param name="streamsSmall">Whether small casters go to <see cref="SmallCasters"/>, as they pay where the map is drawn every frame.</param>
public sealed class ShadowLayer(int texels, bool streamsSmall = false)
{
    /// <summary>The side of the map.</summary>
    public int Texels => texels;
    public ShadowRegion Region { get; private set; }
    public Matrix4x4 WorldToClip { get; private set; }
    public List<(Mesh Mesh, Matrix4x4 World)> Casters { get; } = [];

    /// <summary>The small casters, placed in the world, to be drawn with the others.</summary>
    public MeshStream SmallCasters { get; } = new(holdsShapes: true);

    /// <summary>Where in the world each caster, large or small, stands.</summary>
    public List<Extent> CasterExtents { get; } = [];

    /// <summary>Changes whenever the map has to be drawn again; 0 while the layer is unused.</summary>
    public int Version { get; private set; }

    internal void Begin(ShadowRegion region)
    {
        (Region, WorldToClip) = (region, region.WorldToClip);
        Casters.Clear();
        SmallCasters.Clear();
        CasterExtents.Clear();
        Version++;
    }

    internal void Add(Mesh mesh, in Matrix4x4 world, Extent extent)
    {
        if (!extent.IsSeenBy(WorldToClip))
            return;
        CasterExtents.Add(extent);
        if (streamsSmall && mesh.TriangleCount <= MeshStream.MostTriangles)
            SmallCasters.PutShape(mesh, world, WorldToClip);
        else
            Casters.Add((mesh, world));
    }
}
