/*
 * Builds the node trees, meshes and animation clips of the machine that packs parts, and of the
 * boxes that come out. The meshes are made once from the Levels and BoxColors tables, so those
 * tables have to stand above the arrays built from them. Models and Crate wrap these shared meshes
 * in new nodes, while Picture and BoxPicture hand out the bare meshes. Clips reach nodes by path,
 * so renaming a node means changing its clip too. Stages count from 0 in the arrays and from 1 in
 * node and clip names.
 */
using Garage.Cars.Warehouse;
using Garage.Content.Bays;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>
/// The parts machine at each stage of its speed item, with a gauge of raw parts on its side, and the boxes that it packs
/// at each stage of the box item. The machine's intake faces +z, where the workers drop their parts.
/// </summary>
public static class PartsMachines
{
    /// <summary>
    /// The node of this name starts at a y scale of 0.001, and the bar inside it carries the full
    /// height, so a y scale of 0.5 shows 0.5 × 2.6 = 1.3 units.
    /// </summary>
    public const string GaugePath = "Gauge";
    const float GaugeHeight = 2.6f;
    /// <summary>
    /// The box starts 2 below its node at y 3.2 and climbs by this much: from 1.2, inside the body,
    /// to 4.8, clear of the roof tile at 3.92.
    /// </summary>
    const float BoxRise = 3.6f;

    /// <summary>
    /// Width also places the intake and the gauge in Models, so they stay on the surface as the
    /// machine grows.
    /// </summary>
    static readonly (Color Paint, float Width, int Chimneys)[] Levels =
    [
        (Color.Hex(0x5C9E4A), 4.4f, 0),
        (Color.Hex(0x2F80ED), 5.2f, 1),
        (Color.Hex(0xB45CF2), 6, 2),
    ];

    /// <summary>
    /// A further colour would lengthen Boxes, Lids and the clip in PopLids by itself, and its box
    /// would get chrome straps like the last one here.
    /// </summary>
    static readonly Color[] BoxColors = [Cardboard, Plank, Color.Hex(0x2F74E0)];

    static readonly Mesh[] Shells =
    [
        .. Levels.Select(level => Mesh.Build(m => Shell(m, level.Paint, level.Width, level.Chimneys))),
    ];
    static readonly Mesh[] Boxes = [.. BoxColors.Select((color, index) => Mesh.Build(m => Box(m, color, index)))];
    static readonly Mesh[] Lids =
    [
        .. BoxColors.Select(color => Mesh.Build(m => m.Box(1.9f, 0.25f, 1.9f, color.Darker(0.12f), bevel: 0.08f))),
    ];

    static readonly Mesh Intake = Mesh.Build(m =>
    {
        m.Box(2, 0.8f, 1.2f, Iron, bevel: 0.15f);
        m.Hazard(2, 0.22f, Yellow).At(0, 0.82f, 0.5f);
    });

    /// <summary>
    /// Reaches 0.2 past both ends of the bar's run from 0 to GaugeHeight; the white tile just above
    /// 2.6 marks a full gauge.
    /// </summary>
    static readonly Mesh GaugeFrame = Mesh.Build(m =>
    {
        m.Box(0.9f, GaugeHeight + 0.4f, 0.3f, Iron, bevel: 0.1f).At(0, -0.2f, -0.1f);
        m.Tile(0.6f, 0.06f, Color.White).Turn(x: 90).At(0, GaugeHeight + 0.05f, 0.06f);
    });

    /// <summary>
    /// One unit high, so that the y scale of the nodes above it is its height.
    /// </summary>
    static readonly Mesh GaugeBar = Mesh.Build(m => m.Block(0.6f, 1, 0.2f, Color.White, bevel: 0).Glowing());

    public static Mesh Picture(int level) => Shells[level];

    public static Mesh BoxPicture(int level) => Boxes[level];

    /// <summary>One model for each stage; the rules show the stage's own and fill its gauge.</summary>
    public static IEnumerable<Node> Models() =>
        Levels.Select(
            (level, index) =>
                new Node($"Machine{index + 1}")
                    .With(
                        new Node(CarPartsMachine.ShellPath)
                            .With(new MeshRenderer { Mesh = Shells[index] })
                            .With(
                                new Node("machine")
                                    .At(0, 0.9f, level.Width / 2 - 0.2f)
                                    .With(new MeshRenderer { Mesh = Intake })
                                    .With(new Animator { Graph = IntakeMoves })
                            )
                            .With(new Animator { Graph = ShellMoves }),
                        new Node(CarPartsMachine.BoxPath)
                            .At(0, 3.2f, 0)
                            .With(new Animator { Graph = BoxMoves(index + 1) }),
                        // On the side that the camera sees, once the machine is turned to face its workers.
                        new Node("GaugeFrame")
                            .At(-level.Width / 2 - 0.3f, 0.6f, -1)
                            .Turned(-90)
                            .With(new MeshRenderer { Mesh = GaugeFrame }),
                        new Node(GaugePath)
                            .At(-level.Width / 2 - 0.47f, 0.6f, -1)
                            .Turned(-90)
                            .Scaled(1, 0.001f, 1)
                            .With(new Node("Bar").Scaled(1, GaugeHeight, 1).With(new MeshRenderer { Mesh = GaugeBar }))
                    )
                    .Inactive()
        );

    /// <summary>A box of parts, with a lid that pops as it comes out and a bounce as it lands on the stack.</summary>
    public static Node Crate(string name = "PartBox")
    {
        // PopLids repeats these names and the lid's height of 1.7. The same nodes go under Lifted
        // and into CarPartBox.Models, where the index is the stage.
        Node[] stages =
        [
            .. Boxes.Select(
                (mesh, level) =>
                    new Node($"Box{level + 1}")
                        .With(new MeshRenderer { Mesh = mesh })
                        .With(new Node("Lid").At(0, 1.7f, 0).With(new MeshRenderer { Mesh = Lids[level] }))
            ),
        ];
        return new Node(name)
            .With(new Node("Lifted").With(stages))
            .With(new Animator { Graph = CrateMoves }, new CarPartBox { Models = stages });
    }

    /// <summary>
    /// The empty path scales the animator's own node, so the intake inside the shell squashes along
    /// with it, while the gauge and the box, as siblings, keep their size.
    /// </summary>
    static readonly AnimationGraph ShellMoves = new(
        new AnimationClip("Idle", 2, loops: true),
        new AnimationClip("Work", 0.35f, loops: true).Scale(
            "",
            t => new(1 + 0.015f * MathF.Sin(t * MathF.Tau), 1 - 0.02f * MathF.Sin(t * MathF.Tau), 1)
        )
    );

    /// <summary>
    /// Key times are fractions of the clip, so the deepest squash comes after 0.4 × 0.5 = 0.2
    /// seconds.
    /// </summary>
    static readonly AnimationGraph IntakeMoves = new(
        new AnimationClip("Rest", 1),
        new AnimationClip(CarPartsMachine.EatState, 0.5f).Scale(
            "",
            (0, Vector3.One),
            (0.4f, new(1.15f, 0.8f, 1.15f)),
            (1, Vector3.One)
        )
    );

    /// <summary>
    /// Moves a child named PartBox, Crate's default name; a box under another name would not rise.
    /// It is up after 0.7 × 3 = 2.1 seconds and holds there for the last 0.9.
    /// </summary>
    static AnimationGraph BoxMoves(int level) =>
        new(
            new AnimationClip("Idle", 1),
            new AnimationClip($"Box_{level}", 3).Move(
                "PartBox",
                (0, new(0, -2, 0)),
                (0.7f, new(0, BoxRise - 2, 0)),
                (1, new(0, BoxRise - 2, 0))
            )
        );

    /// <summary>
    /// The fall moves Lifted rather than the crate's root, because the root holds the crate's place
    /// in the stack.
    /// </summary>
    static readonly AnimationGraph CrateMoves = new(
        new AnimationClip("Rest", 1),
        PopLids(new AnimationClip(CarPartBox.TopBox, 0.5f)),
        new AnimationClip(CarPartBox.DownBox, 0.45f).Move(
            "Lifted",
            (0, new(0, 2.5f, 0)),
            (0.7f, Vector3.Zero),
            (0.85f, new(0, 0.25f, 0)),
            (1, Vector3.Zero)
        )
    );

    static AnimationClip PopLids(AnimationClip clip)
    {
        // One clip moves the lids of all stages, so it serves whichever stage is shown. Counting
        // from 1 matches the node names in Crate.
        for (var level = 1; level <= BoxColors.Length; level++)
            clip.Move($"Lifted/Box{level}/Lid", (0, new(0, 1.7f, 0)), (0.5f, new(0, 2.6f, 0)), (1, new(0, 1.7f, 0)));
        return clip;
    }

    static void Shell(MeshBuilder m, Color paint, float width, int chimneys)
    {
        m.Box(width + 0.6f, 0.5f, width + 0.2f, Iron, bevel: 0.15f);
        // The front face ends up at z = width / 2 - 0.5, and the monitor and lamps below sit 0.05
        // and 0.02 in front of it.
        m.Box(width, 3, width - 0.6f, paint, bevel: 0.4f).At(0, 0.5f, -0.2f);
        m.Box(width - 1.2f, 0.4f, width - 1.6f, paint.Darker(0.25f), bevel: 0.15f).At(0, 3.5f, -0.2f);
        m.Tile(width - 1.8f, width - 2.2f, Iron).At(0, 3.92f, -0.2f);
        m.Monitor(1.2f, 0.8f, Iron).At(-width / 2 + 1, 2.3f, width / 2 - 0.45f);
        m.Dot(0.22f, Lime).Glowing().At(width / 2 - 0.8f, 2.6f, width / 2 - 0.48f);
        m.Dot(0.22f, Red).Glowing().At(width / 2 - 1.4f, 2.6f, width / 2 - 0.48f);
        // At width 6 the two chimneys stand at x -2.1 and -1, with their feet sunk into the roof
        // slab, which spans 3.5 to 3.9.
        for (var i = 0; i < chimneys; i++)
            m.Cylinder(0.35f, 1.8f, Steel, sides: 8).At(-width / 2 + 0.9f + i * 1.1f, 3.6f, -width / 2 + 0.9f);
        m.Hazard(width, 0.3f, Yellow).At(0, 0.51f, width / 2 - 0.1f);
    }

    static void Box(MeshBuilder m, Color color, int level)
    {
        m.Box(1.8f, 1.7f, 1.8f, color, bevel: 0.1f);
        // The box's front is at z 0.9; each decal lies 0.01 further out, so that the surfaces do
        // not flicker through each other.
        m.Decal(0.9f, 0.9f, Color.White).At(0, 0.85f, 0.91f);
        m.Decal(0.5f, 0.5f, color.Darker(0.35f)).At(0, 0.85f, 0.92f);
        if (level == 0)
            m.Block(1.85f, 0.2f, 0.4f, Color.Hex(0xE8D6A8), bevel: 0).At(0, 1.6f, 0);
        else
            m.Block(0.18f, 1.75f, 1.85f, level == 1 ? Wood : Chrome, bevel: 0).At(0.82f, 0, 0).MirrorX();
    }
}
