/*
 * Tests the income boost earned by watching a video: what it doubles, how its time and rewards add
 * up over a day, and what remains of it after a restart, a night or a permanent purchase. The
 * tests read their starting figures first, set off the boost by the panel's button or directly
 * through its manager, and compare.
 */
using Garage.Ads.Income;
using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Store;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Journeys;

public sealed class DoubleIncomeJourneys
{
    const string WatchButton = "RewardGainMultiplierPanel/Watch";

    static readonly DateTime Morning = new(2027, 3, 2, 9, 0, 0);

    static RewardGainMultiplierManager Boost => RewardGainMultiplierManager.instance;

    [Fact]
    public void A_video_doubles_item_profits_and_the_income_for_ten_minutes() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var (effect, income) = (Player.Tyres().effect, GameController.instance.GetGlobalProfitPerSec());
            var hud = HudFigures();

            player.Click("RewardGainMul");
            player.Watch(WatchButton);

            Assert.Equal(2 * effect, Player.Tyres().effect);
            Assert.True(GameController.instance.GetGlobalProfitPerSec() > 1.5 * income);
            Assert.NotEqual(hud, HudFigures());
            // Ten minutes less the moments since the video ended leave nine minutes and some
            // seconds.
            Assert.StartsWith("9m", Stage.Find<RewardGainMulButton>()!.timeText.Text);

            player.Host.FrameSeconds = 0.25;
            // Some of the ten minutes is already gone, so another 600 seconds are sure to use up
            // the rest.
            player.Host.Run(600);
            Assert.Equal((effect, hud), (Player.Tyres().effect, HudFigures()));

            // Joins the text of all the bar's labels, so that a change in any one of them shows in
            // a single comparison.
            static string HudFigures() =>
                string.Concat(Stage.Find<GameInfoBar>()!.Node.GetAllInChildren<Label>().Select(label => label.Text));
        });

    [Fact]
    public void The_sixth_step_of_a_day_pays_diamonds_and_the_seventh_only_time() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Player.Tickets.Value = 10;
            var before = Player.Diamonds;
            player.Click("RewardGainMul");

            // The query is lazy: the buttons are pressed only when ToList runs through it below.
            // Going through it a second time would press them all again.
            var paid = Enumerable
                .Range(0, 7)
                .Select(_ =>
                {
                    player.DoubleClick(WatchButton);
                    return Player.Diamonds - before;
                });

            Assert.Equal([0, 0, 0, 0, 0, 50, 50], paid.ToList());
            // Seven tickets for seven double clicks: the second click of a pair must not spend
            // another one.
            Assert.Equal(3, Player.Tickets.Value);
            // Seven steps of ten minutes make 70, and the moments spent clicking bring that just
            // under 1h 10m.
            Assert.Equal("1h 9m", Boost.remainTimeStr.Value);
        });

    [Fact]
    public void The_time_left_survives_a_restart_but_not_the_night()
    {
        using var folder = new TempFolder();
        var plain = Fresh.Run(() =>
        {
            using var player = new Player(folder, Morning);
            var effect = Player.Tyres().effect;
            Boost.IncrementGainId();
            player.Host.Run(100);
            player.Host.Quit();
            return effect;
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder, Morning.AddHours(5));
            // 600 seconds less the 100 played leave 500, with up to ten allowed for starting and
            // closing. The five hours in between, with the game closed, cost nothing.
            Assert.InRange(Boost.rewardGainRemainTimeInMem.Value, 490, 500);
            Assert.Equal(2 * plain, Player.Tyres().effect);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder, Morning.AddDays(1));
            // Nearly 500 seconds were still left, yet the new date clears the boost and sets the
            // step count back to zero.
            Assert.Equal((0, plain), (Boost.rewardGainId.Value, Player.Tyres().effect));
        });
    }

    [Fact]
    public void Bought_for_good_it_never_runs_out_and_the_diamonds_are_one_press_away() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var (effect, diamonds) = (Player.Tyres().effect, Player.Diamonds);
            IAPResults.SetPurchase(IAPType.DoubleProfit);

            player.Click("RewardGainMul");
            player.DoubleClick(WatchButton);

            // The double click pays the 50 diamonds once, and the effect is doubled by the
            // purchase alone, not doubled again by the press.
            Assert.Equal((2 * effect, diamonds + 50), (Player.Tyres().effect, Player.Diamonds));
            Assert.Equal("Forever", Stage.Find<RewardGainMulButton>()!.timeText.Text);
            Assert.False(player.Pointer.Find(WatchButton).Require<Button>().Interactable);
        });
}
