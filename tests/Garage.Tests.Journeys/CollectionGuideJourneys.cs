/*
 * Starts a game in which a single guide is still open, builds the repair bay that sets it off, and
 * has TutorialPlayer press through the steps while the tests stop at chosen ones to check the
 * state. BeforeTheCards and BeforeTheDirectors prepare the saved flags, which must be written
 * before StartGame. The director test adds a second session on the same folder to see what was
 * kept.
 */
using Garage.Collection.Cards;
using Garage.Collection.Cards.Panels;
using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Collection.Directors.Panels;
using Garage.Content;
using Garage.Engine.Hosting;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Cards;
using Garage.Tutorial.Directors;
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
            // The button has to be hidden now, or its being visible at the end would not be the
            // guide's doing.
            Assert.False(HomePage.instance.cardButton.Node.ActiveSelf);

            Playtest.Build(GameDataType.BuildRepair, 2);
            host.RunUntil(() => TutorialPlayer.CurrentStep is GuideCardStep1, withinSeconds: 8);
            var player = new TutorialPlayer(host);
            // Stops as the flip panel comes up, before the guide is played on: the four cards are
            // already counted and the step's flag is set by then, so neither depends on the cards
            // being turned.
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

    [Fact]
    public void The_third_repair_bay_leads_to_a_free_director_who_goes_to_work_and_stays_after_a_restart()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var host = BeforeTheDirectors(folder);
            var tyres = Player.Tyres();
            // Copied as a number before a director is at work, since tyres.effect is read again
            // from the same object at the end and will have risen.
            var plain = tyres.effect;
            Playtest.Build(GameDataType.BuildRepair, 3);
            host.RunUntil(() => TutorialPlayer.CurrentStep is GuideDriectorStep1, withinSeconds: 8);
            Assert.True(DirectorAreaManager.mInstance!.Areas.First().Node.ActiveSelf);

            var player = new TutorialPlayer(host);
            player.PlayUntil(() => TutorialPlayer.CurrentStep is GuideDriectorStep7);
            Assert.True(DirectorCardManager.GetDirectorCardInfo(DirectorBoxPopupPanel.GuideDirector)!.IsOwned);
            // Arriving at the step is not enough: it has to be active as well, because the panel's
            // cells are read right after this.
            player.PlayUntil(() => TutorialPlayer.CurrentStep is GuideDriectorStep11 { active: true });
            var panel = Panel.GetExist<DirectorAreaPopupPanel>(DirectorAreaPopupPanel.PanelName)!;
            Assert.Equal(
                [DirectorBoxPopupPanel.GuideDirector],
                panel.Cells.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.id)
            );
            player.PlayUntil(() => TutorialPlayer.CurrentStep is GuideDriectorStep12);
            Assert.Equal(DirectorBoxPopupPanel.GuideDirector, panel.cardId);
            player.PlayRunningGuide();

            var rosa = DirectorCardManager.GetDirectorCardInfo(DirectorBoxPopupPanel.GuideDirector)!;
            Assert.Equal(nameof(DirectorAreaType.Scenes1RepairPoint), rosa.directorArea.Value);
            var area = DirectorAreaManager.mInstance!.Areas.Single(point =>
                point.type == DirectorAreaType.Scenes1RepairPoint
            );
            Assert.True(area.directorObj.IsAlive() && !area.addObj.ActiveSelf);
            // The director adds Percent hundredths to the plain effect, so a Percent of 100 would
            // double it. The tolerance is a millionth of the plain effect, which keeps the check
            // equally strict however large that number is.
            Assert.Equal(plain * (1 + rosa.Percent / 100), tyres.effect, tolerance: 1e-6 * plain);
            Assert.True(Flags.GuideDirectorCardInComplete.Value && !Flags.InGuide);
            // One who rated the game before is not asked again, and has the gift at once.
            Assert.True(HomePage.instance.giftBtn.Node.ActiveSelf);
            // Reads the saved time through a property of its own under the same key. If no free
            // box had been marked, the default MinValue would give a span of centuries and fail
            // the range check below.
            var sinceFreeBox =
                Time.Now - new DateTimePersistentProperty("directorFreeboxTime", DateTime.MinValue, true).Value;
            Assert.InRange(sinceFreeBox.TotalSeconds, 0, DirectorBoxStorePanel.FreeBoxCooldownSeconds);
            host.Quit();
        });
        Fresh.Run(() =>
        {
            // Uses WithDirectorPanels and not BeforeTheDirectors, which would write the guide as
            // unfinished again and so hide whether its end had been saved.
            using var host = WithDirectorPanels(folder).StartGame();
            host.Run(3);
            var rosa = DirectorCardManager.GetDirectorCardInfo(DirectorBoxPopupPanel.GuideDirector)!;
            Assert.Equal(nameof(DirectorAreaType.Scenes1RepairPoint), rosa.directorArea.Value);
            Assert.True(DirectorAreaManager.mInstance!.Areas.First().directorObj.IsAlive());
            Assert.Null(TutorialPlayer.CurrentStep);
        });
    }

    /// <summary>
    /// An owned card counts as one plus the copies held beside it, and a card at level zero as
    /// nothing: level 1 with 3 copies gives 4. A first copy and a duplicate thus both raise the sum
    /// by one.
    /// </summary>
    static int Copies(CardManager cards) =>
        cards.cardIds.Sum(id => cards.GetCardLevelForID(id) > 0 ? 1 + cards.GetCardNumForID(id) : 0);

    static HeadlessHost BeforeTheDirectors(string folder)
    {
        var host = WithDirectorPanels(folder);
        // Marks the tutorials as finished first and then takes one back. The other way round, the
        // director guide would count as done and not begin.
        Playtest.WriteFinishedTutorials();
        new BoolPersistentProperty("GuideDirectorCardInComplete").Value = false;
        return host.StartGame();
    }

    /// <summary>
    /// Only creates the host on the folder. Nothing is written and the game is not started; that is
    /// left to the caller.
    /// </summary>
    static HeadlessHost WithDirectorPanels(string folder) => new(GameContent.CreateCatalog(), folder);

    static HeadlessHost BeforeTheCards()
    {
        var host = new HeadlessHost(GameContent.CreateCatalog());
        Playtest.WriteFinishedTutorials();
        new BoolPersistentProperty("GuideCardFinish").Value = false;
        return host.StartGame();
    }
}
