using Garage.Collection.Directors;
using Garage.Content.Collection;
using Garage.Content.Town;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Layout;

/// <summary>What sets one garage's ground plan apart. Everything else is derived from it by <see cref="GaragePlan"/>.</summary>
public sealed record GarageDescription
{
    /// <summary>The first garage. Its restaurant stands where the side-store guide looks for it, at (21, 0, -35).</summary>
    public static GarageDescription First { get; } =
        new()
        {
            Serial = 1,
            Corner = new(91, 53),
            ParkingSpaces = 8,
            Bays = [ServiceType.Wash, ServiceType.Repair, ServiceType.Repair, ServiceType.Repair],
            Stores = [ServiceType.Gas, ServiceType.Restaurant, ServiceType.Canteen],
            Directors =
            [
                new(DirectorAreaType.Scenes1RepairPoint, ServiceType.Repair),
                new(DirectorAreaType.Scenes1WashPoint, ServiceType.Wash),
            ],
        };

    /// <summary>
    /// The second garage, on a long yard: two halves of three repair bays, each with a wash and a spray booth nearer the
    /// exit, and four stores on the back street.
    /// </summary>
    public static GarageDescription Second { get; } =
        new()
        {
            Serial = 2,
            Corner = new(118, 40),
            ParkingSpaces = 8,
            Bays =
            [
                ServiceType.NoDust,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.NoDust,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
            ],
            Stores = [ServiceType.Restaurant, ServiceType.Cafe, ServiceType.Canteen, ServiceType.Gas],
            Focus = new(-30, -36),
            // The second half's repairs are an area of their own, from the fourth bay.
            Directors =
            [
                new(DirectorAreaType.Scenes2RepairPoint1, ServiceType.Repair),
                new(DirectorAreaType.Scenes2RepairPoint2, ServiceType.Repair, Bay: 4),
                new(DirectorAreaType.Scenes2WashPoint, ServiceType.Wash),
                new(DirectorAreaType.Scenes2NoDust, ServiceType.NoDust),
            ],
            District = District.Seaside,
        };

    /// <summary>
    /// The weekly event's garage, the largest of all: three showroom bays for super service nearest the exit, then two
    /// halves of four repair bays, each followed by a spray booth, a workshop and a wash, and five stores behind.
    /// </summary>
    public static GarageDescription Event { get; } =
        new()
        {
            Serial = 100,
            Corner = new(150, 40),
            ParkingSpaces = 10,
            Bays =
            [
                ServiceType.Super,
                ServiceType.Super,
                ServiceType.Super,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.NoDust,
                ServiceType.Modification,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.NoDust,
                ServiceType.Modification,
                ServiceType.Wash,
            ],
            Stores =
            [
                ServiceType.Restaurant,
                ServiceType.Rental,
                ServiceType.Cafe,
                ServiceType.Canteen,
                ServiceType.Gas,
            ],
            HiresCars = true,
            Focus = new(-48, -30),
            Directors =
            [
                new(DirectorAreaType.Scenes100RepairPoint, ServiceType.Repair),
                new(DirectorAreaType.Scenes100WashPoint, ServiceType.Wash),
                new(DirectorAreaType.Scenes100NoDust, ServiceType.NoDust),
                new(DirectorAreaType.Scenes100ModificationWorkshop, ServiceType.Modification),
            ],
        };

    /// <summary>
    /// The third garage, in the hills: four repair bays, two washes and two workshops, and west of them the dismantling
    /// yard whose wrecks give the parts that its repairs use up.
    /// </summary>
    public static GarageDescription Third { get; } =
        new()
        {
            Serial = 3,
            Corner = new(104, 46),
            ParkingSpaces = 8,
            Bays =
            [
                ServiceType.Modification,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
                ServiceType.Modification,
                ServiceType.Wash,
                ServiceType.Repair,
                ServiceType.Repair,
            ],
            Stores = [ServiceType.Restaurant, ServiceType.Cafe, ServiceType.Canteen, ServiceType.Oil],
            Focus = new(-34, -36),
            HasWarehouse = true,
        };

    public required int Serial { get; init; }

    /// <summary>Where the street corner of the lot lies on the ground plan (x, z).</summary>
    public required Vector2 Corner { get; init; }

    public required int ParkingSpaces { get; init; }

    /// <summary>The row of bays, from the exit inwards. Bays of one kind are numbered in this order.</summary>
    public required IReadOnlyList<ServiceType> Bays { get; init; }

    /// <summary>The neighbourhood round it.</summary>
    public District District { get; init; } = District.Village;

    /// <summary>Where the camera looks at first, measured from the corner.</summary>
    public Vector2 Focus { get; init; } = new(-19.5f, -35.5f);

    /// <summary>The row of stores on the back street, from the side street inwards.</summary>
    public required IReadOnlyList<ServiceType> Stores { get; init; }

    /// <summary>Its store of the kind that sells oil elsewhere hires cars out instead.</summary>
    public bool HiresCars { get; init; }

    /// <summary>Whether a dismantling yard lies west of the bays, with its own gate on the back street.</summary>
    public bool HasWarehouse { get; init; }

    /// <summary>The directors' work areas; the first is where the director guide leads.</summary>
    public IReadOnlyList<DirectorPlace> Directors { get; init; } = [];
}
