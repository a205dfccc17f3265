using Garage.Ads;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Store.Diamonds;

/// <summary>A diamond shop of market variant C, where each pack is earned with videos, once a day.</summary>
public abstract class VideoDiamondShopPanel : DiamondShopPanel
{
    /// <summary>The videos that each pack takes.</summary>
    public abstract int[] progressNumArr { get; init; }

    protected override void InitDiamondIapGrid(Node button, int seq) =>
        button
            .Get<StorePanelBuyDiamondButtonC>()!
            .Init(buyDiamondsIcons[seq], buyDiamondsCount[seq], seq, progressNumArr[seq], Collect);
}

/// <summary>The small diamond shop of market variant C.</summary>
public sealed class StorePanelC : VideoDiamondShopPanel
{
    public override int[] buyDiamondsCount { get; init; } = [80, 180, 300];
    public override int[] buyDiamondsPerCount { get; init; } = [16, 50, 60];
    public override int[] progressNumArr { get; init; } = [2, 4, 6];
}

/// <summary>A pack as a price list describes it.</summary>
public sealed record IapItemData(string app_id, decimal price, decimal origin_price, string desc, int have_num, int id);

/// <summary>One pack of a <see cref="VideoDiamondShopPanel"/>, with its bar of videos.</summary>
public sealed class StorePanelBuyDiamondButtonC : Component
{
    const float FillSeconds = 0.5f;

    IntPersistentProperty progressNum = null!;
    DateTimePersistentProperty lastTime = null!;
    BoolPersistentProperty haveGetDiamond = null!;
    Action<int> getReward = null!;
    int index;
    int sumNum;

    public required Label gainText { get; init; }
    public required Image icon { get; init; }

    /// <summary>The fill of the bar; its parent is the whole bar.</summary>
    public required Image progressIma { get; init; }
    public required Label progressText { get; init; }
    public required Button watchAdBtn { get; init; }
    public required Node TomorrowBtn { get; init; }

    /// <summary>Only on a button that shows a listed price.</summary>
    public Label? priceText { get; init; }

    public static bool GreaterThanOneDay(DateTime a, DateTime b) => a.Date > b.Date;

    public void Init(Sprite iconSprite, int gain, int index, int sumNum, Action<int> getReward)
    {
        (this.index, this.sumNum, this.getReward) = (index, sumNum, getReward);
        ShowPack(iconSprite, gain);
        progressNum = new($"storeProgressNum{index}");
        lastTime = new($"getDiamondlastTime{index}");
        haveGetDiamond = new($"haveGetDiamod{index}");
        if (GreaterThanOneDay(Time.Now, lastTime.Value))
            haveGetDiamond.Value = false;
        ShowProgress();
    }

    /// <summary>Shows a pack with its listed price, or as loading while there is no listing yet.</summary>
    public void Init(int gain, Sprite iconSprite, IapItemData? data)
    {
        ShowPack(iconSprite, gain);
        IapDataReady(data);
    }

    public void IapDataReady(IapItemData? data) =>
        priceText?.Text = data is null ? Localization.GetText("IapLoading") : $"￥{data.price}";

    protected override void OnCreated() => watchAdBtn.Clicked.Add(WatchAdAction);

    protected override void Update() =>
        watchAdBtn.Interactable = haveGetDiamond is { Value: false } && ReRur.IsRewardedVideoReady();

    void ShowPack(Sprite picture, int gain)
    {
        icon.Sprite = picture;
        gainText.Text = $"{gain:N0}";
    }

    void WatchAdAction() => RewardedVideo.Show(ProgressAddAction);

    // Saved and paid at once: the window may be closed before the bar has moved.
    void ProgressAddAction()
    {
        var watched = ++progressNum.Value;
        if (watched >= sumNum)
        {
            progressNum.Value = 0;
            lastTime.Value = Time.Now;
            haveGetDiamond.Value = true;
            getReward(index);
        }
        if (this.IsAlive())
            Tween
                .Float(
                    progressIma.FillAmount,
                    (float)watched / sumNum,
                    FillSeconds,
                    fill => progressIma.FillAmount = fill,
                    this
                )
                .OnComplete(ShowProgress);
    }

    void ShowProgress()
    {
        var isDone = haveGetDiamond.Value;
        progressIma.FillAmount = (float)progressNum.Value / sumNum;
        progressText.Text = $"{progressNum.Value}/{sumNum}";
        progressIma.Node.Parent!.SetActive(!isDone);
        watchAdBtn.Node.SetActive(!isDone);
        TomorrowBtn.SetActive(isDone);
    }
}
