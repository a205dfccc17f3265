/*
 * Holds the rows for directors, their card boxes and the market experts, which SharedTables turns
 * into columns. Each list is filled through its own helper, which returns an anonymous object
 * whose property names become the column names. All rows of one list must come from the same
 * helper, because the columns are read from the first row's type.
 */
using Garage.Collection.Directors;

namespace Garage.Content.Balance;

/// <summary>The directors and the market experts. Both are saved by row: add new ones at the end.</summary>
static class StaffRows
{
    /// <summary>
    /// Stands for every area or every item, depending on the argument it is passed as.
    /// </summary>
    const string All = DirectorCardInfo.All;
    /// <summary>
    /// Marks an expert who brings no percentage, as the Drone does.
    /// </summary>
    const int NoIncome = -1;

    /// <summary>A director's effect is the step times the level. Ids below 2000 are the rarest, ids from 3000 the commonest.</summary>
    public static IReadOnlyList<object> Directors { get; } =
    [
        Director(3001, "Tess", "Repair", DirectorIncome.MoreProfit, "Props2", step: 15),
        Director(3002, "Bruno", "Repair", DirectorIncome.MoreProfit, "Props3", step: 15),
        Director(3003, "Pia", "Repair", DirectorIncome.LowerCost, "Props1", step: 5),
        Director(3004, "Milo", "Wash", DirectorIncome.MoreProfit, "Props2", step: 20),
        Director(3005, "Suki", "Wash", DirectorIncome.LowerCost, "Props1", step: 5),
        Director(3006, "Otto", "NoDust", DirectorIncome.MoreProfit, "Props2", step: 20),
        Director(2001, "Wanda", "Wash", DirectorIncome.MoreProfit, All, step: 15),
        Director(2002, "Felix", "ParkingLot", DirectorIncome.FasterCheck, "Props1", step: 7.5),
        Director(2003, "Rosa", "Repair", DirectorIncome.MoreProfit, All, step: 10),
        Director(2004, "Hugo", "NoDust", DirectorIncome.MoreProfit, All, step: 15),
        Director(2005, "Nadia", "ModificationWorkshop", DirectorIncome.MoreProfit, All, step: 15),
        Director(1001, "Gus", All, DirectorIncome.LowerCost, "Props1", step: 8),
        Director(1002, "Vera", All, DirectorIncome.MoreProfit, All, step: 12),
    ];

    /// <summary>
    /// The three chances of a box are per cent and add up to 100, as in 70 + 27 + 3, so raising one
    /// means lowering another.
    /// </summary>
    public static IReadOnlyList<object> DirectorBoxes { get; } =
    [
        Odds(DirectorBoxType.FreeBox, rare: 90, epic: 10, mysterious: 0),
        Odds(DirectorBoxType.GoldBox, rare: 70, epic: 27, mysterious: 3),
        Odds(DirectorBoxType.Mysterious, rare: 0, epic: 78, mysterious: 22),
    ];

    public static IReadOnlyList<object> Experts { get; } =
    [
        Expert(1, "Billboard", percent: 10, videos: 5),
        Expert(2, "VipFloor", percent: 15, videos: 10),
        Expert(3, "LuxuryCar", percent: 20, videos: 15),
        Expert(4, "Drone", NoIncome, videos: 20),
        Expert(5, "Accountant", percent: 25, videos: 25),
        Expert(6, "Publicist", percent: 30, videos: 30),
    ];

    /// <summary>
    /// Writes one effect for each level up to MaxLevel, so a step of 7.5 gives "7.5|15|22.5" and so
    /// on. The invariant format keeps the decimal point whatever the machine's culture.
    /// CardLevelNum is fixed text with five entries and does not follow MaxLevel. The name serves
    /// as icon, model and prefab alike.
    /// </summary>
    static object Director(int id, string name, string area, DirectorIncome income, string item, double step) =>
        new
        {
            ID = id,
            CardLevelNum = "1|2|4|8|16",
            CardLevelProperty = string.Join(
                '|',
                Enumerable
                    .Range(1, DirectorCardInfo.MaxLevel)
                    .Select(level => FormattableString.Invariant($"{level * step}"))
            ),
            Area = area,
            Icon = name,
            ModelPath = name,
            EffectItem = item,
            Scenes = -1,
            Incometype = (int)income,
            prefabs = name,
        };

    /// <summary>
    /// Table ids are one above the enum's numbers.
    /// </summary>
    static object Odds(DirectorBoxType box, int rare, int epic, int mysterious) =>
        new
        {
            ID = (int)box + 1,
            RareCardRate = rare,
            EpicCardRate = epic,
            MysteriousRate = mysterious,
        };

    /// <summary>
    /// The name is also the stem of the text keys, so "Drone" needs texts for ExpertDroneType,
    /// ExpertDroneName and ExpertDroneDesc.
    /// </summary>
    static object Expert(int id, string name, int percent, int videos) =>
        new
        {
            ID = id,
            ExpertType = $"Expert{name}Type",
            ExpertEffect = percent,
            ExpertName = $"Expert{name}Name",
            ExpertDes = $"Expert{name}Desc",
            UnlockCondition = videos,
            ModelPath = name,
        };
}
