/*
 * Puts collection widgets on the stage and checks what they show while game values change. Place
 * builds two of them from their templates under the home page; the cards panel is opened through
 * Panel instead. The tests write to observable values and then look at the nodes, in some cases at
 * once and in others after the host has run, and that difference is part of what they check.
 */
using Garage.Collection.Cards.Panels;
using Garage.Collection.Directors.Panels;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Reactive;
using Garage.Tests.Fixtures;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Tests.Collection;

/// <summary>The collection's doors that no screen of the garages places: the block of card and shop buttons, and the older list of directors; and the cards panel's garage buttons.</summary>
public sealed class CollectionDoorsTests
{
    /// <summary>
    /// Needs a HomePage on the stage, so call it after the Player has been created. The new node
    /// becomes a child of the home page.
    /// </summary>
    static Node Place(string template) =>
        Resources.Require<Template>(template).Instantiate(Stage.Find<HomePage>()!.Node);

    [Fact]
    public void The_button_block_waits_for_the_second_area_then_opens_the_cards_and_marks_a_waiting_box() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var block = Place(nameof(CardsPanelButtonArea)).Require<CardsPanelButtonArea>();
            Button[] shops =
            [
                block.storePanelButton,
                block.removeAdsPanelButton,
                block.managerPanelButton,
                block.moneyDoublePanelButton,
            ];
            player.Host.Run(1);
            Assert.False(block.cardsPanelButton.Node.ActiveSelf);

            // The block is not handed these properties: creating them as global under these names
            // is enough for it to find them, which is why the second is discarded. Before they
            // exist, and while they stand at 0, the buttons stay hidden.
            var money = new DoubleObservableProperty(0, "UnlockMoneyRequiredArea2", global: true);
            _ = new IntObservableProperty(0, "TotalLevelArea2", global: true);
            player.Host.Run(1);
            Assert.False(block.cardsPanelButton.Node.ActiveSelf);
            Assert.All(shops, shop => Assert.False(shop.Node.ActiveSelf));

            money.Value = 1_500;
            // The host has not run since the value was set, so the buttons must appear within the
            // assignment itself. The red dot below is given 0.6 to follow.
            Assert.True(block.cardsPanelButton.Node.ActiveSelf);
            Assert.All(shops, shop => Assert.True(shop.Node.ActiveSelf));
            GameDataManager.instance.freeBoxNum.Value = 1;
            player.Host.Run(0.6);
            Assert.True(block.cardPanelButtonRedDot.ActiveSelf);

            player.Click(block.cardsPanelButton.Node);
            Assert.IsType<CardsPanel>(Panel.top);
        });

    [Fact]
    public void The_cards_panel_lights_the_open_garage_and_shows_the_second_once_it_is_reached() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var cards = Panel.Open<CardsPanel>(nameof(CardsPanel))!;
            player.Host.Run(0.6);
            Assert.Equal([true, false], cards.sceneBtnSelectBool.Take(2));
            Assert.Same(cards.sceneBtnSelect, ((Image)cards.scene1Btn.TargetGraphic!).Sprite);
            // The second garage's button already carries the normal picture while it is hidden, so
            // it looks right as soon as it is shown.
            Assert.Same(cards.sceneBtnNormal, ((Image)cards.scene2Btn.TargetGraphic!).Sprite);
            Assert.False(cards.scene2Btn.Node.ActiveSelf);

            // True means that the second garage has been reached, in spite of the name: the button
            // appears on this assignment.
            GameConfig.instance.lockScene2.Value = true;
            Assert.True(cards.scene2Btn.Node.ActiveSelf);
            player.Click(cards.scene2Btn.Node);
            // The click leaves the same cards panel on top instead of closing it or opening
            // another.
            Assert.Same(cards, Panel.top);
        });

    [Fact]
    public void The_older_director_list_makes_a_cell_an_id_and_reuses_them() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var list = Place(nameof(DirectorCardsPanel)).Require<DirectorCardsPanel>();
            player.Host.Run(0.5);

            list.UpdateAllocatedData([2001, 2002, 2003]);
            // A copy of the list, so that the later checks can tell whether the very same nodes
            // are still in use.
            var made = list.cells.ToArray();
            Assert.Equal(3, made.Length);
            Assert.All(made, cell => Assert.True(cell.ActiveSelf && cell.Parent == list.directorCardArea));
            // New cells start turned half round about the vertical axis.
            Assert.Equal(180, made[0].LocalEulerAngles.Y, 1);

            list.UpdateAllocatedData([2004]);
            Assert.Equal(made, list.cells);
            // One id for three cells: the first cell is used again and the spare two are switched
            // off, not destroyed, so a longer list can take them up later.
            Assert.Equal([true, false, false], list.cells.Select(cell => cell.ActiveSelf));
            // Clicking the filter buttons may change what is shown but must not make or drop
            // cells.
            foreach (var button in list.matchingButtons)
                player.Click(button.Node);
            Assert.Equal(made, list.cells);
        });
}
