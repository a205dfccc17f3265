/*
 * Measures how full the wash, repair and parking areas are together and, while the boost runs,
 * speeds up four services, the traffic and the maintenance men. SpeedBuff drives it: SetSpeed gets
 * the factor at the start and 1 at the end, each time followed by Show. Some of the values it sets
 * are static, so OnDestroyed puts those back as well.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>Everything runs five times as fast. Offered when the garage is nearly full.</summary>
public sealed class AccelerateBuff : SpeedBuff
{
    const float BusyShare = 0.75f;

    protected override float Factor => AdvertisingBuffMgr.allSpeedUp;

    public override bool CheckCondition()
    {
        var (arrived, places) = (0, 0);
        foreach (
            var manager in (ReadOnlySpan<ParkManager?>)
                [Manager<WashManager>(), Manager<RepairManager>(), Manager<ParkingSpaceManager>()]
        )
        {
            arrived += manager?.ArrivedCarCount ?? 0;
            places += manager?.parkCount ?? 0;
        }
        // The cast keeps the fraction: 9 cars on 12 places give 0.75, which is enough, and 8 give
        // 0.67, which is not. With no cars and no places, 0 / 0 is NaN and the comparison is
        // false.
        return (float)arrived / places >= BusyShare;
    }

    // These are shared by all garages, and would stay boosted in the next one.
    protected override void OnDestroyed()
    {
        CarControl.IsShowSpeedVFX = false;
        SetTrafficSpeed(1);
    }

    protected override void SetSpeed(float factor)
    {
        ReadOnlySpan<ParkManager?> services =
        [
            Manager<WashManager>(),
            Manager<RepairManager>(),
            Manager<NoDustManager>(),
            Manager<ModificationManager>(),
        ];
        // This is not the SpeedUp property that a single area's boost sets, so each boost writes 1
        // back to its own.
        foreach (var manager in services)
            manager?.GlobalSpeedUp = factor;
        AdvertisingBuffMgr.instance.ScienceSpeedChangeGlobal(factor);
        SetTrafficSpeed(factor);
        foreach (var man in MaintenanceManManager.instance.MaintenanceMans)
            man.Movement.ChangeSpeedMul(factor);
    }

    protected override void Show(bool running)
    {
        CarControl.IsShowSpeedVFX = running;
        if (running)
            OnSceneBuffAnim(buffType);
        else
            OffSceneBuffAnim(buffType);
    }

    static void SetTrafficSpeed(float factor)
    {
        CarControl.SpeedRate = factor;
        CarDispatchManager.LineUpSpeedRate = factor;
    }
}
