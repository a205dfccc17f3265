using Garage.Ads.Income;
using Garage.Ads.Pacing;
using Garage.Cars.Warehouse;
using Garage.Game.Offline;
using Garage.Reactive.Saving;

namespace Garage.Store;

/// <summary>What can be bought for good.</summary>
[Flags]
public enum IAPType
{
    RemoveAD = 1,
    OfflineProfit = 2,
    DoubleProfit = 4,
    EventSceneOffline = 8,
    SuperParking = 16,
    NewUserGifts = 32,
    SpecialOfferPack = 64,
    carDismantling = 128,
}

/// <summary>The lasting purchases that the player owns.</summary>
public static class IAPResults
{
    const int PurchasedOfflineHours = 10;
    const float DismantlingSpeedUp = 2;

    public static IntPersistentProperty Results => field ??= new("IapResults", 0, true);

    public static bool IsPurchased(IAPType type) => (Results.Value & (int)type) != 0;

    /// <summary>Records a purchase. Its effect runs the first time only.</summary>
    public static void SetPurchase(IAPType type)
    {
        if (IsPurchased(type))
            return;
        Results.Value |= (int)type;
        IapConfig(type);
    }

    public static void SetNotPurchase(IAPType type) => Results.Value &= ~(int)type;

    // A restore can deliver anything in any scene; a manager that is not there reads its bit when it starts.
    static void IapConfig(IAPType type)
    {
        switch (type)
        {
            case IAPType.EventSceneOffline:
                return;
            case IAPType.OfflineProfit:
                MultiOffLineTimeManager.instance.SetMaxOfflineHour(PurchasedOfflineHours);
                break;
            case IAPType.DoubleProfit:
                Stage.Find<RewardGainMultiplierManager>()?.RefreshGainIdIfPurchased();
                break;
            case IAPType.carDismantling when Stage.Find<WareHouseManager>() is { } warehouse:
                warehouse.IAPMoveSpeedUp = DismantlingSpeedUp;
                warehouse.IAPWorkSpeedUp = DismantlingSpeedUp;
                break;
        }
        UserCategoryManager.instance.HaveBeenIap();
    }
}
