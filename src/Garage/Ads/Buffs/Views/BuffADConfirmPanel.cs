/*
 * Presents one boost, takes the player's choice and reports it through the handler given to Setup.
 * A successful payment ends in Grant, which closes the panel and passes true; closing by hand
 * passes false and calls the boost's DelayClose. The bridge game gets a play button in place of
 * the video one. A boost already won goes through Setup too, and a timer then calls Grant without
 * a click. IsLocked makes the buttons that pay, play or close do nothing while a video is pending,
 * the panel is closing or a win is shown.
 */
using Garage.Ads.Buffs.Kinds;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Game;
using Garage.Game.Scenery;
using Garage.Game.Wallet;
using Garage.Store;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Ads.Buffs.Views;

/// <summary>Describes an offered boost and takes the payment for it: a video, a ticket or diamonds.</summary>
public sealed class BuffADConfirmPanel : DialogPanel
{
    const float WonGrantDelay = 0.2f;
    const string RemoveAdsPanel = "RemoveADPanel";

    AdvertisingBuff m_Buff = null!;
    Action<bool>? m_WatchVideoHandler;
    bool isWon;
    bool wasCancelled;

    public required Label titleText { get; init; }
    public required Image iconImg { get; init; }
    public required Label descriptionText { get; init; }
    public required Label rewardDescriptionText { get; init; }
    public required Node currencyRewardNode { get; init; }
    public required Image currencyIcon { get; init; }
    public required Label currencyText { get; init; }
    public required Sprite coinSprite { get; init; }
    public required Sprite diamondSprite { get; init; }
    public required Sprite componentSprite { get; init; }
    public required AdPriceButton watchVideoBtn { get; init; }
    public required Button diamondSkipBtn { get; init; }
    public required Label diamondSkipCostText { get; init; }
    public required Button loadGameButton { get; init; }
    public required Button noThanksBtn { get; init; }

    /// <summary>The offer to remove ads. It lasts from <see cref="Setup"/> to the panel's next frame step.</summary>
    public required Node removeAdLayout { get; init; }
    public required Button goToRemoveAdButton { get; init; }
    public int diamondSkipCost { get; init; } = 100;

    protected override bool IsFullScreen => wasCancelled;

    static bool IsFree => IAPResults.IsPurchased(IAPType.RemoveAD);

    bool IsLocked => IsClosing || isWon || RewardedVideo.IsPending;

    /// <param name="watchVideoHandler">Told whether the boost is granted.</param>
    /// <param name="isCloseBtn">The boost has been won: the panel only shows it, and grants it by itself.</param>
    public void Setup(AdvertisingBuff buff, Action<bool> watchVideoHandler, bool isCloseBtn)
    {
        m_Buff = buff;
        m_WatchVideoHandler = watchVideoHandler;
        isWon = isCloseBtn;
        iconImg.Sprite =
            buff.buffType == AdvertisingBuffType.SpecialCar ? UIBuffPopupMgr.instance.OfferedSpecialCar : buff.icon;
        titleText.Text = buff.GetBuffName();
        descriptionText.Text = buff.GetBuffDescription();
        ShowReward(buff);

        var isBridge = buff.buffType == AdvertisingBuffType.BridgingGame;
        loadGameButton.Node.SetActive(isBridge);
        watchVideoBtn.Node.SetActive(!isBridge);
        ApplyLayout(offersRemoveAds: !IsFree);
        if (!isWon)
            return;
        loadGameButton.Interactable = noThanksBtn.Interactable = diamondSkipBtn.Interactable = false;
        Timer.Register(WonGrantDelay, Grant, autoDestroyOwner: this);
    }

    /// <summary>
    /// A close asked for through Close counts as a refusal, just like the button, and does nothing
    /// while the panel is locked.
    /// </summary>
    public override void Close() => CloseButtonClick();

    protected override void OnStarted()
    {
        base.OnStarted();
        noThanksBtn.Clicked.Add(CloseButtonClick);
        watchVideoBtn.button.Clicked.Add(WatchVideoBtnClick);
        diamondSkipBtn.Clicked.Add(DiamondSkipBtnClick);
        loadGameButton.Clicked.Add(LoadMiniGame);
        goToRemoveAdButton.Clicked.Add(() => Open(RemoveAdsPanel));
        diamondSkipCostText.Text = $"{diamondSkipCost}";
        Update();
    }

    protected override void Update() => ApplyLayout(offersRemoveAds: false);

    protected override void OnCancel()
    {
        base.OnCancel();
        wasCancelled = !IsLocked;
    }

    void ApplyLayout(bool offersRemoveAds)
    {
        removeAdLayout.SetActive(offersRemoveAds);
        // The way to pay is asked for again on each Update, as it can change while the panel is
        // open. Once the panel is closing, the button keeps its last look.
        if (!IsClosing)
            watchVideoBtn.Show(AdPayment.Current(IsFree));
    }

    void ShowReward(AdvertisingBuff buff)
    {
        // Ask for this text once per showing. For a cash or component boost the call also sets the
        // amount to be paid, so another call could make the payment differ from the text on
        // screen.
        var reward = buff.GetRewardDescription();
        currencyIcon.Sprite = buff switch
        {
            CashBuff cash => cash.PaysDiamonds ? diamondSprite : coinSprite,
            ComponentProfitBuff => componentSprite,
            _ => null,
        };
        // A boost that pays no currency, such as a speed boost, has no sprite here, and its text
        // goes to the plain label instead of the icon row.
        var isCurrency = currencyIcon.Sprite is not null;
        currencyRewardNode.SetActive(isCurrency);
        rewardDescriptionText.Node.SetActive(!isCurrency);
        (isCurrency ? currencyText : rewardDescriptionText).Text = reward;
        if (buff is BridgingGameBuff or ComponentProfitBuff)
            BridgeGameDataManager.instance.rewardCoin = reward;
    }

    void WatchVideoBtnClick()
    {
        if (IsLocked)
            return;
        UiSounds.Close();
        UIBuffPopupMgr.LogStep(m_Buff.buffType, "Show");
        // A cancelled payment passes false but leaves the panel open, so the handler can hear
        // false several times and still get true later.
        AdPayment.Pay(IsFree, Grant, onCanceled: () => m_WatchVideoHandler?.Invoke(false));
    }

    void DiamondSkipBtnClick()
    {
        if (IsLocked)
            return;
        // A negative result counts as not paid: the store opens and this panel stays, so the
        // player can try again afterwards.
        if (DataManager.instance.CostDiamonds(diamondSkipCost) < 0)
            Open(GameConstant.Panel_GoToStore);
        else
            Grant();
    }

    /// <summary>
    /// Reached after a payment or from the timer of a won boost. It goes by CloseAfter and not by
    /// IsLocked, because isWon makes IsLocked true and would block the win. If CloseAfter returns
    /// false, the handler is not told.
    /// </summary>
    void Grant()
    {
        if (!CloseAfter(CloseSeconds))
            return;
        if (m_Buff.buffType == AdvertisingBuffType.Sponsor)
            SceneItemManager.instance.HideVipCar();
        m_WatchVideoHandler?.Invoke(true);
    }

    void CloseButtonClick()
    {
        // CloseAfter comes last because it starts the close, which a locked panel must not reach.
        if (IsLocked || !CloseAfter(CloseSeconds))
            return;
        UiSounds.Close();
        m_WatchVideoHandler?.Invoke(false);
        m_Buff.DelayClose();
        if (m_Buff.buffType == AdvertisingBuffType.BridgingGame)
            BridgeGameDataManager.instance.LogStep("MiniGame_Brige_No");
        else
            UIBuffPopupMgr.LogStep(m_Buff.buffType, "Close");
        if (m_Buff.buffType == AdvertisingBuffType.Sponsor)
            SceneItemManager.instance.VipCarLeave();
    }

    /// <summary>
    /// Neither closes the panel nor calls the handler: starting the level is not yet a win, so
    /// nothing is granted here.
    /// </summary>
    void LoadMiniGame()
    {
        if (IsLocked)
            return;
        Log.Info("进入超休闲小游戏");
        BridgeGameDataManager.instance.Play();
        BridgeGameDataManager.instance.LogStep("MiniGame_Brige_Play");
    }
}
