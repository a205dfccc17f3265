namespace Garage.Collection.Cards;

/// <summary>The cards that a box can hold in one garage, sorted by rarity.</summary>
sealed class CardPool
{
    readonly List<CardInfo>[] byRarity =
    [
        [],
        [],
        [],
    ];

    public CardPool(IEnumerable<CardInfo> cards, bool inWarehouseScene)
    {
        foreach (var card in cards)
        {
            if (card.CardRarity is not (CardRarities.Legend or CardRarities.Epic or CardRarities.Rare))
                Log.Error("奇怪的卡片稀有度！");
            else if (inWarehouseScene || card.CardScene != (int)CardWorkScene.Scenes3)
                byRarity[(int)card.CardRarity - 1].Add(card);
        }
    }

    /// <summary>The rarity that a roll of 0 to 100, both included, stands for.</summary>
    public static int RarityOf(int roll, CardBoxInfo box) =>
        roll <= (int)(box.Rare * 100) ? CardRarities.Rare
        : roll <= (int)(box.Rare * 100 + box.Epic * 100) ? CardRarities.Epic
        : CardRarities.Legend;

    public CardInfo Draw(CardBoxInfo box) => Pick(RarityOf(Rng.Range(0, 101), box));

    /// <summary>The box is already paid for, so a rarity without cards yields the commonest one that has some.</summary>
    public CardInfo Pick(int rarity)
    {
        var cards = byRarity[rarity - 1];
        if (cards.Count == 0)
            cards = byRarity.Last(list => list.Count > 0);
        return Rng.Pick(cards);
    }
}
