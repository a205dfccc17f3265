using Garage.Ads.Buffs;
using Garage.Engine.Widgets;

namespace Garage.UI.Hud;

/// <summary>How one kind of boost looks when it is offered.</summary>
public class PopupInfo
{
    public required AdvertisingBuffType buffType { get; init; }
    public required Sprite buffSprite { get; init; }
}

/// <summary>The offer of a special car also lists the cars it may bring: their icons and templates, in the same order.</summary>
public sealed class PopupInfoSpeCar : PopupInfo
{
    public Sprite[]? specarSprite { get; init; }
    public string[]? specarPrefabName { get; init; }
}
