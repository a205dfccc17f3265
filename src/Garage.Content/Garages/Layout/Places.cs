using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Layout;

/// <summary>A position in the world and a heading, in degrees about y.</summary>
public readonly record struct Place(Vector3 Position, float Heading = 0)
{
    /// <summary>A detached node standing here.</summary>
    public Node NewNode(string name) => new Node(name).At(Position).Turned(Heading);
}

/// <summary>A parking space or a bay. Its node stands at <see cref="Center"/>, unturned; its car faces <paramref name="CarHeading"/>.</summary>
public sealed record SpotPlan(ServiceType Kind, int Serial, Rect Area, float CarHeading)
{
    /// <summary>Its name in the way-point map.</summary>
    public string Identity => $"{Kind}{Serial}";

    public Vector3 Center => Area.Center.OnGround();
}

/// <summary>A side store's plot. Its node stands at the middle of the building, unturned, with its front towards +z.</summary>
/// <param name="Plot">Building and forecourt, up to the pavement.</param>
/// <param name="Building">What walls may stand on.</param>
/// <param name="CarStop">Where a visiting car waits, heading +x.</param>
/// <param name="WalkersFrom">Where visitors on foot appear and vanish: behind a bus shelter.</param>
/// <param name="Door">Where they go in.</param>
public sealed record StorePlan(
    ServiceType Kind,
    Rect Plot,
    Rect Building,
    Vector3 CarStop,
    Vector3 WalkersFrom,
    Vector3 Door
)
{
    public Vector3 Center => Building.Center.OnGround();

    /// <summary>Its table's kind, which also names it: the oil store and the car hire share a kind of service.</summary>
    public GameDataType Data { get; init; } = Enum.Parse<GameDataType>(Kind.ToString());

    /// <summary>Its visitors come by car, not on foot.</summary>
    public bool IsDriveIn => Kind is ServiceType.Gas or ServiceType.Restaurant;
}
