namespace Garage.Content.Balance;

/// <summary>How an item's effect grows from level 1 to the top. At level 0 it has none.</summary>
public abstract record EffectCurve
{
    /// <param name="stage">From 0.</param>
    public abstract double At(int level, int topLevel, int stage);
}

/// <summary>A fraction taken off a time, which shrinks by the same share with every level.</summary>
public sealed record Speed(double AtTop) : EffectCurve
{
    public override double At(int level, int topLevel, int stage) =>
        Math.Round(1 - Math.Pow(1 - AtTop, (level - 1.0) / (topLevel - 1)), 3);
}

/// <summary>A fraction taken off a time, such that the work done in a minute rises in equal steps: the first levels tell most.</summary>
public sealed record Throughput(double AtTop) : EffectCurve
{
    public override double At(int level, int topLevel, int stage) =>
        Math.Round(1 - 1 / double.Lerp(1, 1 / (1 - AtTop), (level - 1.0) / (topLevel - 1)), 4);
}

/// <summary>Coins, or a share of the income, rising by a part of the first amount with every level and leaping with every stage.</summary>
public sealed record Earnings(double First, double RisePerLevel = 0.15, double LeapPerStage = 2, int Decimals = 0)
    : EffectCurve
{
    public override double At(int level, int topLevel, int stage) =>
        Math.Round(First * (1 + RisePerLevel * (level - 1)) * Math.Pow(LeapPerStage, stage), Decimals);
}

/// <summary>Any other quantity, rising in equal steps.</summary>
public sealed record Linear(double First, double AtTop, int Decimals = 3) : EffectCurve
{
    public override double At(int level, int topLevel, int stage) =>
        Math.Round(double.Lerp(First, AtTop, (level - 1.0) / (topLevel - 1)), Decimals);
}
