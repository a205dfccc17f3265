using Garage.Game;
using Garage.Reactive.Binders;

namespace Garage.UI.Hud;

/// <summary>Makes its label follow the coin purse of whichever scene it is in.</summary>
public sealed class CoinObserverBigNumberText : Component
{
    protected override void OnCreated()
    {
        var purse = GameHelper.GetCoinPersistentKey();
        Node.Add(new ObserverBigNumberText { observableName = purse }).ResetObserver(purse);
    }
}
