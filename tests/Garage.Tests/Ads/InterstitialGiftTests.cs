/*
 * Tests the gift panel of InterstitialAdsManager: what closing it counts for, which reward is
 * drawn and what is paid. Place adds the manager to a running Player, and the tests then open the
 * panel or call the manager directly. SkipNum links the steps, since closing by the button raises
 * it and a draw at two gives the card box and sets it back to zero.
 */
using Garage.Ads.Interstitials;
using Garage.Game;
using Garage.Game.Data;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Ads;

public sealed class InterstitialGiftTests
{
    static InterstitialAdsManager Gifts => InterstitialAdsManager.instance;

    /// <summary>
    /// A Player must be running first. The two frames let the manager start up before it is used
    /// through its shared instance.
    /// </summary>
    static InterstitialAdsManager Place(Player player)
    {
        Node.Create(nameof(InterstitialAdsManager)).Add(new InterstitialAdsManager());
        player.Host.Step(2);
        return Gifts;
    }

    [Fact]
    public void Two_gifts_closed_by_their_button_bring_the_card_box_but_a_countdown_that_runs_out_counts_for_nothing() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var gifts = Place(player);
            for (var shown = 0; shown < 2; shown++)
            {
                gifts.OpenPanel();
                // Six seconds are enough for the panel's countdown to run out by itself, which
                // must leave SkipNum at zero.
                player.Host.Run(6);
            }
            Assert.Equal(0, gifts.SkipNum.Value);

            for (var closed = 0; closed < 2; closed++)
            {
                gifts.OpenPanel();
                player.Host.Run(0.5);
                // Each panel is closed with a double click, and two panels must still count as
                // two, so the second click may not be counted again.
                player.DoubleClick("InterstitialAdsPanel/CloseButton");
            }
            Assert.Equal(2, gifts.SkipNum.Value);
            Assert.Equal(InterstitialGiftType.CardBox, gifts.GetRandomReward().type);
            Assert.Equal(0, gifts.SkipNum.Value);
        });

    [Fact]
    public void A_gift_pays_minutes_of_income_in_coins_or_a_card_box_at_the_grant() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var gifts = Place(player);
            // Rewards are whole multiples of this rounded-down minute of income, so dividing by it
            // gives back the minutes. The 200 draws are there to meet each of 3, 4, 5 and 6 at
            // least once.
            var minute = Math.Floor(GameDataManager.instance.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin);
            var coins = gifts.RewardInfo[0];
            var seen = new HashSet<double>();
            for (var draw = 0; draw < 200; draw++)
                if (gifts.GetRandomReward() is { type: InterstitialGiftType.Coins } row)
                    seen.Add(row.Num / minute);
            Assert.Equal([3, 4, 5, 6], seen.Order());

            // A count of two forces the card box, so the grant does not depend on chance.
            gifts.SkipNum.Value = 2;
            gifts.OpenPanel();
            player.Host.Run(0.5);
            var boxes = GameDataManager.instance.adsBoxNum.Value;
            gifts.GetReward();
            Assert.Equal(boxes + 1, GameDataManager.instance.adsBoxNum.Value);
            // Asking again for the same gift must pay nothing more. The row of coins, kept from
            // the start, must also still be the same object after the draws.
            gifts.GetReward();
            Assert.Equal(boxes + 1, GameDataManager.instance.adsBoxNum.Value);
            Assert.Same(coins, gifts.RewardInfo[0]);
            Assert.NotNull(Panel.GetExist<Panel>("InvestRewardDetailsPanel"));
        });
}
