/*
 * Holds the card table by columns: the same index in each list belongs to one card, and CardInfo
 * copies that row. CardID sets the number of rows, so a shorter column makes loading throw.
 */
using Garage.Core;

namespace Garage.Collection.Cards;

/// <summary>The card table. Saved cards are keyed by row, so rows are only ever appended.</summary>
public sealed class CardConfig() : BaseConfig(1)
{
    public List<double> CardID { get; init; } = [];
    /// <summary>
    /// Copies spent to rise from level 1 to 2, and so on to the step from 4 to 5; hence four of
    /// these beside five properties.
    /// </summary>
    public List<double> CardLevel1Num { get; init; } = [];
    public List<double> CardLevel2Num { get; init; } = [];
    public List<double> CardLevel3Num { get; init; } = [];
    public List<double> CardLevel4Num { get; init; } = [];
    public List<double> CardLevel1Property { get; init; } = [];
    public List<double> CardLevel2Property { get; init; } = [];
    public List<double> CardLevel3Property { get; init; } = [];
    public List<double> CardLevel4Property { get; init; } = [];
    public List<double> CardLevel5Property { get; init; } = [];
    public List<double> CardScene { get; init; } = [];
    public List<string> Localization { get; init; } = [];
    public List<string> Localization2 { get; init; } = [];
    public List<double> CardRarity { get; init; } = [];
    public List<double> EffectArea { get; init; } = [];
    public List<double> EffectItem { get; init; } = [];
    public List<double> EffectType { get; init; } = [];
}
