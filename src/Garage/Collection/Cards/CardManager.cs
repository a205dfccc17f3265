/*
 * Keeps the player's cards and turns their levels into bonuses for the rest of the game.
 * InitCardConfig has to run first: it fills the dictionaries, sorts the cards by effect and
 * creates the saved counters. Opening a box draws from a CardPool, applies the guarantee and
 * passes each card to AddCarNum, which unlocks new ones. A new level goes through OnCardLevelUp,
 * which refreshes the tables that depend on it, while the effect getters read the current level
 * through CardEffects or the card itself.
 */
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Collection.Cards;

/// <summary>The player's collectible cards: opening boxes, raising levels, and what the cards do to the economy.</summary>
public sealed class CardManager : BaseManager<CardManager>
{
    public const int CardsPerBox = 4;

    const int VipCard = 2012;
    const int WarehouseSpeedCard = 3002;
    const int DoubleBoxCard = 3003;
    const string WarehouseTable = "Scenes3WareHouse1Config";
    const int WarehouseSpeedItem = 2;
    const int AdBox = 0;
    const int DiamondBox = 1;
    const int BigDiamondBox = 3;

    /// <summary>
    /// What a card of area All refreshes, and the areas whose tables GetConfigCountByArea counts. A
    /// new area needs an entry here and a case in TablesOf.
    /// </summary>
    static readonly CardWorkArea[] ServiceAreas =
    [
        CardWorkArea.AdRate,
        CardWorkArea.ParkingLot,
        CardWorkArea.RepairPoint,
        CardWorkArea.NoDust,
        CardWorkArea.WashPoint,
    ];

    /// <summary>
    /// Keyed by card id, not by row; cardIds keeps the row order.
    /// </summary>
    public Dictionary<int, CardInfo> cardInfoDict { get; } = [];
    public Dictionary<int, CardBoxInfo> cardBoxInfoDic { get; } = [];

    /// <summary>In table order.</summary>
    public List<int> cardIds { get; } = [];
    /// <summary>
    /// Tied to CardInfo, which knows copies for levels 1 to 4 and effects up to level 5. Raised
    /// alone, it would let a card reach level 6, where Percent is 0.
    /// </summary>
    public int maxLevel { get; } = 5;

    /// <summary>By table row.</summary>
    public IReadOnlyList<Sprite> iconSprites { get; init; } = [];

    /// <summary>The back of a card that is not owned, then one for each rarity.</summary>
    public IReadOnlyList<Sprite> raritySprites { get; init; } = [];
    public IReadOnlyList<Sprite> LevelSprites { get; init; } = [];
    public IReadOnlyList<Color> rarityColors { get; init; } = [];

    /// <summary>Stands in for the icon of a card that has none.</summary>
    public Sprite? placeholderSprite { get; init; }

    public bool isInit { get; private set; }

    /// <summary>The box that the next draw opens.</summary>
    public int boxId { get; set; }
    /// <summary>
    /// Openings of box 0 since its counter last restarted, kept in the save. Like the other two
    /// counters it is null until InitCardConfig has run.
    /// </summary>
    public DoublePersistentProperty box0OpenCount { get; private set; } = null!;
    public DoublePersistentProperty box1OpenCount { get; private set; } = null!;
    public DoublePersistentProperty box3OpenCount { get; private set; } = null!;
    /// <summary>
    /// The three effect lists are filled in table order, on which CardEffects.SumOfLast depends. A
    /// card without one of these effects is in none of them but still in cardInfoDict.
    /// </summary>
    public List<CardInfo> CostCardsDic { get; } = [];
    public List<CardInfo> ProfitCardsDic { get; } = [];
    public List<CardInfo> DouleCardsDic { get; } = [];
    public bool showCollectRedPoint { get; private set; }

    /// <summary>Reads the card table and the box table; only the first garage of a run is listened to.</summary>
    public void InitCardConfig(CardConfig cardConfig)
    {
        // A second pass would throw on the first repeated id, after putting that card into its
        // effect list twice.
        if (isInit)
            return;

        for (var row = 0; row < cardConfig.CardID.Count; row++)
        {
            var card = new CardInfo(cardConfig, row, Nearest(iconSprites, row));
            CardsWith((CardEffectType)(int)card.EffectType)?.Add(card);
            cardInfoDict.Add(card.Id, card);
            cardIds.Add(card.Id);
        }
        CheckCollectRedPoint();
        box0OpenCount = new("box0OpenCount", 0, true);
        box1OpenCount = new("box1OpenCount", 0, true);
        box3OpenCount = new("box3OpenCount", 0, true);
        InitCardBoxConfig(GameDataManager.instance.cardBoxConfig);
        // Needs the cards loaded, since the rate comes from the level of DoubleBoxCard.
        SetDoubleBoxRate();
        isInit = true;
    }

    public void InitCardBoxConfig(CardBoxConfig cardBoxConfig)
    {
        for (var row = 0; row < cardBoxConfig.CardBoxID.Count; row++)
        {
            var box = cardBoxConfig.Row(row);
            // The first row with an id stays; a repeated one is logged and dropped.
            if (!cardBoxInfoDic.TryAdd((int)box.CardBoxId, box))
                Log.Error($"BoxId : {box.CardBoxId} 重复，检查配置表!");
        }
    }

    /// <summary>Opens the box <see cref="boxId"/>: gives <paramref name="addNum"/> copies of each card drawn and returns their ids.</summary>
    public int[] GetRandomCardID2(int addNum)
    {
        // The caller sets boxId beforehand, and an id missing from the box table throws here.
        var box = cardBoxInfoDic[boxId];
        var pool = new CardPool(
            cardIds.Select(GetCardInfoForID),
            GameConfig.instance.GarageOf(GameDataManager.instance.CurrentSceneSerial).HasWarehouse
        );
        var drawn = new CardInfo[CardsPerBox];
        for (var slot = 0; slot < drawn.Length; slot++)
            drawn[slot] = pool.Draw(box);
        // A ReWardNum of 0 means a box without a guarantee, whose openings are not counted.
        if (box.ReWardNum > 0)
            CountTowardsGuarantee(box, pool, drawn);

        // All cards are marked before any is handed out. In a single loop, a new card drawn twice
        // would be level 1 at its second turn and lose the mark.
        foreach (var card in drawn)
            card.isRandomNew = card.cardLevel.Value == 0 && card.currentCardNum.Value == 0;
        foreach (var card in drawn)
            AddCarNum(card.Id, addNum);
        return [.. drawn.Select(card => card.Id)];
    }

    /// <summary>Adds copies of a card. The very first is spent on unlocking it.</summary>
    public void AddCarNum(int cardID, int carNum)
    {
        var card = cardInfoDict[cardID];
        card.currentCardNum.Value += carNum;
        // Three copies of an unowned card leave level 1 and two spare; one copy leaves none. An
        // unowned card therefore needs a carNum of at least 1, or the spare count falls below
        // zero.
        if (card.cardLevel.Value == 0)
        {
            card.isNew.Value = true;
            card.currentCardNum.Value--;
            card.cardLevel.Value = 1;
            // Comes after the level is stored, because the refreshed prices and effects are worked
            // out from it.
            OnCardLevelUp(cardID);
            VaRuvadorur.LogEvent("Card", $"{cardID}", card.cardLevel.Value);
        }
        CheckCollectRedPoint();
    }

    public bool CardLevelUp(int cardID)
    {
        var card = cardInfoDict[cardID];
        var copies = card.currentCardNum.Value;
        // CopiesNeeded is 0 both for an unowned card and at level 5, so it cannot refuse these
        // alone: the test for no copies stops the first and maxLevel the second.
        if (copies <= 0 || copies < card.CopiesNeeded || card.cardLevel.Value >= maxLevel)
            return false;

        // Paid before the level rises, since CopiesNeeded follows the level: if levels 1 and 2 ask
        // for 5 and 10, the other order would take 10 for the first step.
        card.currentCardNum.Value -= card.CopiesNeeded;
        card.cardLevel.Value++;
        OnCardLevelUp(cardID);
        CheckCollectRedPoint();
        return true;
    }

    /// <summary>Whether some card can be raised now.</summary>
    public bool CheckCollectRedPoint() =>
        showCollectRedPoint = cardInfoDict.Values.Any(card =>
            card.CopiesNeeded != 0 && card.currentCardNum.Value >= card.CopiesNeeded
        );

    /// <summary>
    /// Throws for an unknown id, whereas the getters built on Find return a fallback.
    /// </summary>
    public CardInfo GetCardInfoForID(int cardID) => cardInfoDict[cardID];

    public int GetCardLevelForID(int cardID) => Find(cardID)?.cardLevel.Value ?? 0;

    /// <summary>
    /// An unknown card gives -1, because 0 is a real count for a card without spares.
    /// </summary>
    public int GetCardNumForID(int cardID) => Find(cardID)?.currentCardNum.Value ?? -1;

    public int GetCardNumMaxForID(int cardID) => Find(cardID)?.CopiesNeeded ?? -1;

    public int GetCardPropertyForID(int cardID) => Find(cardID)?.Percent ?? 0;

    /// <summary>
    /// The effect at level 1 whatever the card's level, so a card not yet owned can show what it
    /// would bring.
    /// </summary>
    public int GetLockCardPropertyForID(int cardID) => (int)(Find(cardID)?.CardLevel1Property ?? 0);

    public int GetCardRarityForId(int cardID) => (int)(Find(cardID)?.CardRarity ?? -1);

    public int GetCardScene(int cardID) => (int)cardInfoDict[cardID].CardScene;

    public string GetCardLocalization(int cardID) => cardInfoDict[cardID].localization;

    public string GetCardLocalization2(int cardID) => cardInfoDict[cardID].localization2;

    public Sprite? GetCardSprite(int cardID) => Find(cardID)?.icon ?? placeholderSprite;

    /// <summary>
    /// Rarity is used directly as the index, 1 to 3, because index 0 is the back for unowned cards.
    /// </summary>
    public Sprite? GetBgSprite(int cardID) =>
        Nearest(raritySprites, GetCardLevelForID(cardID) < 1 ? 0 : GetCardRarityForId(cardID));

    /// <summary>
    /// Level 1 is at index 0; an unowned card gives -1, which Nearest raises to 0.
    /// </summary>
    public Sprite? GetLevelIconSprite(int cardID) => Nearest(LevelSprites, GetCardLevelForID(cardID) - 1);

    public string GetCardIdInfo(int cardID) => Localization.GetMultilineText("BuildingTabType1");

    public CardWorkArea GetCardWorkAreaById(int cardID) => Find(cardID)?.Area ?? CardWorkArea.None;

    public int GetConsumePartNum(int cardID) => GetCardPropertyForID(cardID);

    /// <summary>The profit bonus of an item, as a fraction. Item 1 of a table is its speed, which no card raises.</summary>
    public double GetCardProfitEffect(string configName, int serial)
    {
        // This one item takes its bonus from WarehouseSpeedCard alone, and the profit cards are
        // not added. A property of 20 gives 0.2.
        if (serial == WarehouseSpeedItem && configName == WarehouseTable)
            return GetCardPropertyForID(WarehouseSpeedCard) / 100.0;
        return serial == 1 ? 0 : CardEffects.Sum(ProfitCardsDic, configName, serial) / 100.0;
    }

    /// <summary>The chance of double pay, in percent.</summary>
    public double GetCardDoubleProfitEffect(string configName, int serial) =>
        CardEffects.SumOfLast(DouleCardsDic, configName, serial);

    /// <summary>The discount on an item, in percent.</summary>
    public double GetCardCostEffectFromName(string configName, int serial) =>
        CardEffects.SumOfLast(CostCardsDic, configName, serial);

    public double GetVipCardEffect() => GetCardPropertyForID(VipCard) / 100.0;

    /// <summary>The <see cref="CardWorkScene"/> flags that a table's name stands for.</summary>
    public int GetItemScene(string configName) => (int)CardEffects.SceneOf(configName);

    /// <summary>How many tables of an area the current garage has; -1 for an area that is not made of tables.</summary>
    public int GetConfigCountByArea(CardWorkArea area) => ServiceAreas.Contains(area) ? TablesOf(area).Count() : -1;

    /// <summary>
    /// A stored copy, unlike the effects that are read on demand, so it has to be set again when
    /// DoubleBoxCard rises; OnCardLevelUp does that.
    /// </summary>
    public void SetDoubleBoxRate() =>
        GameDataManager.instance.doubleBoxRate.Value = GetCardPropertyForID(DoubleBoxCard) / 100f;

    /// <summary>Brings the prices and effects of the card's area up to date.</summary>
    public void OnCardLevelUp(int cardID)
    {
        // An unknown id counts as area None. Area All stands for the tables of ServiceAreas, which
        // leaves out those of Dismantle.
        var area = GetCardWorkAreaById(cardID);
        foreach (var models in (area == CardWorkArea.All ? ServiceAreas : [area]).SelectMany(TablesOf))
            GameDataManager.instance.RefreshModels(models);
        if (cardID == DoubleBoxCard)
            SetDoubleBoxRate();
    }

    /// <summary>For tuning the odds: opens a hundred boxes, for real, and logs what came out.</summary>
    public void TestCardRate()
    {
        // ToLookup runs the lazy query at once, so all 400 cards have been given and saved before
        // the log is written. The box opened is the one in boxId.
        var drawn = Enumerable.Range(0, 100).SelectMany(_ => GetRandomCardID2(1)).ToLookup(GetCardRarityForId);
        Log.Error(
            $"rarity3 count {drawn[3].Count()}\nrarity2 count {drawn[2].Count()}\nrarity1 count {drawn[1].Count()}"
        );
    }

    /// <summary>
    /// Replaces one drawn card when the box's count is full. The count goes by box but the restart
    /// by rarity, so the table must pair box 0 with Rare, box 1 with Epic and box 3 with Legend;
    /// otherwise another box's counter is restarted.
    /// </summary>
    void CountTowardsGuarantee(CardBoxInfo box, CardPool pool, CardInfo[] drawn)
    {
        var opened = boxId switch
        {
            AdBox => box0OpenCount,
            DiamondBox => box1OpenCount,
            BigDiamondBox => box3OpenCount,
            _ => null,
        };
        if (opened is null)
        {
            Log.Error("未处理的箱子类型");
            return;
        }
        // With a ReWardNum of 10, openings 1 to 9 stop here and the tenth goes on. The raised
        // count is saved either way.
        if (++opened.Value < box.ReWardNum)
            return;

        var rarity = (int)box.Reward;
        var restarted = rarity switch
        {
            CardRarities.Rare => box0OpenCount,
            CardRarities.Epic => box1OpenCount,
            CardRarities.Legend => box3OpenCount,
            _ => null,
        };
        if (restarted is null)
        {
            Log.Error("无保底奖励 的宝箱");
            return;
        }
        // Works on the caller's array before anything is handed out, so the player gets the
        // guaranteed card instead of the replaced one, not on top of it.
        drawn[Rng.Range(0, drawn.Length)] = pool.Pick(rarity);
        restarted.Value = 0;
    }

    static IEnumerable<IReadOnlyList<BaseModel>> TablesOf(CardWorkArea area)
    {
        var (kind, numbered) = area switch
        {
            CardWorkArea.AdRate => (GameDataType.AdRateConfig, false),
            CardWorkArea.ParkingLot => (GameDataType.ParkingLot, false),
            CardWorkArea.RepairPoint => (GameDataType.RepairPoint, true),
            CardWorkArea.NoDust => (GameDataType.NoDustPoint, true),
            CardWorkArea.WashPoint => (GameDataType.WashPoint, true),
            CardWorkArea.Dismantle => (GameDataType.WareHouse, false),
            _ => (GameDataType.None, false),
        };
        var data = GameDataManager.instance;
        // Numbered kinds are asked for serial 1, 2, 3 and so on until GetModel returns null, so a
        // gap in the numbers ends the list. The others give one table at most.
        for (var serial = 1; (numbered || serial == 1) && data.GetModel(kind, serial) is { } models; serial++)
            yield return models;
    }

    /// <summary>
    /// Returns the live list, to which InitCardConfig adds; null makes it skip the card.
    /// </summary>
    List<CardInfo>? CardsWith(CardEffectType effect) =>
        effect switch
        {
            CardEffectType.Double => DouleCardsDic,
            CardEffectType.Profit => ProfitCardsDic,
            CardEffectType.Cost => CostCardsDic,
            _ => null,
        };

    CardInfo? Find(int cardID) => cardInfoDict.GetValueOrDefault(cardID);

    /// <summary>
    /// Clamps the index, so 7 among five sprites gives the last. The empty list is handled first
    /// because the clamp would throw on it.
    /// </summary>
    Sprite? Nearest(IReadOnlyList<Sprite> sprites, int index) =>
        sprites.Count == 0 ? placeholderSprite : sprites[Math.Clamp(index, 0, sprites.Count - 1)];
}
