using Garage.Core;

namespace Garage.Collection.Directors;

/// <summary>The director table. Saved directors are keyed by row, so rows are only ever appended.</summary>
public sealed class DirectorCardConfig() : BaseConfig(1)
{
    public List<double> ID { get; init; } = [];
    public List<string> CardLevelNum { get; init; } = [];
    public List<string> CardLevelProperty { get; init; } = [];
    public List<string> Area { get; init; } = [];
    public List<string> Icon { get; init; } = [];
    public List<string> ModelPath { get; init; } = [];
    public List<string> EffectItem { get; init; } = [];
    public List<double> Scenes { get; init; } = [];
    public List<double> Incometype { get; init; } = [];
    public List<string> prefabs { get; init; } = [];
}

/// <summary>The odds of the director boxes, in percent; a row's id is its box type plus one.</summary>
public sealed class DirectorCardRateConfig() : BaseConfig(1)
{
    public List<double> ID { get; init; } = [];
    public List<double> RareCardRate { get; init; } = [];
    public List<double> EpicCardRate { get; init; } = [];
    public List<double> MysteriousRate { get; init; } = [];
}
