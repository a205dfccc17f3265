namespace Garage.Engine.Rendering.Pipeline;

/// <summary>What goes into one shadow map.</summary>
public sealed class ShadowLayer(int texels)
{
    /// <summary>The side of the map.</summary>
    public int Texels => texels;
    public ShadowRegion Region { get; private set; }
    public Matrix4x4 WorldToClip { get; private set; }
    public List<(Mesh Mesh, Matrix4x4 World)> Casters { get; } = [];

    /// <summary>Changes whenever the map has to be drawn again; 0 while the layer is unused.</summary>
    public int Version { get; private set; }

    internal void Begin(ShadowRegion region)
    {
        (Region, WorldToClip) = (region, region.WorldToClip);
        Casters.Clear();
        Version++;
    }

    internal void Add(Mesh mesh, in Matrix4x4 world, Extent extent)
    {
        if (extent.IsSeenBy(WorldToClip))
            Casters.Add((mesh, world));
    }
}
