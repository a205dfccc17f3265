/*
 * Tests the full-screen sponsor break: when a rewarded video pays, when the next is ready, and
 * that input stays away from whatever lies beneath. ReRur starts the breaks and says when one is
 * ready, the host moves time on, and the pointer driver acts as the player. A break must be ready
 * before it is shown, so each test waits for that first. Two tests then repeat the same input
 * after the break, to prove that it would otherwise have had an effect.
 */
using Garage.Content.UiKit;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Platform;

public sealed class SponsorBreakTests
{
    const string CloseButton = "SponsorBreak/Frame/Card/Header/CloseButton";

    [Theory]
    [InlineData("watches", 1)]
    [InlineData("closes it at the end", 1)]
    [InlineData("closes it early", 0)]
    [InlineData("presses escape", 0)]
    [InlineData("minimises the window and closes it", 0)]
    public void A_video_pays_once_if_it_was_watched_and_the_next_is_soon_ready(string player, int rewards) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var (pointer, paid) = (new PointerDriver(host), 0);
                ReRur.Initialize();
                host.RunUntil(ReRur.IsRewardedVideoReady, withinSeconds: 1);
                // The break has to run on real time, since the game's own time stands still here.
                Time.Scale = 0;
                Assert.True(ReRur.ShowRewardedVideo(() => paid++));
                // While one break is showing, both kinds must be refused. The refused callback
                // shares the counter, so a payment from it would be noticed.
                Assert.False(ReRur.ShowRewardedVideo(() => paid++) || ReRur.ShowInterstitial());

                // After 5.1 seconds the video counts as watched even if it is then closed by hand;
                // after 2 it does not.
                host.Run(player == "closes it at the end" ? 5.1 : 2);
                // The minute away must not count as watching, otherwise closing the break on
                // return would pay.
                if (player.StartsWith("minimises"))
                    host.Away(TimeSpan.FromMinutes(1));
                // This matches three players, among them the one who minimises the window first.
                if (player.Contains("closes"))
                    pointer.Click(CloseButton);
                if (player == "presses escape")
                    pointer.Escape();
                // A watching player still has the rest of the video to sit through after the first
                // 2 seconds; for the others the break has already been closed.
                host.RunUntil(ReRur.IsRewardedVideoReady, withinSeconds: player == "watches" ? 5 : 1);
                // The extra 6 seconds would bring out a late or second payment.
                host.Run(6);

                Assert.Equal(rewards, paid);
                Assert.Null(Stage.Find<SponsorBreak>());
                Assert.Empty(Resources.Catalog.Missed);
            })
        );

    [Fact]
    public void The_garage_beneath_cannot_be_tapped_dragged_or_zoomed() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (hand, camera, bay) = (new PointerDriver(host), Camera.Main!, Yard.Repair.Parks[0].CenterTrans);
            host.LookAt(bay);
            host.RunUntil(ReRur.IsRewardedVideoReady);
            // Taken after the camera has been moved to the bay, so that any later difference comes
            // from the drag or the wheel.
            var view = (camera.Node.Position, camera.OrthographicSize);

            ReRur.ShowRewardedVideo(null);
            host.Run(0.5);
            hand.Click(PointerDriver.OnScreen(bay.Position));
            hand.Drag(new Vector2(5, 100), new Vector2(5, 800));
            hand.Wheel(5);
            host.Run(1);

            Assert.Null(PointerDriver.TryFind("ItemUpgradeWindow"));
            Assert.Equal(view, (camera.Node.Position, camera.OrthographicSize));

            // By now the break is over, and the same tap must open the window. This shows that the
            // earlier tap was aimed at something that reacts.
            host.Run(6);
            hand.ClickWorld(bay.Position);
            hand.Find("ItemUpgradeWindow");
        });

    [Fact]
    public void Neither_clicks_nor_the_back_key_reach_the_game_beneath() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var (pointer, game) = (new PointerDriver(host), new InputCounter());
                // The high sort order makes the test strict: the break has to cover even a
                // full-screen canvas at 1000.
                Kit.Canvas("Game", sortOrder: 1000).Holding(Kit.Blocker("Everywhere").Holding(game)).Spawn();
                ReRur.Initialize();
                host.RunUntil(ReRur.IsInterstitialReady);

                ReRur.ShowInterstitial();
                Poke();
                Assert.Equal(0, game.Count);

                // An interstitial becoming ready again also means that the previous one has gone,
                // so input should reach the game.
                host.RunUntil(ReRur.IsInterstitialReady);
                Poke();
                // Two clicks and one Escape make 3, one for each action.
                Assert.Equal(3, game.Count);

                void Poke()
                {
                    pointer.Click(new Vector2(2, 2));
                    pointer.Click(Screen.Size / 2);
                    pointer.Escape();
                }
            })
        );

    /// <summary>
    /// Adds pointer presses and Escape presses into one number, so a leak of either kind makes the
    /// count differ from 0.
    /// </summary>
    sealed class InputCounter : Component, IPointerDownHandler
    {
        public int Count { get; private set; }

        public void OnPointerDown(PointerEvent pointer) => Count++;

        protected override void Update() => Count += Keyboard.WasPressed(Key.Escape) ? 1 : 0;
    }
}
