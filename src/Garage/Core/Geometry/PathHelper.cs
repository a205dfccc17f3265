using Garage.Engine.Navigation;

namespace Garage.Core.Geometry;

/// <summary>Lays out the waypoints of the <see cref="BezierPath"/> on its node from a list of turning points, rounding the corners.</summary>
public sealed class PathHelper : Component
{
    /// <summary>How a turning point is reached.</summary>
    public enum Type
    {
        /// <summary>Along x, then round a corner onto z.</summary>
        水平,

        /// <summary>Along z, then round a corner onto x.</summary>
        垂直,

        /// <summary>In a straight line.</summary>
        直线,

        /// <summary>In a curve that goes on to the next point.</summary>
        曲线,
    }

    /// <summary>The turning points, in order. The first child is the start.</summary>
    public List<Data> 拐点数据 { get; init; } = [];

    public void Create()
    {
        if (拐点数据.Count == 0)
            拐点数据.Add(new());
        var ends = 拐点数据.Select(AssignEnd).ToList();
        KeepOnly([Node.Children[0], .. ends]);

        var path = Node.Require<BezierPath>();
        path.SegmentDetails.Clear();
        var from = Node.Children[0];
        foreach (var (i, point) in 拐点数据.Index())
        {
            if (point.拐弯类型 is Type.水平 or Type.垂直)
            {
                RoundCorner(from.Position, ends[i].Position, point);
                path.SegmentDetails.AddRange(path.Detail, point.拐点间距 / 2, path.Detail);
            }
            else
                path.SegmentDetails.Add(point.拐点平滑度);

            if (point.拐弯类型 == Type.曲线)
                CurveThrough(ends[i], (ends[i + 1].Position - from.Position).Normalized() * point.拐点间距);
            from = ends[i];
            from.MoveToFront();
        }
        path.SegmentDetails.Add(path.Detail);
        path.Rebuild();

        for (var i = 0; i < Node.ChildCount; i++)
            Node.Children[i].Name = $"Waypoint {i}";
    }

    static void CurveThrough(Node waypoint, Vector3 handle)
    {
        var rotation = waypoint.LocalRotation;
        waypoint.LocalRotation = Quaternion.Identity;
        BezierPath.LeftOf(waypoint).Position = waypoint.Position - handle;
        BezierPath.RightOf(waypoint).Position = waypoint.Position + handle;
        waypoint.LocalRotation = rotation;
    }

    Node AssignEnd(Data point, int index)
    {
        point.end ??= Node.Children[Node.ChildCount - 拐点数据.Count + index];
        if (point.end.Parent == Node)
            return point.end;
        Log.Warning("傻孩子是不是复制错了，这个点不是在这里啊，没事，爸爸帮你自动处理了");
        return point.end =
            Node.Find(point.end.Name)
            ?? throw new InvalidOperationException($"{Node.Path} has no waypoint {point.end.Name}.");
    }

    void KeepOnly(HashSet<Node> kept)
    {
        foreach (var child in Node.Children.ToArray())
        {
            if (kept.Contains(child))
                BezierPath.LeftOf(child).LocalPosition = BezierPath.RightOf(child).LocalPosition = Vector3.Zero;
            else
                child.DestroyNow();
        }
    }

    void RoundCorner(Vector3 from, Vector3 to, Data point)
    {
        var alongX = new Vector3(to.X > from.X ? 1 : -1, 0, 0);
        var alongZ = new Vector3(0, 0, to.Z > from.Z ? 1 : -1);
        var (corner, before, after) =
            point.拐弯类型 == Type.垂直 ? (from.NewZ(to.Z), alongZ, alongX) : (from.NewX(to.X), alongX, alongZ);

        BezierPath.RightOf(AddWaypoint(corner - before * point.拐点间距)).LocalPosition = before * point.拐点平滑度;
        BezierPath.LeftOf(AddWaypoint(corner.NewY(to.Y) + after * point.拐点间距)).LocalPosition =
            -after * point.拐点平滑度;
    }

    Node AddWaypoint(Vector3 position)
    {
        var waypoint = Node.Add(BezierPath.NewWaypoint());
        waypoint.Position = position;
        return waypoint;
    }

    /// <summary>One turning point.</summary>
    public sealed class Data
    {
        public Type 拐弯类型 { get; set; } = Type.垂直;

        /// <summary>How far from a corner its rounding begins; for a curve, the length of its handles.</summary>
        public float 拐点间距 { get; set; } = 6;

        /// <summary>The length of a corner's handles; for a line or curve, its detail.</summary>
        public float 拐点平滑度 { get; set; } = 3;

        /// <summary>The waypoint reached. Without one, the last children are taken in order.</summary>
        public Node? end { get; set; }
    }
}
