using Garage.Ads.Buffs;
using Garage.Ads.Pacing;
using Garage.Engine.Scripting.Windows;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Wallet;
using Garage.Reactive;
using Garage.Tutorial;

namespace Garage.UI.Windows;

/// <summary>
/// The sheet in which item levels are bought. Its script rests until it is told <c>onModelsChanged</c> or, when only
/// money has moved, <c>onBalanceChanged</c>; either comes at most once a frame, after the change is complete.
/// </summary>
public sealed class ItemUpgradeLuaWindow : LuaWindow
{
    GameDataManager? data;
    AdvertisingBuffMgr? boosts;
    bool modelsChanged;
    bool balanceChanged;

    protected override void OnEnabled()
    {
        (data, boosts) = (GameDataManager.instance, AdvertisingBuffMgr.instance);
        data.onUpgrade += OnModelsChanged;
        data.onModelsRefreshed += OnModelsChanged;
        boosts.onAdsBuffStart += OnModelsChanged;
        boosts.onAdsBuffEnd += OnModelsChanged;
    }

    protected override void OnDisabled()
    {
        data?.onUpgrade -= OnModelsChanged;
        data?.onModelsRefreshed -= OnModelsChanged;
        boosts?.onAdsBuffStart -= OnModelsChanged;
        boosts?.onAdsBuffEnd -= OnModelsChanged;
    }

    // The purses themselves, because a claimed reward goes past the wallet's own event.
    protected override void OnCreated()
    {
        ObservableProperty<double>.AddObserver(GameHelper.GetCoinPersistentKey(), OnBalanceChanged);
        DataManager.instance.diamonds.AddObserver(OnBalanceChanged);
    }

    protected override void LateUpdate()
    {
        var news =
            modelsChanged ? "onModelsChanged"
            : balanceChanged ? "onBalanceChanged"
            : null;
        modelsChanged = balanceChanged = false;
        if (news is not null)
            Script.Invoke(news);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Dismiss(animated: false);
        if (GuideStateManager.instance.Guide1To4Finish)
            UserCategoryManager.instance.OnCloseFullScreenPanel();
    }

    void OnModelsChanged() => modelsChanged = true;

    void OnModelsChanged(object cause) => OnModelsChanged();

    void OnBalanceChanged<T>(T balance) => balanceChanged = true;
}
