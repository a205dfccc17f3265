/*
 * Builds the gift dialog with every prize picture already in it, and hands the pictures, the
 * amount, the time text and the close button to InterstitialAdsPanel, which holds them from then
 * on.
 */
using Garage.Ads.Interstitials;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.Daily;

/// <summary>The gift that an interstitial can bring, on show for five seconds.</summary>
static class GiftTemplates
{
    const float PrizeSize = 260;

    public static Node InterstitialGift()
    {
        var root = Kit.Dialog(
            InterstitialAdsManager.PanelName,
            "InterstitialGiftTitle",
            out var body,
            out var close,
            Tone.Video
        );
        // The three prizes have the same size and share one box, so they lie on top of each other
        // and are passed separately as icon_1 to icon_3. The stage is 312 wide and the rays 390,
        // so the rays reach 39 units past it on each side.
        var stage = Kit.Box(
                "Stage",
                Kit.Sunburst("Rays", PrizeSize * 1.5f),
                Kit.Icon("Diamonds", Icons.Diamonds3, PrizeSize).As(out var diamonds),
                Kit.Icon("Coins", Icons.CoinsLarge, PrizeSize).As(out var coins),
                Kit.Icon("Box", Icons.CardBox, PrizeSize).As(out var box)
            )
            .Sized(PrizeSize * 1.2f);
        body.Holding(
            stage,
            Kit.Title("Amount").As(out var amount),
            Kit.Row("Timer", Kit.Icon("Clock", Icons.Clock, 64), Kit.Figure("Time").As(out var time)).Snug()
        );
        return root.With(
            new InterstitialAdsPanel
            {
                TimeText = time,
                num_text = amount,
                icon_1 = diamonds,
                icon_2 = coins,
                icon_3 = box,
                CloseBtn = close,
            }
        );
    }
}
