using Garage.Cars.Warehouse;
using Garage.Content.Balance;
using Garage.Content.Bays;
using Garage.Content.Vehicles;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>
/// The kinds of wreck that the tow truck brings: a rusted, muddy body with eight parts that come off one by one, the
/// bonnet first and the wheels last. Each faces +z like a car, and rocks when a blow lands.
/// </summary>
public static class Wrecks
{
    public const int PartCount = 8;

    static readonly Color Cavity = Rubber.Darker(0.35f);

    static readonly (int Id, string Body, Color Rust)[] Kinds =
    [
        (1, "Hatchback", Color.Hex(0xC98A5B)),
        (2, "Saloon", Color.Hex(0xA9B3BF)),
        (3, "Pickup", Color.Hex(0xB7A36A)),
        (4, "Van", Color.Hex(0xD3C7B5)),
        (5, "Estate", Color.Hex(0x9C7C66)),
        (6, "Jeep", Color.Hex(0x8FA47A)),
    ];

    static readonly AnimationGraph Moves = new(
        new AnimationClip("Rest", 1),
        new AnimationClip(BrokenCar.KnockState, 0.35f).Turn(
            "Shell",
            (0, Vector3.Zero),
            (0.3f, new(-2.5f, 0, 3)),
            (0.65f, new(1.5f, 0, -2)),
            (1, Vector3.Zero)
        )
    );

    public static IEnumerable<BrokenCarKind> All =>
        Kinds.Select(kind => new BrokenCarKind(
            kind.Id,
            new Template(() => Build(kind.Id)) { Name = $"Wreck{kind.Id}" }
        ));

    /// <summary>A wreck of one kind, as the yard's storages rebuild it.</summary>
    public static Node Build(int id)
    {
        var (_, body, rust) = Kinds.First(kind => kind.Id == id);
        var design = CarDesigns.Of(new CarRow(id, 0, body));
        var meshes = CarMeshes.Of(design, isOld: true);
        var shell = new Node("Shell")
            .With(
                new MeshRenderer
                {
                    Mesh = meshes.Body(isMuddy: true, withBonnet: false),
                    Paint = rust,
                    Dirt = 0.6f,
                }
            )
            .With(new Node("Glass").With(new MeshRenderer { Mesh = meshes.WornGlass, CastsShadow = false }));
        foreach (var (name, mesh, place) in Openings(design))
            shell.Add(new Node(name).At(place).With(new MeshRenderer { Mesh = mesh, CastsShadow = false }));
        var parts = shell.Add(new Node(BrokenCar.PartsPath));
        foreach (var (name, mesh, place) in Parts(design, meshes, rust))
            parts.Add(new Node(name).At(place).With(new MeshRenderer { Mesh = mesh, Paint = rust }));
        return new Node($"Wreck{id}").With(shell).With(new Animator { Graph = Moves }, new BrokenCar { Id = id });
    }

    // Where each door hangs, a dark hole that shows once the door is off: a half-stripped wreck gapes at a glance.
    static IEnumerable<(string Name, Mesh Mesh, Vector3 Place)> Openings(CarDesign design)
    {
        var shape = design.Shape;
        var (side, doorZ) = (shape.Side + 0.12f, shape.Cowl - 0.9f);
        yield return ("OpeningL", Mesh.Build(m => m.CarDoorOpening(Cavity).Turn(y: 90)), new(-side, shape.Sill, doorZ));
        yield return ("OpeningR", Mesh.Build(m => m.CarDoorOpening(Cavity).Turn(y: -90)), new(side, shape.Sill, doorZ));
    }

    // In the order in which they are listed: the last comes off first.
    static IEnumerable<(string Name, Mesh Mesh, Vector3 Place)> Parts(CarDesign design, CarMeshes meshes, Color rust)
    {
        var shape = design.Shape;
        var (side, axle, hub) = (shape.Side + 0.05f, shape.Axle, shape.WheelRadius);
        var wheel = Mesh.Build(m => m.SpareWheel(hub, Iron).Turn(z: 90));
        yield return ("WheelRR", wheel, new(side, hub, -axle));
        yield return ("WheelRL", wheel, new(-side, hub, -axle));
        yield return ("WheelFR", wheel, new(side, hub, axle));
        yield return ("WheelFL", wheel, new(-side, hub, axle));
        var door = Mesh.Build(m => m.CarDoor(rust).Turn(y: 90).At(0, 0, 0));
        var doorZ = shape.Cowl - 0.9f;
        yield return ("DoorL", door, new(-side, shape.Sill, doorZ));
        yield return ("DoorR", Mesh.Build(m => m.CarDoor(rust).Turn(y: -90)), new(side, shape.Sill, doorZ));
        yield return (
            "Engine",
            Mesh.Build(m => m.EngineBlock(Rubber)),
            new(0, shape.Sill + 0.3f, shape.Front - shape.BonnetLength / 2 - 0.2f)
        );
        yield return ("Bonnet", meshes.Bonnet(isMuddy: true), shape.Hinge);
    }
}
