namespace Garage.Ads.Buffs;

/// <summary>The kinds of boost. A kind's value is its place in <see cref="AdvertisingBuffMgr.buffs"/>.</summary>
public enum AdvertisingBuffType
{
    Sponsor,
    Accelerate,
    Science,
    AccelerateWash,
    AccelerateRepair,
    AccelerateNoDust,
    AccelerateModification,
    BridgingGame,
    AccelerateDisassemble,
    ComponentProfit,
    SpecialCar,
    None,
}

/// <summary>Hears a boost start and end.</summary>
public interface IAdvertisingBuff
{
    void OnStart(AdvertisingBuff buff);
    void OnComplete(AdvertisingBuff buff);
}
