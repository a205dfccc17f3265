using Garage.Content.Balance;
using Garage.Content.Garages.Layout;
using Garage.Game.Garages;

namespace Garage.Content.Garages;

/// <summary>
/// One garage as content: the scene's name, its ground plan, its numbers and what the rules must know of it. A new garage
/// is one of these in <see cref="ShippedGarages"/>, and its scene is put together from it.
/// </summary>
public sealed record GarageDefinition
{
    public required string SceneName { get; init; }
    public required GarageDescription Description { get; init; }
    public required GarageBalance Balance { get; init; }
    public required GarageRecord Record { get; init; }

    /// <summary>The templates of its guides, in the order in which they are offered.</summary>
    public IReadOnlyList<string> Guides { get; init; } = [];

    /// <summary>The ground that the camera flies over when its welcome guide asks, starting at the focus.</summary>
    public Func<GaragePlan, IReadOnlyList<Vector3>>? CameraFlight { get; init; }

    /// <summary>Its scene's own roots, such as the camera's flight, which come after the garage and before the guides.</summary>
    public Func<GaragePlan, IEnumerable<Node>>? Extras { get; init; }

    /// <summary>Derived once from <see cref="Description"/>.</summary>
    public GaragePlan Plan => field ??= new(Description);

    public int Serial => Record.Serial;
}
