/*
 * Defines the festival's effects, packs and VIP price as static tables, and builds the widgets
 * that sell them. Manager puts the tables into a store manager, Boosters makes the shop area with
 * a card for each pack, and Register adds the VIP panel under the name that the Vip button of
 * Boosters opens. Cards carry a PackageID and the VIP rows an ItemID, so those ids must agree with
 * the tables. Prices and effect texts are not written on the widgets here.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Store.Event;
using Garage.Store.Event.Views;
using Garage.UI.Panels;
using static Garage.Store.Event.EStrengthType;

namespace Garage.Content.Festival;

/// <summary>
/// The festival's booster packs and its VIP pack: three packs of two effects each, every one of which also opens a
/// showroom bay, and the VIP pack, which unlocks all three.
/// </summary>
public static class EventStoreContent
{
    // A row names its pictures as the store manager knows them: by the last step of their paths.
    static readonly StrengthItemData[] Items =
    [
        Item(1, "Senior", SeniorAccount, 0.5f, Icons.Crown),
        Item(2, "Showroom", LuxuryCar, 1, Icons.Super),
        Item(3, "Profit", IncreaseProfit, 0.5f, Icons.Multiplier),
        Item(4, "Offline", OfflineEarnings, 1, Icons.Clock),
    ];

    /// <summary>
    /// The paths Manager loads its sprites from. Items hold only the short names, so an icon used
    /// in Items must be listed here too, and ArrowUp is included because Item gives it to each
    /// effect.
    /// </summary>
    static readonly string[] Pictures = [Icons.Crown, Icons.Super, Icons.Multiplier, Icons.Clock, Icons.ArrowUp];

    /// <summary>Their products are the boosters of the catalogue, which come just before the VIP pack.</summary>
    static readonly StrengthPackageData[] Packs =
    [
        new(1, 2, 1, "BoosterPackName", 1.99f, "booster_1"),
        new(2, 2, 3, "BoosterPackName", 4.99f, "booster_2"),
        new(3, 2, 4, "BoosterPackName", 9.99f, "booster_3"),
    ];

    /// <summary>
    /// Kept apart from Packs, because the VIP pack has no StrengthPackageData row and its price
    /// goes to the manager as a single value.
    /// </summary>
    const float VipCost = 14.99f;

    /// <summary>
    /// Only the VIP panel is a template. The booster area and the manager come from the calls to
    /// Boosters and Manager.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.AddTemplate(GameConstant.Panel_VIP, VipPanel);

    /// <summary>
    /// Each call makes a new manager and loads the sprites afresh, but the item and pack arrays
    /// given to it are the static ones, so a change made to them through one manager would be seen
    /// by the others.
    /// </summary>
    public static ActivityStoreManager Manager() =>
        new()
        {
            StrengthItemDatas = Items,
            StrengthPackageDatas = Packs,
            VIPPackageCost = VipCost,
            Sprites = [.. Pictures.Select(Resources.Require<Sprite>)],
        };

    /// <summary>The booster area of the main shop: a card for each pack, and the way to the VIP pack.</summary>
    public static Node Boosters(bool byVideo)
    {
        // The query is lazy, so no card exists until the spread in the last line runs it. That
        // happens once; running it a second time would build a second set of cards.
        var cards = Packs.Select(pack => byVideo ? VideoCard(pack.PackageID) : PricedCard(pack.PackageID));
        var vip = Kit.Button("Vip", "Hud_Vip", Tone.Diamond, Icons.Crown).Wide();
        // Uses the same constant as Register, which is what ties the button to the VIP panel's
        // template.
        vip.Node.Add(new OpenPanelButton { panelName = GameConstant.Panel_VIP });
        var timeLeft = Kit.Text("TimeLeft");
        var heading = Kit.Row(
            "Heading",
            Kit.Figure("Title", "BoosterShopTitle").Left().Wide(),
            Kit.Icon("Clock", Icons.Clock, 48),
            timeLeft.Holding(new ActivityDuringText { DuringText = timeLeft })
        );
        // Hidden until a shop in the festival garage shows it, so that nothing of it runs anywhere else.
        return Kit.Column("Boosters", [heading, .. cards, vip]).Spaced(16).Hidden();
    }

    /// <summary>
    /// Builds the three text keys from one name: Senior gives BoosterSenior_Name,
    /// BoosterSenior_Desc and BoosterSenior_Short. The one icon fills both picture arguments, and
    /// the arrow is the same for each item.
    /// </summary>
    static StrengthItemData Item(int id, string name, EStrengthType type, float value, string icon) =>
        new(
            id,
            SpriteName(icon),
            SpriteName(icon),
            $"Booster{name}_Name",
            $"Booster{name}_Desc",
            $"Booster{name}_Short",
            type,
            value,
            SpriteName(Icons.ArrowUp)
        );

    /// <summary>
    /// Keeps what follows the last slash, so A/B/C gives C. A path without a slash comes back
    /// whole, because LastIndexOf returns -1 and the slice then starts at 0.
    /// </summary>
    static string SpriteName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Wraps the shared row in a UIStrengthItem and returns that component too, since the pack's
    /// card must hold it as Item1 or Item2. The row has no item id of its own.
    /// </summary>
    static Node EffectRow(string name, out UIStrengthItem row)
    {
        var node = Rows.Effect(name, out var parts);
        row = node.Add(
            new UIStrengthItem
            {
                Icon = parts.Icon,
                NameText = parts.Name,
                DescText = parts.Desc,
                EffectIcon = parts.EffectIcon,
                EffectText = parts.Effect,
            }
        );
        return node;
    }

    /// <summary>
    /// The card for a shop that sells for money. The spring takes the spare width of the foot,
    /// which leaves the button and the owned mark at its right end, both 300 wide.
    /// </summary>
    static Node PricedCard(int id)
    {
        var buy = Kit.Button("Buy", null, Tone.Positive).Width(300);
        var purchased = Kit.Figure("Purchased", "BoosterOwned").Tinted(Palette.Gain).Width(300);
        var card = Card(id, out var name, out var first, out var second, Kit.Row("Foot", Kit.Spring(), buy, purchased));
        return card.With(
            new UIStrengthenPackage
            {
                PackageID = id,
                Item1 = first,
                Item2 = second,
                NameText = name,
                PurchaseBtn = buy,
                CostText = buy.Caption,
                PurchasedText = purchased,
            }
        );
    }

    /// <summary>
    /// The card for a shop where videos earn the pack. It shares Card with PricedCard and differs
    /// in its foot, which has a progress bar and a watch button, and in its component,
    /// UIStrengthenPackageC.
    /// </summary>
    static Node VideoCard(int id)
    {
        var bar = Kit.Bar("Videos", Tone.Video, 44);
        var watch = Kit.Button("Watch", "WatchAds", Tone.Video, Icons.Video).Width(300);
        var owned = Kit.Figure("Owned", "BoosterOwned").Tinted(Palette.Gain).Width(300);
        // Hidden and of no width, so it takes up no room for itself, yet it is still built because
        // PurchaseBtn and CostText of the component are filled from it.
        var buy = Kit.Button("Buy", null, Tone.Positive).Width(0).Hidden();
        var card = Card(
            id,
            out var name,
            out var first,
            out var second,
            Kit.Row("Foot", Kit.Box("Progress", bar).Wide(), watch, owned, buy).Spaced(16)
        );
        return card.With(
            new UIStrengthenPackageC
            {
                PackageID = id,
                Item1 = first,
                Item2 = second,
                NameText = name,
                PurchaseBtn = buy,
                CostText = buy.Caption,
                PurchasedText = owned,
                progressIma = bar.Fill,
                progressText = bar.Caption,
                watchAdBtn = watch,
                watchFace = watch.Caption.Node,
                ownedMark = owned.Node,
            }
        );
    }

    /// <summary>
    /// The part both kinds of card have in common: a name, two effect rows and the foot that the
    /// caller has already built. It makes room for exactly two effects, as the component has Item1
    /// and Item2. Pack 2 gives a node named Booster2.
    /// </summary>
    static Node Card(int id, out Label name, out UIStrengthItem first, out UIStrengthItem second, Node foot) =>
        Kit.Inset(
                $"Booster{id}",
                Kit.Figure("Name").Left().As(out name),
                EffectRow("Effect1", out first),
                EffectRow("Effect2", out second),
                foot
            )
            .Padded(Kit.Gap)
            .Spaced(12);

    /// <summary>
    /// Offers both ways to the VIP pack, by videos with the bar and watch button and by money with
    /// the buy button, and hands the widgets of both to one VIPPanel.
    /// </summary>
    static Node VipPanel()
    {
        var root = Kit.Dialog(GameConstant.Panel_VIP, "VipTitle", out var body, out var close, Tone.Diamond);
        // Three pills are written out by hand to match the three packs and the panel's three
        // PackageText fields. Unlike the cards in Boosters, they do not follow the length of
        // Packs.
        var packs = Kit.Row(
                "Packs",
                Kit.Pill("Pack1", Icons.Energy, 260).As(out var pack1),
                Kit.Pill("Pack2", Icons.Energy, 260).As(out var pack2),
                Kit.Pill("Pack3", Icons.Energy, 260).As(out var pack3)
            )
            .Spaced(16);
        // One row for each entry of Items, so a new effect appears here without further change.
        // The four present items give Vip1 to Vip4.
        var rows = Kit.Column("Effects", [.. Items.Select(item => VipRow(item.ID))]).Spaced(8);
        var bar = Kit.Bar("Videos", Tone.Video, 48);
        var watch = Kit.Button("Watch", null, Tone.Video, Icons.Video).Wide();
        // The picture is looked up by its node name, so this depends on the button having been
        // made with an icon, under a node called Icon.
        var watchIcon = watch.Node.FindDeep("Icon")!;
        var owned = Kit.Figure("Owned").Tinted(Palette.Gain);
        // The owned text lies over the middle of the watch button as its child, so it moves with
        // the button and needs no line of its own in the body.
        watch.Node.Add(owned.Astride(Anchor.Center).Node);
        var buy = Kit.Button("Buy", null, Tone.Positive).Wide();
        var title = Kit.Text("BuyTitle", "VipBuy");
        var purchased = Kit.Figure("Purchased", "BoosterOwned").Tinted(Palette.Gain);
        body.Holding(Kit.Paragraph("Description", "VipDesc"), packs, rows, bar, watch, title, buy, purchased);
        return root.With(
            new VIPPanel
            {
                closeButton = close,
                PackageText1 = pack1.Caption,
                PackageText2 = pack2.Caption,
                PackageText3 = pack3.Caption,
                PurchaseBtn = buy,
                TitleText = title,
                CostText = buy.Caption,
                PurchasedText = purchased,
                slider = bar.Node,
                sliderFill = bar.Fill,
                adBtn = watch,
                adIcon = watchIcon,
                adText = watch.Caption,
                sliderNum = bar.Caption,
                HaveGetTxt = owned,
            }
        );
    }

    /// <summary>
    /// Differs from EffectRow in that its component is given the ItemID, while no other object here
    /// keeps a reference to the row. The id is its link to the entry in Items.
    /// </summary>
    static Node VipRow(int itemId)
    {
        var node = Rows.Effect($"Vip{itemId}", out var parts);
        node.Add(
            new UIVIPItem
            {
                ItemID = itemId,
                Icon = parts.Icon,
                NameText = parts.Name,
                DescText = parts.Desc,
                EffectIcon = parts.EffectIcon,
                EffectText = parts.Effect,
            }
        );
        return node;
    }

    /// <summary>The widgets of an effect row.</summary>
    static class Rows
    {
        /// <summary>
        /// Name, Desc and Effect are all labels, and Icon and EffectIcon both images, so the order
        /// must match the construction in Effect; swapped values of one type would still compile.
        /// </summary>
        public sealed record Parts(Image Icon, Label Name, Label Desc, Image EffectIcon, Label Effect);

        /// <summary>
        /// Builds the row's look alone, without a component, so that EffectRow and VipRow can each
        /// add their own. The pictures start empty and the labels have no text key.
        /// </summary>
        public static Node Effect(string name, out Parts parts)
        {
            var icon = Kit.Icon("Icon", null, 96);
            var title = Kit.Text("Name").Left();
            var desc = Kit.Note("Desc").Left();
            var effectIcon = Kit.Icon("EffectIcon", null, 40);
            var effect = Kit.Text("Effect").Tinted(Palette.Gain).Left();
            parts = new(icon, title, desc, effectIcon, effect);
            return Kit.InsetRow(
                    name,
                    icon,
                    Kit.Column("Texts", title, desc, Kit.Row("Effect", effectIcon, effect).Spaced(4).Snug())
                        .Spaced(0)
                        .Aligned(Align.Center, Align.Start)
                        .Wide()
                )
                .Padded(new Edges(16, 8));
        }
    }
}
