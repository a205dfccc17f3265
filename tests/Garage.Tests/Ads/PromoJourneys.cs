/*
 * Plays promotion campaigns in the running game: buying one, carrying its time over a restart, and
 * dropping a saved one that cannot be used. The tests watch a campaign through its saved text,
 * which holds an id and the seconds left with an underscore between them, and through the current
 * spawn time set against the base one. Saved text for a test has to be written before the game
 * starts, which StartWith takes care of.
 */
using Garage.Ads.Income;
using Garage.Cars;
using Garage.Content;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using Garage.UI.Windows;

namespace Garage.Tests.Ads;

public sealed class PromoJourneys
{
    static PromoManager Promos => PromoManager.instance;

    static float Pace => CarSpawnManager.instance.CurrentSpawnTime;

    static float BasePace => GameDataManager.instance.GetCarSpawnTime();

    /// <summary>
    /// Makes a new property at each read, so the tests see what is stored under the key and not a
    /// field of the manager.
    /// </summary>
    static string Saved => new StringPersistentProperty("ActivityPromo", "").Value;

    static HeadlessHost StartWith(string? folder, string saved)
    {
        var host = new HeadlessHost(GameContent.CreateCatalog(), folder);
        // Has to stand between the two calls: the host is given its folder first, and the game
        // started next is expected to find this text.
        new StringPersistentProperty("ActivityPromo", "").Value = saved;
        return host.StartAfterTutorial();
    }

    [Fact]
    public void The_promotion_button_opens_the_campaigns_and_a_campaign_takes_its_coins_and_brings_cars_faster() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var pointer = new PointerDriver(host);
            Playtest.GrantCoins(10_000);
            host.Run(1);
            Assert.True(PointerDriver.TryFind("HomePage/Promotel/RedDot") is not null);

            pointer.Click("HomePage/Promotel");
            host.Run(1);
            Assert.True(Launch.instance.IsWindowOpened<ManagementWindow>());
            Assert.Null(PointerDriver.TryFind("ManagementWindow/Pages/Garage"));
            pointer.Click("Promo2/Buy");
            host.Run(0.6);

            Assert.Equal(4_000, GameHelper.CoinBalance());
            // The node named Promo2 starts the campaign with id 1. Its 600 seconds still read in
            // full after 0.6 s, so the text holds whole seconds.
            Assert.Equal("1_600", Saved);
            Assert.Equal(BasePace * 0.7f, Pace, 3);
            Assert.NotNull(PointerDriver.TryFind("Promo2/Running"));
            Assert.Null(PointerDriver.TryFind("HomePage/Promotel/RedDot"));

            // A second purchase while one runs must take no coins and leave id 1 in place. Only
            // the id is compared, as the seconds go on counting down.
            pointer.Click("Promo1/Buy");
            host.Run(0.6);
            Assert.Equal(4_000, GameHelper.CoinBalance());
            Assert.StartsWith("1_", Saved);
        });

    [Fact]
    public void A_campaign_keeps_its_time_over_a_restart_brings_cars_faster_again_and_its_end_keeps_the_advertising() =>
        Fresh.Run(() =>
        {
            using var folder = new TempFolder();
            // Each session plays in a game of its own, so the folder is all that passes from the
            // first to the second.
            Fresh.Run(() =>
            {
                using var host = Playtest.Start(folder);
                Assert.True(Promos.Run(2));
                Assert.False(Promos.Run(7));
                host.Run(100);
                host.Quit();
                // 100 s of play leave 800, so campaign 2 starts with about 900.
                Assert.Equal("2_800", Saved);
            });
            Fresh.Run(() =>
            {
                // Puts 30 s in place of the 800 saved above, so that the end comes within the
                // test.
                using var host = StartWith(folder, "2_30");
                Assert.Equal(BasePace * 0.6f, Pace, 3);
                Playtest.Raise(GameDataType.AdRateConfig, 1, 1, 3);
                var raised = BasePace;
                // The base is read again after the raise: the factor 0.6 must apply to the new
                // base and not to the one the campaign began with.
                Assert.Equal(raised * 0.6f, Pace, 3);

                host.Run(30);
                Assert.Equal(("", raised), (Saved, Pace));
                // The advertising gained by the run outlasts its time, though the saved campaign
                // is already gone.
                Assert.Equal(1, Promos.GetPromoItemCount(2));
            });
        });

    /// <summary>
    /// The cases are an id with no campaign, a negative time, an id that is not a number, and a
    /// separator with nothing on either side. After each the game must start at its base pace.
    /// </summary>
    [Theory]
    [InlineData("9_100")]
    [InlineData("1_-5")]
    [InlineData("radio_60")]
    [InlineData("_")]
    public void A_saved_campaign_that_is_not_there_is_dropped(string saved) =>
        Fresh.Run(() =>
        {
            using var host = StartWith(null, saved);
            Assert.Equal((false, BasePace), (Promos.HasActivityPromo(), Pace));
        });
}
