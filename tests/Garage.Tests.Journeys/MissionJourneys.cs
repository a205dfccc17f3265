/*
 * Checks missions and the report against the running game: progress is produced by recording
 * events or raising and building things, then read from the mission manager or from the panels.
 * Missions are claimed both through the panel and directly, with claimed ones making way for later
 * ones, and one test reopens the folder to compare the saved progress. The report is tested while
 * open, after closing, and through its pure functions for medals and load colours.
 */
using Garage.Ads.Buffs;
using Garage.Cars;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Missions.Report;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tests.Journeys;

public sealed class MissionJourneys
{
    static MissionManager Missions => MissionManager.instance;
    /// <summary>
    /// Searches the stage on every access, so after a claim it returns the rows as they are then.
    /// </summary>
    static List<TaskCell> Rows => Stage.FindAll<TaskCell>();

    [Fact]
    public void Three_missions_show_their_progress_pay_once_and_make_way_for_the_next()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Missions.RecordCarServiceCount(0);
            Missions.RecordCarServiceCount(1);
            player.Click("HomePage/Task");
            Assert.Equal(["1/3", "0/1", "1/5"], Rows.Select(row => row.m_ProgressText.Text));
            Assert.DoesNotContain(Rows, row => row.m_ReceiveBtn.Interactable);

            Playtest.Raise(GameDataType.RepairPoint, 1, CarControl.Repair_Tyre, level: 3);
            Playtest.Build(GameDataType.BuildParkingSpace, 3);
            // A double click must pay only once, so the balance is exactly 1000, and just one
            // mission leaves the list to let number 4 in.
            player.DoubleClick("TaskPanel/Claim");

            Assert.Equal(1000, Player.Coins);
            Assert.Equal([2, 3, 4], Rows.Select(row => row.m_Model.id));
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Assert.Equal(
                [(2, 1), (3, 1), (4, 0)],
                Missions.activeMissions.Select(mission => (mission.id, Missions.GetStatus(mission)))
            );
        });
    }

    [Fact]
    public void Every_mission_of_the_first_garage_can_be_read_and_done_and_counts_only_while_it_is_active() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Assert.DoesNotContain(Missions.missions, Missions.ConditionSatisfy);
            Playtest.BuildEverything();
            Playtest.RaiseEverything(level: 25);
            Playtest.GrantCoins(1e12);

            for (var rounds = 0; Missions.activeMissions.Count > 0; rounds++)
            {
                // Each round adds one event of each kind, so counted missions need several rounds.
                // The cap turns a mission that cannot be finished into a failure naming its id,
                // instead of an endless loop.
                Assert.True(rounds < 500, $"Mission {Missions.activeMissions[0].id} cannot be done.");
                Missions.RecordCarServiceCount(0);
                Missions.RecordCarServiceCount(1);
                Missions.RecordAdvMission((int)AdvertisingBuffType.Sponsor);
                Missions.RecordOtherBusinessGainCount();
                // FindAll returns a new list, so claiming may change activeMissions without
                // disturbing this loop.
                foreach (var mission in Missions.activeMissions.FindAll(Missions.ConditionSatisfy))
                {
                    // An opening bracket or brace would be a placeholder left unfilled, and two
                    // blanks in a row a gap where a value came out empty.
                    Assert.DoesNotMatch(@"[\[{]|  ", Missions.GetMissionDescription(mission));
                    Assert.True(Missions.GetStatus(mission) >= mission.Goal.Target);
                    // Events come one at a time, so a counted mission must be caught exactly at
                    // its required value. A higher status would mean that events from before it
                    // became active had been counted.
                    if (mission.type is (int)MissionType.CarService or (int)MissionType.OtherBusiness)
                        Assert.Equal(mission.requireValue, Missions.GetStatus(mission));
                    Assert.True(Missions.Claim(mission));
                }
            }

            Missions.DisplayMissionPanel();
            Assert.True(player.Pointer.Find<TaskPanel>().AllDone.ActiveSelf);
            Assert.All(
                Missions
                    .GetMissions((int)MissionType.WashPoint1)
                    .Where(mission => mission.data == MissionGoal.AllItems),
                mission => Assert.Equal((5, 5), (mission.Goal.Status, mission.Goal.Target))
            );
        });

    [Fact]
    public void The_report_follows_upgrades_and_boosts_while_it_is_open() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            player.Click("HomePage/Report");
            var (head, bay) = (Stage.Find<ReportBasic>()!, Stage.Find<ReportTabParkItem>()!);
            var (checks, profit, bayProfit) = (ReportBasic.GetCheckRate(), head.ProfitText.Text, bay.Profit);

            Playtest.Raise(GameDataType.WashPoint, 1, 2, level: 20);
            // Read with no frame run in between, so the open report has to react to the upgrade
            // itself.
            Assert.NotEqual(profit, head.ProfitText.Text);

            Player.Boosts.BuffStart(AdvertisingBuffType.Science);
            Player.Boosts.BuffStart(AdvertisingBuffType.AccelerateRepair);
            player.Host.Run(0.2);
            // The label's unit is cut off before parsing. With 4.5 checks a minute before the
            // boost it must show 9, and the tolerance leaves room for a rounded text.
            Assert.Equal(2 * checks, float.Parse(head.CheckRateText.Text.Replace("/min", "")), tolerance: 0.11);
            Assert.True(bay.Profit >= 2 * bayProfit);

            Yard.Customer();
            player.Host.RunUntil(() => head.ParkSpaceUsageText.Text == "1/2");

            // Nothing may be left listening.
            player.Click("ReportPanel/CloseButton");
            Playtest.Raise(GameDataType.WashPoint, 1, 2, level: 21);
            // The closed report must also stay quiet through the upgrade and the two minutes that
            // follow; a handler still attached could complain here.
            player.Host.Run(125);
            Assert.Empty(player.Host.Complaints);
        });

    [Theory]
    [InlineData(0, "Repair", "Repair bay 1")]
    [InlineData(0, "Wash", "Car wash 1")]
    [InlineData(1, "Chcek", "Parking lot")]
    [InlineData(1, "Promote", "Advertising")]
    public void A_go_button_leads_to_its_upgrade_window(int tab, string row, string title) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Kept from before the click, to show at the end that the camera really went to the
            // chosen place.
            var view = Camera.Main!.Node.Position;
            player.Click("HomePage/Report");
            player.Click(Stage.FindAll<ReportTabTitle>()[tab].Node);

            player.Click($"ReportPanel/{row}/Go");
            player.Host.Run(1);

            Assert.Null(Panel.top);
            Assert.Contains(
                Stage.Find<ItemUpgradeLuaWindow>()!.Node.GetAllInChildren<Label>(),
                label => label.Text == title
            );
            Assert.NotEqual(view, Camera.Main.Node.Position);
        });

    [Theory]
    [InlineData(new[] { 10.0, 30, 20 }, "Less Best None")]
    [InlineData(new[] { 40.0, 15 }, "Best Less")]
    [InlineData(new[] { 5.0, 5 }, "Less None")]
    [InlineData(new double[0], "")]
    public void The_report_marks_the_least_and_the_most_profitable_point(double[] profits, string medals) =>
        Assert.Equal(medals, string.Join(' ', ReportTabs.MedalsFor([.. profits])));

    [Fact]
    public void The_report_colours_a_step_by_how_far_it_lags_behind_the_fastest()
    {
        ReportLoad[] falling = [ReportLoad.Busy, ReportLoad.Normal, ReportLoad.Idle];
        // Against the fastest rate of 6.5, a rate of 4 is about 62% and busy, 5 is about 77% and
        // normal, and the fastest itself is idle.
        Assert.Equal(falling, ((float[])[4, 5, 6.5f]).Select(rate => ReportBasic.LoadOfRate(rate, fastest: 6.5f)));
        // Parking runs the other way: 10 of 10 used is busy, 8 normal and 7 idle.
        Assert.Equal(falling, ((int[])[10, 8, 7]).Select(used => ReportBasic.LoadOfParking(used, total: 10)));
    }
}
