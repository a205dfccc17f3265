using Garage.Engine.Widgets;

namespace Garage.Missions.CheckIn;

/// <summary>
/// A button that opens the check-in, with a red dot while a day is due. It hides for the rest of the run once the
/// ladder is done. The HUD's own check-in button does the same; this one is for screens without it.
/// </summary>
public sealed class CheckInPanelButtonArea : Component
{
    public required Button checkInButton { get; init; }
    public required Node redDot { get; init; }
    public float checkInterval { get; init; } = 2;

    double nextCheck;

    static CheckInMgr Manager => CheckInMgr.instance;

    protected override void OnStarted()
    {
        checkInButton.Clicked.Add(() => Manager.OpenCheckInPanel());
        redDot.SetActive(Manager.CanCheckIn());
        Manager.checkInDaysPersistent.AddObserver(_ => redDot.SetActive(false), owner: this);
        nextCheck = Time.Real + checkInterval;
    }

    protected override void Update()
    {
        if (Time.Real < nextCheck)
            return;
        nextCheck = Time.Real + checkInterval;
        Node.SetActive(!Manager.IsAllOver());
    }
}
