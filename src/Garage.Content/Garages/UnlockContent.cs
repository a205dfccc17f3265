/*
 * Supplies both halves of unlocking: the Catalog template of the panel, and the node whose
 * ParkUnlockManager holds what the panel can offer. Register hands over the Panel method, while
 * Manager is called with a garage's plan and turns the Pages table into that garage's list of
 * items. The two share no state here; the panel is built without any kind's title, picture or
 * price, and only exposes the widgets that show them.
 */
using Garage.Content.Bays.Equipment;
using Garage.Content.Effects;
using Garage.Content.Garages.Layout;
using Garage.Content.Shops;
using Garage.Content.UiKit;
using Garage.Content.Warehouse;
using Garage.Game;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;

namespace Garage.Content.Garages;

/// <summary>The panel that sells a new spot or store, and what it says of each.</summary>
public static class UnlockContent
{
    /// <summary>
    /// Picture and offer icons by kind, read once when the class is first used. Entries are set by
    /// index, so a second one for the same kind would replace the first without an error. Titles
    /// and descriptions are not kept here, because Page derives their keys from the kind.
    /// </summary>
    static readonly Dictionary<ServiceType, (string Picture, string[] Offers)> Pages = new()
    {
        [ServiceType.Parking] = (Icons.Parking, [Icons.Car, Icons.Magnifier]),
        [ServiceType.Repair] = (
            BayEquipment.IllustrationOf(ServiceType.Repair),
            [Icons.Tyre, Icons.Hammer, Icons.Window, Icons.Engine, Icons.Chassis]
        ),
        [ServiceType.Wash] = (
            BayEquipment.IllustrationOf(ServiceType.Wash),
            [Icons.WaterGun, Icons.Polish, Icons.Brush, Icons.Foam]
        ),
        [ServiceType.NoDust] = (BayEquipment.IllustrationOf(ServiceType.NoDust), [Icons.Car, Icons.Spray, Icons.Coin]),
        [ServiceType.Modification] = (
            BayEquipment.IllustrationOf(ServiceType.Modification),
            [Icons.Car, Icons.Parts, Icons.Coin]
        ),
        [ServiceType.Super] = (
            BayEquipment.IllustrationOf(ServiceType.Super),
            [Icons.Wrench, Icons.Wash, Icons.Spray, Icons.Workshop]
        ),
        [ServiceType.Restaurant] = (
            StoreModels.Picture(ServiceType.Restaurant),
            [Icons.Car, Icons.Clock, Icons.CoinsSmall]
        ),
        [ServiceType.Canteen] = (StoreModels.Picture(ServiceType.Canteen), [Icons.Shop, Icons.Clock, Icons.CoinsSmall]),
        [ServiceType.Gas] = (StoreModels.Picture(ServiceType.Gas), [Icons.Car, Icons.Clock, Icons.CoinsSmall]),
        [ServiceType.Cafe] = (StoreModels.Picture(ServiceType.Cafe), [Icons.Cafe, Icons.Clock, Icons.CoinsSmall]),
        [ServiceType.Oil] = (StoreModels.Picture(ServiceType.Oil), [Icons.Fuel, Icons.Clock, Icons.CoinsSmall]),
        [ServiceType.Disassemble] = (WarehouseYard.StoragePicture, [Icons.Car, Icons.Wrench, Icons.Parts]),
    };

    /// <summary>Where the oil store's kind of service hires cars out instead.</summary>
    static readonly ParkUnlockItemData CarHire = new(
        ServiceType.Rental,
        "UnlockCarHire_Title",
        "UnlockCarHire_Desc",
        StoreModels.Picture(GameDataType.CarRentalCenter),
        [Icons.Car, Icons.Clock, Icons.CoinsSmall]
    );

    public static void Register(Catalog catalog) => catalog.AddTemplate(GameConstant.Panel_ParkUnlock, Panel);

    /// <summary>
    /// Builds a single entry, under the serial of the given plan, so the node serves that garage
    /// alone. CarHire takes the place of a page and is not added to the list, which therefore stays
    /// as long as Pages.
    /// </summary>
    public static Node Manager(GaragePlan plan)
    {
        // One effect object is shared by every kind in the Effects dictionary, so a change to it
        // shows for all of them. ToDictionary throws if two kinds in ParkKind.All have the same
        // Service.
        var confetti = new ParkUnlockEffect(new Template(() => Bursts.Confetti("Unlocked")), Vector3.UnitY);
        return new Node("Unlocking").With(
            new ParkUnlockManager
            {
                _parkDatas =
                [
                    new(
                        plan.Description.Serial,
                        [
                            .. Pages.Select(page =>
                                page.Key == ServiceType.Rental && plan.Description.HiresCars
                                    ? CarHire
                                    : Page(page.Key, page.Value.Picture, page.Value.Offers)
                            ),
                        ]
                    ),
                ],
                Effects = ParkKind.All.ToDictionary(kind => kind.Service, _ => confetti),
            }
        );
    }

    /// <summary>
    /// The kind's own name goes into both text keys: Wash gives UnlockWash_Title and
    /// UnlockWash_Desc. A new or renamed kind therefore needs texts under matching keys.
    /// </summary>
    static ParkUnlockItemData Page(ServiceType kind, string picture, string[] offers) =>
        new(kind, $"Unlock{kind}_Title", $"Unlock{kind}_Desc", picture, offers);

    static Node Panel()
    {
        // The title is null because it differs from kind to kind; root.Title is passed on below as
        // TitleText.
        var root = Kit.Dialog(GameConstant.Panel_ParkUnlock, null, out var body, out var close);
        body.Holding(
            Kit.Prize("Illustration", null, size: 420).As(out var illustration),
            Kit.Paragraph("Description").As(out var description),
            Kit.InsetRow("Services").As(out var services),
            Kit.PriceButton("CostBtn", "Unlock_Build").Width(480).As(out var cost),
            Kit.Button("VIPBtn", "Unlock_Vip", Tone.Diamond, Icons.Crown).Width(560).As(out var vip)
        );
        // Only the prize's picture is used, as IllustrationImg; its caption gets no text, so it is
        // switched off.
        illustration.Caption.Node.SetActive(false);
        // ServiceItemIcon is a template and not a node, so that icons can be made as they are
        // needed, each 112 in a cell of 128.
        return root.With(
            new ParkUnlockPanel
            {
                CloseBtn = close,
                CostBtn = cost,
                CostText = cost.Price,
                VIPBtn = vip,
                TitleText = root.Title,
                DescText = description,
                IllustrationImg = illustration.Icon,
                IconsRoot = services,
                ServiceItemIcon = new Template(() => Kit.Row("Service", Kit.Icon("Icon", size: 112)).Sized(128, 128)),
            }
        );
    }
}
