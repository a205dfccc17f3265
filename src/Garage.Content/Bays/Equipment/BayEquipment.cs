/*
 * Turns the item lists of the services into scene nodes and pictures. Register adds a picture for
 * each stage of each item and one for each bay type. WithBayEquipment gives the planned bays
 * hidden containers that hold their items at all stages, then hands these to a
 * ParkApperanceControl for each kind of bay. Containers and showpieces both get their models from
 * Stage, where 0 means the lumber and 1 the first machine.
 */
using Garage.Content.Balance;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Content.Town;
using Garage.Content.Vehicles;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;

namespace Garage.Content.Bays.Equipment;

/// <summary>Stands the models of the bays' items in the scene, and photographs them for the interface.</summary>
public static class BayEquipment
{
    /// <summary>
    /// Folder becomes part of the picture paths. ByName is filled from this array, so it must stay
    /// declared first.
    /// </summary>
    static readonly (string Folder, IReadOnlyList<BayItem> Items)[] Kinds =
    [
        ("Repair", RepairEquipment.All),
        ("Wash", WashEquipment.All),
        ("NoDust", SprayEquipment.All),
        ("Modification", ModificationEquipment.All),
    ];

    /// <summary>
    /// Names must be unique across all the services, not just within one: ToDictionary throws on a
    /// duplicate, and the class then fails to initialise.
    /// </summary>
    static readonly Dictionary<string, BayItem> ByName = Kinds
        .SelectMany(kind => kind.Items)
        .ToDictionary(item => item.Name);

    public static IEnumerable<BayItem> All => ByName.Values;

    /// <summary>The path of the picture of a bay, fully equipped.</summary>
    public static string IllustrationOf(ServiceType kind) => $"UI/Bays/{kind}";

    /// <summary>
    /// Stages count from 0 in the list but from 1 in a path, so the first body kit in a garage with
    /// serial 1 is "UI/Modification/BodyKit1_1".
    /// </summary>
    public static void Register(Catalog catalog)
    {
        // The kits fitted to cars are templates and not bay items, so the loops below would not
        // reach them.
        ModificationEquipment.Register(catalog);
        // Each garage names a stage's picture after itself, though the machines are the same.
        foreach (var (folder, items) in Kinds)
        foreach (var item in items)
        foreach (var (index, machine) in item.Stages.Index())
        foreach (var garage in ShippedGarages.All)
            catalog.Add(
                $"UI/{folder}/{item.Name}{garage.Serial}_{index + 1}",
                () => ModelPicture.Of(() => machine.Build(item.Name))
            );

        // A service without an item list still gets its picture, with no equipment in the bay.
        foreach (var kind in ParkKind.All.Select(kind => kind.Service).Where(kind => kind != ServiceType.Parking))
            catalog.Add(
                IllustrationOf(kind),
                () => ModelPicture.Of(() => Illustration(kind), 640, 640, yaw: 215, pitch: 35)
            );
    }

    /// <summary>
    /// Adds a container for each bay, named after its table as <see cref="GarageManagers.SceneryData"/> expects, and shown
    /// once the bay is built.
    /// </summary>
    public static Node WithBayEquipment(this Node scenery, GarageBalance balance, GaragePlan plan)
    {
        // Each kind of bay in the plan gets its own control. Every bay's kind must have a
        // ParkKind, since the key is used below without a check.
        foreach (var bays in plan.Bays.GroupBy(bay => ParkKind.Of(bay.Kind)!))
        {
            // Zip pairs by order: the third repair bay takes the third repair point of the
            // balance. It stops at the shorter list, so a bay without a point gets no container.
            // The array fixes the nodes, because the scene and the control must hold the same
            // ones.
            Node[] containers =
            [
                .. bays.Zip(
                    balance.Points.Where(point => point.Kind == bays.Key.DataType),
                    (bay, point) => Container(bay, point, balance.Serial)
                ),
            ];
            SpotPlan[] spots = [.. bays];
            // Select passes the position among the repair bays as Helper's index, which varies the
            // worker's clothes.
            Node[] helpers = bays.Key == ParkKind.Repair ? [.. spots.Select(BayExtras.Helper)] : [];
            Node[] firstJets = bays.Key == ParkKind.Wash ? [.. spots.Select(BayExtras.FirstJet)] : [];
            Node[] secondJets = bays.Key == ParkKind.Wash ? [.. spots.Select(BayExtras.SecondJet)] : [];
            scenery
                .With(containers)
                .With([.. helpers, .. firstJets, .. secondJets])
                .With(
                    new ParkApperanceControl
                    {
                        buildType = bays.Key.BuildType,
                        objects = containers,
                        repairPerson3Obj = helpers,
                        wash1Obj = firstJets,
                        wash2Obj = secondJets,
                    }
                );
        }
        // The loop drops what With returns, so it relies on With changing this very node.
        return scenery;
    }

    /// <summary>A bay with every item at one stage, apart from any game.</summary>
    public static Node Showpiece(ServiceType kind, int stage)
    {
        var items = kind switch
        {
            ServiceType.Repair => RepairEquipment.All,
            ServiceType.Wash => WashEquipment.All,
            ServiceType.NoDust => SprayEquipment.All,
            ServiceType.Modification => ModificationEquipment.All,
            _ => [],
        };
        var bay = BayModels.Built(kind, number: 1);
        // Unlike in AllStages, the one stage asked for is left active. It may run from 0 to the
        // item's number of stages; beyond that Stage throws.
        return bay.With([.. items.Select(item => item.Station.Stand.NewNode(item.Name).With(Stage(item, stage)))]);
    }

    // A picture shows no lettering, so a star takes the number's place.
    static Node Illustration(ServiceType kind) =>
        Showpiece(kind, stage: 2)
            .With(
                new Node("Star")
                    .At(BayShell.NumberAt)
                    .With(Mesh.Build(m => m.Emblem(BaySymbols.Star, WorldPalette.Super).Scale(0.9f).Glowing())),
                CarModels.Showpiece(CarDesigns.Of(FirstGarageBalance.Description.Cars[0]))
            )
            .With([
                .. BayLayout.Posts.Select(
                    (post, index) =>
                        Person.Create("Worker", Wardrobe.Worker(kind, index)).At(post.Position).Turned(post.Heading)
                ),
            ]);

    static Node Container(SpotPlan bay, PointBalance point, int garage)
    {
        // The table's number is the bay's serial plus one. A balance item whose name is not in
        // ByName gives null, which OfType drops, so it is left out without an error.
        var container = new Node(TableNames.Table(point.Kind, garage, bay.Serial + 1))
            .At(bay.Center)
            .With([
                .. point.Items.Select(item => ByName.GetValueOrDefault(item.Name)).OfType<BayItem>().Select(AllStages),
            ])
            .Inactive();
        return bay.Kind == ServiceType.Super ? ShowroomEquipment.Fill(container, bay) : container;
    }

    /// <summary>
    /// One more model than there are stages, because stage 0 is the lumber: three stages give
    /// BodyKit_0 to BodyKit_3. All start hidden beneath the item's node.
    /// </summary>
    static Node AllStages(BayItem item) =>
        item
            .Station.Stand.NewNode(item.Name)
            .With([.. Enumerable.Range(0, item.Stages.Count + 1).Select(stage => Stage(item, stage).Inactive())]);

    static Node Stage(BayItem item, int stage) =>
        (stage == 0 ? Lumber.At(item.Station) : item.Stages[stage - 1]).Build(item.ModelName(stage));
}
