/*
 * Drives the invest ladder both through its panel and by direct calls, checking what each rung
 * holds and when the rewards reach the player. The first journey clicks the panel's buttons, saves
 * while the reward popups run, then opens a second player on the same folder to see what survived.
 * The other two work without a save: one reads the stages the panel would show for a given payout,
 * the other fills rungs directly and reads the stored values. Each test runs inside Fresh.Run and
 * reads its figures through GameDataManager.instance.
 */
using Garage.Game;
using Garage.Game.Data;
using Garage.Missions.Invest;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.Game;

public sealed class InvestLadderJourneys
{
    const string Watch = "InvestPanel/Watch";
    const string Receive = "InvestPanel/Receive";
    const int StartingDiamonds = 30;

    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void Six_rungs_pay_everything_at_the_press_so_a_game_killed_during_the_popups_keeps_it_all() =>
        Fresh.Run(() =>
        {
            using var folder = new TempFolder();
            Fresh.Run(() =>
            {
                using var player = new Player(folder);
                Player.Tickets.Value = 7;
                Panel.Open(nameof(InvestPanel));
                player.Host.Run(1);
                // Income is read before any press because a coin rung keeps the income of the
                // moment it is filled.
                var minute = Data.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin;
                for (var press = 0; press < 6; press++)
                    player.Click(Watch);

                // Six presses take the tickets from 7 to 1 and remove the Watch button, yet the
                // balances stay as they were until Receive is clicked.
                Assert.Equal((6, 1), (InvestLadder.Filled, Player.Tickets.Value));
                Assert.Null(PointerDriver.TryFind(Watch));
                Assert.Equal((0, StartingDiamonds), (Player.Coins, Player.Diamonds));
                player.Host.Run(0.5);
                player.Pointer.Click(Receive);

                // The 45 minutes are the two coin rungs together, 15 + 30.
                Assert.Equal(45 * minute, Player.Coins, 6);
                Assert.Equal(
                    (StartingDiamonds + 105, 1, 2),
                    (Player.Diamonds, Data.freeBoxNum.Value, Data.freeGoldBoxNum.Value)
                );
                player.Host.Run(2);
                Assert.True(RewardParade.IsShowing);
                player.Host.Save();
            });
            Fresh.Run(() =>
            {
                using var player = new Player(folder);
                var paid = 45 * Data.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin;
                Assert.Equal((paid, StartingDiamonds + 105), (Player.Coins, Player.Diamonds));
                Assert.Equal((0, 1, 2), (InvestLadder.Filled, Data.freeBoxNum.Value, Data.freeGoldBoxNum.Value));

                // Both flags are forced on while no rung is filled, so an empty ladder must pay
                // nothing even when it is marked as due.
                Data.canReceiveInvestReward = Data.isRuningInvest = true;
                Assert.True(InvestLadder.Receive("Test").IsEmpty);
                Assert.Equal(paid, Player.Coins);
            });
        });

    [Fact]
    public void The_payout_shows_each_kind_in_the_order_of_the_rungs_and_only_the_kinds_that_were_filled() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var panel = Panel.Open<InvestPanel>(nameof(InvestPanel))!;
            player.Host.Run(0.5);

            Assert.Equal(
                ["+1,200", "+35", "Card box +1", "Gold card box +2"],
                panel.Stages(new(1200, 35, 1, 2)).Select(stage => stage.Text)
            );
            Assert.Equal(["+1,200"], panel.Stages(new(1200, 0, 0, 0)).Select(stage => stage.Text));
        });

    [Fact]
    public void A_coin_rung_holds_the_income_of_the_moment_it_was_filled() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var minute = Data.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin;
            InvestLadder.Fill(InvestType.COIN1, 15);
            var stamped = Data.investCountTimeNum.Value;
            // Two seconds pass between the fills, so a second fill that wrote the time again would
            // change the stamp.
            player.Host.Run(2);
            InvestLadder.Fill(InvestType.COIN2, 30);

            Assert.Equal((15 * minute, 30 * minute), (Data.investCoin1Num.Value, Data.investCoin2Num.Value));
            Assert.Equal(stamped, Data.investCountTimeNum.Value);
            Assert.False(InvestLadder.IsReceivable);
        });
}
