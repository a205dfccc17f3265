/*
 * Lays out two dialogs of the main shop as scrolling lists and gives their panels references to
 * the sections inside. Shop offers priced diamond packs, ad tickets and two jump buttons;
 * VideoShop offers packs tied to videos, then the managers and the market experts. Both leave the
 * grid of packs empty and pass the panel a card template from StoreContent. The boosters come from
 * EventStoreContent and the managers from ManagerCards, so changes inside those sections belong
 * there.
 */
using Garage.Ads.Income;
using Garage.Content.Festival;
using Garage.Content.Offline;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Store.Offers;
using Garage.Store.Shop;

namespace Garage.Content.MetaGame;

/// <summary>The main shop in its two editions, with its block of ad tickets and the market experts' section.</summary>
public static class ShopContent
{
    const float Width = 1000;
    const float ListHeight = 1360;

    // The festival's shop has a row of jumps above its list, and keeps within the same height.
    const float JumpingListHeight = ListHeight - KitButtons.Height - Kit.Gap;
    /// <summary>
    /// Card heights go with the templates: 440 for StoreContent.PricedPack, 504 for VideoPack,
    /// which has a progress bar besides its button. StoreContent's own shops repeat both numbers,
    /// so change them together.
    /// </summary>
    const float PackHeight = 440;
    const float VideoPackHeight = 504;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(ActivityStorePanel), Shop);
        catalog.AddTemplate(nameof(ActivityStorePanelC), VideoShop);
    }

    static Node Shop()
    {
        var root = Kit.Dialog(
            nameof(ActivityStorePanel),
            "MainShopTitle",
            out var body,
            out var close,
            Tone.Diamond,
            Width
        );
        // The sections go into content, the inside of the list; list itself is the scroller, which
        // sits in the body and reaches the panel as ContentTrans.
        var list = Kit.List("Scroll", JumpingListHeight, out var content);
        var diamonds = Section("Diamonds", "MainShopDiamonds", out var packs, PackHeight);
        var tickets = Tickets();
        var boosters = EventStoreContent.Boosters(byVideo: false);
        content.Holding(boosters, diamonds, tickets, Kit.Note("Note", "ShopNote"));
        var toOffers = Kit.Button("ToOffers", "BoosterShopTitle", Tone.Primary).Wide();
        var toDiamonds = Kit.Button("ToDiamonds", "MainShopDiamonds", Tone.Diamond, Icons.Diamond).Wide();
        var jumps = Kit.Row("Jumps", toOffers, toDiamonds).Spaced(Kit.Gap);
        body.Holding(jumps, list);
        // Add is used here instead of With because the panel itself is needed below. The six icons
        // follow the order of the diamond products that open StoreContent.Products.
        var panel = root.Add(
            new ActivityStorePanel
            {
                closeButton = close,
                ContentTrans = list,
                diamondsSection = diamonds,
                AdVolumePanelObj = tickets,
                strengthenPackagesObj = boosters,
                buttonParent = packs,
                buyDiamondsIcons = StoreContent.Packs(0, 1, 2, 3, 4, 5),
                storePanelBuyDiamondButtonPrototype = new Template(StoreContent.PricedPack),
                jumpButtons = jumps,
            }
        );
        // The jumps are wired last because their handlers are methods of the panel, and the panel
        // in turn needs the row that holds the buttons.
        toOffers.Clicked.AddAuthored(panel.Jump2SpecialOffer);
        toDiamonds.Clicked.AddAuthored(panel.Jump2Diamond);
        return root;
    }

    static Node VideoShop()
    {
        var root = Kit.Dialog(
            nameof(ActivityStorePanelC),
            "MainShopTitle",
            out var body,
            out var close,
            Tone.Diamond,
            Width
        );
        var list = Kit.List("Scroll", ListHeight, out var content);
        var diamonds = Section("Diamonds", "MainShopDiamonds", out var packs, VideoPackHeight);
        // The managers and the experts arrive as components, which the panel keeps; the list takes
        // the Node of each.
        var managers = ManagerCards.StoreSection();
        var experts = ExpertSection();
        var boosters = EventStoreContent.Boosters(byVideo: true);
        content.Holding(
            boosters,
            diamonds,
            Kit.Note("Note", "ShopVideoNote"),
            Kit.Divider(),
            managers.Node,
            Kit.Divider(),
            experts.Node
        );
        body.Holding(list);
        return root.With(
            new ActivityStorePanelC
            {
                closeButton = close,
                ContentTrans = list,
                diamondsSection = diamonds,
                offlineManagerStorePanel = managers,
                marketExpertStorePanel = experts,
                packages = boosters,
                buttonParent = packs,
                buyDiamondsIcons = StoreContent.Packs(0, 1, 2, 3, 4, 5),
                storePanelBuyDiamondButtonPrototype = new Template(StoreContent.VideoPack),
            }
        );
    }

    /// <summary>
    /// The grid goes out empty, for the panel to use as its buttonParent. The cell height must suit
    /// the card template given to the same panel.
    /// </summary>
    static Node Section(string name, string titleKey, out Node grid, float cellHeight)
    {
        grid = Kit.Grid("Packs", columns: 3, cellHeight);
        return Kit.Column(name, Heading(titleKey), grid).Spaced(16);
    }

    static Label Heading(string key) => Kit.Figure("Heading", key).Tinted(Palette.Ink);

    static Node Tickets()
    {
        var counter = Kit.Pill("Counter", Icons.Ticket, 240);
        var block = Kit.Column(
                "Tickets",
                Kit.Row("Top", Heading("MainShopTickets").Wide(), counter).Spaced(16),
                Kit.Note("Description", "MainShopTicketsDesc"),
                Kit.Row("Packs", TicketPack(1, out var first), TicketPack(2, out var second)).Spaced(24)
            )
            .Spaced(16);
        // The layer for flying tickets shares the block with the buy buttons, so it must not take
        // the touches meant for them.
        var flights = block.Add(Kit.Layer("Flights").Untouchable());
        // The arrays run in parallel: place 0 is the first pack and place 1 the second, for
        // buttons, captions, counts and icons alike. A third pack needs an entry in all four, or
        // the places no longer match.
        return block.With(
            new AdvertisementVolumePanel
            {
                buyTexts = [first.Buy.Caption, second.Buy.Caption],
                adVolumeText = counter.Caption,
                adVolumeNumText = [first.Count, second.Count],
                buys = [first.Buy, second.Buy],
                parentTran = flights,
                targetObj = counter.Node,
                originObjs = [first.Icon.Node, second.Icon.Node],
                flyingTicket = new Template(() =>
                    Kit.Icon("FlyingTicket", Icons.Ticket, 96).Pinned(Anchor.Center).Hidden().Node
                ),
            }
        );
    }

    /// <summary>
    /// Hands back its live parts as one tuple, since Tickets spreads them over several arrays. The
    /// number only forms node names, such as Pack1 and buy1. The button has no text key; its
    /// caption goes to the panel as a buy text.
    /// </summary>
    static Node TicketPack(int number, out (Button Buy, Label Count, Image Icon) parts)
    {
        var icon = Kit.Icon("Icon", Icons.Ticket, 150);
        var count = Kit.Figure("Count").Points(52).Outlined(Tone.Video);
        var buy = Kit.Button($"buy{number}", null).Wide();
        parts = (buy, count, icon);
        return Kit.Inset($"Pack{number}", Kit.Row("Picture", icon, count).Spaced(8), buy).Padded(16).Spaced(8).Wide();
    }

    /// <summary>
    /// The out variables are set while the column is built, before the argument of Add is
    /// evaluated, so title and total are ready for the initialiser. Add returns the panel, from
    /// which VideoShop takes the node.
    /// </summary>
    static MarketExpertStorePanel ExpertSection() =>
        Kit.Column("Experts", Kit.Figure("Heading").As(out var title), Kit.Note("Total").As(out var total))
            .Spaced(8)
            .Add(
                new MarketExpertStorePanel
                {
                    title = title,
                    TotalEffect = total,
                    RowTemplate = new(ExpertRow),
                }
            );

    /// <summary>
    /// HireRow builds the row and returns its widgets in parts; this method only maps them to the
    /// item's fields. The bar fills two of these, and so does the watch button.
    /// </summary>
    static Node ExpertRow()
    {
        var row = Kit.HireRow("Expert", out var parts);
        return row.With(
            new MarketExpertStoreItem
            {
                icon = parts.Icon,
                nameTxt = parts.Type,
                desTxt = parts.Description,
                effectDesTxt = parts.Effect,
                unlockTxt = parts.Needed,
                progressSlider = parts.Bar.Fill,
                progressNumTxt = parts.Bar.Caption,
                watchAdBtn = parts.Watch,
                watchAdTxt = parts.Watch.Caption,
                haveGetTxt = parts.Hired,
            }
        );
    }
}
