/*
 * Shows the price and state of the subscription and sends the purchase request. OnStarted wires
 * the buttons, picks between the buy button and the purchased mark, and fills the price texts,
 * with a routine to fill them again once iapInitSuccess turns true. A completed purchase returns
 * through OnPurchased, which hands the start to SubscribeControl whether or not the panel still
 * exists.
 */
using Garage.Ads.Pacing;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Store.Club;

/// <summary>Offers the garage club, with its first days at an introductory price, and starts its benefits once bought.</summary>
public sealed class SubscribePanel : Panel, IAnimationEventListener
{
    public const string ModelPath = "SubscribeDisplayModel";

    /// <summary>The animator's flag that sets the light running over the subscribe button.</summary>
    public const string ShineFlag = "liu";

    /// <summary>The days at the introductory price.</summary>
    const int TrialDays = 3;
    const float CloseSeconds = 0.3f;

    public required Button closeButton { get; init; }
    public required Button subButton { get; init; }
    public required Node _PurchasedIndicator { get; init; }
    public required Label emojiText { get; init; }
    public required Label _ButtonTitleText { get; init; }
    public required Label _PriceText { get; init; }
    public required Image modelDisplayOnUi { get; init; }
    public Animator? uiAnimator { get; init; }
    public string _IapId { get; init; } = "sub1";

    static SubscribeControl Club => SubscribeControl.instance;

    public void ShowPrice(bool iapDataLoaded)
    {
        subButton.Interactable = iapDataLoaded;
        // The product is asked for only once the store data is loaded; a null result falls through
        // to the loading texts.
        var product = iapDataLoaded ? IAPManager.instance.GetProduct(_IapId) : null;
        if (product is not null)
        {
            var introductory = Localization.Format("PlayMoneyPrice", product.Definition.IntroductoryPrice);
            var price = product.LocalizedPriceString;
            _ButtonTitleText.Text = Localization.GetMultilineText("PurchaseButton");
            // The arguments are the 3 days, the introductory price and then the regular price, so
            // translations must number their placeholders in that order.
            _PriceText.Text = Localization.Format("FreeTrialText1", TrialDays, introductory, price);
            emojiText.Text = Localization.Format("SubscriptionText1", TrialDays, introductory, price);
            return;
        }
        var loading = Localization.GetMultilineText("IapLoading");
        _ButtonTitleText.Text = Localization.GetMultilineText("FreeTrialButton");
        _PriceText.Text = Localization.Format("FreeTrialText", loading);
        emojiText.Text = Localization.Format("SubscriptionText", loading, loading);
    }

    public void Subscribe()
    {
        // The callback may come long after the click and outlive the panel. "Click" is logged for
        // the attempt, "complete" only from the callback.
        IAPManager.instance.PurchaseProduct(IAPManager.instance.GetProductIndex(_IapId), _ => OnPurchased());
        VaRuvadorur.LogEvent("IAP", "Subscription", "Click");
        UiSounds.Play(GameConstant.Sound_Subscription);
    }

    public void Subscribed()
    {
        // Must precede ShowOwned, which reads the flag that this call sets at once.
        Club.SubscribeStart();
        ShowOwned();
        ShowSkinEntranceButtonRedDot();
    }

    public void ShowSkinEntranceButtonRedDot() => RedDot.ShowRedDot("Skin", true);

    /// <summary>Sets the light running over the subscribe button; the panel's opening animation calls it as it ends.</summary>
    public void InvokeLiuGuang() => uiAnimator?.SetBool(ShineFlag, true);

    public void OnAnimationEvent(string name)
    {
        // The event name in the animation must equal the method's name, so renaming the method
        // means changing the animation as well.
        if (name == nameof(InvokeLiuGuang))
            InvokeLiuGuang();
    }

    public override void Close()
    {
        // The sound and the closing animation follow only when CloseAfter accepts the request, so
        // a refused call plays neither.
        if (!CloseAfter(CloseSeconds))
            return;
        UiSounds.Click();
        uiAnimator?.SetBool("close", true);
    }

    protected override void OnStarted()
    {
        closeButton.Clicked.Add(Close);
        subButton.Clicked.Add(Subscribe);
        VaRuvadorur.LogEvent("IAP", "Subscription", "Ask");
        ShowOwned();
        var ready = IAPManager.instance.iapInitSuccess;
        ShowPrice(ready.Value);
        // The first ShowPrice has already disabled the button and shown the loading texts; this
        // routine replaces them when the store is ready.
        if (!ready.Value)
            StartRoutine(ShowPriceWhenReady());
        modelDisplayOnUi.Sprite = GameHelper.GetSprite(ModelPath);
        // Inactive labels are included so that those hidden for now, whichever state is shown,
        // have the right font when they appear.
        LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);
    }

    void OnPurchased()
    {
        // Subscribed changes nodes of this panel, so a panel already gone must not run it. The
        // subscription itself still has to start, but the red dot is left out.
        if (this.IsAlive())
            Subscribed();
        else
            Club.SubscribeStart();
        VaRuvadorur.LogEvent("IAP", "Subscription", "complete");
    }

    void ShowOwned()
    {
        // Exactly one of the two is active, both being decided by the same flag.
        subButton.Node.SetActive(!Club.HasSubscribed);
        _PurchasedIndicator.SetActive(Club.HasSubscribed);
    }

    protected override void OnClose()
    {
        UserCategoryManager.ReportFullScreenClose();
        base.OnClose();
    }

    IEnumerator<Wait> ShowPriceWhenReady()
    {
        while (!IAPManager.instance.iapInitSuccess.Value)
            yield return Wait.Frame;
        ShowPrice(true);
    }
}
