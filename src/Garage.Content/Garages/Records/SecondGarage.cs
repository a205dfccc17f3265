using Garage.Collection.Directors;
using Garage.Game.Garages;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Records;

/// <summary>The second garage, opened on the map by stars: it adds the spray booth and the cafe.</summary>
public static class SecondGarage
{
    public static GarageRecord Record { get; } =
        new()
        {
            Serial = 2,
            Spots = [ServiceType.Repair, ServiceType.Wash, ServiceType.NoDust],
            Stores = [GameDataType.Restaurant, GameDataType.Canteen, GameDataType.Gas, GameDataType.Cafe],
            PlaysWelcomeFlight = true,
            PresentsEvent = true,
            BrokenGlass = true,
            RepairAreaSplit = DirectorCardInfo.BaysPerRepairArea,
            AsksRatingAtFirstNoDust = true,
            DirectorGuideAtSecondRepair = true,
            BubbleLift = 1,
        };
}
