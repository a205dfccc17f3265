using Garage.Core;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Cars.Warehouse;

/// <summary>The pace of the tow truck that brings wrecks to a garage with a warehouse.</summary>
public sealed class TrailerCarManager : Singleton<TrailerCarManager>
{
    const int IntervalItem = 2;

    /// <summary>Seconds from one wreck to the next.</summary>
    public float GetSpawnTime() =>
        (float)(GameDataManager.instance.GetItemUpgradeModel(GameDataType.Disassemble, 1, IntervalItem)?.effect ?? 0);
}
