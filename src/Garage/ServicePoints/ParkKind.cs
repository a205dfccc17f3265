using Garage.Cars;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.ServicePoints;

/// <summary>What tells one kind of spot from another, in the tables and on its cars.</summary>
public sealed record ParkKind(
    ServiceType Service,
    CarState CarState,
    GameDataType DataType,
    GameDataType BuildType,
    UpgradeType SpeedItem
)
{
    public static readonly ParkKind Parking = new(
        ServiceType.Parking,
        CarState.Parking,
        GameDataType.ParkingLot,
        GameDataType.BuildParkingSpace,
        UpgradeType.StaffSpeed
    );
    public static readonly ParkKind Wash = new(
        ServiceType.Wash,
        CarState.Wash,
        GameDataType.WashPoint,
        GameDataType.BuildWash,
        UpgradeType.WashSpeed
    );
    public static readonly ParkKind Repair = new(
        ServiceType.Repair,
        CarState.Repair,
        GameDataType.RepairPoint,
        GameDataType.BuildRepair,
        UpgradeType.RepairSpeed
    );
    public static readonly ParkKind NoDust = new(
        ServiceType.NoDust,
        CarState.NoDust,
        GameDataType.NoDustPoint,
        GameDataType.BuildNoDust,
        UpgradeType.NoDustSpeed
    );
    public static readonly ParkKind Modification = new(
        ServiceType.Modification,
        CarState.Modification,
        GameDataType.ModificationWorkshop,
        GameDataType.BuildModificationWorkshop,
        UpgradeType.ModificationSpeed
    );
    public static readonly ParkKind Super = new(
        ServiceType.Super,
        CarState.Super,
        GameDataType.Super,
        GameDataType.BuildSuper,
        UpgradeType.SuperSpeed
    );

    public static IReadOnlyList<ParkKind> All { get; } = [Parking, Wash, Repair, NoDust, Modification, Super];

    public static ParkKind? Of(ServiceType service) => All.FirstOrDefault(kind => kind.Service == service);

    public static ParkKind? BuiltBy(GameDataType buildType) => All.FirstOrDefault(kind => kind.BuildType == buildType);
}
