using System.Runtime.CompilerServices;

namespace Garage.Engine.Navigation;

/// <summary>
/// The ground that a thing takes up. A moving body waits rather than touch another (see <see cref="Traffic"/>); a wall
/// stands in nobody's way, because the paths are laid clear of walls, but it is there to be measured against.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Width across and length along the node's forward direction.</summary>
    public required Vector2 Size { get; init; }

    public bool IsWall { get; init; }

    /// <summary>A person never squeezes past another standing still, as a walker may past a parked car: it steps round.</summary>
    public bool IsPerson { get; init; }

    /// <summary>
    /// The staff of one bay, whose work has them step close round one car: they neither wait for each other nor keep
    /// their distance, as everyone else does.
    /// </summary>
    public object? Crew { get; set; }

    internal bool IsCrewmate(Body other) => Crew is not null && Crew == other.Crew;

    /// <summary>Who this body waited for in its last move, if it had to wait.</summary>
    public Body? WaitsFor { get; internal set; }

    /// <summary>Seconds of waiting without a break; zero while it moves.</summary>
    public float Waited { get; internal set; }

    /// <summary>The way it last asked to move along, and how far.</summary>
    internal IWay? Way
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkChanged();
        }
    }

    internal float Wanted
    {
        get;
        set
        {
            if (BitConverter.SingleToInt32Bits(field) == BitConverter.SingleToInt32Bits(value))
                return;
            field = value;
            MarkChanged();
        }
    }

    /// <summary>Held where it stands until the ground it has claimed is free: going nowhere, so nobody keeps clear of its way.</summary>
    internal bool AwaitsClaim { get; set; }

    /// <summary>
    /// The traffic's count of changes when anything that its way ahead follows from last changed: where it stands, its
    /// way, the way's course and how far it wants to go along it.
    /// </summary>
    internal long Changed { get; private set; }

    /// <summary>Its way ahead may have changed: it moved, or its way changed course.</summary>
    internal void MarkChanged() => Changed = traffic?.NextChange() ?? 0;

    /// <summary>
    /// Where it will stand along its way a stride after another beyond how far it wants to go, as the looks ahead of those
    /// near it measure it: worked out when first asked, and kept until it changes.
    /// </summary>
    internal Footprint WayAhead(int stride)
    {
        if (aheadOf != Changed)
            (aheadOf, aheadKnown) = (Changed, 0);
        for (; aheadKnown <= stride; aheadKnown++)
        {
            var (position, forward) = Way!.PoseAhead(Wanted + Traffic.WayStride * (aheadKnown + 1));
            ahead[aheadKnown] = At(position, forward);
        }
        return ahead[stride];
    }

    readonly Footprint[] ahead = new Footprint[Traffic.StridesAhead];
    long aheadOf = -1;
    int aheadKnown;

    /// <summary>Where its way starts, on the ground plan, kept as <see cref="WayAhead"/> is.</summary>
    internal Vector2 WayStart
    {
        get
        {
            if (startOf != Changed)
                (start, startOf) = (Way!.PlaceAhead(0).XZ(), Changed);
            return start;
        }
    }

    Vector2 start;
    long startOf = -1;

    Traffic? traffic;

    /// <summary>The last two claims that asked whether they cover where it stands, and their answers.</summary>
    internal (Claim.Seen Last, Claim.Seen Before) SeenByClaims;

    /// <summary>Set once on enabling, so that of two bodies that wait for each other the older may always be told.</summary>
    internal long Serial { get; private set; }

    /// <summary>The length of half a footprint's diagonal: how far from its middle its corners stand.</summary>
    internal float HalfDiagonal
    {
        get
        {
            if (!halfDiagonalKnown)
                (halfDiagonal, halfDiagonalKnown) = (At(Vector3.Zero, Vector3.UnitZ).Half.Length(), true);
            return halfDiagonal;
        }
    }

    float halfDiagonal;
    bool halfDiagonalKnown;

    public Footprint Footprint
    {
        // Asked many times a frame of each body near another, mostly where it was last worked out.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var version = Node.PoseVersion;
            if (version != seenVersion || !hasSeen)
                MeasureFootprint(version);
            return footprint;
        }
    }

    void MeasureFootprint(int version) =>
        (footprint, seenVersion, hasSeen) = (Footprint.Of(Node.Position, Node.Forward, Size), version, true);

    Footprint footprint;
    int seenVersion;
    bool hasSeen;

    /// <summary>Not moving: parked, held up, or standing at work.</summary>
    public bool IsStill => (Way is null || WaitsFor is not null) && !IsWalking;

    /// <summary>Walking on a path of its own, as a person does.</summary>
    internal bool IsWalking => Agent is { Enabled: true, HasPath: true };

    /// <summary>The node's walker, if it has one: looked for again only once the node's components have changed.</summary>
    internal NavAgent? Agent
    {
        get
        {
            if (agentLooked != Node.ComponentsChanged)
                (agent, agentLooked) = (Get<NavAgent>(), Node.ComponentsChanged);
            return agent;
        }
    }

    NavAgent? agent;
    int agentLooked = -1;

    /// <summary>Stands still: it has no way ahead for others to keep clear of.</summary>
    public void Halt() => (Way, Wanted, WaitsFor, Waited) = (null, 0, null, 0);

    public Footprint At(Vector3 position, Vector3 forward) => Footprint.Of(position, forward, Size);

    /// <summary>
    /// A wall's squares of a <see cref="WallGrid"/> along either axis; a moving body's middle as its
    /// <see cref="BodyPlaces"/> last measured it, and its place among them; whether it is filed at all, and the last look of
    /// its grid that found it.
    /// </summary>
    internal ((int From, int To) X, (int From, int To) Z) Filed { get; set; }

    internal Vector2 FiledAt { get; set; }

    internal int Slot { get; set; }

    internal int Looked { get; set; }

    internal bool IsFiled { get; set; }

    /// <summary>Moved since it was last filed.</summary>
    internal bool HasMoved { get; set; }

    /// <summary>Tells it that it moved: whether it had not moved since it was last filed.</summary>
    internal bool FirstMove()
    {
        var first = !HasMoved;
        HasMoved = true;
        return first;
    }

    Action? moved;

    protected override void OnEnabled()
    {
        var traffic = this.traffic = World.System<Traffic>();
        Serial = traffic.NextSerial();
        (WaitsFor, Waited, Way, AwaitsClaim) = (null, 0, null, false);
        MarkChanged();
        traffic.Add(this);
        Node.PoseChanged += moved ??= () => traffic.Moved(this);
    }

    protected override void OnDisabled()
    {
        Node.PoseChanged -= moved;
        World.System<Traffic>().Remove(this);
    }
}
