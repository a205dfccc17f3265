/*
 * Keeps the visible parts of a building in step with the number of its spots that are built. Init
 * reads that count once and then listens for upgrades, and both ways end in ShowBuilt, which sets
 * every part again from the count. Where the garage has extras at level 30, the same two moments
 * also pass items to CheckExtras, which shows or hides a worker or a water jet.
 */
using Garage.Cars;
using Garage.Engine.Animation;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;

namespace Garage.ServicePoints.Unlocking;

/// <summary>
/// Shows one part of a building for each spot that is built. In the third garage it also brings out extra hands and
/// water jets as their items reach level 30.
/// </summary>
public sealed class ParkApperanceControl : Component
{
    const int ShowLevel = 30;
    const int WorkerItem = 4;
    const float PopSeconds = 0.7f;
    const float FirstWaterScale = -1.21627f;

    int m_CurUnlockCount;

    public required GameDataType buildType { get; init; }

    /// <summary>One for each spot, in order.</summary>
    public required IReadOnlyList<Node> objects { get; init; }

    /// <summary>What stands in for each while its spot is locked.</summary>
    public IReadOnlyList<Node> temporaryObjects { get; init; } = [];

    public IReadOnlyList<Node> repairPerson3Obj { get; init; } = [];
    public IReadOnlyList<Node> wash1Obj { get; init; } = [];
    public IReadOnlyList<Node> wash2Obj { get; init; } = [];

    static bool InDesert => GameConfig.instance.Garage.ExtrasAtLevel30;

    public void SetObjectActive(int index, bool active)
    {
        objects[index].SetActive(active);
        temporaryObjects.ElementAtOrDefault(index)?.SetActive(!active);
    }

    protected override void OnStarted() => Init();

    void Init()
    {
        // Upgrades that were bought before this scene started raise no event now, so the extras
        // are worked out once from the current levels.
        if (InDesert && ParkKind.BuiltBy(buildType) is { } kind)
        {
            foreach (
                var item in GarageManager
                    .instance.GetParkManager(kind.Service)
                    ?.Parks.SelectMany(park => park.ItemModels)
                    ?? []
            )
                CheckExtras(item);
        }

        if (!buildType.ToString().Contains("Build", StringComparison.Ordinal))
        {
            Log.Error($"ParkApperanceControl  func Init ------ buildType error ~ current type is {buildType}");
            return;
        }

        m_CurUnlockCount = GameDataManager.instance.GetBuildModel(buildType)!.count;
        if (m_CurUnlockCount > objects.Count)
        {
            Log.Error(
                $"ParkApperanceControl  func Init ------ Unlocked Count {m_CurUnlockCount} > Object count {objects.Count}"
            );
            // Leaving here also skips the subscription below, so later upgrades change nothing on
            // this building.
            return;
        }

        ShowBuilt();
        GameDataManager.instance.onUpgrade += OnUpgrade;
    }

    void OnUpgrade(BaseModel model)
    {
        // Items of other kinds arrive here too, and the checks drop them by their datType and
        // serial.
        if (model is ItemUpgradeModel item && InDesert)
        {
            CheckExtras(item);
        }
        else if (model is BuildModel build && build.datType == buildType)
        {
            m_CurUnlockCount = build.count;
            ShowBuilt();
        }
    }

    void ShowBuilt()
    {
        for (var i = 0; i < objects.Count; i++)
            SetObjectActive(i, i < m_CurUnlockCount);
    }

    void CheckExtras(ItemUpgradeModel item)
    {
        CheckPersonActive(item);
        CheckWaterActive(item);
    }

    void CheckPersonActive(ItemUpgradeModel item)
    {
        // fileSerial counts from 1 and the list from 0. A spot with no entry in the list gives
        // null and is passed over.
        if (item is { datType: GameDataType.RepairPoint, serial: WorkerItem })
            repairPerson3Obj.ElementAtOrDefault(item.fileSerial - 1)?.SetActive(item.level >= ShowLevel);
    }

    // Items 2 and 4 share the first jet, 3 and 5 the second.
    void CheckWaterActive(ItemUpgradeModel item)
    {
        if (item is not { datType: GameDataType.WashPoint, serial: >= 2 and <= 5 })
            return;
        var first = item.serial % 2 == 0;
        if ((first ? wash1Obj : wash2Obj).ElementAtOrDefault(item.fileSerial - 1) is not { } water)
            return;

        // Serials pair up as 2 with 4 and 3 with 5, so the lower one adds 2 and the higher takes 2
        // away. With item 2 at level 12 and item 4 at level 30, the first jet shows whichever of
        // them was upgraded. A missing partner counts as not reached.
        var partner = GameDataManager.instance.GetItemUpgradeModel(
            item.datType,
            item.fileSerial,
            item.serial + (item.serial < 4 ? 2 : -2)
        );
        var shown = item.level >= ShowLevel || partner?.level >= ShowLevel;
        // Must be read before SetActive, or the jet would never count as newly shown. It keeps
        // further upgrades past level 30 from replaying the pop.
        var appears = shown && !water.ActiveSelf;
        water.SetActive(shown);
        if (!appears)
            return;
        water.LocalScale = Vector3.Zero;
        water.ScaleTo(new Vector3(first ? FirstWaterScale : 1), PopSeconds).SetEase(Ease.OutElastic);
    }
}
