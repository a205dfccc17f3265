namespace Garage.Content.Bridge;

/// <summary>
/// One bridge level as a description: the gap between two cliffs, the posts the player builds from, what the grid
/// allows, and the beams a first-timer is shown. Everything else in its scene follows from these.
/// </summary>
sealed record BridgeLevel(string Name, int Serial)
{
    /// <summary>The cliffs' faces stand a little way out from this on either side of 0.</summary>
    public required float HalfGap { get; init; }

    public required Vector2[] Posts { get; init; }

    /// <summary>Rocks out of the sea in the gap, by their middle and their top.</summary>
    public Vector2[] Pillars { get; init; } = [];

    /// <summary>The beams the guide's hand shows, in order.</summary>
    public (Vector2 From, Vector2 To)[] Guide { get; init; } = [];

    public float Space { get; init; } = 2;
    public required float LengthLimit { get; init; }
    public required int CountLimit { get; init; }

    /// <summary>The drawable rectangle's middle and size, in half-spaces.</summary>
    public required (int X, int Y) MapCenter { get; init; }
    public required (int X, int Y) MapLimit { get; init; }

    /// <summary>What the camera shows at the least, whatever the window's shape.</summary>
    public required Vector2 View { get; init; }

    public float ViewCentreY { get; init; } = -1;

    public float CarSpeed { get; init; } = 5;

    public float SeaLevel { get; init; } = -7;

    /// <summary>The top of the cliffs' road, where a deck's upper face lies.</summary>
    public float RoadTop => BridgeModels.BeamThickness / 2;

    public Rect Map
    {
        get
        {
            var half = Space / 2;
            float left = half * (MapCenter.X - MapLimit.X),
                bottom = half * (MapCenter.Y - MapLimit.Y);
            return new(left, bottom, Space * MapLimit.X, Space * MapLimit.Y);
        }
    }

    public static BridgeLevel First { get; } =
        new("Level1", 1001)
        {
            HalfGap = 10,
            Posts = [new(-10, 0), new(0, 0), new(10, 0)],
            Pillars = [new(0, -0.6f)],
            Guide = [(new(-10, 0), new(0, 0)), (new(0, 0), new(10, 0))],
            LengthLimit = 10,
            CountLimit = 4,
            MapCenter = (0, -1),
            MapLimit = (12, 7),
            View = new(36, 22),
        };

    public static BridgeLevel Second { get; } =
        new("Level2", 1002)
        {
            HalfGap = 8,
            Posts = [new(-8, 0), new(8, 0), new(-8, -4), new(8, -4)],
            LengthLimit = 6,
            CountLimit = 10,
            MapCenter = (0, -2),
            MapLimit = (10, 6),
            View = new(34, 22),
        };

    public static BridgeLevel[] All { get; } = [First, Second];
}
