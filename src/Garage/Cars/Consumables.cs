/*
 * Aims the coin reward effect at this counter on start, with coinObj as the target and m_CoinsText
 * as the observer; without a coin spawner it does nothing.
 */
using Garage.Engine.Widgets;
using Garage.UI.Rewards;

namespace Garage.Cars;

/// <summary>Makes the flying coins of rewards land on this counter.</summary>
public sealed class Consumables : Component
{
    public required Node m_CoinsText { get; init; }
    public required Node coinObj { get; init; }

    protected override void OnStarted()
    {
        if (RewardEffectSpawners.instance.Node.GetInChildren<RewardDCoinEffectSpawner>() is not { } coins)
            return;
        coins.target = coinObj.Rect;
        coins.targetObserverObject = m_CoinsText;
    }
}
