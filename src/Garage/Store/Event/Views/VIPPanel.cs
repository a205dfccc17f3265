using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Platform.Market;
using Garage.UI.Panels;

namespace Garage.Store.Event.Views;

/// <summary>
/// Sells the VIP pack, which unlocks every booster pack of the event, and with them its showroom bays: for money, or
/// for twenty videos in the videos-only market. Its opener hears of a purchase through the panel's close.
/// </summary>
public sealed class VIPPanel : DialogPanel
{
    public const string LOCAL_PACKAGE_NAME = "SuperPackageName";
    const int VideosNeeded = 20;
    const float FillSeconds = 1;

    public required Label PackageText1 { get; init; }
    public required Label PackageText2 { get; init; }
    public required Label PackageText3 { get; init; }
    public required Button PurchaseBtn { get; init; }
    public required Label TitleText { get; init; }
    public required Label CostText { get; init; }
    public required Label PurchasedText { get; init; }
    public required Node slider { get; init; }
    public required Image sliderFill { get; init; }
    public required Button adBtn { get; init; }
    public required Node adIcon { get; init; }
    public required Label adText { get; init; }
    public required Label sliderNum { get; init; }
    public required Label HaveGetTxt { get; init; }

    VIPPackage _vipPackage = null!;
    VideoUnlock progress = null!;

    protected override bool IsFullScreen => true;

    static bool ByVideo => CountryABC.Instance.IsC;

    public bool CanPurchase() => !_vipPackage.IsUnlock;

    public void SetProgressShow(int watched)
    {
        sliderFill.FillAmount = Math.Clamp((float)watched / VideosNeeded, 0, 1);
        sliderNum.Text = $"{Math.Min(watched, VideosNeeded)}/{VideosNeeded}";
    }

    public void UpdateBuy()
    {
        var earned = progress.Watched >= VideosNeeded || _vipPackage.IsUnlock;
        adIcon.SetActive(!earned);
        adText.Node.SetActive(!earned);
        HaveGetTxt.Node.SetActive(earned);
        adBtn.Interactable = !earned && ReRur.IsRewardedVideoReady();
    }

    public void PurchaseModeSwitch(bool canPurchase)
    {
        if (!this.IsAlive())
            return;
        TitleText.Node.SetActive(canPurchase);
        CostText.Node.SetActive(canPurchase);
        PurchasedText.Node.SetActive(!canPurchase);
        PurchaseBtn.Interactable = canPurchase;
    }

    public void ShowPrice() =>
        CostText.Text =
            IAPManager.instance.iapInitSuccess.Value
            && IAPManager.instance.GetProductByIndex(_vipPackage.IAPIndex) is { } product
                ? product.LocalizedPriceString
                : Localization.GetMultilineText("IapLoading");

    public void OnPurchase()
    {
        GameController.instance.QueueEvent("IAP", "vipPack", "Click");
        if (!CanPurchase())
            return;
        GameHelper.PlaySound(GameConstant.Sound_Click);
        if (IAPManager.instance.iapInitSuccess.Value)
            IAPManager.instance.PurchaseProduct(_vipPackage.IAPIndex, _ => Earned());
    }

    public void WatchAdAction()
    {
        if (ReRur.IsRewardedVideoReady() && progress.Watched < VideosNeeded)
            progress.Watch(Earned, ProgressAddAction);
    }

    /// <summary>After a video has been counted: the bar catches up, and the panel closes once the pack is earned.</summary>
    public void ProgressAddAction()
    {
        if (!this.IsAlive())
            return;
        sliderNum.Text = $"{progress.Watched}/{VideosNeeded}";
        sliderFill
            .FillTo(progress.Share, FillSeconds)
            .OnComplete(() =>
            {
                if (!this.IsAlive())
                    return;
                UpdateBuy();
                if (_vipPackage.IsUnlock)
                    Close();
            });
    }

    /// <summary>The pack is the super parking purchase: its bit is set, and every booster pack is unlocked.</summary>
    public void OnPurchaseSuccess()
    {
        Log.Info("成功购买VIP礼包");
        ActivityStoreManager.instance.UnlockVIPPackage();
        GameController.instance.QueueEvent("IAP", "vipPack", "Complete");
        if (!ByVideo)
            Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _vipPackage = ActivityStoreManager.instance.VipPackage;
        progress = new("VipProgress", VideosNeeded, restartsWhenEarned: false);
        GameController.instance.QueueEvent("IAP", "vipPack", "Ask");
        PackageText1.Text = Localization.Format(LOCAL_PACKAGE_NAME, 1);
        PackageText2.Text = Localization.Format(LOCAL_PACKAGE_NAME, 2);
        PackageText3.Text = Localization.Format(LOCAL_PACKAGE_NAME, 3);
        PurchaseBtn.Clicked.Add(OnPurchase);
        adBtn.Clicked.Add(WatchAdAction);

        slider.SetActive(ByVideo);
        adBtn.Node.SetActive(ByVideo);
        PurchaseBtn.Node.SetActive(!ByVideo);
        if (ByVideo)
        {
            adText.Text = Localization.GetMultilineText("WatchAds");
            HaveGetTxt.Text = Localization.GetMultilineText("BoosterOwned");
            SetProgressShow(progress.Watched);
            UpdateBuy();
            return;
        }
        PurchaseModeSwitch(CanPurchase());
        ShowPrice();
        IAPManager.instance.iapInitSuccess.AddObserver(_ => ShowPrice(), owner: this);
    }

    protected override void Update()
    {
        if (ByVideo)
            UpdateBuy();
    }

    // Granted in the purchase's completion or the last video's reward, whether or not the panel is still open.
    void Earned()
    {
        IAPResults.SetPurchase(IAPType.SuperParking);
        if (this.IsAlive())
        {
            PurchaseModeSwitch(false);
            OnPurchaseSuccess();
        }
        else
            // The bit alone is enough where no store is left: the next one finds the pack owned and unlocks the rest.
            Stage.Find<ActivityStoreManager>()?.UnlockVIPPackage();
    }
}
