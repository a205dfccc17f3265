using Garage.Engine.Widgets;
using Garage.Reactive.Saving;

namespace Garage.Collection.Cards;

/// <summary>One collectible card: its table row and what the player has of it.</summary>
public sealed class CardInfo(CardConfig table, int row, Sprite? icon)
{
    public double carId { get; } = table.CardID[row];
    public double CardLevel1Num { get; } = table.CardLevel1Num[row];
    public double CardLevel2Num { get; } = table.CardLevel2Num[row];
    public double CardLevel3Num { get; } = table.CardLevel3Num[row];
    public double CardLevel4Num { get; } = table.CardLevel4Num[row];
    public double CardLevel1Property { get; } = table.CardLevel1Property[row];
    public double CardLevel2Property { get; } = table.CardLevel2Property[row];
    public double CardLevel3Property { get; } = table.CardLevel3Property[row];
    public double CardLevel4Property { get; } = table.CardLevel4Property[row];
    public double CardLevel5Property { get; } = table.CardLevel5Property[row];

    /// <summary>Spare copies, which the next level spends.</summary>
    public IntPersistentProperty currentCardNum { get; } = new($"currentCardNum{row}", 0, true);

    /// <summary>0 until the first copy is found.</summary>
    public IntPersistentProperty cardLevel { get; } = new($"cardLevel{row}", 0, true);
    public BoolPersistentProperty isNew { get; } = new($"cardIsNew{row}", false, true);

    /// <summary>The player did not own the card before the latest draw.</summary>
    public bool isRandomNew { get; set; }
    public Sprite? icon { get; } = icon;
    public double CardScene { get; } = table.CardScene[row];
    public string localization { get; } = table.Localization[row];
    public string localization2 { get; } = table.Localization2[row];
    public double CardRarity { get; } = table.CardRarity[row];
    public double EffectArea { get; } = table.EffectArea[row];
    public double EffectItem { get; } = table.EffectItem[row];
    public double EffectType { get; } = table.EffectType[row];

    public int Id => (int)carId;
    public CardWorkArea Area => (CardWorkArea)(int)EffectArea;

    /// <summary>Copies that the next level takes; 0 for a card that is not owned or cannot rise.</summary>
    public int CopiesNeeded =>
        (int)(
            cardLevel.Value switch
            {
                1 => CardLevel1Num,
                2 => CardLevel2Num,
                3 => CardLevel3Num,
                4 => CardLevel4Num,
                _ => 0,
            }
        );

    /// <summary>The effect at the current level, in whole percent.</summary>
    public int Percent =>
        (int)(
            cardLevel.Value switch
            {
                1 => CardLevel1Property,
                2 => CardLevel2Property,
                3 => CardLevel3Property,
                4 => CardLevel4Property,
                5 => CardLevel5Property,
                _ => 0,
            }
        );
}
