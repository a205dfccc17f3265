/*
 * Fills the collection view with one card per id in the card manager, split by whether the card's
 * level is above zero. CardsPanel calls Init each time it shows this view; Init destroys the cards
 * of the last call and builds new ones through Add, which records them for the next clearing.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Collection.Cards.Panels;

/// <summary>The collection tab: the cards owned, the most precious first, then those still to be found.</summary>
public sealed class CardPanelCollectionArea : Component
{
    readonly List<CardsPanelCard> cards = [];

    public required Template cardPrototype { get; init; }
    public required Node ObtainContent { get; init; }
    public required Node NotObtainContent { get; init; }

    /// <summary>The heading and grid of cards not owned, hidden once every card is.</summary>
    public required Node NotObtainSection { get; init; }
    public required Label lockText { get; init; }

    public void Init()
    {
        var manager = CardManager.instance;
        // Sorts by ascending rarity value, so the lowest comes first. Both queries are lazy:
        // levels are read when the loops below run.
        var owned = manager.cardIds.Where(id => manager.GetCardLevelForID(id) > 0).OrderBy(manager.GetCardRarityForId);
        var missing = manager
            .cardIds.Where(id => manager.GetCardLevelForID(id) <= 0)
            .OrderBy(manager.GetCardRarityForId);
        foreach (var card in cards)
            card.Node.DestroyNow();
        cards.Clear();
        foreach (var id in owned)
            Add(ObtainContent, id);
        var anyMissing = false;
        foreach (var id in missing)
        {
            Add(NotObtainContent, id);
            anyMissing = true;
        }
        // With no missing card the loop never sets the flag, and the heading goes with its empty
        // grid.
        NotObtainSection.SetActive(anyMissing);
        lockText.Text = Localization.GetText("ManageCollectionText8");
    }

    void Add(Node content, int id)
    {
        var card = cardPrototype.Instantiate<CardsPanelCard>(content);
        card.Init(id);
        cards.Add(card);
    }
}
