/*
 * Plays two headless journeys between the first garage and the second. One starts a game with four
 * guide flags cleared, lets a pointer-driven player follow the guides into the second garage, and
 * checks the camera flight, the car count and the coins paid there. The other moves between the
 * garages through GoTo, takes a snapshot with Standing at each stop, and then starts a new host on
 * the same folder to see what was kept. Each game runs inside Fresh.Run, because the singletons it
 * reads, such as GameConfig.instance, belong to the running game.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Engine.Animation;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;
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
            // Cleared after WriteFinishedTutorials and before StartGame, so these guides are still
            // to be played when the game starts while the others count as finished.
            foreach (var flag in new[] { "GuideAdFinish", "GuideUpgradeAdSendMoney", "Guide5Finish", "Guide7Finish" })
                new BoolPersistentProperty(flag).Value = false;
            host.StartGame();
            Assert.False(HomePage.instance.RebirthButton.Node.ActiveSelf);

            // Both guides fall due at once.
            Playtest.RaiseEverything(ThreeStarLevel);
            host.Run(1);
            List<string> order = [];
            var player = new TutorialPlayer(host);
            player.PlayUntil(() =>
            {
                // The condition is also the probe: on each check it notes the running guide, but
                // only when the name differs from the last one noted. GuideUpgradeAd seen many
                // times, then no guide, then Guide5 gives two entries; a return to GuideUpgradeAd
                // would add a third and fail the comparison below.
                if (Stage.Find<GuideManager>()?.Running?.Name is { } name && (order.Count == 0 || order[^1] != name))
                    order.Add(name);
                if (Stage.Find<GuideStateManager>() is { GuideAdInRunning: true })
                    Assert.False(HomePage.instance.Node.ActiveSelf);
                return Flags.Guide5Finish.Value;
            });
            Assert.Equal([nameof(GuideUpgradeAd), nameof(Guide5)], order);
            host.RunUntil(
                () => GameConfig.instance.CurrentSceneSerial == 2 && Playtest.IsInGarage(),
                withinSeconds: 30
            );
            Assert.True(Flags.GuideAdFinish.Value);
            Assert.True(Flags.Guide5Finish.Value);
            Assert.True(GameConfig.instance.lockScene2.Value);

            host.RunUntil(() => TutorialPlayer.CurrentStep is Guide7Step1 { active: true }, withinSeconds: 5);
            var flight = Camera.Main!.Node.GetInParent<Animator>()!;
            var camera = Camera.Main.Node;
            var start = camera.Position;
            Assert.True(flight.Enabled);
            host.Run(3);
            Assert.True(Vector3.Distance(start, camera.Position) > 5, "The camera stood still.");
            // Both baselines are taken during the flight, before the guide brings its car or pays,
            // so the later checks measure only what came after.
            var spawned = CarSpawnManager.instance.SpawnCount;
            var coins = GameHelper.CoinBalance();

            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide7Step6 { active: true });
            Assert.False(flight.Enabled);
            Assert.Equal(25, Camera.Main.OrthographicSize);
            Assert.Equal(spawned + 1, CarSpawnManager.instance.SpawnCount);
            // Ten more seconds without a second new car show that spawning is held back while the
            // guide waits at this step. The wait for a higher count after the guide shows that it
            // starts again.
            host.Run(10);
            Assert.Equal(spawned + 1, CarSpawnManager.instance.SpawnCount);

            player.PlayRunningGuide();
            Assert.True(Flags.Guide7Finish.Value);
            // At least 5000 rather than exactly, since the garage may earn coins of its own
            // meanwhile.
            host.RunUntil(() => GameHelper.CoinBalance() >= coins + 5000, withinSeconds: 5);
            host.RunUntil(() => CarSpawnManager.instance.SpawnCount > spawned + 1, withinSeconds: 60);
            Assert.False(Flags.InGuide);
        });

    /// <summary>What a player sees of a garage that must be there when they come back.</summary>
    static (double Coins, double[] Levels, int Parked, int Waiting) Standing() =>
        (
            GameHelper.CoinBalance(),
            [.. Playtest.Items().Select(item => (double)item.level)],
            GarageManager.instance.GetParkManager<ParkingSpaceManager>()!.Parks.Count(park => park.Car is not null),
            CarDispatchManager.instance.curLineUpLength
        );

    /// <summary>
    /// Unlocks the garage before changing to it, then waits until the serial has changed and the
    /// player is in the garage, since the change takes time. The last three seconds let the garage
    /// run before a caller measures it.
    /// </summary>
    static void GoTo(HeadlessHost host, int serial)
    {
        RebirthManager.instance.GetRebirthScene(serial)!.Unlock();
        RebirthManager.instance.ChangeScene(serial);
        host.RunUntil(
            () => GameConfig.instance.CurrentSceneSerial == serial && Playtest.IsInGarage(),
            withinSeconds: 30
        );
        host.Run(3);
    }

    [Fact]
    public void Each_garage_keeps_its_purse_levels_parked_cars_and_line_across_visits_and_a_kill()
    {
        // Outlives both games below, so the second one starts from what the first one saved.
        using var folder = new TempFolder();
        var (first, second) = Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder).StartAfterTutorial();
            Playtest.GrantCoins(40_000);
            Playtest.Raise(GameDataType.RepairPoint, 1, 2, 7);
            host.Run(60);
            GoTo(host, 2);
            // The 40,000 coins granted in the first garage must not show up here: a shared purse
            // would lie far outside the tolerance.
            Assert.Equal(0, GameHelper.CoinBalance(), tolerance: 6000);
            Playtest.GrantCoins(25_000);
            Playtest.Build(GameDataType.BuildNoDust, 1);
            Playtest.Raise(GameDataType.NoDustPoint, 1, 3, 4);
            host.Run(60);
            var second = Standing();
            Assert.True(second.Parked > 0, "No car was parked in the second garage.");

            GoTo(host, 1);
            var first = Standing();
            Assert.Equal(7, Data.GetItemUpgradeModel(GameDataType.RepairPoint, 1, 2)!.level);
            Assert.True(first.Coins >= 40_000, $"The first garage kept {first.Coins} coins.");

            GoTo(host, 2);
            var back = Standing();
            // Levels and cars must match exactly after the visit, while coins may only have grown.
            Assert.Equal(second.Levels, back.Levels);
            Assert.Equal(second.Parked, back.Parked);
            Assert.Equal(second.Waiting, back.Waiting);
            Assert.True(
                back.Coins >= second.Coins,
                $"The second garage had {second.Coins} coins, and now {back.Coins}."
            );
            // The restart is measured against the state after the last visit, which is the one
            // being saved, and not against the older snapshot.
            second = back;
            // What a kill leaves: the last save of the running game, with no orderly quit.
            host.Save();
            return (first, second);
        });

        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder).StartGame();
            Assert.Equal(2, GameConfig.instance.CurrentSceneSerial);
            Assert.Equal(second.Levels, Standing().Levels);
            // Five per cent either way covers what is earned or lost around the restart: for
            // 20,000 coins that is 1,001. The added 1 keeps some room when the purse is empty.
            Assert.Equal(second.Coins, GameHelper.CoinBalance(), tolerance: second.Coins * 0.05 + 1);
            GoTo(host, 1);
            Assert.Equal(first.Levels, Standing().Levels);
            Assert.True(GameHelper.CoinBalance() >= first.Coins * 0.95, "The first garage lost its coins.");
        });
    }

    static GameDataManager Data => GameDataManager.instance;
}
