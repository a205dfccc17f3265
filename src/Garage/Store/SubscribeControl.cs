/*
 * Remembers which benefits are unlocked and passes the luxury car chance to the stage's
 * CarSpawnManager. StartSpecificCar can apply it at once, and a scene load applies it again in
 * market C. Neither flag is cleared here.
 */
using Garage.Cars;
using Garage.Core;
using Garage.Game.Loading;
using Garage.Platform.Market;

namespace Garage.Store;

/// <summary>The two benefits of the subscription that market experts can bring as well: luxury cars and the drone.</summary>
public sealed class SubscribeControl : BaseManager<SubscribeControl>
{
    public float LuxuryCarProbability { get; init; } = 0.3f;
    public bool HasLuxuryCars { get; private set; }
    public bool HasDrone { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        GameConfig.instance.onSceneLoadComplete += OnSceneLoadComplete;
    }

    public void StartSpecificCar(bool start)
    {
        Log.Info("豪车已解锁");
        HasLuxuryCars = true;
        // With false only the flag is set, and the current stage keeps its chance.
        if (start)
            BringLuxuryCars();
    }

    public void StartUVA(bool start)
    {
        Log.Info("无人机已解锁");
        HasDrone = true;
    }

    void OnSceneLoadComplete()
    {
        if (HasLuxuryCars && CountryABC.Instance.IsC)
            BringLuxuryCars();
    }

    /// <summary>
    /// Without a CarSpawnManager on the stage, nothing is set.
    /// </summary>
    void BringLuxuryCars() => Stage.Find<CarSpawnManager>()?.m_SpecificProbability = LuxuryCarProbability;
}
