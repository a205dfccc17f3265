/*
 * Plays through the directors' popups: buying and turning gold boxes, then levelling a director up
 * from the details. Clicks go through the Player, while results are read from DirectorCardManager,
 * GameDataManager and the tyres' effect. The host runs between steps because popups and card
 * turning need time before they accept the next click.
 */
using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Collection.Directors.Panels;
using Garage.Game;
using Garage.Game.Data;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Collection;

public sealed class DirectorPanelTests
{
    const int Rosa = 2003;

    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void Ten_gold_boxes_hold_a_promised_epic_and_stored_boxes_must_be_there_before_they_open() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Sets the balance to exactly 600. Ten boxes take 500 of it, which leaves 100, and
            // give one card apiece.
            GameHelper.DiamondEarn(600 - Player.Diamonds);
            Panel.Open(DirectorCardPopupPanel.PanelName);
            player.Host.Run(0.6);
            player.Click("glodBoxBtn");
            var box = player.Pointer.Find<DirectorBoxPopupPanel>();

            player.Click("open3");
            var opening = player.Pointer.Find<DirectorCardFlipPanel>();
            Assert.Equal((100, 10), (Player.Diamonds, opening.Drawn.Count));
            Assert.Contains(opening.Drawn, id => DirectorCardManager.GetCardRareType(id) == DirectorRareTypes.Epic);
            // Ten openings complete the count towards the promised epic, so it is back at 0.
            Assert.Equal(0, Data.directorObtainGlodBoxNum.Value);
            Assert.All(
                opening.Drawn.Distinct(),
                id => Assert.True(DirectorCardManager.GetDirectorCardInfo(id)!.IsOwned)
            );

            // Skipping still needs some running time before isPlayOver is set; the click after
            // that closes the panel.
            opening.SkipOnclik();
            player.Host.Run(2.5);
            Assert.True(opening.isPlayOver);
            player.Click(opening.Node);
            player.Host.Run(1.5);
            Assert.False(opening.IsAlive() && opening.IsOpened());

            // The copies are summed before the call. With no stored box the call must change
            // nothing: the stock stays at 0 instead of dropping to -1, and no card is added.
            var owned = DirectorCardManager.GetObtainDirectorCard().Sum(card => card.cardNum.Value);
            box.OpenFreeDiamondBox(1);
            Assert.Equal(
                (0, owned),
                (
                    Data.directorFreeGlodBoxNum.Value,
                    DirectorCardManager.GetObtainDirectorCard().Sum(card => card.cardNum.Value)
                )
            );
            Assert.Empty(player.Host.Complaints);
        });

    [Fact]
    public void A_director_levelled_up_in_the_details_raises_their_area_at_once_and_the_mystery_box_shows_only_its_odds() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var tyres = Player.Tyres();
            var plain = tyres.effect;
            // Three copies are just enough: the first brings the director in at level 1 and the
            // other two cover the step to level 2.
            DirectorCardManager.UpDirectorCardNum(Rosa, 3);
            var rosa = DirectorCardManager.GetDirectorCardInfo(Rosa)!;
            DirectorCardManager.SetCardArea(Rosa, nameof(DirectorAreaType.Scenes1RepairPoint));
            DirectorItems.Refresh();
            // Level 1 adds a tenth to the tyres. The tolerance scales with the plain effect, so it
            // stays meaningful at any size of number.
            Assert.Equal(plain * 1.1, tyres.effect, tolerance: 1e-6 * plain);

            DirectorCardDesPopupPanel.Show(rosa, null);
            player.Host.Run(0.6);
            // Its value stands below its skill, which is written as a sentence of its own.
            Assert.All(
                DirectorCardManager.cardInfoDict.Keys,
                id => Assert.Matches(@"^\p{Lu}.*\S$", DirectorLooks.SkillInWords(id))
            );
            player.Click("DirectorCardDesPopupPanel/Upgrade");
            Assert.Equal(2, rosa.cardLevel.Value);
            // Refresh is not called this time, so the upgrade click itself has to carry the second
            // tenth through to the tyres.
            Assert.Equal(plain * 1.2, tyres.effect, tolerance: 1e-6 * plain);

            // Rows of the rate table are numbered one above the box type, hence the + 1.
            var mystery = DirectorCardRateManager.GetDirectorCardRateInfo((int)DirectorBoxType.Mysterious + 1)!;
            // The rare rate is 0 and the three rates add up to 100, so the other two kinds share
            // all the odds.
            Assert.Equal(
                (0, 100),
                (mystery.rareCardRate, mystery.rareCardRate + mystery.epicCardRate + mystery.mysteriousRate)
            );
        });
}
