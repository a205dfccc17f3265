/*
 * Gives the report's rows their common behaviour, and defines the rows for the inspection and for
 * the billboard. A row is set up by Init, which stores its index, connects the button and, in the
 * derived classes, fills in the figures through Show. A click closes the report, moves the camera
 * to Place and opens the upgrade window that ShowUpgrades chooses. The two rows here set their
 * rate once and afterwards follow just the number of waiting cars.
 */
using Garage.Cars;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Missions.Report;

/// <summary>A row of the report: a rate, how far its upgrades have come, and a button that leads there.</summary>
public abstract class ReportTabItem : ReportView
{
    const float CameraSeconds = 1;

    /// <summary>Lifts the place above the upgrade window.</summary>
    static readonly Vector3 CameraOffset = new(10, 0, 10);

    public required ReportTabItemType ItemType { get; init; }
    public required Label ServiceRateText { get; init; }
    public required Label ProgressText { get; init; }
    public required Image ProgressImg { get; init; }
    public required Button GoBtn { get; init; }
    public int Index { get; private set; }

    /// <summary>What the camera goes to.</summary>
    protected abstract Node? Place { get; }

    /// <summary>
    /// Call it once for a row, before Show: Show reads Index to look up the progress, so overrides
    /// call the base first.
    /// </summary>
    public virtual void Init(int index)
    {
        Index = index;
        GoBtn.Clicked.Add(ClickGoBtn);
    }

    public void ClickGoBtn()
    {
        // The upgrade window opens only if the report exists and agrees to close; otherwise the
        // click does nothing, not even a sound.
        if (Panel.GetExist<ReportPanel>(GameConstant.Panel_Report)?.MakeWay() != true)
            return;
        ReportPanel.LogStep("JumpPage");
        UiSounds.Click();
        // A missing place skips the camera move, but the upgrades are still shown.
        if (Place is { } place)
            CameraMoverAndZoomer.instance.FollowTargetoffset(place, CameraSeconds, CameraOffset, CameraSeconds);
        ShowUpgrades();
    }

    protected abstract void ShowUpgrades();

    protected void Show(float rate, GameDataType items)
    {
        // The progress is a share of 1. The bar takes it as it is, while the label rounds to whole
        // percent with halves going to the even number, so 0.125 reads 12%.
        var progress = (float)Data.GetParkUpgradeProgress(items, Index);
        ServiceRateText.Text = $"{rate}/min";
        ProgressText.Text = $"{MathF.Round(progress * 100)}%";
        ProgressImg.FillAmount = progress;
    }
}

/// <summary>The row of the inspection in the car park.</summary>
public sealed class ReportTabCheckItem : ReportTabItem
{
    public required Label WaitDataText { get; init; }

    protected override Node? Place => Stage.Find("Build/ParkSpace (1)");

    public override void Init(int index)
    {
        base.Init(index);
        Show(PerMinute(Data.GetCarCheckTime()), GameDataType.ParkingLot);
        FollowParking(RefreshParkUsage);
        RefreshParkUsage();
    }

    protected override void ShowUpgrades() => Launch.instance.ShowParkSpace(0, 0);

    void RefreshParkUsage() => WaitDataText.Text = $"{UsedParkCount()}";
}

/// <summary>The row of the billboard and the line at the gate.</summary>
public sealed class ReportTabPromoteItem : ReportTabItem
{
    public required Label WaitDataText { get; init; }

    protected override Node? Place => CarSpawnManager.instance.Notice.Node;

    public override void Init(int index)
    {
        base.Init(index);
        Show(PerMinute(Data.GetCarSpawnTime()), GameDataType.AdRateConfig);
        FollowDepartures(RefreshWaitNum);
        RefreshWaitNum();
    }

    protected override void ShowUpgrades() => Launch.instance.ShowAdRate(0, 0);

    void RefreshWaitNum() => WaitDataText.Text = $"{CarDispatchManager.instance.curLineUpLength}/5";
}
