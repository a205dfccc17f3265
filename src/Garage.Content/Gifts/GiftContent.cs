/*
 * Builds two dialogs, registered in the Catalog under the names of their panel classes: the gift
 * shop with its four cards, and the popup that explains a reward. Each card method calls Card for
 * the common layout, receives the labels and buttons through out parameters, and wires them into a
 * gift component of its own kind. What is set here is structure, pictures and fixed captions;
 * amounts and prices start without text, and their labels are handed to the components.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Store.Gifts;
using static Garage.Store.Gifts.GiftStoreBase;

namespace Garage.Content.Gifts;

/// <summary>The gift packs' panel with its four cards, and the popup that explains a card's hours.</summary>
public static class GiftContent
{
    /// <summary>
    /// The four indices go unchanged into the IAPIndex of one card each and are used nowhere else
    /// in this class, so a card's index is altered here.
    /// </summary>
    const int NewUserIndex = 18;
    const int SpecialOfferIndex = 19;
    const int CashIndex = 10;
    const int PartsIndex = 15;
    const float ItemIcon = 96;
    /// <summary>
    /// Sets the height of a card's top row too, which is 88 + 8 = 96.
    /// </summary>
    const float InfoSize = 88;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(GiftPackPopopPanel), Gifts);
        catalog.AddTemplate(nameof(SpecialOfferPopopPanel), Explained);
    }

    /// <summary>
    /// The gift components take loaded sprites, whereas the kit's widgets take the icon's name;
    /// this turns one into the other.
    /// </summary>
    static Sprite Picture(string icon) => Resources.Require<Sprite>(icon);

    static Node Gifts()
    {
        var root = Kit.Dialog(nameof(GiftPackPopopPanel), "GiftTitle", out var body, out var close, Tone.Danger, 960);
        body.Holding(NewUser(), SpecialOffer(), Cash(), Parts(), Kit.Note("Note", "ShopNote"));
        return root.With(new GiftPackPopopPanel { closeButton = close });
    }

    /// <summary>
    /// Lays out any of the four cards without attaching behaviour. Only the first item is passed
    /// in, because the second is diamonds on every card. A caller has to wire up or hide each
    /// control that it gets back, since nothing here does so.
    /// </summary>
    static Node Card(
        string name,
        string titleKey,
        (string Icon, string Key) first,
        out Label firstText,
        out Label secondText,
        out Button buy,
        out Button info
    )
    {
        // The button has no caption key: callers pass buy.Caption on as buyText, to be filled by
        // the gift component.
        buy = Kit.Button("Buy", null).Width(300);
        info = Kit.IconButton("Info", Icons.Info, Tone.Paper, InfoSize);
        return Kit.Inset(
                name,
                // As tall with its info button as without, so that the title keeps clear of a "once only" badge.
                Kit.Row("Top", Kit.Figure("Name", titleKey).Left().Wide(), info).Spaced(16).Height(InfoSize + 8),
                Kit.Row(
                        "Items",
                        Item("First", first.Icon, first.Key, out firstText),
                        Kit.Icon("Plus", Icons.Plus, 56),
                        Item("Second", Icons.Diamonds3, "GiftDiamonds", out secondText),
                        buy
                    )
                    .Spaced(16)
            )
            .Padded(new(24, 16))
            .Spaced(8);
    }

    /// <summary>
    /// The amount is pinned over the picture's lower right corner, in a box of 96 + 32 = 128, so
    /// that it overlaps the icon and takes no row of its own.
    /// </summary>
    static Node Item(string name, string icon, string key, out Label amount) =>
        Kit.Column(
                name,
                Kit.Box(
                        "Picture",
                        Kit.Icon("Icon", icon, ItemIcon),
                        Kit.Figure("Amount")
                            .Points(40)
                            .Outlined(Tone.Diamond)
                            .Pinned(Anchor.BottomRight, 0, -8)
                            .As(out amount)
                    )
                    .Sized(ItemIcon + 32),
                Kit.Note("Label", key)
            )
            .Spaced(0)
            .Wide();

    /// <summary>
    /// Changes the card that it is given, and returns the ribbon's node so that the caller can keep
    /// it as purchaseObj. Call it once per card, as each call adds another ribbon.
    /// </summary>
    static Node Once(Node card)
    {
        var ribbon = Kit.Badge("Once", "GiftOnce").Pinned(Anchor.TopLeft, 16, 20);
        card.Add(ribbon.Node);
        return ribbon.Node;
    }

    static Node NewUser()
    {
        var card = Card(
            "NewUser",
            "GiftNewUser",
            (Icons.Cards, "GiftDirector"),
            out var first,
            out var second,
            out var buy,
            out var info
        );
        // The dot hangs on the info button, so it moves and hides with it. It starts hidden, and
        // the gift component gets it as cardRedDot.
        var dot = info.Node.Add(Kit.RedDot()).Hidden();
        return card.With(
            new NewuserGift
            {
                type = SpecialOfferType.newuser,
                IAPIndex = NewUserIndex,
                buyBtn = buy,
                buyText = buy.Caption,
                itemText1 = first,
                itemText2 = second,
                cardDescButton = info,
                cardRedDot = dot,
                purchaseObj = Once(card),
                rewardSprites = [Picture(Icons.Cards), Picture(Icons.Diamonds3)],
            }
        );
    }

    /// <summary>
    /// The rewardSprites follow the order of the card's items, gift box first and diamonds second,
    /// as they do on the new user's card.
    /// </summary>
    static Node SpecialOffer()
    {
        var card = Card(
            "Special",
            "GiftSpecial",
            (Icons.Gift, "GiftBoxes"),
            out var first,
            out var second,
            out var buy,
            out var info
        );
        // This offer has no explanation to open. Card makes the button all the same, so it is
        // switched off here and not passed to the component.
        info.Node.SetActive(false);
        return card.With(
            new SpecofferGift
            {
                type = SpecialOfferType.specoffer,
                IAPIndex = SpecialOfferIndex,
                buyBtn = buy,
                buyText = buy.Caption,
                itemText1 = first,
                itemText2 = second,
                purchaseObj = Once(card),
                rewardSprites = [Picture(Icons.Gift), Picture(Icons.Diamonds3)],
            }
        );
    }

    /// <summary>
    /// No ribbon and no reward sprites here: this card differs from the two above in that its
    /// component gets only the labels and the two buttons.
    /// </summary>
    static Node Cash()
    {
        var card = Card(
            "Cash",
            "GiftCash",
            (Icons.CoinsLarge, "GiftCoins"),
            out var first,
            out var second,
            out var buy,
            out var info
        );
        return card.With(
            new CashpackGift
            {
                type = SpecialOfferType.cashpack,
                IAPIndex = CashIndex,
                buyBtn = buy,
                buyText = buy.Caption,
                itemText1 = first,
                itemText2 = second,
                moneyDescribeBtn = info,
            }
        );
    }

    /// <summary>
    /// Besides the labels, the component needs two loaded sprites, the parts and the clock, neither
    /// of which is read back from the card's own widgets.
    /// </summary>
    static Node Parts()
    {
        var card = Card(
            "Parts",
            "GiftParts",
            (Icons.Parts, "GiftPartsLabel"),
            out var first,
            out var second,
            out var buy,
            out var info
        );
        return card.With(
            new ComponentGift
            {
                type = SpecialOfferType.components_supply_kit,
                IAPIndex = PartsIndex,
                buyBtn = buy,
                buyText = buy.Caption,
                itemText1 = first,
                itemText2 = second,
                descBtn = info,
                iconSprite = Picture(Icons.Parts),
                moneySprite = Picture(Icons.Clock),
            }
        );
    }

    /// <summary>
    /// One popup serves whichever reward is explained, so its text and pictures are handed to the
    /// component to be replaced; the coins are only the picture it starts with.
    /// </summary>
    static Node Explained()
    {
        var root = Kit.Dialog(
            nameof(SpecialOfferPopopPanel),
            "GiftInfoTitle",
            out var body,
            out var close,
            Tone.Coin,
            760
        );
        // Made ahead of the tree because the component below needs both its node and its caption.
        var hours = Kit.Badge("Hours", null, Tone.Primary);
        body.Holding(
            Kit.Paragraph("Title").As(out var title),
            Kit.Box(
                    "Reward",
                    Kit.Sunburst("Glow", 420).As(out var glow),
                    Kit.Icon("Icon", Icons.CoinsLarge, 220).As(out var icon),
                    hours.Node.Pinned(Anchor.TopRight, 0, 0)
                )
                .Sized(320),
            Kit.Row(
                    "Amount",
                    Kit.Icon("Clock", Icons.Clock, 64).As(out var clock),
                    Kit.Figure("Text").Points(56).As(out var amount)
                )
                .Spaced(12)
        );
        // topTitle is the paragraph inside the body; the dialog's own heading keeps the fixed
        // GiftInfoTitle.
        return root.With(
            new SpecialOfferPopopPanel
            {
                clinkBg = root,
                closeBtn = close,
                rewardtxt = amount,
                topTitle = title,
                rewardIocn = icon,
                rewardbg = glow.Node,
                rewardTimeText = hours.Caption,
                rewardTimeBg = hours.Node,
                moneyIcon = clock,
            }
        );
    }
}
