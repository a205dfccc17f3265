using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Collection.Directors.Panels;

/// <summary>What every director view shows alike: stars for the level, a frame by rarity, the skill in words.</summary>
public static class DirectorLooks
{
    public static void Stars(IReadOnlyList<Image> stars, Sprite lit, Sprite empty, int level)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].Sprite = i < level ? lit : empty;
    }

    public static Sprite? ByRarity(IReadOnlyList<Sprite> sprites, int id) =>
        sprites.Count == 0 ? null : sprites[Math.Clamp(DirectorCardManager.GetCardRareType(id), 0, sprites.Count - 1)];

    public static string Percent(float value) => value.ToString("0.#", CultureInfo.InvariantCulture) + "%";

    /// <summary>"{0}Skill" of the card, filled with its value at its level.</summary>
    public static string Skill(DirectorCardInfo card) => Localization.Format($"{card.id}Skill", Percent(card.Percent));

    /// <summary>
    /// "{0}Skill" of the card without its value, for a view that shows the value apart: a sentence that began with the
    /// value begins with its next word instead, capitalised.
    /// </summary>
    public static string SkillInWords(int id)
    {
        var words = Localization.Format($"{id}Skill", "").Replace("  ", " ").Trim();
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }

    public static string Name(int id) => Localization.GetMultilineText($"{id}Name");

    public static string Rarity(int id) => Localization.GetText($"Rarity{3 - DirectorCardManager.GetCardRareType(id)}");

    public static string Area(DirectorCardInfo card) => Localization.GetText($"Area{card.Area}");
}
