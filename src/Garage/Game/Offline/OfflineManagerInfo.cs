using Garage.Reactive.Saving;

namespace Garage.Game.Offline;

/// <summary>A manager who minds the garage for more hours, and is hired by watching videos.</summary>
public sealed class OfflineManagerInfo(OfflineManagerConfig table, int row)
{
    /// <summary>The manager who doubles the warehouse's speed.</summary>
    public const int DismantlerId = 4;

    public double Id { get; } = table.ID[row];
    public string Type { get; } = table.ManagerType[row];
    public string Name { get; } = table.ManagerName[row];
    public string Des { get; } = table.ManagerDes[row];
    public double Effect { get; } = table.ManagerEffect[row];
    public double UnlockConditon { get; } = table.UnlockCondition[row];
    public string modelPath { get; } = table.ModelPath[row];
    public IntPersistentProperty curCount { get; } = new("offlineManagerCurCount" + row, 0, true);

    public bool IsUnlocked => UnlockConditon <= curCount.Value;
    public bool IsDismantler => (int)Id == DismantlerId;
}
