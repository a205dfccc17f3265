using Garage.Cars;

namespace Garage.ServicePoints.SideStores;

/// <summary>The side stores of a garage.</summary>
public sealed class SubStoreManager : StoreStreet<CarStore>
{
    const float GuideCarHeadStart = 3;

    /// <summary>Absent in a scene without side stores.</summary>
    public static SubStoreManager Instance { get; private set; } = null!;

    /// <summary>For the tutorial: a car that is already on its way into the first open drive-in store.</summary>
    public void SpawnGuideCar()
    {
        if (m_UnlockedCarStores is [var store, ..] && CarPoolManager.instance.GetPassingCar() is { } car)
            store.SetCar(car, GuideCarHeadStart);
    }

    public override void StoreProfitFilled(SubStore store)
    {
        base.StoreProfitFilled(store);
        Log.Info($"Filled -------------------> {store.GetType().Name}");
    }

    public override void StoreProfitCollected(SubStore store)
    {
        base.StoreProfitCollected(store);
        Log.Info($"Collected -------------------> {store.GetType().Name}");
    }

    protected override void OnCreated() => Instance = this;
}
