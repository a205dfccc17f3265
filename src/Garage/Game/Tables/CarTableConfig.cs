namespace Garage.Game.Tables;

/// <summary>The cars that come to a garage, one to a row.</summary>
public abstract class CarTableConfig() : TableConfig(1)
{
    public const int RepairCount = 5;

    public double[] ID => Numbers(nameof(ID));
    public string[] CarModel => Texts(nameof(CarModel));
    public string[] CarType => Texts(nameof(CarType));
    public string[] CarName => Texts(nameof(CarName));
    public double[] Wash => Numbers(nameof(Wash));
    public double[]? Maintenance => FindNumbers(nameof(Maintenance));
    public double[] CarLevel => Numbers(nameof(CarLevel));

    protected override IEnumerable<string> NumberColumns =>
        [
            nameof(ID),
            nameof(Wash),
            nameof(Maintenance),
            nameof(CarLevel),
            .. Enumerable.Range(1, RepairCount).Select(RepairColumn),
        ];

    protected override IEnumerable<string> TextColumns => [nameof(CarModel), nameof(CarType), nameof(CarName)];

    /// <summary>Repair k (from 1) is item k + 1 of a repair bay, whose first item is its speed.</summary>
    public static string RepairColumn(int repair) => $"Repair{repair}";
}
