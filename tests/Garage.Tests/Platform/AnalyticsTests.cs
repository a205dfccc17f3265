/*
 * Checks the text of analytics events, the pace and order of the event queue, and the local log
 * that the service lines are read from. The event form test and the log tests run on a bare
 * platform host and compare the lines of its ServiceLog. The upgrade tests need a whole Player and
 * read a ListeningAnalytics wrapped round the service in use. Queued events leave only while the
 * host runs, so those tests run it long enough before they compare.
 */
using System.Globalization;
using Garage.Content.Platform;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Platform;
using Garage.Platform.Analytics;
using Garage.Platform.Local;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Platform;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_have_their_exact_forms_in_any_culture() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // With a comma as decimal separator, a number formatted by the current culture
                // would read 1,5 and break the expected 1.5 and 2.5.
                CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
                // Logged before the social service is initialized, so this event has a design line
                // but no app line; the later ones show both sides.
                VaRuvadorur.LogPanel("Early");
                PlatformServices.Social.Initialize();
                VaRuvadorur.LogEvent("Bare");
                VaRuvadorur.LogEvent("Rate", "Succeeded");
                VaRuvadorur.LogEvent("A", "b", null);
                VaRuvadorur.ClickButton("Close", "Store");
                VaRuvadorur.PostScore(-3);
                VaRuvadorur.LogEvent("A", "b", 1.5f);
                VaRuvadorur.Spend("Coin", 2.5, "Wash");
                VaRuvadorur.ProgressionEventComplete("Guide", "Two", 7);
                // The last two arguments must not reach the log: the expected business line ends
                // with Shop.
                VaRuvadorur.BusinessEvent("USD", 99, "Pack", "gem1", "Shop", "secret receipt", "secret signature");
                CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

                Assert.Equal(
                    """
                    design Scene : Early
                    app Bare {=}
                    design Rate:Succeeded
                    app Rate {Succeeded=}
                    design A:b:
                    app A {b=}
                    design Store:Close:Click
                    app Store_Close {Click=Click}
                    design post_score:score:-3
                    app post_score_score {fb_level=-3}
                    design A:b:1.5
                    app A_b {1.5=1.5}
                    resource Sink:Coin:2.5:Wash:
                    progression Complete:Guide:Two:7
                    business USD:99:Pack:gem1:Shop
                    """,
                    string.Join('\n', host.ServiceLog())
                );
            })
        );

    [Fact]
    public void Queued_events_are_sent_one_a_second_as_they_were_queued_an_upgrades_among_the_others() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var analytics = ListenedWithCoins();
            // Keeps only the events these calls queue, since a running game reports others as
            // well.
            List<string> Sent() =>
                analytics.Events.FindAll(name => name.StartsWith("Scene1RepairLot") || name.StartsWith("Queued"));

            // Each repair upgrade queues two events, the item with its new number and the level of
            // the whole lot, which rises by one each time: 4, 5, 6. Item 2 is reported as
            // TireRepair and item 3 as SheetMetal.
            GameHelper.ItemUpgrade("Scenes1RepairPoint1Config", 2);
            GameController.instance.QueueEvent("Queued", "Between", "upgrades");
            GameHelper.ItemUpgrade("Scenes1RepairPoint1Config", 3);
            GameHelper.ItemUpgrade("Scenes1RepairPoint1Config", 2);
            player.Host.Run(2.5);
            // Seven events are waiting. After 2.5 seconds one to three may be out, depending on
            // when the first one left, but a queue sent in one go would show all seven.
            Assert.InRange(Sent().Count, 1, 3);

            player.Host.Run(30);
            Assert.Equal(
                [
                    "Scene1RepairLot1Upgrade:TireRepair:2",
                    "Scene1RepairLot1Upgrade:Level:4",
                    "Queued:Between:upgrades",
                    "Scene1RepairLot1Upgrade:SheetMetal:2",
                    "Scene1RepairLot1Upgrade:Level:5",
                    "Scene1RepairLot1Upgrade:TireRepair:3",
                    "Scene1RepairLot1Upgrade:Level:6",
                ],
                Sent()
            );
        });

    /// <summary>
    /// Interleaves upgrades of several places, so a counter shared between them would show at once:
    /// the second WaterGun must read 3, and the first TireRepair of lot 3 must read 2 although lot
    /// 1 was upgraded before.
    /// </summary>
    [Fact]
    public void Each_upgrade_is_counted_under_its_own_point_and_store_however_often_each_comes() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var analytics = ListenedWithCoins();
            foreach (var (config, item) in Upgrades)
                GameHelper.ItemUpgrade(config, item);
            // Allows two events for each upgrade at one a second, and five seconds to spare: 7 * 2
            // + 5 = 19.
            player.Host.Run(Upgrades.Length * 2 + 5);

            Assert.Equal(
                [
                    "Scene1RepairLot1Upgrade:TireRepair:2",
                    "Scene1RepairLot3Upgrade:TireRepair:2",
                    "Scene1WashLot1Upgrade:WaterGun:2",
                    "Scenes1Gas:Props1:2",
                    "Scene1RepairLot1Upgrade:SheetMetal:2",
                    "Scene1WashLot1Upgrade:WaterGun:3",
                    "Scenes1Gas:Props1:3",
                ],
                analytics.Events.FindAll(name => name.StartsWith("Scene") && !name.Contains(":Level:"))
            );
        });

    /// <summary>
    /// Config and item of each upgrade in the order they are made. The last two repeat earlier
    /// pairs, and the fifth takes another item of the first point.
    /// </summary>
    static readonly (string Config, int Item)[] Upgrades =
    [
        ("Scenes1RepairPoint1Config", 2),
        ("Scenes1RepairPoint3Config", 2),
        ("Scenes1WashPoint1Config", 2),
        ("Scenes1GasConfig", 1),
        ("Scenes1RepairPoint1Config", 3),
        ("Scenes1WashPoint1Config", 2),
        ("Scenes1GasConfig", 1),
    ];

    /// <summary>
    /// Wraps the current analytics service so that its events can be read, then gives the player a
    /// million coins ahead of the upgrades. Both callers create the Player first, and both filter
    /// by name because the list holds whatever is reported from here on.
    /// </summary>
    static ListeningAnalytics ListenedWithCoins()
    {
        var analytics = new ListeningAnalytics(PlatformServices.Analytics);
        PlatformServices.Analytics = analytics;
        GameHelper.CoinEarn(1_000_000);
        return analytics;
    }

    [Fact]
    public void Each_local_log_writes_every_line_to_its_file_even_after_the_file_was_taken_away() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var other = new TempFolder();
                var path = Path.Combine(host.Device.DataFolder, PlatformContent.LogFile);
                // Two logs with different paths are open at the same time and written to in turn,
                // so a file shared between instances would mix their lines.
                var (log, elsewhere) = (new LocalLog(path), new LocalLog(Path.Combine(other, "elsewhere.log")));
                log.Write($"one");
                elsewhere.Write($"two");
                log.Write($"three");
                // Deleting the file takes one and three with it. The next write has to create it
                // again, which leaves four as its only line.
                File.Delete(path);
                log.Write($"four");
                elsewhere.Write($"five");

                Assert.Equal(["four"], host.ServiceLog());
                Assert.Equal(
                    ["two", "five"],
                    File.ReadLines(Path.Combine(other, "elsewhere.log")).Select(line => line.Split(' ', 2)[1])
                );
            })
        );

    [Fact]
    public void The_local_log_keeps_the_latest_lines_within_its_cap() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var log = new LocalLog(PlatformContent.LogFile, maxBytes: 200);
                for (var i = 0; i < 100; i++)
                    log.Write($"line {i}");

                Assert.Equal("line 99", host.ServiceLog()[^1]);
                // The hundred texts alone come to 690 bytes, 10 of 6 and 90 of 7, so an uncapped
                // log would break the upper bound. The sum takes in the whole data folder, so
                // anything the log kept beside its file would count too.
                Assert.InRange(new DirectoryInfo(host.Device.DataFolder).GetFiles().Sum(file => file.Length), 200, 500);
            })
        );
}
