/*
 * Switches on a decoration for each point whose profit item has reached the target level.
 * OnStarted sets the initial state from the current items without animation, and OnUpgrade then
 * reveals a decoration as its item gets there.
 */
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Game.Scenery;

/// <summary>Shows a decoration at each point where an earning item has reached a high level.</summary>
public sealed class FullLevelDisplay : Component
{
    public required GameDataType dataType { get; init; }

    /// <summary>One for each point, in order.</summary>
    public required IReadOnlyList<Node> objects { get; init; }

    public int target { get; init; } = 60;

    protected override void OnStarted()
    {
        var data = GameDataManager.instance;
        data.onUpgrade += OnUpgrade;
        // Points are numbered from 1: objects[0] goes with serial 1.
        foreach (var (index, decoration) in objects.Index())
            decoration.SetActive(data.ItemsOf(dataType, index + 1).Exists(HasReachedTarget));
    }

    bool HasReachedTarget(ItemUpgradeModel item) =>
        item.datType == dataType && item.upgradeType == UpgradeType.Profit && item.level >= target;

    void OnUpgrade(BaseModel model)
    {
        if (model is not ItemUpgradeModel item || !HasReachedTarget(item))
            return;
        // Serials without a decoration fall out here, as do decorations already showing, so the
        // pop plays once rather than at each later level.
        if (objects.ElementAtOrDefault(item.fileSerial - 1) is not { ActiveSelf: false } decoration)
            return;
        decoration.SetActive(true);
        PopIn.Play(decoration, decoration.LocalScale);
    }
}
