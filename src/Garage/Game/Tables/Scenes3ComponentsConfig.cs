namespace Garage.Game.Tables;

/// <summary>How many parts a wreck yields in the third garage, and how many each service uses up.</summary>
public sealed class Scenes3ComponentsConfig() : TableConfig(1)
{
    public double[] CarOutput => Numbers(nameof(CarOutput));
    public double[] RepairConsume => Numbers(nameof(RepairConsume));
    public double[] WashConsume => Numbers(nameof(WashConsume));
    public double[] ModificationConsume => Numbers(nameof(ModificationConsume));

    protected override IEnumerable<string> NumberColumns =>
        [nameof(CarOutput), nameof(RepairConsume), nameof(WashConsume), nameof(ModificationConsume)];
}
