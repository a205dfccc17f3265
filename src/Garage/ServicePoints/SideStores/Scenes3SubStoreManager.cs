using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.ServicePoints.SideStores;

/// <summary>The side stores of the third garage, whose oil station serves cars only from its third stage on.</summary>
public sealed class Scenes3SubStoreManager : StoreStreet<OilCarStore>
{
    const int ServingStage = 3;

    public static Scenes3SubStoreManager Instance { get; private set; } = null!;

    protected override bool TakesCars(OilCarStore store) =>
        store.dataType switch
        {
            GameDataType.Oil => GameDataManager.instance.GetItemUpgradeModel(GameDataType.Oil, 1, 1)?.preUnlockLevel
                >= ServingStage,
            GameDataType.Restaurant => true,
            _ => false,
        };

    protected override void OnCreated() => Instance = this;
}
