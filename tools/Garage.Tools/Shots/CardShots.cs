/*
 * Hands out some cards, then clicks through the collection and opens two boxes with a simulated
 * pointer. Clicks find their targets by node name or by node, so the panel has to be open and
 * settled first, which is what the short runs before them are for.
 */
using Garage.Collection.Cards;
using Garage.Collection.Cards.Panels;
using Garage.Engine.Hosting;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>The cards panel's two tabs, a card up close, and a box being opened, card by card.</summary>
public sealed class CardShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var cards = CardManager.instance;
        // Cards at even positions get 1 + index % 9 copies: position 0 gets 1, position 8 gets 9
        // and position 10 gets 2. Odd positions get none here, so the collection shows a mixture.
        foreach (var (index, id) in cards.cardIds.Index().Where(card => card.Index % 2 == 0))
            cards.AddCarNum(id, 1 + index % 9);
        var pointer = new PointerDriver(host);

        Panel.Open(nameof(CardsPanel));
        host.Run(0.9);
        studio.CaptureBoth("cards-boxes");
        pointer.Click("CardsTabCollection");
        host.Run(0.9);
        studio.CaptureBoth("cards-collection");

        // Position 2 is even, so this card was given 1 + 2 = 3 copies above.
        pointer.Click($"Card{cards.cardIds[2]}");
        host.Run(0.9);
        studio.CaptureBoth("cards-details");
        Panel.Close(nameof(CardDesPanel));
        Panel.Close(nameof(CardsPanel));
        host.Run(1);

        foreach (
            var (panel, box) in new[] { (CardPanelBoxesArea.FlipPanel, 1), (CardPanelBoxesArea.MultiFlipPanel, 3) }
        )
        {
            // The box is chosen before its panel opens.
            cards.boxId = box;
            var opening = Panel.Open<CardFlipPanel>(panel)!;
            host.Run(0.9);
            pointer.Click(opening.Node);
            host.Run(0.25);
            studio.Capture($"{panel}-opening", Studio.Tall);
            host.Run(1.6);
            // Turns the first two cards, so the panel must have dealt at least two by now.
            pointer.Click(opening.rowCellViews[0].Node);
            pointer.Click(opening.rowCellViews[1].Node);
            host.Run(1.2);
            studio.CaptureBoth($"{panel}-turned");
            Panel.Close(panel);
            host.Run(1);
        }
    }
}
