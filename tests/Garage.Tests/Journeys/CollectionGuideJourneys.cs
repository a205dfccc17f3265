/*
 * Plays the card guide in a headless game, from the second repair bay to the guide's end, with
 * TutorialPlayer working the pointer. BeforeTheCards prepares the saved flags and starts the game,
 * and the test then builds the bay that makes the guide due. Copies is taken before the free box
 * and again when the flip panel opens, and the difference must be four.
 */
using Garage.Collection.Cards;
using Garage.Collection.Cards.Panels;
using Garage.Content;
using Garage.Engine.Hosting;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Cards;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

/// <summary>The guides to the cards and the directors, played by the pointer alone.</summary>
public sealed class CollectionGuideJourneys
{
    static GuideStateManager Flags => GuideStateManager.instance;

    [Fact]
    public void The_second_repair_bay_leads_to_a_free_box_whose_four_cards_turn_and_then_to_the_buttons_it_unlocks() =>
        Fresh.Run(() =>
        {
            using var host = BeforeTheCards();
            var cards = CardManager.instance;
            var owned = Copies(cards);
            Assert.False(HomePage.instance.cardButton.Node.ActiveSelf);

            Playtest.Build(GameDataType.BuildRepair, 2);
            host.RunUntil(() => TutorialPlayer.CurrentStep is GuideCardStep1, withinSeconds: 8);
            var player = new TutorialPlayer(host);
            player.PlayUntil(() => Panel.top is CardFlipPanel);
            Assert.True(Flags.GuideCardStep3Finish.Value);
            Assert.Equal(owned + 4, Copies(cards));

            player.PlayRunningGuide();
            Assert.True(Flags.GuideCardFinish.Value && Flags.guideHaveGetFreeCard.Value);
            Assert.False(Flags.InGuide);
            var hud = HomePage.instance;
            Assert.All(
                [hud.cardButton, hud.skinButton, hud.storeButton],
                button => Assert.True(button.Node.ActiveSelf)
            );
            Assert.Null(Panel.top);
        });

    /// <summary>
    /// A card at level 0 counts as nothing. From level 1 on, the card itself adds one to its number
    /// of copies, so a first copy shows up in the sum even while GetCardNumForID is still 0.
    /// </summary>
    static int Copies(CardManager cards) =>
        cards.cardIds.Sum(id => cards.GetCardLevelForID(id) > 0 ? 1 + cards.GetCardNumForID(id) : 0);

    static HeadlessHost BeforeTheCards()
    {
        var host = new HeadlessHost(GameContent.CreateCatalog());
        Playtest.WriteFinishedTutorials();
        // Written after the finished tutorials and before StartGame, so that this one guide is
        // still open when the game starts.
        new BoolPersistentProperty("GuideCardFinish").Value = false;
        return host.StartGame();
    }
}
