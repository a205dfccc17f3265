/*
 * Runs games one after another on the same save folder and checks what survives a kill, a moved
 * clock or damaged values. BuildAGarage usually plays and closes the first game; later Fresh.Run
 * blocks open the folder again with a chosen start time, which sets how long the player was away.
 * A block that ends without Quit stands for a kill. Spoil works between games, on the saved values
 * alone, and Describe sums up the garage so that it can be compared before and after.
 */
using Garage.Ads.Income;
using Garage.Cars;
using Garage.Desktop.Saving;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.FirstRun;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

/// <summary>
/// A game that is killed, whose clock is played with, or whose save is damaged, loses nothing. Each plays through the
/// window's own save file; a host left without a quit is a game that was killed.
/// </summary>
public sealed class SaveJourneys : IDisposable
{
    const double Coins = 1_250_000;
    const string FirstTutorial = "Guide1To4Finish";

    static readonly DateTimeOffset Start = HeadlessHost.DefaultStart;

    /// <summary>
    /// xUnit creates the class anew for each test case, so the games of one case share this folder
    /// and different cases do not.
    /// </summary>
    readonly TempFolder folder = new();

    static OfflineProfitPanel? Offer => Panel.GetExist<OfflineProfitPanel>(GameConstant.Panel_OfflineProfit);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_killed_with_the_welcome_back_offer_open_offers_it_again_until_it_is_answered()
    {
        BuildAGarage();
        Fresh.Run(() =>
        {
            // This game sees the offer and ends without answering it or quitting, so the absence
            // has to remain owed.
            using var host = Playtest.OnDisk(folder, start: Start.AddHours(3)).StartGame();
            host.Run(5);
            Assert.InRange(OfflineEarnings.instance.TimeAway.TotalHours, 2.99, 3.01);
        });
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddHours(3.5)).StartGame();
            host.Run(1);
            // Time away is still counted from when the garage was closed, not from the kill half
            // an hour ago, while the time to be paid is cut to the two-hour cap.
            Assert.InRange(OfflineEarnings.instance.TimeAway.TotalHours, 3.49, 3.51);
            Assert.Equal(TimeSpan.FromHours(2), OfflineEarnings.instance.totalOfflineTime);
            new PointerDriver(host).Click(Offer!.ClaimBtn);
            host.Run(2);
            host.Quit();
        });
        Fresh.Run(() =>
        {
            // Less than a minute has passed since the quit, so an offer here could only be the
            // answered one coming back.
            using var host = Playtest.OnDisk(folder, start: Start.AddHours(3.5).AddSeconds(50)).StartGame();
            host.Run(2);
            Assert.Null(Offer);
        });
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_then_or_when_it_is_set_right_and_leaves_a_boost_alone()
    {
        BuildAGarage();
        var left = Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddDays(-1)).StartGame();
            host.Run(2);
            Assert.Null(Offer);
            RewardGainMultiplierManager.instance.IncrementGainId();
            host.Run(30);
            // Starting a day early, going back one day and forward two adds up to zero, so the
            // game closes on the day of Start. Neither the jump back nor the jump forward may
            // count as an absence or use up the boost.
            host.Calendar.Now -= TimeSpan.FromDays(1);
            host.Run(30);
            host.Calendar.Now += TimeSpan.FromDays(2);
            host.Run(2);
            host.Away(TimeSpan.FromSeconds(30));
            Assert.Null(Offer);
            host.Quit();
            return RewardGainMultiplierManager.instance.rewardGainRemainTimeInMem.Value;
        });
        Assert.InRange(left, 500, 545);
        Fresh.Run(() =>
        {
            // A short restart on the corrected clock: the boost may lose only a few seconds and
            // must not gain any.
            using var host = Playtest.OnDisk(folder, start: Start.AddSeconds(40)).StartGame();
            host.Run(2);
            Assert.Null(Offer);
            Assert.InRange(RewardGainMultiplierManager.instance.rewardGainRemainTimeInMem.Value, left - 10, left);
        });
    }

    [Fact]
    public void A_pause_is_time_away_once_so_the_absence_after_a_restart_is_paid_in_full()
    {
        BuildAGarage();
        var closed = Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddSeconds(30)).StartGame();
            host.Run(2);
            host.Away(TimeSpan.FromHours(1));
            host.Run(1);
            Assert.InRange(OfflineEarnings.instance.TimeAway.TotalMinutes, 59.9, 60.1);
            new PointerDriver(host).Click(Offer!.ClaimBtn);
            host.Run(5);
            host.Quit();
            // The next start is set from the calendar at the quit, so exactly two hours lie
            // between the games. If the hour's pause were counted again, the second game would
            // report three.
            return host.Calendar.Now;
        });
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: closed.AddHours(2)).StartGame();
            host.Run(1);
            Assert.InRange(OfflineEarnings.instance.TimeAway.TotalHours, 1.99, 2.01);
        });
    }

    [Fact]
    public void A_clock_set_back_in_play_and_put_right_while_the_game_is_away_pays_only_the_time_away() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder).StartAfterTutorial();
            host.Run(5);
            host.Calendar.Now -= TimeSpan.FromDays(1);
            host.Run(5);
            // Paused first, so the clock is put right while the game is away. The day regained
            // must not be added to the ten minutes.
            host.World.Pause();
            host.Calendar.Now += TimeSpan.FromDays(1);
            host.Away(TimeSpan.FromMinutes(10));
            host.Run(1);
            Assert.InRange(OfflineEarnings.instance.TimeAway.TotalMinutes, 9.9, 10.1);
        });

    [Fact]
    public void Cars_on_their_spots_the_line_and_a_running_boost_come_back_as_they_were_after_a_kill()
    {
        var (parked, left) = Fresh.Run<(int, float)>(() =>
        {
            using var host = Playtest.OnDisk(folder).StartAfterTutorial();
            Playtest.Build(GameDataType.BuildParkingSpace);
            RewardGainMultiplierManager.instance.IncrementGainId();
            host.RunUntil(() => ParkedCars() >= 2, withinSeconds: 120);
            // The block ends without a save or a quit of its own, so the next game has only what
            // the running game saved by itself.
            host.Run(0.5);
            return (ParkedCars(), RewardGainMultiplierManager.instance.rewardGainRemainTimeInMem.Value);
        });
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddMinutes(5)).StartGame();
            host.Run(1);
            // The last save may be a little older than the numbers returned, hence one car either
            // way and slightly more boost time than was read. The five minutes between the games
            // must not be taken off the boost.
            Assert.InRange(ParkedCars(), parked - 1, parked + 1);
            Assert.InRange(
                RewardGainMultiplierManager.instance.rewardGainRemainTimeInMem.Value,
                left - 10,
                left + 1.5f
            );
        });
    }

    [Theory]
    [InlineData("damaged in the newest copy")]
    [InlineData("damaged in both copies")]
    [InlineData("missing")]
    [InlineData("empty")]
    public void A_lost_tutorial_flag_neither_wipes_a_garage_nor_runs_the_tutorial_over_it(string damage)
    {
        var before = BuildAGarage();
        // Only the case that names both copies spoils two; the others change the newest and leave
        // the one before it intact.
        Spoil(damage == "damaged in both copies" ? 2 : 1, damage, FirstTutorial);
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddSeconds(30)).StartGame();
            host.Run(3);
            Assert.True(GuideStateManager.IsFirstTutorialOver);
            // Any step from the namespace of Guide4 would mean that the first tutorial is running
            // again. No step at all passes, as null differs from the namespace.
            Assert.NotEqual(typeof(Guide4).Namespace, TutorialPlayer.CurrentStep?.GetType().Namespace);
            Assert.Equal(before, Describe());
            Assert.InRange(GameHelper.CoinBalance(), Coins, Coins * 1.01);
            Assert.NotNull(Stage.Find<GameManager>());
            Assert.NotNull(Stage.Find<MultiOffLineTimeManager>());
        });
    }

    [Fact]
    public void A_damaged_value_is_taken_from_the_save_before_or_else_reset_and_the_player_told_once()
    {
        BuildAGarage();
        // With only the newest copy damaged, the coins come from the copy before it and the player
        // is told nothing.
        Spoil(1, "damaged", GameHelper.COIN + GameConfig.FirstSceneSerial);
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddMinutes(1)).StartGame();
            Assert.InRange(GameHelper.CoinBalance(), Coins, Coins * 1.01);
            Assert.DoesNotContain(DiskSave.ValueReset, host.Complaints);
            host.Quit();
        });

        // Now neither copy has a good value, so the coins start over. Two values are damaged, but
        // the message may appear only once.
        Spoil(2, "damaged", GameHelper.COIN + GameConfig.FirstSceneSerial, GameHelper.DIAMOND);
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: Start.AddMinutes(2)).StartGame();
            Assert.InRange(GameHelper.CoinBalance(), 0, Coins / 100);
            Assert.Single(host.Complaints, DiskSave.ValueReset.Equals);
        });
    }

    [Fact]
    public void A_game_whose_calendar_ends_in_the_year_9999_pauses_and_quits() =>
        Fresh.Run(() =>
        {
            // One hour before the end of the last day that DateTimeOffset can hold. Adding a
            // longer span to the current time would throw, so pausing and quitting must not
            // compute such a date.
            using var host = Playtest.OnDisk(folder, start: new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero));
            host.StartAfterTutorial();
            host.Away(TimeSpan.FromSeconds(20));
            host.Quit();
        });

    /// <summary>A garage past its tutorial, with coins and stars, played on a Tuesday morning and closed.</summary>
    string BuildAGarage() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder).StartAfterTutorial();
            GameHelper.CoinEarn(Coins);
            Playtest.RaiseEverything(15);
            host.Run(3);
            // A garage without stars would make the later comparisons weak, so the set-up itself
            // fails if there are none.
            Assert.NotEqual(0, GameConfig.instance.GetCurrentSceneLevel());
            var state = Describe();
            host.Quit();
            return state;
        });

    /// <summary>Damages, empties or deletes saved values before a start, in the newest copy or in both.</summary>
    void Spoil(int copies, string damage, params string[] names) =>
        Fresh.Run(() =>
        {
            // The host is never started, so no game runs that could write over the damage before
            // it is saved.
            using var host = Playtest.OnDisk(folder);
            for (var copy = 0; copy < copies; copy++)
            {
                foreach (var name in names)
                {
                    if (damage == "missing")
                        RyPrefs.DeleteKey(name);
                    else
                        Playtest.Damage(name, damage == "empty" ? "" : null);
                }
                // Each pass stores a new number, 0 and then 1, so there is a change to save even
                // when the damage is the same. Two passes leave both the newest copy and the one
                // before it spoiled.
                host.Preferences.SetInt("spoiled", copy);
                host.Save();
            }
        });

    /// <summary>
    /// Parking and repair spots are counted together, so a car that moves from one to the other
    /// does not change the sum.
    /// </summary>
    static int ParkedCars() =>
        GarageManager.instance.GetParkManager<ParkingSpaceManager>()!.Parks.Count(park => park.HasCar)
        + GarageManager.instance.GetParkManager<RepairManager>()!.Parks.Count(park => park.HasCar);

    /// <summary>
    /// Coins are left out, since they grow during play; tests check them separately against a
    /// range.
    /// </summary>
    static string Describe() =>
        $"{GameDataManager.instance.GetTotalUpgradeLevel()} levels, {GameConfig.instance.GetCurrentSceneLevel()} stars";
}
