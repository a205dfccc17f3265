/*
 * Builds the coin boost in two forms, Build for the HUD and Panel for a dialog. Each makes an
 * offer button and a countdown beside or below it, then gives both to its component:
 * CoinIncreasePanel in the first, CoinIncreaseUIPanel in the second. The forms share no widgets or
 * state, so a change to the offer in one does not reach the other.
 */
using Garage.Ads.CoinIncrease;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Widgets.Texts;

namespace Garage.Content.Daily;

/// <summary>The coin-income boost on the HUD's right edge: its offer, and its countdown while it runs.</summary>
static class CoinBoostHud
{
    const float Width = 340;
    const float Height = 116;
    /// <summary>
    /// Counted downwards from the top of the screen, which is why Build pins the row at minus this
    /// value. Bottom comes to 236 + 116 = 352.
    /// </summary>
    const float Top = 236;

    /// <summary>How far down from the top of the screen the offer or its countdown reaches.</summary>
    public const float Bottom = Top + Height;

    public static Node Build()
    {
        var offer = Kit.Button("Offer", null, Tone.Video, Icons.Video).Sized(Width, Height);
        // The badges overlap the button, so they are made untouchable to keep them from taking its
        // taps. This one has a variable because the component needs its node.
        var free = Kit.Badge("Free", "CoinIncreaseFree", Tone.Positive).Astride(Anchor.TopRight, -24, -4).Untouchable();
        offer.Holding(
            Kit.Badge("Rate", "CoinIncreaseRate", Tone.Coin).Astride(Anchor.TopLeft, 70, -4).Untouchable(),
            free
        );

        // One countdown object is used twice: it is attached to the pill's caption below and
        // handed to the panel as countDownTime. Both must be the same object, or the panel would
        // work a clock that is not on show.
        var countdown = new CountdownTime { launchOnAwake = false, warnSeconds = 0 };
        // Hidden from the start, so the row opens with the offer alone.
        var running = Kit.Pill("Countdown", Icons.CoinsSmall, Width).Hidden();
        running.Caption.Holding(countdown);
        running.Node.Holding(
            Kit.Badge("Rate", "CoinIncreaseRate", Tone.Coin).Astride(Anchor.TopLeft, 70, 0).Untouchable()
        );

        // The next offer comes up beside the running countdown, clear of the boosts' offers below.
        return Kit.Row("CoinIncrease", offer, running)
            .Spaced(Kit.Gap)
            .Snug()
            .Pinned(Anchor.TopLeft, 40, -Top)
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

    /// <summary>The older form of the offer, as a panel of its own: a video for each phase.</summary>
    public static Node Panel()
    {
        var root = Kit.Dialog(
            nameof(CoinIncreaseUIPanel),
            "CoinIncreaseTitle",
            out var body,
            out var close,
            Tone.Video
        );
        var offer = Kit.Button("Offer", null, Tone.Video, Icons.Video).Wide();
        // Made without a text; its caption goes to CoinIncreaseButton as m_RateText.
        var rate = Kit.Badge("Rate", null, Tone.Coin).Astride(Anchor.TopLeft, 70, -4).Untouchable();
        offer.Holding(rate);
        var countdown = new CountdownTime { launchOnAwake = false, warnSeconds = 0 };
        var running = Kit.Row(
            "Countdown",
            Kit.Icon("Coins", Icons.CoinsSmall, 96),
            Kit.Figure("Time").Points(60).Tinted(Palette.Gain).Holding(countdown)
        );
        body.Holding(
            Kit.Prize("Picture", Icons.CoinsLarge, 220),
            Kit.Paragraph("Tip", "CoinIncreaseTip"),
            offer,
            running
        );
        // The first values come to 180, 300 and 600, which are Build's phases of 3, 5 and 10 times
        // 60. The button and countdown components are attached to their nodes within the
        // initializer, since Add returns the component it adds.
        var panel = new CoinIncreaseUIPanel
        {
            infoList = [new(3 * 60, 2, 30), new(5 * 60, 2, 60), new(10 * 60, 2, 120)],
            button = offer.Node.Add(
                new CoinIncreaseButton
                {
                    m_clickBtn = offer,
                    m_AdIconImg = offer.Icon.Node,
                    m_RateText = rate.Caption,
                    m_Description = offer.Caption,
                }
            ),
            countdown = running.Add(new CoinIncreaseCountdown()),
        };
        // The close button is wired to Cancel by hand, after the panel exists, as the panel is
        // given no close button among its fields.
        close.Clicked.AddAuthored(panel.Cancel);
        return root.With(panel);
    }
}
