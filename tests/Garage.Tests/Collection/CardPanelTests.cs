/*
 * Drives the cards panel by clicks, the way a player would, and checks diamonds, card counts and
 * widgets afterwards. Test bodies go to Fresh.Run, create a Player, open CardsPanel and let the
 * host run 0.6 before the first click. The tests and the panels share the state in
 * CardManager.instance, so counts are read before the click and compared after it. AllCopies makes
 * that comparison independent of which cards a box happened to draw.
 */
using Garage.Collection.Cards;
using Garage.Collection.Cards.Panels;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Collection;

public sealed class CardPanelTests
{
    const int TyreProfit = 1001;

    static CardManager Cards => CardManager.instance;

    /// <summary>
    /// Spare copies plus levels: a first copy turns into level 1 and leaves no spare, so a drawn
    /// card adds exactly one whether it was owned or not. The sum stops counting copies once a card
    /// is levelled up, because that spends several copies for one level.
    /// </summary>
    static int AllCopies => Cards.cardIds.Sum(id => Cards.GetCardNumForID(id) + Cards.GetCardLevelForID(id));

    [Fact]
    public void A_diamond_box_gives_four_cards_turned_one_by_one_and_without_diamonds_asks_to_shop() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Earning the difference sets the balance to exactly 60, whatever the player starts
            // with. A box takes 50, which leaves 10, too little for a second one.
            GameHelper.DiamondEarn(60 - Player.Diamonds);
            var (copies, pity) = (AllCopies, Cards.box1OpenCount.Value);
            Panel.Open(nameof(CardsPanel));
            player.Host.Run(0.6);

            player.Click("Box1/Open");
            var opening = player.Pointer.Find<CardFlipPanel>();
            Assert.Equal(
                (10, copies + CardManager.CardsPerBox, pity + 1),
                (Player.Diamonds, AllCopies, Cards.box1OpenCount.Value)
            );
            // The sponsor's box opens in the same panel, in its own colours.
            var shut = opening.boxPictures[CardPanelBoxesArea.DiamondBox].Shut;
            Assert.Same(shut, opening.boxClosed.Require<Image>().Sprite);

            player.Click(opening.Node);
            player.Host.Run(1.6);
            player.Click(opening.Node);
            // A click on the panel itself does not finish the opening while cards are still face
            // down.
            Assert.False(opening.IsComplete);
            foreach (var slot in Enumerable.Range(0, CardManager.CardsPerBox))
                player.Click($"CardFlipPanel/Card{slot}");
            Assert.All(opening.rowCellViews, row => Assert.True(row.isTurned));
            player.Click(opening.Node);
            player.Click(opening.Node);
            Assert.True(opening.IsComplete);
            player.Host.Run(2.5);
            // IsAlive comes first so that IsOpened is asked of a living panel only; a destroyed
            // panel counts as closed too.
            Assert.False(opening.Node.IsAlive() && opening.IsOpened());

            player.Click("Box1/Open");
            Assert.True(Panel.IsOpened(GameConstant.Panel_GoToStore));
            Assert.Equal(10, Player.Diamonds);
        });

    [Fact]
    public void Only_the_first_copy_in_a_box_of_a_card_the_player_did_not_have_is_marked_new() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            GameHelper.DiamondEarn(10_000);
            // Draws are random, so boxes are opened until one holds two copies of a new card, 20
            // at most. At 50 diamonds a box that needs 1,000 of the 10,000.
            var twinsSeen = 0;
            for (var box = 0; box < 20 && twinsSeen == 0; box++)
            {
                var unowned = Cards.cardIds.Where(id => Cards.GetCardLevelForID(id) == 0).Select(Cards.GetCardSprite);
                // ToHashSet runs the lazy query now, before the box is opened. Later the drawn
                // cards would already have level 1 and none would count as new.
                var wasNew = unowned.ToHashSet();
                Panel.Open(nameof(CardsPanel));
                player.Host.Run(0.6);
                player.Click("Box1/Open");
                var opening = player.Pointer.Find<CardFlipPanel>();
                foreach (
                    var copies in opening.rowCellViews.Select(row => row.m_Card).GroupBy(face => face.iconImg.Sprite)
                )
                {
                    var marks = copies.Select(face => face.newIndicator.ActiveSelf).ToList();
                    // Three copies of a new card must give true, false, false; copies of a card
                    // already owned must all give false.
                    Assert.Equal(marks.Select((_, copy) => copy == 0 && wasNew.Contains(copies.Key)), marks);
                    if (marks.Count > 1 && wasNew.Contains(copies.Key))
                        twinsSeen++;
                }
                PanelController.instance.CloseAllPanel();
                player.Host.Run(1);
            }

            Assert.True(twinsSeen > 0, "No box held two copies of a new card.");
        });

    [Fact]
    public void A_card_with_its_copies_rises_on_a_click_and_one_without_opens_its_details() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var plain = Player.Tyres().effect;
            // One copy unlocks the card and the rest pay exactly for level 2: 1 + 6 = 7, so no
            // spare copy is left after the click.
            Cards.AddCarNum(TyreProfit, 1 + (int)Cards.GetCardInfoForID(TyreProfit).CardLevel1Num);
            Panel.Open(nameof(CardsPanel));
            player.Host.Run(0.6);
            player.Click("CardsTabCollection");

            player.Click($"Card{TyreProfit}");
            Assert.Equal(2, Cards.GetCardLevelForID(TyreProfit));
            Assert.True(Player.Tyres().effect > 1.1 * plain);
            Assert.False(CardsPanel.CanSwitch);

            // CanSwitch is false right after the click, so the rise gets time to play out before
            // the same card is clicked again.
            player.Host.Run(4);
            player.Click($"Card{TyreProfit}");
            var details = player.Pointer.Find<CardDesPanel>();
            // With no spare copies left, the details text starts from one, while the fill and the
            // slider on the card start from zero.
            Assert.Equal(("1/12", 0f), (details.progressText.Text, details.progressFill.FillAmount));
            Assert.Equal("0/12", player.Pointer.Find($"Card{TyreProfit}").Get<CardsPanelCard>()!.sliderText.Text);
            Assert.Empty(player.Host.Complaints);
        });
}
