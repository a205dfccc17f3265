/*
 * Moves its node towards a target plus an offset, once per Update or once per FixedUpdate.
 */
namespace Garage.UI.World;

/// <summary>Keeps its node at an offset from another, on the chosen axes.</summary>
public sealed class Follower : Component
{
    public required Node target { get; set; }
    public bool holdStartOffset { get; init; } = true;
    public Vector3 offset { get; set; }
    public bool smooth { get; init; } = true;
    public float speed { get; init; } = 10;
    public bool followX { get; init; } = true;
    public bool followY { get; init; } = true;
    public bool followZ { get; init; } = true;
    public bool fixedUpdate { get; init; }

    protected override void OnStarted()
    {
        // Overwrites any offset set earlier with the distance at the start.
        if (holdStartOffset)
            offset = Node.Position - target.Position;
    }

    protected override void Update()
    {
        if (!fixedUpdate)
            Step();
    }

    protected override void FixedUpdate()
    {
        if (fixedUpdate)
            Step();
    }

    void Step()
    {
        var (own, wanted) = (Node.Position, target.Position + offset);
        // An axis that is not followed keeps the node's own value.
        var desired = new Vector3(followX ? wanted.X : own.X, followY ? wanted.Y : own.Y, followZ ? wanted.Z : own.Z);
        // Covers a share of the gap: speed 10 and a 0.02 s step give 0.2. The clamp prevents
        // overshooting on steps longer than 0.1 s.
        Node.Position = smooth ? Vector3.Lerp(own, desired, Scalar.Clamp01(speed * Time.Delta)) : desired;
    }
}
