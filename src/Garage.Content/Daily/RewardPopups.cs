/*
 * Builds the two popups of a reward sequence: a dark backdrop with a banner, and a card with one
 * large prize. Both turn off cancelByBack.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>The backdrop of a run of rewards, with its banner, and the popup that shows each reward over it.</summary>
static class RewardPopups
{
    const float BannerDrop = 360;
    const float PrizeSize = 340;

    public static Node Backdrop()
    {
        var banner = Kit.Ribbon("Header", "RewardParade_Title", Tone.Video).Pinned(Anchor.Top, 0, -BannerDrop);
        return Kit.Popup(nameof(InvestRewardBGPanel), Palette.Dim.WithAlpha(0.82f), banner)
            .Holding(banner)
            .With(new InvestRewardBGPanel { cancelByBack = false });
    }

    /// <summary>
    /// Passes no backdrop colour, where Backdrop dims to 0.82.
    /// </summary>
    public static Node Details()
    {
        // Starts without a picture; the panel gets the icon and the caption, so one card can serve
        // different rewards.
        var prize = Kit.Prize("Prize", null, PrizeSize);
        prize.Caption.Points(96).Outlined();
        var card = prize.Node.Snug().Pinned(Anchor.Center, 0, 40);
        return Kit.Popup(nameof(InvestRewardDetailsPanel), null, card)
            .Holding(card)
            .With(
                new InvestRewardDetailsPanel
                {
                    iconImg = prize.Icon,
                    amountText = prize.Caption,
                    cancelByBack = false,
                }
            );
    }
}
