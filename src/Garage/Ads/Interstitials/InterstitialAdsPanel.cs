/*
 * Presents a drawn gift and closes itself when the countdown ends. Timeout, Close and the close
 * button all end in CloseAnimator, where isCLose lets only the first of them through. Only the
 * button also reports to InterstitialAdsManager, which raises the skip count and notes the time.
 */
using System.Globalization;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Ads.Interstitials;

/// <summary>The interstitial gift on show for five seconds. Its close button counts as a skip, once.</summary>
public sealed class InterstitialAdsPanel : Panel
{
    const float CloseSeconds = 0.3f;

    public required Label TimeText { get; init; }
    public required Label num_text { get; init; }
    public required Image icon_1 { get; init; }
    public required Image icon_2 { get; init; }
    public required Image icon_3 { get; init; }
    public required Button CloseBtn { get; init; }
    public float CountDownTime { get; private set; } = 5;
    public bool isCLose { get; private set; }
    public InterstitialAds_Rewardinfo? CurrRewardinfo { get; private set; }

    /// <summary>
    /// Starts at -1, which no countdown value equals, so the first frame writes the label.
    /// </summary>
    int shownSecond = -1;

    public void SetRewardinfo(InterstitialAds_Rewardinfo row)
    {
        CurrRewardinfo = row;
        UpdateView();
    }

    public override void Close() => CloseAnimator();

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseBtn.Clicked.Add(Skip);
    }

    protected override void Update()
    {
        if (isCLose)
            return;
        if (CountDownTime < 0)
        {
            CloseAnimator();
            return;
        }
        CountDownTime -= Time.Delta;
        // Adding 1 before the cut rounds upwards: 4.98 left shows 5 and 0.3 shows 1. Below zero it
        // stays at 1, so the label never reads 0.
        var second = (int)(Math.Max(0, CountDownTime) + 1);
        if (second == shownSecond)
            return;
        shownSecond = second;
        TimeText.Text = second.ToString(CultureInfo.InvariantCulture);
    }

    void UpdateView()
    {
        if (CurrRewardinfo is not { } row)
            return;
        icon_1.Node.SetActive(row.type == InterstitialGiftType.Diamonds);
        icon_2.Node.SetActive(row.type == InterstitialGiftType.Coins);
        icon_3.Node.SetActive(row.type == InterstitialGiftType.CardBox);
        num_text.Text = Digit.Format(row.Num, 3);
    }

    void Skip()
    {
        // CloseAnimator has the same check, but without this one a second press during the closing
        // 0.3 seconds would count another skip.
        if (isCLose)
            return;
        CloseAnimator();
        InterstitialAdsManager.instance.SkipNumChanger();
    }

    void CloseAnimator()
    {
        if (isCLose)
            return;
        isCLose = true;
        UiSounds.Close();
        CloseAfter(CloseSeconds);
    }
}
