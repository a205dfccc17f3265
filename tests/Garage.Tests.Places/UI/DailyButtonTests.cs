/*
 * Exercises three buttons of the home page by placing each one there, clicking it through the
 * player fixture and reading which nodes are active and which panel is open. Two tests share
 * OnHud, which adds a button with a red dot and attaches the component under test; the third
 * instantiates the drink panel's own template. Every test creates its Player first, because the
 * home page is looked up on the stage and used without a null check.
 */
using Garage.Ads.Income;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Missions;
using Garage.Missions.CheckIn;
using Garage.Missions.Invest;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Tests.UI;

/// <summary>The buttons that no screen places yet, each on the HUD for the test.</summary>
public sealed class DailyButtonTests
{
    /// <summary>
    /// Makes the button and dot before calling make, since the component takes both as fields, then
    /// steps the host twice so the component is running before the caller reads the dot.
    /// </summary>
    static (Button Button, Node Dot) OnHud(Player player, Func<Button, Node, Component> make)
    {
        var button = Kit.Button("Test", null).Sized(200, 200);
        var dot = button.Node.Add(Kit.RedDot());
        Stage.Find<HomePage>()!.Node.Add(button.Node.Pinned(Anchor.Center));
        button.Node.Add(make(button, dot));
        player.Host.Step(2);
        return (button, dot);
    }

    [Fact]
    public void The_invest_button_area_shows_its_dot_until_first_pressed_and_again_while_rewards_wait() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var (button, dot) = OnHud(
                player,
                (b, d) => new InvestPanelButtonArea { investPanelButton = b, redDot = d }
            );
            Assert.True(dot.ActiveSelf);
            player.Click(button.Node);
            Assert.True(Panel.IsOpened(nameof(InvestPanel)));
            Assert.False(dot.ActiveSelf);

            PanelController.instance.CloseAllPanel();
            // Casts 0 to 5 to InvestType and adds 1 to each ladder, which must bring back the dot
            // that the first press removed.
            for (var rung = 0; rung < 6; rung++)
                InvestLadder.Fill((InvestType)rung, 1);
            player.Host.Run(1);
            Assert.True(dot.ActiveSelf);
        });

    [Fact]
    public void The_check_in_button_area_opens_the_check_in_and_hides_once_the_week_is_done() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var (button, dot) = OnHud(player, (b, d) => new CheckInPanelButtonArea { checkInButton = b, redDot = d });
            Assert.True(dot.ActiveSelf);
            player.Click(button.Node);
            Assert.True(Panel.IsOpened(nameof(GameCheckInPanel)));
            player.Click("GameCheckInPanel/Claim");
            Assert.False(dot.ActiveSelf);

            // Sets the day count directly instead of claiming through a week; at 7 the button
            // itself has to go, not just its dot.
            CheckInMgr.instance.checkInDaysPersistent.Value = 7;
            player.Host.Run(2.5);
            Assert.False(button.Node.ActiveSelf);
        });

    [Fact]
    public void The_energy_drink_shows_every_five_minutes_with_a_video_and_a_tap_opens_its_panel() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var drink = Resources
                .Require<Template>(nameof(EnergyDrinkPanel))
                .Instantiate(Stage.Find<HomePage>()!.Node)
                .Require<EnergyDrinkPanel>();
            var button = drink.m_AnimationButton!;
            player.Host.Step(2);
            player.Host.Run(1);
            Assert.False(button.Node.ActiveSelf);

            player.Host.Run(300);
            Assert.True(drink.m_Playing && button.Node.ActiveSelf);
            // 2.2 / 0.8 is 2.75 seconds, so with the extra half second this runs 3.25 seconds,
            // past the end of one showing.
            player.Host.Run(2.2 / 0.8 + 0.5);
            Assert.False(drink.m_Playing || button.Node.ActiveSelf);

            // The next showing must begin between 290 and 305 seconds from here, which brackets
            // five minutes without relying on an exact frame.
            player.Host.Run(290);
            Assert.False(drink.m_Playing);
            // Stops as soon as the drink plays, so the click lands while the button is still up.
            player.Host.RunUntil(() => drink.m_Playing, withinSeconds: 15);
            player.Click(button.Node);
            Assert.True(Panel.IsOpened("RewardGainMultiplierPanel"));
            Assert.False(button.Node.ActiveSelf);
        });
}
