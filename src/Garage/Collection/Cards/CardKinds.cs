namespace Garage.Collection.Cards;

/// <summary>Where a card works. A card applies to the tables whose name contains the member's name.</summary>
public enum CardWorkArea
{
    None,
    VIP,
    AdRate,
    ParkingLot,
    RepairPoint,
    NoDust,
    WashPoint,
    All,
    Dismantle,
}

/// <summary>The garages in which a card for a single item applies.</summary>
[Flags]
public enum CardWorkScene
{
    Scenes1 = 2,
    Scenes2 = 4,
    Scenes100 = 8,
    Scenes3 = 16,
}

/// <summary>What a card does: a chance of double pay, more profit, or lower prices.</summary>
public enum CardEffectType
{
    None = -1,
    Double,
    Profit,
    Cost,
}

/// <summary>The rarities of the card table, the most precious first.</summary>
public static class CardRarities
{
    public const int Legend = 1;
    public const int Epic = 2;
    public const int Rare = 3;
}
