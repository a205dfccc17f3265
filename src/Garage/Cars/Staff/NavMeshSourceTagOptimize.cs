using Garage.Engine.Navigation;
using Garage.Engine.Rendering;

namespace Garage.Cars.Staff;

/// <summary>Marks the mesh beside it as floor, where it lay when this was enabled.</summary>
public sealed class NavMeshSourceTagOptimize : Component
{
    static readonly List<NavMeshSourceTagOptimize> m_Sources = [];

    Vector2[] m_NavSource = [];

    /// <summary>Changes whenever a floor comes or goes.</summary>
    public static int Version { get; private set; }

    /// <summary>Opens the cells under every floor.</summary>
    public static NavGrid Collect(NavGrid grid)
    {
        foreach (var triangle in m_Sources.SelectMany(source => source.m_NavSource.Chunk(3)))
            grid.Open(triangle[0], triangle[1], triangle[2]);
        return grid;
    }

    protected override void OnEnabled()
    {
        if (Node.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return;
        m_NavSource =
        [
            .. mesh.Indices.ToArray().Select(index => Node.TransformPoint(mesh.Vertices[index].Position).XZ()),
        ];
        m_Sources.Add(this);
        Version++;
    }

    protected override void OnDisabled()
    {
        if (m_Sources.Remove(this))
            Version++;
    }
}
