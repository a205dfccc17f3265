/*
 * Checks when festivals start and end by moving the host's calendar and reading the dates
 * EventSceneManager has stored. Reaching garage 2 launches the first event, so both tests set that
 * level and step the host before anything else is compared. Schedule turns the stored ticks into
 * one short text, which lets an assertion cover both the state and the date. One test walks
 * forward through the boundaries while playing, and the other jumps over them while the player is
 * away.
 */
using System.Globalization;
using Garage.Events;
using Garage.Game.Loading;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Events;

public sealed class EventScheduleTests
{
    static EventSceneManager Event => EventSceneManager.instance;

    static string Schedule =>
        Event.IsEventActive()
            ? $"until {Day(Event.EventEndDateTicks.Value)}"
            : $"from {Day(Event.EventStartDateTicks.Value)}";

    // The 1st of March 2027 is a Monday.
    static DateTime March(int day, int hour = 15) => new(2027, 3, day, hour, 0, 0);

    /// <summary>
    /// The invariant culture keeps the day names in English on any machine, as the expected texts
    /// require.
    /// </summary>
    static string Day(long ticks) => new DateTime(ticks).ToString("ddd d HH:mm", CultureInfo.InvariantCulture);

    [Fact]
    public void The_second_garage_starts_a_four_day_event_and_then_one_of_three_days_every_week() =>
        Fresh.Run(() =>
        {
            using var player = new Player(now: March(1));
            Assert.True(Event.HasNotBeenLaunched());

            GameConfig.instance.SetSceneLevel(2, 1);
            player.Host.Step(3);
            // Monday 15:00 to Friday 00:00 is 3 days and 9 hours. A few frames have already
            // passed, and the text drops the unfinished hour, so it reads 3d8h.
            Assert.Equal(("until Fri 5 00:00", "Ends in 3d8h"), (Schedule, Event.Timing!.countdownText.Text));

            // At the exact end the event is already over. The next start is a week after the
            // first, and the countdown stays hidden until nearer the time.
            Reach(March(5, 0));
            Assert.Equal(("from Mon 8 00:00", false), (Schedule, Event.TimingVisible));
            Reach(March(7, 22));
            Assert.StartsWith("Event in ", Event.Timing.countdownText.Text);
            Assert.True(Event.TimingVisible);

            GameConfig.instance.ClearData(false);
            Reach(March(8, 0));
            Assert.Equal("until Thu 11 00:00", Schedule);
            Assert.True(GameConfig.instance.m_ClearDataNeeded);
            Reach(March(11, 0));
            Assert.Equal("from Mon 15 00:00", Schedule);

            // Setting the calendar changes nothing by itself; the manager notices the new time
            // during the steps that follow.
            void Reach(DateTime now)
            {
                player.Host.Calendar.Now = new(now, TimeSpan.Zero);
                player.Host.Step(5);
            }
        });

    /// <summary>
    /// The first event lasts four days, and later ones start every seven days from the launch day
    /// and last three. A launch on Saturday 6 therefore starts again on Saturday 13 and ends on
    /// Tuesday 16. Data needs clearing unless the player returns within the event already begun, as
    /// on day 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "until Fri 5 00:00", false)]
    [InlineData(1, 6, "from Mon 8 00:00", true)]
    [InlineData(1, 9, "until Thu 11 00:00", true)]
    [InlineData(1, 26, "from Mon 29 00:00", true)]
    [InlineData(6, 14, "until Tue 16 00:00", true)]
    public void Coming_back_finds_the_event_of_that_day(
        int launchDay,
        int returnDay,
        string expected,
        bool startsAfresh
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player(now: March(launchDay));
            GameConfig.instance.SetSceneLevel(2, 1);
            player.Host.Step(2);
            var changes = 0;
            // Added after the launch, so the launch itself is not counted.
            Event.State.AddObserver(_ => changes++);

            player.Host.Away(March(returnDay) - March(launchDay));
            player.Host.Step(5);

            Assert.Equal((expected, startsAfresh), (Schedule, Event.ClearDataNeeded.Value));
            // Only the state on return is reported, not the events missed in between. Leaving
            // during one event and returning during another gives no change, and returning between
            // events gives exactly one.
            Assert.Equal(Event.IsEventActive() ? 0 : 1, changes);
        });
}
