using Garage.Engine.Navigation;

namespace Garage.Cars.Staff;

/// <summary>Keeps a walkable grid of the tagged floors in a box that follows a node, in steps of a tenth of its size.</summary>
public sealed class LocalNavMeshBuilderOptimize : Component
{
    const float Step = 0.1f;

    NavGrid? m_NavMesh;
    (Vector2 Centre, int Version) built;

    /// <summary>Its own node, unless given.</summary>
    public Node? m_Tracked { get; init; }

    public Vector3 m_Size { get; init; } = new(80, 20, 80);

    protected override void OnEnabled() => Update();

    protected override void Update()
    {
        var size = m_Size.XZ();
        var cells = (m_Tracked ?? Node).Position.XZ() / (size * Step);
        var wanted = (
            Centre: new Vector2(MathF.Floor(cells.X), MathF.Floor(cells.Y)) * size * Step,
            NavMeshSourceTagOptimize.Version
        );
        if (m_NavMesh is not null && wanted == built)
            return;

        OnDisabled();
        built = wanted;
        var corner = wanted.Centre - size / 2;
        m_NavMesh = NavMeshSourceTagOptimize.Collect(new NavGrid(new Rect(corner.X, corner.Y, size.X, size.Y)));
        NavGrid.InUse.Insert(0, m_NavMesh);
    }

    protected override void OnDisabled()
    {
        if (m_NavMesh is not null)
            NavGrid.InUse.Remove(m_NavMesh);
        m_NavMesh = null;
    }
}
