using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Platform.Market;
using Garage.UI.Panels;

namespace Garage.Store.Shop;

/// <summary>What both editions of the main shop offer to those who open it.</summary>
public interface IMainShop : IDiamondShop
{
    /// <summary>Runs once, when the shop closes; the directors' panel leaves it.</summary>
    Action? directorAction { get; set; }
}

/// <summary>Opens the main shop of the player's market.</summary>
public static class MainShop
{
    public static string PanelName =>
        CountryABC.Instance.IsC ? nameof(ActivityStorePanelC) : nameof(ActivityStorePanel);

    public static IMainShop? Open(bool atDiamonds = false)
    {
        var shop = Panel.Open(PanelName) as IMainShop;
        if (atDiamonds)
            shop?.Jump2Diamond();
        return shop;
    }

    // The content is laid out on the shop's first frame, so the scroll waits for it.
    internal static void Jump(ScrollView view, Node section) =>
        view.After(
            0,
            () =>
            {
                view.Content.RebuildLayout();
                view.StopMovement();
                var top = view.Viewport.ScreenToLocal(section.Rect.ScreenRect.Max).Y;
                view.Content.AnchoredPosition += new Vector2(0, view.Viewport.LocalRect.Max.Y - top);
            }
        );

    internal static Action? RunOnce(Action? action)
    {
        action?.Invoke();
        return null;
    }
}
