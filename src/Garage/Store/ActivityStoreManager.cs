using Garage.Core;

namespace Garage.Store;

/// <summary>What the player owns of the event's packs.</summary>
public sealed class ActivityStoreManager : BaseManager<ActivityStoreManager>
{
    public VipPackage VipPackage { get; } = new();
}

/// <summary>The pack that opens the event garage's super service.</summary>
public sealed class VipPackage
{
    public bool IsUnlock => IAPResults.IsPurchased(IAPType.SuperParking);
}
