/*
 * Checks that rewarded videos watched for a market expert raise that market's income once the
 * needed count is reached, and that the expert's card shows the count climbing. Each test puts a
 * player in one market, sets curCount just short of UnlockCondition and lets the host run until
 * the video has paid out. The first test reads the result from the manager, the second from the
 * widgets of the card.
 */
using Garage.Ads.Income;
using Garage.Platform.Advertising;
using Garage.Platform.Market;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Ads;

public sealed class MarketExpertTests
{
    const double VideoAndBarSeconds = 8;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1.1)]
    public void An_expert_raises_income_from_the_last_video_on_and_only_in_their_own_market(
        int market,
        double factor
    ) =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(market);
            var (experts, plain) = (MarketExpertManager.instance, Player.Tyres().effect);
            var painter = experts.expertList[0];
            // One short of the condition, so the single Watch below has to be the one that
            // unlocks.
            painter.curCount.Value = (int)painter.UnlockCondition - 1;
            // Plenty of videos for another expert, which must still leave GetTotalEffect(1) at 0.
            experts.expertList[3].curCount.Value = 1000;

            experts.Watch(painter);
            // Watch only sets the video going: the unlock has to come while the host runs, not
            // with the call.
            Assert.False(experts.VipAdUnlock);
            player.Host.RunUntil(() => experts.VipAdUnlock);

            // The plain effect was read before the unlock: 100 would become 110 in market 2 and
            // stay 100 in market 0.
            Assert.Equal(factor * plain, Player.Tyres().effect, tolerance: 1e-3);
            Assert.Equal(0, experts.GetTotalEffect(1));
        });

    [Fact]
    public void An_experts_card_fills_its_bar_with_each_video_and_then_shows_them_hired_in_the_buttons_place() =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket((int)CountryType.CountryC);
            var cards = Panel.Open(nameof(DoubleProfitPanelC))!.Node;
            player.Host.Run(1);
            var card = cards.GetInChildren<MarketExpertItemUI>()!;
            var needed = (int)card.expert.UnlockCondition;
            card.expert.curCount.Value = needed - 2;
            card.Refresh();

            // If 5 are needed, the count starts at 3 and the card reads 4/5, then 5/5. The button
            // must still be there before each click and give way only after the last.
            foreach (var watched in (int[])[needed - 1, needed])
            {
                Assert.True(card.watchAdBtn.Node.ActiveSelf);
                player.Host.RunUntil(ReRur.IsRewardedVideoReady);
                player.Click(card.watchAdBtn.Node);
                player.Host.Run(VideoAndBarSeconds);
                Assert.Equal($"{watched}/{needed}", card.progressNumTxt.Text);
            }
            Assert.Equal((false, true), (card.watchAdBtn.Node.ActiveSelf, card.haveGetTxt.Node.ActiveSelf));
        });
}
