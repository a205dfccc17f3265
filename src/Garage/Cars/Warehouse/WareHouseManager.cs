using Garage.Core;
using Garage.Game.Loading;
using Garage.Game.Wallet;
using Garage.Reactive.Saving;

namespace Garage.Cars.Warehouse;

/// <summary>The stock of boxed parts of a garage with a warehouse, and the pace of those who make them.</summary>
public sealed class WareHouseManager : Singleton<WareHouseManager>
{
    const float SecondsPerMinute = 60;

    public event Action<double>? BoxCarPartNumChangeAction;

    public int serverCount { get; set; } = 1;

    /// <summary>Seconds that a worker needs for one part.</summary>
    public float serverTime { get; set; } = 10;

    /// <summary>Seconds that the machine needs for one box.</summary>
    public float MachineTime { get; set; } = 10;

    public float boxCapcity { get; set; } = 1;

    public float IAPMoveSpeedUp { get; set; } = 1;
    public float IAPWorkSpeedUp { get; set; } = 1;
    public float PopAdMoveSpeedUp { get; set; } = 1;
    public float PopAdWorkSpeedUp { get; set; } = 1;

    public float serverMoveSpeedUp => IAPMoveSpeedUp * PopAdMoveSpeedUp;
    public float serverWorkSpeedUp => IAPWorkSpeedUp * PopAdWorkSpeedUp;
    public double BoxPartNum => Stock.Value;

    DoublePersistentProperty Stock =>
        field ??= DataManager.instance.GetCarPartPersistent(GameConfig.instance.CurrentSceneSerial)!;

    public float DisassembleNumPerMinute() => serverCount * SecondsPerMinute / (serverTime / serverWorkSpeedUp);

    /// <summary>The boxed parts that the machine packs in a minute.</summary>
    public float ProfitPerMinute() => SecondsPerMinute / MachineTime * boxCapcity;

    public void ConsumeBoxCarPart(double value) => EarnBoxCarPart(-value);

    public void EarnBoxCarPart(double value)
    {
        Stock.Value += value;
        BoxCarPartNumChangeAction?.Invoke(Stock.Value);
    }
}
