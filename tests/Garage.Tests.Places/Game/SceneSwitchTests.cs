/*
 * Follows the player from one garage to another and through the ways a switch, a download, a save
 * or a table can go wrong. The switches go through RebirthManager, the panel's button or GoTo, and
 * the tests then read the active scene, the current serial and the purse. Failures are set up
 * before the step that meets them: BadConnection replaces the content service, and bad saves and
 * tables are written before the host starts. Each failure must end in a state the player can
 * leave, or in a clean quit.
 */
using Garage.Content.Balance;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Offline;
using Garage.Platform;
using Garage.Platform.Downloads;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;
using static Garage.Tests.Fixtures.SmallGarage;

namespace Garage.Tests.Game;

public sealed class SceneSwitchTests
{
    [Fact]
    public void Three_stars_open_the_second_garage_which_has_its_own_purse_and_levels() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage(2).Start();
            var pointer = new PointerDriver(garage.Host);
            var left = new List<int>();
            // Records the serial passed each time a scene is about to load. A single switch from
            // garage 1 is announced twice, both times with 1.
            GameConfig.instance.onPrepareToLoadScene += left.Add;
            GameHelper.CoinEarn(700);
            // Checked before the upgrades too, so the later true is known to come from the stars
            // and not from the 700 coins.
            Assert.False(RebirthManager.instance.NewSceneState.Value);

            Playtest.RaiseEverything(4);
            garage.Host.Step(2);
            Assert.True(RebirthManager.instance.NewSceneState.Value);
            Panel.Open(GameConstant.Panel_Rebirth);
            pointer.Click(pointer.Find("RebirthSceneItem2").Require<RebirthSceneItem>().GetBtn);
            garage.Host.RunUntil(Playtest.IsInGarage);

            Assert.Equal([1, 1], left);
            Assert.Equal(("Game2", 0.0, 1), (Stage.ActiveScene.Name, GameHelper.CoinBalance(), Repair(2).level));
            // Five stars to each open garage: the first, the second, and the festival, which is open from the start.
            Assert.Equal(
                (3, 15, false),
                (
                    RebirthManager.instance.CurStars.Value,
                    RebirthManager.instance.TotalStars.Value,
                    RebirthManager.instance.NewSceneState.Value
                )
            );

            garage.Host.Calendar.Now += TimeSpan.FromMinutes(30);
            garage.GoTo(1);
            // Tuple parts are evaluated left to right, so the level is read as 4 before the
            // upgrade in the last part makes it 5.
            Assert.Equal((700.0, 4, 5), (GameHelper.CoinBalance(), Repair(2).level, Data.ItemUpgrade(Bay, 2).level));
            // The cast drops the seconds that the switch itself adds to the half hour.
            Assert.Equal(30, (int)OfflineEarnings.instance.totalOfflineTime.TotalMinutes);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_that_fails_or_stalls_leaves_a_way_back(bool stalls) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage(2).Start();
            PlatformServices.Content = new BadConnection(stalls);

            RebirthManager.instance.ChangeScene(2);
            // A stalled download never finishes by itself, so the wait ends only when the game
            // gives up loading; 40 limits how long that may take.
            garage.Host.RunUntil(() => !SceneManager.instance.loadingScene, 40);
            // The current serial is still 1, which is why the reload button leads back to the
            // first garage and not to the second.
            Assert.Equal(("Loading", 1), (Stage.ActiveScene.Name, GameConfig.instance.CurrentSceneSerial));

            new PointerDriver(garage.Host).Click(Stage.Find<LoadingScenePanel>()!.reloadButton);
            garage.Host.RunUntil(Playtest.IsInGarage);
            Assert.Equal("Game", Stage.ActiveScene.Name);
        });

    // A row before the list, and one past it.
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_save_that_names_a_garage_the_game_lacks_starts_in_the_first(int savedRow) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage();
            new IntPersistentProperty("GameConfigSceneIndex").Value = savedRow;
            garage.Start();
            Assert.Equal(("Game", 1), (Stage.ActiveScene.Name, Data.CurrentSceneSerial));
        });

    [Fact]
    public void A_refused_switch_does_not_cover_the_garage_and_a_failed_load_does_not_block_the_next() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage(2).Start();
            // The first call names the garage already open and the second a serial the game lacks;
            // neither may put up the loading panel.
            RebirthManager.instance.ChangeScene(1);
            RebirthManager.instance.ChangeScene(55);
            Assert.False(Panel.IsOpened(GameConstant.Panel_Loading));

            // A scene name that does not exist makes the load fail, and the five steps let that
            // play out before the real switch.
            SceneManager.instance.LoadScene("Nowhere");
            garage.Host.Step(5);
            garage.GoTo(2);
            Assert.Equal(2, Data.CurrentSceneSerial);
        });

    /// <summary>
    /// The first table is cut off in the middle, so it is not valid JSON. The second is well formed
    /// and must be refused for its content.
    /// </summary>
    [Theory]
    [InlineData("{ \"Props1Effect\": [0, ")]
    [InlineData("{ \"Props1Effect\": [0, 1] }")]
    public void A_broken_table_stops_the_scene_says_so_and_leaves_the_save_alone(string broken) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage();
            var host = garage.Host;
            host.Pack(BalanceTables.PackedPath(Bay), broken);
            Playtest.WriteFinishedTutorials();
            new IntPersistentProperty("GameScene1Level").Value = 3;
            new DateTimePersistentProperty("OnlineTime_1").Value = Time.Now.AddHours(-1);
            Playtest.SaveLevel(Bay + ".Props4", 5);
            // The keys are listed once, before the start, so the comparison covers the entries
            // written above and ignores any added later.
            var keys = host.Preferences.Keys.ToList();
            List<string> Saved() => keys.ConvertAll(key => host.Preferences.GetString(key));
            var save = Saved();
            // Without this the expected exception would be thrown at the test instead of being
            // kept in Logged to be counted.
            host.ThrowsLoggedExceptions = false;

            host.Start();
            host.Run(10);
            new PointerDriver(host).Click(Stage.Find<DamagedDataNotice>()!.QuitButton);
            Assert.True(host.World.QuitRequested);
            // Quitting comes before the comparison, so anything written on the way out would show
            // up as a changed save.
            host.Quit();

            Assert.Contains($"配置表Json转换出错,Row:4,Type:{Bay},Content:{broken}", host.Complaints);
            Assert.Single(host.Logged, entry => entry.Exception is not null);
            Assert.DoesNotContain("", save);
            Assert.Equal(save, Saved());
        });

    /// <summary>
    /// Reports a download of size 5000 as available, then either fails it at once or leaves it at
    /// 40 percent. The stalled operation is returned without a call to Finish, so waiting on it
    /// never ends.
    /// </summary>
    sealed class BadConnection(bool stalls) : IContentService
    {
        public ContentOperation GetDownloadSize(string group) => Finished(true);

        public ContentOperation Download(string group) => stalls ? new() { Progress = 0.4f } : Finished(false);

        static ContentOperation Finished(bool succeeded)
        {
            var operation = new ContentOperation();
            operation.Finish(succeeded, size: 5000);
            return operation;
        }
    }
}
