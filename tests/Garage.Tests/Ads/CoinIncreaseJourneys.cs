/*
 * Plays through the boost that doubles the garage's income, from the free first phase to those
 * paid for with a video, and checks what is saved when the game quits. Most of it reads the
 * current panel through Boost, the saved flag through Active and the money through Income, each
 * looked up anew on every use. A restart is played by starting a second Player on the same folder.
 * The last test covers the older panel, which saves its countdown under keys of its own.
 */
using Garage.Ads.CoinIncrease;
using Garage.Game.Data;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Ads;

public sealed class CoinIncreaseJourneys
{
    const string Offer = "CoinIncrease/Offer";

    static CoinIncreasePanel Boost => Stage.Find<CoinIncreasePanel>()!;

    static bool Active => ObservableProperty<bool>.GetValue(CoinIncrease.ActiveKey);

    static double Income => GameDataManager.instance.GetGlobalProfitPerSec();

    /// <summary>
    /// The cast gives access to the live property that the game itself reads, so setting its value
    /// takes effect at once. The name must already be registered, as a missing one is not handled.
    /// </summary>
    static BoolObservableProperty SavedGlobalBool(string name) =>
        (BoolObservableProperty)ObservableProperty<bool>.GetGlobal(name)!;

    [Fact]
    public void The_first_boost_is_free_doubles_the_income_and_a_video_moves_it_on_to_the_next_phase() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var income = Income;
            Assert.NotNull(PointerDriver.TryFind(Offer + "/Free"));
            player.Click(Offer);

            Assert.Equal((true, 3 * 60), (Active, Boost.SecondsLeft));
            Assert.Equal(2 * income, Income, 6);
            // The property is read with true as its default, so false can only come from a saved
            // value. It proves that the free turn has been used up.
            Assert.False(new BoolPersistentProperty("CoinIncreaseFree", true).Value);
            Assert.Null(PointerDriver.TryFind(Offer));

            // The offer is hidden when a boost starts and is back after 31 seconds. The video then
            // leads on to the five-minute phase, and the ten seconds of slack cover the time spent
            // in the video.
            player.Host.Run(31);
            player.Watch(Offer);
            Assert.InRange(Boost.SecondsLeft, 5 * 60 - 10, 5 * 60);

            player.Host.Run(5 * 60);
            Assert.False(Active);
            Assert.Equal(income, Income, 6);
            Assert.NotNull(PointerDriver.TryFind(Offer));
        });

    /// <summary>
    /// With 125 seconds left the boost resumes. One second is too little to resume, and zero stands
    /// for a flag that was left on with no time behind it. In both of those cases the flag must be
    /// cleared and no seconds shown.
    /// </summary>
    [Theory]
    [InlineData(125, 1, true, 125)]
    [InlineData(1, 1, false, 0)]
    [InlineData(0, 0, false, 0)]
    public void A_boost_resumes_where_a_quit_left_it_and_a_flag_left_on_by_itself_is_cleared(
        int secondsLeft,
        int phase,
        bool resumes,
        int shown
    ) =>
        Fresh.Run(() =>
        {
            // The folder outlives both inner runs, which stand for two launches of the game on the
            // same saved data.
            using var folder = new TempFolder();
            Fresh.Run(() =>
            {
                using var player = new Player(folder);
                player.Click(Offer);
                player.Host.Quit();
                Assert.InRange(new IntPersistentProperty("CoinIncreasePhaseRemaining").Value, 3 * 60 - 2, 3 * 60);
            });
            Fresh.Run(() =>
            {
                // The values are written before the game starts, replacing what the first launch
                // saved, so the panel meets them as it loads.
                using var player = new Player(
                    folder,
                    before: () =>
                    {
                        new IntPersistentProperty("CoinIncreasePhaseRemaining").Value = secondsLeft;
                        new IntPersistentProperty("CoinIncreasePhaseIndex").Value = phase;
                        new BoolPersistentProperty(CoinIncrease.ActiveKey).Value = true;
                    }
                );
                Assert.Equal(resumes, Active);
                Assert.InRange(Boost.SecondsLeft, Math.Max(0, shown - 5), shown);
                // Phase lengths are in minutes. A resumed phase 1 is followed by index 2, which
                // lasts 10, and without a boost the series begins again at index 0 with 3.
                Assert.Equal(resumes ? 10 : 3, Boost.PhaseLength(resumes ? phase + 1 : 0));
                // A resumed boost pays double from the first car, as it did before the quit.
                var income = Income;
                // Income has to be read before the flag is turned off. The second reading is then
                // the plain income, and the first must be twice that if the boost resumed, or
                // equal to it if not.
                SavedGlobalBool(CoinIncrease.ActiveKey).Value = false;
                Assert.Equal(resumes ? 2 * Income : Income, income, 6);
            });
        });

    [Fact]
    public void The_older_panel_runs_a_phase_for_each_video_offers_the_next_and_keeps_its_countdown_on_quitting() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var panel = Garage.UI.Panels.Panel.Open<CoinIncreaseUIPanel>(nameof(CoinIncreaseUIPanel))!;
            player.Host.Run(1);
            Assert.Equal(("For 3 min", "X2"), (panel.button.m_Description.Text, panel.button.m_RateText.Text));

            player.Watch("CoinIncreaseUIPanel/Offer");
            Assert.True(panel.IsRunning && Active);
            Assert.False(panel.button.active);
            player.Host.Run(30);
            Assert.Equal("For 5 min", panel.button.m_Description.Text);
            Assert.True(panel.button.active);

            // The time left is noted just before quitting and must be saved unchanged. The saved
            // index is still 0, the phase that is running, although the button already offers the
            // five-minute one.
            var left = panel.countdown.timeRemaining;
            player.Host.Quit();
            Assert.Equal(
                (0, left),
                (
                    new IntPersistentProperty("CoinIncreaseIndex").Value,
                    new IntPersistentProperty("CoinIncreaseTimeRemaining").Value
                )
            );
        });
}
