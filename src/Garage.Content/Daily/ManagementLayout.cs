/*
 * Assembles the node tree of the management window: a dimmed layer holding a sliding sheet with a
 * title, two tabs and two pages. Build is the entry point and calls the other methods for the
 * parts. The garage page starts visible and the promo page hidden, as do the campaign row and its
 * running state, so code outside this layout has to reveal them.
 */
using Garage.Ads.Income;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Windows;

namespace Garage.Content.Daily;

/// <summary>
/// The management window's layout: a header, the page switch ("Switch/GARAGE", "Switch/PROMO") and two pages. Its
/// scripts, in Packed/UI/Management, find the parts by these names.
/// </summary>
static class ManagementLayout
{
    public const string Path = "UI/Management/ManagementWindow";
    /// <summary>
    /// Prefix of the script paths below, as in "UI/Management/PromoCell"; Path spells the same
    /// folder out, so the two must move together.
    /// </summary>
    const string Scripts = "UI/Management/";
    const float RowHeight = 256;

    public static Node Build()
    {
        // One instance serves twice: it is placed in the sheet and also given to the window as its
        // Animation. A second instance there would not be the one attached to the sheet.
        var slide = new CommonExitAnimation { ScriptPath = "UI/SheetSlide" };
        var content = Kit.SlidingSheet(
            bottomPadding: 40,
            Kit.TitleBar("ManageTitle"),
            Kit.Row("Switch", Tab("GARAGE", "ManageTabGarage"), Tab("PROMO", "ManageTabPromo"))
                .Spaced(16)
                .Padded(new Edges(32, 0)),
            Kit.Column("Pages", GaragePage(), PromoPage()).Wide(),
            slide
        );
        return Kit.Layer("ManagementWindow", new Image { Color = Palette.Dim }, content)
            .With(new ManagementWindow { ScriptPath = Scripts + "ManagementWindow", Animation = slide });
    }

    /// <summary>
    /// The frame reaches 6 beyond the button on every side, and its corner radius is 6 larger to
    /// match, so the outline keeps an even width round the corners.
    /// </summary>
    static Button Tab(string name, string key) =>
        Kit.Button(name, key, Tone.Paper)
            .Wide()
            .Holding(Kit.Shape("Selected", Shapes.Frame(KitButtons.Radius + 6), Palette.Header).Stretched(-6));

    static Node GaragePage() =>
        Kit.Column(
                "Garage",
                Stat("Income", "ManageIncome", Icons.Coin),
                Stat("Customers", "ManageCustomers", Icons.Car),
                Stat("Campaigns", "ManageCampaigns", Icons.Billboard),
                Kit.Inset(
                        "Running",
                        Kit.Row("Now", Kit.Icon("Icon", Icons.Billboard, 96), Kit.Paragraph("Text").Left().Wide()),
                        Kit.Button("Browse", "ManageBrowse", Tone.Primary, Icons.Next).Wide()
                    )
                    .Padded(Kit.Gap)
            )
            .Spaced(16)
            .Padded(new Edges(32, 0));

    static Node Stat(string name, string key, string icon) => Kit.Stat(name, key, icon).Node.Height(120);

    static Node PromoPage() =>
        Kit.Column(
                "Promo",
                Kit.Paragraph("Tip", "ManagePromoTip"),
                PromoRow().Holding(new PromoCell { ScriptPath = Scripts + "PromoCell" })
            )
            .Holding(new PromoView { ScriptPath = Scripts + "PromoView" })
            .Spaced(16)
            .Padded(new Edges(32, 0))
            .Hidden();

    /// <summary>
    /// Stays hidden as a "Template" row. The buy button and the running column are both 300 wide,
    /// so showing one in place of the other leaves the texts the same room.
    /// </summary>
    static Node PromoRow()
    {
        var price = Kit.PriceButton("Buy", "ManageRun", Tone.Positive).Sized(300, 144);
        var text = Kit.Column(
                "Texts",
                Kit.Figure("Name").Left(),
                Kit.Note("Desc").Left(),
                Kit.Figure("Effect").Points(36).Tinted(Palette.Gain).Left(),
                Kit.Note("Duration").Left()
            )
            .Spaced(0)
            .Wide();
        var running = Kit.Column("Running", Kit.Note("Label", "ManageRunning"), Kit.Figure("Time").Tinted(Palette.Gain))
            .Spaced(0)
            .Width(300)
            .Hidden();
        return Kit.InsetRow("Template", Kit.Icon("Icon", null, 150), text, price, running)
            .Padded(new Edges(Kit.Gap, 16))
            .Height(RowHeight)
            .Hidden();
    }
}
