using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;

namespace Garage.Ads;

/// <summary>
/// What a helper who is hired with videos shows, on a card and on a shop's row: a bar of the videos watched, the button
/// for one more, and once the helper is hired, a word that says so in the button's place.
/// </summary>
public abstract class VideoHireView : Component
{
    const float BarSeconds = 1;

    Tween? filling;

    /// <summary>Called when the bar has filled up.</summary>
    public Action? OnUnLock { get; set; }

    protected abstract Button WatchButton { get; }
    protected abstract Label WatchCaption { get; }

    /// <summary>Shown in the button's place once the helper is hired.</summary>
    protected abstract Label HiredMark { get; }

    protected abstract Image Bar { get; }
    protected abstract Label BarCount { get; }

    /// <summary>The keys of the button's caption and of the word in its place.</summary>
    protected abstract (string Watch, string Hired) CaptionKeys { get; }

    /// <summary>The videos watched so far, as saved.</summary>
    protected abstract int Watched { get; }

    protected abstract double Needed { get; }
    protected abstract bool IsHired { get; }

    int Shown => Math.Clamp(Watched, 0, (int)Needed);

    public void WatchAdAction()
    {
        if (ReRur.IsRewardedVideoReady())
            RewardedVideo.Show(ProgressAddAction);
    }

    // The count is saved with the reward; only the bar waits for its tween.
    public void ProgressAddAction()
    {
        CountVideo();
        if (!this.IsAlive())
            return;
        filling?.Kill();
        filling = Bar.FillTo(ShareOf(Shown), BarSeconds).OnComplete(OnBarMoved);
    }

    public virtual void Refresh()
    {
        WatchCaption.Text = Localization.GetText(CaptionKeys.Watch);
        HiredMark.Text = Localization.GetText(CaptionKeys.Hired);
        WatchButton.Node.SetActive(!IsHired);
        HiredMark.Node.SetActive(IsHired);
        Bar.FillAmount = ShareOf(Shown);
        BarCount.Text = GameHelper.StringFormat("{0}/{1}", Shown, Needed);
    }

    /// <summary>Counts one more video with the helper's manager, which hires the helper with the last one needed.</summary>
    protected abstract void CountVideo();

    protected override void OnStarted() => WatchButton.Clicked.Add(WatchAdAction);

    protected override void Update() => WatchButton.Interactable = !IsHired && ReRur.IsRewardedVideoReady();

    float ShareOf(int count) => count >= Needed ? 1 : (float)(count / Needed);

    void OnBarMoved()
    {
        Refresh();
        if (IsHired)
            OnUnLock?.Invoke();
    }
}
