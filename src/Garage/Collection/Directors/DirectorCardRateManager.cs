/*
 * Turns an opened box into director ids. InitCardConfig fills cardRateDict from the odds table;
 * GetRandomCardID settles a due guarantee, then rolls a rarity for each remaining box and lets
 * Pick choose an id of that class. The candidates come from DirectorCardManager, so its directors
 * must be built first. Granting the copies is left to the caller.
 */
using Garage.Game.Data;

namespace Garage.Collection.Directors;

/// <summary>The odds of one director box, in percent.</summary>
public sealed record DirectorCardRateInfo(double id, double rareCardRate, double epicCardRate, double mysteriousRate)
{
    /// <summary>The rarity class that a roll of 1 to 100 stands for.</summary>
    public int RareTypeOf(int roll) =>
        roll <= rareCardRate ? DirectorRareTypes.Rare
        : roll <= rareCardRate + epicCardRate ? DirectorRareTypes.Epic
        : roll <= rareCardRate + epicCardRate + mysteriousRate ? DirectorRareTypes.Mysterious
        : DirectorRareTypes.Rare;
}

/// <summary>Draws the directors of an opened box.</summary>
public static class DirectorCardRateManager
{
    const int BoxesPerGuarantee = 10;

    public static Dictionary<int, DirectorCardRateInfo> cardRateDict { get; } = [];

    public static void InitCardConfig(DirectorCardRateConfig directorCardRateConfig)
    {
        var table = directorCardRateConfig;
        for (var row = 0; row < table.ID.Count; row++)
            cardRateDict.TryAdd(
                (int)table.ID[row],
                new(table.ID[row], table.RareCardRate[row], table.EpicCardRate[row], table.MysteriousRate[row])
            );
    }

    public static DirectorCardRateInfo? GetDirectorCardRateInfo(int id) => cardRateDict.GetValueOrDefault(id);

    /// <summary>One director for each of <paramref name="addNum"/> boxes, which the caller has already counted as opened.</summary>
    public static List<int> GetRandomCardID(int type, int addNum)
    {
        List<int> drawn = [];
        var (opened, guaranteed) = (DirectorBoxType)type switch
        {
            DirectorBoxType.GoldBox => (GameDataManager.instance.directorObtainGlodBoxNum, DirectorRareTypes.Epic),
            DirectorBoxType.Mysterious => (
                GameDataManager.instance.directorObtainMysteriousBoxNum,
                DirectorRareTypes.Mysterious
            ),
            _ => (null, DirectorRareTypes.Rare),
        };
        // The counter already includes this batch: 3 boxes before plus 10 now arrive as 13, give
        // one guaranteed card and leave 3. A counter below 10 plus at most 10 boxes stays under
        // 20, so one guarantee per call is enough.
        if (opened is { Value: >= BoxesPerGuarantee })
        {
            drawn.Add(Pick(guaranteed));
            opened.Value -= BoxesPerGuarantee;
        }

        var odds = cardRateDict[type + 1];
        // A guaranteed card takes one of the places. With odds of 70, 25 and 5, a roll of 70 is
        // Rare, 71 Epic and 96 Mysterious.
        while (drawn.Count < addNum)
            drawn.Add(Pick(odds.RareTypeOf(Rng.Range(1, 101))));
        return drawn;
    }

    /// <summary>
    /// Owned directors stay among the candidates, so a draw may bring another copy.
    /// </summary>
    static int Pick(int rareType)
    {
        var ids = DirectorCardManager.GetTypeDirectorCard(rareType);
        return Rng.Pick(ids);
    }
}
