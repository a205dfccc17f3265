using Garage.Cars;
using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.Game.Tables;

namespace Garage.ServicePoints.SideStores;

/// <summary>Starts the side stores below it, and sends traffic down their street for the drive-in ones to catch.</summary>
public abstract class StoreStreet<TStore> : Component, ISubStoreManager
    where TStore : DriveInStore
{
    Timer? m_CarSpawnTimer;

    public event Action<SubStore>? profitFilledDelegate;

    /// <summary>The player has collected; the drone's collections are not announced.</summary>
    public event Action<SubStore>? profitCollectedDelegate;

    /// <summary>The road up to where a car may turn in.</summary>
    public required string entrancePathName { get; init; }

    /// <summary>The road on from there.</summary>
    public required string exitPathName { get; init; }

    /// <summary>Where the subscription's drone rests.</summary>
    public required Node UVADefaultPoint { get; init; }

    public float carSpawnInterval { get; init; } = 15;

    /// <summary>Each interval runs faster by a factor drawn between these two.</summary>
    public Vector2 waveRange { get; init; } = new(1, 3);

    public IReadOnlyList<SubStore> SubStores => field ??= Node.GetAllInChildren<SubStore>();

    protected List<TStore> m_UnlockedCarStores { get; } = [];

    WaypointPath? EntrancePath => field ??= GameHelper.GetPathManager(entrancePathName);
    WaypointPath? ExitPath => field ??= GameHelper.GetPathManager(exitPathName);

    public SubStore? GetSubStore(GameDataType dataType) =>
        SubStores.FirstOrDefault(store => store.dataType == dataType);

    public void SpawnPause() => m_CarSpawnTimer?.Pause();

    public void SpawnResume() => m_CarSpawnTimer?.Resume();

    public void StoreUnlocked(SubStore store)
    {
        if (store is TStore carStore)
            m_UnlockedCarStores.Add(carStore);
    }

    public virtual void StoreProfitFilled(SubStore store) => profitFilledDelegate?.Invoke(store);

    public virtual void StoreProfitCollected(SubStore store) => profitCollectedDelegate?.Invoke(store);

    protected virtual bool TakesCars(TStore store) => true;

    protected override void OnStarted()
    {
        foreach (var store in SubStores)
            store.Init(this);
        m_CarSpawnTimer = WaveTimer.Register(carSpawnInterval, waveRange, Spawn, this);
        Messages.Listen(GameConstant.Event_CarPoolManager_CarReady, CarReady);
        if (!CarPoolManager.instance.carInit)
            SpawnPause();
    }

    protected override void OnDestroyed() => Messages.Forget(GameConstant.Event_CarPoolManager_CarReady, CarReady);

    void CarReady() => SpawnResume();

    void Spawn()
    {
        if (CarPoolManager.instance.GetPassingCar() is { } car)
            car.DrivePast(EntrancePath, () => Arrive(car));
    }

    // A car considers one store only.
    void Arrive(CarControl car)
    {
        var store = m_UnlockedCarStores.Count > 0 ? Rng.Pick(m_UnlockedCarStores) : null;
        if (store is { HasCar: false } && TakesCars(store) && StoreProbability.Wins(store.Probabilities))
            store.SetCar(car, 0);
        else
            car.DrivePast(ExitPath, car.Free);
    }
}
