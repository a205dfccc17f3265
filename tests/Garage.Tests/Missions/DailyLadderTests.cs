/*
 * Tests the daily systems by adding their managers to a running game by hand. Clock adds the
 * offline clock, and Ladder builds on it with the check-in manager, whose dates also reopen the
 * daily quests. The helpers step the game twice before they hand back an instance, so that the new
 * nodes have come to life. Time is moved through the host's calendar, through time away or by
 * passing dates straight to the ladder, and the results are read from observable values, saved
 * properties and the coin balance.
 */
using Garage.Content.UiKit;
using Garage.Core.Numbers;
using Garage.Game;
using Garage.Missions.Login;
using Garage.Missions.Lucky;
using Garage.Missions.Quests;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.Missions;

/// <summary>The daily pieces that no screen opens yet: the login ladder, its clock, the quests and the lucky wheel.</summary>
public sealed class DailyLadderTests
{
    /// <summary>
    /// The clock goes on during the steps of a test, so times are compared to within a second
    /// either way.
    /// </summary>
    static void Near(TimeSpan expected, TimeSpan actual) =>
        Assert.InRange(actual, expected - TimeSpan.FromSeconds(1), expected + TimeSpan.FromSeconds(1));

    /// <summary>
    /// The reward's name is the key of the purse it pays into, here the coins.
    /// </summary>
    static ClaimableReward Coins(double count) =>
        new()
        {
            name = GameHelper.GetCoinPersistentKey(),
            countType = NumberType.BigNumber,
            count = count,
        };

    /// <summary>
    /// Each name in totals is an observable in which the clock adds up time away until that total
    /// is reset.
    /// </summary>
    static OfflineTimeManager Clock(Player player, params string[] totals)
    {
        Node.Create(nameof(OfflineTimeManager))
            .Add(new OfflineTimeManager { useSystemTime = true, totalOfflineTimeObserables = totals });
        player.Host.Step(2);
        return OfflineTimeManager.instance;
    }

    /// <summary>
    /// The clock has to be there before the ladder. Row 1 pays 100 coins, row 2 pays 200 and so on,
    /// so the rows can be told apart.
    /// </summary>
    static CheckInManager Ladder(Player player, int rows, bool accumulative = false)
    {
        Clock(player);
        Node.Create(nameof(CheckInManager))
            .Add(
                new CheckInManager
                {
                    accumulative = accumulative,
                    dailyRewards =
                    [
                        .. Enumerable.Range(1, rows).Select(row => new DailyRewards { rewards = [Coins(row * 100)] }),
                    ],
                }
            );
        player.Host.Step(2);
        return CheckInManager.instance;
    }

    [Theory]
    [InlineData(NumberType.Integer, 12_500, "12,500 coins")]
    [InlineData(NumberType.BigNumber, 1_250_000, "1.3M coins")]
    public void A_reward_writes_its_amount_by_its_kind_of_number(NumberType type, double count, string shown) =>
        Assert.Equal(
            shown,
            new ClaimableReward
            {
                countType = type,
                count = count,
                countFormat = "{0} coins",
            }.countText
        );

    /// <summary>
    /// Without the panel the 700 coins arrive at the click. With it the balance stays at 0 until
    /// the panel is closed, and the second check shows that closing does not pay twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_button_pays_at_the_click_or_when_the_reward_panel_closes(bool useRewardPanel) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var button = Kit.Button("Claim", null);
            Stage.Find<Garage.UI.Hud.HomePage>()!.Node.Add(button.Node);
            button.Node.Add(new ClaimButton { rewards = [Coins(700)], useRewardPanel = useRewardPanel });
            player.Host.Step(2);

            player.Click(button.Node);
            Assert.Equal(useRewardPanel ? 0 : 700, Player.Coins);
            PanelController.instance.CloseAllPanel();
            player.Host.Run(2);
            Assert.Equal(700, Player.Coins);
        });

    [Fact]
    public void The_clock_measures_each_time_away_adds_it_up_and_a_clock_put_back_measures_nothing_but_blocks_nothing() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var clock = Clock(player, "AwayTotal");
            player.Host.Away(TimeSpan.FromHours(2.5));
            player.Host.Step(3);
            Near(TimeSpan.FromHours(2.5), clock.offlineTime.Value);
            Near(TimeSpan.FromHours(2.5), ObservableProperty<TimeSpan>.GetValue("AwayTotal"));

            // The last time online now lies an hour ahead, so the difference would be negative.
            // The earlier 2.5 hours must stand, and updatingOfflineTime must fall back to false,
            // or later measurements would be held up.
            clock.lastOnlineTime.Value = Time.Now.AddHours(1);
            clock.UpdateOnlineTime();
            player.Host.Step(3);
            Assert.False(clock.updatingOfflineTime);
            Near(TimeSpan.FromHours(2.5), clock.offlineTime.Value);
            clock.ResetTotalOfflineTime("AwayTotal");
            Assert.Equal(TimeSpan.Zero, ObservableProperty<TimeSpan>.GetValue("AwayTotal"));
        });

    [Fact]
    public void A_clock_put_back_before_a_pause_and_right_after_it_measures_only_the_pause() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Clock(player, "AwayTotal");
            // The pause falls while the calendar is a day behind, and the calendar is then put
            // right. Reckoned from that pause, the time away would be a day and ten minutes, but
            // only the ten minutes may count.
            player.Host.Calendar.Now -= TimeSpan.FromDays(1);
            player.Host.World.Pause();
            player.Host.Calendar.Now += TimeSpan.FromDays(1);
            player.Host.Away(TimeSpan.FromMinutes(10));
            player.Host.Step(3);
            Near(TimeSpan.FromMinutes(10), ObservableProperty<TimeSpan>.GetValue("AwayTotal"));
        });

    /// <summary>
    /// The ladder stands at day 2 when the steps begin, and the steps add up. {0, 1} stays at 2 and
    /// then goes to 3, {1, 1} passes row 3 and starts again at 1, and {-1, 1} ends on the date it
    /// began with and stays at 2. A gap of three days goes back to 1, or only one day on to 3 if
    /// the ladder is accumulative.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1 }, 3, true)] // the same day again, then the next
    [InlineData(false, new[] { 3 }, 1, false)] // missed days start again, and forget what was claimed
    [InlineData(true, new[] { 3 }, 3, true)] // unless the ladder keeps counting
    [InlineData(false, new[] { 1, 1 }, 1, false)] // past the last row
    [InlineData(false, new[] { -1, 1 }, 2, true)] // a clock put back and right again: still the same day
    public void The_login_ladder_counts_calendar_days(bool accumulative, int[] daysLater, int day, bool keepsClaims) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var ladder = Ladder(player, rows: 3, accumulative);
            // The game starts on the first day, on the second of March.
            ladder.UpdateCheckInDate(new DateTime(2027, 3, 3, 8, 0, 0));
            // Claimed so that a new start can be seen: if the ladder forgets its claims, the first
            // unclaimed row is row 0 again, otherwise it is row 1.
            ladder.dailyRewards[0].claimed.Value = true;
            var date = new DateTime(2027, 3, 3, 9, 0, 0);
            foreach (var later in daysLater)
                ladder.UpdateCheckInDate(date = date.AddDays(later));

            Assert.Equal(day, ladder.checkInDays.Value);
            Assert.Equal(keepsClaims, ladder.dailyRewards[0].claimed.Value);
            Assert.True(ladder.claimable.Value);
            Assert.Same(ladder.dailyRewards[keepsClaims ? 1 : 0], ladder.FirstUnclaimed());
        });

    [Fact]
    public void A_daily_quest_is_claimed_once_and_opens_again_on_each_new_day() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // The quests need the ladder, as it is the change of its date that opens them again.
            var ladder = Ladder(player, rows: 7);
            Node.Create(nameof(QuestManager))
                .Add(
                    new QuestManager
                    {
                        dailyQuests =
                        [
                            new Quest
                            {
                                name = "Washes",
                                objectives = [new() { name = "DailyQuest1", targetValue = 5 }],
                                rewards = [Coins(300)],
                            },
                        ],
                    }
                );
            player.Host.Step(2);
            var quests = QuestManager.instance;
            var quest = quests.dailyQuests[0];
            quests.dailyQuest1.Value = 2;
            // Reset takes the counter's 2 as the starting point. At 3 the quest has done 1 of the
            // 3 steps from 2 to 5, hence a third.
            quest.Reset();
            quests.dailyQuest1.Value = 3;
            Assert.Equal(1 / 3f, quest.progress.Value, 3);

            quests.dailyQuest1.Value = 5;
            Assert.True(quests.dailyQuestClaimable.Value);
            quest.ClaimRewards();
            PanelController.instance.CloseAllPanel();
            player.Host.Run(2);
            // A second claim must pay nothing, so the balance stays at 300, and a counter that
            // climbs on to 9 leaves the progress at 1.
            quest.ClaimRewards();
            quests.dailyQuest1.Value = 9;
            Assert.Equal((300, false, 1f), (Player.Coins, quest.claimable.Value, quest.progress.Value));

            // The new day clears the progress although the counter had reached 9. One more wash,
            // to 10, then makes the quest claimable.
            ladder.UpdateCheckInDate(Time.Now.AddDays(1));
            Assert.Equal((false, 0f), (quest.completed.Value, quest.progress.Value));
            quests.dailyQuest1.Value = 10;
            Assert.True(quest.claimable.Value);
            quest.ClaimRewards();
            PanelController.instance.CloseAllPanel();
            player.Host.Run(2);
            // The next day closes the quest again, even though the counter still stands at 10.
            ladder.UpdateCheckInDate(Time.Now.AddDays(2));
            Assert.False(quest.claimable.Value);
        });

    /// <summary>
    /// The roll is held against the running sum of the weights. For 1, 1, 2 the sums are 1, 2 and
    /// 4, so 3.9999 falls to prize 2. A roll equal to the total goes to the last prize that has a
    /// weight, which is why 1, 2, 0 gives 1 and not 2. Without any weight there is no prize, and
    /// the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, 3.9999f, 2)]
    [InlineData(new[] { 1f, 1f, 2f }, 4f, 2)] // a roll at the very end
    [InlineData(new[] { 1f, 2f, 0f }, 3f, 1)]
    [InlineData(new[] { 0f, 0f }, 0f, -1)]
    public void The_wheel_draws_by_weight(float[] weights, float roll, int prize) =>
        Assert.Equal(prize, LuckyDrawManager.Pick(weights, roll));

    [Fact]
    public void A_free_spin_waits_half_an_hour_counted_in_play_and_away() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // The clock supplies the time away that shortens the wait further down.
            Clock(player);
            Node.Create(nameof(LuckyDrawManager))
                .Add(
                    new LuckyDrawManager
                    {
                        luckyPrizes = [new() { chance = 1, count = 5 }, new() { chance = 3, count = 9 }],
                    }
                );
            player.Host.Step(2);
            var wheel = LuckyDrawManager.instance;
            // Despite its name, luckyDrawCooldown is true when the wait is over and a free spin is
            // ready.
            Assert.True(wheel.luckyDrawCooldown.Value);

            Assert.InRange(wheel.LuckyDraw(resetCooldown: true), 0, 1);
            Assert.Equal(TimeSpan.FromMinutes(30), new TimeSpanPersistentProperty("LuckyDrawCooldownTime").Value);
            player.Host.Run(10);
            // Ten seconds of play leave 29 minutes and 50 seconds, about 29.83 minutes.
            Assert.InRange(wheel.CooldownLeft, TimeSpan.FromMinutes(29.8), TimeSpan.FromMinutes(29.9));
            // Longer than what is left, so the saved wait must stop at zero and not go below it.
            player.Host.Away(TimeSpan.FromMinutes(31));
            player.Host.Step(3);
            Assert.True(wheel.luckyDrawCooldown.Value);
            Assert.Equal(TimeSpan.Zero, new TimeSpanPersistentProperty("LuckyDrawCooldownTime").Value);
        });
}
