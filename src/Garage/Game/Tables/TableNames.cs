using System.Globalization;
using Garage.ServicePoints;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

/// <summary>How tables, areas and items are named after their kind, scene and point. The names are keys of the save.</summary>
public static class TableNames
{
    /// <summary>What a table holds for an item that plays no behaviour tree.</summary>
    public const string NoBehavior = "x";

    public const string DataFormat = "{0}.{1}";
    public const string BuildConfigDataFormat = "Scenes{0}BuildConfig";
    public const string ParkingLotConfigDataFormat = "Scenes{0}ParkingLotConfig";
    public const string RepairPointConfigDataFormat = "Scenes{0}RepairPoint{1}Config";
    public const string WashPointConfigDataFormat = "Scenes{0}WashPoint{1}Config";
    public const string NoDustPointConfigDataFormat = "Scenes{0}NoDust{1}Config";
    public const string ModificationConfigDataFormat = "Scenes{0}ModificationWorkshop{1}Config";
    public const string SuperConfigDataFormat = "Scenes{0}SuperServiceSpot{1}Config";
    public const string CarConfigDataFormat = "Scenes{0}CarConfig";
    public const string AdRateConfigDataFormat = "Scenes{0}AdRateConfig";
    public const string StoreDataFormat = "Scenes{0}{1}Config";
    public const string DisassembleConfigDataFormat = "Scenes{0}Disassemble{1}Config";
    public const string WareHouseConfigDataFormat = "Scenes{0}WareHouse{1}Config";
    public const string DisassembleConsume = "Scenes{0}ComponentsConfig";

    public const string ItemPrefix = "Props";

    const string AreaPrefix = "Build";

    public static bool IsStore(this GameDataType kind) =>
        kind is Restaurant or Canteen or Gas or Cafe or CarRentalCenter or Oil or Well or Peddler or Gang;

    public static bool IsStoreArea(this GameDataType kind) =>
        kind
            is BuildRestaurant
                or BuildCanteen
                or BuildGas
                or BuildCafe
                or BuildCarRentalCenter
                or BuildOil
                or BuildWell
                or BuildPeddler
                or BuildGang;

    public static bool IsArea(this GameDataType kind) =>
        kind.IsStoreArea()
        || kind
            is BuildRepair
                or BuildWash
                or BuildParkingSpace
                or BuildNoDust
                or BuildModificationWorkshop
                or BuildSuper
                or BuildDisassemble;

    /// <summary>The table that holds a kind's numbers; empty for a kind without one.</summary>
    public static string Table(GameDataType kind, int scene, int point) =>
        kind switch
        {
            BuildDisassemble => "",
            _ when kind.IsArea() => Format(BuildConfigDataFormat, scene),
            _ when kind.IsStore() => Format(StoreDataFormat, scene, kind),
            _ when ParkKind.Holding(kind) is { } spot => Format(spot.TableFormat, scene, point),
            AdRateConfig => Format(AdRateConfigDataFormat, scene),
            GameDataType.CarConfig => Format(CarConfigDataFormat, scene),
            GameDataType.DisassembleConsume => Format(DisassembleConsume, scene),
            Disassemble => Format(DisassembleConfigDataFormat, scene, point),
            WareHouse => Format(WareHouseConfigDataFormat, scene, point),
            _ => "",
        };

    /// <summary>The key of a kind's models: an area's skill name, else the table's name.</summary>
    public static string DataKey(GameDataType kind, int scene, int point) =>
        kind switch
        {
            GameDataType.DisassembleConsume => "",
            _ when kind.IsArea() => Area(AreaWord(kind), scene),
            _ => Table(kind, scene, point),
        };

    /// <summary>"Repair" for <see cref="BuildRepair"/>, and so on.</summary>
    public static string AreaWord(GameDataType area) => area.ToString()[AreaPrefix.Length..];

    /// <summary>An area's skill name, such as "Scenes1BuildConfig.Repair".</summary>
    public static string Area(string word, int scene) => Format(DataFormat, Format(BuildConfigDataFormat, scene), word);

    /// <summary>An item's skill name, such as "Scenes1RepairPoint1Config.Props2".</summary>
    public static string Item(string table, int item) => Format(DataFormat, table, ItemColumn(item, ""));

    /// <summary>One of an item's columns, such as "Props2Cost".</summary>
    public static string ItemColumn(int item, string column) => $"{ItemPrefix}{item}{column}";

    public static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
