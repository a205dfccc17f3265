using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;

namespace Garage.Store.Event.Views;

/// <summary>A booster pack's card in the videos-only market: five videos for each step of its number earn it.</summary>
public sealed class UIStrengthenPackageC : StrengthPackageCard
{
    const int VideosPerId = 5;
    const float FillSeconds = 1;

    public required Image progressIma { get; init; }
    public required Label progressText { get; init; }
    public required Button watchAdBtn { get; init; }

    /// <summary>Shown while videos can be watched; <see cref="ownedMark"/> takes their place once the pack is owned.</summary>
    public required Node watchFace { get; init; }
    public required Node ownedMark { get; init; }

    VideoUnlock progress = null!;

    public int sumNum => PackageID * VideosPerId;

    public void Init()
    {
        var canPurchase = CanPurchase();
        PurchaseModeSwitch(canPurchase);
        WatchBtnInteractable(canPurchase);
    }

    public void WatchBtnInteractable(bool on)
    {
        watchAdBtn.Interactable = on;
        watchFace.SetActive(on);
        ownedMark.SetActive(!on);
        progressIma.Node.Parent!.SetActive(on);
    }

    public void WatchAdAction()
    {
        if (!ReRur.IsRewardedVideoReady())
            return;
        progress.Watch(OnPurchaseSuccess, ProgressAddAction);
    }

    /// <summary>After a video has been counted: the bar catches up, and the card turns to owned once it is full.</summary>
    public void ProgressAddAction()
    {
        if (!this.IsAlive())
            return;
        var shown = CanPurchase() ? progress.Share : 1;
        progressText.Text = GameHelper.StringFormat("{0}/{1}", CanPurchase() ? progress.Watched : sumNum, sumNum);
        progressIma
            .FillTo(shown, FillSeconds)
            .OnComplete(() =>
            {
                if (this.IsAlive())
                    Init();
            });
    }

    /// <summary>Unlocks the pack for nothing.</summary>
    public void Restore() => OnPurchaseSuccess();

    protected override void OnCreated()
    {
        base.OnCreated();
        VaRuvadorur.LogEvent("IAP", Word, "Ask");
        progress = new($"UIStrengenPackageProgress{PackageID}", sumNum, restartsWhenEarned: true);
        Init();
        progressIma.FillAmount = progress.Share;
        progressText.Text = GameHelper.StringFormat("{0}/{1}", progress.Watched, sumNum);
        watchAdBtn.Clicked.Add(WatchAdAction);
    }

    protected override void Update()
    {
        if (CanPurchase())
            watchAdBtn.Interactable = ReRur.IsRewardedVideoReady();
    }
}
