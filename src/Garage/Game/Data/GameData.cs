/*
 * Keeps the skills by name and answers for their levels, values and prices. Regedit fills the
 * dictionary from each table and observes each skill's level; OnStarted does the same for the
 * current scene's coins. Any change in either leads to CheckRedPoint, which sends a fresh notice
 * for every skill. Levels are read and written through the global property that bears the skill's
 * name, not through the dictionary, and OnDestroyed takes the observers off again.
 */
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Core;
using Garage.Core.Messaging;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Game.Wallet;
using Garage.Platform.Analytics;
using Garage.Reactive;

namespace Garage.Game.Data;

/// <summary>Renames one word of the level-up analytics.</summary>
public sealed record TranslatePair(string source, string result);

/// <summary>
/// The scene's skills: the saved level of every item and area, with its values and prices. It also tells the scene,
/// by red-point notices, which of them the player can afford.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    public const string CategoryArgument = "SkillCategory";

    /// <summary>
    /// The answer for a skill that is not known. CanAfford also passes it as the index, where -1 is
    /// the default of the price and value methods.
    /// </summary>
    const int Unknown = -1;
    const string ItemMark = "." + TableNames.ItemPrefix;
    const string AreaMark = "Area";

    readonly Dictionary<string, Skill> skills = [];
    ObservableProperty<double>? purse;

    public IReadOnlyList<TranslatePair> translateSheet { get; init; } = [];

    public void RegeditGameData<T>(T record)
        where T : BaseConfig => Regedit(typeof(T).Name, record);

    public void Regedit(string tableName, BaseConfig record)
    {
        // Records that are not tables hold no skills and are passed over without a log.
        if (record is not TableConfig table)
            return;
        if (!TableConfig.HasRecordType(tableName))
        {
            Log.Error($"GameData func Regedit ------ can't find Type ( {tableName} )");
            return;
        }

        foreach (var columns in table.Skills)
        {
            var skill = new Skill(columns, table.Numbers(columns.ValueColumn), table.Numbers(columns.CostColumn));
            // Add throws on a name already present, so a table's skills can be registered only
            // once.
            skills.Add(columns.skillName, skill);
            skill.Level.AddObserver(OnAffordabilityChanged);
        }
    }

    public double GetGameDataCurrentLevel(string skill) =>
        ObservableProperty<double>.GetGlobal(skill)?.Value ?? Unknown;

    /// <summary>The number of levels, counting level 0; the top level is one less.</summary>
    public double GetGameDataMaxLevel(string skill) =>
        skills.TryGetValue(skill, out var found) ? found.LevelMax.Value + 1 : Unknown;

    public double GetGameDataValue(string skill, int index = -1) =>
        skills.TryGetValue(skill, out var found) ? found.ValueAt(index) : Unknown;

    /// <summary>The price of the level after <paramref name="index"/>, less the discounts of cards and directors.</summary>
    public double GetGameDataCostValue(string skill, int index = -1)
    {
        if (!skills.TryGetValue(skill, out var found))
            return Unknown;

        double cardPercent = 0,
            directorPercent = 0;
        if (skill.Contains(ItemMark))
        {
            // The card lookup takes the name before the first dot and the last character as a
            // single digit, so '3' gives 3.
            cardPercent = CardManager.instance.GetCardCostEffectFromName(skill[..skill.IndexOf('.')], skill[^1] - '0');
            directorPercent = DirectorCardManager.GetCostCardLevelProperty(skill);
        }
        // The two discounts are added, not compounded: 10 and 5 percent off 1000 leave 850.
        return found.PriceAt(index) * (100 - cardPercent - directorPercent) / 100;
    }

    /// <summary>
    /// Takes no coins and checks no top level, so the caller settles both first. A skill without a
    /// global level is ignored.
    /// </summary>
    public void GameDataLevelUp(string skill)
    {
        if (ObservableProperty<double>.GetGlobal(skill) is not { } level)
            return;
        // Raised before the logging, so that the event carries the new level.
        level.Value += 1;
        LogAnaly(skill, (int)level.Value);
    }

    public void SetGameDataLevel(string skill, double level) => ObservableProperty<double>.SetValue(skill, level);

    public void ResetGameDataLevelUp(string skill, double level) => SetGameDataLevel(skill, level);

    /// <summary>Whether the scene's purse covers the undiscounted price of a skill's next level.</summary>
    public bool CheckRedPoint(string skill) => skills.TryGetValue(skill, out var found) && CanAfford(found);

    /// <summary>Sends one notice for each skill, saying whether it can be afforded.</summary>
    public void CheckRedPoint()
    {
        // The notice manager may be gone before this object, so a change during teardown is
        // dropped.
        var notices = NotifyEventManager.instance;
        if (!notices.IsAlive())
            return;
        foreach (var skill in skills.Values)
            notices.Dispatcher(CanAfford(skill) ? skill.AffordableNotice : skill.UnaffordableNotice);
    }

    public void LogAnaly(string skill, int newLevel)
    {
        if (!skills.TryGetValue(skill, out var found))
        {
            Log.Warning("找不到" + skill);
            return;
        }

        var category = found.Category;
        // An empty category is replaced by the area part of the skill's name. Before translation,
        // "PumpArea2" reaching level 5 logs "Area2Upgrade" with "Pump" and 5.
        if (category.Contains(AreaMark) || category.Length == 0)
        {
            var area = category.Length == 0 ? GetAreaStr(skill) : category;
            VaRuvadorur.LogEvent(Translate(area) + "Upgrade", Translate(RemoveAreaStr(skill)), newLevel);
        }
        else if (category.Contains("unlock"))
            VaRuvadorur.LogEvent("Build", AreaMark, Translate(GetAreaStr(skill)));
        else if (category.Contains("Management"))
            VaRuvadorur.LogEvent("ManagementUpgrade", Translate(skill), newLevel);
    }

    public string Translate(string text) => translateSheet.FirstOrDefault(pair => pair.source == text)?.result ?? text;

    /// <summary>
    /// Text with the mark at its very start, or without it, comes back whole from both this and
    /// RemoveAreaStr.
    /// </summary>
    public static string GetAreaStr(string text) =>
        text.IndexOf(AreaMark, StringComparison.Ordinal) is > 0 and var at ? text[at..] : text;

    public static string RemoveAreaStr(string text) =>
        text.IndexOf(AreaMark, StringComparison.Ordinal) is > 0 and var at ? text[..at] : text;

    protected override void OnStarted()
    {
        purse = DataManager.instance.GetCoinPersistent(GameConfig.instance.CurrentSceneSerial);
        purse?.AddObserver(OnAffordabilityChanged);
    }

    protected override void OnDestroyed()
    {
        purse?.RemoveObserver(OnAffordabilityChanged);
        foreach (var skill in skills.Values)
            skill.Level.RemoveObserver(OnAffordabilityChanged);
    }

    /// <summary>
    /// The new value is not needed: one change in coins can alter what is affordable for every
    /// skill.
    /// </summary>
    void OnAffordabilityChanged(double _) => CheckRedPoint();

    /// <summary>
    /// CanRise comes first, so no price is asked for a skill that cannot rise.
    /// </summary>
    static bool CanAfford(Skill skill) => skill.CanRise && GameHelper.CoinBalance() >= skill.PriceAt(Unknown);
}
