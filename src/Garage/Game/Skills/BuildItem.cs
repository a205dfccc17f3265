/*
 * Shows one skill's level and price and sells its next level. OnStarted subscribes Redraw to both
 * the coin balance and the skill's level, then draws once. Upgrade draws nothing itself: the
 * changes it makes to coins and level come back through those observers.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Wallet;
using Garage.Reactive;

namespace Garage.Game.Skills;

/// <summary>A row of <see cref="BuildPanel"/>: it raises one skill, paid from the purse that is apart from the garages'.</summary>
public sealed class BuildItem : Component
{
    /// <summary>The skill's name.</summary>
    public required string buildId { get; init; }

    public required Button upgradeButton { get; init; }
    public required Node doneButton { get; init; }
    public required Label price { get; init; }
    public required Label levelNum { get; init; }

    double Level => GameData.instance.GetGameDataCurrentLevel(buildId);
    /// <summary>
    /// One below the reported maximum: for a maximum of 5 the row is done at level 4 and reads
    /// "4/4".
    /// </summary>
    double TopLevel => GameData.instance.GetGameDataMaxLevel(buildId) - 1;
    double Price => GameData.instance.GetGameDataCostValue(buildId);

    protected override void OnStarted()
    {
        upgradeButton.Clicked.Add(Upgrade);
        DataManager.instance.dCoins.AddObserver(Redraw);
        ObservableProperty<double>.AddObserver(buildId, Redraw);
        Redraw(Level);
    }

    void Upgrade()
    {
        // The level is tested first, so a skill at its top costs nothing; a negative result from
        // CostCoins leaves the level as it was.
        if (Level < TopLevel && DataManager.instance.CostCoins(Price) >= 0)
            GameData.instance.GameDataLevelUp(buildId);
    }

    /// <summary>
    /// The argument is ignored because it may be a balance or a level, depending on which observer
    /// called; the current values are read afresh.
    /// </summary>
    void Redraw(double _)
    {
        var isDone = Level >= TopLevel;
        doneButton.SetActive(isDone);
        upgradeButton.Node.SetActive(!isDone);
        upgradeButton.Interactable = DataManager.instance.dCoins.Value >= Price;
        levelNum.Text = $"{(int)Level}/{(int)TopLevel}";
        // A finished row keeps its last price text, as its upgrade button is hidden.
        if (!isDone)
            price.Text = Price.ToBigNumber();
    }
}
