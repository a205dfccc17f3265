using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Store.Diamonds;

namespace Garage.Store.Shop;

/// <summary>The main shop: every diamond pack, the event's boosters in an event, and ad tickets while there are ads.</summary>
public sealed class ActivityStorePanel : PricedDiamondShopPanel, IMainShop
{
    public required ScrollView ContentTrans { get; init; }
    public required Node diamondsSection { get; init; }

    /// <summary>The event's booster packs; a shop without them has none.</summary>
    public Node? strengthenPackagesObj { get; init; }
    public required Node AdVolumePanelObj { get; init; }

    /// <summary>The buttons that take the list to the boosters or the diamonds; shown with the boosters.</summary>
    public Node? jumpButtons { get; init; }

    public Action? directorAction { get; set; }

    public void Jump2Diamond() => MainShop.Jump(ContentTrans, diamondsSection);

    /// <summary>Takes the list to the event's booster packs, where a shop has them.</summary>
    public void Jump2SpecialOffer()
    {
        if (strengthenPackagesObj is { ActiveSelf: true } offers)
            MainShop.Jump(ContentTrans, offers);
    }

    public override void Close()
    {
        directorAction = MainShop.RunOnce(directorAction);
        base.Close();
    }

    protected override void OnStarted()
    {
        strengthenPackagesObj?.SetActive(GameConfig.instance.IsEvent);
        jumpButtons?.SetActive(GameConfig.instance.IsEvent);
        AdVolumePanelObj.SetActive(!IAPResults.IsPurchased(IAPType.RemoveAD));
        base.OnStarted();
        FitList();
    }

    // Without the tickets the packs may not fill the list, which then shrinks to them rather than leave a gap.
    void FitList()
    {
        var list = ContentTrans.Node.Rect;
        ContentTrans.Content.RebuildLayout();
        if (ContentTrans.Content.Size.Y is var needed && needed < list.SizeDelta.Y)
            list.SizeDelta = list.SizeDelta with { Y = needed };
    }
}
