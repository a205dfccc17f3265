/*
 * Holds the list of products and builds the purchase window, two plain diamond shops and the
 * prompt that leads to the store. Manager gives IAPManager the product list and a local store
 * backed by a ledger file. Register also registers the main shop, offer, club and gift content, so
 * one call covers them. ShopContent in turn borrows the pack icons and both card builders from
 * here, so a change to a card shows in the plain shops and the main ones alike.
 */
using Garage.Content.Club;
using Garage.Content.Gifts;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Store;
using Garage.Store.Diamonds;
using Garage.Store.Purchasing;

namespace Garage.Content.MetaGame;

/// <summary>The product catalogue, the local store's till, and the diamond shops.</summary>
public static class StoreContent
{
    /// <summary>
    /// Must stay above Products: static initialisers run in the order they are written, and
    /// Products reads this array while it is set up. The other way round it would meet null and the
    /// type would fail to initialise. Entry n is the icon of the diamond product at place n, so 0
    /// goes with diamonds_80 and 5 with diamonds_14000.
    /// </summary>
    static readonly string[] PackIcons =
    [
        Icons.Diamonds1,
        Icons.Diamonds2,
        Icons.Diamonds3,
        Icons.Diamonds4,
        Icons.Diamonds5,
        Icons.Diamonds6,
    ];

    /// <summary>Products are bought by their place in this list, so none may move.</summary>
    public static IReadOnlyList<ProductDefinition> Products { get; } =
    [
        UsedUp("diamonds_80", 0.99m, PackIcons[0]),
        UsedUp("diamonds_500", 4.99m, PackIcons[1]),
        UsedUp("diamonds_1200", 9.99m, PackIcons[2]),
        UsedUp("diamonds_2500", 19.99m, PackIcons[3]),
        UsedUp("diamonds_6500", 49.99m, PackIcons[4]),
        UsedUp("diamonds_14000", 99.99m, PackIcons[5]),
        ForGood("RemoveADS7", 6.99m, Icons.NoAds),
        ForGood("offline_earnings", 4.99m, Icons.Clock),
        ForGood("double_profit", 9.99m, Icons.Multiplier),
        new("sub1", ProductType.Subscription, 4.99m, Icons.Crown) { IntroductoryPrice = 0.99m },
        UsedUp("cashpack", 2.99m, Icons.CoinsLarge),
        UsedUp("booster_1", 1.99m, Icons.Energy),
        UsedUp("booster_2", 4.99m, Icons.Energy),
        UsedUp("booster_3", 9.99m, Icons.Energy),
        ForGood("vip_pack", 14.99m, Icons.Crown),
        UsedUp("components_supply_kit", 2.99m, Icons.Parts),
        UsedUp("booster_4", 14.99m, Icons.Energy),
        UsedUp("booster_5", 19.99m, Icons.Energy),
        ForGood("newuser", 1.99m, Icons.Gift),
        ForGood("specoffer", 7.99m, Icons.Gift),
        UsedUp("booster_6", 29.99m, Icons.Energy),
        UsedUp("somecoupons", 1.99m, Icons.Ticket),
        UsedUp("manycoupons", 4.99m, Icons.Ticket),
        ForGood("Dismantling Manager", 4.99m, Icons.Staff),
    ];

    public static void Register(Catalog catalog)
    {
        // The keys are type names, so renaming a panel type also renames its template.
        catalog.AddTemplate(nameof(PlayMoneyPanel), Till);
        catalog.AddTemplate(nameof(StorePanel), Shop);
        catalog.AddTemplate(nameof(StorePanelC), VideoShop);
        catalog.AddTemplate(nameof(AskGoToStorePanel), TooFewDiamonds);
        ShopContent.Register(catalog);
        OfferContent.Register(catalog);
        ClubContent.Register(catalog);
        GiftContent.Register(catalog);
    }

    /// <summary>
    /// A call makes a new manager with its own store and ledger object, so two managers would hold
    /// separate ledgers on one path. Device.Current must be ready by then, as its data folder is
    /// read here.
    /// </summary>
    public static IAPManager Manager() =>
        new()
        {
            catalog = Products,
            Store = new LocalStore(
                new PurchaseLedger(Path.Combine(Device.Current.DataFolder, PurchaseLedger.FileName))
            ),
        };

    /// <summary>
    /// For products that can be bought repeatedly, such as diamonds and boosters.
    /// </summary>
    static ProductDefinition UsedUp(string id, decimal price, string icon) =>
        new(id, ProductType.Consumable, price, icon);

    /// <summary>
    /// For products bought once and kept, such as RemoveADS7. The subscription sub1 fits neither
    /// helper, so the list builds it directly and sets its introductory price there.
    /// </summary>
    static ProductDefinition ForGood(string id, decimal price, string icon) =>
        new(id, ProductType.NonConsumable, price, icon);

    /// <summary>
    /// Takes places in PackIcons, not amounts of diamonds: Packs(0, 1, 2) gives the sprites of the
    /// first three packs, in that order. A place outside 0 to 5 throws, and no arguments give an
    /// empty array. The sprites are looked up during the call, because the spread runs the query at
    /// once.
    /// </summary>
    internal static Sprite[] Packs(params int[] sizes) =>
        [.. sizes.Select(size => Resources.Require<Sprite>(PackIcons[size]))];

    /// <summary>
    /// One window serves different products: picture, name and description are built blank and
    /// handed to PlayMoneyPanel. Cancel and the dialog's own close button are separate fields, so a
    /// change to how the window is left has to cover both.
    /// </summary>
    static Node Till()
    {
        var root = Kit.Dialog(nameof(PlayMoneyPanel), "PlayMoneyTitle", out var body, out var close, width: 840);
        body.Holding(
            Kit.InsetRow(
                "Product",
                Kit.Icon("Picture", null, 200).As(out var picture),
                Kit.Column(
                        "Texts",
                        Kit.Figure("Name").Left().As(out var title),
                        Kit.Note("Description").Left().As(out var description)
                    )
                    .Spaced(4)
            ),
            Kit.Stat("Price", "PlayMoneyTotal").As(out var price),
            Kit.Paragraph("NoCharge", "PlayMoneyNoCharge").Tinted(Palette.Gain),
            Kit.Row(
                "Buttons",
                Kit.Button("Cancel", "PlayMoneyCancel", Tone.Quiet).Wide().As(out var cancel),
                Kit.Button("Buy", "PlayMoneyBuy").Wide().As(out var buy)
            )
        );
        return root.With(
            new PlayMoneyPanel
            {
                closeButton = close,
                Picture = picture,
                Title = title,
                Description = description,
                Price = price.Caption,
                BuyButton = buy,
                CancelButton = cancel,
            }
        );
    }

    /// <summary>
    /// The grid starts empty and the panel gets the card template for it. Six packs in three
    /// columns make two rows of 440.
    /// </summary>
    static Node Shop()
    {
        var root = Kit.Dialog(nameof(StorePanel), "ShopTitle", out var body, out var close, Tone.Diamond, width: 980);
        body.Holding(Kit.Grid("Packs", columns: 3, cellHeight: 440).As(out var packs), Kit.Note("Note", "ShopNote"));
        return root.With(
            new StorePanel
            {
                closeButton = close,
                buttonParent = packs,
                buyDiamondsIcons = Packs(0, 1, 2, 3, 4, 5),
                storePanelBuyDiamondButtonPrototype = new Template(PricedPack),
            }
        );
    }

    /// <summary>
    /// Differs from Shop in its card, its cell height and its icons: only the first three are
    /// supplied here, enough for one row, while the video shop in ShopContent gets all six.
    /// </summary>
    static Node VideoShop()
    {
        var root = Kit.Dialog(nameof(StorePanelC), "ShopTitle", out var body, out var close, Tone.Diamond, width: 980);
        body.Holding(
            Kit.Grid("Packs", columns: 3, cellHeight: 504).As(out var packs),
            Kit.Note("Note", "ShopVideoNote")
        );
        return root.With(
            new StorePanelC
            {
                closeButton = close,
                buttonParent = packs,
                buyDiamondsIcons = Packs(0, 1, 2),
                storePanelBuyDiamondButtonPrototype = new Template(VideoPack),
            }
        );
    }

    /// <summary>
    /// The common top of both kinds of card, with a blank gain and icon handed back through the out
    /// parameters. The caller adds the controls below and attaches the component, so the card is
    /// incomplete until then.
    /// </summary>
    static Node Pack(out Label gain, out Image icon)
    {
        // The glow measures 280 but the box is set to 200 below, so the glow spills 40 past each
        // side without making the card larger.
        var picture = Kit.Box(
            "Picture",
            Kit.Shape("Glow", Shapes.Glow, Palette.Diamond.WithAlpha(0.4f)).Sized(280),
            Kit.Icon("Icon", null, 190).As(out icon)
        );
        return Kit.Inset("Pack", Kit.Figure("Gain").Points(52).Outlined(Tone.Diamond).As(out gain), picture.Sized(200))
            .Padded(16)
            .Spaced(8);
    }

    /// <summary>
    /// The button has no text key because its caption serves as the price label, which differs from
    /// pack to pack.
    /// </summary>
    internal static Node PricedPack()
    {
        var pack = Pack(out var gain, out var icon);
        var buy = pack.Add(Kit.Button("Buy", null).Wide());
        return pack.With(
            new StorePanelBuyDiamondButton
            {
                button = buy,
                gainText = gain,
                priceText = buy.Caption,
                icon = icon,
            }
        );
    }

    /// <summary>
    /// Builds the controls for both states of the card: the bar and watch button, and the Tomorrow
    /// block, which starts hidden. The component gets references to all of them.
    /// </summary>
    internal static Node VideoPack()
    {
        var pack = Pack(out var gain, out var icon)
            .Holding(
                Kit.Bar("Videos", Tone.Video).As(out var bar),
                Kit.Button("Watch", "ShopWatch", Tone.Video, Icons.Video).Wide().As(out var watch),
                Kit.Column("Tomorrow", Kit.Icon("Tick", Icons.Tick, 72), Kit.Note("Text", "ShopTomorrow"))
                    .Spaced(4)
                    .Height(176)
                    .Hidden()
                    .As(out var tomorrow)
            );
        // The card is one of three across the dialog, so the button's text and icon get sizes of
        // their own to fit.
        watch.Caption.Points(KitTexts.BodySize);
        watch.Icon.Sized(56);
        return pack.With(
            new StorePanelBuyDiamondButtonC
            {
                gainText = gain,
                icon = icon,
                progressIma = bar.Fill,
                progressText = bar.Caption,
                watchAdBtn = watch,
                TomorrowBtn = tomorrow,
            }
        );
    }

    /// <summary>
    /// No and the dialog's close button are separate fields of the panel, just as in Till. This
    /// method only lays out the question; acting on the answer is left to AskGoToStorePanel.
    /// </summary>
    static Node TooFewDiamonds()
    {
        var root = Kit.Dialog(
            nameof(AskGoToStorePanel),
            "AskStoreTitle",
            out var body,
            out var close,
            Tone.Diamond,
            width: 840
        );
        body.Holding(
            Kit.Icon("Picture", Icons.Diamonds3, 240),
            Kit.Paragraph("Message", "AskStoreMessage"),
            Kit.Row(
                "Buttons",
                Kit.Button("No", "AskStoreNo", Tone.Quiet).Wide().As(out var no),
                Kit.Button("Yes", "AskStoreYes", Tone.Diamond, Icons.Shop).Wide().As(out var yes)
            )
        );
        return root.With(
            new AskGoToStorePanel
            {
                closeButton = close,
                yesButton = yes,
                noButton = no,
            }
        );
    }
}
