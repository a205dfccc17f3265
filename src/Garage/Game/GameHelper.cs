/*
 * Passes calls from views and scripts on to the managers that own the data. For money, the coin
 * methods first pick the present garage's key, then Earn or Spand tests the currency, changes the
 * wallet and raises BalanceChangedDelegate. Work times take a base time from GameDataManager and
 * divide it by a SpotSpeed factor. The node helpers work as a pair: GetAllChildNode builds the map
 * that GetComponentFromNode searches. The changing state kept here is the cached coin key and the
 * event's subscribers.
 */
using System.Globalization;
using System.Text.Json;
using Garage.Ads.Income;
using Garage.Cars.Warehouse;
using Garage.Collection.Directors;
using Garage.Core.Numbers;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Storage;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Game.Wallet;
using Garage.Missions;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.ServicePoints;

namespace Garage.Game;

/// <summary>
/// The front door to the wallet and to the present garage's data, for views and window scripts. Coins are those of the
/// garage the player is in; a <c>sceneIndex</c> is part of the scripts' calls and has no effect.
/// </summary>
public static class GameHelper
{
    /// <summary>
    /// For coins, type is the garage's full key, such as "DCoins2", not the bare COIN; balance is
    /// the new total, not the amount moved.
    /// </summary>
    public delegate void OnBalanceChanged(string type, double balance);

    /// <summary>
    /// A prefix: the garage's serial follows it, so garage 3 keeps its coins under "DCoins3".
    /// Diamonds have one key for all garages.
    /// </summary>
    public const string COIN = "DCoins";
    public const string DIAMOND = "Diamonds";

    /// <summary>
    /// Writing and reading share these options, because text written with fields included would
    /// lose them if read without.
    /// </summary>
    static readonly JsonSerializerOptions RecordFormat = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        IncludeFields = true,
    };

    /// <summary>
    /// Starts at -1 so that the first call with a garage's serial builds the key.
    /// </summary>
    static int m_CurrentSceneSerial = -1;
    static string m_CurrentCoinPersistentKey = "";

    /// <summary>
    /// The event is static and holds its subscribers until they remove themselves, so a view that
    /// goes away must unsubscribe.
    /// </summary>
    public static event OnBalanceChanged? BalanceChangedDelegate;

    static DataManager Wallet => DataManager.instance;
    static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Rebuilds the key when the scene serial has changed and otherwise returns the cached text,
    /// which spares a new string on each coin movement.
    /// </summary>
    public static string GetCoinPersistentKey()
    {
        var serial = GameConfig.instance.CurrentSceneSerial;
        if (serial != m_CurrentSceneSerial)
            (m_CurrentSceneSerial, m_CurrentCoinPersistentKey) = (serial, COIN + serial);
        return m_CurrentCoinPersistentKey;
    }

    /// <summary>
    /// Credits the wallet first and then tells the missions, if their manager is alive. Coins paid
    /// through Earn directly do not reach the missions.
    /// </summary>
    public static void CoinEarn(double value)
    {
        Earn(value, GetCoinPersistentKey());
        if (MissionManager.instance is var missions && missions.IsAlive())
            missions.RecordCion(value);
    }

    public static void DiamondEarn(double value) => Earn(value, DIAMOND);

    public static void Earn(double value, string type)
    {
        // A type that names neither currency is ignored without a log entry.
        if (!IsCurrency(type))
            return;
        // Diamonds are whole, so the cast cuts the fraction: 2.9 earns 2. Coins keep theirs.
        var balance = type == DIAMOND ? Wallet.GainDiamonds((int)value) : Wallet.Earn(type, value);
        BalanceChangedDelegate?.Invoke(type, balance);
    }

    public static void CoinSpand(double value) => Spand(value, GetCoinPersistentKey());

    public static void DiamondSpand(double value) => Spand(value, DIAMOND);

    /// <summary>Spends if the balance allows. It says nothing either way, so test the balance first.</summary>
    public static void Spand(double value, string type)
    {
        if (!IsCurrency(type))
            return;
        // The cast cuts a diamond price in the same way, so 4.9 costs 4. A negative result is the
        // wallet's sign that nothing was spent, and listeners are then not called.
        var balance = type == DIAMOND ? Wallet.CostDiamonds((int)value) : Wallet.Spend(type, value);
        if (balance >= 0)
            BalanceChangedDelegate?.Invoke(type, balance);
    }

    public static bool CoinBalanceCheck(double value) => BalanceCheck(value, GetCoinPersistentKey());

    public static bool DiamondBalanceCheck(double value) => BalanceCheck(value, DIAMOND);

    /// <summary>
    /// For diamonds a balance equal to the price is enough, and the price is compared with its
    /// fraction. An unknown currency gives false.
    /// </summary>
    public static bool BalanceCheck(double value, string type) =>
        type == DIAMOND ? value <= DiamondBalance() : IsCurrency(type) && Wallet.BalanceCheck(type, value);

    public static double CoinBalance() => Wallet.CoinBalance(GetCoinPersistentKey());

    /// <summary>
    /// Reads the purse of any garage, not just the present one. Serials start at 1; zero or less is
    /// logged and gives 0.
    /// </summary>
    public static double CoinBalance(int serial)
    {
        if (serial > 0)
            return Wallet.CoinBalance(COIN + serial);
        Log.Error($"GameHelper func CoinBalance  ------ serial error {serial}");
        return 0;
    }

    public static double DiamondBalance() => Wallet.diamonds.Value;

    /// <summary>
    /// Turns the value into UTF-8 JSON and then Base64, so DeserializeObject must undo both steps
    /// in reverse order.
    /// </summary>
    public static string SerializeObject<T>(T value) =>
        Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(value, RecordFormat));

    /// <summary>The caller names the type, so that a saved text can never choose what is made from it.</summary>
    public static T? DeserializeObject<T>(string text) =>
        JsonSerializer.Deserialize<T>(Convert.FromBase64String(text), RecordFormat);

    /// <summary>
    /// The result can be null, unlike that of GetRepairUpgradeModels, so callers must test it.
    /// </summary>
    public static List<ItemUpgradeModel>? GetUpgradeModels(GameDataType dataType, int sceneIndex, int serial) =>
        Data.GetItemUpgradeModels(dataType, serial);

    public static List<ItemUpgradeModel> GetRepairUpgradeModels(int sceneIndex, int serial) =>
        Data.GetRepairUpgradeModels(serial);

    public static BuildModel? GetBuildModel(GameDataType dataType, int sceneIndex) => Data.GetBuildModel(dataType);

    /// <summary>
    /// Keeps the order and length of the types given, with null where a type has no model, so
    /// positions still match.
    /// </summary>
    public static List<BuildModel?> GetBuildModels(IEnumerable<GameDataType> types, int sceneIndex) =>
        [.. types.Select(type => Data.GetBuildModel(type))];

    public static ItemUpgradeModel ItemUpgrade(string configName, int serial) => Data.ItemUpgrade(configName, serial);

    public static BuildModel? BuildItemUpgrade(string configName) => Data.BuildItemUpgrade(configName);

    public static double GetProfitPerSec(GameDataType dataType, int sceneIndex, int serial) =>
        Data.GetProfitPerSec(dataType, serial);

    /// <summary>
    /// The factor is a speed, so it divides the time: 10 seconds at factor 2 become 5. In a garage
    /// without wash spots the factor is 1 and the base time stands.
    /// </summary>
    public static float GetWashTime(int sceneIndex, int serial) => Data.GetWashTime(serial) / SpotSpeed.Wash();

    public static float GetNoDustTime(int sceneIndex, int serial) => Data.GetNoDustTime(serial) / SpotSpeed.NoDust();

    public static float GetModificationTime(int sceneIndex, int serial) =>
        Data.GetModificationTime(serial) / SpotSpeed.Modification();

    public static float GetCheckingTime(int sceneIndex)
    {
        var seconds = Data.GetCarCheckTime() / SpotSpeed.Check();
        // The card manager changes the seconds through ref, after the speed factor is applied, so
        // its effect works on the shortened time.
        DirectorCardManager.SetParkingCheckingTime(Data.CurrentSceneSerial, ref seconds);
        return seconds;
    }

    /// <summary>
    /// A factor, not a time, and the same for all repair spots: serial plays no part.
    /// </summary>
    public static float GetRepairSpeedUp(int serial) => SpotSpeed.Repair();

    public static float GetSuperTime(int sceneIndex, int serial) => Data.GetSuperTime(serial);

    public static float GetCarSpawnTime(int sceneIndex) => Data.GetCarSpawnTime();

    public static double GetDisassembleSpeed(int sceneIndex, int serial) =>
        WareHouseManager.instance.DisassembleNumPerMinute();

    public static double GetTrailerSpawnTime(int sceneIndex, int serial) => TrailerCarManager.instance.GetSpawnTime();

    public static double GetBoxCapcity(int sceneIndex, int serial) => WareHouseManager.instance.boxCapcity;

    /// <summary>
    /// Despite the word speed in its name, this is the warehouse's profit per minute.
    /// </summary>
    public static double GetCarPartMachineSpeed(int sceneIndex, int serial) =>
        WareHouseManager.instance.ProfitPerMinute();

    public static float GetWarehouseServerBaseTime() => WareHouseManager.instance.serverTime;

    /// <summary>
    /// The cast cuts a fractional part count towards zero, so 3.7 becomes 3.
    /// </summary>
    public static int GetRepairComponent(int serial) => (int)ComponentsConsumeConfig.GetRepairComponent(serial);

    public static int GetModificationComponent(int serial) =>
        (int)ComponentsConsumeConfig.GetModificationComponent(serial);

    public static IReadOnlyList<PromoConfig> GetPromoConfigs() => PromoManager.instance.promos;

    public static int GetActivityPromoIndex() => PromoManager.instance.GetActivityPromoIndex();

    /// <summary>What the whole garage earns in a second, as the economy estimates it.</summary>
    public static double GetGlobalProfitPerSec(int sceneIndex) => Data.GetGlobalProfitPerSec();

    /// <summary>How many customers arrive in a minute now, a running campaign included.</summary>
    public static float GetCustomersPerMinute(int sceneIndex) =>
        Cars.CarSpawnManager.instance is var spawner && spawner.IsAlive() && spawner.GetLiveSpawnTime() > 0
            ? GameConstant.SecondsPerMin / spawner.GetLiveSpawnTime()
            : 0;

    public static string GetLocalization(string key) => Localization.GetMultilineText(key);

    public static string GetBigNum(double value) => value.ToBigNumber();

    public static string GetDuration(double seconds) => DurationText.Of(seconds);

    /// <summary>The title of a point; empty for a kind that is no point.</summary>
    public static string GetParkTile(GameDataType dataType, int serial) =>
        TitleKey(dataType) is { } key ? StringFormat(GetLocalization(key), serial) : "";

    /// <summary>What a side store's full till holds before its own upgrade is applied.</summary>
    public static double GetStoreTakings(GameDataType dataType) =>
        Data.GetStoreIncome(dataType) * Data.GetGlobalProfitPerSec();

    public static int GetStoreIncomeTime(GameDataType dataType) => Data.GetStoreIncomeTime(dataType);

    public static Sprite? GetSprite(string path) => ResourceManager.instance.LoadSprite(path);

    public static Sprite? GetButtonEnableSprite() => GetSprite("UI/Button/button_green");

    public static Sprite? GetButtonDisableSprite() => GetSprite("UI/Button/button_gray");

    public static void PlaySound(string name) => AudioManager.instance.PlaySound(name, 1);

    public static string StringConcat(object? a, object? b) => StringFormat(GameConstant.Format_Directly, a, b);

    /// <summary>
    /// The invariant culture makes numbers look the same on every device: 1.5 stays "1.5" where the
    /// local style is "1,5". A format that asks for more values than are given throws, which
    /// matters for translated texts.
    /// </summary>
    public static string StringFormat(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>A node and all below it by name. Of two with one name, the one nearer the root keeps it.</summary>
    public static Dictionary<string, Node> GetAllChildNode(Node root)
    {
        var nodes = new Dictionary<string, Node>();
        // The queue visits the tree level by level, which is what lets the node nearer the root
        // win a shared name. A stack would go deep first and break that rule.
        var waiting = new Queue<Node>([root]);
        while (waiting.TryDequeue(out var node))
        {
            // The later node is logged and left out of the map, but its children are still
            // visited, so they can be found by their own names.
            if (!nodes.TryAdd(node.Name, node))
                Log.Error($"Root {root.Name} ------>  {node.Name}  Exist  ~");
            foreach (var child in node.Children)
                waiting.Enqueue(child);
        }
        return nodes;
    }

    /// <summary>
    /// Expects a map from GetAllChildNode. A null map, an unknown name and a missing component each
    /// log their own message and return null.
    /// </summary>
    public static T? GetComponentFromNode<T>(Dictionary<string, Node>? nodeMap, string nodeName)
        where T : Component
    {
        if (nodeMap is null)
            Log.Error("function GetComponentFromNode parameter nodeMap is null ~");
        else if (!nodeMap.TryGetValue(nodeName, out var node))
            Log.Error($"function GetComponentFromNode can't find {nodeName} in nodeMap");
        else if (node.Get<T>() is { } component)
            return component;
        else
            Log.Error($"function GetComponentFromNode can't find component [{typeof(T).Name}] in {nodeName}");
        return null;
    }

    /// <param name="time">Seconds into the clip; negative for its end.</param>
    public static void AddAnimationEvent(Animator? animator, string clipName, string eventFunctionName, float time)
    {
        if (!animator.IsAlive())
        {
            Log.Error("function AddAnimationEvent parameter animator is Null ~");
            return;
        }
        // Takes the first clip with this name. If there is none, no event is added and nothing is
        // logged, but the animator is still rebound.
        if (animator.Graph.Clips.FirstOrDefault(clip => clip.Name == clipName) is { } found)
            found.Events.Add(new(time < 0 ? found.Length : time, eventFunctionName));
        animator.Rebind();
    }

    /// <summary>
    /// Clears the events of every clip in the graph, not just those that AddAnimationEvent put
    /// there.
    /// </summary>
    public static void CleanAnimationEvents(Animator? animator)
    {
        if (!animator.IsAlive())
        {
            Log.Error("function CleanAnimationEvents parameter animator is Null ~");
            return;
        }
        foreach (var clip in animator.Graph.Clips)
            clip.Events.Clear();
    }

    public static WaypointPath? GetPathManager(string name)
    {
        var path = WaypointPath.Find(name);
        if (path is null)
            Log.Error($"---> can't find path ({name}) !");
        return path;
    }

    /// <summary>
    /// Keeps one entry per name, null where the path is missing, so callers must skip the nulls.
    /// </summary>
    public static WaypointPath?[] GetPathManagers(IEnumerable<string> names) => [.. names.Select(GetPathManager)];

    /// <summary>
    /// Tests for a part of the text, because coin keys carry a serial: "DCoins3" must pass as well
    /// as "DCoins".
    /// </summary>
    static bool IsCurrency(string type) => type.Contains(COIN) || type.Contains(DIAMOND);

    /// <summary>
    /// The point kinds are asked first, and the switch covers the types they have no title for.
    /// Null makes GetParkTile return an empty title. The keys are looked up as spelled, "Tittle"
    /// included, so correcting one here alone would lose its text.
    /// </summary>
    static string? TitleKey(GameDataType dataType) =>
        ParkKind.Holding(dataType)?.TitleKey
        ?? dataType switch
        {
            GameDataType.AdRateConfig => "Promotion",
            GameDataType.Restaurant => "OtherBusinessDriveInTittle",
            GameDataType.Canteen => "OtherBusinessShopTittle",
            GameDataType.Gas => "OtherBusinessGasTittle",
            GameDataType.Cafe => "OtherBusinessCafeTittle",
            GameDataType.CarRentalCenter => "OtherBusinessRentalTittle",
            GameDataType.Disassemble => "Disassemble_Title",
            GameDataType.WareHouse => "WareHouse_Title",
            GameDataType.Oil => "OtherBusinessOilTittle",
            GameDataType.Well => "OtherBusinessWellTittle",
            GameDataType.Peddler => "OtherBusinessPeddlerTittle",
            GameDataType.Gang => "OtherBusinessGangTittle",
            _ => null,
        };
}
