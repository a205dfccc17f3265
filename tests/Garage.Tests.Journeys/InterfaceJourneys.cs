/*
 * Drives the garage's camera, bays, panels, windows and HUD with a simulated pointer and the
 * Escape key, then checks what the player would see. Most tests start a host, wrap it in a
 * PointerDriver, act, and run the host for a while so that input and animations take effect before
 * asserting. Bay is a point in the world, whereas the pointer works on the screen, so it is
 * projected through the camera when needed. The mute test instead runs two sessions over one
 * folder.
 */
using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Tables;
using Garage.Platform.Assets;
using Garage.ServicePoints;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Tests.Journeys;

/// <summary>Looking around the garage, and finding one's way in and out of its windows.</summary>
public sealed class InterfaceJourneys
{
    static Node Eye => Camera.Main!.Node;

    static bool SheetIsOpen => Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>();

    /// <summary>
    /// Centre of the first repair bay. Project it anew after anything that may move the camera,
    /// since an older screen position can then miss the bay.
    /// </summary>
    static Vector3 Bay => GarageManager.instance.GetParkManager(ServiceType.Repair)!.Parks[0].CenterTrans.Position;

    [Fact]
    public void The_ground_follows_the_pointer_coasts_on_and_stops_at_the_bounds() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);
            var (grabbed, mover) = (GaragePlan.First.Focus, CameraMoverAndZoomer.instance);
            var from = PointerDriver.OnScreen(grabbed);

            player.MoveTo(from);
            player.Press();
            player.MoveTo(from + new Vector2(60, -90));
            // The pointer rests before the release, and the grabbed point must then stay within
            // one unit of it. The quick drag further down is the opposite case: the camera must
            // travel on by 1 to 15 units and then come to rest.
            host.Run(0.3);
            player.Release();
            host.Run(1);
            Assert.True(Vector2.Distance(from + new Vector2(60, -90), PointerDriver.OnScreen(grabbed)) < 1);

            player.Drag(from, from + new Vector2(-50, 0), seconds: 0.2);
            var atRelease = Eye.Position;
            host.Run(1.5);
            var atRest = Eye.Position;
            host.Run(1);
            Assert.InRange(Vector3.Distance(atRelease, atRest), 1, 15);
            Assert.True(Vector3.Distance(atRest, Eye.Position) < 0.01f);

            // Twelve drags of 400 units make 4,800 in total, meant to overrun the bounds, so the
            // camera must end exactly at minPos however much was asked for.
            for (var i = 0; i < 12; i++)
                player.Drag(new Vector2(270, 700), new Vector2(270, 300), seconds: 0.05);
            host.Run(2);
            Assert.True(Vector3.Distance(mover.minPos, Eye.Position) < 0.01f);
        });

    [Fact]
    public void The_wheel_zooms_within_its_limits_but_not_through_a_panel() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (player, mover) = (new PointerDriver(host), CameraMoverAndZoomer.instance);
            player.MoveTo(Screen.Size / 2);

            // The order matters: the last zoom leaves the camera at its maximum, so if the wheel
            // reached through the panel, the 30 notches after it would visibly shrink the size.
            Assert.Equal(mover.cameraSizeMin, SizeAfter(30));
            Assert.Equal(mover.cameraSizeMax, SizeAfter(-30));
            Panel.Open(nameof(SettingPanel));
            Assert.Equal(mover.cameraSizeMax, SizeAfter(30));

            float SizeAfter(float notches)
            {
                player.Wheel(notches);
                host.Run(1);
                return Camera.Main!.OrthographicSize;
            }
        });

    [Fact]
    public void Only_a_click_on_a_bay_itself_opens_it() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);

            // A movement of 30 units counts as a drag and must not open the bay, although it
            // starts on it. The press further down moves by (5, 4), about 6.4 units, and must
            // still count as a click.
            player.Drag(PointerDriver.OnScreen(Bay), PointerDriver.OnScreen(Bay) + new Vector2(30, 0));
            host.Run(2);
            Assert.False(SheetIsOpen);

            // The click hits the bay's place on the screen while a panel is open, so it must be
            // spent on the panel and not reach the bay as well.
            Panel.Open(nameof(RewardDetailsPanel))!.cancelByClickBlank = true;
            player.Click(PointerDriver.OnScreen(Bay));
            host.Run(2);
            Assert.False(SheetIsOpen);

            player.MoveTo(PointerDriver.OnScreen(Bay));
            player.Press();
            player.MoveTo(PointerDriver.OnScreen(Bay) + new Vector2(5, 4));
            player.Release();
            host.Run(1.2);
            Assert.True(SheetIsOpen);
            // Bay is projected again here, after the sheet has opened, and must lie more than 60
            // units above the sheet's upper edge to remain visible.
            Assert.True(
                PointerDriver.OnScreen(Bay).Y > player.Find("ItemUpgradeWindow/Content").Rect.ScreenRect.YMax + 60
            );
        });

    [Fact]
    public void Escape_closes_the_top_panel_then_the_window_and_nothing_during_a_tutorial() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);
            player.ClickWorld(Bay);
            player.Click("HomePage/Setting");

            // Sheet and panel are both open at this point. Escape changes neither while the guide
            // runs; afterwards one press takes the panel and the next the sheet.
            GuideStateManager.instance.GuideAdInRunning = true;
            Assert.Equal((true, true), AfterEscape());
            GuideStateManager.instance.GuideAdInRunning = false;
            Assert.Equal((false, true), AfterEscape());
            Assert.Equal((false, false), AfterEscape());

            (bool Panel, bool Sheet) AfterEscape()
            {
                player.Escape();
                host.Run(1);
                return (Panel.top is not null, SheetIsOpen);
            }
        });

    [Fact]
    public void A_tutorial_keeps_the_bays_shut_until_its_step_asks_for_one() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (player, guides) = (new PointerDriver(host), GuideStateManager.instance);
            guides.GuideAdInRunning = true;

            player.ClickWorld(Bay);
            Assert.False(SheetIsOpen);

            (guides.Guide3Step3Finish, guides.Guide3Step4Finish) = (true, false);
            // The same click as before now succeeds, with step 3 finished and step 4 still open as
            // the only difference.
            player.ClickWorld(Bay);
            Assert.True(SheetIsOpen);
        });

    [Fact]
    public void The_missions_button_asks_for_attention_once_a_mission_is_done() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var dot = HomePage.instance.TaskBtn.RedDot;
            Assert.False(dot.ActiveSelf);

            Playtest.RaiseEverything(20);
            // A single step must be enough for the button to notice the finished mission.
            host.Step();

            Assert.True(dot.ActiveSelf);
        });

    [Fact]
    public void Muting_survives_a_restart()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var host = Playtest.Start(folder);
            var player = new PointerDriver(host);
            player.Click("HomePage/Setting");
            player.Click("SettingPanel/MusicButton");
            host.Quit();
        });
        Fresh.Run(() =>
        {
            using var host = Playtest.Start(folder);
            // Only the music was switched, so the false for sound shows that the two settings are
            // stored apart.
            Assert.Equal((true, false), (AudioManager.instance.muteMusic, AudioManager.instance.muteSound));
        });
    }

    [Fact]
    public void Every_button_on_the_HUD_opens_something() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);
            var buttons = Stage.FindAll<HudButton>();
            // Without this, a HUD with no buttons would pass the loop unchecked.
            Assert.NotEmpty(buttons);

            foreach (var button in buttons)
            {
                player.Click(button);
                host.Run(0.5);
                var windows = Launch.instance;
                Assert.True(
                    Panel.top is not null || windows.IsWindowOpened<ManagementWindow>(),
                    $"{button.Name} opened nothing."
                );
                PanelController.instance.CloseAllPanel();
                windows.CloseWindow<ManagementWindow>();
                // Closing may take several frames, and a leftover panel or window would make the
                // next button appear to work, so both must be gone first.
                host.RunUntil(() => Panel.top is null && !windows.IsWindowOpened<ManagementWindow>());
            }
        });

    [Theory]
    [InlineData(7, 0, -5)]
    [InlineData(0, 6.5f, -7.5f)] // The sign.
    public void Every_part_of_a_bay_shows_the_hand_and_opens_that_bay_alone(float x, float y, float z) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);
            // Brings the bay into view through a node placed on it, before any screen positions
            // are worked out.
            CameraMoverAndZoomer.instance.FollowTarget(Node.Create("Aim").At(Bay), 0, 0);
            host.Step(2);

            // A point 13 units from the centre serves as the counter-check: the hand must be
            // absent there, or its presence on the bay would prove nothing.
            player.MoveTo(PointerDriver.OnScreen(Bay + new Vector3(0, 0, 13)));
            Assert.False(Pointer.WantsHand);
            player.MoveTo(PointerDriver.OnScreen(Bay + new Vector3(x, y, z)));
            Assert.True(Pointer.WantsHand);
            player.Click(Pointer.Position);
            host.Run(0.5);

            Assert.Equal((true, null), (SheetIsOpen, Panel.top));
        });

    [Fact]
    public void The_hint_stands_over_the_next_repair_bay_while_it_can_be_afforded() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (hint, bays) = (MainBuild.Instance!.hint, GarageManager.instance.GetParkManager(ServiceType.Repair)!);
            Assert.False(hint.ActiveSelf);

            Playtest.GrantCoins(1e12);
            // With two bays built, indices 0 and 1 are taken, so the hint belongs over Parks[2].
            Playtest.Build(GameDataType.BuildRepair, 2);
            host.Step();
            Assert.True(hint.ActiveSelf);
            // Height is flattened to zero on the hint's side, so only its place on the ground is
            // compared.
            Assert.Equal(bays.Parks[2].Node.Position, hint.Position with { Y = 0 });

            Playtest.Build(GameDataType.BuildRepair);
            // No step runs after the build, so the hint has to vanish within that call.
            Assert.False(hint.ActiveSelf);
        });
}
