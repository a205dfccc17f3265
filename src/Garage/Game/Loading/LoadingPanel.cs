using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.Game.Loading;

/// <summary>What the loading screen says and shows on the way to one scene.</summary>
public sealed record LoadingInfo(int SceneIndex, string LocalName, string LocalTip, Sprite? SceneIcon, Sprite? BGIcon);

/// <summary>Covers the garage that is being left, and passes its texts and pictures on to the loading scene.</summary>
public sealed class LoadingPanel : Panel
{
    public static string loadingName { get; private set; } = "";
    public static string loadingTip { get; private set; } = "";
    public static Sprite? loadingIcon { get; private set; }
    public static Sprite? bgIcon { get; private set; }

    public required Label NameText { get; init; }
    public required Label TipText { get; init; }
    public required Image SceneIcon { get; init; }
    public required Image BG { get; init; }

    public void InitPanel(LoadingInfo? info)
    {
        loadingName = info is null ? "" : Localization.GetText(info.LocalName);
        loadingTip = info is null ? "" : Localization.GetText(info.LocalTip);
        loadingIcon = info?.SceneIcon;
        bgIcon = info?.BGIcon;
        ShowDestination(NameText, TipText, SceneIcon, BG);
    }

    internal static void ShowDestination(Label name, Label tip, Image icon, Image background)
    {
        name.Text = loadingName;
        tip.Text = loadingTip;
        icon.Sprite = loadingIcon;
        icon.Enabled = loadingIcon is not null;
        background.Sprite = bgIcon ?? background.Sprite;
    }
}
