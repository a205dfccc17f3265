/*
 * Loads one garage's data in OnCreated, in a fixed order: its tables, then the shared configs that
 * go to their managers, then the models, whose figures draw on both. Later changes of level go
 * through ItemUpgrade or BuildItemUpgrade: GameData stores the level, ModelBuilder reads it back
 * into the same model object, and onUpgrade tells the listeners. RefreshModels covers the other
 * case, where bonuses change but levels do not. Apart from this, Update polls whether the
 * investment reward is due. A failure while loading switches the scene off and is rethrown.
 */
using System.Text.Json;
using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Core;
using Garage.Core.Containers;
using Garage.Engine.Navigation;
using Garage.Engine.Storage;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Reactive.Saving;
using Garage.Store;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Data;

/// <summary>
/// A garage's data: it reads the tables, builds the models, raises their levels, and holds the counters that other
/// features share. What is only derived from these is in <see cref="ModelLookup"/>, <see cref="Economy"/> and
/// <see cref="WayPoints"/>. It must be the first component of its scene.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    public delegate void OnUpgrade(BaseModel model);

    public const int rewardsOfInvestmentMax = 6;
    public const int investRewardTime = 16 * GameConstant.SecondsPerHour;
    public const string WAREHOUSE_DOUBLEBOX_RATE_KEY = "WAREHOUSE_DOUBLEBOX_RATE";

    const float InvestCheckInterval = 0.3f;
    const int DailyAdBoxes = 5;
    /// <summary>
    /// Negative, because 0 is a valid total; the two total getters sum the models only while their
    /// field is below 0.
    /// </summary>
    const int NotComputed = -1;

    static readonly DateTime Epoch = new(1970, 1, 1);
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set.
    /// </summary>
    static readonly JsonSerializerOptions SharedTableFormat = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        IncludeFields = true,
    };
    /// <summary>
    /// The kinds that SumOverStarItems counts. Items of another kind, such as Super, can be
    /// upgraded without changing GetTotalUpgradeLevel.
    /// </summary>
    static readonly GameDataType[] m_UpgradeTypes = [ParkingLot, WashPoint, RepairPoint, NoDustPoint, AdRateConfig];

    readonly Dictionary<string, TableConfig> m_ConfigDataDict = [];
    readonly Dictionary<int, string> m_ConfigNameDict = [];
    /// <summary>
    /// Lists of three shapes share this dictionary: one BuildModel for an area, a
    /// List&lt;ItemUpgradeModel&gt; in item order for a point, and a List&lt;CarConfigModel&gt; in
    /// row order for the cars. ModelLookup casts back to these concrete types, so a list built in
    /// another way would break its lookups.
    /// </summary>
    readonly Dictionary<string, IReadOnlyList<BaseModel>> m_ModelDict = [];
    int m_TotalUpgradeLevel = NotComputed;
    int m_TotalUpgradeMaxLevel = NotComputed;
    float checkInvestTime;

    public event OnUpgrade? onUpgrade;

    /// <summary>Bonuses have changed the effects or prices of some items.</summary>
    public event Action? onModelsRefreshed;

    /// <summary>
    /// Two entries that give the same table name stop the loading, since ReadTableData adds to its
    /// dictionary and does not replace.
    /// </summary>
    public required IReadOnlyList<TableDataConfig> tableDataConfigs { get; init; }

    /// <summary>One entry for each point, in point order within a kind.</summary>
    public required IReadOnlyList<UpgradeCount> upgradeCounts { get; init; }

    public required SharedTables sharedTables { get; init; }
    /// <summary>
    /// Read only when ClearDataNeeded is set, so other garages can leave it empty.
    /// </summary>
    public IReadOnlyList<TableDataDefaultValueConfig> tableDataDefaultValueConfigs { get; init; } = [];

    /// <summary>JSON: origin, then destination, then the names of the paths to follow.</summary>
    public string wayPointMapTextAsset { get; init; } = "{}";

    public OrientationConfig pathOrientationConfig { get; init; } = [];

    /// <summary>
    /// Has to be set before the first GetConfigName, which caches names without the scene in their
    /// key.
    /// </summary>
    public int CurrentSceneSerial { get; set; }
    public bool ClearDataNeeded { get; set; }
    public bool isFirstChangeLevel { get; set; }

    public Scenes1MissionConfig Scenes1MissionConfig { get; private set; } = null!;
    public CardConfig cardConfig { get; private set; } = null!;
    public CardBoxConfig cardBoxConfig { get; private set; } = null!;

    public FloatPersistentProperty doubleBoxRate { get; } = new(WAREHOUSE_DOUBLEBOX_RATE_KEY);

    /// <summary>
    /// The property's name, spelling included, is the saved key, here and wherever nameof is
    /// passed. A rename would lose touch with the stored value.
    /// </summary>
    public IntPersistentProperty investNum { get; } = SavedGlobal.Int(nameof(investNum));
    public DoublePersistentProperty investCoin1Num { get; } = SavedGlobal.Double(nameof(investCoin1Num));
    public DoublePersistentProperty investCoin2Num { get; } = SavedGlobal.Double(nameof(investCoin2Num));
    public DoublePersistentProperty investDiamon1Num { get; } = SavedGlobal.Double(nameof(investDiamon1Num));
    public DoublePersistentProperty investDiamon2Num { get; } = SavedGlobal.Double(nameof(investDiamon2Num));
    public DoublePersistentProperty investCard1Num { get; } = SavedGlobal.Double(nameof(investCard1Num));
    public DoublePersistentProperty investCard2Num { get; } = SavedGlobal.Double(nameof(investCard2Num));
    public DateTimePersistentProperty investCountTimeNum { get; } = new(nameof(investCountTimeNum));
    /// <summary>
    /// Not saved: OnCreated derives it from investNum. While it is false, a finished wait earns
    /// nothing in Update.
    /// </summary>
    public bool isRuningInvest { get; set; }
    /// <summary>
    /// Update sets it and then stops polling; checks resume only after a caller has set it back to
    /// false.
    /// </summary>
    public bool canReceiveInvestReward { get; set; }

    public IntPersistentProperty freeBoxNum { get; } = SavedGlobal.Int(nameof(freeBoxNum));
    public IntPersistentProperty freeGoldBoxNum { get; } = SavedGlobal.Int(nameof(freeGoldBoxNum));
    /// <summary>
    /// The saved keys of this counter and of adsBoxNumTime differ from the property names and must
    /// stay as they are to find existing values.
    /// </summary>
    public IntPersistentProperty adsBoxNum { get; } = SavedGlobal.Int("adsBoxTimes", DailyAdBoxes);
    public DateTimePersistentProperty adsBoxNumTime { get; } = new("freeDiamonAdsTime");
    public IntPersistentProperty directorFreeGlodBoxNum { get; } = SavedGlobal.Int(nameof(directorFreeGlodBoxNum));
    public IntPersistentProperty directorFreeMysteriousBoxNum { get; } =
        SavedGlobal.Int(nameof(directorFreeMysteriousBoxNum));
    public IntPersistentProperty directorObtainGlodBoxNum { get; } = SavedGlobal.Int(nameof(directorObtainGlodBoxNum));
    public IntPersistentProperty directorObtainMysteriousBoxNum { get; } =
        SavedGlobal.Int(nameof(directorObtainMysteriousBoxNum));
    public IntPersistentProperty directorFreeBoxUserNum { get; } = SavedGlobal.Int(nameof(directorFreeBoxUserNum));
    public BoolPersistentProperty unlockGiftBtn { get; } = new(nameof(unlockGiftBtn));

    /// <summary>The player's ad tickets, each of which stands in for one video.</summary>
    public IntPersistentProperty advertisementVolumeNum { get; } = SavedGlobal.Int(nameof(advertisementVolumeNum));

    /// <summary>
    /// With 6 investments the wait is skipped, with 5 it is not. A player who has bought RemoveAD
    /// has to wait at any number.
    /// </summary>
    public bool CanGetRewardsOfInvestmentImmediately => investNum.Value >= rewardsOfInvestmentMax && !IsRemoveAD();

    /// <summary>A running count of the levels bought. The stars use <see cref="GetTotalUpgradeLevel"/> instead.</summary>
    public int TotalUpgradeLevel
    {
        get => m_TotalUpgradeLevel < 0 ? m_TotalUpgradeLevel = GetTotalUpgradeLevel() : m_TotalUpgradeLevel;
        set => m_TotalUpgradeLevel = value;
    }

    /// <summary>
    /// Summed once and kept, as a model's maxLevel is fixed when it is made. A read before
    /// BuildModels would store 0 for good.
    /// </summary>
    public int TotalUpgradeMaxLevel =>
        m_TotalUpgradeMaxLevel < 0 ? m_TotalUpgradeMaxLevel = GetTotalUpgradeMaxLevel() : m_TotalUpgradeMaxLevel;

    internal Dictionary<string, Dictionary<string, List<string>>> m_WayPointMap { get; set; } = [];
    internal Dictionary<(string Category, string Target), List<WaypointPath>> m_PathManagerDict { get; } = [];

    /// <summary>
    /// Unique only while serials stay below 10: serial 11 of kind 2 and serial 1 of kind 3 would
    /// both give 31.
    /// </summary>
    public int GetId(GameDataType dataType, int serial) => serial + 10 * (int)dataType;

    /// <summary>The key of a point's or an area's models in this scene.</summary>
    public string GetConfigName(GameDataType dataType, int serial)
    {
        var id = GetId(dataType, serial);
        if (!m_ConfigNameDict.TryGetValue(id, out var name))
            m_ConfigNameDict[id] = name = TableNames.DataKey(dataType, CurrentSceneSerial, serial);
        return name;
    }

    public TableConfig? GetConfigFormDict(string tableName) => m_ConfigDataDict.GetValueOrDefault(tableName);

    public IReadOnlyList<BaseModel>? GetModelByConfigName(string key) => m_ModelDict.GetValueOrDefault(key);

    /// <summary>Raises an item by one level, unless it is at its top. Paying for it is the caller's business.</summary>
    public ItemUpgradeModel ItemUpgrade(string configName, int serial)
    {
        // Throws on an unknown name or a serial out of range, unlike BuildItemUpgrade, which logs
        // and returns null. Serials count from 1.
        var item = (ItemUpgradeModel)m_ModelDict[configName][serial - 1];
        if (item.isMax)
            return item;

        // Counted before the level rises: if the getter has to sum the models first, it still sees
        // the old level, and the new one is added just once.
        if (item.upgradeType != UpgradeType.RewardRatio)
            TotalUpgradeLevel++;
        // GameData owns the level, so it is raised there and then read back, never set on the
        // model directly.
        GameData.instance.GameDataLevelUp(item.dataKey);
        ModelBuilder.ReadLevel(item, m_ConfigDataDict[configName]);
        // Needs the new level, as it compares the stage reached with the one remembered in
        // preUnlockLevel.
        item.RefreshState();
        // Raised last, so that listeners see the new level, price, effect and stage.
        onUpgrade?.Invoke(item);
        return item;
    }

    /// <summary>Opens one more point of an area, unless all are open. Paying for it is the caller's business.</summary>
    public BuildModel? BuildItemUpgrade(string configName)
    {
        if (GetModelByConfigName(configName) is not { } models)
        {
            Log.Error("Can't find Build item data ~ Please Check");
            return null;
        }
        // The pattern also turns away an empty list and the lists of items and cars.
        if (models is not [BuildModel area, ..])
        {
            Log.Error("Data is not build data ~ Please Check");
            return null;
        }
        if (area.isMax)
            return area;

        GameData.instance.GameDataLevelUp(area.dataKey);
        ModelBuilder.ReadLevel(area);
        onUpgrade?.Invoke(area);
        return area;
    }

    /// <summary>
    /// Applies bonuses at the present level without reading the stored one. A model that is not an
    /// ItemUpgradeModel makes the cast throw; null changes no model but still raises the event.
    /// </summary>
    public void RefreshModels(IEnumerable<BaseModel>? models)
    {
        foreach (var model in models ?? [])
            ModelBuilder.ApplyBonuses((ItemUpgradeModel)model);
        onModelsRefreshed?.Invoke();
    }

    /// <summary>
    /// Item 1 is left out, as are items whose role is not Profit; their effects stay as last
    /// computed until they are upgraded or passed to RefreshModels.
    /// </summary>
    public void RefreshAllModelsEffect() =>
        RefreshModels(
            m_ModelDict
                .Values.SelectMany(models => models)
                .Where(model => model is ItemUpgradeModel { serial: not 1, upgradeType: UpgradeType.Profit })
        );

    public int GetTotalUpgradeLevel() => SumOverStarItems(item => item.level);

    public int GetTotalUpgradeMaxLevel() => SumOverStarItems(item => item.maxLevel);

    public double GetTotalSeconds() => GetTotalSeconds(Time.Now);

    public double GetTotalSeconds(DateTime time) => (time - Epoch).TotalSeconds;

    public bool IsRemoveAD() => IAPResults.IsPurchased(IAPType.RemoveAD);

    public void ReadTableData(int sceneSerial)
    {
        foreach (var (row, entry) in tableDataConfigs.Index())
        {
            // The same name must come out of GetConfigName later, or InitUpgradeItemData will not
            // find the table.
            var name = TableNames.Table(entry.dataType, sceneSerial, entry.serial);
            try
            {
                var table = TableConfig.Parse(name, entry.textAsset);
                GameData.instance.Regedit(name, table);
                m_ConfigDataDict.Add(name, table);
            }
            catch
            {
                // Logs the entry's index, counted from 0, and its content, then rethrows so that
                // OnCreated can stop the scene.
                Log.Error($"配置表Json转换出错,Row:{row},Type:{name},Content:{entry.textAsset}");
                throw;
            }
        }
    }

    protected override void OnCreated()
    {
        CurrentSceneSerial = GameConfig.instance.CurrentSceneSerial;
        ClearDataNeeded = GameConfig.instance.ClearDataNeeded;
        isRuningInvest = investNum.Value > 0;
        try
        {
            // Tables come first because models are built from them, and the shared configs second
            // because ModelBuilder asks the card, director and expert managers for bonuses.
            ReadTableData(CurrentSceneSerial);
            HandOnSharedTables();
            BuildModels();
        }
        catch
        {
            StopScene();
            throw;
        }
    }

    protected override void Update()
    {
        // A reward already due stays due until it is collected, so there is nothing to check.
        if (canReceiveInvestReward)
            return;
        checkInvestTime += Time.Delta;
        if (checkInvestTime < InvestCheckInterval)
            return;

        checkInvestTime = 0;
        // Exactly 16 hours is enough: an investment begun at 08:00 is ready at midnight.
        // isRuningInvest keeps an old saved time from counting when nothing is invested.
        var hasWaited = GetTotalSeconds() >= GetTotalSeconds(investCountTimeNum.Value) + investRewardTime;
        canReceiveInvestReward = (hasWaited && isRuningInvest) || CanGetRewardsOfInvestmentImmediately;
    }

    // A garage that ran without its data would save empty spots and no stars over the player's own.
    void StopScene()
    {
        // Loops over a copy, so that switching roots off cannot disturb the collection being read.
        foreach (var root in Node.Scene!.Roots.ToArray())
            root.SetActive(false);
        DamagedDataNotice.Show();
    }

    void HandOnSharedTables()
    {
        Scenes1MissionConfig = ReadShared<Scenes1MissionConfig>(sharedTables.Missions);
        cardBoxConfig = ReadShared<CardBoxConfig>(sharedTables.CardBoxes);
        cardConfig = ReadShared<CardConfig>(sharedTables.Cards);
        CardManager.instance.InitCardConfig(cardConfig);
        OfflineManagerController.instance.InitConfig(ReadShared<OfflineManagerConfig>(sharedTables.OfflineManagers));
        MarketExpertManager.instance.InitConfig(ReadShared<MarketExpertConfig>(sharedTables.MarketExperts));
        DirectorCardManager.InitCardConfig(ReadShared<DirectorCardConfig>(sharedTables.DirectorCards));
        DirectorCardRateManager.InitCardConfig(ReadShared<DirectorCardRateConfig>(sharedTables.DirectorCardRates));
    }

    /// <summary>
    /// Malformed JSON throws in Deserialize; the literal null gives no object and throws here.
    /// Either way the loading stops.
    /// </summary>
    static T ReadShared<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, SharedTableFormat)
        ?? throw new InvalidDataException($"{typeof(T).Name} is empty.");

    void BuildModels()
    {
        // Comes first, because ModelBuilder looks up the garage by this number when it gives items
        // their roles.
        BaseModel.SceneSerial = CurrentSceneSerial;
        this.InitWayPointMap();
        InitBuildModel();
        // Distinct, because InitUpgradeItemData handles all points of a kind in one call.
        foreach (var kind in upgradeCounts.Select(items => items.dataType).Distinct())
            InitUpgradeItemData(kind);
        InitCarConfigData(CurrentSceneSerial);
    }

    void InitBuildModel()
    {
        var table = this.GetConfigData(TableNames.BuildConfigDataFormat, CurrentSceneSerial);
        // Each area kind gets a model, even without a skill in the table; ModelBuilder then marks
        // it as absent.
        foreach (var kind in Enum.GetValues<GameDataType>().Where(TableNames.IsArea))
        {
            var skill = GetConfigName(kind, 1);
            // Start levels are written before the model is built, as the model takes its level
            // from GameData. Skills that the table lacks are not reset.
            if (ClearDataNeeded && table.Skills.Any(columns => columns.skillName == skill))
                GameData.instance.ResetGameDataLevelUp(skill, EventStartLevel(kind, point: 1, item: 1));
            m_ModelDict[skill] = [ModelBuilder.Area(kind, skill)];
        }
    }

    void InitUpgradeItemData(GameDataType kind)
    {
        // The index counts within the kind: in the order repair, wash, repair, the last entry is
        // repair point 2.
        foreach (var (index, items) in upgradeCounts.Where(items => items.dataType == kind).Index())
        {
            var point = index + 1;
            var table = m_ConfigDataDict[GetConfigName(kind, point)];
            var models = new List<ItemUpgradeModel>();
            for (var item = 1; item <= items.Total; item++)
            {
                if (ClearDataNeeded)
                    GameData.instance.ResetGameDataLevelUp(
                        TableNames.Item(table.configName, item),
                        EventStartLevel(kind, point, item)
                    );
                models.Add(ModelBuilder.Item(table, items, point, item));
            }
            m_ModelDict[table.configName] = models;
        }
    }

    void InitCarConfigData(int sceneSerial) =>
        InitCarConfigModel((CarTableConfig)this.GetConfigData(TableNames.CarConfigDataFormat, sceneSerial));

    /// <summary>
    /// ToList matters: GetCarConfig casts the stored value to a List.
    /// </summary>
    void InitCarConfigModel(CarTableConfig table) =>
        m_ModelDict[table.configName] = Enumerable
            .Range(0, table.ID.Length)
            .Select(row => ModelBuilder.Car(table, row))
            .ToList();

    /// <summary>
    /// Point 2, item 3 reads defaultValues[1].values[2]. A kind without an entry, or a list that is
    /// too short, throws and so stops the loading.
    /// </summary>
    int EventStartLevel(GameDataType kind, int point, int item) =>
        tableDataDefaultValueConfigs.First(levels => levels.dataType == kind).defaultValues[point - 1].values[item - 1];

    /// <summary>
    /// OfType passes over areas and cars, which share the dictionary but are not upgradable items.
    /// </summary>
    int SumOverStarItems(Func<ItemUpgradeModel, int> levelOf) =>
        m_ModelDict
            .Values.SelectMany(models => models)
            .OfType<ItemUpgradeModel>()
            .Where(item => m_UpgradeTypes.Contains(item.datType))
            .Sum(levelOf);
}
