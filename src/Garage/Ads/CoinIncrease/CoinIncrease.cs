using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Reactive;

namespace Garage.Ads.CoinIncrease;

/// <summary>What the coin-income boost does while its flag is on: every job pays twice what it would.</summary>
public static class CoinIncrease
{
    public const string ActiveKey = "CoinIncreaseActive";

    /// <summary>Added to an item's income factor while the boost runs.</summary>
    public const double Bonus = 1;

    public static double IncomeBonus(string key = ActiveKey) => ObservableProperty<bool>.GetValue(key) ? Bonus : 0;

    /// <summary>Lets the garage's prices and pay, and the HUD's income, follow the flag.</summary>
    public static void Follow(bool _)
    {
        if (GameDataManager.instance is var data && data.IsAlive())
            data.RefreshAllModelsEffect();
        if (GameController.instance is var controller && controller.IsAlive())
            controller.RefreshBar();
    }
}
