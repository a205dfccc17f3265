namespace Garage.Engine.Navigation;

/// <summary>
/// Makes the <see cref="WaypointPath"/> of its node from curves between its children. Each child is a waypoint, whose
/// own children "Left" and "Right" are the handles of the curves that arrive and leave.
/// </summary>
public sealed class BezierPath : Component
{
    const int StepsPerDetail = 10;

    /// <summary>How finely a segment is divided, unless <see cref="SegmentDetails"/> says otherwise.</summary>
    public float Detail { get; set; } = 1;
    public List<float> SegmentDetails { get; init; } = [];

    public static Node NewWaypoint() => new Node("Waypoint").With(new Node("Left"), new Node("Right"));

    public static Node LeftOf(Node waypoint) => Handle(waypoint, "Left");

    public static Node RightOf(Node waypoint) => Handle(waypoint, "Right");

    public WaypointPath Rebuild()
    {
        List<Vector3> points = [Node.Children[0].Position];
        for (var segment = 0; segment < Node.ChildCount - 1; segment++)
        {
            var (from, to) = (Node.Children[segment], Node.Children[segment + 1]);
            var detail = segment < SegmentDetails.Count ? SegmentDetails[segment] : Detail;
            var steps = Math.Max(1, (int)MathF.Ceiling(detail * StepsPerDetail));
            for (var step = 1; step <= steps; step++)
                points.Add(Along(from, to, step / (float)steps));
        }
        Get<WaypointPath>()?.DestroyNow();
        return Node.Add(new WaypointPath { Line = new(points) });
    }

    static Node Handle(Node waypoint, string name) =>
        waypoint.Find(name) ?? throw new InvalidOperationException($"{waypoint.Path} has no {name} handle.");

    static Vector3 Along(Node from, Node to, float t)
    {
        var u = 1 - t;
        return u * u * u * from.Position
            + 3 * u * t * (u * RightOf(from).Position + t * LeftOf(to).Position)
            + t * t * t * to.Position;
    }
}
