/*
 * Builds the dialogs for lasting purchases: a paged panel of offers, a carousel of experts, and
 * the panel that ends ads. Both paged dialogs share the page height, the row of arrows and dots,
 * and the dot template. OfferButton supplies the purchase button together with the component that
 * drives it, and the page or dialog that uses it must attach that component to its own node. The
 * panel components receive templates for pages, cards and dots, so those are created from the
 * builders here when needed.
 */
using Garage.Ads.Income;
using Garage.Content.Offline;
using Garage.Content.People;
using Garage.Content.UiKit;
using Garage.Content.Warehouse;
using Garage.Engine.Widgets;
using Garage.Store;
using Garage.Store.Offers;
using Garage.UI.Widgets.Paging;

namespace Garage.Content.MetaGame;

/// <summary>The offers bought once: the paged managers' panel, the experts' carousel and the end of ads.</summary>
public static class OfferContent
{
    /// <summary>
    /// Shared by both pagers, so a change made to fit one kind of page also resizes the other.
    /// </summary>
    const float PageHeight = 1180;

    /// <summary>The pages of the offers, in order; a later garage appends its own with an <see cref="OfferPage"/>.</summary>
    static readonly Func<Node>[] Pages = [ManagerCards.GeneralManagerPage, DoubleProfitPage, DismantlingOffer.Page];

    /// <summary>
    /// The offers panel is registered under its PanelName constant, which also names the dialog's
    /// root, while the other two go by class name. The managers' figures are registered along with
    /// the panels.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(IAPManagerPanel.PanelName, Offers);
        catalog.AddTemplate(nameof(DoubleProfitPanelC), Experts);
        catalog.AddTemplate(nameof(RemoveADPanel), RemoveAds);
        ManagerFigures.Register(catalog);
    }

    /// <summary>
    /// The pager starts without pages. The panel gets one template for each entry of Pages, in that
    /// order, so the array alone decides which pages there are and how they follow each other.
    /// </summary>
    static Node Offers()
    {
        var root = Kit.Dialog(IAPManagerPanel.PanelName, "OffersTitle", out var body, out var close);
        var pager = Kit.Pager("Pages", PageHeight, out _);
        body.Holding(pager, Paging(pager, out var dots));
        return root.With(
            new IAPManagerPanel
            {
                closeButton = close,
                m_view = pager,
                listItem = [.. Pages.Select(page => new Template(page))],
                dotTemplate = new(Dot),
                dotParent = dots,
            }
        );
    }

    /// <summary>
    /// Makes the row below a pager: an arrow on each side and an empty holder for the dots between
    /// them. The holder is returned separately because the calling dialog must give it to its
    /// panel, together with the dot template.
    /// </summary>
    static Node Paging(SnapPager pager, out Node dots)
    {
        var previous = Kit.IconButton("Previous", Icons.Back, Tone.Primary, 110);
        var next = Kit.IconButton("Next", Icons.Next, Tone.Primary, 110);
        // The arrows call the pager directly, so the panel components need no reference to them.
        previous.Clicked.Add(pager.Previous);
        next.Clicked.Add(pager.Next);
        return Kit.Row("Paging", previous, Kit.Row("Dots").As(out dots), next);
    }

    /// <summary>
    /// Both circles fill the same box, the small one inset by 6, and DotUI gets the two nodes to
    /// tell the current page from the rest. The dot is used by both paged dialogs here and is open
    /// to other code in the assembly.
    /// </summary>
    internal static Node Dot() =>
        Kit.Box(
                "Dot",
                Kit.Shape("Small", Shapes.Circle, Palette.Groove).Stretched(6).As(out var small),
                Kit.Shape("Large", Shapes.Circle, Palette.Header).Stretched().As(out var large)
            )
            .Sized(36)
            .With(new DotUI { m_smallUI = small.Node, m_largeUI = large.Node });

    /// <summary>
    /// A page is a plain column and not a dialog, so it has no close button of its own and brings a
    /// "later" button for the panel to use as the way back.
    /// </summary>
    static Node DoubleProfitPage()
    {
        var page = Kit.Column("DoubleProfit").Spaced(24).Stretched();
        // Made before the page is filled because its two halves go to different places: the button
        // into the column, the rules onto the page's node and into the panel.
        var offer = OfferButton("ManagerIapHire", "double_profit", 8, IAPType.DoubleProfit, "DoubleIncome");
        var back = Kit.Button("Back", "OffersLater", Tone.Quiet).Width(560);
        page.Holding(
            Kit.Figure("Title", "DoubleProfitTitle").Points(52),
            ManagerCards.Portrait(out var portrait),
            Kit.Paragraph("Description", "DoubleProfitDesc"),
            Kit.InsetRow(
                "Effect",
                Kit.Icon("Icon", Icons.Multiplier, 96),
                Kit.Figure("Text", "DoubleProfitEffect").Points(40).Tinted(Palette.Gain)
            ),
            offer.Buy,
            back
        );
        // The rules are attached to the page as a component and also referenced by the panel. The
        // reference alone would leave them outside the node tree.
        return page.With(
            offer.Rules,
            new DoubleProfitPanel
            {
                offer = offer.Rules,
                backBtn = back,
                DisplayOnUi = portrait,
            }
        );
    }

    /// <summary>A buy button that shows the price, and "purchased" once owned.</summary>
    internal static (Button Buy, LastingOfferButton Rules) OfferButton(
        string titleKey,
        string productId,
        int catalogueIndex,
        IAPType bit,
        string word
    )
    {
        // The purchase button yields two more labels, one for the price and one for the owned
        // state, and the rules get both. The rules are only created here, not attached to
        // anything, so each caller has to add them to a node with With. The product id, index, bit
        // and word are passed on unchanged and describe one and the same offer, so they have to be
        // changed together.
        var buy = Kit.PurchaseButton("Buy", titleKey, out var price, out var owned);
        return (
            buy,
            new LastingOfferButton
            {
                buyBtn = buy,
                buyBtnTitleText = buy.Caption,
                buyBtnPriceText = price,
                purchasedText = owned,
                iapKey = productId,
                catalogueIndex = catalogueIndex,
                bit = bit,
                word = word,
            }
        );
    }

    /// <summary>
    /// Follows the same pattern as the double profit page, but as a dialog of its own, with the
    /// rules on the dialog's root.
    /// </summary>
    static Node RemoveAds()
    {
        var root = Kit.Dialog(nameof(RemoveADPanel), "RemoveAdsTitle", out var body, out var close);
        var offer = OfferButton("RemoveAdsBuy", "RemoveADS7", 6, IAPType.RemoveAD, "NoAds");
        // The exchange row reads from left to right as tickets turned into diamonds. Its two
        // figures are created without text and handed to the panel, which knows the amounts.
        body.Holding(
            ManagerCards.Portrait(out var portrait),
            Kit.Paragraph("Description", "RemoveAdsDesc"),
            Kit.InsetRow(
                "Exchange",
                Kit.Icon("Ticket", Icons.Ticket, 88),
                Kit.Figure("Tickets").As(out var tickets),
                Kit.Icon("Arrow", Icons.Next, 64),
                Kit.Icon("Diamond", Icons.Diamond, 88),
                Kit.Figure("Diamonds").As(out var diamonds),
                Kit.Note("Text", "RemoveAdsTickets").Wide()
            ),
            offer.Buy
        );
        return root.With(
            offer.Rules,
            new RemoveADPanel
            {
                closeButton = close,
                offer = offer.Rules,
                advertisementTxt = tickets,
                gemTxt = diamonds,
                DisplayOnUi = portrait,
            }
        );
    }

    /// <summary>
    /// Unlike the offers dialog, which has a list of different pages, this one gives its panel a
    /// single card template to repeat for the experts.
    /// </summary>
    static Node Experts()
    {
        var root = Kit.Dialog(nameof(DoubleProfitPanelC), "ExpertsTitle", out var body, out var close);
        var pager = Kit.Pager("Pages", PageHeight, out _);
        body.Holding(pager, Paging(pager, out var dots));
        return root.With(
            new DoubleProfitPanelC
            {
                m_view = pager,
                m_original = new(ExpertCard),
                dotTemplate = new(Dot),
                dotParent = dots,
                closeBtn = close,
            }
        );
    }

    /// <summary>
    /// One card covers the different experts and the stages of hiring one, so it contains more than
    /// is meant to be seen together. The effect box and the drone box are passed as whole groups
    /// besides their texts, which lets the component show or hide a box at once.
    /// </summary>
    static Node ExpertCard()
    {
        var back = Kit.Button("Back", "OffersLater", Tone.Quiet).Width(480);
        // The widget names "Text" and "Description" say little, so the out variables are what ties
        // each widget to its field below. The progress bar supplies both its fill and its caption.
        // The "Hired" text is given the height of a button, so that it can stand in for the watch
        // button without the card's layout shifting much.
        return Kit.Column(
                "Expert",
                ManagerCards
                    .Portrait(out var portrait)
                    .Holding(Kit.Icon("Badge").Pinned(Anchor.TopLeft, 24, -24).As(out var badge)),
                Kit.Row(
                        "Who",
                        Kit.Figure("Name").As(out var name),
                        Kit.Text("Type").Tinted(Palette.SoftInk).As(out var type)
                    )
                    .Spaced(0),
                Kit.Note("Description").As(out var description),
                Kit.Inset(
                        "Effect",
                        Kit.Figure("Text").Points(34).Tinted(Palette.Gain).As(out var effect),
                        Kit.Note("Total").As(out var total)
                    )
                    .Spaced(4)
                    .As(out var effectGroup),
                Kit.Inset(
                        "Drone",
                        Kit.Figure("Text").Points(34).Tinted(Palette.Gain).As(out var drone),
                        Kit.Note("More").As(out var droneMore)
                    )
                    .Spaced(4)
                    .As(out var droneGroup),
                Kit.Text("Needed").As(out var needed),
                Kit.Bar("Videos", Tone.Video).As(out var bar),
                Kit.Button("Watch", null, Tone.Video, Icons.Video).Width(480).As(out var watch),
                Kit.Figure("Hired").Tinted(Palette.Gain).Height(KitButtons.Height).As(out var hired),
                back
            )
            .Spaced(16)
            .Stretched()
            .With(
                new MarketExpertItemUI
                {
                    modelImage = portrait,
                    icon = badge,
                    nameTxt = name,
                    typeTxt = type,
                    desTxt = description,
                    effect = effectGroup,
                    effectTxt = effect,
                    totalEffectTxt = total,
                    dronesEffect = droneGroup,
                    dronesEffectTxt = drone,
                    dronesEffectTxt1 = droneMore,
                    progressTitleTxt = needed,
                    progressSlider = bar.Fill,
                    progressNumTxt = bar.Caption,
                    watchAdBtn = watch,
                    watchAdTxt = watch.Caption,
                    haveGetTxt = hired,
                    closeBtn = back,
                }
            );
    }
}
