/*
 * Turns a mission's table row into a goal that can be measured and described. MissionGoal.For
 * picks the subclass from the row's type and data; after that, callers use only Status, Target,
 * IsMet and Describe. CountGoal keeps a counter of its own that has to be pushed through Count,
 * while the coin, billboard and point goals read their status from other managers at each call. By
 * default a goal is met once Status reaches Target, and PointGoal and UnreachableGoal replace that
 * test.
 */
using Garage.Core.Numbers;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Missions;

/// <summary>What a mission asks for: how far the player has come, and how to put it in words.</summary>
public abstract class MissionGoal(MissionModel mission)
{
    /// <summary>As a mission's data: every item of the point.</summary>
    public const int AllItems = 99;

    public abstract int Status { get; }

    /// <summary>The status at which the progress bar is full.</summary>
    public virtual int Target => Mission.requireValue;

    /// <summary>The HUD asks every frame, so this must stay cheap.</summary>
    public virtual bool IsMet => Status >= Target;

    protected MissionModel Mission => mission;
    protected static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// The order of the arms matters: the point ranges are tested from the highest start down, so
    /// each arm needs only a lower bound. Type 203 fails the tests for 500, 400 and 300 and stops
    /// at RepairPoint1; with the wash arm first, it would become a wash point. A row whose type
    /// matches but whose data fails the "when" falls through to the last arm.
    /// </summary>
    public static MissionGoal For(MissionModel m, string sceneName) =>
        (MissionType)m.type switch
        {
            MissionType.Coin => new CoinGoal(m),
            MissionType.WatchAdv when m.data == 0 => new CountGoal(
                m,
                $"AdvMission{m.id}",
                () => Localization.Format(m.localization, Localization.GetText("SponsorTittle"))
            ),
            MissionType.Promo => new PromotionGoal(m),
            MissionType.CarService => new CountGoal(
                m,
                $"CarServiceCount{m.data}At{sceneName}Mission{m.id}",
                () =>
                    Localization.Format(
                        "MissionService",
                        Localization.GetText($"MissionService{m.data}"),
                        m.requireValue
                    )
            ),
            MissionType.CardBoxOpen when m.data == 0 => new CountGoal(
                m,
                $"CardBoxOpenCountMission{m.id}",
                () => Localization.Format("MissionBox", m.requireValue)
            ),
            >= MissionType.OtherBusiness and < MissionType.WashPoint1 when m.data == 0 => new CountGoal(
                m,
                $"OtherBusinessGainCountMission{m.id}",
                () => Localization.Format("MissionReceive", m.requireValue)
            ),
            >= MissionType.ParkingPoint1 => new PointGoal(
                m,
                MissionType.ParkingPoint1,
                GameDataType.BuildParkingSpace,
                GameDataType.ParkingLot,
                "BuildingTabType1"
            ),
            >= MissionType.ModifyPoint1 => new UnreachableGoal(m),
            >= MissionType.DustFreePoint1 => new PointGoal(
                m,
                MissionType.DustFreePoint1,
                GameDataType.BuildNoDust,
                GameDataType.NoDustPoint,
                "BuildNoDust_Title"
            ),
            >= MissionType.RepairPoint1 => new PointGoal(
                m,
                MissionType.RepairPoint1,
                GameDataType.BuildRepair,
                GameDataType.RepairPoint,
                "BuildRepair_Title"
            ),
            >= MissionType.WashPoint1 => new PointGoal(
                m,
                MissionType.WashPoint1,
                GameDataType.BuildWash,
                GameDataType.WashPoint,
                "BuildWash_Title"
            ),
            _ => new UnreachableGoal(m),
        };

    public abstract string Describe();

    /// <summary>
    /// Chooses the format's arguments by the mission's data: all items give the title, 1 and the
    /// level; 0 gives the title and the point's number; anything else is an item counted from one,
    /// so 3 names items[2]. A missing list or item leaves the name empty.
    /// </summary>
    protected string DescribePoint(string title, int point, IReadOnlyList<ItemUpgradeModel>? items)
    {
        var (key, level) = (Mission.localization, Mission.requireValue);
        if (Mission.data == AllItems)
            return Localization.Format(key, title, 1, level);
        if (Mission.data == 0)
            return Localization.Format(key, title, point);
        return Localization.Format(key, title, items?.ElementAtOrDefault(Mission.data - 1)?.GetName() ?? "", level);
    }
}

/// <summary>Earn so many coins, counted from the end of the first tutorial.</summary>
sealed class CoinGoal(MissionModel mission) : MissionGoal(mission)
{
    /// <summary>
    /// The total is a double, so it is capped at the largest int instead of overflowing.
    /// </summary>
    public override int Status => int.CreateSaturating(MissionManager.instance.mRecordCoin.Value);

    public override string Describe() => Localization.Format(Mission.localization, Digit.Format(Target, 3));
}

/// <summary>Do something so many times while the mission is active.</summary>
sealed class CountGoal(MissionModel mission, string key, Func<string> describe) : MissionGoal(mission)
{
    /// <summary>
    /// The count lives under this key, so changing how For builds the key would start the mission
    /// from another counter.
    /// </summary>
    readonly IntPersistentProperty counter = new(key);

    public override int Status => counter.Value;

    /// <summary>
    /// The counter isn't capped and may run past Target, which IsMet allows for by comparing with
    /// &gt;=.
    /// </summary>
    public void Count() => counter.Value++;

    public override string Describe() => describe();
}

/// <summary>Raise the billboard to a level.</summary>
sealed class PromotionGoal(MissionModel mission) : MissionGoal(mission)
{
    public override int Status => Data.GetItemUpgradeTotalLevel(GameDataType.AdRateConfig, Mission.data);

    public override string Describe() =>
        DescribePoint(Localization.GetText("Promotion"), 1, Data.GetAdRateUpgradeModels(1));
}

/// <summary>Build a point, raise one of its items, or raise them all.</summary>
sealed class PointGoal(
    MissionModel mission,
    MissionType firstPoint,
    GameDataType area,
    GameDataType itemKind,
    string titleKey
) : MissionGoal(mission)
{
    /// <summary>
    /// Points count from one: type 203 in the range that starts at 200 is point 4.
    /// </summary>
    int Point => Mission.type - (int)firstPoint + 1;

    // All parking spaces share one table.
    IReadOnlyList<ItemUpgradeModel>? Items => Data.GetItemUpgradeModels(itemKind, IsParking ? 1 : Point);
    bool IsParking => firstPoint == MissionType.ParkingPoint1;
    /// <summary>
    /// For parking, 99 is no marker for all items; it is looked up as a serial like any other
    /// number.
    /// </summary>
    bool AsksForAllItems => Mission.data == AllItems && !IsParking;
    /// <summary>
    /// With no build model the comparison with null is false, so the point counts as not built.
    /// </summary>
    bool IsBuilt => Data.GetBuildModel(area)?.count >= Point;

    /// <summary>
    /// When all items are asked for, the unit changes from levels to items. With four items at
    /// levels 5, 6, 3 and 5 and a required level of 5, Status is 3 and Target is 4.
    /// </summary>
    public override int Target => AsksForAllItems ? Items?.Count ?? 0 : Mission.requireValue;

    /// <summary>
    /// A build mission bypasses Target, since its Status is never more than 1. The null check
    /// matters for all items: a missing list gives a Status and a Target of 0, which the base test
    /// would take as met.
    /// </summary>
    public override bool IsMet => Mission.data == 0 ? IsBuilt : Items is not null && base.IsMet;

    public override int Status
    {
        get
        {
            if (Mission.data == 0)
                return IsBuilt ? 1 : 0;

            var items = Items ?? [];
            var raised = 0;
            for (var i = 0; i < items.Count; i++)
            {
                // A mission about one item ends here with that item's level. If no serial matches,
                // raised is still 0 and that is returned.
                if (items[i].serial == Mission.data)
                    return items[i].level;
                if (AsksForAllItems && items[i].level >= Mission.requireValue)
                    raised++;
            }
            return raised;
        }
    }

    public override string Describe() => DescribePoint(Localization.Format(titleKey, Point), Point, Items);
}

/// <summary>A row that nothing in the game can fulfil.</summary>
sealed class UnreachableGoal(MissionModel mission) : MissionGoal(mission)
{
    /// <summary>
    /// Rows that fit no other kind also end up here, so For returns a goal for any type.
    /// </summary>
    public override int Status => 0;
    public override bool IsMet => false;

    public override string Describe() => Localization.GetText(Mission.localization);
}
