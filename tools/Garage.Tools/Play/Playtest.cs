using Garage.Cars;
using Garage.Content;
using Garage.Content.Boot;
using Garage.Desktop.Saving;
using Garage.Engine.Hosting;
using Garage.Engine.Storage;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tutorial.SideStore;

namespace Garage.Tools.Play;

/// <summary>Short cuts into the middle of a game, for tests and pictures: a save past the tutorials, and gifts.</summary>
public static class Playtest
{
    const string EncipheredPrefix = "KEY-";
    const int FirstEventDays = 4;

    static readonly string[] TutorialFlags =
    [
        GameConstant.PersistentKey_AllGuideFinish,
        "Guide1To4Finish",
        "Guide5Finish",
        "Guide6Finish",
        "Guide7Finish",
        "GuideCardFinish",
        "CardGuideFinishRequest",
        "GuideAdFinish",
        // The billboard guide counts as done once it has paid.
        "GuideUpgradeAdSendMoney",
        "GuideDirectorCardInComplete",
        "GuideEventSceneFinish",
        "GuideEventSceneEndFinish",
        "GuideScene3InComplete",
        "HasFiveStat",
    ];

    /// <summary>
    /// A host, not started yet, whose save is the window's own file in the folder, written between frames as the window
    /// writes it, though on the main thread: what is on the disk when a test ends the host without a quit is what a
    /// killed game leaves behind.
    /// </summary>
    public static HeadlessHost OnDisk(string dataFolder, int seed = 1, DateTimeOffset? start = null) =>
        new(
            GameContent.CreateCatalog(),
            dataFolder,
            seed,
            start,
            save: folder => new DiskSave(folder, inBackground: false)
        );

    /// <summary>The window's save under a host made by <see cref="OnDisk"/>.</summary>
    public static DiskSave Disk(this HeadlessHost host) => (DiskSave)host.Slot;

    /// <summary>Spoils a saved value so that it cannot be read, as a bad disk or a careless hand would.</summary>
    /// <param name="with">What it holds instead; by default, nothing that could be deciphered.</param>
    public static void Damage(string name, string? with = null) =>
        PreferenceStore.Current.SetString(EncipheredPrefix + RyCrypto.EncryptString(name), with ?? new string('!', 40));

    /// <summary>A new host with the game in it, started as by <see cref="StartAfterTutorial"/>.</summary>
    public static HeadlessHost Start(string? dataFolder = null, int seed = 1) =>
        new HeadlessHost(GameContent.CreateCatalog(), dataFolder, seed).StartAfterTutorial();

    /// <summary>
    /// Boots into the garage as the tutorials leave it, with one repair bay that does tyres and bodywork, and runs until
    /// the loading screen is gone. A save that is past them already is left as it is.
    /// </summary>
    public static HeadlessHost StartAfterTutorial(this HeadlessHost host)
    {
        if (!new BoolPersistentProperty(TutorialFlags[0]).Value)
            WriteFinishedTutorials();
        return host.StartGame();
    }

    /// <summary>Boots whatever the save holds, a new game if it is empty, and runs until the loading screen is gone.</summary>
    public static HeadlessHost StartGame(this HeadlessHost host)
    {
        host.Start();
        host.RunUntil(IsInGarage);
        return host;
    }

    /// <summary>Whether a garage is loaded, its cars are ready and nothing covers it any more.</summary>
    public static bool IsInGarage() =>
        Stage.Find<CarPoolManager>() is { carInit: true }
        && Stage.Scenes.Count == 1
        && !SceneManager.instance.loadingScene;

    /// <summary>Before the start: makes the save open in the garage of this number.</summary>
    public static void SaveGarage(int serial)
    {
        new IntPersistentProperty("GameConfigSceneIndex").Value = BootContent.Serials.ToList().IndexOf(serial);
        if (serial is >= GameConfig.FirstEventSerial and < GameConfig.FirstMiniGameSerial)
            SaveEvent(HeadlessHost.DefaultStart.DateTime);
    }

    /// <summary>Before the start: an event that began at midnight of the given day and has four days to run, as the first does.</summary>
    public static void SaveEvent(DateTime launched)
    {
        new LongPersistentProperty("EventStartDateTicks", -1).Value = -1;
        new LongPersistentProperty("EventEndDateTicks", -1).Value = launched.Date.AddDays(FirstEventDays).Ticks;
        new IntPersistentProperty("EventSceneDayOfWeek").Value = (int)launched.DayOfWeek;
    }

    /// <summary>Before the start: puts a skill's level into the save, by a name from <see cref="TableNames"/>.</summary>
    public static void SaveLevel(string skill, int level) => new DoublePersistentProperty(skill, -1).Value = level;

    public static void GrantCoins(double coins) => GameHelper.CoinEarn(coins);

    /// <summary>Builds, for nothing, until an area has so many points, or all of them.</summary>
    public static void Build(GameDataType area, int count = int.MaxValue)
    {
        var model = GameDataManager.instance.GetBuildModel(area)!;
        while (model.count < count && !model.isMax)
            GameDataManager.instance.BuildItemUpgrade(model.owner);
    }

    /// <summary>Builds every point of every area that the garage has.</summary>
    public static void BuildEverything()
    {
        foreach (var area in Enum.GetValues<GameDataType>().Where(kind => kind.IsArea()))
            Build(area);
    }

    /// <summary>Raises, for nothing, one item of a point to a level; the point and the item count from 1.</summary>
    public static void Raise(GameDataType kind, int point, int item, int level) =>
        Raise(GameDataManager.instance.GetItemUpgradeModel(kind, point, item)!, level);

    /// <summary>Unlocks every repair of the first bay, which is what the side-store guide waits for.</summary>
    public static void UnlockFirstBay()
    {
        foreach (var item in GameDataManager.instance.GetRepairUpgradeModels(1))
            Raise(item, 1);
    }

    /// <summary>Raises every item of the garage to a level.</summary>
    public static void RaiseEverything(int level)
    {
        foreach (var item in Items())
            Raise(item, level);
    }

    /// <summary>Every item of every point of the garage, built or not.</summary>
    public static IEnumerable<ItemUpgradeModel> Items() =>
        from kind in GameDataManager.instance.upgradeCounts.GroupBy(point => point.dataType)
        from point in Enumerable.Range(1, kind.Count())
        from item in GameDataManager.instance.GetItemUpgradeModels(kind.Key, point)!
        select item;

    public static void Raise(ItemUpgradeModel item, int level)
    {
        while (item.level < level && !item.isMax)
            GameDataManager.instance.ItemUpgrade(item.owner, item.serial);
    }

    /// <summary>Before the start: makes the save as the tutorials leave it.</summary>
    public static void WriteFinishedTutorials()
    {
        foreach (var flag in TutorialFlags)
            new BoolPersistentProperty(flag).Value = true;
        GuideSubStore.SetState(Guide_State_SubStore.AllComplete);
        var firstBay = TableNames.Table(GameDataType.RepairPoint, GameConfig.FirstSceneSerial, 1);
        SaveLevel(TableNames.DataKey(GameDataType.BuildRepair, GameConfig.FirstSceneSerial, 1), 1);
        SaveLevel(TableNames.Item(firstBay, CarControl.Repair_Tyre), 1);
        SaveLevel(TableNames.Item(firstBay, CarControl.Repair_MetalPlate), 1);
    }
}
