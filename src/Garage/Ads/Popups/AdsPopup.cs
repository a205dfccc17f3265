using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.UI.Panels;

namespace Garage.Ads.Popups;

/// <summary>An ad popup as it is authored: its name, its cool-down in seconds, and its picture.</summary>
public sealed record AdsPopupConfig(string name, float cd, string iconPath);

/// <summary>The button of one ad popup.</summary>
public sealed class AdsPopup : Component
{
    public required Button m_Button { get; init; }
    public required Image icon { get; init; }
    public Signal onClick { get; } = new();
    public AdsPopupConfig? m_Config { get; private set; }

    protected override void OnCreated() => m_Button.Clicked.Add(onClick.Raise);

    public void Setup(AdsPopupConfig config)
    {
        m_Config = config;
        icon.Sprite = ResourceManager.instance.LoadSprite(config.iconPath);
    }
}

/// <summary>A panel of <see cref="AdsPopup"/> buttons.</summary>
public sealed class AdsPopupPanel : Panel
{
    public required Node container { get; init; }
    public IReadOnlyList<AdsPopup> m_Popups { get; private set; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Popups = [.. container.GetAllInChildren<AdsPopup>(includeInactive: true)];
    }
}
