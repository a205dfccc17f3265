using Garage.Ads;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;

namespace Garage.Game.Offline;

/// <summary>What a manager's card and its row in the shop share: a bar of videos watched, and the button for one more.</summary>
public abstract class OfflineManagerView : Component
{
    const float BarSeconds = 1;

    Tween? filling;

    public required Button watchADBtn { get; init; }
    public required Label watchADTxt { get; init; }

    /// <summary>Shown in the button's place once the manager is hired.</summary>
    public required Label haveGetTxt { get; init; }

    public required Image progressSlider { get; init; }
    public required Label progressNumTxt { get; init; }
    public required Image icon { get; init; }

    /// <summary>Called when the bar has filled up.</summary>
    public Action? OnUnLock { get; set; }

    public OfflineManagerInfo info { get; protected set; } = null!;

    int addNum => Math.Clamp(info.curCount.Value, 0, (int)info.UnlockConditon);

    public void WatchAdAction()
    {
        if (ReRur.IsRewardedVideoReady())
            RewardedVideo.Show(ProgressAddAction);
    }

    public void ProgressAddAction()
    {
        OfflineManagerController.instance.AddProgress(info);
        if (!this.IsAlive())
            return;
        filling?.Kill();
        filling = progressSlider.FillTo(ShareOf(addNum), BarSeconds).OnComplete(OnBarMoved);
    }

    public virtual void Refresh()
    {
        icon.Sprite = OfflineManagerController.instance.GetIconById(info.Id);
        watchADTxt.Text = Localization.GetText("ManagerDes8");
        haveGetTxt.Text = Localization.GetText("ManagerDes9");
        watchADBtn.Node.SetActive(!info.IsUnlocked);
        haveGetTxt.Node.SetActive(info.IsUnlocked);
        SetProgressShow(addNum);
    }

    public void SetProgressShow(int count)
    {
        progressSlider.FillAmount = ShareOf(count);
        progressNumTxt.Text = GameHelper.StringFormat("{0}/{1}", count, info.UnlockConditon);
    }

    protected override void OnStarted() => watchADBtn.Clicked.Add(WatchAdAction);

    protected override void Update() => watchADBtn.Interactable = !info.IsUnlocked && ReRur.IsRewardedVideoReady();

    float ShareOf(int count) => count >= info.UnlockConditon ? 1 : (float)(count / info.UnlockConditon);

    void OnBarMoved()
    {
        Refresh();
        if (info.IsUnlocked)
            OnUnLock?.Invoke();
    }
}
