/*
 * Arranges the shop anew at each opening, according to whether an event is on, and scrolls to the
 * diamonds on request. On closing it runs the action left in directorAction.
 */
using Garage.Ads.Income;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Store.Diamonds;

namespace Garage.Store.Shop;

/// <summary>The main shop of market variant C: diamonds for videos, the offline managers and the market experts.</summary>
public sealed class ActivityStorePanelC : VideoDiamondShopPanel, IMainShop
{
    public override int[] buyDiamondsCount { get; init; } = [80, 500, 1200, 2500, 6500, 14000];
    public override int[] buyDiamondsPerCount { get; init; } = [16, 50, 60, 85, 165, 280];
    public override int[] progressNumArr { get; init; } = [2, 5, 10, 15, 30, 50];

    public required ScrollView ContentTrans { get; init; }
    public required Node diamondsSection { get; init; }
    public required OfflineManagerStorePanel offlineManagerStorePanel { get; init; }
    public required MarketExpertStorePanel marketExpertStorePanel { get; init; }

    /// <summary>The area of the event's booster cards; a shop without them has none.</summary>
    public Node? packages { get; init; }

    public Action? directorAction { get; set; }

    protected override bool ReportsItsOpening => false;

    /// <summary>
    /// Returns before the list has moved, because the scroll waits for the layout.
    /// </summary>
    public void Jump2Diamond() => MainShop.Jump(ContentTrans, diamondsSection);

    public override void Close()
    {
        // RunOnce returns null, which empties the property, so a later Close does not repeat the
        // action. It runs before the base closes the panel.
        directorAction = MainShop.RunOnce(directorAction);
        base.Close();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var isEvent = GameConfig.instance.IsEvent;
        // Offline managers and booster cards take turns: an event hides the first and shows the
        // second. The managers are refreshed only when shown, the market experts at every opening.
        offlineManagerStorePanel.Node.SetActive(!isEvent);
        if (!isEvent)
            offlineManagerStorePanel.RefreshPanel();
        packages?.SetActive(isEvent);
        marketExpertStorePanel.RefreshPanel();
    }
}
