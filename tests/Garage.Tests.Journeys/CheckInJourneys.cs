/*
 * Checks the daily check-in: which day of the week of rewards is due, what claiming pays, and how
 * this depends on the calendar date at which the game starts. Time is set by starting a player at
 * a chosen moment, and earlier progress comes either from a previous run in the same folder or
 * from persistent properties written before the game starts. The states of the seven days are read
 * as one array and compared whole.
 */
using Garage.Collection.Cards;
using Garage.Core.Numbers;
using Garage.Game.Data;
using Garage.Missions;
using Garage.Missions.CheckIn;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using S = Garage.Missions.CheckIn.CheckInRewardState;

namespace Garage.Tests.Journeys;

public sealed class CheckInJourneys
{
    /// <summary>
    /// At 20:00 four hours of the day are left, so a start 3.5 hours later, at 23:30, is still on
    /// the same date.
    /// </summary>
    static readonly DateTime Monday = new(2027, 3, 1, 20, 0, 0);

    /// <summary>
    /// Looked up on each use, because every run has its own manager and a stored one would belong
    /// to a game that has ended.
    /// </summary>
    static CheckInMgr Days => CheckInMgr.instance;

    // Twice, because the club's offer follows the offline takings that greet a return.
    static void Settle(Player player)
    {
        for (var round = 0; round < 2; round++)
        {
            PanelController.instance.CloseAllPanel();
            player.Host.Run(1);
        }
    }

    /// <summary>
    /// Level and spare cards together, so a gained card adds one whether it raises the level or
    /// joins the spares.
    /// </summary>
    static int Copies(int card) =>
        CardManager.instance.GetCardInfoForID(card) is var info ? info.cardLevel.Value + info.currentCardNum.Value : 0;

    static CheckInRewardState[] States => [.. Days.rewards.Select(day => day.state)];

    [Fact]
    public void A_doubled_day_pays_twice_and_the_next_day_waits_for_a_start_on_a_later_date() =>
        Fresh.Run(() =>
        {
            using var folder = new TempFolder();
            Fresh.Run(() =>
            {
                using var player = new Player(folder, Monday);
                Settle(player);
                Assert.True(Days.CanCheckIn());
                // With a ticket in hand the double claim goes through on a plain click, with no
                // video to watch.
                Player.Tickets.Value = 1;
                player.Click("HomePage/CheckIn");
                // Profit per minute, read before the claim. The first day is worth ten minutes of
                // it, and doubling makes twenty.
                var minute = GameDataManager.instance.GetGlobalProfitPerSec() * 60;
                player.Click("GameCheckInPanel/Double");

                var popup = Panel.GetExist<RewardDetailsPanel>(nameof(RewardDetailsPanel))!;
                Assert.Equal("+" + Digit.Format(2 * 10 * minute), popup.amountText.Text);
                Assert.Equal(2 * 10 * minute, Player.Coins, 6);
                Assert.Equal([S.CollectedToday, S.Next, S.Wait, S.Wait, S.Wait, S.Wait, S.Wait], States);
                Assert.False(Days.CanCheckIn());
                // Once doubled, the day must not be claimable a second time by the plain button.
                Assert.Null(PointerDriver.TryFind("GameCheckInPanel/Claim"));
                player.Host.Quit();
            });
            Fresh.Run(() =>
            {
                // 3.5 hours have passed but the date has not changed, so the next day stays
                // closed.
                using var player = new Player(folder, Monday.AddHours(3.5));
                Assert.False(Days.CanCheckIn());
                Assert.Equal([S.CollectedToday, S.Next, S.Wait, S.Wait, S.Wait, S.Wait, S.Wait], States);
                player.Host.Quit();
            });
            Fresh.Run(() =>
            {
                // Two dates were skipped, yet the second day is due and the first stays collected:
                // a gap does not start the week over.
                using var player = new Player(folder, Monday.AddDays(3));
                Settle(player);
                Assert.True(Days.CanCheckIn());
                Assert.Equal([S.Collected, S.Pending, S.Wait, S.Wait, S.Wait, S.Wait, S.Wait], States);
                player.Click("HomePage/CheckIn");
                player.Click("GameCheckInPanel/Claim");
                Assert.Equal(30 + 20, Player.Diamonds);
            });
        });

    [Theory]
    [InlineData(0, 0, false)] // the clock was put back to the day of the last check-in
    [InlineData(7, 0, false)] // the whole week was taken today
    [InlineData(7, 1, true)] // and a new week starts the next day
    [InlineData(3, -2, false)] // the clock was put back before the last check-in
    public void Only_a_later_day_brings_a_reward(int taken, int daysLater, bool due) =>
        Fresh.Run(() =>
        {
            using var player = new Player(
                now: Monday.AddDays(daysLater),
                before: () =>
                {
                    new DateTimePersistentProperty("LastCheckInTime").Value = Monday.AddHours(-1);
                    new IntPersistentProperty("checkInDays").Value = taken;
                }
            );
            Assert.Equal(due, Days.CanCheckIn());
            // With no reward for today the left side is null, which compares as not pending and so
            // agrees with a day that is not due.
            Assert.Equal(due, Days.todayReward?.state == S.Pending);
            // The number of days taken doubles as the zero-based index of the next one. After a
            // full week of 7 it has to be back at 0 for the pending day to match.
            Assert.DoesNotContain(S.Pending, States.Where((_, day) => day != Days.checkInDays));
            if (!due)
                Assert.False(Days.CheckIn(isWatchAd: false));
        });

    /// <summary>
    /// Two days taken make the third day due, and five make the sixth.
    /// </summary>
    [Theory]
    [InlineData(2, 1007)]
    [InlineData(5, 2018)]
    public void A_card_day_gives_the_card_of_that_day(int taken, int card) =>
        Fresh.Run(() =>
        {
            using var player = new Player(
                now: Monday,
                before: () =>
                {
                    new DateTimePersistentProperty("LastCheckInTime").Value = Monday.AddDays(-1);
                    new IntPersistentProperty("checkInDays").Value = taken;
                }
            );
            Assert.Equal(card, Days.GetRewardCardId());
            // Counted before the claim, because a new game may already hold the card.
            var copies = Copies(card);
            Assert.True(Days.CheckIn(isWatchAd: false));
            Assert.Equal(copies + 1, Copies(card));
        });
}
