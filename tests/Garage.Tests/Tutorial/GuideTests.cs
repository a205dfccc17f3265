/*
 * Plays tutorial guides in a headless game and checks who gets a click, when a guide ends and what
 * it leaves behind. Teach registers one-step guides as templates and adds a GuideManager that runs
 * them by name, while the store tests use the game's own guide through WithStoreGuideToCome.
 * PointerDriver supplies the clicks, and the host has to run between them for dialogs, panels and
 * the camera to catch up.
 */
using Garage.Content.Tutorial;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;
using Garage.ServicePoints.SideStores;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.Tutorial.SideStore;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.World;

namespace Garage.Tests.Tutorial;

public sealed class GuideTests
{
    /// <summary>
    /// Null while no hint is shown, so tests wait for it before they click.
    /// </summary>
    static Node? Hint => GuideCanvas.instance.hint;

    [Fact]
    public void Guides_that_fall_due_together_take_turns_and_a_dialog_takes_one_click_to_finish_and_one_to_go() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var pointer = new PointerDriver(host);
            var manager = Teach(
                ("Earlier", new Clicked().Says("Guide_Welcome")),
                ("Later", new Clicked().Says("Guide_NoBay"))
            );

            host.RunUntil(() => Hint is not null);
            var dialog = Hint!.Require<HintDialogAnim>();
            // This click comes before the typing has begun and must not count. The next one
            // completes the text, and only the one after that ends the guide.
            pointer.Click(Screen.Size / 2);
            Assert.False(dialog.typeStarted);
            host.Run(1);
            // Some letters but not all of them: the dialog is caught in the middle of typing.
            Assert.InRange(dialog.dialogText.VisibleCharacters, 1, 60);
            pointer.Click(Screen.Size / 2);
            host.Run(2);
            Assert.True(dialog.typeFinish);
            Assert.Single(manager.Node.Children, guide => guide.ActiveSelf);
            Assert.Equal("Earlier", manager.Running!.Name);

            pointer.Click(Screen.Size / 2);
            host.RunUntil(() => manager.Running?.Name == "Later", withinSeconds: 1);
            // A finished guide is saved under its own name; the one that has only just started is
            // not.
            Assert.True(RyPrefs.GetBool("Earlier"));
            Assert.False(RyPrefs.GetBool("Later"));
        });

    [Fact]
    public void The_hand_counts_only_a_click_that_its_button_took_and_gives_way_to_a_panel_that_covers_it() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var pointer = new PointerDriver(host);
            var missions = HomePage.instance.TaskBtn;
            var step = new Clicked();
            Teach(("Missions", step.PointsAt(missions.Name, "Guide_Collect")));
            host.RunUntil(() => Hint is not null);

            // Neither click may complete the step: the first hits another button, the second hits
            // the right one while it is disabled.
            pointer.Click(HomePage.instance.settingButton.Node.Rect.ScreenRect.Center);
            missions.Button.Interactable = false;
            pointer.Click(missions.Node.Rect.ScreenRect.Center);
            Assert.Null(Panel.top);
            Assert.False(step.IsCompleted());

            missions.Button.Interactable = true;
            // The panel is closed by its own button while the guide is running, so the overlay
            // must let that click through.
            Panel.Open(nameof(SettingPanel));
            pointer.Click("SettingPanel/CloseButton");
            host.Run(1);
            pointer.Click(missions.Node.Rect.ScreenRect.Center);
            // One click does both: the button opens its panel and the step is completed.
            Assert.True(Panel.IsOpened(GameConstant.Panel_Mission));
            Assert.True(step.IsCompleted());
        });

    [Fact]
    public void The_opening_over_a_plot_follows_the_window_and_the_store_guide_frees_the_garage_when_it_is_destroyed() =>
        Fresh.Run(() =>
        {
            using var host = WithStoreGuideToCome();
            Playtest.UnlockFirstBay();
            new TutorialPlayer(host).PlayUntil(() =>
                TutorialPlayer.CurrentStep is Guide_SubStore_WaitForBuild { active: true }
            );

            // The camera moves and the window changes size after the step has become active, so an
            // opening computed once would now lie elsewhere. The click reaches the plot only if
            // the opening has followed.
            CameraMoverAndZoomer.instance.FollowTarget(Repair1Build.mInstance.Node, 0.1f, 0.5f);
            host.World.Resize(1600, 900);
            host.Run(4);
            new PointerDriver(host).ClickWorld(
                SubStoreManager.Instance.GetSubStore(GameDataType.Restaurant)!.Node.Position
            );
            Assert.True(Panel.IsOpened(GameConstant.Panel_ParkUnlock));

            Assert.True(GuideStateManager.instance.InGuide);
            // The guide is cut off in the middle, so the flag has to be cleared by its destruction
            // and not by its last step.
            GuideManager.instance.Node.DestroyNow();
            Assert.False(GuideStateManager.instance.InGuide);
        });

    [Fact]
    public void A_player_who_builds_a_store_unaided_is_spared_its_guide() =>
        Fresh.Run(() =>
        {
            using var host = WithStoreGuideToCome();
            host.Run(1);
            // The store is built before the bay is unlocked, so nothing is left to teach when the
            // guide could fall due.
            Playtest.Build(GameDataType.BuildGas);
            Playtest.UnlockFirstBay();
            host.Run(2);
            Assert.False(TutorialPlayer.IsBeingGuided);
        });

    /// <summary>
    /// The state is reset after the start, so that the store guide can still come. The caller owns
    /// the host and disposes of it.
    /// </summary>
    static HeadlessHost WithStoreGuideToCome()
    {
        var host = Playtest.Start();
        GuideSubStore.ResetAllState();
        return host;
    }

    /// <summary>
    /// The templates are registered before the manager is added, because it knows them only by
    /// name. The order of the arguments becomes the order of its paths.
    /// </summary>
    static GuideManager Teach(params (string Name, GuideStep Step)[] guides)
    {
        foreach (var (name, step) in guides)
            Resources.Catalog.AddTemplate(name, () => GuideScript.Of(new Guide(), leadsOn: false, step));
        return Node.Create("Lessons").Add(new GuideManager { guidePaths = [.. guides.Select(guide => guide.Name)] });
    }

    /// <summary>
    /// Completes on either kind of click, so the same step serves dialogs, which take a click
    /// anywhere, and the hand, which needs its target. Once set, the flag stays set.
    /// </summary>
    sealed class Clicked : GuideStep
    {
        bool clicked;

        public override bool IsCompleted() => clicked;

        public override void OnCliclFullScene() => clicked = true;

        public override void OnClickTarget() => clicked = true;
    }
}
