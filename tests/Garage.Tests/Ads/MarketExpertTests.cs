using Garage.Ads.Income;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Ads;

public sealed class MarketExpertTests
{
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
            painter.curCount.Value = (int)painter.UnlockCondition - 1;
            experts.expertList[3].curCount.Value = 1000;

            experts.Watch(painter);
            Assert.False(experts.VipAdUnlock);
            player.Host.RunUntil(() => experts.VipAdUnlock);

            Assert.Equal(factor * plain, Player.Tyres().effect, tolerance: 1e-3);
            Assert.Equal(0, experts.GetTotalEffect(1));
        });
}
