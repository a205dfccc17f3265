/*
 * Shows the seconds left on the HUD, with a button that can be pressed only while an event runs.
 * SetUp prepares button, text and red dot together; after that UpdateTime rewrites just the text.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Events;

/// <summary>The HUD's countdown to the start or the end of an event.</summary>
public sealed class EventSceneTiming : Component
{
    public required Button Btn { get; init; }
    public required Label countdownText { get; init; }
    public required Node redDot { get; init; }

    public bool ActiveSelf => Node.ActiveSelf;

    public void SetUp(int sec, bool eventActive, bool showRedDot)
    {
        Btn.Interactable = eventActive;
        UpdateTime(sec, eventActive);
        ShowRedDot(showRedDot);
    }

    public void UpdateTime(int sec, bool eventActive)
    {
        var prefix = Localization.GetMultilineText(eventActive ? "ActivityClose" : "ActivityOpen");
        var left = TimeSpan.FromSeconds(sec);
        // From one day up, minutes and seconds are dropped: 90061 seconds gives 1d1h, while 3661
        // gives 1h1m1s.
        countdownText.Text =
            left.Days == 0
                ? $"{prefix}{left.Hours}h{left.Minutes}m{left.Seconds}s"
                : $"{prefix}{left.Days}d{left.Hours}h";
    }

    public void ShowRedDot(bool show) => redDot.SetActive(show);

    public void Active(bool active) => Node.SetActive(active);
}
