/*
 * Boots the whole game headless and checks two things: that a new game gets through loading into
 * an empty garage, and that progress survives a restart. The restart is played as two runs over
 * one save folder, each summed up as a string by Describe, and the strings are compared.
 */
using Garage.Content;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Platform.Languages;
using Garage.Tools.Play;

namespace Garage.Tests.Journeys;

public sealed class BootJourneys
{
    [Fact]
    public void A_new_game_boots_through_the_launch_bar_into_the_first_garage() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            host.Start();
            // Fetched while loading, because the bar is destroyed by the time the garage is
            // reached.
            var bar = Stage.Find<LaunchProgressbar>()!;
            host.Run(2);
            Assert.InRange(bar.fill.FillAmount, 0.4f, 0.5f);
            // A text key without a translation would show up with this prefix.
            Assert.DoesNotContain(Localization.MissingPrefix, bar.loadingDescText.Text);

            host.RunUntil(Playtest.IsInGarage);
            Assert.False(bar.IsAlive());
            Assert.Equal(("Game", 0), (Stage.ActiveScene.Name, GameDataManager.instance.GetRepairBuildModel().count));
            Assert.Empty(host.Complaints);
        });

    [Fact]
    public void Coins_diamonds_levels_and_stars_survive_a_restart_and_the_time_between_is_on_offer()
    {
        using var save = new TempFolder();
        var before = Fresh.Run(() =>
        {
            using var host = Playtest.Start(save);
            GameHelper.CoinEarn(1_250_000);
            GameHelper.DiamondEarn(7);
            Playtest.RaiseEverything(15);
            host.Run(3);
            // 1,250,000 is shown rounded to one decimal, so 1.25 becomes 1.3.
            Assert.Equal("1.3M", Stage.Find<GameInfoBar>()!.m_CoinText.Text);
            // Guards the comparison at the end: at scene level 0 a lost level would go unnoticed.
            Assert.NotEqual(0, GameConfig.instance.GetCurrentSceneLevel());
            var state = Describe();
            host.Quit();
            return state;
        });

        var after = Fresh.Run(() =>
        {
            // The half minute makes up for the seconds the first run played, so the time away
            // still counts as 45 whole minutes.
            var later = HeadlessHost.DefaultStart.AddMinutes(45.5);
            using var host = new HeadlessHost(GameContent.CreateCatalog(), save, start: later).StartAfterTutorial();
            Assert.Contains("45 min", Stage.Find<OfflineProfitPanel>()!.leftTimeDescText.Text);
            // The offline takings are on offer but not yet collected, so the coins must still
            // match those before the restart.
            return Describe();
        });
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Mixes stored values with texts read from the info bar, so a value that was restored but not
    /// shown also makes the strings differ.
    /// </summary>
    static string Describe()
    {
        var bar = Stage.Find<GameInfoBar>()!;
        var stars = bar.m_SceneLevel.Node.GetAllInChildren<Toggle>().Count(star => star.IsOn);
        return $"{GameHelper.CoinBalance()} {bar.m_DiamondText.Text} {bar.m_GlobalProfitText.Text} {GameDataManager.instance.GetTotalUpgradeLevel()} {stars}";
    }
}
