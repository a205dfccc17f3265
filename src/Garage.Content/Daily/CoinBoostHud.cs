using Garage.Ads.CoinIncrease;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Widgets.Texts;

namespace Garage.Content.Daily;

/// <summary>The coin-income boost on the HUD's right edge: its offer, and its countdown while it runs.</summary>
static class CoinBoostHud
{
    const float Width = 340;

    public static Node Build()
    {
        var offer = Kit.Button("Offer", null, Tone.Video, Icons.Video).Sized(Width, 116);
        var free = Kit.Badge("Free", "CoinIncreaseFree", Tone.Positive).Astride(Anchor.TopRight, -24, -4).Untouchable();
        offer.Holding(
            Kit.Badge("Rate", "CoinIncreaseRate", Tone.Coin).Astride(Anchor.TopLeft, 70, -4).Untouchable(),
            free
        );

        var countdown = new CountdownTime { launchOnAwake = false, warnSeconds = 0 };
        var running = Kit.Pill("Countdown", Icons.CoinsSmall, Width).Hidden();
        running.Caption.Holding(countdown);
        running.Node.Holding(
            Kit.Badge("Rate", "CoinIncreaseRate", Tone.Coin).Astride(Anchor.TopLeft, 70, 0).Untouchable()
        );

        return Kit.Column("CoinIncrease", offer, running)
            .Spaced(0)
            .Snug()
            .Pinned(Anchor.TopLeft, 40, -236)
            .Holding(
                new CoinIncreasePanel
                {
                    timePhase = [3, 5, 10],
                    coinIncreaseTransform = offer.Node,
                    countdownTransform = running.Node,
                    freeImage = free.Node,
                    iconImage = offer.Icon.Node,
                    descriptionText = offer.Caption,
                    coinIncreaseButton = offer,
                    countDownTime = countdown,
                }
            );
    }
}
