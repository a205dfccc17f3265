/*
 * Builds the nodes for two touch games and for the manager and prize window around them. Register
 * files the games under keys made from MiniGameType names. The cleaning game comes in two halves:
 * InteriorCleanGame makes the controller and its canvases, Interior the scene with dirt and
 * rubbish, and they meet through the MiniGame layer, which the controller's mask selects. The tyre
 * game is a single tree, with its moves keyed in one clip and a timeline handed to its controller.
 */
using Garage.Content.Town;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Events.MiniGames;
using Garage.Events.MiniGames.InteriorClean;
using Garage.Events.MiniGames.RepairTire;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.MiniGames;

/// <summary>
/// The touch games that no garage offers yet: the frame that runs them and its prize window, an interior to clean,
/// and a wheel to change. They are kept whole, so that a garage can offer them by content alone.
/// </summary>
public static class MiniGameContent
{
    /// <summary>
    /// Dirt and rubbish are put on this layer and the cleaning controller masks for it, so a new
    /// object to be touched in the scene has to be on it too.
    /// </summary>
    public const string Layer = "MiniGame";
    public const string UiLayer = "MiniGameUI";
    /// <summary>
    /// Besides the cursor, this picture serves the indicators and the controller's dirt sprite, so
    /// a new picture changes all three.
    /// </summary>
    public const string CleanCursor = "MiniGame/InteriorClean/Clean";
    public const string RubbishCursor = "MiniGame/InteriorClean/RubbishHand2";
    const string BinPicture = "MiniGame/InteriorClean/Bin";

    const float InteriorWidth = 6;

    static readonly Color Upholstery = Color.Hex(0x4A5A7A);
    static readonly Color Dash = Color.Hex(0x353E52);
    static readonly Color Mud = Color.Hex(0x7A5230);

    /// <summary>
    /// The place in this list is the kind passed to RubbishModel, so names and shapes must keep the
    /// same order.
    /// </summary>
    static readonly string[] Rubbish = ["Can", "Wrapper", "Cup", "Receipt"];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(MiniGameManager), Manager);
        catalog.AddTemplate(nameof(MiniGameSettlementWindow), SettlementWindow);
        catalog.AddTemplate($"MiniGame/Controller/{MiniGameType.InteriorClean}", InteriorCleanGame);
        catalog.AddTemplate($"MiniGame/Controller/{MiniGameType.RepairTire}", RepairTireGame);
        catalog.AddTemplate("MiniGame/InteriorClean/A7_clean", Interior);
    }

    static Node Manager()
    {
        var manager = new Node(nameof(MiniGameManager));
        // The sort order of 40 is above the 29 and 30 of the cleaning game's canvases, which puts
        // this canvas in front of them.
        manager.Add(Kit.Canvas("Canvas", sortOrder: 40));
        return manager.With(new MiniGameManager { settlementWindow = new Template(SettlementWindow) });
    }

    /// <summary>
    /// The component is given no references, unlike the other panels, so treat the node names here
    /// as part of its contract and do not rename them alone.
    /// </summary>
    static Node SettlementWindow()
    {
        var root = Kit.Dialog(
            nameof(MiniGameSettlementWindow),
            "MiniGame_Settlement_Title",
            out var body,
            Tone.Positive
        );
        body.Holding(
            Kit.Amount("Profit", Icons.Coin, 96).Node,
            Kit.Row(
                "Buttons",
                Kit.Button("ClaimBtn", "MiniGame_Claim", Tone.Quiet).Wide().Node,
                Kit.Button("ClaimMultipleBtn", "MiniGame_ClaimDouble", Tone.Video, Icons.Video).Wide().Node
            )
        );
        // The label is looked up beneath Profit, not from the root, so that a node called Text
        // elsewhere in the window cannot be taken instead. If Amount stopped naming its label
        // Text, FindDeep would find nothing and this line would throw.
        root.FindDeep("Profit")!.FindDeep("Text")!.Named("ProfitText");
        return root.With(new MiniGameSettlementWindow());
    }

    static Node InteriorCleanGame()
    {
        var indicators = Kit.Row("Indicators").Spaced(16).Pinned(Anchor.Top, 0, -200);
        // Four indicators, as many as Interior has patches of dirt. The numbers are not linked in
        // code, so a spot added there adds no indicator here.
        for (var i = 0; i < 4; i++)
            indicators.Add(Kit.Icon($"Indicator{i}", CleanCursor, 110).Node);
        // The cursor takes no touches, so it cannot hide the bin from a finger that lets go above
        // it.
        var cursor = Kit.Icon("Cursor", CleanCursor, 150).Untouchable();
        cursor.Node.Add(new NormalCursor());
        var overlay = Kit.Canvas("Overlay", sortOrder: 30).Holding(indicators, cursor.Hidden().Node);
        var can = Kit.Icon("GarbageCan", BinPicture, 260).Pinned(Anchor.Right, 130, 0);
        can.Node.OnLayer(Layers.Named(UiLayer));
        // The finger lets go of rubbish over the bin, so the bin is what it finds there.
        can.RaycastTarget = true;
        // The bin has a canvas of its own, one step behind the overlay, so the cursor at 30 passes
        // in front of the bin at 29.
        var cameraSpace = Kit.Canvas("CameraSpace", sortOrder: 29).Holding(can.Node);

        return new Node(nameof(MiniGameType.InteriorClean))
            .With(overlay, cameraSpace)
            .With(
                new InteriorCleanController
                {
                    gameType = MiniGameType.InteriorClean,
                    mask = Layers.Mask(Layer),
                    uiCameraSpace = cameraSpace.Add(new InteriorCleanUICameraSpace { GarbageCan = can }),
                    uiOverlay = overlay.Add(new InteriorCleanUIOverlay { indicatorContainer = indicators }),
                    dirtSprite = Resources.Load<Sprite>(CleanCursor),
                    rubbishSprite = Resources.Load<Sprite>(RubbishCursor),
                }
            );
    }

    /// <summary>A car's front seats seen from above the back seat, with dirt on the seats and rubbish in the footwells.</summary>
    static Node Interior()
    {
        var layer = Layers.Named(Layer);
        var interior = new Node("A7_clean").With(
            Mesh.Build(m =>
            {
                // Seats and backrests are modelled at x 1.4 and mirrored to -1.4. The dash lies at
                // z -2.4 and the backrests at z 1, with the camera beyond them at 4.6.
                m.Box(InteriorWidth, 0.3f, 5, Dash).At(0, -0.3f, 0);
                m.Box(2.2f, 0.5f, 2, Upholstery).At(1.4f, 0, 0).MirrorX();
                m.Box(2.2f, 2.2f, 0.5f, Upholstery.Darker(0.1f)).At(1.4f, 0, 1).MirrorX();
                m.Box(InteriorWidth, 1.2f, 1, Dash).At(0, 0.3f, -2.4f);
                m.Cylinder(0.6f, 0.15f, Iron, sides: 16).Turn(x: 60).At(1.4f, 1.5f, -1.8f);
            })
        );
        // Turned half round to face the dash and tipped by 45 degrees to look down on the seats.
        // The background has the dash's colour, so the space around the model does not stand out.
        var camera = interior.Add(
            new Node("Camera")
                .At(0, 4.2f, 4.6f)
                .Turned(45, 180, 0)
                .With(
                    new Camera
                    {
                        Orthographic = false,
                        Priority = 5,
                        Background = Dash,
                    }
                )
        );
        // The first two lie just above the cushions, at 0.52 over a height of 0.5. The other two
        // are higher, at z 0.7, just in front of the backrests, whose face is at 1 - 0.25 = 0.75.
        Vector3[] dirtSpots =
        [
            new(-1.6f, 0.52f, -0.4f),
            new(1.2f, 0.52f, 0.3f),
            new(-1.2f, 1.4f, 0.7f),
            new(1.6f, 1.2f, 0.7f),
        ];
        var dirts = new List<InteriorClean_Dirt>();
        for (var i = 0; i < dirtSpots.Length; i++)
        {
            // Tag, layer, collider and dirt component share the outer node, while the stain is a
            // child, so the look can change without altering what a touch hits. The box is 0.9
            // wide, the same as a stain of radius 0.45.
            var patch = interior.Add(
                new Node($"Dirt{i + 1}") { Layer = layer }
                    .Tagged("Dirt")
                    .At(dirtSpots[i])
                    .With(new BoxCollider { Size = new(0.9f, 0.9f, 0.9f) })
                    .With(
                        new Node("Stain").With(
                            new MeshRenderer
                            {
                                Mesh = Mesh.Build(m => m.Disc(0.45f, Mud).Scale(1, 1, 0.7f)),
                                Material = Material.Transparent,
                            }
                        )
                    )
            );
            dirts.Add(patch.Add(new InteriorClean_Dirt()));
        }
        var rubbish = new List<InteriorClean_Rubbish>();
        for (var i = 0; i < Rubbish.Length; i++)
        {
            // The pieces stand 1.4 apart in two staggered lines: i = 0 at x -2.1, z -1.4 and i = 3
            // at x 2.1, z -0.9. The mesh lambda closes over i, which a for loop shares between
            // passes, so this relies on Build running it at once; run after the loop, it would see
            // 4 and model the default shape.
            var piece = interior.Add(
                new Node(Rubbish[i]) { Layer = layer }
                    .Tagged("Rubbish")
                    .At(-2.1f + i * 1.4f, 0.1f, -1.4f + (i % 2) * 0.5f)
                    .With(new BoxCollider { Size = new(0.7f, 0.7f, 0.7f) })
                    .With(Mesh.Build(m => RubbishModel(m, i)))
            );
            rubbish.Add(piece.Add(new InteriorClean_Rubbish()));
        }
        // A bare node at x 3.6, past the floor's edge at 3. The bin's picture is made in
        // InteriorCleanGame.
        var bin = interior.Add(new Node("Bin").At(3.6f, 0, 0));
        // Key times are fractions of the clip, so the swell to 1.2 peaks at 0.3 * 0.5 = 0.15
        // seconds.
        var gulp = new AnimationClip("Gulp", 0.5f).Scale("", (0, 1f), (0.3f, 1.2f), (1, 1f));
        // Starts disabled, so that the gulp does not play as soon as the scene appears.
        var animator = bin.Add(new Animator { Graph = new(gulp), Enabled = false });
        return interior.With(
            new InteriorCleanConfig
            {
                cam = camera.Require<Camera>(),
                dirts = dirts,
                rubbishes = rubbish,
                garbageCanNode = bin,
                garbageCanAnimator = animator,
            }
        );
    }

    /// <summary>
    /// The default case models the receipt, kind 3, but also takes any higher number, so a fifth
    /// name in Rubbish would get the receipt's shape until it has a case.
    /// </summary>
    static void RubbishModel(MeshBuilder m, int kind)
    {
        switch (kind)
        {
            case 0:
                m.Cylinder(0.18f, 0.5f, Workshop, sides: 10).Turn(z: 90);
                break;
            case 1:
                m.Box(0.5f, 0.1f, 0.3f, Super).Turn(y: 25);
                break;
            case 2:
                m.Cone(0.2f, 0.45f, Walls, top: 0.25f, sides: 10);
                break;
            default:
                m.Box(0.3f, 0.02f, 0.5f, Color.White).Turn(y: -20);
                break;
        }
    }

    static void Nuts(MeshBuilder m)
    {
        // The nuts sit on a circle of radius 0.5, a fifth of a turn or 72 degrees apart: the first
        // at (0.5, 0), the second at about (0.15, 0.48).
        const int Count = 5;
        for (var nut = 0; nut < Count; nut++)
        {
            var (sin, cos) = MathF.SinCos(nut * MathF.Tau / Count);
            m.Cylinder(0.12f, 0.3f, Iron, sides: 6).AlongZ().At(0.5f * cos, 0.5f * sin, -0.3f);
        }
    }

    /// <summary>A wheel on its hub: the nuts and the old tyre come off, a new one rolls in, and goes on.</summary>
    static Node RepairTireGame()
    {
        // The clip's length in seconds. Keys are written as seconds divided by it, so 8.5 becomes
        // about 0.35. Keys written as a plain 1 follow the clip's end, but the nuts' last turn
        // names 24.6 itself, so change both together.
        const float Length = 24.6f;
        // Negative z is towards the camera, which stands at z -8. The tracks overlap in time and
        // must agree: the nuts are off by 8.5 seconds, the old tyre is aside by 12, the new one is
        // in front of the hub by 16 and on it by 22, and only then do the nuts move back. Shifting
        // one key without the others would pass parts through each other.
        var change = new AnimationClip("Change", Length)
            .Turn(
                "Wheel/Nuts",
                (0, Vector3.Zero),
                (1 / Length, Vector3.Zero),
                (8.5f / Length, new(0, 0, -720)),
                (16 / Length, new(0, 0, -720)),
                (24.6f / Length, Vector3.Zero)
            )
            .Move(
                "Wheel/Nuts",
                (0, Vector3.Zero),
                (6 / Length, Vector3.Zero),
                (8.5f / Length, new(0, 0, -1.2f)),
                (16 / Length, new(0, 0, -1.2f)),
                (22 / Length, new(0, 0, -1.2f)),
                (1, Vector3.Zero)
            )
            .Move(
                "Wheel/OldTyre",
                (0, Vector3.Zero),
                (8.5f / Length, new(0, 0, -1.6f)),
                (12 / Length, new(8, 0, -1.6f)),
                (1, new(8, 0, -1.6f))
            )
            .Move(
                "Wheel/NewTyre",
                (0, new(-8, 0, -1.6f)),
                (12 / Length, new(-8, 0, -1.6f)),
                (16 / Length, new(0, 0, -1.6f)),
                (22 / Length, Vector3.Zero),
                (1, Vector3.Zero)
            );
        var wheel = new Node("Wheel").With(
            new Node("Hub").With(Mesh.Build(m => m.Cylinder(0.9f, 0.4f, Steel, sides: 16).AlongZ())),
            new Node("OldTyre").With(Mesh.Build(m => m.Torus(1.3f, 0.55f, Rubber.Lighter(0.1f)).AlongZ())),
            new Node("NewTyre").With(Mesh.Build(m => m.Torus(1.3f, 0.55f, Rubber).AlongZ())),
            new Node("Nuts").With(Mesh.Build(Nuts))
        );
        // The timeline goes on the same node as the animator, after it, and is what the controller
        // receives as its director.
        var timeline = wheel.Add(new Animator { Graph = new(change) }).Node.Add(new Timeline());
        return new Node(nameof(MiniGameType.RepairTire))
            .With(wheel, new Node("Camera").At(0, 0, -8).With(new Camera { Priority = 5, OrthographicSize = 3 }))
            .With(new RepairTireController { gameType = MiniGameType.RepairTire, director = timeline });
    }
}
