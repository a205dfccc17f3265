namespace Garage.Engine.Navigation;

/// <summary>
/// Walks its node to a destination, round what the <see cref="NavGrid"/> blocks, and never past it at any speed. Where no
/// grid knows a way it walks straight, because a walker that never arrives would stall whatever waits for it.
/// </summary>
public sealed class NavAgent : Component
{
    readonly List<Vector3> corners = [];
    int next;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 720;

    /// <summary>How far short of the destination the walk ends.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Halts the walk and keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>False once the walk has ended.</summary>
    public bool HasPath => next < corners.Count;

    /// <summary>Units a second, in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length of what is left of the path; after the walk, the distance at which it stopped short.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return corners.Count == 0 ? 0 : Vector3.Distance(Node.Position, Destination);
            var distance = Vector3.Distance(Node.Position, corners[next]);
            for (var i = next + 1; i < corners.Count; i++)
                distance += Vector3.Distance(corners[i - 1], corners[i]);
            return distance;
        }
    }

    public void SetDestination(Vector3 destination)
    {
        (Destination, next) = (destination, 0);
        var from = Node.Position;
        foreach (var grid in NavGrid.InUse)
            if (
                grid.Area.Contains(from.XZ())
                && grid.Area.Contains(destination.XZ())
                && grid.FindPath(from, destination, corners)
            )
                return;
        corners.Clear();
        corners.Add(destination);
    }

    public void ResetPath() => corners.Clear();

    protected override void Animate()
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath)
            return;

        var delta = LocalDelta;
        var left = MathF.Max(0, RemainingDistance - StoppingDistance);
        var stride = MathF.Min(Speed * delta, left);
        Vector3 start = Node.Position,
            position = start;
        for (var step = stride; step > 0 && HasPath; )
        {
            var toCorner = Vector3.Distance(position, corners[next]);
            position = Vectors.MoveTowards(position, corners[next], step);
            if (toCorner <= step)
                next++;
            step -= toCorner;
        }

        if (stride >= left)
            next = corners.Count;
        Node.Position = position;
        if ((position - start).XZ() == Vector2.Zero)
            return;
        Velocity = (position - start) / delta;
        Node.Rotation = Rotations.RotateTowards(
            Node.Rotation,
            Rotations.Euler(0, Velocity.Yaw(), 0),
            AngularSpeed * delta
        );
    }
}
