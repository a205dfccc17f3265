using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Reactive.Binders;

/// <summary>Shows a global value as the picture of its node's image, or else of its sprite renderer.</summary>
public abstract class ImageObserver<T> : Observer<T>
{
    public bool preserveAspect { get; set; } = true;

    protected override bool CatchesUpWhenEnabled => true;

    protected void Show(Sprite? sprite)
    {
        if (Get<Image>() is { } image)
            (image.Sprite, image.KeepAspect) = (sprite, preserveAspect);
        else
            Get<SpriteRenderer>()?.Sprite = sprite;
    }
}

/// <summary>Shows a global sprite.</summary>
public sealed class ObserverImage : ImageObserver<Sprite?>
{
    protected override void UpdateValue(Sprite? value) => Show(value);
}

/// <summary>Shows the sprite whose path a global text holds.</summary>
public sealed class ObserverImageName : ImageObserver<string>
{
    protected override void UpdateValue(string value) => Show(Resources.Load<Sprite>(value));
}
