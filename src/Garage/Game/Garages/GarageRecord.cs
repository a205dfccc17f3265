using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Game.Garages;

/// <summary>
/// What the rules must know of one garage: its number, what it is built of, and the rules that hold in it alone. Content
/// makes one for each garage; the rules ask the current garage's record instead of comparing scene numbers.
/// </summary>
public sealed record GarageRecord
{
    public required int Serial { get; init; }

    /// <summary>The kinds of service spot that it has besides its parking spaces.</summary>
    public IReadOnlyList<ServiceType> Spots { get; init; } = [];

    /// <summary>The kinds of side store that it has.</summary>
    public IReadOnlyList<GameDataType> Stores { get; init; } = [];

    /// <summary>The first tutorial plays here: it closes the bays again, locks the repairs it teaches, and hides the map until the ad-rate guide.</summary>
    public bool PlaysFirstTutorial { get; init; }

    /// <summary>The first visit opens with a welcome: the camera flies over it, one car comes in, and a gift is paid.</summary>
    public bool PlaysWelcomeFlight { get; init; }

    /// <summary>A limited-time garage: its own purse and rewards, its behaviour trees and a longer cash boost.</summary>
    public bool IsEvent { get; init; }

    /// <summary>Its first star opens the weekly event, and the event guide plays here.</summary>
    public bool PresentsEvent { get; init; }

    /// <summary>Repairs are paid for in parts from its dismantling warehouse, which the HUD counts.</summary>
    public bool HasWarehouse { get; init; }

    /// <summary>Its cars arrive with broken windows, which the repair mends.</summary>
    public bool BrokenGlass { get; init; }

    /// <summary>Above 0, its repair spots form two director areas, the second starting at this spot index.</summary>
    public int RepairAreaSplit { get; init; }

    /// <summary>Its first spray booth asks for a rating.</summary>
    public bool AsksRatingAtFirstNoDust { get; init; }

    /// <summary>Its second repair spot also finishes the director card guide's wait.</summary>
    public bool DirectorGuideAtSecondRepair { get; init; }

    /// <summary>Repair hands and water jets come out as their items reach level 30.</summary>
    public bool ExtrasAtLevel30 { get; init; }

    /// <summary>Its modification workshops count towards the cars served a second.</summary>
    public bool CountsWorkshopServices { get; init; }

    /// <summary>How far above a car its service bubble floats, in world units.</summary>
    public float BubbleLift { get; init; }

    public bool Has(ServiceType spot) => Spots.Contains(spot);
}
