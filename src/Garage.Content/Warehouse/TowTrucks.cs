using Garage.Cars.Warehouse;
using Garage.Content.Bays;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>
/// The tow truck at each stage of its capacity item: a small flatbed for two wrecks, one with a ramp for a third on
/// top, and a two-deck transporter for four. It faces +z; the wrecks ride facing forwards, scaled down to fit.
/// </summary>
public static class TowTrucks
{
    public const float WreckScale = 0.78f;

    const float BedLength = 9.4f;
    const float CabZ = 4.1f;
    const float BedY = 1.35f;
    const float UpperY = 3.7f;

    static readonly (string Name, Color Paint, Vector3[] Slots, bool UpperDeck)[] Stages =
    [
        ("TowTruck_1", Color.Hex(0xF0605D), [new(0, BedY, 0.6f), new(0, BedY, -4.2f)], false),
        ("TowTruck_2", Color.Hex(0x3D7BE0), [new(0, BedY, 0.6f), new(0, BedY, -4.2f), new(0, UpperY, -1.8f)], true),
        (
            "TowTruck_3",
            Color.Hex(0xFFB020),
            [new(0, BedY, 0.6f), new(0, BedY, -4.2f), new(0, UpperY, 0.6f), new(0, UpperY, -4.2f)],
            true
        ),
    ];

    public static IEnumerable<string> Names => Stages.Select(stage => stage.Name);

    public static void Register(Catalog catalog)
    {
        foreach (var stage in Stages)
            catalog.AddTemplate(PathOf(stage.Name), () => Build(stage.Name));
    }

    public static string PathOf(string name) => $"Warehouse/{name}";

    /// <summary>A truck as the yard's manager asks for it, by the name in its item's model paths.</summary>
    public static Template Template(string name) => new(() => Build(name)) { Name = name };

    /// <summary>The truck's body alone, for its picture in the upgrade window.</summary>
    public static Mesh Body(int stage) => Meshes[stage];

    static readonly Mesh[] Meshes =
    [
        .. Stages.Select(stage => Mesh.Build(m => Truck(m, stage.Paint, stage.UpperDeck))),
    ];

    static Node Build(string name)
    {
        var index = Array.FindIndex(Stages, stage => stage.Name == name);
        var stage = Stages[index];
        var points = new Node("Points").With([
            .. stage.Slots.Select(
                (slot, i) => new Node($"Slot{i}").At(slot).Scaled(WreckScale, WreckScale, WreckScale)
            ),
        ]);
        var body = new Node("Body").With(new MeshRenderer { Mesh = Meshes[index] });
        var beacon = body.Add(new Node("Beacon").At(0, 4.05f, CabZ - 0.4f))
            .With(new MeshRenderer { Mesh = BeaconMesh });
        return new Node(name)
            .With(body, points)
            .With(new PathMover { Speed = 9 }, new Animator { Graph = Moves }, new TrailerCar { Points = points });
    }

    static readonly Mesh BeaconMesh = Mesh.Build(m =>
    {
        m.Box(1.2f, 0.35f, 0.5f, Iron, bevel: 0.1f);
        m.Sphere(0.28f, Yellow, 8).Glowing().At(-0.35f, 0.35f, 0).MirrorX();
    });

    // The body rocks gently on the road; the beacon turns while it drives.
    static readonly AnimationGraph Moves = new(
        new AnimationClip(TrailerCar.IdleState, 2, loops: true).Move(
            "Body",
            t => new(0, 0.02f * MathF.Sin(t * MathF.Tau), 0)
        ),
        new AnimationClip(TrailerCar.MoveState, 0.6f, loops: true)
            .Move("Body", t => new(0, 0.06f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0))
            .Turn("Body/Beacon", t => new(0, 360 * t, 0))
    );

    static void Truck(MeshBuilder m, Color paint, bool upperDeck)
    {
        // Chassis, wheels and mudguards.
        m.Block(2.6f, 0.5f, BedLength + 4.6f, Iron).At(0, 0.65f, -0.6f);
        foreach (var z in new[] { CabZ - 0.3f, -2.6f, -4.3f })
        {
            m.SpareWheel(0.78f, Chrome).Turn(z: -90).At(1.45f, 0.78f, z).MirrorX();
            m.Box(0.6f, 0.25f, 1.9f, paint.Darker(0.3f), bevel: 0.1f).At(1.45f, 1.62f, z).MirrorX();
        }

        // The cab.
        m.Box(3, 2.3f, 2.9f, paint, bevel: 0.35f).At(0, 1.1f, CabZ);
        m.Box(2.8f, 0.7f, 1, paint.Lighter(0.1f), bevel: 0.3f).At(0, 1.1f, CabZ + 1.6f);
        m.Panel(2.5f, 1.05f, Pane).Glass().At(0, 2.25f, CabZ + 1.46f);
        m.Panel(1.5f, 0.9f, Pane).Glass().Turn(y: 90).At(1.51f, 2.3f, CabZ + 0.2f).MirrorX();
        m.Block(2.2f, 0.35f, 0.2f, Chrome, bevel: 0.05f).At(0, 1.2f, CabZ + 2.12f);
        m.Sphere(0.24f, Lamplight, 8).Glowing().At(1, 1.55f, CabZ + 2.1f).MirrorX();
        m.Block(0.25f, 2.2f, 0.25f, Chrome, bevel: 0).At(1.35f, 2.4f, CabZ - 1.55f);

        // The bed, with rails and a winch behind the cab.
        m.Box(3, 0.3f, BedLength, Steel, bevel: 0.08f).At(0, BedY - 0.3f, -1.8f);
        m.Hazard(BedLength, 0.3f, Yellow).At(1.35f, BedY + 0.01f, -1.8f).MirrorX();
        m.Box(2.2f, 0.9f, 0.8f, paint.Darker(0.2f), bevel: 0.15f).At(0, BedY, CabZ - 1.9f);
        m.Cylinder(0.35f, 1.6f, Rubber, sides: 8).AlongX().At(0, BedY + 1.1f, CabZ - 1.9f);
        m.Block(3.1f, 0.25f, 0.3f, Yellow, bevel: 0).At(0, BedY, -1.8f - BedLength / 2);
        if (!upperDeck)
            return;

        // Posts and the top deck, whose ramp leans down at the back.
        m.Block(0.25f, UpperY - BedY, 0.25f, paint, bevel: 0).At(1.4f, BedY, CabZ - 2.6f).MirrorX();
        m.Block(0.25f, UpperY - BedY, 0.25f, paint, bevel: 0).At(1.4f, BedY, -5.9f).MirrorX();
        m.Box(3, 0.22f, BedLength - 1.4f, Steel.Darker(0.1f), bevel: 0.05f).At(0, UpperY - 0.22f, -1.4f);
        m.Hazard(BedLength - 1.4f, 0.26f, paint).At(1.35f, UpperY + 0.01f, -1.4f).MirrorX();
    }
}
