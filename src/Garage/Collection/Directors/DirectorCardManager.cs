/*
 * Holds the one collection of directors and answers questions about it. InitCardConfig builds a
 * card per table row and starts the art and panel loads, which report through Load to one counter;
 * when it reaches count, LoadCompleted releases the waiting screens. The box draw and the panels
 * look cards up by id, add copies and assign areas. The cost, profit, check time and double pay
 * methods filter the cards by saved area, income kind and item, so a changed area takes effect at
 * the next call.
 */
using Garage.Collection.Cards;
using Garage.Collection.Directors.Areas;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Assets;
using Garage.Tutorial;
using Garage.UI.Hud;

namespace Garage.Collection.Directors;

/// <summary>The directors: who is owned, who works where, and what they do to prices, profit and check times.</summary>
public static class DirectorCardManager
{
    /// <summary>
    /// This row is still loaded and counted but is kept out of cardInfoDict, so lookups, draws and
    /// totals do not find it.
    /// </summary>
    const int RetiredCard = 2007;
    const int FirstEpicId = 2000;
    const int FirstRareId = 3000;
    /// <summary>
    /// Must equal the number of Load calls in LoadArt; with 20 rows, count is 7 panels + 2 * 20 =
    /// 47.
    /// </summary>
    const int LoadsPerCard = 2;
    const string SpeedItem = "Props1";
    const string PortraitFolder = "UI/DirectorCard2/";
    const string FigureFolder = "Models/DirectorModel/";

    /// <summary>
    /// Load remembers this number when it starts, so an answer from an earlier build is neither
    /// stored nor counted.
    /// </summary>
    static int build;

    public static IReadOnlyList<string> directorPrefabNames { get; } =
    [
        "DirectorAreaMatchingPopupPanel",
        "DirectorAreaPopupPanel",
        "DirectorBoxPopupPanel",
        "DirectorCardDesPopupPanel",
        "DirectorCardFlipPanel",
        "DirectorCardPopupPanel",
        "GiftPackPopopPanel",
    ];

    /// <summary>In table order.</summary>
    public static OrderedDictionary<int, DirectorCardInfo> cardInfoDict { get; } = [];
    public static Dictionary<string, Template> directorPrefabDict { get; } = [];
    public static bool isInit { get; private set; }
    public static int count { get; private set; }
    public static int currentCount { get; private set; }

    /// <summary>Every director panel is there; the HUD's buttons and the work areas wait for it.</summary>
    public static bool isDownloadDirecotorCompleted { get; private set; }

    static int SceneSerial => GameConfig.instance.CurrentSceneSerial;

    /// <summary>Builds the directors and starts loading their art, once in a run.</summary>
    public static void InitCardConfig(DirectorCardConfig cardConfig)
    {
        if (isInit)
            return;

        build++;
        isDownloadDirecotorCompleted = false;
        count = directorPrefabNames.Count + LoadsPerCard * cardConfig.ID.Count;
        currentCount = 0;
        for (var row = 0; row < cardConfig.ID.Count; row++)
        {
            var card = GetDirectorCardInfo((int)cardConfig.ID[row]) ?? new DirectorCardInfo(cardConfig, row);
            LoadArt(card);
            if (card.id != RetiredCard)
                cardInfoDict.TryAdd(card.id, card);
        }
        isInit = true;
        LoadDirectorPrefab();
    }

    public static void LoadDirectorPrefab()
    {
        directorPrefabDict.Clear();
        // A panel that fails to load is refused here, so the counter stays short of count and the
        // completed flag stays false; missing art, in contrast, is accepted.
        foreach (var name in directorPrefabNames)
            Load<Template>(name, template => template is not null && directorPrefabDict.TryAdd(name, template));
    }

    public static void LoadCompleted()
    {
        isDownloadDirecotorCompleted = true;
        DirectorAreaManager.mInstance?.UpdateAreaModel();
        if (!HomePage.instance.IsAlive())
            return;
        HomePage.instance.ShowDirectorCard(GuideStateManager.instance.GuideDirectorCardStep1Finish.Value, false);
        HomePage.instance.ActiveInitGuideGiftBtn(GameDataManager.instance.unlockGiftBtn.Value);
    }

    public static Template? GetDirectorPrefabObj(string name) => directorPrefabDict.GetValueOrDefault(name);

    public static DirectorCardInfo? GetDirectorCardInfo(int id) => cardInfoDict.GetValueOrDefault(id);

    public static Sprite? GetPeopleSprite(int id) => GetDirectorCardInfo(id)?.bigPeopleSprite;

    /// <summary>
    /// Rarity comes from the id range alone: below 2000 Mysterious, 2000 to 2999 Epic, 3000 and up
    /// Rare. A new director's id must therefore lie in the range of its class.
    /// </summary>
    public static int GetCardRareType(int id) =>
        id switch
        {
            < FirstEpicId => DirectorRareTypes.Mysterious,
            < FirstRareId => DirectorRareTypes.Epic,
            _ => DirectorRareTypes.Rare,
        };

    public static List<int> GetTypeDirectorCard(int type) => IdsWhere(card => GetCardRareType(card.id) == type);

    public static string GetAreaName(int type) => DirectorArea.Of((DirectorAreaType)type).TitleKey;

    public static int GetCardSum() => cardInfoDict.Count;

    public static int GetPossessCardNum() => cardInfoDict.Values.Count(card => card.IsOwned);

    public static List<DirectorCardInfo> GetObtainDirectorCard() =>
        [.. cardInfoDict.Values.Where(card => card.IsOwned)];

    public static List<DirectorCardInfo> GetNotDirectorCard() => [.. cardInfoDict.Values.Where(card => !card.IsOwned)];

    /// <summary>Adds copies; the first makes level 1.</summary>
    public static void UpDirectorCardNum(int id, int num)
    {
        if (GetDirectorCardInfo(id) is not { } card)
            return;
        card.cardNum.Value += num;
        // Later copies stop here; they add to the total but raise no level and set no new labels.
        if (card.cardLevel.Value > 0)
            return;
        card.isNewLabelDirector.Value = true;
        card.isNewLabelFliDirector.Value = true;
        card.cardLevel.Value = 1;
    }

    /// <summary>
    /// Compares the lifetime total with the summed cost of the next level. With costs 1|2|4 a level
    /// 1 director needs 1 + 2 = 3 copies; at MaxLevel or for an unknown id the answer is false.
    /// </summary>
    public static bool IsDirectorCardUpgrade(int id) =>
        GetDirectorCardInfo(id) is { cardLevel.Value: < DirectorCardInfo.MaxLevel } card
        && card.cardNum.Value >= card.CopiesFor(card.cardLevel.Value + 1);

    /// <summary>The copies that count towards the next level.</summary>
    public static int GetCurrentCardNum(int id) =>
        GetTempCurrentCardNum(id, GetDirectorCardInfo(id)?.cardNum.Value ?? 0);

    /// <summary>
    /// Takes the total as an argument, so a caller can ask about a total other than the saved one.
    /// With costs 1|2|4, 4 copies at level 2 leave 4 - 3 = 1; at MaxLevel nothing is subtracted.
    /// </summary>
    public static int GetTempCurrentCardNum(int id, int cardNum)
    {
        if (cardNum == 0 || GetDirectorCardInfo(id) is not { } card)
            return 0;
        var level = card.cardLevel.Value;
        return level >= DirectorCardInfo.MaxLevel ? cardNum : cardNum - card.CopiesFor(level);
    }

    /// <summary>The copies that the next level takes.</summary>
    public static int GetCardLevelNum(int id) =>
        GetDirectorCardInfo(id) is { cardLevel.Value: > 0 } card
            ? card.CardLevelNums[Math.Min(card.cardLevel.Value, card.CardLevelNums.Length - 1)]
            : 0;

    /// <summary>Puts a director to work; an empty area sends them home.</summary>
    public static DirectorCardInfo? SetCardArea(int id, string area)
    {
        if (GetDirectorCardInfo(id) is not { } card)
            return null;
        // Whoever held the area before keeps it, so the caller has to clear that director first,
        // as DirectorAreaPopupPanel does.
        card.directorArea.Value = area;
        card.isNewLabelDirector.Value = false;
        return card;
    }

    public static DirectorCardInfo? GetAreaAllocated(string area) => WorkingAt(area).FirstOrDefault();

    /// <summary>The owned directors who fit an area.</summary>
    public static List<int> UpDirectorAllocatedCard(string area) =>
        IdsWhere(card => card.IsOwned && card.Fits(area, SceneSerial));

    public static List<int> UpDirectorUnAllocatedCard(string area) =>
        IdsWhere(card => card.IsOwned && !card.Fits(area, SceneSerial));

    /// <summary>The discount on a skill, in percent.</summary>
    public static double GetCostCardLevelProperty(string name) =>
        Serving(name, DirectorIncome.LowerCost).LastOrDefault()?.Percent ?? 0;

    public static void SetCostCardLevelPropertys(string name, ref double cost) =>
        cost *= 1 - (Serving(name, DirectorIncome.LowerCost).FirstOrDefault()?.Percent ?? 0) / 100.0;

    /// <summary>The profit bonus of a skill, as a fraction.</summary>
    public static double GetSingleProfit(string name) => GetSingleProfitC(name);

    /// <summary>
    /// A Props1 skill gets 0 before any search, because an all-item director would otherwise match
    /// it too. For the rest, 30 percent comes back as 0.3.
    /// </summary>
    public static double GetSingleProfitC(string name) =>
        name.EndsWith($".{SpeedItem}", StringComparison.Ordinal)
            ? 0
            : (Serving(name, DirectorIncome.MoreProfit).LastOrDefault()?.Percent ?? 0) / 100.0;

    public static void SetSingleProfitAdd(string name, ref double effect) =>
        effect *= 1 + (Serving(name, DirectorIncome.MoreProfit).FirstOrDefault()?.Percent ?? 0) / 100.0;

    /// <summary>Shortens a check by the director of the current garage's car park, whatever the index given.</summary>
    public static void SetParkingCheckingTime(int sceneIndex, ref float time)
    {
        // Car park areas are saved with the Config ending, unlike the other areas, so it is part
        // of the name looked up. With 25 percent, a time of 8 becomes 6.
        var director = WorkingAt($"Scenes{SceneSerial}ParkingLotConfig")
            .FirstOrDefault(card => card is { EffectItem: SpeedItem, Incometype: DirectorIncome.FasterCheck });
        time *= 1 - (director?.Percent ?? 0) / 100f;
    }

    /// <summary>An all-rounder's value is also the area's chance of double pay, in percent.</summary>
    public static void GetBasicsManagerProfit(string path, ref double profit) =>
        profit = WorkingAt(path).LastOrDefault(card => card.Area == DirectorCardInfo.All)?.Percent ?? profit;

    /// <summary>
    /// A split of zero or less means one undivided repair area. With a split of 3, serial 2 belongs
    /// to RepairPoint1 and serial 3 to RepairPoint2.
    /// </summary>
    public static double GetRepairManagerProfit(int serial) =>
        DoublePayChance(
            GameConfig.instance.Garage.RepairAreaSplit is not (> 0 and var split) ? "RepairPoint"
            : serial < split ? "RepairPoint1"
            : "RepairPoint2"
        );

    public static double GetWashManagerProfit() => DoublePayChance("WashPoint");

    public static double GetNoDustManagerProfit() => DoublePayChance("NoDust");

    public static double GetModificationManagerProfit() => DoublePayChance("ModificationWorkshop");

    /// <summary>
    /// Starts at 0 because GetBasicsManagerProfit leaves the value alone when it finds no
    /// all-rounder. A name that matches no area, such as Scenes1NoDust, also ends at 0.
    /// </summary>
    static double DoublePayChance(string area)
    {
        double chance = 0;
        GetBasicsManagerProfit($"Scenes{SceneSerial}{area}", ref chance);
        return chance;
    }

    static List<int> IdsWhere(Func<DirectorCardInfo, bool> test) =>
        [.. cardInfoDict.Values.Where(test).Select(card => card.id)];

    /// <summary>
    /// Exact match on the saved name, in table order. An empty area would match every director
    /// without a post, so a full name is needed.
    /// </summary>
    static IEnumerable<DirectorCardInfo> WorkingAt(string area) =>
        cardInfoDict.Values.Where(card => card.directorArea.Value == area);

    /// <summary>
    /// Expects exactly one dot, as in Scenes2RepairPoint4Config.Props2: the part before it goes to
    /// Serves, where bay 4 belongs to Scenes2RepairPoint2, and the part after it must equal the
    /// director's item. An item of ALL also matches for profit, but not for cost. A name of another
    /// shape yields nobody.
    /// </summary>
    static IEnumerable<DirectorCardInfo> Serving(string skillName, DirectorIncome income) =>
        skillName.Split('.') is [var table, var item]
            ? cardInfoDict.Values.Where(card =>
                card.Incometype == income
                && (
                    card.EffectItem == item
                    || (income == DirectorIncome.MoreProfit && card.EffectItem == DirectorCardInfo.All)
                )
                && card.Serves(table)
            )
            : [];

    // A missing picture or figure counts as loaded: it must not hide every director for the run.
    static void LoadArt(DirectorCardInfo card)
    {
        Load<Sprite>(
            $"{PortraitFolder}{card.prefabs}2.png",
            portrait =>
            {
                card.bigPeopleSprite = portrait ?? CardManager.instance.placeholderSprite;
                return true;
            }
        );
        var figureAddress = FigureFolder + card.prefabs;
        Load<Template>(
            figureAddress,
            figure =>
            {
                Log.Info($"A director card Load ---> {figureAddress}");
                card.peopleObj = figure;
                if (figure is not null)
                    Log.Info($"B director card Load ---> {figureAddress}");
                return true;
            }
        );
    }

    static void Load<T>(string address, Func<T?, bool> accept)
        where T : class
    {
        var startedIn = build;
        ResourceManager.instance.LoadAsync<T>(
            address,
            asset =>
            {
                // The order matters: a stale answer is dropped before accept can store it, and a
                // refused one before it is counted. LoadCompleted runs on the answer that
                // completes the total.
                if (startedIn == build && accept(asset) && ++currentCount == count)
                    LoadCompleted();
            }
        );
    }
}
