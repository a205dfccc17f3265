using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Collection.Skins;

/// <summary>The staff skins of the current garage. In market variant C it answers from the list of <see cref="SkinManagerC"/>.</summary>
public sealed class SkinManager : SkinManagerBase<SkinManager>;

/// <summary>The skins of market variant C, which also raise the profit of upgrade items.</summary>
public sealed class SkinManagerC : SkinManagerBase<SkinManagerC>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        OwnWardrobe.EffectChanged += effect => RefeshSkinEffect(effect.GameDataType);
    }

    public void RefeshSkinEffect(GameDataType dataType)
    {
        var data = GameDataManager.instance;
        var count = data.GetConfigCount(dataType);
        data.RefreshModels(
            dataType switch
            {
                GameDataType.ParkingLot => data.GetParkingLotModels(),
                GameDataType.RepairPoint => data.GetRepairPointModels(count),
                GameDataType.WashPoint => data.GetWashPointModels(count),
                GameDataType.NoDustPoint => data.GetNoDustModels(count),
                _ => null,
            }
        );
    }
}
