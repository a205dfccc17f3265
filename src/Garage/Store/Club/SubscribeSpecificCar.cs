using Garage.Cars;

namespace Garage.Store.Club;

/// <summary>Luxury cars among those that arrive, while the club holds.</summary>
public sealed class SubscribeSpecificCar : SubscribeSubBase
{
    public float probability { get; init; } = 0.3f;

    public override void OnStart()
    {
        if (Stage.Find<CarSpawnManager>() is not { } spawner)
            return;
        spawner.m_SpecificProbability = probability;
        Log.Info("豪车 开始");
    }

    public override void OnStop() => Stage.Find<CarSpawnManager>()?.m_SpecificProbability = 0;
}
