/*
 * Runs one announcement from opening to payout: OnOpen fixes the income, either button asks for
 * the ad through OnConfirm, and the outcome comes back as a call to Close or NormalClose. Both go
 * through Leave, which only records whether the coins were earned; the payment waits for OnClose.
 * OnConfirm has to be set before a button is pressed, or the press does nothing but disable the
 * buttons.
 */
using Garage.Core.Numbers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.UI.Panels;

namespace Garage.Ads.Pacing;

/// <summary>Announces an interstitial, and promises coins for sitting through it.</summary>
public sealed class InterstitialAdPanel : Panel
{
    const int MinSeconds = 30;
    const int MaxSeconds = 59;
    const float PopSeconds = 0.4f;

    bool isEarned;

    public required Button ConfirmBtn { get; init; }
    public required Button CloseBtn { get; init; }
    public required Label incomeTxt { get; init; }
    public Action? OnConfirm { get; set; }
    public double income { get; private set; }

    /// <summary>Closes and pays.</summary>
    public override void Close() => Leave(earned: true);

    public void NormalClose() => Leave(earned: false);

    public override void Cancel()
    {
        // Once the ad has been asked for, its outcome closes the panel.
        if (IsClosing || !ConfirmBtn.Interactable)
            return;
        OnCancel();
        NormalClose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmBtn.Clicked.Add(Confirm);
        CloseBtn.Clicked.Add(Confirm);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // The upper bound is exclusive, so this draws 30 to 59 seconds of profit: at 100 coins per
        // second the promise lies between 3000 and 5900.
        income = GameController.instance.GetGlobalProfitPerSec() * Rng.Range(MinSeconds, MaxSeconds + 1);
        incomeTxt.Text = Digit.Format(income, 3);
        Log.Info($"插屏广告收益 ： {income}-----{incomeTxt.Text}");
        ConfirmBtn.Node.LocalScale = Vector3.Zero;
        ConfirmBtn.Node.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).UseRealTime();
    }

    protected override void OnClose()
    {
        if (isEarned)
            Payout.Coins(income);
        base.OnClose();
    }

    void Confirm()
    {
        ConfirmBtn.Interactable = CloseBtn.Interactable = false;
        OnConfirm?.Invoke();
    }

    void Leave(bool earned)
    {
        if (!CloseAfter(PopSeconds))
            return;
        // When CloseAfter returns false this is not reached, so the earlier verdict on the pay
        // stands.
        isEarned = earned;
        ConfirmBtn.Node.ScaleTo(0, PopSeconds).SetEase(Ease.InBack).UseRealTime();
    }
}
