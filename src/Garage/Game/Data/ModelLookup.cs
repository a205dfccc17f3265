/*
 * Adds queries to GameDataManager that turn a kind and a number into a name, and the name into a
 * table or a list of models. Most go through GetModel, which works for the current scene only, and
 * ItemsOf, which replaces a missing point with an empty list. The models handed out are the live
 * ones, so a later upgrade shows in them. The casts to List rely on how GameDataManager builds its
 * lists, and the models exist only once its OnCreated has run.
 */
using Garage.Game.Tables;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Data;

/// <summary>Finds a garage's tables and models by kind and point. Points and items are numbered from 1.</summary>
public static class ModelLookup
{
    /// <summary>
    /// Turns off the level test in GetCarConfig; with any other number, only cars of exactly that
    /// level are kept.
    /// </summary>
    const int AllCarLevels = -1;

    extension(GameDataManager data)
    {
        public string GetDataConfigName(GameDataType dataType, int sceneSerial, int serial) =>
            TableNames.Table(dataType, sceneSerial, serial);

        public string GetBuildConfigName(string kind, int sceneSerial) => TableNames.Area(kind, sceneSerial);

        // Takes the point before the scene, the reverse of GetDataConfigName. Both are int, so the
        // compiler does not notice a swap; the same holds for the four methods like it below.
        public string GetRepairPointConfigName(int serial, int sceneSerial) =>
            TableNames.Table(RepairPoint, sceneSerial, serial);

        public string GetWashPointConfigName(int serial, int sceneSerial) =>
            TableNames.Table(WashPoint, sceneSerial, serial);

        public string GetNoDustPointConfigName(int serial, int sceneSerial) =>
            TableNames.Table(NoDustPoint, sceneSerial, serial);

        public string GetModificationConfigName(int serial, int sceneSerial) =>
            TableNames.Table(GameDataType.ModificationWorkshop, sceneSerial, serial);

        public string GetSuperConfigName(int serial, int sceneSerial) => TableNames.Table(Super, sceneSerial, serial);

        /// <summary>A table that every garage must have.</summary>
        public TableConfig GetConfigData(string format, int sceneSerial)
        {
            var name = TableNames.Format(format, sceneSerial);
            // Throws instead of returning null: the area and car tables are read inside
            // OnCreated's try, so a missing one stops the scene.
            return data.GetConfigFormDict(name) ?? throw new KeyNotFoundException($"The scene does not list {name}.");
        }

        public TableConfig? GetConfigDataWith(GameDataType dataType, int sceneSerial, int serial) =>
            data.GetConfigFormDict(TableNames.Table(dataType, sceneSerial, serial));

        // Null when the scene has no such point. The name comes from GetConfigName and so belongs
        // to the current scene.
        public IReadOnlyList<BaseModel>? GetModel(GameDataType dataType, int serial) =>
            data.GetModelByConfigName(data.GetConfigName(dataType, serial));

        public BaseModel? GetModelWith(string key, int serial)
        {
            // An unknown key, a serial of 0 and one past the end all give null here and share the
            // one error below.
            if (data.GetModelByConfigName(key)?.ElementAtOrDefault(serial - 1) is { } model)
                return model;
            Log.Error($"Can't find data with {key}, Serial is {serial}.  null Or Out Of Index");
            return null;
        }

        /// <summary>The items of one point, or null when the scene has no such point.</summary>
        public List<ItemUpgradeModel>? GetItemUpgradeModels(GameDataType dataType, int serial)
        {
            // Areas and cars are turned away with an error, because their lists hold other types.
            // A point that the scene lacks gives null without one.
            if (!dataType.IsArea() && dataType != GameDataType.CarConfig)
                return data.GetModel(dataType, serial) as List<ItemUpgradeModel>;
            Log.Error($"{dataType} is not belong to ItemUpgradeModel ~");
            return null;
        }

        /// <summary>The items of one point; none when the scene has no such point.</summary>
        public List<ItemUpgradeModel> ItemsOf(GameDataType dataType, int serial) =>
            data.GetItemUpgradeModels(dataType, serial) ?? [];

        // For a point that exists, this is the stored list itself, not a copy; adding or removing
        // items would change the manager's data. The same goes for the getters below that return
        // ItemsOf directly.
        public List<ItemUpgradeModel> GetParkingLotModels(int serial = 1) => data.ItemsOf(ParkingLot, serial);

        public List<ItemUpgradeModel> GetAdRateUpgradeModels(int serial = 1) => data.ItemsOf(AdRateConfig, serial);

        public List<ItemUpgradeModel> GetRepairUpgradeModels(int serial) => data.ItemsOf(RepairPoint, serial);

        public List<ItemUpgradeModel> GetWashUpgradeModels(int serial) => data.ItemsOf(WashPoint, serial);

        public List<ItemUpgradeModel> GetNoDustUpgradeModels(int serial) => data.ItemsOf(NoDustPoint, serial);

        public List<ItemUpgradeModel> GetModificationUpgradeModels(int serial) =>
            data.ItemsOf(GameDataType.ModificationWorkshop, serial);

        // Null for a missing point as well as for an item number outside the list, 0 included.
        public ItemUpgradeModel? GetItemUpgradeModel(GameDataType dataType, int serial, int item) =>
            data.ItemsOf(dataType, serial).ElementAtOrDefault(item - 1);

        /// <summary>A list of its own for the caller, of the items of a point that serves customers.</summary>
        public List<ItemUpgradeModel>? GetUpgradeModels(GameDataType dataType, int serial) =>
            dataType is not (Disassemble or WareHouse)
            && data.GetModel(dataType, serial) is List<ItemUpgradeModel> items
                ? [.. items]
                : null;

        public BuildModel? GetBuildModel(GameDataType dataType)
        {
            // An area's list holds a single model, so index 0 is the whole of it.
            if (dataType.IsArea())
                return data.GetModel(dataType, 1)?[0] as BuildModel;
            Log.Error($"GameDataManager.GetBuildModel parameter type error!  current type is {dataType}");
            return null;
        }

        // Every scene has a model of every area, even of those it lacks.
        public BuildModel GetRepairBuildModel() => data.GetBuildModel(BuildRepair)!;

        public BuildModel GetWashBuildModel() => data.GetBuildModel(BuildWash)!;

        public BuildModel GetParkingSpaceBuildModel() => data.GetBuildModel(BuildParkingSpace)!;

        public BuildModel GetNoDustBuildModel() => data.GetBuildModel(BuildNoDust)!;

        public BuildModel GetModificationBuildModel() => data.GetBuildModel(BuildModificationWorkshop)!;

        public BuildModel GetSuperBuildModel() => data.GetBuildModel(BuildSuper)!;

        public BuildModel GetDisassembleBuildModel() => data.GetBuildModel(BuildDisassemble)!;

        public List<ItemUpgradeModel> GetAdRateModels() => data.GetAdRateUpgradeModels();

        // Points 1 to count in one new list; the models in it are still the shared ones.
        public List<ItemUpgradeModel> GetRepairPointModels(int count) => ItemsOfPoints(data, RepairPoint, count);

        public List<ItemUpgradeModel> GetWashPointModels(int count) => ItemsOfPoints(data, WashPoint, count);

        public List<ItemUpgradeModel> GetNoDustModels(int count) => ItemsOfPoints(data, NoDustPoint, count);

        /// <summary>How many points of a kind the scene has, for the kinds that cards and skins act on.</summary>
        public int GetConfigCount(GameDataType dataType) =>
            dataType is ParkingLot or AdRateConfig or RepairPoint or WashPoint or NoDustPoint
                ? data.upgradeCounts.Count(items => items.dataType == dataType)
                : 0;

        // Ordered by kind as listed here, then by point and item. The counts come from
        // upgradeCounts, so every point of these five kinds is included.
        public List<ItemUpgradeModel> GetAllModelsForCard() =>
            [
                .. new[] { AdRateConfig, NoDustPoint, WashPoint, RepairPoint, ParkingLot }.SelectMany(kind =>
                    ItemsOfPoints(data, kind, data.GetConfigCount(kind))
                ),
            ];

        public bool IsBelongToBuildStore(GameDataType dataType) => dataType.IsStoreArea();

        public bool IsBelongToStore(GameDataType dataType) => dataType.IsStore();

        // One item at level 0 is enough for false. TrueForAll holds for an empty list, so a point
        // that the scene lacks counts as unlocked, while areas and CarRentalCenter give false.
        public bool IsAllItemUnlocked(GameDataType dataType, int serial) =>
            !dataType.IsArea()
            && dataType != CarRentalCenter
            && data.ItemsOf(dataType, serial).TrueForAll(item => item.isUnlock);

        public int GetMaintenanceManCount() => 1;

        // The cast holds because InitCarConfigModel stores a List. A garage without a car table
        // does not get this far, as its loading fails.
        public List<CarConfigModel> GetCarConfig() => (List<CarConfigModel>)data.GetModel(GameDataType.CarConfig, 1)!;

        /// <param name="level">-1 for the cars of every level.</param>
        public List<CarConfigModel> GetCarConfig(int sceneSerial, int level) =>
            data.GetCarConfig().FindAll(car => level == AllCarLevels || car.level == level);
    }

    /// <summary>
    /// A count of 3 joins the items of points 1, 2 and 3; if the scene has only two, the third adds
    /// nothing. A count of 0 gives an empty list, and a negative one makes Range throw.
    /// </summary>
    static List<ItemUpgradeModel> ItemsOfPoints(GameDataManager data, GameDataType kind, int count) =>
        [.. Enumerable.Range(1, count).SelectMany(point => data.ItemsOf(kind, point))];
}
