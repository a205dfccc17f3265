/*
 * Tracks the VIP pack, whose ownership comes from the SuperParking purchase. Buying it calls
 * Unlock, then Active, which during the event starts the unlocking of all booster packs through
 * the callback. That work takes time, so a separate saved flag tells when it is complete, and
 * ActivityStoreManager resumes it on scene entry while the flag is false.
 */
using Garage.Game.Loading;
using Garage.Reactive.Saving;

namespace Garage.Store.Event;

/// <summary>The VIP pack, owned with the super parking purchase, which unlocks every booster pack once in each event.</summary>
public sealed class VIPPackage
{
    public const string PurchasePrefix = "BuyVIPPackage";
    public const string ActivePrefix = "ActiveVIPPackage";
    const int Unknown = -1;

    readonly BoolPersistentProperty _unlocked = new(PurchasePrefix);
    readonly BoolPersistentProperty _active = new(ActivePrefix);
    readonly BoolPersistentProperty _unlockAllPackageComplete = new("UnlockAllPackageComplete");
    readonly IntPersistentProperty _State = new("Iap_VipPack_State", Unknown);
    readonly Action unlockAll;

    public VIPPackage(float cost, int iapIndex, Action unlockAll)
    {
        (Cost, IAPIndex, this.unlockAll) = (cost, iapIndex, unlockAll);
        // Overwrites both saved flags from the purchase record each time the pack is constructed,
        // so an Unlock without that record lasts only until then. An owned pack starts out active,
        // which makes Active skip it.
        _unlocked.Value = _active.Value = IsOwned;
        if (_State.Value == Unknown)
            _State.Value = _unlocked.Value ? 1 : 0;
    }

    public float Cost { get; }
    public int IAPIndex { get; }
    public bool IsUnlock => _unlocked.Value;
    public bool IsActive => _active.Value;
    public bool IsUnlockComplete => _unlockAllPackageComplete.Value;
    public bool ResetIapNeeded => _State.Value == 1;

    static bool IsOwned => IAPResults.IsPurchased(IAPType.SuperParking);

    public void Unlock()
    {
        _unlocked.Value = true;
        Active();
    }

    public void Active()
    {
        if (!GameConfig.instance.IsEvent || !IsUnlock || IsActive)
            return;
        // Only starts the routine, so IsActive can be true while booster packs are still locked.
        unlockAll();
        _active.Value = true;
    }

    public void Reset()
    {
        Log.Info($"         VIPPackage.Reset----          {IsOwned}");
        // An owned pack stays active; clearing the completion flag below is what lets the next
        // event unlock the booster packs again.
        _active.Value = IsOwned;
        _unlockAllPackageComplete.Value = false;
        if (!ResetIapNeeded)
            return;
        // Nothing sets 1 again, so this branch runs at most once per save.
        _State.Value = 0;
        _unlocked.Value = IsOwned;
    }

    public void UnlockAllPackageComplete() => _unlockAllPackageComplete.Value = true;

    public void ResetEffect() { }
}
