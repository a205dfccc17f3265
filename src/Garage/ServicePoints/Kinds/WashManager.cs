/*
 * Supplies the wash bays with their table values; the flow from arrival to payment is that of
 * TimedServiceManager.
 */
using Garage.Cars;
using Garage.Collection.Directors;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>A wash bay.</summary>
public sealed class WashPoint : Park;

/// <summary>The wash bays.</summary>
public sealed class WashManager() : TimedServiceManager(ParkKind.Wash, "UI/Wash/wash")
{
    protected override double DirectorChance => DirectorCardManager.GetWashManagerProfit();

    /// <summary>
    /// A null config and a count of 0 will do, because the inherited GetServiceData uses neither.
    /// </summary>
    public ServiceData GetGuideServiceData() => GetServiceData(null, 0);

    public override double GetProfit(int serial) => GameDataManager.instance.GetWashProfit(serial);

    protected override float GetTimeFactor(int number) => GameDataManager.instance.GetWashTimeFactor(number);

    protected override bool ShowsAsSpecial(CarControl car) => car.isSpe;
}
