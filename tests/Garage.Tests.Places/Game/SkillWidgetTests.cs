/*
 * Exercises the widgets that sell levels and the models that show them, from clicks down to purse,
 * captions and nodes. The first two tests run in a started garage, one with a BuildItem row and
 * one with an UpgradePanel opened from a template. The last uses a bare headless host, where a
 * button and a building plot share nothing but the name of a global level property. The button
 * raises that property and the plot swaps its models in answer.
 */
using Garage.Content;
using Garage.Content.UiKit;
using Garage.Game.Skills;
using Garage.Game.UpgradeObjects;
using Garage.Game.Wallet;
using Garage.Reactive;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Game;

public sealed class SkillWidgetTests
{
    [Fact]
    public void A_skill_row_sells_levels_while_its_purse_lasts_and_until_the_top() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var row = Kit.Row(
                "Row",
                Kit.Button("Buy", null).As(out var buy),
                Kit.Text("Level").As(out var level),
                Kit.Box("Done").As(out var done)
            );
            row.With(
                    new BuildItem
                    {
                        buildId = "Scenes1BuildConfig.Repair",
                        upgradeButton = buy,
                        price = buy.Caption,
                        levelNum = level,
                        doneButton = done,
                    }
                )
                .Spawn(PanelController.instance.rootTransform);
            var purse = DataManager.instance.dCoins;
            // The first click takes 200 and leaves 299. The next level costs 300, so the second
            // click changes nothing and the button is disabled.
            purse.Value = 499;
            garage.Host.Step();

            buy.Click();
            buy.Click();
            Assert.Equal(("2/3", "300", 299.0, false), (level.Text, buy.Caption.Text, purse.Value, buy.Interactable));

            // One click pays the 300 and reaches the top; the other must not charge again, which
            // leaves 700.
            purse.Value = 1000;
            buy.Click();
            buy.Click();
            Assert.Equal(("3/3", 700.0, true), (level.Text, purse.Value, done.ActiveSelf));
        });

    [Fact]
    public void The_upgrade_prompt_tells_its_opener_and_closes_only_for_later() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var prompt = new Template(() => new Node("Prompt").With(new UpgradePanel()));
            var heard = new List<string>();
            // Both callbacks write to one list, so it shows their order as well: Upgrade reports
            // without closing, while Later reports Cancel and then closes.
            var panel = Panel.Open<UpgradePanel>(prompt, heard.Add, () => heard.Add("closed"))!;

            panel.Upgrade();
            panel.Later();

            Assert.Equal(["Upgrade", "Cancel", "closed"], heard);
        });

    [Fact]
    public void Taps_and_a_long_press_put_up_models_and_a_building_site_waits_for_its_countdown() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            // Registered as global so that the button and the plot can find it by its name.
            var level = new IntObservableProperty(0, "Shed", global: true);
            var button = Kit.Button<RyUpgradeSkillButton>("Build", null);
            button.skillLevelObservableNameDict[0] = level.Name;
            Kit.Canvas("Canvas").Holding(button).Spawn();
            var plot = Node.Create("Plot");
            plot.Add(
                new RyUpgradeObject
                {
                    skillLevelObservableName = level.Name,
                    parent = plot,
                    upgradeObjects = new() { [1] = new Node("Walls"), [3] = new Node("Roof") },
                    upgradeDelayObjects = new() { [3] = new(2, new Node("Scaffold")) },
                }
            );
            string Standing() => string.Join(' ', plot.Children.Select(model => model.Name));
            var pointer = new PointerDriver(host);
            host.Step();

            pointer.Click(button);
            Assert.Equal("Walls", Standing());
            // The hold adds two levels to the one from the click, so the level is 3 and the
            // countdown is still running.
            pointer.Hold(button.Node, 1.95);
            Assert.Equal((3, "Walls Scaffold"), (level.Value, Standing()));
            // Slightly longer than the 2 second countdown, after which the roof takes the
            // scaffold's place and the walls stay.
            host.Run(2.1);
            Assert.Equal("Walls Roof", Standing());
        });
}
