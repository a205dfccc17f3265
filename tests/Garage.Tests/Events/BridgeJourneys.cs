/*
 * Plays the first bridge level by pointer, from entering its scene to the prize offer back in the
 * garage. EnterLevel has to run first, because Level is only usable once that scene is up; Draw
 * then lays the lines, and the test presses play and checks what the return restored.
 */
using Garage.Ads.Buffs.Views;
using Garage.Engine.Physics;
using Garage.Events;
using Garage.Events.Bridge;
using Garage.Game.Loading;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using static Garage.Ads.Buffs.AdvertisingBuffType;

namespace Garage.Tests.Events;

public sealed class BridgeJourneys
{
    static BridgeGameDataManager Data => BridgeGameDataManager.instance;
    static BrigeManager Level => BrigeManager.instance;

    [Fact]
    public void The_first_level_is_won_along_the_guide_and_the_garage_offers_the_prize_once() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Read before the level is entered, to compare with the scene the player comes back
            // to.
            var garage = GameConfig.instance.CurrentSceneSerial;
            EnterLevel(player);

            // Two drags take the count from 4 to 2, and the start button, hidden before them,
            // shows after them.
            Assert.Equal("x4", Level.lineText.Text);
            Assert.False(Level.startBtn.ActiveSelf);
            Draw(player, new(-10, 0), new(0, 0));
            Draw(player, new(0, 0), new(10, 0));
            Assert.True(Level.startBtn.ActiveSelf);
            Assert.Equal("x2", Level.lineText.Text);

            player.Click("UI/Play");
            Assert.Equal(BrigeManager.LevelGravity, Space2D.Gravity);
            player.Host.RunUntil(() => Level.HasResult, withinSeconds: 20);
            Assert.True(Level.HasWon);
            player.Host.RunUntil(() => Stage.Find<BuffADConfirmPanel>() is not null, withinSeconds: 15);

            Assert.Equal(
                (garage, BridgeGameDataManager.LastLevel),
                (GameConfig.instance.CurrentSceneSerial, Data.bridgeSmallLevelScene.Value)
            );
            // Gravity is shared by the whole 2D space, so the level's own value must not outlast
            // it.
            Assert.Equal(Space2D.EarthPull, Space2D.Gravity);
            AssertQuiet(player);
        });

    // Any second load of a garage says that its guide's flag was already known; nothing else may be said.
    static void AssertQuiet(Player player) =>
        Assert.All(
            player.Host.Complaints,
            complaint => Assert.StartsWith("Duplicated global observable property", complaint)
        );

    static void EnterLevel(Player player)
    {
        Data.Play();
        // A live manager is not enough, since the scene may still be loading around it.
        player.Host.RunUntil(
            () => BrigeManager.GetInstance_().IsAlive() && !SceneManager.instance.loadingScene,
            withinSeconds: 20
        );
        player.Host.Run(0.5);
    }

    static void Draw(Player player, Vector2 from, Vector2 to) =>
        player.Pointer.Drag(PointerDriver.OnScreen(new(from, 0)), PointerDriver.OnScreen(new(to, 0)), 0.4);
}
