/*
 * Shows what one service point earns and how many cars it serves a minute. ItemType selects the
 * manager, and the row's index selects the point within it. Init draws the figures and repeats
 * that after a boost starts or ends. ReportTabs reads Profit once the rows are built, and hands
 * the medals back through SetMedal.
 */
using Garage.Cars;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;
using Garage.UI.Windows;

namespace Garage.Missions.Report;

/// <summary>The row of one service point, with its profit and its medal.</summary>
public sealed class ReportTabParkItem : ReportTabItem
{
    public required Label ProfitText { get; init; }
    public required Label SerialText { get; init; }
    public required Node BestGo { get; init; }
    public required Node WorstGo { get; init; }

    /// <summary>Coins a minute.</summary>
    public double Profit { get; private set; }

    protected override Node? Place => Manager.Parks[Index].CenterTrans;

    /// <summary>
    /// Parks is indexed from 0, but the game data and the upgrade window take numbers from 1, so
    /// index 0 is point 1.
    /// </summary>
    int serial => Index + 1;
    /// <summary>
    /// Must not be null here: ReportTabs makes no rows for a kind whose manager is missing.
    /// </summary>
    ParkManager Manager => ManagerOf(ItemType)!;
    /// <summary>
    /// Super points are reckoned at plain speed, whatever factors their manager has.
    /// </summary>
    float Speed => ItemType == ReportTabItemType.Super ? 1 : SpeedOf(Manager);

    /// <summary>None when the garage has no points of the kind.</summary>
    public static ParkManager? ManagerOf(ReportTabItemType kind) =>
        kind switch
        {
            ReportTabItemType.Wash => GarageManager.instance.GetParkManager<WashManager>(),
            ReportTabItemType.Repair => GarageManager.instance.GetParkManager<RepairManager>(),
            ReportTabItemType.NoDust => GarageManager.instance.GetParkManager<NoDustManager>(),
            ReportTabItemType.Modification => GarageManager.instance.GetParkManager<ModificationManager>(),
            ReportTabItemType.Super => GarageManager.instance.GetParkManager<SuperManager>(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    public override void Init(int index)
    {
        base.Init(index);
        FollowBuffs(RefreshUi);
        RefreshUi();
    }

    public double GetProfit() =>
        Data.GetProfitPerSec(Manager.dataType, serial) * GameConstant.SecondsPerMin / Economy.ServicesPerCar * Speed;

    /// <summary>
    /// Speed shortens the time: 30 seconds at speed 2 becomes 15, or 4 cars a minute. For repairs
    /// that is divided again by the services per car.
    /// </summary>
    public float GetServiceRate() =>
        PerMinute(
            Data.GetParkProcessAvgTime(Manager.dataType, serial) / Speed,
            ItemType == ReportTabItemType.Repair ? Economy.ServicesPerCar : 1
        );

    public void SetMedal(ReportMedalType medal)
    {
        BestGo.SetActive(medal == ReportMedalType.Best);
        WorstGo.SetActive(medal == ReportMedalType.Less);
    }

    protected override void ShowUpgrades() => Launch.instance.ShowUpgradeWindow(Manager.dataType, serial, 0);

    void RefreshUi()
    {
        // Stored as well as shown, because the medals are decided by comparing this number between
        // rows.
        Profit = GetProfit();
        ProfitText.Text = $"{GameHelper.GetBigNum(Profit)}/min";
        SerialText.Text = $"{serial}";
        Show(GetServiceRate(), Manager.dataType);
    }
}
