using System.Runtime.CompilerServices;

namespace Garage.Engine.Navigation;

/// <summary>
/// Drives its node along a <see cref="WaypointPath"/> at a steady speed, steering through the curves. With a
/// <see cref="Body"/> beside it, it waits where the way ahead is taken.
/// </summary>
public sealed class PathMover : Component, IWay
{
    const float LongestReach = 1.6f;

    /// <summary>Seconds of driving that a body sees clear ahead of it, so that it can stop in time.</summary>
    const float SightSeconds = 0.15f;

    const float ShortestSight = 0.5f;
    const float LongestSight = 2;

    Polyline? line;
    Body? body;
    bool bodyLooked;
    WaypointPath? claimed;
    float speedOnPath;
    float seconds;
    bool hasArrived;

    /// <summary>Units a second. A change applies from the next path on.</summary>
    public float Speed { get; set; } = 5;

    /// <summary>Whether the next path is joined from where the node stands, instead of by a jump to its start.</summary>
    public bool MoveToPath { get; set; }

    /// <summary>How far ahead the node steers, as a fraction of the path, up to half a wheelbase.</summary>
    public float LookAhead
    {
        get;
        set
        {
            field = value;
            Steered();
            course++;
        }
    } = 0.05f;

    /// <summary>Whether the node reverses along the path.</summary>
    public bool Backwards
    {
        get;
        set
        {
            field = value;
            Steered();
            course++;
        }
    }

    /// <summary>A factor of the speed on the present path; each new path starts at 1.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The last waypoint's event: raised once for each path, whether its end is driven to or sought.</summary>
    public Signal Arrived { get; } = new();

    public WaypointPath? Path { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => line is not null && !IsPaused && !hasArrived;

    /// <summary>The seconds that the whole path takes.</summary>
    public float Duration => duration;

    // Asked several times at every placing, and changed only with the path or the speed on it.
    float duration;

    // The path, or the speed on it, has changed.
    void Measure()
    {
        duration = line is null || speedOnPath <= 0 ? 0 : line.Length / speedOnPath;
        course++;
    }

    /// <summary>The place on the path, in seconds from its start. Setting it moves the node at once, even while paused.</summary>
    public float Seconds
    {
        get => seconds;
        set
        {
            if (line is null)
                return;
            var clamped = Scalar.Clamp(value, 0, Duration);
            if (BitConverter.SingleToInt32Bits(clamped) != BitConverter.SingleToInt32Bits(seconds))
                Steered();
            seconds = clamped;
            Place(line);
            if (seconds < Duration || hasArrived || speedOnPath <= 0)
                return;
            hasArrived = true;
            Rest();
            Body?.Halt();
            if (claimed == Path)
                ReleaseClaim();
            Arrived.Raise();
        }
    }

    /// <summary>Puts the node at the start of a path and sets off.</summary>
    public void SetPath(WaypointPath path)
    {
        Path = path;
        line = MoveToPath && Node.Position != path.Start ? new([Node.Position, .. path.Line.Points]) : path.Line;
        (speedOnPath, seconds, TimeScale, IsPaused, hasArrived) = (Speed, 0, 1, false, false);
        Measure();
        Rest();
        Place(line);
        Steered();
    }

    /// <summary>
    /// Moves on towards a place on the path, as far as the way is clear: a seek for what drives a node by hand, such as
    /// a line of waiting cars. Backwards, and without a body, it is <see cref="Seconds"/>.
    /// </summary>
    public void DriveTowards(float target)
    {
        if (target > seconds && Body is { } body && line is not null)
            target = seconds + ClearSeconds(body, target - seconds);
        Seconds = target;
    }

    /// <summary>
    /// Claims the ground of the paths to come, from this one on (see <see cref="Traffic.Claim"/>), and waits where it
    /// stands until it is granted. The claim ends when the last of them has been driven.
    /// </summary>
    public void Claim(IReadOnlyList<WaypointPath> paths)
    {
        if (Body is not { } of || paths.Count == 0)
            return;
        Traffic.Claim(of, paths.Select(path => path.Line));
        claimed = paths[^1];
    }

    public void Pause() => (IsPaused, Resting) = (true, true);

    public void Resume()
    {
        IsPaused = false;
        Rest();
    }

    /// <summary>Leaves the path where the node stands, without arriving.</summary>
    public void Stop()
    {
        (Path, line, seconds) = (null, null, 0);
        Measure();
        Resting = true;
        Steered();
        Body?.Halt();
        ReleaseClaim();
    }

    protected override void OnDisabled() => ReleaseClaim();

    void ReleaseClaim()
    {
        if (claimed is null)
            return;
        claimed = null;
        if (Body is { } of)
            Traffic.Release(of);
    }

    public PathMover() => Resting = true;

    // A mover that is not playing has nothing to do in a frame, and the frame's steps pass over it.
    void Rest() => Resting = !IsPlaying;

    protected override void Animate()
    {
        if (!IsPlaying)
            return;
        var step = LocalDelta * TimeScale;
        if (Body is not { } of)
            Seconds += step;
        else if (claimed is null || Traffic.HoldsClaim(of))
            Seconds += ClearSeconds(of, step);
    }

    /// <summary>The world's traffic, which a mover with a body asks every frame.</summary>
    Traffic Traffic => traffic ??= World.System<Traffic>();

    Traffic? traffic;

    Body? Body
    {
        get
        {
            if (!bodyLooked)
                (body, bodyLooked) = (Node.Get<Body>(), true);
            return body;
        }
    }

    // The way ahead that the body's traffic reads has changed, though the node may stand where it stood.
    void Steered()
    {
        if (bodyLooked)
            body?.MarkChanged();
    }

    float ClearSeconds(Body of, float wanted)
    {
        if (speedOnPath <= 0)
            return wanted;
        var distance = wanted * speedOnPath;
        var sight = Scalar.Clamp(speedOnPath * TimeScale * SightSeconds, ShortestSight, LongestSight);
        return Traffic.Allow(of, this, distance, sight) / speedOnPath;
    }

    (Vector3 Position, Vector3 Forward) IWay.PoseAhead(float distance)
    {
        if (line is null)
            return (Node.Position, Node.Forward);
        var along = Along(line, distance);
        var bits = BitConverter.SingleToInt32Bits(along);
        ref var kept = ref poses[(uint)(bits * Spread) >> (32 - PoseSlotBits)];
        if (kept.Course == course && kept.Along == bits)
            return (kept.Position, kept.Forward);
        var (position, forward) = PoseAt(line, along, out var ownHeading);
        // A pose without a heading of its own takes the node's, which changes as it turns.
        kept = ownHeading ? new(course, bits, position, forward) : default;
        return (position, forward);
    }

    /// <summary>
    /// Poses along the way, each kept in a place told by its distance: a car held up in a line looks ahead from the
    /// same place, at the same distances, frame after frame. A pose follows from the line, the distance, how far ahead
    /// it steers and which way it faces, and from nothing else where it has a heading of its own.
    /// </summary>
    readonly KeptPose[] poses = new KeptPose[1 << PoseSlotBits];

    const int PoseSlotBits = 2;

    /// <summary>Spreads the bits of a distance over the slots: two to the 32 over the golden ratio.</summary>
    const int Spread = -1640531527;

    /// <summary>
    /// Counts the changes to what a pose along the way follows from, but for the distance: a kept pose holds while the
    /// count stands where it stood when the pose was worked out.
    /// </summary>
    int course = 1;

    readonly record struct KeptPose(int Course, int Along, Vector3 Position, Vector3 Forward);

    // Sought from where the node was last put, as a pose is: most places asked for lie just beyond it.
    Vector3 IWay.PlaceAhead(float distance) =>
        line is null ? Node.Position : line.PointFrom(segmentOn == line ? placedSegment : -1, Along(line, distance));

    float Along(Polyline on, float ahead) => Scalar.Clamp(seconds * speedOnPath + ahead, 0, on.Length);

    void Place(Polyline on)
    {
        var distance = seconds >= Duration && seconds > 0 ? on.Length : seconds * speedOnPath;
        var placing = new Placing(on, distance, LookAhead, Backwards, Node.Parent, Node.Parent?.PoseVersion ?? 0);
        // A car that waits in a line is put where it stands every frame: where nothing has changed, nothing would.
        if (placing == placed && Node.LocalPosition == placedPosition && Node.LocalRotation == placedRotation)
            return;
        var (position, forward) = PoseAt(on, distance, out var ownHeading, keepSegment: true);
        Node.Position = position;
        if (forward != Vector3.Zero)
            Turn(forward);
        // Without a heading of its own there, the node is turned by the one it had, which is not worth a cache.
        placed = ownHeading ? placing : default;
        (placedPosition, placedRotation) = (Node.LocalPosition, Node.LocalRotation);
    }

    // Along a straight stretch the heading comes out the same to the bit from one frame to the next, and so does the turn
    // that follows from it and the parent's.
    void Turn(Vector3 forward)
    {
        var turning = new Turning(Bits(forward), Node.Parent, Node.Parent?.PoseVersion ?? 0);
        if (turning != turned)
            (turned, turnedTo) = (turning, Node.LocalRotationFor(Rotations.Look(forward)));
        Node.LocalRotation = turnedTo;

        // Equal headings of another sign of zero need not turn alike.
        static (int, int, int) Bits(Vector3 forward) =>
            (
                BitConverter.SingleToInt32Bits(forward.X),
                BitConverter.SingleToInt32Bits(forward.Y),
                BitConverter.SingleToInt32Bits(forward.Z)
            );
    }

    Turning turned;
    Quaternion turnedTo;

    readonly record struct Turning((int, int, int) Forward, Node? Parent, int ParentPose);

    Placing placed;
    Vector3 placedPosition;
    Quaternion placedRotation;

    /// <summary>All that the pose put by <see cref="Place"/> follows from, but for the node's own pose.</summary>
    readonly record struct Placing(
        Polyline? Line,
        float Distance,
        float LookAhead,
        bool Backwards,
        Node? Parent,
        int ParentPose
    );

    // The search along the line begins where the node was last put, which every look ahead lies beyond.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (Vector3 Position, Vector3 Forward) PoseAt(
        Polyline on,
        float distance,
        out bool ownHeading,
        bool keepSegment = false
    )
    {
        var segment = segmentOn == on ? placedSegment : -1;
        var (point, heading) = on.PoseAt(distance, MathF.Min(LookAhead * on.Length, LongestReach), ref segment);
        if (keepSegment)
            (segmentOn, placedSegment) = (on, segment);
        ownHeading = heading != Vector3.Zero;
        return (
            point,
            heading == Vector3.Zero ? Node.Forward
            : Backwards ? -heading
            : heading
        );
    }

    Polyline? segmentOn;
    int placedSegment;
}
