using Garage.Collection.Directors;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>A booth where a car is sprayed with a new coat.</summary>
public sealed class NoDustPoint : Park;

/// <summary>The spray booths.</summary>
public sealed class NoDustManager() : TimedServiceManager(ParkKind.NoDust, "UI/NoDust/Spraypaint")
{
    protected override double DirectorChance => DirectorCardManager.GetNoDustManagerProfit();

    public override double GetProfit(int serial) => GameDataManager.instance.GetNoDustProfit(serial);

    protected override float GetTimeFactor(int number) => GameDataManager.instance.GetNoDustTimeFactor(number);
}
