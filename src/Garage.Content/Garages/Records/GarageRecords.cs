using Garage.Game.Garages;

namespace Garage.Content.Garages.Records;

/// <summary>Every garage that the game knows, in the order of the scene list.</summary>
public static class GarageRecords
{
    public static IReadOnlyList<GarageRecord> All { get; } =
    [FirstGarage.Record, SecondGarage.Record, WarehouseGarage.Record, EventGarage.Record];
}
