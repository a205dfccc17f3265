using Garage.Engine.Widgets;

namespace Garage.Reactive;

/// <summary>A sprite that can be observed.</summary>
public sealed class SpriteObservableProperty(Sprite? value = null, string? name = "", bool global = false)
    : ObservableProperty<Sprite?>(value, name, global);
