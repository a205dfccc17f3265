/*
 * Turns a store's kind into what is shown for it: catalogue pictures, a building for each stage,
 * or a fenced site while the store is locked. Register and Stages read the same table of lazily
 * made meshes, so a model is built once, by whichever asks first, and shared from then on. Locked
 * does without the table. A kind that has no row there makes Stages throw.
 */
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Shops;

/// <summary>How the side stores look. Each tree stands at the middle of its building, unturned.</summary>
public static class StoreModels
{
    /// <summary>Of the walls that a click can hit.</summary>
    public const float Height = 8;

    /// <summary>
    /// The place in the array is the stage, counted from 0, so the order of the models matters. For
    /// Gas, 0 is the Hut and 2 the RacingStation.
    /// </summary>
    static readonly Dictionary<GameDataType, Lazy<Mesh>[]> Buildings = new()
    {
        [GameDataType.Restaurant] = Meshes(
            RestaurantModels.Stand,
            RestaurantModels.BurgerBar,
            RestaurantModels.Restaurant
        ),
        [GameDataType.Canteen] = Meshes(CornerShopModels.Stall, CornerShopModels.DrinksShop, CornerShopModels.Market),
        [GameDataType.Gas] = Meshes(FuelStationModels.Hut, FuelStationModels.Station, FuelStationModels.RacingStation),
        [GameDataType.Cafe] = Meshes(CafeModels.Cart, CafeModels.CoffeeShop, CafeModels.CornerCafe),
        [GameDataType.CarRentalCenter] = Meshes(CarHireModels.Booth, CarHireModels.Office, CarHireModels.Showroom),
        [GameDataType.Oil] = Meshes(OilChangeModels.DrumRack, OilChangeModels.LubeShop, OilChangeModels.OilCentre),
    };

    /// <summary>The pictures of each store's item and its stages.</summary>
    public static void Register(Catalog catalog)
    {
        foreach (var (kind, stages) in Buildings)
        {
            // The item itself is pictured by its first stage. The mesh is not touched until the
            // lambda runs.
            catalog.Add(Picture(kind), () => ModelPicture.Of(stages[0].Value));
            // Picture names count stages from 1, while the nodes from Stages count from 0: the
            // fuel Station, at index 1, is the node Stage1 but its picture ends in _2. The garages
            // share one model under different names.
            foreach (var (index, stage) in stages.Index())
            foreach (var garage in ShippedGarages.All)
                catalog.Add($"{Picture(kind)}{garage.Serial}_{index + 1}", () => ModelPicture.Of(stage.Value));
        }
    }

    public static string Picture(GameDataType kind) => $"UI/Store/{kind}";

    /// <summary>
    /// Matches the two enums by member name, so their numbers may differ. A service whose name
    /// GameDataType lacks makes Parse throw.
    /// </summary>
    public static string Picture(ServiceType kind) => Picture(Enum.Parse<GameDataType>(kind.ToString()));

    /// <summary>One building for each stage of the store's first item.</summary>
    public static IEnumerable<Node> Stages(GameDataType kind) =>
        Buildings[kind]
            .Select((stage, index) => new Node($"Stage{index}").With(stage.Value).Static().With(Keeper(kind)));

    /// <summary>What stands on the plot until the store is bought.</summary>
    public static Node Locked(StorePlan store) =>
        new Node("Plot").With(Mesh.Rebuildable(m => BuildingSite(m, store.Building.Size))).Static();

    /// <summary>Stands where no stage builds, and no visitor walks or parks.</summary>
    static Node Keeper(GameDataType kind)
    {
        // Just the outfit and x depend on the kind. Canteen and Oil have no case of their own and
        // take the last one.
        var (outfit, x) = kind switch
        {
            GameDataType.Gas => (Wardrobe.PumpAttendant, 6.8f),
            GameDataType.Restaurant => (Wardrobe.Chef, 3),
            GameDataType.Cafe => (Wardrobe.Barista, 3.4f),
            GameDataType.CarRentalCenter => (Wardrobe.Shopkeeper, -6.5f),
            _ => (Wardrobe.Shopkeeper, 2.8f),
        };
        return Greeter.Create(outfit).At(x, 0, 7.8f).Turned(30);
    }

    /// <summary>
    /// Filling the table builds no geometry, because the making sits inside the Lazy.
    /// </summary>
    static Lazy<Mesh>[] Meshes(params Action<MeshBuilder>[] models) =>
        [.. models.Select(model => new Lazy<Mesh>(() => Mesh.Rebuildable(model)))];

    /// <summary>
    /// Drawn about the middle of the building. The earth and the fences follow the size, but the
    /// heaps and pallets have fixed places: with a width of 16 the side fences stand at 8.5 either
    /// way, clear of the cone at 6.8.
    /// </summary>
    static void BuildingSite(MeshBuilder m, Vector2 size)
    {
        var (earth, timber, brick) = (WorldPalette.Earth, WorldPalette.Wood.Lighter(0.35f), Color.Hex(0xD9795B));
        m.Extrude(Outlines.RoundedRect(size.X + 3, size.Y + 2, 1.5f), 0.06f, earth.Lighter(0.2f));
        m.Fence(size.X + 1, timber).At(0, 0, size.Y / 2).MirrorZ();
        m.Fence(size.Y, timber).Turn(y: 90).At(size.X / 2 + 0.5f, 0, 0).MirrorX();
        m.Cone(2.4f, 2, earth.Lighter(0.45f), top: 0.3f, sides: 7).Faceted().At(5.4f, 0, -2.4f);
        m.Block(2.6f, 0.3f, 2.2f, WorldPalette.Wood).At(-6, 0, 2.4f);
        // Two stacks of three. They start at 0.3, the top of the pallet, and rise by 0.52 for
        // bricks 0.5 high, which leaves a joint of 0.02.
        m.Block(1.05f, 0.5f, 1.8f, brick, bevel: 0.08f).At(-6.55f, 0.3f, 2.4f).Repeat(2, x: 1.1f).Repeat(3, y: 0.52f);
        m.Block(5, 0.3f, 0.6f, timber).Turn(y: 10).At(-4.4f, 0, -3.6f).Repeat(3, z: 0.7f);
        m.TrafficCone().At(6.8f, 0, 3.8f);
        m.Bush(0.8f).At(1, 0, -4.2f);
        m.Rock(0.6f).At(2.4f, 0, 3.6f);
    }
}
