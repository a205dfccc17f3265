/*
 * Declares the record types that TableConfig.Parse fills from scene 100's tables. Parse finds a
 * type by the table's name and creates it without arguments, so these types must stay sealed, in
 * this namespace and with parameterless constructors. Their names must also match the formats in
 * TableNames, or Parse throws. The base classes supply the columns to read.
 */
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

// The tables of the event garage. The numbers are the point, then the levels that a new game starts with.

public sealed class Scenes100BuildConfig()
    : BuildConfig(
        (BuildRepair, 1),
        (BuildWash, 1),
        (BuildParkingSpace, 2),
        (BuildNoDust, 0),
        (BuildModificationWorkshop, 0),
        (BuildSuper, 0),
        (BuildRestaurant, 0),
        (BuildCanteen, 0),
        (BuildGas, 0),
        (BuildCafe, 0),
        (BuildCarRentalCenter, 0)
    );

public sealed class Scenes100ParkingLotConfig() : UpgradeConfig(1, [1]);

public sealed class Scenes100AdRateConfig() : UpgradeConfig(1, [1]);

/// <summary>
/// Has no members of its own. Parse accepts a table that lacks a column, but reading that column
/// through Numbers or Texts throws; Maintenance gives null instead.
/// </summary>
public sealed class Scenes100CarConfig : CarTableConfig;

/// <summary>
/// The array's length fixes the item count at six. Speed and the first two repairs, Props1 to
/// Props3, start at level 1, the other three at 0; all eight bays here start alike.
/// </summary>
public sealed class Scenes100RepairPoint1Config() : RepairPointConfig(1, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint2Config() : RepairPointConfig(2, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint3Config() : RepairPointConfig(3, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint4Config() : RepairPointConfig(4, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint5Config() : RepairPointConfig(5, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint6Config() : RepairPointConfig(6, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint7Config() : RepairPointConfig(7, [1, 1, 1, 0, 0, 0]);

public sealed class Scenes100RepairPoint8Config() : RepairPointConfig(8, [1, 1, 1, 0, 0, 0]);

/// <summary>
/// All five items start at level 1, whereas the washes of scenes 1 to 3 start their last three at
/// 0.
/// </summary>
public sealed class Scenes100WashPoint1Config() : WashPointConfig(1, [1, 1, 1, 1, 1]);

public sealed class Scenes100WashPoint2Config() : WashPointConfig(2, [1, 1, 1, 1, 1]);

public sealed class Scenes100WashPoint3Config() : WashPointConfig(3, [1, 1, 1, 1, 1]);

public sealed class Scenes100NoDust1Config() : NoDustConfig(1);

public sealed class Scenes100NoDust2Config() : NoDustConfig(2);

public sealed class Scenes100ModificationWorkshop1Config() : ModificationWorkshop(1);

public sealed class Scenes100ModificationWorkshop2Config() : ModificationWorkshop(2);

/// <summary>
/// The name carries "SuperServiceSpot", as SuperConfigDataFormat spells it, not the base class's
/// word.
/// </summary>
public sealed class Scenes100SuperServiceSpot1Config() : SuperPointConfig(1);

public sealed class Scenes100SuperServiceSpot2Config() : SuperPointConfig(2);

public sealed class Scenes100SuperServiceSpot3Config() : SuperPointConfig(3);

/// <summary>
/// A store's table name holds the name of its GameDataType member, so the two must change together.
/// </summary>
public sealed class Scenes100RestaurantConfig : StoreConfig;

public sealed class Scenes100CanteenConfig : StoreConfig;

public sealed class Scenes100GasConfig : StoreConfig;

public sealed class Scenes100CafeConfig : StoreConfig;

public sealed class Scenes100CarRentalCenterConfig : StoreConfig;
