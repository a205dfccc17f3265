using Garage.Game.Hud;
using Garage.UI.Panels;

namespace Garage.Missions.Report;

/// <summary>How the garage is doing: its rates at the top, and below them a row for each point.</summary>
public sealed class ReportPanel : DialogPanel
{
    bool isMakingWay;

    public required ReportBasic ReportBasic { get; init; }
    public required ReportTabs ReportTabs { get; init; }

    protected override bool IsFullScreen => !isMakingWay;

    public static void LogStep(string step) => GameController.instance.QueueEvent("management", "Panel", step);

    /// <summary>Gets out of the way of an upgrade window, without an interstitial in between.</summary>
    public bool MakeWay()
    {
        isMakingWay = true;
        return CloseAfter(0);
    }

    protected override void OnStarted()
    {
        LogStep("Open");
        ReportBasic.Init();
        ReportTabs.Init();
        base.OnStarted();
    }

    protected override void OnLeaving()
    {
        base.OnLeaving();
        LogStep("Close");
    }
}
