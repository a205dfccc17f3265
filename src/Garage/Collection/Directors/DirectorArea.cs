/*
 * Resolves a DirectorAreaType to the garage serial it lies in, a short name shared by like areas,
 * and the text key of its title. DirectorCardManager takes the title key for headings, while
 * DirectorAreaMatchingPopupPanel takes the garage and the short name to choose its pictures.
 */
namespace Garage.Collection.Directors;

/// <summary>The garage that a work area belongs to, and what it is called.</summary>
public readonly record struct DirectorArea(int Scene, string ShortName, string TitleKey)
{
    /// <summary>
    /// Values outside the enum, such as the -1 that the matching panel passes for an unreadable
    /// area, give garage 0 and empty names instead of an exception. A new enum member needs an arm
    /// here too.
    /// </summary>
    public static DirectorArea Of(DirectorAreaType type) =>
        type switch
        {
            DirectorAreaType.Scenes1RepairPoint => new(1, "Repair", "AreaRepair"),
            DirectorAreaType.Scenes1WashPoint => new(1, "Wash", "AreaWash"),
            DirectorAreaType.Scenes1ParkingLotConfig => new(1, "ParkingLot", "AreaParkingLot"),
            DirectorAreaType.Scenes2RepairPoint1 => new(2, "Repair", "AreaRepair1"),
            DirectorAreaType.Scenes2RepairPoint2 => new(2, "Repair", "AreaRepair2"),
            DirectorAreaType.Scenes2WashPoint => new(2, "Wash", "AreaWash"),
            DirectorAreaType.Scenes2NoDust => new(2, "NoDust", "AreaNoDust"),
            DirectorAreaType.Scenes2ParkingLotConfig => new(2, "ParkingLot", "AreaParkingLot"),
            DirectorAreaType.Scenes100RepairPoint => new(100, "Repair", "AreaRepair"),
            DirectorAreaType.Scenes100NoDust => new(100, "NoDust", "AreaNoDust"),
            DirectorAreaType.Scenes100ModificationWorkshop => new(
                100,
                "ModificationWorkshop",
                "AreaModificationWorkshop"
            ),
            DirectorAreaType.Scenes100ParkingLotConfig => new(100, "ParkingLot", "AreaParkingLot"),
            DirectorAreaType.Scenes100WashPoint => new(100, "Wash", "AreaWash"),
            _ => new(0, "", ""),
        };
}
