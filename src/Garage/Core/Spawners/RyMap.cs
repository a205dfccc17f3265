using Garage.Core.Geometry;
using Garage.Engine.Rendering;

namespace Garage.Core.Spawners;

/// <summary>One tile of an endless flat background, linked to the tiles around it.</summary>
public class RyMap : Component
{
    /// <summary>Hides the seam between two sprites.</summary>
    const float Overlap = 0.01f;
    const int Sides = 4;

    readonly RyMap?[] links = new RyMap?[Sides];

    /// <summary>In order round the tile, so that a step of one is a quarter turn.</summary>
    enum Side
    {
        Left,
        Under,
        Right,
        Upper,
    }

    /// <summary>Takes the size from the tile's sprite.</summary>
    public bool autoSize { get; set; }
    public float width { get; set; }
    public float height { get; set; }

    public RyMap? left => this[Side.Left];
    public RyMap? right => this[Side.Right];
    public RyMap? under => this[Side.Under];
    public RyMap? upper => this[Side.Upper];

    public RyMapSpawner mapSpawner =>
        field ??=
            Node.GetInParent<RyMapSpawner>()
            ?? throw new InvalidOperationException($"{Node.Path} lies under no map spawner.");

    public Rect rect => Rect.FromCenter(Node.LocalPosition.XY(), Size);
    public Vector3 leftPosition => PositionOf(Side.Left);
    public Vector3 rightPosition => PositionOf(Side.Right);
    public Vector3 underPosition => PositionOf(Side.Under);
    public Vector3 upperPosition => PositionOf(Side.Upper);

    protected Vector3 cameraPosition => Node.Parent!.InverseTransformPoint(RyMapSpawner.CameraPosition);

    Vector2 Size => new(width, height);

    RyMap? this[Side side]
    {
        get => links[(int)side];
        set => links[(int)side] = value;
    }

    /// <summary>Called when the tile is taken from its pool.</summary>
    public virtual void OnCreate() { }

    public RyMap MoveLeft() => Move(Side.Left);

    public RyMap MoveRight() => Move(Side.Right);

    public RyMap MoveUnder() => Move(Side.Under);

    public RyMap MoveUpper() => Move(Side.Upper);

    public virtual void Recycle()
    {
        Unlink();
        mapSpawner.Recycle(Node);
    }

    public void Unlink()
    {
        for (var side = Side.Left; side <= Side.Upper; side++)
            this[side]?[Opposite(side)] = this[Opposite(side)];
        Array.Clear(links);
    }

    /// <summary>Called when the tile has been placed and linked as a new neighbour.</summary>
    protected virtual void OnLink() { }

    protected override void OnCreated()
    {
        if (autoSize && Get<SpriteRenderer>() is { Bounds.Size: var size })
            (width, height) = (size.X - Overlap, size.Y - Overlap);
    }

    static Side Turn(Side side, int quarters) => (Side)(((int)side + quarters) % Sides);

    static Side Opposite(Side side) => Turn(side, 2);

    static Vector2 Direction(Side side) =>
        side switch
        {
            Side.Left => -Vector2.UnitX,
            Side.Right => Vector2.UnitX,
            Side.Under => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };

    /// <summary>Makes the neighbour ahead of time, and gives back the tile behind once the camera has crossed into it.</summary>
    /// <returns>The tile that the camera is over now, as far as this side goes.</returns>
    RyMap Move(Side side)
    {
        var direction = Direction(side);
        var hasCrossed =
            Vector2.Dot(cameraPosition.XY() - rect.Center, direction) > Math.Abs(Vector2.Dot(Size / 2, direction));
        if (hasCrossed && this[side] is { } ahead)
        {
            this[Opposite(side)]?.Recycle();
            return ahead;
        }
        if (!hasCrossed && this[side] is null)
            Extend(side);
        return this;
    }

    void Extend(Side side)
    {
        if (mapSpawner.CreateMap() is not { } tile)
            return;
        Link(side, tile);
        tile.Node.LocalPosition = PositionOf(side);
        foreach (var across in (ReadOnlySpan<Side>)[Turn(side, 1), Turn(side, 3)])
            tile.Link(across, this[across]?[side]);
        tile.OnLink();
    }

    void Link(Side side, RyMap? neighbour)
    {
        this[side] = neighbour;
        neighbour?[Opposite(side)] = this;
    }

    Vector3 PositionOf(Side side)
    {
        var neighbour = this[side] ?? throw new InvalidOperationException($"The tile has no {side} neighbour.");
        return Node.LocalPosition + (Direction(side) * (Size + neighbour.Size) / 2).ToV3();
    }
}
