/*
 * Plays the bridge levels with the pointer, from the way in to the win, the loss or giving up. A
 * test enters a level, lays the beams of a BridgeBuilder plan, presses Play and waits for
 * HasResult before it asks who won. Progress lives in BridgeGameDataManager, which outlasts the
 * level's scene, while gravity is a global that the level changes and must give back. AssertQuiet
 * comes last, so it covers the complaints of the whole run.
 */
using Garage.Ads.Buffs.Views;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Events.Bridge;
using Garage.Game.Loading;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Ads.Buffs.AdvertisingBuffType;

namespace Garage.Tests.Events;

public sealed class BridgeJourneys
{
    /// <summary>
    /// LinesLeft must equal this less the beams laid, so a beam that the pointer failed to place
    /// shows before the car sets off.
    /// </summary>
    const int SecondLevelBeams = 10;

    static BridgeGameDataManager Data => BridgeGameDataManager.instance;
    /// <summary>
    /// Looked up at each use, because a replay loads the level again and a kept reference would
    /// point at the old manager.
    /// </summary>
    static BrigeManager Level => BrigeManager.instance;

    [Fact]
    public void The_garage_offers_the_first_level_which_is_won_along_the_guide_and_pays_once() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Noted before leaving, since the current scene changes with the level and must be
            // this one again after the win.
            var garage = GameConfig.instance.CurrentSceneSerial;
            player.Click(player.OpenOffer(BridgingGame).loadGameButton.Node);
            // The manager can be found while the scene is still loading, so both conditions are
            // needed before the first click.
            player.Host.RunUntil(() => Stage.Find<BrigeManager>() is not null && !SceneManager.instance.loadingScene);
            player.Host.Run(0.5);

            Assert.True(Level.frameCanvas.ActiveInHierarchy && Level.lines.Count(beam => beam.isFixedPoint) == 3);
            Assert.True(BrigeGuide.instance!.guideAnims[0].Node.ActiveInHierarchy);
            Assert.Equal("x4", Level.lineText.Text);
            Assert.False(Level.startBtn.ActiveSelf);
            // Read while the level is still loaded; its panel is gone by the time the reward can
            // be compared.
            var promised = Stage.Find<UIBrigePanel>()!.rewardTxt.Text;
            BridgeBuilder.Build(player.Pointer, BridgeBuilder.FirstLevel);
            Assert.True(Level.startBtn.ActiveSelf);
            // Four beams less the two of the plan. Play is hidden until the building is done.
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
            Assert.Equal(Space2D.EarthPull, Space2D.Gravity);
            Assert.Equal(promised, Data.rewardCoin);
            AssertQuiet(player);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_level_needs_braces_under_its_deck(bool braced) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Set before Enter, which then opens the second level without the first being played.
            Data.bridgeSmallLevelScene.Value = BridgeGameDataManager.LastLevel;
            BridgeBuilder.Enter(player.Host);
            var beams = braced ? BridgeBuilder.SecondLevel : BridgeBuilder.SecondLevelUnbraced;
            BridgeBuilder.Build(player.Pointer, beams);
            Assert.Equal(SecondLevelBeams - beams.Length, Level.LinesLeft);
            // Listed and subscribed before Play, so no break is missed and the total in the
            // messages is that of the bridge as built.
            var pins = Level.lines.SelectMany(beam => beam.OwnPins).ToList();
            var broken = 0;
            pins.ForEach(pin => pin.Broken += _ => broken++);

            player.Click("UI/Play");
            player.Host.RunUntil(() => Level.HasResult, withinSeconds: 20);

            // Covers both rows: the braced bridge must win and the unbraced one must lose.
            Assert.True(
                braced == Level.HasWon,
                $"{broken} of {pins.Count} pins broke; the car is at {Level.Node.Position}."
            );
            // The loss must come with at least one broken pin; a car that merely got stuck on a
            // whole bridge would fail here.
            Assert.True(braced ? broken == 0 : broken > 0, $"{broken} of {pins.Count} pins broke.");
            if (braced)
            {
                player.Host.RunUntil(() => Stage.Find<BuffADConfirmPanel>() is not null, withinSeconds: 15);
                Assert.False(Data.HasLevelToPlay);
            }
            AssertQuiet(player);
        });

    [Fact]
    public void A_gap_in_the_first_level_is_lost_replayed_and_given_up_without_a_prize() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var coins = Player.Coins;
            BridgeBuilder.Enter(player.Host);
            BridgeBuilder.Build(player.Pointer, BridgeBuilder.FirstLevel);
            var second = Level.lines[^1];

            // Removing takes two clicks on the same beam: the first only marks it, the second
            // takes it away. After the frame that follows, the beam is destroyed and goes back
            // into the stock, from x2 to x3.
            player.Pointer.ClickWorld(new(5, 0, 0));
            Assert.Equal(second, Level.cancelLine);
            Assert.True(second.pickedMark!.ActiveInHierarchy);
            player.Pointer.ClickWorld(new(5, 0, 0));
            player.Host.Step();
            Assert.False(second.IsAlive());
            Assert.Equal("x3", Level.lineText.Text);

            var beams = Level.lines.Count;
            var play = player.Pointer.Find("UI/Play");
            // Dragged from the bridge onto the Play button: letting go over the interface must
            // neither lay a beam nor leave a half-drawn one.
            player.Pointer.Drag(PointerDriver.OnScreen(new(0, 0, 0)), play.Rect.ScreenRect.Center, 0.4);
            Assert.Equal((beams, null), (Level.lines.Count, Level.line));

            player.Click("UI/Play");
            player.Host.RunUntil(() => Level.HasResult, withinSeconds: 20);
            Assert.False(Level.HasWon);
            player.Host.Run(2.1);
            Assert.True(Level.settingPanelObj.ActiveSelf);

            player.Click("UI/SettingPanel/Window/replayBtn");
            // The lost level has a result and so cannot match; the wait ends at the freshly loaded
            // manager. The pattern also rejects null while there is none.
            player.Host.RunUntil(() => Stage.Find<BrigeManager>() is { isGameStart: false, HasResult: false });
            Assert.Equal(Space2D.EarthPull, Space2D.Gravity);
            player.Host.Run(0.5);
            Assert.Equal("x4", Level.lineText.Text);

            player.Click("UI/CloseBtn");
            player.Click("UI/SettingPanel/Window/giveUpBtn");
            player.Host.RunUntil(Playtest.IsInGarage, withinSeconds: 20);
            // Time for a prize panel to open if one were coming, without which finding none would
            // mean little.
            player.Host.Run(3);
            Assert.Null(Stage.Find<BuffADConfirmPanel>());
            Assert.Equal((BridgeGameDataManager.FirstLevel, coins), (Data.bridgeSmallLevelScene.Value, Player.Coins));
            AssertQuiet(player);
        });

    // Any second load of a garage says that its guide's flag was already known; nothing else may be said.
    static void AssertQuiet(Player player) =>
        Assert.All(
            player.Host.Complaints,
            complaint => Assert.StartsWith("Duplicated global observable property", complaint)
        );
}
