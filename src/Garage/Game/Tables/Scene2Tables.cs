/*
 * Declares the record types for scene 2's tables, matched to them by class name in
 * TableConfig.Parse. The constructor argument and the digit in a class name both give the point's
 * number, so a new point needs a class with the two in agreement. Types without an array of their
 * own take their starting levels from the base class.
 */
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

// The tables of the second garage. The numbers are the point, then the levels that a new game starts with.

public sealed class Scenes2BuildConfig()
    : BuildConfig(
        (BuildRepair, 1),
        (BuildWash, 1),
        (BuildParkingSpace, 2),
        (BuildNoDust, 0),
        (BuildRestaurant, 0),
        (BuildCanteen, 0),
        (BuildGas, 0),
        (BuildCafe, 0)
    );

public sealed class Scenes2ParkingLotConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes2AdRateConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes2CarConfig : CarTableConfig;

/// <summary>
/// Starts with two repairs at level 1, Props2 and Props3; bays 2 to 6 start with Props2 alone.
/// </summary>
public sealed class Scenes2RepairPoint1Config() : RepairPointConfig(1, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes2RepairPoint2Config() : RepairPointConfig(2, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes2RepairPoint3Config() : RepairPointConfig(3, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes2RepairPoint4Config() : RepairPointConfig(4, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes2RepairPoint5Config() : RepairPointConfig(5, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes2RepairPoint6Config() : RepairPointConfig(6, [1, 1, 0, 0, 0, 0]);

public sealed class Scenes2WashPoint1Config() : WashPointConfig(1, [1, 1, 0, 0, 0]);

public sealed class Scenes2WashPoint2Config() : WashPointConfig(2, [1, 1, 0, 0, 0]);

/// <summary>
/// NoDustConfig gives both booths four items, the first three at level 1 and the last at 0.
/// </summary>
public sealed class Scenes2NoDust1Config() : NoDustConfig(1);

public sealed class Scenes2NoDust2Config() : NoDustConfig(2);

public sealed class Scenes2RestaurantConfig : StoreConfig;

public sealed class Scenes2CanteenConfig : StoreConfig;

public sealed class Scenes2GasConfig : StoreConfig;

public sealed class Scenes2CafeConfig : StoreConfig;
