/*
 * Turns a garage's plan into the scene trees of its dismantling yard, and offers the yard's models
 * and pictures to the catalog. Register fills the catalog, and Roots builds five separate trees,
 * one for each concern. Within a builder, the nodes are made before the component that refers to
 * them, because it is handed direct references to them. Slots, points and workers are numbered by
 * their position in the plan, so reordering the plan renumbers them.
 */
using Garage.Cars.Staff;
using Garage.Cars.Warehouse;
using Garage.Content.Effects;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.People;
using Garage.Content.UiKit;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.ServicePoints;

namespace Garage.Content.Warehouse;

/// <summary>
/// The dismantling yard of a garage's plan: the tow truck's round, the storages, workspaces and forklifts of the
/// dismantling area, and the warehouse with its workers, parts machine and stack of boxes.
/// </summary>
public static class WarehouseYard
{
    // The stack: four pallets of three boxes, two high.
    const int StackColumns = 3;
    /// <summary>
    /// Rows run along z, columns along x and layers upwards, which makes 3 × 2 × 2 = 12 crates in
    /// Store.
    /// </summary>
    const int StackRows = 2;
    const int StackLayers = 2;
    /// <summary>
    /// A crate's lid is 1.9 wide, so this leaves a gap of 0.2 between neighbours.
    /// </summary>
    const float BoxPitch = 2.1f;
    /// <summary>
    /// Keeps the label above the indicator's anchor, which Store puts at 5.
    /// </summary>
    const float LabelHeight = 7;

    // What the scene's tap sorting looks for.
    const string DisassembleTag = "DisassembleSpace";
    /// <summary>
    /// Shared by the machine and the stack, each with a collider of its own, so a tap on either
    /// carries the same tag.
    /// </summary>
    const string WareHouseTag = "WareHouse";
    const string StorageTag = "BuildDisassemble";

    /// <summary>
    /// The outer index is the level, and the rows may differ in length. All workers are handed this
    /// same array, so changing it in place would reach each of them.
    /// </summary>
    static readonly string[][] LevelWorkAnims =
    [
        [PersonMoves.Hammer, PersonMoves.Spanner],
        [PersonMoves.Spanner, PersonMoves.Hammer, PersonMoves.Reach],
        [PersonMoves.Weld, PersonMoves.Hammer, PersonMoves.Spanner],
    ];

    /// <summary>A storage rack with a wreck on it, for the panel that sells the next storage.</summary>
    public const string StoragePicture = "UI/Bays/Disassemble";

    public static void Register(Catalog catalog)
    {
        // The wrecks have the scale that they have on the truck and in the storage slots, so the
        // picture keeps their true size against the rack.
        catalog.Add(
            StoragePicture,
            () =>
                ModelPicture.Of(
                    () =>
                        new Node("Storage")
                            .With(new MeshRenderer { Mesh = YardModels.StorageRack })
                            .With(
                                Wrecks.Build(3).Scaled(TowTrucks.WreckScale).At(-2.4f, 0, 0),
                                Wrecks.Build(1).Scaled(TowTrucks.WreckScale).At(2.4f, 0, 0)
                            ),
                    640,
                    640,
                    yaw: 215,
                    pitch: 35
                )
        );
        TowTrucks.Register(catalog);
        // The lambda is needed because Crate has an optional parameter, which keeps the method
        // itself from converting to a delegate without parameters.
        catalog.AddTemplate("Warehouse/PartBox", () => PartsMachines.Crate());
        foreach (var kind in Wrecks.All)
            catalog.AddTemplate($"Warehouse/{kind.Template.Name}", kind.Template.Build);

        // The stages that look different have pictures of their own; the others show the item's icon.
        for (var stage = 0; stage < 3; stage++)
        {
            // The lambdas below capture this copy. A for loop has a single variable, so a lambda
            // that captured stage and ran after the loop would read 3, one past the last truck
            // mesh.
            var level = stage;
            catalog.Add(StagePicture("TowTruck", level), () => ModelPicture.Of(TowTrucks.Body(level), yaw: 235));
            catalog.Add(StagePicture("Forklift", level), () => ModelPicture.Of(Forklifts.Picture(level)));
            catalog.Add(StagePicture("PartsMachine", level), () => ModelPicture.Of(PartsMachines.Picture(level)));
            catalog.Add(StagePicture("Crates", level), () => ModelPicture.Of(PartsMachines.BoxPicture(level)));
            // A worker is a tree of nodes rather than one mesh, so the picture gets a function
            // that builds it.
            catalog.Add(StagePicture("Workers", level), () => ModelPicture.Of(() => Worker(level)));
        }
    }

    /// <summary>
    /// Stages come in from 0 and go out from 1: "TowTruck" at stage 0 gives
    /// UI/Warehouse/TowTruck3_1. Whoever asks for a picture has to spell the path the same way.
    /// </summary>
    static string StagePicture(string item, int stage) => $"UI/Warehouse/{item}{WarehouseGarageSerial}_{stage + 1}";

    const int WarehouseGarageSerial = 3;

    // A worker of the yard, dressed for one stage of the tools item.
    static Node Worker(int stage)
    {
        // The outfit's hat is taken off because the stage's headgear goes on the same head.
        var person = Person.Create(
            "YardWorker",
            Wardrobe.Worker(ServiceType.Disassemble, stage) with
            {
                Hat = Hat.None,
            }
        );
        person.Find(Person.Head)!.Add(new Node("Gear").With(new MeshRenderer { Mesh = YardWorkers.Headgear()[stage] }));
        return person;
    }

    public static IEnumerable<Node> Roots(GaragePlan plan)
    {
        // Only a plan with a warehouse may come here: the ! silences the compiler but checks
        // nothing, and a null would fail in Area.
        var yard = plan.Warehouse!;
        return [Trucks(yard), Area(yard), Store(yard), Scenery(yard), Paths(yard)];
    }

    /// <summary>
    /// Trucks are listed in stage order, so the index is the stage. The routes are given by name
    /// only; the nodes that carry the routes are made in Paths and named from the plan, so the
    /// names must agree.
    /// </summary>
    static Node Trucks(WarehousePlan yard) =>
        new Node(nameof(TrailerCarManager)).With(
            new TrailerCarManager
            {
                TrailerCars = [.. TowTrucks.Names.Select(TowTrucks.Template)],
                BrokenCars = [.. Wrecks.All],
                EnterPathName = WarehousePlan.TruckIn,
                LeavePathName = WarehousePlan.TruckOut,
            }
        );

    static Node Area(WarehousePlan yard)
    {
        var storages = new Node("StorageAreas").With([.. yard.Storages.Select(Storage)]);
        var workspaces = new Node("WorkSpaces").With([.. yard.WorkSpaces.Select(WorkSpace)]);
        var space = new Node("DisassembleSpace0").With(
            storages,
            workspaces,
            Bursts.LevelUp("LevelUp", 6).At(yard.TruckStop.Position)
        );
        // Uses only the position of the stop, so the tap box stays in line with the z axis: from 5
        // behind the stop to 9 ahead of it, and 2 high.
        var truckBay = new Node("TruckBay") { Tag = DisassembleTag }
            .At(yard.TruckStop.Position)
            .With(new BoxCollider { Center = new(0, 1, 2), Size = new(5, 2, 14) });
        Node[] forklifts = [.. yard.Forklifts.Select(Forklift)];
        return new Node(nameof(DisassembleManager))
            .With(space, truckBay)
            .With(forklifts)
            .With(new DisassembleManager());
    }

    static Node Forklift(ForkliftPlan plan)
    {
        // The children are read into LevelModels as they stand after Create, so a child added to
        // the forklift before that point would count as one more level.
        var forklift = Forklifts.Create(new(plan.Index, plan.Idle.Position, plan.Idle.Heading));
        return forklift.With(
            new ForkliftCar
            {
                Index = plan.Index,
                WorkSpaceIndex = plan.WorkSpace,
                StorageIndexes = plan.Storages,
                LevelModels = [.. forklift.Children],
            }
        );
    }

    static Node Storage(YardBay plan)
    {
        // The scale sits on the slot, so a wreck placed under it shrinks just as it does on the
        // truck's slots and does not change size when it is unloaded.
        var points = new Node("Points").With([
            .. plan.Points.Select((slot, i) => slot.NewNode($"Slot{i}").Scaled(TowTrucks.WreckScale)),
        ]);
        var model = new Node("Model").With(new MeshRenderer { Mesh = YardModels.StorageRack }).Static();
        // Measures 11 by 7, the same as the collider on the plot below; change both together, or
        // the marked ground and the ground that takes a tap drift apart.
        var next = UnlockMarker.Create("Next", "Unlock", new(11, 7)).Tagged(StorageTag);
        return new Node($"Storage{plan.Index}")
            .At(plan.Center.Position)
            .With(
                model,
                points,
                next,
                new Node("Plot") { Tag = StorageTag }.With(new BoxCollider { Size = new(11, 0.5f, 7) })
            )
            .With(
                new BrokenCarStorage
                {
                    Index = plan.Index,
                    points = [.. points.Children],
                    m_ModelTrans = model,
                    m_NextIndicator = next.Get<Garage.UI.Indicators.UnlockIndicator>(),
                }
            );
    }

    static Node WorkSpace(YardBay plan)
    {
        var points = new Node("ServerPoints").With([.. plan.Points.Select((point, i) => point.NewNode($"Point{i}"))]);
        // The tag and the collider are on the workspace's own node, whereas a storage has them on
        // its Plot child. The box is centred at 0.5 and 1 high, so it rests on the ground.
        return new Node($"WorkSpace{plan.Index}") { Tag = DisassembleTag }
            .At(plan.Center.Position)
            .With(new Node("Pad").With(new MeshRenderer { Mesh = YardModels.WorkPad }).Static(), points)
            .With(
                new BoxCollider { Center = new(0, 0.5f, 0), Size = new(8.8f, 1, 8.4f) },
                new BrokenCarWorkSpace { Index = plan.Index, serverPoints = [.. points.Children] }
            );
    }

    static Node Store(WarehousePlan yard)
    {
        // The stage models go in first; the anchor and the label join them later as children of
        // the same node.
        var machineNode = yard.Machine.NewNode("PartsMachine").With([.. PartsMachines.Models()]);
        var bubbleAnchor = machineNode.Add(new Node("Indicator").At(0, 5, 0));
        // Children are picked by the prefix "Machine", which leaves out the Indicator node. Models
        // and lampTransform are filtered alike, so the same index means the same stage in both.
        // Another child whose name began that way would be taken for a stage, and would need a
        // gauge.
        var machine = machineNode.Add(
            new CarPartsMachine
            {
                Models =
                [
                    .. machineNode.Children.Where(child => child.Name.StartsWith("Machine", StringComparison.Ordinal)),
                ],
                lampTransform =
                [
                    .. machineNode
                        .Children.Where(child => child.Name.StartsWith("Machine", StringComparison.Ordinal))
                        .Select(model => model.Find(PartsMachines.GaugePath)!),
                ],
                Box = new Template(() => PartsMachines.Crate()) { Name = "PartBox" },
                IndicatorPoint = bubbleAnchor,
                stateIndicatorOffset = new(0, 2.5f, 0),
            }
        );
        machineNode.Tag = WareHouseTag;
        // A fixed size for all stages, as wide as the body of the largest one, so the area that
        // takes a tap does not change with an upgrade.
        machineNode.Add(new BoxCollider { Center = new(0, 2, 0), Size = new(6, 4, 6) });

        var stack = yard.Boxes.NewNode("Boxes");
        stack.Tag = WareHouseTag;
        // The collider belongs to the stack and not to its crates, which start inactive, so it
        // does not depend on any of them being shown. The crates cover about 6.1 by 4 of its 7 by
        // 5.
        stack.Add(new BoxCollider { Center = new(0, 2, 0), Size = new(7, 4, 5) });
        // The index fills a row along x, then the next row, then the layer above. Box 7 has column
        // 7 % 3 = 1, row 7 / 3 % 2 = 0 and layer 7 / 6 = 1, so it stands at (0, 1.75, -1.05).
        Node[] boxes =
        [
            .. Enumerable
                .Range(0, StackColumns * StackRows * StackLayers)
                .Select(i =>
                    PartsMachines
                        .Crate($"Box{i}")
                        .At(
                            ((i % StackColumns) - 1) * BoxPitch,
                            (i / (StackColumns * StackRows)) * 1.75f,
                            ((i / StackColumns % StackRows) - 0.5f) * BoxPitch
                        )
                        .Inactive()
                ),
        ];
        stack.With(boxes);

        // Add returns what it was given, so the label is the text component and not its node. The
        // turn of 45 degrees comes on top of the machine's own heading.
        var label = machineNode
            .Add(new Node("RawParts").At(0, LabelHeight, 0).Turned(45))
            .Add(
                new WorldText
                {
                    FontSize = 1.8f,
                    Color = Palette.Ink,
                    Text = "0/0",
                }
            );
        // All workers share this one node as the place to put parts down, so moving it moves the
        // drop for all of them.
        var drop = new Node("Drop").At(yard.Drop);
        var servers = new Node("Servers").With([.. yard.WorkerHomes.Select((home, i) => Worker(home, i, drop))]);
        var warehouse = new Node("WareHouse0").With(servers, Bursts.LevelUp("LevelUp", 4).At(yard.Machine.Position));
        // Comes last because the manager takes the machine, the crates, the label and the stack as
        // ready objects. The crates keep their index order in Boxeses.
        return new Node(nameof(WareHouseManager))
            .With(warehouse, machineNode, stack, drop)
            .With(
                new WareHouseManager
                {
                    Machine = machine,
                    Boxeses = [.. boxes.Select(box => box.Get<CarPartBox>()!)],
                    RawCarPartText = label,
                    centre = stack,
                }
            );
    }

    static Node Worker(Place home, int index, Node drop)
    {
        // The outfit follows the worker's index, so workers differ from each other, while the
        // picture's Worker passes the stage in the same place.
        var outfit = Wardrobe.Worker(ServiceType.Disassemble, index) with { Hat = Hat.None };
        var person = Person.Create($"YardWorker{index}", outfit).At(home.Position).Turned(home.Heading);
        var head = person.Find(Person.Head)!;
        // The headgear of all levels is put on the head up front, in the order of Headgear, so the
        // index in LevelModels is the level. As children of the head, the pieces follow its
        // movements.
        Node[] levels =
        [
            .. YardWorkers
                .Headgear()
                .Select((mesh, level) => head.Add(new Node($"Gear{level}").With(new MeshRenderer { Mesh = mesh }))),
        ];
        // The worker starts inactive, with its hand point, drop and clip names already set.
        return person
            .With(new NavAgent(), new NavMove())
            .With(
                new WareHouseServer
                {
                    HandPoint = person.Find(Person.Load)!,
                    放置零件点 = drop,
                    LevelWorkAnims = LevelWorkAnims,
                    LevelModels = levels,
                    wareIndex = index,
                    IdleAnimName = PersonMoves.Idle,
                    WalkAnimName = PersonMoves.Walk,
                    HoldAnimName = PersonMoves.Carry,
                    GuideIdleName = PersonMoves.Hold,
                    IndicatorOffset = new(0, 5.2f, 0),
                }
            )
            .Inactive();
    }

    static Node Scenery(WarehousePlan yard) =>
        new Node("Yard").With(new MeshRenderer { Mesh = YardModels.Grounds(yard) }).Static();

    /// <summary>
    /// Truck and forklift routes end up side by side under one node, each named after its path, so
    /// a name used in both lists would be ambiguous.
    /// </summary>
    static Node Paths(WarehousePlan yard) =>
        new Node("YardPaths").With([
            .. yard
                .TruckPaths.Concat(yard.ForkliftPaths)
                .Select(path => new Node(path.Name).With(new WaypointPath { Line = path.Line })),
        ]);
}
