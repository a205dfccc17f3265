/*
 * Holds the event garage's one shared record, which GarageRecords lists last and
 * ShippedGarages.Event joins to its scene, balance and guides.
 */
using Garage.Game.Garages;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Records;

/// <summary>The weekly event's garage, the largest of all, with super service spots and a car rental store.</summary>
public static class EventGarage
{
    /// <summary>
    /// Serial is read from GameConfig, not written out as in the other three records. Of the four,
    /// this one alone sets IsEvent and CountsWorkshopServices.
    /// </summary>
    public static GarageRecord Record { get; } =
        new()
        {
            Serial = GameConfig.FirstEventSerial,
            Spots =
            [
                ServiceType.Repair,
                ServiceType.Wash,
                ServiceType.NoDust,
                ServiceType.Modification,
                ServiceType.Super,
            ],
            Stores =
            [
                GameDataType.Restaurant,
                GameDataType.Canteen,
                GameDataType.Gas,
                GameDataType.Cafe,
                GameDataType.CarRentalCenter,
            ],
            IsEvent = true,
            CountsWorkshopServices = true,
            BubbleLift = 1,
        };
}
