using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Game.Loading;

namespace Garage.Store.Event;

/// <summary>
/// The event's store in the scene: its booster packs and the VIP pack, reset after an event, unlocked after a purchase
/// and applied in the event garage. It is made again with every scene, so its reset and the VIP pack's unlocking run
/// where the scene is.
/// </summary>
public sealed class ActivityStoreManager : Singleton<ActivityStoreManager>
{
    const int VipCatalogueIndex = 14;
    const float UnlockInterval = 1.5f;

    readonly List<StrengthPackage> _packages = [];
    readonly Dictionary<int, StrengthPackage> _packageDic = [];

    public IReadOnlyList<StrengthPackageData> StrengthPackageDatas { get; init; } = [];
    public IReadOnlyList<StrengthItemData> StrengthItemDatas { get; init; } = [];
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
    public float VIPPackageCost { get; init; }

    public VIPPackage VipPackage { get; private set; } = null!;

    public void UnlockPackage(int packageId)
    {
        if (GetPackage(packageId) is { } package)
            UnlockPackage(package);
    }

    public void UnlockPackage(StrengthPackage package)
    {
        if (package.IsUnlock)
            Log.Error(string.Format("强化礼包{0}已经拥有，请勿重复购买", package.Data.PackageID));
        else
            package.Unlock();
    }

    public void UnlockVIPPackage()
    {
        if (VipPackage.IsUnlock)
            Log.Error("VIP礼包已经拥有，请勿重复购买");
        else
            VipPackage.Unlock();
    }

    public void UnlockAllPackage() => StartRoutine(IEUnlockAllPackage());

    public StrengthPackage? GetPackage(int id) => _packageDic.GetValueOrDefault(id);

    public IReadOnlyList<StrengthPackage> GetPackages() => _packages;

    public StrengthPackageData? GetPackageData(int id) =>
        StrengthPackageDatas.FirstOrDefault(row => row.PackageID == id);

    public StrengthItemData? GetItemData(int id) => StrengthItemDatas.FirstOrDefault(row => row.ID == id);

    public Sprite? GetSprite(string name) => Sprites.FirstOrDefault(sprite => sprite.Name == name);

    public void ActiveEffect()
    {
        foreach (var package in _packages)
            package.Active();
        VipPackage.Active();
    }

    public void ResetData()
    {
        foreach (var package in _packages)
            package.Reset();
        VipPackage.Reset();
    }

    public void CheckActivityEnd()
    {
        var clear = GameConfig.instance.ClearActivityStoreData;
        if (!clear.Value)
            return;
        ResetData();
        clear.Value = false;
    }

    protected override void OnCreated() => InitData();

    void InitData()
    {
        VipPackage = new(VIPPackageCost, VipCatalogueIndex, UnlockAllPackage);
        foreach (var row in StrengthPackageDatas)
        {
            var package = new StrengthPackage(row, GetItemData(row.Item1ID)!, GetItemData(row.Item2ID)!);
            _packages.Add(package);
            _packageDic.Add(row.PackageID, package);
        }
        CheckActivityEnd();
        if (VipPackage is { IsUnlock: true, IsActive: true, IsUnlockComplete: false } && GameConfig.instance.IsEvent)
            UnlockAllPackage();
        ActiveEffect();
    }

    // Runs on the manager, so leaving the scene stops it; the next entry carries on with what is left.
    IEnumerator<Wait> IEUnlockAllPackage()
    {
        foreach (var package in _packages)
        {
            if (package.IsUnlock)
                continue;
            UnlockPackage(package);
            yield return Wait.Seconds(UnlockInterval);
        }
        VipPackage.UnlockAllPackageComplete();
    }
}
