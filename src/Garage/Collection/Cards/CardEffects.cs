/*
 * Adds up the percentages of the cards that reach one item, given by its table's name and its
 * serial. ReachOf classes each card, and Sum and SumOfLast differ in how they treat several cards
 * of one class. Card levels are read afresh on each call; only the scene of a table name is
 * cached.
 */
using System.Text.RegularExpressions;

namespace Garage.Collection.Cards;

/// <summary>Which cards apply to an item of a table, and what they add up to.</summary>
static class CardEffects
{
    const CardWorkScene OrdinaryScenes = CardWorkScene.Scenes1 | CardWorkScene.Scenes2 | CardWorkScene.Scenes100;

    static readonly Regex SceneWord = new(
        "[a-zA-Z]+[0-9]+",
        RegexOptions.IgnoreCase | RegexOptions.Singleline,
        TimeSpan.FromSeconds(2)
    );
    static readonly Dictionary<string, CardWorkScene> ScenesByTable = [];

    enum Reach
    {
        AllAreas,
        WholeArea,
        OneItem,
        None,
    }

    /// <summary>Every card that applies counts.</summary>
    public static int Sum(List<CardInfo> cards, string configName, int serial)
    {
        var percent = 0;
        foreach (var card in cards)
        {
            if (ReachOf(card, configName, serial) != Reach.None)
                percent += card.Percent;
        }
        return percent;
    }

    /// <summary>Of the cards with the same reach, only the last in the table counts.</summary>
    public static int SumOfLast(List<CardInfo> cards, string configName, int serial)
    {
        Span<int> percents = stackalloc int[(int)Reach.None + 1];
        // A later card overwrites an earlier one of its reach: AllAreas 5, then AllAreas 8 and
        // WholeArea 10 give 18, where Sum gives 23. Misses land in the None slot, which is left
        // out.
        foreach (var card in cards)
            percents[(int)ReachOf(card, configName, serial)] = card.Percent;
        return percents[(int)Reach.AllAreas] + percents[(int)Reach.WholeArea] + percents[(int)Reach.OneItem];
    }

    public static CardWorkScene SceneOf(string configName)
    {
        if (!ScenesByTable.TryGetValue(configName, out var scene))
        {
            // Scenes3WareHouse1Config yields Scenes3; a name starting with RepairPoint1 yields no
            // member and counts as all OrdinaryScenes.
            scene = Enum.TryParse(SceneWord.Match(configName).Value, out CardWorkScene named) ? named : OrdinaryScenes;
            ScenesByTable[configName] = scene;
        }
        return scene;
    }

    static Reach ReachOf(CardInfo card, string configName, int serial)
    {
        if (card.Area == CardWorkArea.All)
            return Reach.AllAreas;
        if (Enum.GetName(card.Area) is not { } area || !configName.Contains(area, StringComparison.Ordinal))
            return Reach.None;
        if (card.EffectItem == 0)
            return Reach.WholeArea;
        // CardScene holds flags: 6 covers Scenes1 and Scenes2 but not Scenes3, which is 16.
        var inScene = ((CardWorkScene)(int)card.CardScene & SceneOf(configName)) != 0;
        return inScene && card.EffectItem == serial ? Reach.OneItem : Reach.None;
    }
}
