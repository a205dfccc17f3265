/*
 * Lays out the page that sells the dismantling manager and wires it to the game's rules.
 * OfferButton yields both the buy button, which goes into the column, and the rules, which go onto
 * the page and into CarDismantlingManager.
 */
using Garage.Content.MetaGame;
using Garage.Content.Offline;
using Garage.Content.UiKit;
using Garage.Game.Loading;
using Garage.Store;
using Garage.Store.Offers;

namespace Garage.Content.Warehouse;

/// <summary>The last page of the offers in the garage with a dismantling yard: a manager who doubles the workers' pace.</summary>
public static class DismantlingOffer
{
    /// <summary>
    /// Goes to OfferButton together with ProductId for one and the same offer, so change the two
    /// together.
    /// </summary>
    const int CatalogueIndex = 23;
    const string ProductId = "Dismantling Manager";

    public static Node Page()
    {
        var page = Kit.Column("DismantlingManager").Spaced(24).Stretched();
        var offer = OfferContent.OfferButton(
            "ManagerIapHire",
            ProductId,
            CatalogueIndex,
            IAPType.carDismantling,
            "DismantlingManager"
        );
        var back = Kit.Button("Back", "OffersLater", Tone.Quiet).Width(560);
        // Has to run before the components are made, because it is here that portrait and effect
        // get their values. The effect's text is left unset and handed on as rewardDescText.
        page.Holding(
            Kit.Figure("Title", "DismantlingManagerTitle").Points(52),
            ManagerCards.Portrait(out var portrait),
            Kit.Paragraph("Description", "DismantlingManagerPitch"),
            Kit.InsetRow(
                "Effect",
                Kit.Icon("Icon", Icons.Parts, 96),
                Kit.Figure("Text").Points(40).Tinted(Palette.Gain).As(out var effect)
            ),
            offer.Buy,
            back
        );
        return page.With(
            offer.Rules,
            new OfferPage { SceneSerial = GameConfig.WarehouseSceneSerial },
            new CarDismantlingManager
            {
                offer = offer.Rules,
                rewardDescText = effect,
                closeBtn = back,
                modelDisplayOnUi = portrait,
            }
        );
    }
}
