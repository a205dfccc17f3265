/*
 * Revive opens the loading panel and starts a rewarded video; a reward ends in Close and a refusal
 * in Cancel, each followed by its own log event.
 */
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.UI.Widgets.Texts;

namespace Garage.UI.Panels;

/// <summary>Offers a second chance for a video.</summary>
public sealed class RevivePanel : Panel
{
    const string LoadingPanel = "LoadingPanel";

    public void Revive()
    {
        OnClick("Revive");
        Open(LoadingPanel);
        Node.FindDeep(nameof(Countdown))?.SetActive(false);
        ReRur.ShowRewardedVideo(OnRewarded, OnCanceled);
    }

    /// <summary>
    /// Cancel calls this too, so both outcomes take the loading panel away.
    /// </summary>
    public override void Close()
    {
        base.Close();
        Close(LoadingPanel);
    }

    void OnRewarded()
    {
        Close();
        Log.Info("video rewarded for revive");
        VaRuvadorur.LogEvent("ReviveSucceeded");
    }

    void OnCanceled()
    {
        Cancel();
        Log.Info("video canceled for revive");
        VaRuvadorur.LogEvent("ReviveFailed");
    }
}
