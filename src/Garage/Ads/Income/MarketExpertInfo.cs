using Garage.Core;
using Garage.Reactive.Saving;

namespace Garage.Ads.Income;

/// <summary>The expert table. Saved progress is keyed by row, so rows are only ever appended.</summary>
public sealed class MarketExpertConfig() : BaseConfig(1)
{
    public List<double> ID { get; init; } = [];
    public List<string> ExpertType { get; init; } = [];
    public List<double> ExpertEffect { get; init; } = [];
    public List<string> ExpertName { get; init; } = [];
    public List<string> ExpertDes { get; init; } = [];
    public List<double> UnlockCondition { get; init; } = [];
    public List<string> ModelPath { get; init; } = [];
}

/// <summary>One market expert, and the videos that have been watched to hire them.</summary>
public sealed class MarketExpertInfo(MarketExpertConfig table, int row)
{
    public double id { get; } = table.ID[row];
    public string ExpertType { get; } = table.ExpertType[row];

    /// <summary>In whole percent; -1 for an expert who brings something other than income.</summary>
    public double ExpertEffect { get; } = table.ExpertEffect[row];
    public string ExpertName { get; } = table.ExpertName[row];
    public string ExpertDes { get; } = table.ExpertDes[row];
    public double UnlockCondition { get; } = table.UnlockCondition[row];
    public string ModelPath { get; } = table.ModelPath[row];
    public IntPersistentProperty curCount { get; } = new($"MarketExpertCurCount{row}", 0, true);

    public bool IsUnlocked => curCount.Value >= UnlockCondition;
}
