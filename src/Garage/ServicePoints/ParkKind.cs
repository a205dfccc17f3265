using Garage.Cars;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.ServicePoints;

/// <summary>What tells one kind of spot from another, in the tables, in the upgrade window and on its cars.</summary>
/// <param name="TableFormat">The name of one spot's table, from the scene and the spot's number.</param>
/// <param name="TitleKey">The text that names one spot, with its number.</param>
public sealed record ParkKind(
    ServiceType Service,
    CarState CarState,
    GameDataType DataType,
    GameDataType BuildType,
    UpgradeType SpeedItem,
    string TableFormat,
    string TitleKey
)
{
    public static readonly ParkKind Parking = new(
        ServiceType.Parking,
        CarState.Parking,
        GameDataType.ParkingLot,
        GameDataType.BuildParkingSpace,
        UpgradeType.StaffSpeed,
        TableNames.ParkingLotConfigDataFormat,
        "BuildingTabType1"
    );
    public static readonly ParkKind Wash = new(
        ServiceType.Wash,
        CarState.Wash,
        GameDataType.WashPoint,
        GameDataType.BuildWash,
        UpgradeType.WashSpeed,
        TableNames.WashPointConfigDataFormat,
        "BuildWash_Title"
    );
    public static readonly ParkKind Repair = new(
        ServiceType.Repair,
        CarState.Repair,
        GameDataType.RepairPoint,
        GameDataType.BuildRepair,
        UpgradeType.RepairSpeed,
        TableNames.RepairPointConfigDataFormat,
        "BuildRepair_Title"
    );
    public static readonly ParkKind NoDust = new(
        ServiceType.NoDust,
        CarState.NoDust,
        GameDataType.NoDustPoint,
        GameDataType.BuildNoDust,
        UpgradeType.NoDustSpeed,
        TableNames.NoDustPointConfigDataFormat,
        "BuildNoDust_Title"
    );
    public static readonly ParkKind Modification = new(
        ServiceType.Modification,
        CarState.Modification,
        GameDataType.ModificationWorkshop,
        GameDataType.BuildModificationWorkshop,
        UpgradeType.ModificationSpeed,
        TableNames.ModificationConfigDataFormat,
        "BuildModification_Title"
    );
    public static readonly ParkKind Super = new(
        ServiceType.Super,
        CarState.Super,
        GameDataType.Super,
        GameDataType.BuildSuper,
        UpgradeType.SuperSpeed,
        TableNames.SuperConfigDataFormat,
        "BuildSuperServiceSpot_Title"
    );

    public static IReadOnlyList<ParkKind> All { get; } = [Parking, Wash, Repair, NoDust, Modification, Super];

    public static ParkKind? Of(ServiceType service) => All.FirstOrDefault(kind => kind.Service == service);

    public static ParkKind? BuiltBy(GameDataType buildType) => All.FirstOrDefault(kind => kind.BuildType == buildType);

    /// <summary>The kind whose spots keep their numbers in tables of this type.</summary>
    public static ParkKind? Holding(GameDataType dataType) => All.FirstOrDefault(kind => kind.DataType == dataType);
}
