/*
 * Declares the record types for scene 3's tables, found by class name when TableConfig.Parse reads
 * them. Besides bays, washes and stores, this scene has a wreck yard and a warehouse, whose tables
 * TableNames.Table names through the kinds Disassemble and WareHouse. The build list holds an area
 * for the yard but none for the warehouse.
 */
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

// The tables of the third garage. The numbers are the point, then the levels that a new game starts with.

public sealed class Scenes3BuildConfig()
    : BuildConfig(
        (BuildRepair, 1),
        (BuildWash, 1),
        (BuildParkingSpace, 2),
        (BuildModificationWorkshop, 0),
        (BuildDisassemble, 1),
        (BuildOil, 0),
        (BuildCafe, 0),
        (BuildCanteen, 0),
        (BuildRestaurant, 0)
    );

public sealed class Scenes3ParkingLotConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes3AdRateConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes3CarConfig : CarTableConfig;

public sealed class Scenes3RepairPoint1Config() : RepairPointConfig(1, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes3RepairPoint2Config() : RepairPointConfig(2, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes3RepairPoint3Config() : RepairPointConfig(3, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes3RepairPoint4Config() : RepairPointConfig(4, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes3RepairPoint5Config() : RepairPointConfig(5, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes3RepairPoint6Config() : RepairPointConfig(6, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes3WashPoint1Config() : WashPointConfig(1, [1, 1, 0, 0, 0]);

public sealed class Scenes3WashPoint2Config() : WashPointConfig(2, [1, 1, 0, 0, 0]);

public sealed class Scenes3WashPoint3Config() : WashPointConfig(3, [1, 1, 0, 0, 0]);

/// <summary>
/// The base class gives three items, starting at levels 1, 1 and 0. It also looks for BasicReward
/// and CompleteTime, which are null when the table lacks them.
/// </summary>
public sealed class Scenes3ModificationWorkshop1Config() : ModificationWorkshop(1);

public sealed class Scenes3ModificationWorkshop2Config() : ModificationWorkshop(2);

public sealed class Scenes3ModificationWorkshop3Config() : ModificationWorkshop(3);

/// <summary>
/// The yard's own items are kept here, while the level of its area is a skill of
/// Scenes3BuildConfig, where it starts at 1.
/// </summary>
public sealed class Scenes3Disassemble1Config() : DisassembleConfig(1);

/// <summary>
/// Five items, all starting at level 1 through the base class.
/// </summary>
public sealed class Scenes3WareHouse1Config() : WareHouseConfig(1);

public sealed class Scenes3RestaurantConfig : StoreConfig;

public sealed class Scenes3CanteenConfig : StoreConfig;

public sealed class Scenes3CafeConfig : StoreConfig;

/// <summary>
/// Like the other stores it has one item, starting at level 1, and its name comes from the kind
/// Oil.
/// </summary>
public sealed class Scenes3OilConfig : StoreConfig;
