using Garage.Cars.Warehouse;
using Garage.Store;
using Garage.UI.Rewards;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>The warehouse crew walks and works twice as fast. Offered when a wreck has been lying about for a while.</summary>
public sealed class AccelerateDisassembleBuff : SpeedBuff
{
    const float OverdueSeconds = 15;

    DisassembleManager? disassembly;

    public int[] scenes { get; init; } = [];

    // Asked every frame once the offer is due: the manager found last is kept while it stands in the garage.
    DisassembleManager? Disassembly =>
        disassembly.IsAlive() && disassembly.Node.ActiveInHierarchy
            ? disassembly
            : disassembly = Stage.Find<DisassembleManager>();

    protected override float Factor => AdvertisingBuffMgr.disassemblePeopleSpeedUp;

    public override bool CheckCondition() =>
        scenes.Contains(SceneSerial)
        && !IAPResults.IsPurchased(IAPType.carDismantling)
        && Disassembly?.AnyBrokencarOverTime(OverdueSeconds) == true;

    public override string GetRewardDescription() =>
        RewardText(duration, Factor, AdvertisingBuffMgr.disassemblePeopleRotationSpeed);

    protected override void SetSpeed(float factor)
    {
        WareHouseManager.instance.PopAdMoveSpeedUp = factor;
        WareHouseManager.instance.PopAdWorkSpeedUp = factor;
    }

    protected override void Show(bool running)
    {
        base.Show(running);
        foreach (
            var cell in CellsUnder(Stage.Find<DisassembleManager>()?.Node).Where(cell => cell.animBuffType == buffType)
        )
            cell.Show(running);
    }
}

/// <summary>A few minutes' worth of the warehouse's car parts, at once.</summary>
public sealed class ComponentProfitBuff : AdvertisingBuff
{
    const float MinMinutes = 2;
    const float MaxMinutes = 5;
    const double Icons = 30;

    public int[] scenes { get; init; } = [];
    public float randomProfit { get; private set; }

    public override bool CheckCondition() => scenes.Contains(SceneSerial);

    public override string GetRewardDescription()
    {
        randomProfit = WareHouseManager.instance.ProfitPerMinute() * Rng.Range(MinMinutes, MaxMinutes);
        return $"{(long)randomProfit}";
    }

    protected override void OnBuffEnd()
    {
        base.OnBuffEnd();
        RewardEffectSpawners.instance.ClaimComponents(randomProfit, randomProfit / Icons, "");
    }
}
