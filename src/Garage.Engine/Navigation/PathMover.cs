namespace Garage.Engine.Navigation;

/// <summary>Drives its node along a <see cref="WaypointPath"/> at a steady speed, steering through the curves.</summary>
public sealed class PathMover : Component
{
    const float LongestReach = 1.6f;

    Polyline? line;
    float speedOnPath;
    float seconds;
    bool hasArrived;

    /// <summary>Units a second. A change applies from the next path on.</summary>
    public float Speed { get; set; } = 5;

    /// <summary>Whether the next path is joined from where the node stands, instead of by a jump to its start.</summary>
    public bool MoveToPath { get; set; }

    /// <summary>How far ahead the node steers, as a fraction of the path, up to half a wheelbase.</summary>
    public float LookAhead { get; set; } = 0.05f;

    /// <summary>Whether the node reverses along the path.</summary>
    public bool Backwards { get; set; }

    /// <summary>A factor of the speed on the present path; each new path starts at 1.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The last waypoint's event: raised once for each path, whether its end is driven to or sought.</summary>
    public Signal Arrived { get; } = new();

    public WaypointPath? Path { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => line is not null && !IsPaused && !hasArrived;

    /// <summary>The seconds that the whole path takes.</summary>
    public float Duration => line is null || speedOnPath <= 0 ? 0 : line.Length / speedOnPath;

    /// <summary>The place on the path, in seconds from its start. Setting it moves the node at once, even while paused.</summary>
    public float Seconds
    {
        get => seconds;
        set
        {
            if (line is null)
                return;
            seconds = Scalar.Clamp(value, 0, Duration);
            Place(line);
            if (seconds < Duration || hasArrived || speedOnPath <= 0)
                return;
            hasArrived = true;
            Arrived.Raise();
        }
    }

    /// <summary>Puts the node at the start of a path and sets off.</summary>
    public void SetPath(WaypointPath path)
    {
        Path = path;
        line = MoveToPath && Node.Position != path.Start ? new([Node.Position, .. path.Line.Points]) : path.Line;
        (speedOnPath, seconds, TimeScale, IsPaused, hasArrived) = (Speed, 0, 1, false, false);
        Place(line);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Leaves the path where the node stands, without arriving.</summary>
    public void Stop() => (Path, line, seconds) = (null, null, 0);

    protected override void Animate()
    {
        if (IsPlaying)
            Seconds += LocalDelta * TimeScale;
    }

    void Place(Polyline on)
    {
        var distance = seconds >= Duration && seconds > 0 ? on.Length : seconds * speedOnPath;
        Node.Position = on.PointAt(distance);
        var heading = on.DirectionAt(distance, MathF.Min(LookAhead * on.Length, LongestReach));
        if (heading != Vector3.Zero)
            Node.Forward = Backwards ? -heading : heading;
    }
}
