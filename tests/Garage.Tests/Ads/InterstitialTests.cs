/*
 * Tests how players are sorted by their interest in videos, and when closing a panel brings them
 * an interstitial. UserCategoryManager holds both the category and the count of closed panels, so
 * the tests set its properties or saved values, move the clock and look at the outcome. An
 * interstitial counts as showing while a SponsorBreak is on the stage.
 */
using Garage.Ads.Pacing;
using Garage.Platform.Advertising;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Ads;

public sealed class InterstitialTests
{
    static UserCategoryManager Sorter => UserCategoryManager.instance;
    static string Category => UserCategoryManager.GetUserCategoryStr(Sorter.userCategory.Value);
    static bool IsAdShowing => Stage.Find<SponsorBreak>() is not null;

    /// <summary>
    /// Without a video the player is still unsorted after 10 minutes and becomes NoAd by 31. One
    /// video in that time makes it Ad, and five do so with no time passed.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "Blank")]
    [InlineData(0, 31, "NoAd")]
    [InlineData(1, 31, "Ad")]
    [InlineData(5, 0, "Ad")]
    public void The_first_session_sorts_a_player_by_the_videos_they_watched(
        int videos,
        int minutesAway,
        string category
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Sorter.totalRewardVideoWatched.Value = videos;

            player.Host.Away(TimeSpan.FromMinutes(minutesAway));
            player.Host.Step(2);

            Assert.Equal(category, Category);
        });

    [Fact]
    public void A_start_on_the_second_day_sorts_a_player_who_was_never_sorted() =>
        Fresh.Run(() =>
        {
            // The saved values must be there before the game starts, because the sorting happens
            // during the start. Four videos the day before are not enough to make the player Ad.
            using var player = new Player(before: () =>
            {
                new DateTimePersistentProperty("Day1Date").Value = Time.Now.Date.AddDays(-1);
                new IntPersistentProperty("TotalRewardVideoWatched").Value = 4;
            });

            Assert.Equal("NoAd", Category);
        });

    /// <summary>
    /// Each sign is one close. The third brings an interstitial, and the sixth would be due again
    /// but comes too soon after it. The turn is not lost: once three minutes have passed, the
    /// seventh close brings it.
    /// </summary>
    [Theory]
    [InlineData(UserCategoryManager.noAdUser, "--+---+")]
    [InlineData(UserCategoryManager.adUser, "-------")]
    public void Every_third_close_brings_a_reluctant_player_an_interstitial_but_three_minutes_apart(
        int category,
        string expected
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Sorter.userCategory.Value = category;
            var seen = "";
            for (var close = 1; close <= expected.Length; close++)
            {
                if (close == expected.Length)
                    player.Host.Calendar.Now += TimeSpan.FromMinutes(3);
                player.Click("HomePage/Report");
                player.DoubleClick("ReportPanel/CloseButton");
                seen += IsAdShowing ? "+" : "-";
                // The interstitial has to be over before the next round, which clicks on the home
                // page again.
                player.Host.RunUntil(() => !IsAdShowing);
            }

            Assert.Equal(expected, seen);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_announced_interstitial_pays_only_if_it_is_shown(bool accepts) =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(1);
            for (var close = 0; close < 3; close++)
                Sorter.OnCloseFullScreenPanel();
            // The promised income is read while the panel is still open, to be compared with the
            // coins after it has gone.
            var promised = player.Pointer.Find<InterstitialAdPanel>().income;
            player.Host.Run(0.6);

            if (accepts)
                player.DoubleClick("InterstitialAdPanel/Confirm");
            else
                player.Pointer.Escape();
            Assert.Equal(accepts, IsAdShowing);
            player.Host.Run(8);

            // Accepting by a double click must pay the promised sum once, and escaping must pay
            // nothing. Either way no panel may be left open.
            Assert.Equal(accepts ? promised : 0, Player.Coins, tolerance: 1e-6);
            Assert.Null(Panel.top);
        });
}
