using Garage.Engine.Widgets;

namespace Garage.Content.Balance;

/// <summary>The plain icon that an item, and each of its stages, shows where it has no picture of its own.</summary>
public static class ItemSymbols
{
    static readonly Dictionary<string, string> Icons = new()
    {
        ["UI/ParkingLot/Inspector"] = "magnifier",
        ["UI/AdRate/Billboard"] = "billboard",
        ["UI/Repair/Mechanics"] = "speed",
        ["UI/Repair/Tire"] = "tyre",
        ["UI/Repair/Sheetmetal"] = "hammer",
        ["UI/Repair/Window"] = "window",
        ["UI/Repair/Engine"] = "engine",
        ["UI/Repair/Chassis"] = "chassis",
        ["UI/Wash/Washers"] = "speed",
        ["UI/Wash/WaterGun"] = "water_gun",
        ["UI/Wash/Polish"] = "polish",
        ["UI/Wash/Brushes"] = "brush",
        ["UI/Wash/Foam"] = "foam",
        ["UI/Store/Restaurant"] = "restaurant",
        ["UI/Store/Canteen"] = "canteen",
        ["UI/Store/Gas"] = "fuel",
    };

    public static void Register(Catalog catalog) =>
        catalog.AddSource(path =>
            Icons.TryGetValue(WithoutStage(path), out var icon) ? Resources.Load<Sprite>("Icons/" + icon) : null
        );

    static string WithoutStage(string path) => path.TrimEnd("0123456789_".ToCharArray());
}
