namespace Garage.Engine.Navigation;

/// <summary>
/// Walks its node to a destination, round what the <see cref="NavGrid"/> blocks, and never past it at any speed. Where no
/// grid knows a way it walks straight, because a walker that never arrives would stall whatever waits for it. With a
/// <see cref="Body"/> it waits for whoever stands in its way, and steps aside when that does not clear.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>How long two walkers face each other before one steps aside.</summary>
    const float Patience = 0.5f;

    /// <summary>How near to its destination a walker that is held up counts as there.</summary>
    public const float Crowded = 2.5f;

    /// <summary>Seconds after which a walker that finds no way round squeezes past, rather than stand for ever.</summary>
    const float Squeeze = 30;

    /// <summary>How much quicker than its walk a walker gets out of a car's way.</summary>
    const float Dodge = 1.5f;

    /// <summary>How far a walker steps aside, at the least.</summary>
    const float Sidestep = 0.3f;

    readonly List<Vector3> corners = [];
    int next;

    // Where the path was found from: a walker put off its way finds it again once a wall stands in the way.
    Vector3 plannedFrom;

    // After a step aside, a moment's pause lets whoever was waiting go by.
    float heldFor;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 720;

    /// <summary>How far short of the destination the walk ends.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Halts the walk and keeps its path.</summary>
    public bool IsStopped
    {
        get;
        set
        {
            field = value;
            Resting = false;
        }
    }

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
        (Destination, next, Resting) = (destination, 0, false);
        var from = plannedFrom = Node.Position;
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

    // Away from the car, as quick as a hop, wherever nobody else stands.
    void GetOutOfTheWay(Body walker, Body car)
    {
        var away = (Node.Position - car.Node.Position) with { Y = 0 };
        var across = Vector3.Cross(Vectors.Up, car.Node.Forward);
        var side = Vector3.Dot(away, across) >= 0 ? across : -across;
        var step = Speed * Dodge * LocalDelta;
        var traffic = Traffic;
        foreach (var direction in (ReadOnlySpan<Vector3>)[side, away.Normalized(), -side])
            if (traffic.MayStand(walker, Node.Position + direction * step, Node.Forward))
            {
                Node.Position += direction * step;
                return;
            }
    }

    bool MayWalkTo(Body body, Vector3 from, Vector3 to, Quaternion turned)
    {
        var traffic = Traffic;
        var heading = (to - from).Normalized();
        // A walker keeps out of the way that a car is about to drive, not only off the car.
        if (traffic.MayStand(body, to, Vector3.Transform(Vectors.Forward, turned), outOfTheWay: true))
            return true;
        if (body.Waited < Patience || body.WaitsFor is not { } blocker)
            return false;

        // Round something that stands still, such as a parked car; past it only if there is no way round, since a
        // walker never stands for ever.
        if (blocker.IsStill && !blocker.IsPerson)
        {
            if (body.Waited > Squeeze)
                return true;
            if (GoRound(body, blocker))
                return false;
        }
        if (Vector3.Distance(from, Destination) < Crowded)
        {
            // Someone stands where it was going: near enough is there.
            next = corners.Count;
            return false;
        }

        if (blocker.WaitsFor == body && blocker.Serial > body.Serial && blocker.Agent is { Enabled: true })
            return false;

        // Of two walkers who wait for each other the younger steps aside; a walker gives way to what cannot, and
        // steps round a crowd.
        var side = Vector3.Cross(Vectors.Up, heading) * MathF.Max((to - from).Length(), Sidestep);
        var aside = from + side;
        if (
            traffic.MayStand(body, aside, Node.Forward, outOfTheWay: true)
            || traffic.MayStand(body, aside = from - side, Node.Forward, outOfTheWay: true)
            || traffic.MayStand(body, aside = from - heading * side.Length(), Node.Forward, outOfTheWay: true)
        )
        {
            Node.Position = aside;
            SetDestination(Destination);
            heldFor = Patience;
        }
        // Caught in the way of a car, with nowhere clear of it at hand: back off, a step at a time, until it can pass.
        else if (
            blocker.WaitsFor == body
            && traffic.MayStand(body, aside = from - heading * side.Length(), Node.Forward)
        )
            Node.Position = aside;
        return false;
    }

    // Walks on by a corner or two of the ground round the other, wherever the walker may stand.
    bool GoRound(Body body, Body other)
    {
        SetDestination(Destination);
        if (!HasPath)
            return false;
        Span<Vector2> via = stackalloc Vector2[Detour.Most];
        // The legs pass the other as near as the walker may stand, and the corners leave it room to turn.
        var (near, clear) = (MathF.Min(body.Size.X, body.Size.Y) / 2, body.Size.Length() / 2 + Traffic.Gap);
        var count = Detour.Round(other.Footprint, near, clear, Node.Position.XZ(), corners[0].XZ(), via);
        var traffic = Traffic;
        for (var i = 0; i < count; i++)
        {
            var point = via[i].OnGround(Node.Position.Y);
            if (!IsOpenGround(point) || !traffic.MayStand(body, point, Node.Forward, outOfTheWay: true))
                return false;
        }
        for (var i = count - 1; i >= 0; i--)
            corners.Insert(0, via[i].OnGround(Node.Position.Y));
        return count > 0;
    }

    static bool IsOpenGround(Vector3 point)
    {
        foreach (var grid in NavGrid.InUse)
            if (grid.Area.Contains(point.XZ()))
                return grid.IsWalkable(point);
        return true;
    }

    /// <summary>The world's traffic, which a walker with a body asks every frame.</summary>
    Traffic Traffic => traffic ??= World.System<Traffic>();

    Traffic? traffic;

    /// <summary>The node's body, if it has one: looked for again only once the node's components have changed.</summary>
    Body? Body
    {
        get
        {
            if (bodyLooked != Node.ComponentsChanged)
                (body, bodyLooked) = (Node.Get<Body>(), Node.ComponentsChanged);
            return body;
        }
    }

    Body? body;
    int bodyLooked = -1;

    // A walker without a walk to take has nothing to do in a frame, once its velocity is down to nothing: the frame's
    // steps pass over it until it is sent on a walk or let go on.
    public NavAgent() => Resting = true;

    protected override void Animate()
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath)
        {
            Resting = true;
            return;
        }
        if (Body is { } walker && Traffic.Oncoming(walker) is { } car)
        {
            GetOutOfTheWay(walker, car);
            return;
        }

        if (heldFor > 0)
        {
            heldFor -= LocalDelta;
            return;
        }

        var delta = LocalDelta;
        var left = MathF.Max(0, RemainingDistance - StoppingDistance);
        var stride = MathF.Min(Speed * delta, left);
        Vector3 start = Node.Position,
            position = start;
        var passed = next;
        for (var step = stride; step > 0 && HasPath; )
        {
            var toCorner = Vector3.Distance(position, corners[next]);
            position = Vectors.MoveTowards(position, corners[next], step);
            if (toCorner <= step)
                next++;
            step -= toCorner;
        }

        if ((position - start).XZ() == Vector2.Zero)
        {
            if (stride >= left)
                next = corners.Count;
            return;
        }

        var turned = Rotations.RotateTowards(
            Node.Rotation,
            Rotations.Euler(0, (position - start).Yaw(), 0),
            AngularSpeed * delta
        );
        if (Body is { } body)
        {
            var reached = next;
            next = passed;
            if (!MayWalkTo(body, start, position, turned))
            {
                // Nobody but a wall in the way: the walker was put off the way it planned, out of a car's way, say, and
                // its next corner now lies behind a wall.
                if (body.WaitsFor is null && start != plannedFrom)
                    SetDestination(Destination);
                return;
            }
            next = reached;
        }

        if (stride >= left)
            next = corners.Count;
        Velocity = (position - start) / delta;
        (Node.Position, Node.Rotation) = (position, turned);
    }
}
