namespace Garage.Game.Tables;

/// <summary>The table of one point's upgradable items; row k is level k. It has one item for each initial level.</summary>
public abstract class UpgradeConfig(int serial, int[] initialLevels) : TableConfig(serial)
{
    public const string Effect = "Effect";
    public const string Cost = "Cost";
    public const string Time = "Time";
    public const string UnlockLevel = "UnlockLevel";
    public const string Model = "Model";
    public const string Icon = "Icon";
    public const string BehaviorName = "BehaviorName";

    public int ItemCount => initialLevels.Length;

    public override IEnumerable<SkillColumns> Skills =>
        Items.Select(item => new SkillColumns(
            TableNames.Item(configName, item),
            initialLevels[item - 1],
            TableNames.ItemColumn(item, Effect),
            TableNames.ItemColumn(item, Cost)
        ));

    protected override IEnumerable<string> NumberColumns => OfEachItem(Effect, Cost, Time, UnlockLevel);

    protected override IEnumerable<string> TextColumns => OfEachItem(Model, Icon, BehaviorName);

    IEnumerable<int> Items => Enumerable.Range(1, ItemCount);

    IEnumerable<string> OfEachItem(params string[] columns) =>
        Items.SelectMany(item => columns.Select(column => TableNames.ItemColumn(item, column)));
}

/// <summary>A repair bay: the mechanics' speed, then five repairs that each take their own time.</summary>
public abstract class RepairPointConfig(int serial, int[] initialLevels) : UpgradeConfig(serial, initialLevels);

/// <summary>A super service spot: its speed and its share of extra profit.</summary>
public abstract class SuperPointConfig(int serial) : UpgradeConfig(serial, [1, 1]);

/// <summary>A point that does one service of a fixed length for a basic reward, which its items add to.</summary>
public abstract class ServiceConfig(int serial, int[] initialLevels) : UpgradeConfig(serial, initialLevels)
{
    public double[]? BasicReward => FindNumbers(nameof(BasicReward));
    public double[]? CompleteTime => FindNumbers(nameof(CompleteTime));

    protected override IEnumerable<string> NumberColumns =>
        [.. base.NumberColumns, nameof(BasicReward), nameof(CompleteTime)];
}

/// <summary>A car wash.</summary>
public abstract class WashPointConfig(int serial, int[] initialLevels) : ServiceConfig(serial, initialLevels);

/// <summary>A spray booth.</summary>
public abstract class NoDustConfig(int serial) : ServiceConfig(serial, [1, 1, 1, 0]);

/// <summary>A modification workshop.</summary>
public abstract class ModificationWorkshop(int serial) : ServiceConfig(serial, [1, 1, 0]);

/// <summary>The yard where wrecks are taken apart.</summary>
public abstract class DisassembleConfig(int serial) : ServiceConfig(serial, [1, 1, 1]);

/// <summary>The warehouse that boxes the parts.</summary>
public abstract class WareHouseConfig(int serial) : ServiceConfig(serial, [1, 1, 1, 1, 1]);

/// <summary>A side store: what a full bar pays, how long it takes to fill, and one item that raises the pay.</summary>
public abstract class StoreConfig() : UpgradeConfig(1, [1])
{
    public double[]? Income => FindNumbers(nameof(Income));
    public double[]? IncomeTime => FindNumbers(nameof(IncomeTime));

    protected override IEnumerable<string> NumberColumns => [.. base.NumberColumns, nameof(Income), nameof(IncomeTime)];
}
