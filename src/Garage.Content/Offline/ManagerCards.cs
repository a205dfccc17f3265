/*
 * Builds the widget trees through which players hire offline managers: a shop section with its
 * rows, a paged team dialog and a page that sells the general manager. Each builder lays out its
 * widgets first, catches the changeable ones in out variables, and then attaches a component whose
 * fields point at them. The layout therefore stays here, while the component receives the
 * references it needs to fill in texts, pictures and progress. Register puts the controller and
 * the team dialog in the catalog; StoreSection and GeneralManagerPage are public and return their
 * trees directly. Portrait is shared by the general manager's page and the team's pages.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game.Offline;
using Garage.Platform.Languages;
using Garage.Store;
using Garage.UI.Widgets.Paging;

namespace Garage.Content.Offline;

/// <summary>The offline managers: the card that sells the general manager, and the pages and shop rows of the team.</summary>
public static class ManagerCards
{
    /// <summary>
    /// Step in hours between the marks under the time bar. A mark falls exactly on the limit only
    /// if OfflineManagerPanel.Hours is a multiple of it.
    /// </summary>
    const int HoursPerMark = 2;

    /// <summary>The shop's section of managers, in the market where they are hired with videos.</summary>
    public static OfflineManagerStorePanel StoreSection() =>
        Kit.Column("OfflineManagers", Kit.Figure("Title").As(out var title), Kit.Note("Total").As(out var total))
            .Add(
                new OfflineManagerStorePanel
                {
                    title = title,
                    TotalEffect = total,
                    RowTemplate = new(StoreRow),
                }
            );

    /// <summary>
    /// Runs as part of OfflineContent.Register. The team dialog is keyed by PanelName, the name
    /// that Team also gives to its root.
    /// </summary>
    internal static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(OfflineManagerController), Controller);
        catalog.AddTemplate(OfflineManagerPanelC.PanelName, Team);
    }

    /// <summary>
    /// The node carries the controller and no widgets. The sprites keep the order of the names,
    /// with Wrench at index 0 and Parts at index 3, so reordering the list changes what each index
    /// yields.
    /// </summary>
    static Node Controller() =>
        new Node().With(
            new OfflineManagerController
            {
                icons =
                [
                    .. new[] { Icons.Wrench, Icons.Clock, Icons.Crown, Icons.Parts }.Select(Resources.Require<Sprite>),
                ],
            }
        );

    /// <summary>The page of the offers that sells the general manager.</summary>
    public static Node GeneralManagerPage()
    {
        var page = Kit.Column("OfflineManager").Spaced(24).Stretched();
        // The button gives out its price and its owned text apart from its caption, because the
        // panel takes the three as separate fields.
        var buy = Kit.PurchaseButton("Buy", "ManagerIapHire", out var price, out var owned);
        page.Holding(
            Kit.Figure("Title", "OfflineManager3_Type").Points(52),
            Portrait(out var portrait),
            Kit.Paragraph("Description", "OfflineManager3_Desc"),
            Kit.Inset("Offer", Kit.Figure("Effect").Points(36).As(out var effect), HoursBar().As(out var hours)),
            buy
        );
        return page.With(
            new OfflineManagerPanel
            {
                buyBtn = buy,
                buyBtnTitleText = buy.Caption,
                buyBtnPriceText = price,
                purchasedText = owned,
                rewardDescText = effect,
                timeProgress = hours,
                DisplayOnUi = portrait,
            }
        );
    }

    /// <summary>
    /// Returns the progress component instead of the column, since Add hands back what it added.
    /// GeneralManagerPage can thus place the bar in its inset and pass the same object to the panel
    /// as timeProgress.
    /// </summary>
    static OfflineTimeProgress HoursBar()
    {
        // The marker is a child of the bar and starts at its left end, where the hours begin. The
        // component gets the fill and the marker's rectangle separately, so neither follows the
        // other by itself.
        var bar = Kit.Bar("Bar", Tone.Primary)
            .Holding(Kit.Icon("Marker", Icons.Clock, 76).Astride(Anchor.Left).As(out var marker));
        var marks = Kit.Row("Hours").Spaced(0);
        // The comparison includes the limit: with a limit of 8 the marks would read 0, 2, 4, 6 and
        // 8, but with 7 they would stop at 6.
        for (var hours = 0; hours <= OfflineManagerPanel.Hours; hours += HoursPerMark)
            marks.Add(Kit.Note("Mark").Showing(Localization.Format("Offline_Hours", hours)));
        // The padding leaves room around the track for the marker: sitting astride the end of the
        // bar, it puts about half of its 76 units outside.
        return Kit.Column("Limit", Kit.Row("Track", bar).Padded(new Edges(68, 8)), marks)
            .Spaced(8)
            .Add(new OfflineTimeProgress { fillImg = bar.Fill, indicatorTrans = marker.Node.Rect });
    }

    /// <summary>
    /// Layers go from back to front: ground, rays, person. The mask matters because the rays, at
    /// 760, are far taller than the 420 of the box and would spill over the page. The person starts
    /// without a sprite, so the caller must hand the picture to a component that sets one.
    /// </summary>
    internal static Node Portrait(out Image picture) =>
        Kit.Box(
                "Portrait",
                Kit.Shape("Ground", Shapes.Rounded(Kit.InsetRadius), Palette.Header.Lighter(0.45f)).Stretched(),
                new Mask(),
                Kit.Sunburst("Rays", 760),
                Kit.Icon("Person", null, 400).Pinned(Anchor.Bottom).As(out picture)
            )
            .Height(420)
            .Wide();

    static Node Team()
    {
        var root = Kit.Dialog(OfflineManagerPanelC.PanelName, "ManagerDes10", out var body, out var close);
        var pager = Kit.Pager("Pages", 980, out _);
        var previous = Kit.IconButton("Previous", Icons.Back, Tone.Primary, 110);
        var next = Kit.IconButton("Next", Icons.Next, Tone.Primary, 110);
        // The arrows drive the pager directly, which is why the panel component below has no
        // fields for them. It gets the pager, templates for pages and dots, and the still empty
        // row that is to hold the dots.
        previous.Clicked.Add(pager.Previous);
        next.Clicked.Add(pager.Next);
        body.Holding(pager, Kit.Row("Paging", previous, Kit.Row("Dots").As(out var dots), next));
        return root.With(
            new OfflineManagerPanelC
            {
                m_view = pager,
                CardTemplate = new(Page),
                dotObj = new(Dot),
                dotParent = dots,
                closeBtn = close,
            }
        );
    }

    /// <summary>
    /// Two circles share one centre: the small one is inset by 6 on each side, leaving 24 of the 36
    /// units, and the large one fills the box. Large comes last and covers Small while both are
    /// shown, so DotUI is given both nodes.
    /// </summary>
    static Node Dot() =>
        Kit.Box(
                "Dot",
                Kit.Shape("Small", Shapes.Circle, Palette.Groove).Stretched(6).As(out var small),
                Kit.Shape("Large", Shapes.Circle, Palette.Header).Stretched().As(out var large)
            )
            .Sized(36)
            .With(new DotUI { m_smallUI = small.Node, m_largeUI = large.Node });

    /// <summary>
    /// Widgets made without a text key or sprite start blank and are handed to the component. Mind
    /// the similar names: effectDesTxt is the line beside the small icon, while effectText and
    /// effectObj are the text and the node of the one note called Total. In smallSprite, Clock is
    /// index 0 and Speed index 1, and only that order tells them apart.
    /// </summary>
    static Node Page() =>
        Kit.Column(
                "Manager",
                Portrait(out var portrait).Holding(Kit.Icon("Badge").Pinned(Anchor.TopLeft, 24, -24).As(out var badge)),
                Kit.Row(
                        "Who",
                        Kit.Figure("Name").As(out var name),
                        Kit.Text("Type").Tinted(Palette.SoftInk).As(out var type)
                    )
                    .Spaced(0),
                Kit.Note("Description").As(out var description),
                Kit.Inset(
                        "Offer",
                        Kit.Row(
                                "Effect",
                                Kit.Icon("Icon", null, 56).As(out var mark),
                                Kit.Figure("Text").Points(34).As(out var effect)
                            )
                            .Spaced(12),
                        Kit.Note("Total").As(out var total)
                    )
                    .Spaced(4),
                Kit.Text("Needed").As(out var needed),
                Kit.Bar("Videos", Tone.Video).As(out var bar),
                Kit.Button("Watch", null, Tone.Video, Icons.Video).Width(480).As(out var watch),
                Kit.Figure("Hired").Tinted(Palette.Gain).Height(KitButtons.Height).As(out var hired)
            )
            .Spaced(16)
            .Stretched()
            .With(
                new OfflineManagerItemUI
                {
                    modelImage = portrait,
                    icon = badge,
                    nameTxt = name,
                    typeTxt = type,
                    managerDesTxt = description,
                    smallIcon = mark,
                    smallSprite = [Resources.Require<Sprite>(Icons.Clock), Resources.Require<Sprite>(Icons.Speed)],
                    effectDesTxt = effect,
                    effectText = total,
                    effectObj = total.Node,
                    progressTitle = needed,
                    progressSlider = bar.Fill,
                    progressNumTxt = bar.Caption,
                    watchADBtn = watch,
                    watchADTxt = watch.Caption,
                    haveGetTxt = hired,
                }
            );

    static Node StoreRow()
    {
        // HireRow lays out the row and returns its pieces; the code below only maps them to
        // fields. The name field takes the piece called Type, and the background must be an Image
        // on the row itself, or Require has nothing to find.
        var row = Kit.HireRow("Manager", out var parts);
        return row.With(
            new OfflineManagerStoreItem
            {
                bg = row.Require<Image>(),
                icon = parts.Icon,
                nameTxt = parts.Type,
                desTxt = parts.Description,
                effectDesTxt = parts.Effect,
                unlockTxt = parts.Needed,
                progressSlider = parts.Bar.Fill,
                progressNumTxt = parts.Bar.Caption,
                watchADBtn = parts.Watch,
                watchADTxt = parts.Watch.Caption,
                haveGetTxt = parts.Hired,
            }
        );
    }
}
