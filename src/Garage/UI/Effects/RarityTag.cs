/*
 * Paints two images and a label from one rarity number. The setter repaints only on a change and
 * only while the node is in a scene; a value set before that waits for OnStarted.
 */
using Garage.Engine.Widgets;
using Garage.Game.Wallet;
using Garage.Platform.Languages;

namespace Garage.UI.Effects;

/// <summary>A badge in the colour of a rarity, with its name.</summary>
public sealed class RarityTag : Component
{
    [Authored]
    int _rarity;

    public required Image bg { get; init; }
    public required Image star { get; init; }
    public required Label text { get; init; }

    public int rarity
    {
        get => _rarity;
        set
        {
            var changed = value != _rarity;
            _rarity = value;
            if (changed && Node is { Scene: not null })
                Refresh();
        }
    }

    protected override void OnStarted() => Refresh();

    void Refresh()
    {
        // The number serves twice: 2 picks rarityColors[2] and the text "Rarity2".
        bg.Color = star.Color = DataManager.instance.rarityColors[rarity];
        text.Text = Localization.GetText($"Rarity{rarity}");
    }
}
