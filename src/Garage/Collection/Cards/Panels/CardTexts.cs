using System.Globalization;
using Garage.Platform.Languages;

namespace Garage.Collection.Cards.Panels;

/// <summary>What the card views say, said the same way on the grid, in the details and on a card just drawn.</summary>
public static class CardTexts
{
    public const string Hidden = "???";

    static CardManager Cards => CardManager.instance;

    /// <summary>
    /// The effect, from the format of the card's first key: {0} the value, {1} what it works on, {2} the garages.
    /// Every view passes the same three, so that one format reads right everywhere.
    /// </summary>
    public static string Effect(int cardId, int value)
    {
        var card = Cards.GetCardInfoForID(cardId);
        return string.Format(
            CultureInfo.InvariantCulture,
            Localization.GetMultilineText(card.localization),
            value,
            Localization.GetMultilineText(card.localization2),
            Localization.GetMultilineText($"RepairShopName{(int)card.CardScene}")
        );
    }

    /// <summary>The effect of an owned card at its level; a card still to be found keeps its secret.</summary>
    public static string OwnedEffect(int cardId) =>
        Cards.GetCardLevelForID(cardId) > 0 ? Effect(cardId, Cards.GetCardPropertyForID(cardId)) : Hidden;

    public static string Name(int cardId) => Localization.GetMultilineText($"Card{cardId}Tittle");

    public static string Count(int have, int need) => string.Create(CultureInfo.InvariantCulture, $"{have}/{need}");

    /// <summary>For a colour tag in a text.</summary>
    public static string Hex(Color colour)
    {
        var rgb = (Color32)colour;
        return string.Create(CultureInfo.InvariantCulture, $"#{rgb.R:X2}{rgb.G:X2}{rgb.B:X2}");
    }

    /// <summary>A bar's fill; a card that needs nothing (one not owned, or at the top) shows an empty bar, not 0/0.</summary>
    public static float Fill(int have, int need) => need <= 0 ? 0 : Math.Clamp((float)have / need, 0, 1);
}
