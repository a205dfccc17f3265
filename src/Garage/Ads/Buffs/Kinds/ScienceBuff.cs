/*
 * Offers the boost by the share of parking places whose cars await service, then passes the factor
 * to AdvertisingBuffMgr and hides the maintenance men's files until the boost ends.
 */
using Garage.Cars.Staff;
using Garage.ServicePoints.Kinds;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>The inspector swaps his clipboard for a scanner. Offered when half the car park is waiting.</summary>
public sealed class ScienceBuff : SpeedBuff
{
    const float WaitingShare = 0.5f;

    protected override float Factor => AdvertisingBuffMgr.scienceSpeedUp;

    /// <summary>
    /// Without a parking manager there is no offer. 5 waiting cars on 10 places give 0.5 and
    /// qualify; 0 on 0 gives NaN, which does not.
    /// </summary>
    public override bool CheckCondition() =>
        Manager<ParkingSpaceManager>() is { } spaces
        && (float)spaces.WaitForServiceCount / spaces.parkCount >= WaitingShare;

    protected override void SetSpeed(float factor) => AdvertisingBuffMgr.instance.ScienceSpeedChange(factor);

    protected override void Show(bool running)
    {
        base.Show(running);
        foreach (var man in MaintenanceManManager.instance.MaintenanceMans)
        {
            if (running)
                man.HideFile();
            else
                man.ShowFile();
        }
    }
}
