/*
 * Builds the dialog that shows offline earnings and offers three ways to collect them: a plain
 * claim, a doubled one through a video button and a tripled one for diamonds. Register is the
 * entry point for the whole folder, because it also registers the manager screens. ProfitPanel
 * creates the prize and the larger buttons first, places them in the body, and then hands the
 * changing widgets to OfflineProfitPanel.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Offline;

namespace Garage.Content.Offline;

/// <summary>The panel that welcomes the player back with the garage's offline earnings.</summary>
public static class OfflineContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(GameConstant.Panel_OfflineProfit, ProfitPanel);
        ManagerCards.Register(catalog);
    }

    static Node ProfitPanel()
    {
        var root = Kit.Dialog(GameConstant.Panel_OfflineProfit, "Offline_Title", out var body, width: 960);
        // The prize is made ahead of the layout because its caption is restyled here and later
        // serves as ProfitText.
        var prize = Kit.Prize("Prize", Icons.CoinsLarge);
        prize.Caption.Points(84).Tinted(Palette.Coin);

        var twice = Kit.Button("Double", null, Tone.Video, Icons.Video).Wide();
        // The caption is literal text, not a localization key, so it reads the same in each
        // language.
        twice.Caption.Showing("x2");
        // The ticket count becomes a child of the video button further down, sitting over its top
        // right corner. The panel gets its node as well as its caption, so it can hide the count
        // as a whole.
        var tickets = Kit.Amount("Tickets", Icons.Ticket).Snug().Astride(Anchor.TopRight, -64, 4);
        tickets.Caption.Points(KitTexts.NoteSize).Outlined();
        var thrice = Kit.PriceButton("Triple", "Offline_Triple", Tone.Diamond, Icons.Diamond).Wide();

        // Both showcases fill the same box, so Event covers Garage while both are active; the
        // panel receives the two grounds to choose between them. The prize is listed after them
        // and therefore stays in front.
        body.Holding(
            Kit.Paragraph("Absence").As(out var absence),
            Kit.Box(
                    "Showcase",
                    Showcase("Garage", Tone.Primary, out var normal),
                    Showcase("Event", Tone.Video, out var forEvent),
                    new Mask(),
                    prize.Astride(Anchor.Center)
                )
                .Height(480)
                .Wide(),
            Kit.InsetRow(
                "Limit",
                Kit.Icon("Manager", OfflineManagerPanel.ModelPath, 140),
                Kit.Column(
                        "Texts",
                        Kit.Figure("Hours").Points(36).Left().As(out var limit),
                        Kit.Note("Hint", "Offline_LimitHint").Left().As(out var hint)
                    )
                    .Spaced(0),
                Kit.Button("Hire", null, Tone.Primary).Width(240).As(out var hire)
            ),
            Kit.Row(
                    "Buttons",
                    Kit.Button("Claim", "Offline_Claim").Wide().Height(144).As(out var claim),
                    twice.Height(144).Holding(tickets),
                    thrice
                )
                .Spaced(16)
        );
        return root.With(
            new OfflineProfitPanel
            {
                leftTimeDescText = absence,
                ProfitText = prize.Caption,
                NormalSceneBG = normal,
                EventSceneBG = forEvent,
                limitText = limit,
                limitLabel = hint.Node,
                goToIapButton = hire,
                goToIapButtonText = hire.Caption,
                ClaimBtn = claim,
                WatchBtn = twice,
                watchBtnIcon = twice.Icon.Node,
                adVolumeObj = tickets.Node,
                adVolumeText = tickets.Caption,
                DiamondClaimBtn = thrice,
                diamondCostText = thrice.Price,
            }
        );
    }

    /// <summary>
    /// Returns the very node it assigns to the out parameter, which lets the caller place it inline
    /// and still keep a reference.
    /// </summary>
    static Node Showcase(string name, Tone tone, out Node ground) =>
        ground = Kit.Shape(name, Shapes.Rounded(Kit.InsetRadius), Palette.Of(tone).Lighter(0.45f)).Stretched().Node;
}
