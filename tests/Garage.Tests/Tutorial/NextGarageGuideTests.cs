/*
 * Checks when the billboard and promotion guides fall due, where the billboard arrow stands, and
 * that the promotion guide runs to its end once. The billboard tests write the save before
 * StartGame, with the other tutorials finished and this one open, then raise levels to trigger it.
 * The promotion guide is built from its steps as a template and run by a GuideManager of the
 * test's own. TutorialPlayer plays the steps, and GuideStateManager holds the flags by which
 * guides and tests signal each other.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Content.Tutorial;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.NextGarage;

namespace Garage.Tests.Tutorial;

public sealed class NextGarageGuideTests
{
    static GuideStateManager Flags => GuideStateManager.instance;

    /// <summary>Its steps wait on the first garage's ad rate with the HUD hidden: anywhere else it would never end.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_billboard_guide_falls_due_at_level_10_only_in_the_first_garage(int serial, bool due) =>
        Fresh.Run(() =>
        {
            // The host is made without starting the game, because the garage and the tutorial
            // flags must be saved before StartGame reads them.
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            Playtest.WriteFinishedTutorials();
            // Set after WriteFinishedTutorials, so that this one guide counts as open while the
            // others stay finished.
            new BoolPersistentProperty("GuideUpgradeAdSendMoney").Value = false;
            Playtest.SaveGarage(serial);
            host.StartGame();
            // Made by hand, so that Check can be asked directly in either garage.
            var guide = Resources.Require<Template>(NextGarageGuides.AdRatePath).Instantiate<GuideUpgradeAd>()!;
            // Level 9 is the last at which the guide must not be due; the next raise, to 10,
            // crosses the limit.
            Playtest.Raise(GameDataType.WashPoint, 1, 2, 9);
            host.Run(1);
            Assert.False(guide.Check());

            Playtest.Raise(GameDataType.WashPoint, 1, 2, 10);
            host.Run(1);
            Assert.Equal(due, guide.Check());
            Assert.Equal(due, Flags.GuideAdReady.Value);
        });

    /// <summary>
    /// The lowest and a high billboard level, so a fixed arrow height that suits only one of them
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_billboard_guide_points_just_over_the_billboard_that_stands_there(int billboardLevel) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            Playtest.WriteFinishedTutorials();
            new BoolPersistentProperty("GuideUpgradeAdSendMoney").Value = false;
            host.StartGame();
            // The billboard gets its level before the wash point reaches 10 and makes the guide
            // due, so the guide meets the billboard it has to point at.
            Playtest.Raise(GameDataType.AdRateConfig, 1, 1, billboardLevel);
            Playtest.Raise(GameDataType.WashPoint, 1, 2, 10);

            new TutorialPlayer(host).PlayUntil(() =>
                TutorialPlayer.CurrentStep is GuideUpgradeAdStepSendMoneyAndFollowAd
            );
            host.Run(0.5);

            var step = (GuideUpgradeAdStepSendMoneyAndFollowAd)TutorialPlayer.CurrentStep!;
            // The top is the highest point of all renderers under the node, measured in the scene,
            // so the check holds for whichever model stands there.
            var top = Stage.Find(step.models)!.GetAllInChildren<Renderer>().Max(model => model.Bounds.Max.Y);
            Assert.True(step.arrow.ActiveInHierarchy);
            Assert.InRange(step.arrow.Position.Y - top, 0.5f, 2);
        });

    /// <summary>Nothing sets <see cref="GuideStateManager.Guide6Ready"/>, so the guide is played here on a plain template.</summary>
    [Fact]
    public void The_promotion_guide_waits_to_be_made_ready_then_pays_for_a_promotion_and_ends_for_good() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // The player reads the one manager that a scene has; and no customer may pay meanwhile.
            Stage.Find<GuideManager>()!.Node.Destroy();
            CarSpawnManager.instance.Pause();
            // The template has to exist before the manager that names it is added.
            Resources.Catalog.AddTemplate(
                "Promotion",
                () =>
                    GuideScript.Of(
                        new Guide6(),
                        leadsOn: false,
                        new Guide6Step1().Says("Guide_PromoIdea"),
                        new Guide6Step2().Quietly(),
                        new Guide6Step2_2().Says("Guide_PromoWindow"),
                        new Guide6Step2_3().Says("Guide_PromoWhy"),
                        new Guide6Step3().Says("Guide_PromoChoose"),
                        new Guide6Step4().Says("Guide_PromoBuy"),
                        new Guide6Step5().Says("Guide_PromoDone"),
                        new Guide6Step6().Says("Guide_PromoClose")
                    )
            );
            var manager = Node.Create("Lessons").Add(new GuideManager { guidePaths = ["Promotion"] });
            host.Run(2);
            // Two seconds pass without the guide starting, because Guide6Ready is still unset.
            Assert.Null(manager.Running);

            Flags.Guide6Ready = true;
            host.RunUntil(() => manager.Running is not null, withinSeconds: 1);
            var player = new TutorialPlayer(host);
            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide6Step2);
            // The management window stands in for itself here.
            host.Run(2);
            // The step doesn't end by itself: after two seconds it is still current, and only the
            // flag set next lets the guide go on.
            Assert.IsType<Guide6Step2>(TutorialPlayer.CurrentStep);
            Flags.Guide6Step2Finish = true;

            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide6Step3 { active: true });
            // Read while step 3 is active, before the guide pays. By step 5 the balance must be
            // exactly 1000 higher, which is why no customer may pay in between.
            var coins = GameHelper.CoinBalance();
            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide6Step5);
            Assert.Equal(coins + 1000, GameHelper.CoinBalance(), tolerance: 1e-6);
            Assert.True(Flags.Guide6Finish.Value);
            // Plays the remaining steps. Running is then null although Guide6Ready was set, so the
            // guide has not started again.
            player.PlayRunningGuide();
            Assert.Null(manager.Running);
        });
}
