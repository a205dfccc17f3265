/*
 * Turns a garage's short description into full tables, one JSON text for each table the garage
 * lists. Generate asks Columns for the columns that suit the table's kind, and Write runs through
 * them and serializes each one. Most rows are computed lazily, so the curves and prices are worked
 * out only as Write reaches them. Columns of one table may differ in length: some have a row for
 * each level from 0, some a row for each stage, and some a single row.
 */
using System.Text.Json;
using Garage.Content.Garages;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Content.Balance;

/// <summary>Spells a garage's balance out into its tables: JSON with one column to a line.</summary>
public static class BalanceTables
{
    /// <summary>
    /// How many leading digits of a computed price are kept; the rest become zeros.
    /// </summary>
    const int PriceDigits = 3;

    public static IEnumerable<GarageBalance> Garages => ShippedGarages.All.Select(garage => garage.Balance);

    public static string PackedPath(string table) => $"Tables/{table}.json";

    /// <summary>Each table's text, by its name.</summary>
    public static Dictionary<string, string> Generate(GarageBalance garage) =>
        garage.Tables.ToDictionary(
            table => TableNames.Table(table.Kind, garage.Serial, table.Number),
            table => Write(Columns(garage, table.Kind, table.Number))
        );

    /// <summary>
    /// The number counts from 1 among the points of the same kind, in the order the garage lists
    /// them, so reordering those points moves their numbers to other tables. A number with no
    /// matching point throws, and a parts table needs the garage's Parts to be set.
    /// </summary>
    static IEnumerable<(string Name, object Rows)> Columns(GarageBalance garage, GameDataType kind, int number) =>
        kind switch
        {
            GameDataType.BuildRepair => AreaColumns(garage),
            GameDataType.CarConfig => CarColumns(garage.Cars),
            GameDataType.DisassembleConsume => garage.Parts!.Select(column => (column.Key, (object)column.Value)),
            _ => PointColumns(garage, garage.Points.Where(point => point.Kind == kind).ElementAt(number - 1)),
        };

    static IEnumerable<(string, object)> AreaColumns(GarageBalance garage)
    {
        // As long as the area with the most prices; shorter areas simply end their own columns
        // earlier. One price more than the top index gives one more row: prices 0, 60000 and
        // 900000 give counts 0 to 3 and costs 0, 60000, 900000, 900000.
        yield return ("Level", Levels(garage.Areas.Max(area => area.Prices.Count)));
        foreach (var area in garage.Areas)
        {
            var (count, cost) = BuildConfig.ColumnsOf(area.Kind);
            yield return (count, Levels(area.Prices.Count));
            // The last row's price is never charged, but a 0 there would read as a bargain.
            yield return (cost, area.Prices.Append(area.Prices[^1]));
        }
    }

    static IEnumerable<(string, object)> PointColumns(GarageBalance garage, PointBalance point)
    {
        var levels = Levels(garage.TopLevel);
        var stages = Enumerable.Range(1, garage.StageLevels.Count).ToArray();
        yield return ("Level", levels);
        foreach (var (name, value) in point.Values)
            yield return (name, new[] { value });

        foreach (var (index, item) in point.Items.Index())
        {
            // Items are numbered from 1 by their place in the point. The bays list their speed
            // item first, so the first job is item 2, which has to agree with the numbers that
            // BalanceKit puts in behaviour names and in the cars' repairs.
            string Column(string name) => TableNames.ItemColumn(index + 1, name);

            yield return (Column(UpgradeConfig.Effect), levels.Select(level => EffectAt(garage, item, level)));
            yield return (Column(UpgradeConfig.Cost), levels.Select(level => PriceAt(garage, item, level)));
            if (item.Seconds is { } seconds)
                yield return (Column(UpgradeConfig.Time), new[] { seconds });
            // From here on the item's columns have a row for each stage, or just one, not a row
            // for each level.
            yield return (Column(UpgradeConfig.UnlockLevel), garage.StageLevels);
            yield return (Column(UpgradeConfig.Icon), new[] { item.Icon });
            yield return (Column(UpgradeConfig.Model), stages.Select(stage => $"Models/Items/{item.Name}_{stage}"));
            yield return (
                Column(UpgradeConfig.BehaviorName),
                stages.Select(stage => item.Behavior is null ? TableNames.NoBehavior : $"{item.Behavior}_{stage}")
            );
        }
    }

    static IEnumerable<(string, object)> CarColumns(IReadOnlyList<CarRow> cars)
    {
        yield return ("ID", cars.Select(car => car.Id));
        yield return ("CarModel", cars.Select(car => "Cars/" + car.Name));
        yield return ("CarType", cars.Select(car => car.Body));
        yield return ("CarName", cars.Select(car => car.Name));
        yield return ("Wash", cars.Select(_ => 1));
        yield return ("Maintenance", cars.Select(_ => 1));
        // Repairs count from 1 but their item numbers from 2, since item 1 is the bay's speed
        // item: repair 1 asks whether the car needs item 2, the tyre.
        foreach (var repair in Enumerable.Range(1, CarTableConfig.RepairCount))
            yield return (
                CarTableConfig.RepairColumn(repair),
                cars.Select(car => car.Repairs.Contains(repair + 1) ? 1 : 0)
            );
        yield return ("CarLevel", cars.Select(car => car.Level));
    }

    /// <summary>
    /// Level 0 is answered here because the curves count from level 1; Earnings, for one, would
    /// still give 85% of its first amount there.
    /// </summary>
    static double EffectAt(GarageBalance garage, ItemBalance item, int level) =>
        level == 0 ? 0 : item.Effect.At(level, garage.TopLevel, ItemUpgradeModel.StageIndex(garage.StageLevels, level));

    /// <summary>
    /// Row 0 holds the unlock price as written, and row 1 the item's own price. Levels past the
    /// last stage's start grow by the smaller of the two rates: with stages from 1, 8 and 20 and
    /// growths of 1.18 and 1.09, level 22 costs the price * 1.18^19 * 1.09^2.
    /// </summary>
    static double PriceAt(GarageBalance garage, ItemBalance item, int level)
    {
        if (level == 0)
            return item.UnlockPrice;
        var lateLevels = Math.Max(0, level - garage.StageLevels[^1]);
        var lateGrowth = Math.Min(item.PriceGrowth, garage.LastStagePriceGrowth);
        return RoundPrice(
            item.Price * Math.Pow(item.PriceGrowth, level - 1 - lateLevels) * Math.Pow(lateGrowth, lateLevels)
        );
    }

    /// <summary>
    /// The unit is the place of the last digit kept: 2470.37 has four digits before the point, so
    /// the unit is 10 and the result 2470. The unit never falls below 1, which keeps prices whole,
    /// and a price of 0 stays 0 because the logarithm's minus infinity is lifted to 0.
    /// </summary>
    static double RoundPrice(double price)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(price)) + 1 - PriceDigits));
        return Math.Round(price / unit) * unit;
    }

    static int[] Levels(int top) => [.. Enumerable.Range(0, top + 1)];

    /// <summary>
    /// Names are written without escaping, so they must be plain text. The fixed "\n" gives the
    /// same text on every platform.
    /// </summary>
    internal static string Write(IEnumerable<(string Name, object Rows)> columns) =>
        "{\n"
        + string.Join(",\n", columns.Select(column => $"  \"{column.Name}\": {JsonSerializer.Serialize(column.Rows)}"))
        + "\n}\n";
}
