using Garage.Cars;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Game.Data;

/// <summary>How much faster than normal each kind of spot works, through skins and boosts; 1 in a garage without that kind.</summary>
static class SpotSpeed
{
    public static float Repair(bool withBoosts = true) => Of<RepairManager>(withBoosts);

    public static float Wash(bool withBoosts = true) => Of<WashManager>(withBoosts);

    public static float NoDust(bool withBoosts = true) => Of<NoDustManager>(withBoosts);

    public static float Modification(bool withBoosts = true) => Of<ModificationManager>(withBoosts);

    public static float Check(bool withBoosts = true) => Of<ParkingSpaceManager>(withBoosts);

    static float Of<T>(bool withBoosts)
        where T : ParkManager
    {
        if (!GarageManager.instance.IsAlive() || GarageManager.instance.GetParkManager<T>() is not { } spots)
            return 1;
        return withBoosts ? spots.SpeedUp * spots.GlobalSpeedUp * spots.SkinEffectSpeedUp : spots.SkinEffectSpeedUp;
    }
}
