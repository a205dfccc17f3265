using Garage.Game.Tables;

namespace Garage.Content.Balance;

/// <summary>Every number of one garage, in brief. <c>scripts/tool balance</c> spells it out into the packed tables.</summary>
public sealed record GarageBalance
{
    public required int Serial { get; init; }
    public required int TopLevel { get; init; }

    /// <summary>The level at which each of an item's three stages begins.</summary>
    public required IReadOnlyList<int> StageLevels { get; init; }

    /// <summary>
    /// The most by which a price grows from level to level in the last stage. No leap in earnings lies ahead there, so
    /// prices that kept their pace would put the last star days away.
    /// </summary>
    public double LastStagePriceGrowth { get; init; } = double.PositiveInfinity;

    /// <summary>The share of all levels, in per cent, that earns each of the five stars. The last is 100.</summary>
    public required IReadOnlyList<int> StarPercents { get; init; }

    public required IReadOnlyList<AreaBalance> Areas { get; init; }

    /// <summary>In point order within each kind.</summary>
    public required IReadOnlyList<PointBalance> Points { get; init; }

    /// <summary>Grouped by level.</summary>
    public required IReadOnlyList<CarRow> Cars { get; init; }

    /// <summary>The columns of the parts table, in the garage that has a warehouse.</summary>
    public IReadOnlyDictionary<string, double[]>? Parts { get; init; }

    /// <summary>Each point with its number within its kind, from 1.</summary>
    public IEnumerable<(PointBalance Point, int Number)> NumberedPoints =>
        Points.GroupBy(point => point.Kind).SelectMany(kind => kind.Select((point, index) => (point, index + 1)));

    /// <summary>The kind and point number of each of the garage's tables.</summary>
    public IEnumerable<(GameDataType Kind, int Number)> Tables =>
        [
            (GameDataType.BuildRepair, 1),
            (GameDataType.CarConfig, 1),
            .. NumberedPoints.Select(entry => (entry.Point.Kind, entry.Number)),
            .. Parts is null ? [] : new[] { (GameDataType.DisassembleConsume, 1) },
        ];
}

/// <summary>An area, with the price of each of its points in turn; 0 for those that a new game starts with.</summary>
public sealed record AreaBalance(GameDataType Kind, params IReadOnlyList<double> Prices);

/// <summary>A point and its items, the first of which is its speed.</summary>
public sealed record PointBalance(GameDataType Kind, params IReadOnlyList<ItemBalance> Items)
{
    /// <summary>Columns of one value, such as "BasicReward" and "CompleteTime", or "Income" and "IncomeTime".</summary>
    public IReadOnlyDictionary<string, double> Values { get; init; } = new Dictionary<string, double>();

    /// <summary>The same point further along: dearer, and its earning items worth more.</summary>
    public PointBalance Scaled(double earnings, double prices, double unlockPrices) =>
        this with
        {
            Items =
            [
                .. Items.Select(item =>
                    item with
                    {
                        Effect = item.Effect is Earnings curve
                            ? curve with
                            {
                                First = curve.First * earnings,
                            }
                            : item.Effect,
                        Price = item.Price * prices,
                        UnlockPrice = item.UnlockPrice * unlockPrices,
                    }
                ),
            ],
        };
}

/// <summary>One upgradable item.</summary>
/// <param name="Icon">The path of its picture, which is also the stem of its text keys.</param>
/// <param name="Price">Of going from level 1 to 2; each level after that costs <paramref name="PriceGrowth"/> times the last.</param>
public sealed record ItemBalance(string Icon, EffectCurve Effect, double Price, double PriceGrowth)
{
    /// <summary>The price of level 1.</summary>
    public double UnlockPrice { get; init; }

    /// <summary>How long a repair takes.</summary>
    public int? Seconds { get; init; }

    /// <summary>The stem of its behaviour trees' names; the stage follows, from "_1".</summary>
    public string? Behavior { get; init; }

    public bool CostsDiamonds { get; init; }

    /// <summary>The last step of the icon's path, which also names the item's models.</summary>
    public string Name => Icon[(Icon.LastIndexOf('/') + 1)..];
}

/// <summary>A kind of car.</summary>
/// <param name="Level">The stars at which it comes, or <see cref="SpecialLevel"/>.</param>
/// <param name="Repairs">The repair items, 2 to 6, that it can need.</param>
public sealed record CarRow(int Id, int Level, string Body, params IReadOnlyList<int> Repairs)
{
    public const int SpecialLevel = 1000;

    /// <summary>Its template is "Cars/" and this.</summary>
    public string Name => $"Car{Id}";
}
