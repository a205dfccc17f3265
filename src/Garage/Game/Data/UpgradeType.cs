/*
 * Numbers the effects from 1 upwards, so 0, the value of an unset field, names none and inserting
 * a member shifts those after it.
 */
namespace Garage.Game.Data;

/// <summary>What an item's effect acts on.</summary>
public enum UpgradeType
{
    ParkingLotCount = 1,
    StaffCount,
    StaffSpeed,
    RepairSpeed,
    WashSpeed,
    Profit,
    CarSpawnSpeed,
    NoDustSpeed,
    RewardRatio,
    ModificationSpeed,
    SuperSpeed,
    SuperProfitRatio,
    ForkliftCarSpeed,
    WareHouseServerCount,
    WareHouseServerSpeed,
    WareHouseMachineSpeed,
    WareHouseMachineEfficiency,
    WareHouseBoxCapcity,
}
