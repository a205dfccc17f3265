/*
 * Fills models in two steps: Area, Item and Car copy what is fixed, then ReadLevel takes the
 * stored level from GameData and derives the figures that depend on it. For an item, ReadLevel
 * ends in ApplyBonuses, which can also run alone when only a bonus has changed. Cars are read from
 * their table once and have no stored level. No state is kept here, so BaseModel.SceneSerial and
 * the bonus managers' configs must be set before the first item is built.
 */
using Garage.Ads.CoinIncrease;
using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Collection.Skins;
using Garage.Game.Loading;
using Garage.Game.Tables;
using static Garage.Game.Tables.TableNames;

namespace Garage.Game.Data;

/// <summary>Makes models from tables and skills, and brings them up to date when a level or a bonus has changed.</summary>
static class ModelBuilder
{
    public static BuildModel Area(GameDataType kind, string skill)
    {
        // Only the repair and wash areas get an icon and texts; other kinds get empty strings.
        var (icon, title, description) = kind switch
        {
            GameDataType.BuildRepair => ("UI/Build/repair", "ManagementRepairTittle", "BuildRepair_Desc"),
            GameDataType.BuildWash => ("UI/Build/Washthecar", "ManagementWashTittle", "BuildWash_Desc"),
            _ => ("", "", ""),
        };
        var area = new BuildModel
        {
            owner = skill,
            dataKey = skill,
            datType = kind,
            serial = 1,
            fileSerial = 1,
            maxLevel = TopLevel(skill),
            iconPath = icon,
            title = title,
            description = description,
        };
        // Runs after the initializer, because it needs maxLevel to tell an absent area from one at
        // level 0.
        ReadLevel(area);
        return area;
    }

    public static ItemUpgradeModel Item(TableConfig table, UpgradeCount items, int point, int item)
    {
        var skill = TableNames.Item(table.configName, item);
        var (upgradeType, effectStyle) = RoleOf(items.dataType, item);
        // Items up to coinCount are not isDiamond: with a coinCount of 4, item 5 is the first that
        // is. The Time column is optional and gives 0 when missing.
        var model = new ItemUpgradeModel
        {
            dataKey = skill,
            fileSerial = point,
            serial = item,
            datType = items.dataType,
            owner = table.configName,
            upgradeType = upgradeType,
            effectStyle = effectStyle,
            maxLevel = TopLevel(skill),
            unlockLevels = [.. table.Numbers(ItemColumn(item, UpgradeConfig.UnlockLevel)).Select(level => (int)level)],
            time = (int)(table.FindNumbers(ItemColumn(item, UpgradeConfig.Time))?[0] ?? 0),
            modelPaths = table.Texts(ItemColumn(item, UpgradeConfig.Model)),
            iconPath = table.Texts(ItemColumn(item, UpgradeConfig.Icon))[0],
            isDiamond = item > items.coinCount,
        };
        // Needs maxLevel to limit the stored level, and unlockLevels to find the stage.
        ReadLevel(model, table);
        // An item with no level 1 has nothing to look up and gets 0. ApplyBonuses leaves this
        // figure alone, so it keeps the multiplier of the moment it was built.
        model.effectBasic = model.maxLevel >= 1 ? GameData.instance.GetGameDataValue(skill, 1) * Multiplier(model) : 0;
        // Starts from the stage already reached, so that the next upgrade reports a new stage only
        // if it really enters one.
        model.preUnlockLevel = model.GetCurrentUnlockLevel();
        return model;
    }

    public static CarConfigModel Car(CarTableConfig table, int row)
    {
        // Rows count from 0 and serials from 1. Without a Maintenance column, canMaintain is false
        // for the car.
        var car = new CarConfigModel(CarTableConfig.RepairCount)
        {
            owner = table.configName,
            serial = row + 1,
            datType = GameDataType.CarConfig,
            id = (int)table.ID[row],
            model = table.CarModel[row],
            type = table.CarType[row],
            name = table.CarName[row],
            canWash = (int)table.Wash[row] == 1,
            canMaintain = table.Maintenance is { } flags && (int)flags[row] == 1,
            level = (int)table.CarLevel[row],
        };
        // Each repair has its own column, numbered from 1, while the array starts at 0.
        for (var repair = 1; repair <= car.repairs.Length; repair++)
            car.repairs[repair - 1] = (int)table.Numbers(CarTableConfig.RepairColumn(repair))[row];
        return car;
    }

    public static void ReadLevel(BuildModel area)
    {
        var skills = GameData.instance;
        // A negative top must not reach StoredLevel, as Math.Clamp throws when its maximum is
        // below its minimum.
        area.level = area.maxLevel < 0 ? BuildModel.Absent : StoredLevel(area.dataKey, area.maxLevel);
        area.cost = skills.GetGameDataCostValue(area.dataKey);
        area.count = (int)skills.GetGameDataValue(area.dataKey);
    }

    public static void ReadLevel(ItemUpgradeModel item, TableConfig table)
    {
        item.level = StoredLevel(item.dataKey, item.maxLevel);
        // The column is optional and holds one tree for each stage, so the level has to be set
        // before the stage is asked for.
        var tree = table
            .FindTexts(ItemColumn(item.serial, UpgradeConfig.BehaviorName))
            ?[item.GetCurrentUnlockLevelIndex()];
        item.behaviorTreeName = tree is null or TableNames.NoBehavior ? "" : tree;
        ApplyBonuses(item);
    }

    /// <summary>
    /// At level 3, cost and effect come from level 3 and nextEffect from level 4. At the top there
    /// is no next level, so nextEffect is 0.
    /// </summary>
    public static void ApplyBonuses(ItemUpgradeModel item)
    {
        var skills = GameData.instance;
        var multiplier = Multiplier(item);
        item.cost = skills.GetGameDataCostValue(item.dataKey, item.level);
        item.effect = skills.GetGameDataValue(item.dataKey, item.level) * multiplier;
        item.nextEffect = item.isMax ? 0 : multiplier * skills.GetGameDataValue(item.dataKey, item.level + 1);
    }

    static double Multiplier(ItemUpgradeModel item)
    {
        // A boost to income would lengthen these waits; only a card that says so shortens them.
        if (IsYardDuration(item))
            return 1 + CardManager.instance.GetCardProfitEffect(item.owner, item.serial);
        // The lookup goes by item number alone, so without this test these two kinds would pick up
        // the percentage of the same item number elsewhere.
        var expertPercent = item.datType is GameDataType.Disassemble or GameDataType.WareHouse
            ? 0
            : MarketExpertManager.instance.GetTotalEffect(item.serial);
        // Bonuses are added, not multiplied together: a director's 0.5, a card's 0.25 and an
        // expert's 20 percent give 1.95, not 2.25. Item 1 gets no income bonus.
        return DirectorCardManager.GetSingleProfit(item.dataKey)
            + CardManager.instance.GetCardProfitEffect(item.owner, item.serial)
            + 1
            + SkinManager.instance.GetSkinEffect(item.datType, item.serial)
            + expertPercent / 100.0
            + RewardGainMultiplierManager.instance.GetRewardGainMulitplier(item.serial)
            + (item.serial == 1 ? 0 : CoinIncrease.IncomeBonus());
    }

    // The workers' time for a part, the parts machine's cycle and the tow truck's interval.
    static bool IsYardDuration(ItemUpgradeModel item) =>
        (item.datType, item.serial) is (GameDataType.WareHouse, 2 or 3) or (GameDataType.Disassemble, 2);

    /// <summary>
    /// A value of 11 gives a top level of 10; 0 gives -1, which marks an area as absent.
    /// </summary>
    static int TopLevel(string skill) => (int)GameData.instance.GetGameDataMaxLevel(skill) - 1;

    // A save made with a longer table can hold a level that this one has no row for.
    static int StoredLevel(string skill, int top) =>
        Math.Clamp((int)GameData.instance.GetGameDataCurrentLevel(skill), 0, top);

    static (UpgradeType, int EffectStyle) RoleOf(GameDataType kind, int item)
    {
        var usesParts = GameConfig.instance.GarageOf(BaseModel.SceneSerial).HasWarehouse;
        // Arms are tried in order, so those for a single item must stand above the catch-all of
        // their kind. For the parking lot and ad rate the item number is cast to UpgradeType, so
        // those enum values must match the item numbers. Warehouse item 2 becomes
        // WareHouseServerCount + 1 with style 11. Kinds not named here become RewardRatio, which
        // ItemUpgrade leaves out of TotalUpgradeLevel.
        return (kind, item) switch
        {
            (GameDataType.ParkingLot, 1) => (UpgradeType.StaffSpeed, 2),
            (GameDataType.AdRateConfig, 1) => (UpgradeType.CarSpawnSpeed, 2),
            (GameDataType.ParkingLot or GameDataType.AdRateConfig, _) => ((UpgradeType)item, 0),
            (GameDataType.RepairPoint, 1) => (UpgradeType.RepairSpeed, 2),
            (GameDataType.RepairPoint, _) => (UpgradeType.Profit, usesParts ? 15 : 5),
            (GameDataType.WashPoint, 1) => (UpgradeType.WashSpeed, 2),
            (GameDataType.NoDustPoint, 1) => (UpgradeType.NoDustSpeed, 2),
            (GameDataType.WashPoint or GameDataType.NoDustPoint, _) => (UpgradeType.Profit, 4),
            (GameDataType.ModificationWorkshop, 1) => (UpgradeType.ModificationSpeed, 2),
            (GameDataType.ModificationWorkshop, _) => (UpgradeType.Profit, usesParts ? 16 : 4),
            (GameDataType.Super, 1) => (UpgradeType.SuperSpeed, 2),
            (GameDataType.Super, _) => (UpgradeType.SuperProfitRatio, 6),
            (GameDataType.Disassemble, 1) => (UpgradeType.Profit, 9),
            (GameDataType.Disassemble, 2) => (UpgradeType.Profit, 7),
            (GameDataType.Disassemble, _) => (UpgradeType.ForkliftCarSpeed, 8),
            (GameDataType.WareHouse, _) => (UpgradeType.WareHouseServerCount + (item - 1), 9 + item),
            _ => (UpgradeType.RewardRatio, 6),
        };
    }
}
