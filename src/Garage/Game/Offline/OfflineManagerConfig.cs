using Garage.Core;

namespace Garage.Game.Offline;

/// <summary>The table of the offline managers. A manager's row is part of its key in the save.</summary>
public sealed class OfflineManagerConfig() : BaseConfig(1)
{
    public List<double> ID { get; init; } = [];
    public List<string> ManagerType { get; init; } = [];
    public List<string> ManagerName { get; init; } = [];
    public List<string> ManagerDes { get; init; } = [];

    /// <summary>Extra hours.</summary>
    public List<double> ManagerEffect { get; init; } = [];

    /// <summary>Videos to watch.</summary>
    public List<double> UnlockCondition { get; init; } = [];

    public List<string> ModelPath { get; init; } = [];
}
