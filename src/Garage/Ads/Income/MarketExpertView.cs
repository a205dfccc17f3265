using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;

namespace Garage.Ads.Income;

/// <summary>What an expert's card and their row in the shop share: a bar of videos watched, and the button for one more.</summary>
public abstract class MarketExpertView : Component
{
    const float BarSeconds = 1;

    Tween? filling;

    public required Button watchAdBtn { get; init; }
    public required Label watchAdTxt { get; init; }

    /// <summary>Shown in the button's place once the expert is hired.</summary>
    public required Label haveGetTxt { get; init; }
    public required Image progressSlider { get; init; }
    public required Label progressNumTxt { get; init; }

    /// <summary>Called when the bar has filled up.</summary>
    public Action? OnUnLock { get; set; }

    public MarketExpertInfo expert { get; protected set; } = null!;

    int shown => Math.Clamp(expert.curCount.Value, 0, (int)expert.UnlockCondition);

    public void WatchAdAction()
    {
        if (ReRur.IsRewardedVideoReady())
            RewardedVideo.Show(ProgressAddAction);
    }

    // The count is saved with the reward; only the bar waits for its tween.
    public void ProgressAddAction()
    {
        MarketExpertManager.instance.AddProgress(expert);
        if (!this.IsAlive())
            return;
        filling?.Kill();
        filling = progressSlider.FillTo(ShareOf(shown), BarSeconds).OnComplete(OnBarMoved);
    }

    public virtual void Refresh()
    {
        watchAdTxt.Text = Localization.GetText("BuildingDes5");
        haveGetTxt.Text = Localization.GetText("AdsAfterSubscribe");
        watchAdBtn.Node.SetActive(!expert.IsUnlocked);
        haveGetTxt.Node.SetActive(expert.IsUnlocked);
        progressSlider.FillAmount = ShareOf(shown);
        progressNumTxt.Text = GameHelper.StringFormat("{0}/{1}", shown, expert.UnlockCondition);
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);
        watchAdBtn.Clicked.Add(WatchAdAction);
    }

    protected override void Update() => watchAdBtn.Interactable = !expert.IsUnlocked && ReRur.IsRewardedVideoReady();

    float ShareOf(int count) => count >= expert.UnlockCondition ? 1 : (float)(count / expert.UnlockCondition);

    void OnBarMoved()
    {
        Refresh();
        if (expert.IsUnlocked)
            OnUnLock?.Invoke();
    }
}
