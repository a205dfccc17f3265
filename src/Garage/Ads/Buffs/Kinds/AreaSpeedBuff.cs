using Garage.Cars;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>Speeds up one kind of service, once cars have been kept waiting for it.</summary>
public abstract class AreaSpeedBuff<TManager> : SpeedBuff
    where TManager : ParkManager
{
    const float chechInterval = 0.25f;

    float remainCheck;

    /// <summary>For how long some car has been waiting for the service.</summary>
    protected float Waited { get; set; }

    protected abstract float OfferAfter { get; }

    public override void OnUpdate(float deltaTime)
    {
        remainCheck -= Time.RealDelta;
        if (remainCheck > 0)
            return;
        remainCheck = chechInterval;
        Waited = IsCarWaiting() ? Waited + chechInterval : 0;
    }

    public override bool CheckCondition() => Waited >= OfferAfter;

    protected abstract bool IsCarWaiting();

    protected override void SetSpeed(float factor) => Manager<TManager>()?.SpeedUp = factor;

    protected override void Show(bool running)
    {
        base.Show(running);
        if (running)
            ShowManagerCellBuffAnim<TManager>();
        else
            StopManagerCellBuffAnim<TManager>();
    }

    /// <summary>Whether a car that came for a service is blocking a spot of another kind.</summary>
    protected static bool WaitsAt<TOther>(ServiceType service)
        where TOther : ParkManager
    {
        var spots = Manager<TOther>()?.Parks ?? [];
        for (var i = 0; i < spots.Count; i++)
        {
            if (spots[i] is { waitForNextStep: true, Car: { } car } && CameFor(car, service))
                return true;
        }
        return false;
    }

    static bool CameFor(CarControl car, ServiceType service)
    {
        for (var i = 0; i < car.OriginalServiceData.Length; i++)
        {
            if (car.OriginalServiceData[i].Type == service)
                return true;
        }
        return false;
    }
}

/// <summary>Washes take half the time.</summary>
public sealed class AccelerateWashBuff : AreaSpeedBuff<WashManager>
{
    protected override float Factor => AdvertisingBuffMgr.washSpeedUp;
    protected override float OfferAfter => 3.5f;

    protected override bool IsCarWaiting() => WaitsAt<RepairManager>(ServiceType.Wash);
}

/// <summary>Repairs take half the time.</summary>
public sealed class AccelerateRepairBuff : AreaSpeedBuff<RepairManager>
{
    protected override float Factor => AdvertisingBuffMgr.repairSpeedUp;
    protected override float OfferAfter => 5;

    public override void OnUpdate(float deltaTime) => Waited = IsCarWaiting() ? Waited + deltaTime : 0;

    protected override bool IsCarWaiting() =>
        Manager<ParkingSpaceManager>() is { } spaces && spaces.ArrivedCarCount > spaces.maintenanceCount;
}

/// <summary>
/// Speeds up a service that only some garages have, which cars reach after their repairs and washes, so that a car
/// waits for it in a repair bay or a wash. It is offered once one such area is built.
/// </summary>
public abstract class LaterServiceSpeedBuff<TManager>(ServiceType service, GameDataType area) : AreaSpeedBuff<TManager>
    where TManager : ParkManager
{
    // The wait comes first: it is asked every frame once the offer is due, and is the cheapest to ask.
    public override bool CheckCondition() =>
        base.CheckCondition()
        && GameConfig.instance.Garage.Has(service)
        && GameDataManager.instance.GetBuildModel(area) is { count: > 0 };

    protected override bool IsCarWaiting() => WaitsAt<RepairManager>(service) || WaitsAt<WashManager>(service);
}

/// <summary>Spraying takes half the time.</summary>
public sealed class AccelerateNoDustBuff()
    : LaterServiceSpeedBuff<NoDustManager>(ServiceType.NoDust, GameDataType.BuildNoDust)
{
    protected override float Factor => AdvertisingBuffMgr.noDustSpeedUp;
    protected override float OfferAfter => 3.5f;
}

/// <summary>Modifications take half the time.</summary>
public sealed class AccelerateModificationBuff()
    : LaterServiceSpeedBuff<ModificationManager>(ServiceType.Modification, GameDataType.BuildModificationWorkshop)
{
    protected override float Factor => AdvertisingBuffMgr.modificationSpeedUp;
    protected override float OfferAfter => 5;
}
