/*
 * Follows one player from the first garage to the second in a single headless game. Saved flags
 * reopen three guides, raised levels make the first two due, and TutorialPlayer works through them
 * until the second scene has loaded. The test then checks the third guide: its camera flight, the
 * one car it brings, its payment and the return of normal traffic. The order matters, since each
 * stage starts from the state that the one before it left.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Engine.Animation;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.NextGarage;
using Garage.UI.Hud;

namespace Garage.Tests.Journeys;

/// <summary>From the first garage's billboard to the second garage, by the pointer alone.</summary>
public sealed class NextGarageJourneys
{
    // Three stars in the first garage: a little over half of all its levels.
    const int ThreeStarLevel = 30;

    static GuideStateManager Flags => GuideStateManager.instance;

    [Fact]
    public void The_billboard_then_the_map_lead_to_the_second_garage_whose_welcome_flies_over_it_and_pays() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            Playtest.WriteFinishedTutorials();
            // These three must be reopened after all tutorials were written as finished, and
            // before StartGame.
            foreach (var flag in new[] { "GuideAdFinish", "Guide5Finish", "Guide7Finish" })
                new BoolPersistentProperty(flag).Value = false;
            host.StartGame();
            Assert.False(HomePage.instance.RebirthButton.Node.ActiveSelf);

            // Both guides fall due at once.
            Playtest.RaiseEverything(ThreeStarLevel);
            host.Run(1);
            List<string> order = [];
            var player = new TutorialPlayer(host);
            // The condition doubles as a probe while the player works. It notes a guide's name
            // only when it differs from the last one noted, so a guide seen in many polls gives
            // one entry, and one that came back after another would show up as a third.
            player.PlayUntil(() =>
            {
                if (Stage.Find<GuideManager>()?.Running?.Name is { } name && (order.Count == 0 || order[^1] != name))
                    order.Add(name);
                if (Stage.Find<GuideStateManager>() is { GuideAdInRunning: true })
                    Assert.False(HomePage.instance.Node.ActiveSelf);
                return Flags.Guide5Finish.Value;
            });
            Assert.Equal([nameof(GuideUpgradeAd), nameof(Guide5)], order);
            // Guide5Finish can be true before the new scene is up, so the test waits for both the
            // scene number and a running garage.
            host.RunUntil(
                () => GameConfig.instance.CurrentSceneSerial == 2 && Playtest.IsInGarage(),
                withinSeconds: 30
            );
            Assert.True(Flags.GuideAdFinish.Value);
            Assert.True(Flags.Guide5Finish.Value);
            Assert.True(GameConfig.instance.lockScene2.Value);

            host.RunUntil(() => TutorialPlayer.CurrentStep is Guide7Step1 { active: true }, withinSeconds: 5);
            // The animator sits on a parent of the camera, so the flight shows in the camera's
            // position and not in its own node's animation.
            var flight = Camera.Main!.Node.GetInParent<Animator>()!;
            var camera = Camera.Main.Node;
            var start = camera.Position;
            Assert.True(flight.Enabled);
            host.Run(3);
            Assert.True(Vector3.Distance(start, camera.Position) > 5, "The camera stood still.");
            // Both figures are taken before the guide goes on, as the later checks count one car
            // and 5000 coins from here.
            var spawned = CarSpawnManager.instance.SpawnCount;
            var coins = GameHelper.CoinBalance();

            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide7Step6 { active: true });
            Assert.False(flight.Enabled);
            Assert.Equal(25, Camera.Main.OrthographicSize);
            Assert.Equal(spawned + 1, CarSpawnManager.instance.SpawnCount);
            // Ten more seconds without a second car show that customers are held back while the
            // guide runs. They come again only after it has finished, which the last wait checks.
            host.Run(10);
            Assert.Equal(spawned + 1, CarSpawnManager.instance.SpawnCount);

            player.PlayRunningGuide();
            Assert.True(Flags.Guide7Finish.Value);
            host.RunUntil(() => GameHelper.CoinBalance() >= coins + 5000, withinSeconds: 5);
            host.RunUntil(() => CarSpawnManager.instance.SpawnCount > spawned + 1, withinSeconds: 60);
            Assert.False(Flags.InGuide);
        });
}
