/*
 * Builds the widget trees of the management report and hands their live parts to the components
 * that run it. Report lays out the head, an empty strip for tab titles and an empty list for rows.
 * What fills the last two comes from Manager, which gives ReportManager the tab data, the tab
 * icons and templates for titles and rows. The tables Rows and Tabs tie these together: an item
 * type named in a tab has a template only if Rows names it too.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Missions.Report;

namespace Garage.Content.MetaGame;

/// <summary>The management report: its panel, its tabs and its rows.</summary>
public static class ReportContent
{
    /// <summary>
    /// Both heights feed more than one place: TabHeight sizes the strip and the tabs, RowHeight the
    /// row itself and the list that shows the rows.
    /// </summary>
    const float TabHeight = 104;
    const float RowHeight = 168;

    /// <summary>
    /// Manager turns this table into a dictionary keyed by item type, so a type may stand here only
    /// once; a second entry would make ToDictionary throw.
    /// </summary>
    static readonly (ReportTabItemType Kind, string Icon)[] Rows =
    [
        (ReportTabItemType.Repair, Icons.Wrench),
        (ReportTabItemType.Wash, Icons.Wash),
        (ReportTabItemType.NoDust, Icons.Spray),
        (ReportTabItemType.Modification, Icons.Workshop),
        (ReportTabItemType.Super, Icons.Super),
        (ReportTabItemType.Chcek, Icons.Parking),
        (ReportTabItemType.Promote, Icons.Billboard),
    ];

    /// <summary>
    /// A tab's icon name is also its key in the manager's Icons dictionary, so two tabs cannot
    /// share an icon. The first tab holds the five types that Row builds as ReportTabParkItem, the
    /// second the two with item components of their own.
    /// </summary>
    static readonly ReportTabData[] Tabs =
    [
        new(
            ReportTabType.Park,
            "ReportTabBays",
            Icons.Wrench,
            [
                ReportTabItemType.Repair,
                ReportTabItemType.Wash,
                ReportTabItemType.NoDust,
                ReportTabItemType.Modification,
                ReportTabItemType.Super,
            ]
        ),
        new(
            ReportTabType.Service,
            "ReportTabArrivals",
            Icons.Car,
            [ReportTabItemType.Promote, ReportTabItemType.Chcek]
        ),
    ];

    /// <summary>
    /// The last argument is the share of paper, so 0.65 leaves 35% of the positive colour. Head
    /// uses these three for both the legend and ReportBasic, which keeps the key and the gauges in
    /// step.
    /// </summary>
    static Color Idle => Color.Lerp(Palette.Positive, Palette.Paper, 0.65f);
    static Color Normal => Color.Lerp(Palette.Coin, Palette.Paper, 0.5f);
    static Color Busy => Color.Lerp(Palette.Danger, Palette.Paper, 0.55f);

    public static void Register(Catalog catalog) => catalog.AddTemplate(nameof(ReportPanel), Report);

    /// <summary>
    /// The templates hold builders, not nodes: a row's lambda closes over its own entry in Rows, so
    /// the one under Wash calls Row with Wash and its icon. The tab sprites, by contrast, are
    /// fetched while the manager is being built.
    /// </summary>
    public static ReportManager Manager() =>
        new()
        {
            ReportTabDatas = Tabs,
            Icons = Tabs.ToDictionary(tab => tab.TitleIconName, tab => Resources.Require<Sprite>(tab.TitleIconName)),
            ReportTabItemPrefs = Rows.ToDictionary(row => row.Kind, row => new Template(() => Row(row.Kind, row.Icon))),
            ReportTabTitle = new Template(Tab),
        };

    /// <summary>Where the inspection's row takes the camera.</summary>
    public static Node Landmarks(GaragePlan plan) =>
        new Node("Build").With(new Node("ParkSpace (1)").At(plan.ParkingSpaces[1].Center));

    static Node Report()
    {
        var root = Kit.Dialog(nameof(ReportPanel), "ReportTitle", out var body, out var close, width: 1000);
        // Add returns the component it was given, here the ReportBasic, while With returns the
        // node. The head goes in before the tabs and the list so that it stands above them.
        var head = body.Spaced(16).Add(Head());
        // The list has the height of four rows with a gap of 16 each: 4 * (168 + 16) = 736. Five
        // rows would need 920 and have to scroll.
        body.Holding(
            Kit.Box("Tabs").Wide().Height(TabHeight).As(out var titles),
            Kit.List("Rows", 4 * (RowHeight + 16), out var rows)
        );
        // Two tabs take 648 + 8 + 248 = 904 of the dialog's 1000. A third would add 256 and
        // overrun it, so the widths would have to be shared out again.
        var tabs = titles.Add(
            new ReportTabs
            {
                TitleRoot = titles,
                TabItemRoot = rows,
                SelectWidth = 648,
                SelectHeight = TabHeight,
                NormalWidth = 248,
                NormalHeight = TabHeight - 12,
                Specing = 8,
                Duration = 0.2f,
            }
        );
        return root.With(
            new ReportPanel
            {
                closeButton = close,
                ReportBasic = head,
                ReportTabs = tabs,
            }
        );
    }

    static ReportBasic Head()
    {
        // A gauge yields two parts: its label through its own out parameter and its background
        // image through As. Both must reach ReportBasic, and a fifth gauge would also need the
        // column count raised.
        var head = Kit.Column(
            "Head",
            Kit.Stat("Profit", "ReportProfit", Icons.Coin).As(out var profit),
            Kit.Grid(
                "Gauges",
                columns: 4,
                cellHeight: 208,
                Gauge("Arrivals", Icons.Car, out var arrivals).As(out var arrivalsBack),
                Gauge("Checks", Icons.Staff, out var checks).As(out var checksBack),
                Gauge("Services", Icons.Wrench, out var services).As(out var servicesBack),
                Gauge("Parking", Icons.Parking, out var parking).As(out var parkingBack)
            ),
            Kit.Row("Legend", Key("ReportIdle", Idle), Key("ReportNormal", Normal), Key("ReportBusy", Busy)).Spaced(40)
        );
        return head.Add(
            new ReportBasic
            {
                ProfitText = profit.Caption,
                CarRateText = arrivals,
                CarRateBg = arrivalsBack,
                CheckRateText = checks,
                CheckRateBg = checksBack,
                ServiceRateText = services,
                ServiceRateBg = servicesBack,
                ParkSpaceUsageText = parking,
                ParkSpaceUsageBg = parkingBack,
                IdleColor = Idle,
                NormalColor = Normal,
                BusyColor = Busy,
            }
        );
    }

    /// <summary>
    /// The name is also the tail of the text key, so "Checks" reads the text "ReportChecks". The
    /// result is the inset's background image, for ReportBasic to hold beside the load colours.
    /// </summary>
    static Image Gauge(string name, string icon, out Label figure) =>
        Kit.Inset(
                name,
                Kit.Icon("Icon", icon, 80),
                Kit.Text("Name", $"Report{name}").Points(KitTexts.NoteSize),
                Kit.Figure("Figure").Points(38).As(out figure)
            )
            .Padded(8)
            .Spaced(0)
            .Require<Image>();

    static Node Key(string key, Color color) =>
        Kit.Row(
                key,
                Kit.Shape("Swatch", Shapes.Circle, color).Sized(32),
                Kit.Text("Text", key).Points(KitTexts.NoteSize).Tinted(Palette.SoftInk)
            )
            .Spaced(8)
            .Snug();

    /// <summary>
    /// Builds both faces of a tab at once: icon and name for the chosen state, a lone icon for the
    /// other. They start blank because one template serves all tabs; ReportTabTitle gets both faces
    /// and both colours.
    /// </summary>
    static Node Tab()
    {
        var back = Kit.Shape("Tab", Shapes.Rounded(Kit.InsetRadius))
            .Astride(Anchor.Left)
            .Holding(
                Kit.Row(
                        "Chosen",
                        Kit.Icon("Icon", null, 72).As(out var chosenIcon),
                        Kit.Figure("Name").Outlined(Tone.Primary).As(out var name)
                    )
                    .Stretched()
                    .As(out var chosen),
                Kit.Icon("Other", null, 72).As(out var otherIcon)
            );
        return back.Node.With(
            new ReportTabTitle
            {
                button = back.Node.Clickable(),
                BgImg = back,
                SelectGo = chosen,
                UnSelectGo = otherIcon.Node,
                SelectName = name,
                SelectIcon = chosenIcon,
                UnSelectIcon = otherIcon,
                SelectColor = Palette.Header,
                UnSelectColor = Palette.Groove,
            }
        );
    }

    /// <summary>
    /// Builds the list row for one item type. The kind names the node and completes the text key,
    /// so Wash reads "ReportRowWash", and renaming an enum member changes the key that is looked
    /// up.
    /// </summary>
    static Node Row(ReportTabItemType kind, string icon)
    {
        // When true, the first figure is a profit with a coin; for the other two types it is a
        // waiting time with a clock.
        var isPoint = kind is not (ReportTabItemType.Chcek or ReportTabItemType.Promote);
        var row = Kit.InsetRow(
                kind.ToString(),
                Kit.Icon("Icon", icon, 104).As(out var picture),
                Kit.Column(
                        "Facts",
                        Kit.Row("Heading", Kit.Figure("Name", $"ReportRow{kind}").Points(KitTexts.BodySize))
                            .Spaced(8)
                            .Aligned(Align.Start)
                            .As(out var heading),
                        Kit.Row(
                                "Figures",
                                Fact("Amount", isPoint ? Icons.Coin : Icons.Clock, 320, out var amount)
                                    .As(out var firstFact),
                                Fact("Rate", Icons.Car, 220, out var rate)
                            )
                            .Aligned(Align.Start),
                        Kit.Bar("Upgrades", Tone.Primary, 32).As(out var bar)
                    )
                    .Spaced(6),
                Kit.Button("Go", "ReportGo").Width(160).As(out var go)
            )
            .Padded(new(Kit.Gap, 8))
            .Height(RowHeight);

        if (!isPoint)
        {
            amount.Snug();
            firstFact.Add(Kit.Text("Unit", "ReportWaiting").Points(32).Left());
        }
        // Returning early here and in the next case keeps the serial number and the badges off
        // these rows. A kind that matches neither test ends as a ReportTabParkItem.
        if (kind == ReportTabItemType.Chcek)
        {
            return row.With(
                new ReportTabCheckItem
                {
                    ItemType = kind,
                    WaitDataText = amount,
                    ServiceRateText = rate,
                    ProgressText = bar.Caption,
                    ProgressImg = bar.Fill,
                    GoBtn = go,
                }
            );
        }
        if (kind == ReportTabItemType.Promote)
        {
            return row.With(
                new ReportTabPromoteItem
                {
                    ItemType = kind,
                    WaitDataText = amount,
                    ServiceRateText = rate,
                    ProgressText = bar.Caption,
                    ProgressImg = bar.Fill,
                    GoBtn = go,
                }
            );
        }
        // The spring takes up the slack between the serial number and the badges. Both badges
        // start hidden and are passed on as nodes, so the component can show either.
        heading.Holding(
            Kit.Figure("Serial").Points(KitTexts.BodySize).As(out var serial),
            Kit.Spring(),
            Kit.Badge("Best", "ReportBest", Tone.Positive).Height(44).Hidden().As(out var best),
            Kit.Badge("Worst", "ReportWorst", Tone.Quiet).Height(44).Hidden().As(out var worst)
        );
        return row.With(
            new ReportTabParkItem
            {
                ItemType = kind,
                ProfitText = amount,
                ServiceRateText = rate,
                ProgressText = bar.Caption,
                ProgressImg = bar.Fill,
                GoBtn = go,
                SerialText = serial,
                BestGo = best.Node,
                WorstGo = worst.Node,
            }
        );
    }

    static Node Fact(string name, string icon, float width, out Label figure) =>
        Kit.Row(name, Kit.Icon("Icon", icon, 44), Kit.Text("Text").Points(32).Left().As(out figure))
            .Spaced(8)
            .Width(width);
}
