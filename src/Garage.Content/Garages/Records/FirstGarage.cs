using Garage.Game.Garages;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Records;

/// <summary>The corner garage where every game begins, and where the first tutorial is played.</summary>
public static class FirstGarage
{
    public static GarageRecord Record { get; } =
        new()
        {
            Serial = 1,
            Spots = [ServiceType.Wash, ServiceType.Repair],
            Stores = [GameDataType.Gas, GameDataType.Restaurant, GameDataType.Canteen],
            PlaysFirstTutorial = true,
        };
}
