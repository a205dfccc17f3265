using Garage.Ads.Income;
using Garage.Engine.Scripting.Windows;
using Garage.Game;
using Garage.Reactive;

namespace Garage.UI.Windows;

/// <summary>
/// The window of the management pages, promotions among them. Its script hears <c>onPromoChanged</c> when a campaign
/// starts or ends, and <c>onBalanceChanged</c> when money has moved; each at most once a frame.
/// </summary>
public sealed class ManagementWindow : LuaWindow
{
    PromoManager? promos;
    bool promoChanged;
    bool balanceChanged;

    protected override void OnCreated() =>
        ObservableProperty<double>.AddObserver(GameHelper.GetCoinPersistentKey(), OnBalanceChanged);

    protected override void OnEnabled()
    {
        promos = PromoManager.instance;
        if (!promos.IsAlive())
            return;
        promos.onPromoStart += OnPromoChanged;
        promos.onPromoEnd += OnPromoChanged;
    }

    protected override void OnDisabled()
    {
        if (!promos.IsAlive())
            return;
        promos.onPromoStart -= OnPromoChanged;
        promos.onPromoEnd -= OnPromoChanged;
    }

    protected override void LateUpdate()
    {
        if (!IsShown)
            return;
        var news =
            promoChanged ? "onPromoChanged"
            : balanceChanged ? "onBalanceChanged"
            : null;
        promoChanged = balanceChanged = false;
        if (news is not null)
            Script.Invoke(news);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Dismiss(animated: false);
    }

    void OnPromoChanged(int _) => promoChanged = true;

    void OnBalanceChanged(double _) => balanceChanged = true;
}
