using Garage.Cars.Warehouse;
using Garage.Engine.Rendering;

namespace Garage.Tests.Fixtures;

/// <summary>The least of a dismantling yard that its rules run on: a warehouse with a machine and a stack, and the area.</summary>
static class Yards
{
    /// <summary>A warehouse whose stack holds so many boxes, in the scene.</summary>
    public static WareHouseManager Warehouse(int boxes = 10) => WarehouseTree(boxes).Spawn().Get<WareHouseManager>()!;

    /// <summary>The same, not yet in a scene.</summary>
    public static Node WarehouseTree(int boxes = 10)
    {
        var model = new Node("Model").With(new Node("Shell"), new Node("Box"));
        var gauge = model.Add(new Node("Gauge")).With(new Node("Bar").With(new MeshRenderer()));
        var box = new Node("Box").With(Crate());
        var machine = new Node("Machine")
            .With(model)
            .With(
                new CarPartsMachine
                {
                    Models = [model],
                    lampTransform = [gauge],
                    Box = Template.Of(box),
                    IndicatorPoint = model,
                }
            );
        Node[] stack = [.. Enumerable.Range(0, boxes).Select(_ => new Node("Stacked").With(Crate()))];
        var root = new Node("Warehouse").With(machine).With(stack);
        return root.With(
            new WareHouseManager
            {
                Machine = machine.Get<CarPartsMachine>()!,
                Boxeses = [.. stack.Select(node => node.Get<CarPartBox>()!)],
                RawCarPartText = root.Add(new Node("Label")).Add(new WorldText()),
                centre = root,
            }
        );
    }

    // A box has a model for each of the three stages of the box item.
    static CarPartBox Crate() => new() { Models = [new Node("Crate1"), new Node("Crate2"), new Node("Crate3")] };

    /// <summary>An area with one workspace, and a wreck on it since now.</summary>
    public static DisassembleManager AreaWithWreck()
    {
        var space = new Node("WorkSpace0").With(
            new BrokenCarWorkSpace { Index = 0, serverPoints = [new Node("Point0")] }
        );
        var root = new Node("Wrecks").With(new Node("DisassembleSpace0").With(new Node("WorkSpaces").With(space)));
        var area = root.Add(new DisassembleManager());
        root.Spawn();
        var workspace = space.Get<BrokenCarWorkSpace>()!;
        workspace.IsUnlock = true;
        workspace.AddBrokenCar(new Node("Wreck").With(new BrokenCar { Id = 1 }).Spawn().Get<BrokenCar>()!);
        return area;
    }

    public static TrailerCarManager NoTrucks() =>
        new()
        {
            TrailerCars = [],
            BrokenCars = [],
            EnterPathName = "",
            LeavePathName = "",
        };
}
