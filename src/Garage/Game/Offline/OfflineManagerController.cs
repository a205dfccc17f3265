/*
 * Builds the offline managers from their table, keeps them both by id and in row order, and turns
 * the hired ones into extra offline hours. InitConfig has to run first, because the lookups and
 * sums read collections that start empty. A watched video comes in through AddProgress, which
 * raises the manager's count; the video that completes the hire also pushes the new limit to
 * MultiOffLineTimeManager.
 */
using Garage.Cars.Warehouse;
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Platform.Market;

namespace Garage.Game.Offline;

/// <summary>The team of offline managers, who raise the offline limit in the market where videos stand in for purchases.</summary>
public sealed class OfflineManagerController : BaseManager<OfflineManagerController>
{
    public const int BaseHours = 2;

    const float DismantlerSpeedUp = 2;

    public IReadOnlyList<Sprite> icons { get; init; } = [];
    public IReadOnlyList<Sprite> bgs { get; init; } = [];

    public Dictionary<int, OfflineManagerInfo> ConfigDic { get; } = [];
    public List<OfflineManagerInfo> configList { get; } = [];
    public bool isInit { get; private set; }

    public void InitConfig(OfflineManagerConfig config)
    {
        if (isInit)
            return;
        isInit = true;
        for (var row = 0; row < config.ID.Count; row++)
        {
            var manager = new OfflineManagerInfo(config, row);
            // Add throws on a repeated key, so the ids must still differ once cut to whole
            // numbers.
            ConfigDic.Add((int)manager.Id, manager);
            configList.Add(manager);
        }
        InitMaxTime();
    }

    public void InitMaxTime()
    {
        if (CountryABC.Instance.IsC)
            UpdateMaxTime();
    }

    /// <summary>
    /// Whole hours only: effects of 1.5 and 1 sum to 2.5, are cut to 2 and give a limit of 4.
    /// </summary>
    public void UpdateMaxTime() =>
        MultiOffLineTimeManager.instance.SetMaxOfflineHour(BaseHours + (int)GetTotalEffect());

    /// <summary>The extra hours of all the hired managers.</summary>
    public double GetTotalEffect() => configList.Where(manager => manager.IsUnlocked).Sum(manager => manager.Effect);

    public TimeSpan GetTotalTime() => TimeSpan.FromHours(GetTotalEffect());

    public OfflineManagerInfo? GetInfoByID(int id)
    {
        if (!ConfigDic.TryGetValue(id, out var manager))
            Log.Error($"id {id} not found");
        return manager;
    }

    public Sprite? GetIconById(double id) => Nearest(icons, id);

    public Sprite? GetBgById(double id) => Nearest(bgs, id);

    public bool IsUnlockCarDisplay() => GetInfoByID(OfflineManagerInfo.DismantlerId) is { IsUnlocked: true };

    /// <summary>Counts a watched video towards a manager, who starts work at once if it was the last.</summary>
    public void AddProgress(OfflineManagerInfo manager)
    {
        if (manager.IsUnlocked)
            return;
        // Raising the count can flip IsUnlocked, so the second test passes only for the video that
        // completes the hire.
        manager.curCount.Value++;
        if (!manager.IsUnlocked)
            return;

        UpdateMaxTime();
        if (manager.IsDismantler && Stage.Find<WareHouseManager>() is { } warehouse)
            warehouse.IAPMoveSpeedUp = warehouse.IAPWorkSpeedUp = DismantlerSpeedUp;
    }

    /// <summary>
    /// Ids count from 1 and are clamped: with three sprites, id 2 takes index 1 and id 7 takes
    /// index 2.
    /// </summary>
    static Sprite? Nearest(IReadOnlyList<Sprite> sprites, double id) =>
        sprites.Count == 0 ? null : sprites[Math.Clamp((int)id, 1, sprites.Count) - 1];
}
