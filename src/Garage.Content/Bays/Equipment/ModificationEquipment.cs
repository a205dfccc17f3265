/*
 * Defines the three items of the workshop and the meshes of the kits that go on cars. BayEquipment
 * reads the items through All; the third machine of each has moving parts, the others stand still.
 * Register adds the kits as templates, under paths made by BodyKitPath and SpoilerPath, which also
 * serve to look them up. Static fields here build on earlier ones, so their order matters.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Bays.Equipment.MovingPart;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>
/// The items of a modification workshop, and the kits that its fitters bolt on a car: a body kit of splitter and
/// diffuser, and a spoiler on the boot, each of three stages. A fitted kit rides away with the car.
/// </summary>
public static class ModificationEquipment
{
    /// <summary>The robot arm's gripper, below its model.</summary>
    public const string Gripper = "Arm/Gripper";

    static readonly Color Carbon = Color.Hex(0x2B2F36);
    static readonly Color Kit = Color.Hex(0xF0605D);

    /// <summary>
    /// A machine's place in the list is its stage: the roll is stage 1, the bench 2 and the robot
    /// arm 3.
    /// </summary>
    public static readonly BayItem Fitters = new(
        "Fitters",
        BayLayout.Back,
        new Machine(SpannerRoll),
        new Machine(FittingBench),
        RobotArm()
    );
    /// <summary>
    /// The jig's panel lifts from 1.6 to 1.85 at half the cycle, where Swell reaches 1, and is back
    /// down at the end, so the loop shows no jump.
    /// </summary>
    public static readonly BayItem BodyKit = new(
        "BodyKit",
        BayLayout.West,
        new Machine(m => BumperTrestle(m, Enamel)),
        new Machine(m => SkirtRack(m, Kit)),
        new Machine(
            KitJig,
            new MovingPart("Panel", new(0, 1.6f, 0), m => m.Box(2.6f, 0.5f, 0.35f, Super, bevel: 0.15f))
            {
                Move = t => new(0, 0.25f * Swell(t), 0),
            }
        )
    );
    /// <summary>
    /// The platen sinks by 0.5 at half the cycle, from 2.4 to 1.9, and stays well above the wing
    /// that lies on the press at 0.62.
    /// </summary>
    public static readonly BayItem Spoiler = new(
        "Spoiler",
        BayLayout.East,
        new Machine(m => WingStand(m, 1)),
        new Machine(m => WingStand(m, 2)),
        new Machine(
            WingPress,
            new MovingPart("Platen", new(0, 2.4f, 0), m => m.Box(2.4f, 0.3f, 1.6f, Steel, bevel: 0.08f))
            {
                Move = t => new(0, -0.5f * Swell(t), 0),
            }
        )
    );

    /// <summary>
    /// Must come after the three items, or it would hold nulls.
    /// </summary>
    public static IReadOnlyList<BayItem> All { get; } = [Fitters, BodyKit, Spoiler];

    /// <summary>The fitted kits, under the names that the workshop's routines create them by.</summary>
    public static void Register(Catalog catalog)
    {
        for (var stage = 1; stage <= 3; stage++)
        {
            // The templates' functions run later and would share the loop's own variable, which is
            // 4 by then and would index past the three meshes. This copy belongs to one pass.
            var level = stage;
            catalog.AddTemplate(BodyKitPath(stage, front: true), () => Fitted("Splitter", Splitters[level - 1]));
            catalog.AddTemplate(BodyKitPath(stage, front: false), () => Fitted("Diffuser", Diffusers[level - 1]));
            catalog.AddTemplate(SpoilerPath(stage), () => Fitted("Wing", Wings[level - 1]));
        }
    }

    /// <summary>
    /// Stages count from 1 here: stage 2 at the front gives "Mods/Splitter_2".
    /// </summary>
    public static string BodyKitPath(int stage, bool front) => $"Mods/{(front ? "Splitter" : "Diffuser")}_{stage}";

    public static string SpoilerPath(int stage) => $"Mods/Spoiler_{stage}";

    /// <summary>
    /// One colour for each stage, in order. Splitters and Diffusers make one mesh per entry, and
    /// Register expects three. It must stay below Kit and Carbon and above those meshes.
    /// </summary>
    static readonly Color[] KitColors = [Enamel, Kit, Carbon];

    // Under the bumpers, at sill height: each car's points are at its own nose and tail.
    static readonly Mesh[] Splitters =
    [
        .. KitColors.Select(
            (color, stage) =>
                Mesh.Build(m =>
                {
                    // The stage is an index from 0 here, and the extras add up: the first splitter
                    // is a plain lip, the second gains end pieces, and the third has both these
                    // and a glowing strip.
                    m.Box(2.9f, 0.22f, 0.5f, color, bevel: 0.08f).At(0, -0.25f, 0.15f);
                    if (stage > 0)
                        m.Box(0.35f, 0.4f, 0.5f, Super, bevel: 0.1f).At(1.3f, -0.2f, 0.1f).MirrorX();
                    if (stage > 1)
                        m.Box(2.4f, 0.1f, 0.3f, Super, bevel: 0).At(0, -0.12f, 0.4f).Glowing();
                })
        ),
    ];

    static readonly Mesh[] Diffusers =
    [
        .. KitColors.Select(
            (color, stage) =>
                Mesh.Build(m =>
                {
                    // Set back towards -z, where the splitter goes towards +z, because this one
                    // hangs at the tail.
                    m.Box(2.8f, 0.3f, 0.45f, color, bevel: 0.08f).At(0, -0.2f, -0.15f);
                    m.Block(0.1f, 0.3f, 0.5f, Iron, bevel: 0)
                        .At(0, -0.2f, -0.15f)
                        .Repeat(3 + stage, x: 0.45f)
                        .At(-0.45f * (1 + stage) / 2, 0, 0);
                    // Only the third diffuser has the pair of pipes.
                    if (stage > 1)
                        m.Cylinder(0.16f, 0.3f, Chrome, sides: 8).AlongZ().At(0.7f, -0.05f, -0.4f).MirrorX();
                })
        ),
    ];

    /// <summary>
    /// Written out one by one, since the stages differ in shape and not just in trim. Their order
    /// is that of the stages.
    /// </summary>
    static readonly Mesh[] Wings =
    [
        Mesh.Build(m => m.Wedge(2.5f, 0.25f, 0.5f, Enamel).At(0, 0.02f, -0.1f)),
        Mesh.Build(m =>
        {
            m.Block(0.15f, 0.55f, 0.2f, Iron, bevel: 0).At(0.8f, 0, -0.2f).MirrorX();
            m.Box(2.7f, 0.14f, 0.7f, Kit, bevel: 0.06f).Turn(x: -8).At(0, 0.6f, -0.3f);
            // The end plates sit just beyond the blade, whose half width is 1.35. A wider blade
            // needs them moved too, as on the next wing, with 1.46 for a half width of 1.45.
            m.Block(0.08f, 0.35f, 0.75f, Kit.Darker(0.2f), bevel: 0).At(1.36f, 0.45f, -0.3f).MirrorX();
        }),
        Mesh.Build(m =>
        {
            m.Block(0.18f, 0.8f, 0.25f, Chrome, bevel: 0).At(0.7f, 0, -0.25f).MirrorX();
            m.Box(2.9f, 0.16f, 0.85f, Carbon, bevel: 0.06f).Turn(x: -12).At(0, 0.85f, -0.35f).Glossy();
            m.Block(0.1f, 0.55f, 0.95f, Super, bevel: 0).At(1.46f, 0.62f, -0.35f).MirrorX();
        }),
    ];

    /// <summary>
    /// Each call makes a new node around a mesh that all cars with that kit share.
    /// </summary>
    static Node Fitted(string name, Mesh mesh) => new Node(name).With(new MeshRenderer { Mesh = mesh });

    static void SpannerRoll(MeshBuilder m)
    {
        m.Slab(2.6f, 0.7f, 1.2f, Plank).At(0, 0.3f, 0);
        m.Castors(2, 0.22f);
        m.Box(2.2f, 0.15f, 0.9f, Red.Darker(0.3f), bevel: 0.04f).At(0, 1.02f, 0);
        // Four spanners, from -0.6 to 0.6, on the mat over the trolley's top at 0.3 + 0.7 = 1.
        m.Spanner(0.9f, Chrome).Turn(y: 20).At(-0.6f, 1.2f, 0).Repeat(4, x: 0.4f);
        m.Box(0.8f, 0.5f, 0.5f, Red, bevel: 0.1f).At(0.8f, 1.17f, 0.1f);
    }

    static void FittingBench(MeshBuilder m)
    {
        m.Slab(4, 0.25f, 1.6f, Plank).At(0, 1.6f, 0);
        m.Slab(0.2f, 1.6f, 0.2f, Iron).At(1.8f, 0, 0.6f).MirrorX().MirrorZ();
        m.Drawers(1.5f, 1.2f, 1.4f, Red, 3).At(-1.1f, 0.1f, 0);
        // The top surface is at 1.6 + 0.25 = 1.85, so whatever lies on the bench starts about
        // there.
        m.Box(1.6f, 0.3f, 0.5f, Kit, bevel: 0.12f).At(0.7f, 1.85f, -0.2f);
        m.Wedge(1.4f, 0.2f, 0.4f, Carbon).At(0.8f, 1.9f, 0.45f);
        m.Monitor(1.2f, 0.9f, Enamel).Turn(y: -15).At(-1, 2.3f, -0.4f);
    }

    /// <summary>
    /// The arm turns on top of its column, at 0.5 + 0.8 = 1.3. The gripper's pivot is measured from
    /// the arm, so it swings along with it. The arm must be listed first, because Build looks up a
    /// part's parent among the nodes already added.
    /// </summary>
    static Machine RobotArm() =>
        new(
            m =>
            {
                m.Cylinder(0.9f, 0.5f, Iron, sides: 10);
                m.Cylinder(0.6f, 0.8f, Yellow, sides: 10).At(0, 0.5f, 0);
                m.Slab(1.4f, 0.9f, 1, Enamel).At(1.5f, 0, 0.6f);
                m.Monitor(0.8f, 0.6f, Iron).At(1.5f, 1.3f, 0.6f);
            },
            new MovingPart(
                "Arm",
                new(0, 1.3f, 0),
                m =>
                {
                    m.Box(0.5f, 2.4f, 0.5f, Yellow, bevel: 0.15f);
                    m.Sphere(0.4f, Iron, 10).At(0, 2.4f, 0);
                    m.Box(0.4f, 0.4f, 1.8f, Yellow, bevel: 0.12f).At(0, 2.4f, 0.9f);
                }
            )
            {
                // Swings to 40 degrees at a quarter of the cycle and to -40 at three quarters. The
                // gripper sways twice in that time; whole numbers of swings bring both back to
                // their start as the loop closes.
                Turn = t => new(0, 40 * Sway(t), 0),
            },
            new MovingPart(Gripper, new(0, 2.4f, 1.9f), m => m.Box(0.7f, 0.3f, 0.3f, Red, bevel: 0.08f))
            {
                Turn = t => new(0, 0, 90 * Sway(t, 2)),
            }
        )
        {
            // Sets the pace of arm and gripper alike, as both curves are read over one cycle.
            CycleSeconds = 3,
        };

    static void BumperTrestle(MeshBuilder m, Color color)
    {
        m.Slab(0.15f, 1.1f, 1.6f, Wood).At(1.2f, 0, 0).MirrorX();
        m.Slab(2.7f, 0.12f, 0.3f, Wood).At(0, 1, 0.5f);
        m.Box(2.6f, 0.45f, 0.4f, color, bevel: 0.15f).Turn(x: -20).At(0, 1.1f, 0.2f);
        m.Box(2.4f, 0.35f, 0.35f, color.Darker(0.1f), bevel: 0.12f).Turn(x: -20).At(0, 0.4f, 0.55f);
    }

    static void SkirtRack(MeshBuilder m, Color color)
    {
        m.Slab(0.2f, 2.6f, 0.2f, Iron).At(1.6f, 0, 0.5f).MirrorX().MirrorZ();
        m.Slab(3.4f, 0.12f, 1.2f, Iron).At(0, 0.9f, 0).Repeat(2, y: 1);
        // One skirt to a shelf: the shelves' tops are at 1.02 and 2.02, the skirts at 1.05 and
        // 2.05. Both rows repeat by 1, so change the steps together.
        m.Box(3, 0.3f, 0.5f, color, bevel: 0.1f).At(0, 1.05f, 0).Repeat(2, y: 1);
        m.Box(2.8f, 0.25f, 0.4f, Carbon, bevel: 0.08f).At(0, 1.4f, 0.1f);
    }

    static void KitJig(MeshBuilder m)
    {
        m.Slab(3.6f, 0.3f, 1.8f, Iron).At(0, 0, 0);
        m.Slab(0.25f, 2.4f, 0.25f, Yellow).At(1.6f, 0.3f, 0).MirrorX();
        m.Slab(3.4f, 0.25f, 0.25f, Yellow).At(0, 2.6f, 0);
        m.Monitor(0.9f, 0.7f, Iron).At(1.9f, 1.4f, 0.5f);
    }

    /// <summary>
    /// The number of wings is also the stage: one in plain enamel at 1.35, then a second in the
    /// kit's colour 0.5 higher.
    /// </summary>
    static void WingStand(MeshBuilder m, int wings)
    {
        m.Slab(0.2f, 1.3f, 0.2f, Iron).At(0, 0, 0);
        m.Disc(0.6f, Iron, sides: 10).At(0, 0.02f, 0);
        for (var i = 0; i < wings; i++)
            m.Box(2.6f, 0.14f, 0.6f, i == 0 ? Enamel : Kit, bevel: 0.06f).Turn(x: -10).At(0, 1.35f + 0.5f * i, 0);
        // The main post ends at 1.3, so the upper wing at 1.85 needs this piece, from 1.4 to 1.9,
        // to hold it.
        if (wings > 1)
            m.Slab(0.15f, 0.5f, 0.15f, Iron).At(0, 1.4f, 0);
    }

    static void WingPress(MeshBuilder m)
    {
        m.Slab(3, 0.6f, 2, Iron).At(0, 0, 0);
        // The legs are as tall as the head's height of 3, and the platen, a moving part, travels
        // between them.
        m.Slab(0.3f, 3, 0.3f, Steel).At(1.3f, 0, 0.8f).MirrorX().MirrorZ();
        m.Slab(3, 0.4f, 2, Red).At(0, 3, 0);
        m.Box(2.6f, 0.12f, 0.8f, Carbon, bevel: 0.04f).At(0, 0.62f, 0).Glossy();
        m.Gauge(0.3f).At(1.5f, 1.6f, 1);
    }
}
