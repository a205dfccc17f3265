using Garage.Engine.Widgets;
using Garage.UI.Rewards;

namespace Garage.UI.Hud;

/// <summary>A pair of counters. The first pair of a run tells the flying coins and diamonds where to land.</summary>
public sealed class CoinsAndDiamondDisplay : Component
{
    static bool isInit;

    public required Label m_CoinsText { get; init; }
    public required Label m_DiamondsText { get; init; }

    protected override void OnStarted()
    {
        if (isInit)
            return;
        isInit = true;
        Aim<RewardDCoinEffectSpawner, double>("CoinIcon", m_CoinsText);
        Aim<RewardDiamondEffectSpawner, int>("DiamondIcon", m_DiamondsText);
    }

    void Aim<TSpawner, T>(string icon, Label counter)
        where TSpawner : RewardEffectSpawner<T>
        where T : struct, INumber<T>
    {
        if (RewardEffectSpawners.instance.Node.GetInChildren<TSpawner>() is { } spawner)
            (spawner.target, spawner.targetObserverObject) = (Node.Find(icon)?.Rect, counter.Node);
    }
}
