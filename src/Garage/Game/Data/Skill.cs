using Garage.Core.Messaging;
using Garage.Game.Tables;
using Garage.Reactive.Saving;

namespace Garage.Game.Data;

/// <summary>The saved level of one item or area, with the value and the price that its table gives each level.</summary>
sealed class Skill
{
    readonly double[] values;
    readonly double[] prices;

    public Skill(SkillColumns columns, double[] values, double[] prices)
    {
        if (values.Length == 0 || prices.Length == 0)
            throw new InvalidDataException($"{columns.skillName} has no rows.");

        this.values = values;
        this.prices = prices;
        Category = columns.skillCategory;
        Level = SavedGlobal.Double(columns.skillName, columns.initNum);
        LevelMax = SavedGlobal.Double(columns.skillName + "LevelMax", values.Length - 1);
        if (Level.Value > LevelMax.Value + 1)
            Level.Value = Math.Truncate(Level.Value / 2);

        AffordableNotice = Notice(true);
        UnaffordableNotice = Notice(false);
    }

    public string Category { get; }
    public DoublePersistentProperty Level { get; }
    public DoublePersistentProperty LevelMax { get; }

    // Made once, because every coin that comes in sends them all.
    public EventData AffordableNotice { get; }
    public EventData UnaffordableNotice { get; }

    public bool CanRise =>
        Level.Value >= 0 && (Level.Value < LevelMax.Value || (Level.Value == 0 && LevelMax.Value == 0));

    /// <param name="level">Negative for the present level.</param>
    public double ValueAt(int level) => RowOf(values, level);

    /// <param name="level">Negative for the present level.</param>
    public double PriceAt(int level) => RowOf(prices, Math.Min(level, values.Length));

    double RowOf(double[] column, int level) =>
        column[Math.Clamp(level < 0 ? (int)Level.Value : level, 0, column.Length - 1)];

    EventData Notice(bool affordable) =>
        new(NotifyEventType.RedPoint, new() { [GameData.CategoryArgument] = Category }, affordable);
}
