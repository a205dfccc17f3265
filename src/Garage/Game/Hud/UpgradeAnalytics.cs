/*
 * Turns upgrades into named analytics events. Report sorts a model into an opened area, which is
 * logged at once, or an item, which ReportItem queues on the scene; ReportStars picks between the
 * same two routes by garage. Category texts come from the Points formats, or from a plain pattern
 * for stores, and are kept in the shared Categories cache.
 */
using System.Collections.Concurrent;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Analytics;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Hud;

/// <summary>The analytics events for stars, opened areas and upgraded items.</summary>
static class UpgradeAnalytics
{
    const string Salary = "StaffSalary";

    static readonly string[] StoreItems = ["Props1"];

    // The category takes the scene's serial and the point's number.
    static readonly Dictionary<GameDataType, (string Category, string[] Items)> Points = new()
    {
        [ParkingLot] = ("Scene{0}ParkingLot{1}Upgrade", ["ParkingSpace", "HireStaff", Salary]),
        [WashPoint] = (
            "Scene{0}WashLot{1}Upgrade",
            [Salary, "WaterGun", "Decoration", "CleaningTools", "FoamGun", "InCarCleaingService"]
        ),
        [RepairPoint] = (
            "Scene{0}RepairLot{1}Upgrade",
            [Salary, "TireRepair", "SheetMetal", "CarPaintRepair", "CarCare", "ChassisRepair"]
        ),
        [AdRateConfig] = ("Scenes{0}AdRateConfig", ["CarSpawnSpeed"]),
        [NoDustPoint] = ("Scene{0}NoDust{1}Upgrade", [Salary, "Spraypaint", "Bake", "Polishing"]),
        [GameDataType.ModificationWorkshop] = ("Scene{0}Refit{1}Upgrade", ["Props1", "Props2", "Props3"]),
        [Super] = ("Scene{0}SuperServiseSpot{1}Upgrade", ["Props1", "Props2"]),
    };

    // Each is made once: a garage built up at once queues an event or two for every upgrade of its few points, and
    // they wait their turn in the queue for an hour and more. Games played side by side in one process share it.
    static readonly ConcurrentDictionary<(GameDataType Type, int Scene, int Point), string> Categories = [];

    public static void ReportStars(GameController scene, int stars)
    {
        var name = SceneName(scene);
        // A garage with a warehouse logs its stars directly, while the others go through the
        // scene's queue.
        if (GameConfig.instance.GarageOf(scene.currentSceneSerial).HasWarehouse)
            VaRuvadorur.LogEvent(name, "Level", stars);
        else
            Queue(scene, name, "Level", stars);
    }

    public static void Report(GameController scene, BaseModel model)
    {
        // When AreaName gives null this test fails, so no Unlock is logged for that area.
        if (model is BuildModel area && AreaName(area) is { } opened)
            VaRuvadorur.LogEvent(SceneName(scene), "Unlock", opened);
        else if (model is ItemUpgradeModel item)
            ReportItem(scene, item);
    }

    static void ReportItem(GameController scene, ItemUpgradeModel item)
    {
        // Types in the table send two events under one category: the item's own level, then the
        // point's total. In scene 1, item 3 of repair point 2 goes to Scene1RepairLot2Upgrade,
        // first as SheetMetal and then as Level.
        if (Points.TryGetValue(item.datType, out var point))
        {
            var category = Category(item.datType, scene.currentSceneSerial, item.fileSerial);
            Queue(scene, category, ItemName(item, point.Items), item.level);
            Queue(
                scene,
                category,
                "Level",
                GameDataManager.instance.GetItemUpgradeTotalLevel(item.datType, item.fileSerial)
            );
        }
        else if (item.datType.IsStore() && item.datType != CarRentalCenter)
            Queue(scene, Category(item.datType, scene.currentSceneSerial, 0), ItemName(item, StoreItems), item.level);
    }

    /// <summary>
    /// The text must depend on the key alone, because the first result is reused for the whole
    /// process. Types outside Points ignore the point, as in "Scenes2" followed by the type's name,
    /// so their caller passes 0 and gets one entry per scene.
    /// </summary>
    static string Category(GameDataType type, int scene, int point) =>
        Categories.GetOrAdd(
            (type, scene, point),
            static key =>
                Points.TryGetValue(key.Type, out var formats)
                    ? TableNames.Format(formats.Category, key.Scene, key.Point)
                    : $"Scenes{key.Scene}{key.Type}"
        );

    /// <summary>
    /// For the numbered areas the level serves as the number, so BuildWash at level 2 becomes
    /// WashLot2. The rental center is kept out of the store case and ends as null.
    /// </summary>
    static string? AreaName(BuildModel area) =>
        area.datType switch
        {
            BuildRepair => $"RepairLot{area.level}",
            BuildWash => $"WashLot{area.level}",
            BuildNoDust => $"NoDust{area.level}",
            BuildModificationWorkshop => $"Refit{area.level}",
            BuildSuper => $"SuperServiseSpot{area.level}",
            not BuildCarRentalCenter when area.datType.IsStoreArea() => area.datType.ToString(),
            _ => null,
        };

    static string ItemName(ItemUpgradeModel item, string[] names)
    {
        // Serials count from 1, so serial 1 reads names[0]. One beyond the list is logged and
        // gives an empty name, under which the caller still queues its event.
        if (item.serial <= names.Length)
            return names[item.serial - 1];
        Log.Error($"Item upgrade analytics {item.datType} can't find item name by serial {item.serial} ~");
        return "";
    }

    static string SceneName(GameController scene) => $"Scene{scene.currentSceneSerial}";

    static void Queue(GameController scene, string name, string key, int value) => scene.QueueEvent(name, key, value);
}
