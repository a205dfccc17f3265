/*
 * Keeps one booster pack's ownership and its effects in step with the event. Unlock saves
 * ownership and calls Active, which applies both items' effects if the event is running and they
 * have not been applied yet. Outside the event a bought pack waits until ActivityStoreManager
 * calls Active on a later scene entry. Reset clears the applied mark so that the next event
 * applies the effects again, and for packs with state 1 it also removes ownership and undoes
 * effects.
 */
using Garage.Ads.Income;
using Garage.Events;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Tables;
using Garage.Reactive.Saving;

namespace Garage.Store.Event;

/// <summary>What a booster pack's item does.</summary>
public enum EStrengthType
{
    SeniorAccount,
    LuxuryCar,
    IncreaseProfit,
    OfflineEarnings,
}

/// <summary>One item that booster packs are made of.</summary>
public sealed record StrengthItemData(
    int ID,
    string IconName,
    string VIPIconName,
    string LocalName,
    string LocalDesc,
    string LocalSimpleDesc,
    EStrengthType StrengthType,
    float Strengthvalue,
    string EffctIconName
);

/// <summary>One booster pack of the event's store: two items, and the product that sells it.</summary>
public sealed record StrengthPackageData(
    int PackageID,
    int Item1ID,
    int Item2ID,
    string LocalName,
    float Cost,
    string iapId
)
{
    /// <summary>
    /// Looked up from iapId on each read, so the table row holds no product number of its own.
    /// </summary>
    public int IAPIndex => IAPManager.instance.GetProductIndex(iapId);
}

/// <summary>
/// A booster pack: owned for good once bought, and applied once in each event, the first time the event garage is
/// entered. A pack that a save owned before its state was first kept is taken away again at the end of every event.
/// </summary>
public sealed class StrengthPackage
{
    /// <summary>
    /// Start of a save key: package 2 is stored under BuyStrengthPackage_2. Changing a prefix or a
    /// PackageID cuts existing saves off from their ownership.
    /// </summary>
    public const string PurchasePrefix = "BuyStrengthPackage_";
    public const string ActivePrefix = "ActiveStrengthPackage_";
    const int Unknown = -1;

    readonly BoolPersistentProperty _unlocked;
    readonly BoolPersistentProperty _active;
    readonly IntPersistentProperty _State;

    public StrengthPackage(StrengthPackageData data, StrengthItemData item1, StrengthItemData item2)
    {
        Data = data;
        (ItemData1, ItemData2) = (item1, item2);
        _unlocked = new(PurchasePrefix + data.PackageID);
        _active = new(ActivePrefix + data.PackageID);
        _State = new($"Iap_Activity_Package_{data.PackageID}", Unknown);
        // Runs once per save and package, and needs _unlocked to be loaded. A pack already owned
        // at that moment gets 1, any other gets 0. Unlock does not touch the state, so a pack
        // bought later stays at 0 and survives Reset.
        if (_State.Value == Unknown)
            _State.Value = _unlocked.Value ? 1 : 0;
    }

    public StrengthPackageData Data { get; }
    public StrengthItemData ItemData1 { get; }
    public StrengthItemData ItemData2 { get; }
    public bool IsUnlock => _unlocked.Value;
    public bool IsActive => _active.Value;

    public bool ResetIapNeeded
    {
        get => _State.Value == 1;
        set => _State.Value = value ? 1 : 0;
    }

    public void Unlock()
    {
        // Must be set before Active, which returns early while the pack is not unlocked.
        _unlocked.Value = true;
        Active();
    }

    public void Active()
    {
        // Makes repeated calls harmless: each scene entry calls this for all packs, yet the
        // effects run only once until Reset clears the mark.
        if (!GameConfig.instance.IsEvent || !IsUnlock || IsActive)
            return;
        Log.Info($"礼包效果{Data.PackageID}");
        EffectHandler(ItemData1.StrengthType, ItemData1.Strengthvalue);
        EffectHandler(ItemData2.StrengthType, ItemData2.Strengthvalue);
        // Set last, so if an effect throws, the pack is not marked and the next call runs both
        // effects again.
        _active.Value = true;
    }

    public void Reset()
    {
        // Cleared ahead of the state check, so packs that stay owned are also applied again in the
        // next event.
        _active.Value = false;
        if (!ResetIapNeeded)
            return;
        // The state itself stays 1, so a pack bought again is removed at the following reset as
        // well.
        _unlocked.Value = false;
        Log.Info($"重置礼包效果{Data.PackageID}");
        ResetEffectHandler(ItemData1.StrengthType);
        ResetEffectHandler(ItemData2.StrengthType);
    }

    static void EffectHandler(EStrengthType type, float value)
    {
        switch (type)
        {
            case EStrengthType.SeniorAccount:
                // A fixed level; the item's value plays no part in this effect.
                EventSceneManager.instance.CarLevel.Value = 1;
                break;
            case EStrengthType.LuxuryCar:
                // The table name depends on the scene that is current now, so this has to run
                // after Active has checked for the event.
                var serial = GameConfig.instance.CurrentSceneSerial;
                GameDataManager.instance.BuildItemUpgrade(
                    TableNames.Area(TableNames.AreaWord(GameDataType.BuildSuper), serial)
                );
                break;
            case EStrengthType.IncreaseProfit:
                // The value is the extra share, not the factor: 0.5 gives a multiplier of 1.5,
                // which the effect row shows as 50. Resetting passes 1, the factor without a
                // bonus.
                RewardGainMultiplierManager.instance.SetActivityRewardGainMulitplier(value + 1);
                break;
            case EStrengthType.OfflineEarnings:
                // The purchase flag and the offline manager's state are changed as a pair, here
                // and in ResetEffectHandler.
                IAPResults.SetPurchase(IAPType.EventSceneOffline);
                MultiOffLineTimeManager.instance.SetActivityOfflineIAPState(true);
                break;
        }
    }

    /// <summary>
    /// Counterpart of EffectHandler for packs that lose ownership. LuxuryCar has no case, so
    /// nothing is done here about its upgrade.
    /// </summary>
    static void ResetEffectHandler(EStrengthType type)
    {
        switch (type)
        {
            case EStrengthType.SeniorAccount:
                EventSceneManager.instance.CarLevel.Value = 0;
                break;
            case EStrengthType.IncreaseProfit:
                RewardGainMultiplierManager.instance.SetActivityRewardGainMulitplier(1);
                break;
            case EStrengthType.OfflineEarnings:
                IAPResults.SetNotPurchase(IAPType.EventSceneOffline);
                MultiOffLineTimeManager.instance.SetActivityOfflineIAPState(false);
                break;
        }
    }
}
