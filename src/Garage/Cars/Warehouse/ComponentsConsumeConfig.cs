using Garage.Collection.Cards;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Tutorial;

namespace Garage.Cars.Warehouse;

/// <summary>What repairs and modifications cost in boxed parts. A garage without a parts table charges none.</summary>
public static class ComponentsConsumeConfig
{
    const int SavingCard = 3001;
    const int FreeServiceCard = 3004;
    const int BodyKitItem = 2;
    const int ExtraKitItem = 3;

    // The tutorial runs this repair with the first parts the player makes, however few they are.
    const int TutorialRepairItem = CarControl.Repair_MetalPlate;

    /// <summary>Raw parts for each delivery.</summary>
    public static double carOutput => Table?.CarOutput[0] ?? 0;

    static Scenes3ComponentsConfig? Table
    {
        get
        {
            var data = GameDataManager.instance;
            var name = data.GetDataConfigName(GameDataType.DisassembleConsume, data.CurrentSceneSerial, 1);
            return data.GetConfigFormDict(name) as Scenes3ComponentsConfig;
        }
    }

    static double CostFactor => 1 - CardManager.instance.GetConsumePartNum(SavingCard) / 100.0;
    static double Stock => WareHouseManager.instance.BoxPartNum;
    static bool InPartsTutorial =>
        GuideStateManager.instance.GuideScene3FinishStep1 && !GuideStateManager.instance.GuideScene3InComplete;

    public static double GetRepairComponent(int serial) => (Table?.RepairConsume[serial - 1] ?? 0) * CostFactor;

    public static double GetModificationComponent(int serial) =>
        (Table?.ModificationConsume[serial - 1] ?? 0) * CostFactor;

    /// <summary>The cost of one modification at a workshop, by its number in the tables.</summary>
    public static double GetModificationConsume(int serial)
    {
        var extra = GameDataManager.instance.GetItemUpgradeModel(
            GameDataType.ModificationWorkshop,
            serial,
            ExtraKitItem
        );
        return GetModificationComponent(BodyKitItem)
            + (extra?.isUnlock == true ? GetModificationComponent(ExtraKitItem) : 0);
    }

    /// <summary>Draws whether this service uses parts at all.</summary>
    public static bool IsConsumeComponent() =>
        CardManager.instance.GetConsumePartNum(FreeServiceCard) < Rng.Range(0, 100)
        && GameConfig.instance.Garage.HasWarehouse;

    /// <summary>Whether the stock covers a repair item, by its serial.</summary>
    public static bool IsRepairCarConsume(int serial) =>
        Table is null || (serial == TutorialRepairItem && InPartsTutorial) || GetRepairComponent(serial) < Stock;

    public static bool IsModificationConsume(int serial) => Table is null || GetModificationConsume(serial) < Stock;

    public static void UpdateRepairComponents(int serial)
    {
        if (Table is not null)
            WareHouseManager.instance.ConsumeBoxCarPart(GetRepairComponent(serial));
    }

    public static void UpdateModificationComponents(int serial)
    {
        if (Table is not null)
            WareHouseManager.instance.ConsumeBoxCarPart((float)GetModificationConsume(serial));
    }
}
