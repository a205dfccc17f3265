/*
 * Declares the record types for scene 1's tables, which TableConfig.Parse picks by class name. A
 * starting level in the build list is a row index, not a count: parking at 2 means row 2 of
 * "ParkingSpacePoint".
 */
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

// The tables of the first garage. The numbers are the point, then the levels that a new game starts with.

public sealed class Scenes1BuildConfig()
    : BuildConfig(
        (BuildRepair, 0),
        (BuildWash, 1),
        (BuildParkingSpace, 2),
        (BuildRestaurant, 0),
        (BuildCanteen, 0),
        (BuildGas, 0)
    );

public sealed class Scenes1ParkingLotConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes1AdRateConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes1CarConfig : CarTableConfig;

/// <summary>
/// This bay starts with just its speed at level 1, while bays 2 and 3 also have their first repair.
/// </summary>
public sealed class Scenes1RepairPoint1Config() : RepairPointConfig(1, [1, 0, 0, 0, 0, 0]);

public sealed class Scenes1RepairPoint2Config() : RepairPointConfig(2, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes1RepairPoint3Config() : RepairPointConfig(3, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes1WashPoint1Config() : WashPointConfig(1, [1, 1, 0, 0, 0]);

public sealed class Scenes1RestaurantConfig : StoreConfig;

public sealed class Scenes1CanteenConfig : StoreConfig;

public sealed class Scenes1GasConfig : StoreConfig;
