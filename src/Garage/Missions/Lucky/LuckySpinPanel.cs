/*
 * Takes one turn of the lucky wheel from the click to the prize. The button reaches Spin(), which
 * chooses between a free spin and a video; Spin(bool) draws the prize index and sends the wheel to
 * it, and the wheel's onSpinComplete brings that index back to Pay. Refresh sets the widgets anew
 * when the spin, the cool-down or the video's readiness changes, and Spin() relies on the icon
 * state that Refresh left.
 */
using System.Globalization;
using Garage.Ads.Pacing;
using Garage.Engine.Widgets;
using Garage.Game.Wallet;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Missions.Lucky;

/// <summary>
/// The lucky wheel's panel: a free spin when the cool-down is over, otherwise a spin for a video; the prize is paid when
/// its reward panel closes.
/// </summary>
public sealed class LuckySpinPanel : DialogPanel
{
    public const string CooldownFormatKey = "NextFreeSpinTimeFormat";
    public const string Reason = "LuckySpin";

    public required CanvasGroup canvasGroup { get; init; }
    public required LuckySpin luckySpin { get; init; }
    public required Label spinCooldownText { get; init; }
    public required Button spinButton { get; init; }
    public required Node watchVideoIcon { get; init; }

    static LuckyDrawManager Draw => LuckyDrawManager.instance;

    bool IsFree => Draw.luckyDrawCooldown.Value;

    long shownSecond = -1;

    /// <summary>The spin button: free when it may be, else for a video.</summary>
    public void Spin()
    {
        if (luckySpin.spinning.Value || IsClosing)
            return;
        // Refresh shows the icon only when no free spin is due and a video is ready. A hidden icon
        // therefore means a free spin or nothing to offer, and IsFree tells the two apart.
        if (!watchVideoIcon.ActiveSelf)
        {
            if (IsFree)
                Spin(free: true);
            return;
        }
        ReRur.ShowRewardedVideo(() =>
        {
            UserCategoryManager.instance.totalRewardVideoWatched.Value++;
            Spin(free: false);
        });
    }

    /// <summary>
    /// The draw comes before the turn: the wheel only displays an index that is already chosen.
    /// </summary>
    public void Spin(bool free) => luckySpin.SpinTo(Draw.LuckyDraw(free));

    protected override void OnStarted()
    {
        base.OnStarted();
        luckySpin.onSpinComplete += Pay;
        spinButton.Clicked.Add(Spin);
        luckySpin.spinning.AddObserver(_ => Refresh(), this);
        Draw.luckyDrawCooldown.AddObserver(_ => Refresh(), this);
        DataManager.instance.rewardedVideoReady.AddObserver(_ => Refresh(), this);
        Refresh();
    }

    protected override void OnDestroyed() => luckySpin.onSpinComplete -= Pay;

    // The cool-down is written anew only when its second changes.
    protected override void Update()
    {
        if (!IsFree && (long)Draw.CooldownLeft.TotalSeconds != shownSecond)
            ShowCooldown();
    }

    void Refresh()
    {
        var ready = ReRur.IsRewardedVideoReady();
        canvasGroup.Interactable = !luckySpin.spinning.Value;
        spinCooldownText.Node.SetActive(!IsFree);
        watchVideoIcon.SetActive(!IsFree && ready);
        spinButton.Interactable = IsFree || ready;
        ShowCooldown();
    }

    void ShowCooldown()
    {
        var left = Draw.CooldownLeft;
        shownSecond = (long)left.TotalSeconds;
        // TotalHours counts on past a day where Hours would wrap, so 25 hours, 3 minutes and 7
        // seconds read 25:03:07.
        spinCooldownText.Text = string.Format(
            CultureInfo.InvariantCulture,
            Localization.GetMultilineText(CooldownFormatKey),
            $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}"
        );
    }

    void Pay(int index)
    {
        // An index outside the prize list ends here, with no panel and no payment.
        if (index < 0 || index >= Draw.luckyPrizes.Count)
            return;
        Log.Info($"Spin Result: #{index} prize");
        var prize = Draw.luckyPrizes[index];
        RewardPanel.Open(() => prize.Claim(Reason), prize.iconSprite, prize.countText);
    }
}
