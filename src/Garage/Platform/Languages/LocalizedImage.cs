using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Platform.Languages;

/// <summary>Swaps the picture beside it for the one of the player's language, where there is one.</summary>
public sealed class LocalizedImage : Component
{
    public required LocalSprite[] localSprites { get; init; }

    protected override void OnStarted()
    {
        if (LocalAsset.For(Localization.GetLanguage(), localSprites) is not { } local)
            return;

        if (Get<Image>() is { } image)
            image.Sprite = local.sprite;
        else if (Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = local.sprite;
    }
}
