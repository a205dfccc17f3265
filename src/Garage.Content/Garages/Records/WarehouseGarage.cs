using Garage.Game.Garages;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Records;

/// <summary>The third garage, whose repairs use parts that its own warehouse strips from wrecks.</summary>
public static class WarehouseGarage
{
    public static GarageRecord Record { get; } =
        new()
        {
            Serial = 3,
            Spots = [ServiceType.Repair, ServiceType.Wash, ServiceType.Modification, ServiceType.Disassemble],
            Stores = [GameDataType.Oil, GameDataType.Cafe, GameDataType.Canteen, GameDataType.Restaurant],
            HasWarehouse = true,
            ExtrasAtLevel30 = true,
            BubbleLift = 1,
        };
}
