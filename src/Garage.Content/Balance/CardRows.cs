/*
 * Lists the collectible cards and the boxes they come from as plain rows of named values. Small
 * helpers, one for each sort of card, fill in the effect and the text key and pass the rest to
 * Card, which spells out the values for every level; Box does the same for a box's odds. The rows
 * are handed out as bare objects, so the compiler will not notice where a renamed property is read
 * elsewhere.
 */
using Garage.Collection.Cards;

namespace Garage.Content.Balance;

/// <summary>The collectible cards and their boxes. Cards are saved by row: add new ones at the end.</summary>
static class CardRows
{
    /// <summary>
    /// Flags joined into one value; Card gives it to every card but the warehouse ones.
    /// </summary>
    const CardWorkScene Everywhere =
        CardWorkScene.Scenes1 | CardWorkScene.Scenes2 | CardWorkScene.Scenes3 | CardWorkScene.Scenes100;
    const int Rare = CardRarities.Rare,
        Epic = CardRarities.Epic,
        Legend = CardRarities.Legend;
    /// <summary>
    /// Can stand for the whole area because real items are numbered from 1.
    /// </summary>
    const int WholeArea = 0;

    /// <summary>
    /// A card's effect is its step times its level. Of double-pay and discount cards with the same reach only the last
    /// counts, so there is never more than one; all discounts together stay far below 100.
    /// </summary>
    public static IReadOnlyList<object> Cards { get; } =
    [
        Profit(1001, Rare, CardWorkArea.RepairPoint, item: 2, step: 10),
        Profit(1002, Rare, CardWorkArea.RepairPoint, item: 3, step: 10),
        Profit(1003, Rare, CardWorkArea.RepairPoint, item: 4, step: 10),
        Profit(1004, Rare, CardWorkArea.RepairPoint, item: 5, step: 10),
        Profit(1005, Rare, CardWorkArea.RepairPoint, item: 6, step: 10),
        Profit(1006, Rare, CardWorkArea.WashPoint, item: 2, step: 15),
        Profit(1007, Rare, CardWorkArea.WashPoint, item: 3, step: 15),
        Profit(1008, Rare, CardWorkArea.WashPoint, item: 4, step: 15),
        Profit(1009, Rare, CardWorkArea.WashPoint, item: 5, step: 15),
        Discount(1010, Rare, CardWorkArea.ParkingLot, step: 4),
        Discount(1011, Rare, CardWorkArea.AdRate, step: 4),
        Card(2012, Epic, CardWorkArea.VIP, WholeArea, CardEffectType.None, step: 20, "CardEffectVip"),
        Profit(2013, Epic, CardWorkArea.RepairPoint, WholeArea, step: 8),
        Profit(2014, Epic, CardWorkArea.WashPoint, WholeArea, step: 12),
        Profit(2015, Epic, CardWorkArea.NoDust, WholeArea, step: 12),
        Discount(2016, Epic, CardWorkArea.RepairPoint, step: 3),
        Discount(2017, Epic, CardWorkArea.WashPoint, step: 4),
        DoublePay(2018, Epic, CardWorkArea.RepairPoint, step: 3),
        DoublePay(2019, Epic, CardWorkArea.WashPoint, step: 4),
        DoublePay(2020, Epic, CardWorkArea.NoDust, step: 4),
        Profit(2021, Legend, CardWorkArea.All, WholeArea, step: 15),
        Discount(2022, Legend, CardWorkArea.All, step: 3),
        DoublePay(2023, Legend, CardWorkArea.All, step: 3),
        Warehouse(3001, Rare, step: 4, "CardEffectFewerParts"),
        // Added to the time that a worker takes, so it is negative.
        Warehouse(3002, Rare, step: -6, "CardEffectFasterCrew"),
        Warehouse(3003, Epic, step: 5, "CardEffectDoubleBox"),
        Warehouse(3004, Legend, step: 5, "CardEffectFreeParts"),
    ];

    /// <summary>
    /// Only the rare and epic odds are given, and Box works out the legendary ones: 0.01, 0.04 and
    /// 0.1 here.
    /// </summary>
    public static IReadOnlyList<object> Boxes { get; } =
    [
        Box(0, "Ad", rare: 0.85, epic: 0.14, every: 5, guarantees: Rare, cost: 0),
        Box(1, "Diamond", rare: 0.7, epic: 0.26, every: 5, guarantees: Epic, cost: 100),
        Box(3, "BigDiamond", rare: 0.5, epic: 0.4, every: 10, guarantees: Legend, cost: 400),
    ];

    /// <summary>
    /// The one helper that takes an item, so a profit card can raise a single job or, with
    /// WholeArea, all of an area.
    /// </summary>
    static object Profit(int id, int rarity, CardWorkArea area, int item, int step) =>
        Card(id, rarity, area, item, CardEffectType.Profit, step, "CardEffectProfit");

    static object Discount(int id, int rarity, CardWorkArea area, int step) =>
        Card(id, rarity, area, WholeArea, CardEffectType.Cost, step, "CardEffectCost");

    /// <summary>
    /// Takes no item: double pay, like a discount, covers its whole area.
    /// </summary>
    static object DoublePay(int id, int rarity, CardWorkArea area, int step) =>
        Card(id, rarity, area, WholeArea, CardEffectType.Double, step, "CardEffectDouble");

    /// <summary>
    /// These cards have no effect type, so their rows differ only in id, rarity, step and text key.
    /// The step may be negative: -6 runs from -6 at level 1 to -30 at level 5.
    /// </summary>
    static object Warehouse(int id, int rarity, int step, string text) =>
        Card(id, rarity, CardWorkArea.Dismantle, WholeArea, CardEffectType.None, step, text);

    /// <summary>
    /// Counts double from level to level and scale with the rarity's number, while the property
    /// rises by equal steps: a step of 10 gives 10, 20, 30, 40 and 50. There are four counts to
    /// five properties, as the top level has none after it. The second text key is built from the
    /// area's enum name, with the item's number added when there is one, such as
    /// CardAreaRepairPoint2, so renaming an enum member changes the key.
    /// </summary>
    static object Card(int id, int rarity, CardWorkArea area, int item, CardEffectType effect, int step, string text) =>
        new
        {
            CardID = id,
            CardLevel1Num = 2 * rarity,
            CardLevel2Num = 4 * rarity,
            CardLevel3Num = 8 * rarity,
            CardLevel4Num = 16 * rarity,
            CardLevel1Property = step,
            CardLevel2Property = 2 * step,
            CardLevel3Property = 3 * step,
            CardLevel4Property = 4 * step,
            CardLevel5Property = 5 * step,
            CardScene = (int)(area == CardWorkArea.Dismantle ? CardWorkScene.Scenes3 : Everywhere),
            Localization = text,
            Localization2 = item == WholeArea ? $"CardArea{area}" : $"CardArea{area}{item}",
            CardRarity = rarity,
            EffectArea = (int)area,
            EffectItem = item,
            EffectType = (int)effect,
        };

    /// <summary>
    /// Legend takes what the other two odds leave. Rounding removes the floating-point residue, so
    /// 1 - 0.85 - 0.14 is stored as 0.01; odds given with more than two decimals would no longer
    /// add up to 1.
    /// </summary>
    static object Box(int id, string name, double rare, double epic, int every, int guarantees, int cost) =>
        new
        {
            CardBoxID = id,
            CardBoxType = name,
            Rare = rare,
            Epic = epic,
            Legend = Math.Round(1 - rare - epic, 2),
            RewardNum = every,
            Reward = guarantees,
            Cost = cost,
        };
}
