/*
 * Supplies fallback icons for upgradable items by adding a source to the catalog. When the catalog
 * asks for a path, the stage suffix is cut off, the rest is looked up in the table, and the
 * matching sprite is loaded. A path that is not in the table yields null.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.Balance;

/// <summary>The plain icon that an item, and each of its stages, shows where it has no picture of its own.</summary>
public static class ItemSymbols
{
    /// <summary>
    /// Keys must equal the Icon path of an item, including case. A key ending in a digit or
    /// underscore could never match, since lookups strip those. A repeated key would silently
    /// replace the earlier entry.
    /// </summary>
    static readonly Dictionary<string, string> Symbols = new()
    {
        ["UI/ParkingLot/Inspector"] = Icons.Magnifier,
        ["UI/AdRate/Billboard"] = Icons.Billboard,
        ["UI/Repair/Mechanics"] = Icons.Wrench,
        ["UI/Repair/Tire"] = Icons.Tyre,
        ["UI/Repair/Sheetmetal"] = Icons.Hammer,
        ["UI/Repair/Window"] = Icons.Window,
        ["UI/Repair/Engine"] = Icons.Engine,
        ["UI/Repair/Chassis"] = Icons.Chassis,
        ["UI/Wash/Washers"] = Icons.Speed,
        ["UI/Wash/WaterGun"] = Icons.WaterGun,
        ["UI/Wash/Polish"] = Icons.Polish,
        ["UI/Wash/Brushes"] = Icons.Brush,
        ["UI/Wash/Foam"] = Icons.Foam,
        ["UI/Store/Restaurant"] = Icons.Restaurant,
        ["UI/Store/Canteen"] = Icons.Canteen,
        ["UI/Store/Gas"] = Icons.Fuel,
        ["UI/Store/Cafe"] = Icons.Cafe,
        ["UI/NoDust/Painters"] = Icons.Speed,
        ["UI/NoDust/Masking"] = Icons.Masking,
        ["UI/NoDust/PaintGun"] = Icons.Spray,
        ["UI/NoDust/Dryer"] = Icons.Dryer,
        ["UI/Modification/Fitters"] = Icons.Speed,
        ["UI/Modification/BodyKit"] = Icons.Workshop,
        ["UI/Modification/Spoiler"] = Icons.Super,
        ["UI/Warehouse/TowTruck"] = Icons.Car,
        ["UI/Warehouse/Interval"] = Icons.Clock,
        ["UI/Warehouse/Forklift"] = Icons.Speed,
        ["UI/Warehouse/Workers"] = Icons.Staff,
        ["UI/Warehouse/Spanners"] = Icons.Wrench,
        ["UI/Warehouse/PartsMachine"] = Icons.Energy,
        ["UI/Warehouse/Sorting"] = Icons.Multiplier,
        ["UI/Warehouse/Crates"] = Icons.Parts,
        ["UI/Store/Oil"] = Icons.Fuel,
    };

    /// <summary>
    /// The sprite is loaded only when a path is asked for, not on registration.
    /// </summary>
    public static void Register(Catalog catalog) =>
        catalog.AddSource(path =>
            Symbols.TryGetValue(WithoutStage(path), out var icon) ? Resources.Load<Sprite>(icon) : null
        );

    /// <summary>
    /// Strips all trailing digits and underscores, so "UI/Repair/Tire_2" and "UI/Repair/Tire" both
    /// find the tyre icon.
    /// </summary>
    static string WithoutStage(string path) => path.TrimEnd("0123456789_".ToCharArray());
}
