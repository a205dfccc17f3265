namespace Garage.Core.Geometry;

/// <summary>Places numbered slots on rings around a centre, about as densely on each ring.</summary>
public sealed class CircleFormer
{
    const int FullTurn = 360;

    /// <summary>Whether the rings lie on the ground rather than stand in the XY plane.</summary>
    public bool xzPlane { get; set; }
    public float innermostRadius { get; set; } = 1;
    public int innermostCount { get; set; } = 6;
    public float deltaRadius { get; set; } = 1;

    public Vector3 GetPosition(Vector3 center, int index) => center + GetOffset(index, innermostCount, innermostRadius);

    public Vector3 GetOffset(int index, int count, float radius)
    {
        while (index >= count)
        {
            radius += deltaRadius;
            index -= count;
            count = (int)(radius * innermostCount / innermostRadius);
        }
        var wholeDegrees = index * FullTurn / count;
        var offset = Vector2.Zero.PositionOnArc(radius, wholeDegrees);
        return xzPlane ? offset.XZV3() : offset.ToV3();
    }
}
