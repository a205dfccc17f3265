/*
 * Turns each BridgeLevel description into a playable scene and registers the templates for beams
 * and their removal. Roots builds the interface, camera, world and car first, then puts a
 * BrigeManager on the car with references to them. The bridge lies in the plane z = 0, seen at
 * first straight along z and later from an angle, so many models have a flat and a solid form.
 * Node names and BrigeManager's constants tie the trees to the components, so they have to stay in
 * step.
 */
using Garage.Content.Balance;
using Garage.Content.UiKit;
using Garage.Content.Vehicles;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Events.Bridge;
using Garage.Game.Loading;
using SkiaSharp;

namespace Garage.Content.Bridge;

/// <summary>The bridge levels' scenes, and the beam and removal templates that they make at run time.</summary>
public static class BridgeLevels
{
    const float CameraDistance = 200;
    /// <summary>
    /// The camera looks along positive z, so a positive depth puts the grid behind the beams.
    /// </summary>
    const float GridDepth = 2;
    /// <summary>
    /// The sea's own origin lies on this edge, which is why OnSea subtracts it: a boat at world z
    /// 35 gets 185 in the sea's plane.
    /// </summary>
    const float SeaNearEdge = -150;
    const float CliffWidth = 70;
    const float CarMass = 4;
    const float BeamMass = 1;
    const float PostRadius = 0.3f;

    /// <summary>Holds a car and a bridge pinned at both ends; gives way under the strain of a flat span.</summary>
    const float BreakForce = 160;

    const float HandSize = 2.6f;
    const float To3DSeconds = 1.8f;

    /// <summary>
    /// In degrees. The camera's turn and its change of position are both derived from this, so they
    /// can't drift apart.
    /// </summary>
    static readonly Vector3 SolidView = new(18, 24, 0);

    /// <summary>Out on the water where the solid view looks, beyond the bridge and before it: where, which way and how fast each bobs.</summary>
    static readonly (Vector2 At, float Heading, float Seconds)[] Boats =
    [
        (new(15, 35), 70, 3.4f),
        (new(34, 74), -110, 4.1f),
        (new(-30, 56), 20, 3.7f),
        (new(-21, -34), 150, 3.9f),
    ];

    /// <summary>In front of the gap, on the water.</summary>
    static readonly Vector2[] Buoys = [new(-6, -10), new(6, -13)];
    /// <summary>
    /// A plain white square that each renderer stretches and tints, shared by the grid lines and
    /// the guide's ghost beams.
    /// </summary>
    static readonly Sprite Line = Sprite.Drawn(new(8), canvas => canvas.Clear(SKColors.White));

    /// <summary>
    /// BootContent appends these to the list whose index the save holds, so new levels go at the
    /// end of BridgeLevel.All.
    /// </summary>
    public static IEnumerable<(int Serial, string Name)> Scenes =>
        BridgeLevel.All.Select(level => (level.Serial, level.Name));

    /// <summary>
    /// The name's text key comes from the scene's name: Level1 needs a text called
    /// Bridge_Level1_Name.
    /// </summary>
    public static IEnumerable<LoadingInfo> LoadingInfos =>
        BridgeLevel.All.Select(level => new LoadingInfo(
            level.Serial,
            $"Bridge_{level.Name}_Name",
            "Bridge_Loading_Tip",
            Resources.Load<Sprite>(Icons.Trophy),
            null
        ));

    public static void Register(Catalog catalog)
    {
        // Only the recipe is stored here; the level's nodes are built when the catalog calls it.
        foreach (var level in BridgeLevel.All)
            catalog.AddScene(level.Name, () => Roots(level));
        catalog.AddTemplate(BrigeManager.LineTemplate, Beam);
        catalog.AddTemplate(BrigeManager.RemovalTemplate, Removal);
    }

    static IEnumerable<Node> Roots(BridgeLevel level)
    {
        // An empty Guide, as in the second level, gives the single building hint instead of the
        // two guided ones.
        var hud = BridgeInterface.Build(hasGuide: level.Guide.Length > 0);
        var camera = Camera(level);
        var world = World(level, out var sea, out var grid);
        var car = Car(level);
        car.Add(
            new BrigeManager
            {
                space = level.Space,
                lineLengthLimit = level.LengthLimit,
                lineCountLimit = level.CountLimit,
                mapCenter = level.MapCenter,
                mapLimit = level.MapLimit,
                speed = level.CarSpeed,
                cursor = hud.Cursor,
                startBtn = hud.Play,
                cameraAnim = camera.Require<Animator>(),
                frameCanvas = grid,
                settingPanelObj = hud.Settings,
                lineObj = hud.Count,
                lineText = hud.CountText,
                winEffect = hud.WinEffect,
                overText = hud.ResultText,
                sea = sea,
            }
        );
        return [camera, world, car, Guide(level, hud.Hints), hud.Root];
    }

    static Node Camera(BridgeLevel level)
    {
        var centre = new Vector3(0, level.ViewCentreY, 0);
        var turned = Rotations.Euler(SolidView).Rotate(Vector3.UnitZ);
        // The camera starts at centre - Z * 200. Adding (Z - turned) * 200 leaves it at centre -
        // turned * 200, so after the turn it still looks at the same centre from the same
        // distance. The clip's positions are offsets from the starting place, hence the zero in
        // its first key.
        var shift = (Vector3.UnitZ - turned) * CameraDistance;
        var clips = new AnimationGraph(
            new AnimationClip("Flat", 0),
            new AnimationClip(BrigeManager.To3DClip, To3DSeconds)
                .Move("", (0, Vector3.Zero), (1, shift))
                .Turn("", (0, Vector3.Zero), (1, SolidView))
        );
        return new Node("Main Camera")
            .At(centre - Vector3.UnitZ * CameraDistance)
            .With(
                new Camera
                {
                    OrthographicSize = level.View.Y / 2,
                    Far = 1200,
                    Background = BridgeModels.Sky,
                },
                new ViewFit { Size = level.View },
                new Animator { Graph = clips }
            );
    }

    static Node World(BridgeLevel level, out Node sea, out Node grid)
    {
        var world = new Node("Level");
        // The posts stand at HalfGap, and the cliffs begin one beam's thickness further out.
        var face = level.HalfGap + BridgeModels.BeamThickness;
        world
            .AddModel("LeftCliff", BridgeModels.Cliff(CliffWidth, level.RoadTop, facesRight: true, 1), new(-face, 0, 0))
            .Static();
        world
            .AddModel(
                "RightCliff",
                BridgeModels.Cliff(CliffWidth, level.RoadTop, facesRight: false, 2),
                new(face, 0, 0)
            )
            .Static();
        world.AddModel("Distance", BridgeModels.Distance(level.Serial)).Static();
        // The model has no collider, so a box stands in for the rock. Its centre is 20 below the
        // road and its height 40, which puts its top level with the road, and its inner edge falls
        // on the cliff's face.
        world.Add(Solid("LeftRock", new(-face - CliffWidth / 2, level.RoadTop - 20), new(CliffWidth, 40)));
        world.Add(Solid("RightRock", new(face + CliffWidth / 2, level.RoadTop - 20), new(CliffWidth, 40)));
        for (var i = 0; i < level.Pillars.Length; i++)
        {
            var pillar = level.Pillars[i];
            // The last argument carries on from the cliffs' 1 and 2, so no two rocks in a level
            // share a number.
            world.AddModel($"Pillar{i}", BridgeModels.Pillar(pillar.Y, i + 3), new(pillar.X, 0, 0)).Static();
            // Reaches from -30 up to the pillar's top. A top of -0.6 gives a centre of -15.3 and a
            // height of 29.4.
            world.Add(Solid($"PillarRock{i}", new(pillar.X, (pillar.Y - 30) / 2), new(3.4f, pillar.Y + 30)));
        }
        foreach (var post in level.Posts)
        {
            world.Add(Post(post));
            world.AddModel("Bracket", BridgeModels.Bracket, new(post, 0)).Static();
        }

        var shore = new Vector3(0, level.SeaLevel, SeaNearEdge);
        sea = world.AddModel("Sea", BridgeModels.Water, shore);
        world.AddModel("Depths", BridgeModels.Depths, shore).Static();
        sea.AddModel("Ripples", BridgeModels.Ripples).With(Drifting(9, new(1.4f, 0, 0.8f)));
        sea.AddModel("Crests", BridgeModels.Crests).With(Drifting(5, new(1.3f, 0, 0.12f)));
        world
            .AddModel(
                "Surf",
                BridgeModels.Surf(face, CliffWidth, [.. level.Pillars.Select(pillar => pillar.X)]),
                new(0, level.SeaLevel, 0)
            )
            .With(Drifting(3.2f, new(0, 0.05f, 0)));
        // They float on the sea, so they stand up with it and are out of the picture while it is upright.
        for (var i = 0; i < Boats.Length; i++)
        {
            var (at, heading, seconds) = Boats[i];
            sea.AddModel("Boat", BridgeModels.Sailboats[i % BridgeModels.Sailboats.Length], OnSea(at), heading)
                .With(Bobbing(seconds, 0.14f, 4));
        }
        // The position shifts the period slightly, to 2.24 and 2.36 seconds, so the two buoys fall
        // out of step.
        foreach (var at in Buoys)
            sea.AddModel("Buoy", BridgeModels.Buoy, OnSea(at)).With(Bobbing(2.3f + at.X * 0.01f, 0.1f, 7));
        // Stands the water on edge for the flat view. The ripples, crests, boats and buoys are its
        // children and turn with it, while the depths and the surf are not and stay as placed.
        sea.LocalEulerAngles = new(90, 0, 0);
        // A trigger whose top is exactly at sea level: with the sea at -7 it spans -11 to -7. It
        // is wide enough to catch what falls anywhere in the gap.
        world.Add(
            new Node(BrigeManager.OverColliderName)
                .At(0, level.SeaLevel - 2, 0)
                .With(new BoxCollider2D { Size = new(400, 4), IsTrigger = true })
        );
        // Stands on the far side, beyond the right cliff's face. With a half gap of 10 it covers x
        // from 17.5 to 20.5 and y from 0 to 4, and as a trigger it doesn't stop the car.
        world.Add(
            new Node(BrigeManager.WinColliderName)
                .At(level.HalfGap + 9, 2, 0)
                .With(new BoxCollider2D { Size = new(3, 4), IsTrigger = true })
        );
        // A thin sheet across the plane of the bridge, facing the flat camera. It is a 3D
        // collider, unlike the level's other ones, and has a layer by which it can be told apart.
        world.Add(
            new Node("Ground") { Layer = Layers.Named("Ground") }.With(new BoxCollider { Size = new(600, 400, 0.1f) })
        );
        grid = world.Add(Grid(level));
        return world;
    }

    /// <summary>A place on the water, in the sea's own plane, from a world position's x and z.</summary>
    static Vector3 OnSea(Vector2 at) => new(at.X, 0, at.Y - SeaNearEdge);

    /// <summary>
    /// The reach is the distance to either side, so 1.4 sweeps 2.8 in all. Sine and cosine have the
    /// same value at t = 0 and t = 1, so the loop closes without a jump; using one for x and the
    /// other for z makes the path an ellipse.
    /// </summary>
    static Animator Drifting(float seconds, Vector3 reach) =>
        new()
        {
            Graph = new(
                new AnimationClip("Drift", seconds, loops: true).Move(
                    "",
                    t =>
                        new(
                            reach.X * MathF.Sin(t * MathF.Tau),
                            reach.Y * MathF.Sin(t * MathF.Tau),
                            reach.Z * MathF.Cos(t * MathF.Tau)
                        )
                )
            ),
        };

    /// <summary>
    /// The tilt about x is 0.4 of the roll, so a roll of 4 degrees tilts by 1.6. Its phase is
    /// shifted by one radian, which keeps it from peaking together with the rise.
    /// </summary>
    static Animator Bobbing(float seconds, float rise, float roll) =>
        new()
        {
            Graph = new(
                new AnimationClip("Bob", seconds, loops: true)
                    .Move("", t => new(0, rise * MathF.Sin(t * MathF.Tau), 0))
                    .Turn("", t => new(roll * 0.4f * MathF.Sin(t * MathF.Tau + 1), 0, roll * MathF.Sin(t * MathF.Tau)))
            ),
        };

    static Node Solid(string name, Vector2 centre, Vector2 size) =>
        new Node(name).At(centre.X, centre.Y, 0).With(new BoxCollider2D { Size = size });

    static Node Grid(BridgeLevel level)
    {
        var map = level.Map;
        var grid = new Node("Frame").With(new Brige_Background());
        // Rounding keeps a division that lands just under a whole number from losing a line. The
        // first level's map is 24 by 14 with a space of 2, so there are 12 columns and 7 rows. The
        // loops include both ends and draw 13 upright and 8 level lines.
        var (columns, rows) = ((int)MathF.Round(map.Width / level.Space), (int)MathF.Round(map.Height / level.Space));
        for (var column = 0; column <= columns; column++)
            grid.Add(GridLine(new(map.X + column * level.Space, map.Y + map.Height / 2), new(0.07f, map.Height)));
        for (var row = 0; row <= rows; row++)
            grid.Add(GridLine(new(map.X + map.Width / 2, map.Y + row * level.Space), new(map.Width, 0.07f)));
        return grid;
    }

    static Node GridLine(Vector2 centre, Vector2 size) =>
        new Node("Line").At(centre.X, centre.Y, GridDepth).With(new SpriteRenderer { Sprite = Line, Size = size });

    static Node Car(BridgeLevel level)
    {
        // Throws if the first garage's balance has no row with this body, so the bridge levels
        // depend on that row.
        var design = CarDesigns.Of(FirstGarageBalance.Description.Cars.First(row => row.Body == "Hatchback"));
        // Starts 6 units back from the left posts and a hair above the road. The collider is
        // raised by half its height, so the node's origin is at the bottom of the car.
        var car = new Node("Car")
            .At(-level.HalfGap - 6, level.RoadTop + 0.02f, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, Mass = CarMass },
                new BoxCollider2D { Size = new(4.6f, 1.2f), Offset = new(0, 0.6f) }
            );
        // The turn is on the model alone, so the collider stays lined up with the road.
        car.Add(CarModels.Showpiece(design).Turned(90));
        return car;
    }

    /// <summary>
    /// A fixed point carries the same component as a beam and repeats part of its tree under the
    /// same names. Its beam is scaled to no length in y, and its end node is empty, so only the
    /// start shows.
    /// </summary>
    static Node Post(Vector2 at)
    {
        var post = new Node("Post").At(at.X, at.Y, 0);
        post.Add(
            new Node("Beam")
                .Scaled(1, 0, 1)
                .With(
                    new Body2D { Kind = BodyKind.Kinematic, Mass = BeamMass },
                    new CircleCollider2D { Radius = PostRadius }
                )
        );
        post.Add(new Node("2D模式").With(new Node("起点").With(BridgeModels.FlatPost), new Node("终点")));
        return post.With(new BrigeLine { isFixedPoint = true });
    }

    /// <summary>A beam, flat, as it is made when a drag begins: it shows only its aiming line until it is placed.</summary>
    static Node Beam()
    {
        var line = new Node(BrigeManager.LineTemplate);
        // The box runs from 0 to 1 along y, so the node's origin is the beam's start. Scaling y by
        // 6 makes it 6 long without moving that end.
        var body = line.Add(
            new Node("Beam").With(
                new Body2D { Kind = BodyKind.Kinematic, Mass = BeamMass },
                new BoxCollider2D { Size = new(BridgeModels.BeamThickness, 1), Offset = new(0, 0.5f) }
            )
        );
        var deck = body.Add(Model("桥面", BridgeModels.FlatDeck, BridgeModels.SolidDeck));
        var support = body.Add(Model("桥梁", BridgeModels.FlatSupport, BridgeModels.SolidSupport));
        var aim = body.Add(new Node("瞄准线").With(BridgeModels.AimLine));
        var picked = body.Add(new Node("Picked").With(BridgeModels.FlatPicked).Inactive());
        // Halfway along the unit length, so it stays in the middle however far the body is
        // stretched.
        var point = body.Add(new Node("Point").At(0, 0.5f, BridgeModels.FlatFront));

        // The pins and bolts hang from the line instead of the body, so that stretching the body
        // doesn't distort them.
        line.Add(
            new Node("2D模式").With(
                new Node("起点").With(BridgeModels.FlatPin),
                new Node("终点").With(BridgeModels.FlatPin)
            )
        );
        line.Add(
            new Node("3D模式")
                .With(
                    new Node("桥面").With(
                        new Node("起点").With(BridgeModels.DeckBolt),
                        new Node("终点").With(BridgeModels.DeckBolt)
                    ),
                    new Node("桥梁").With(
                        new Node("起点").With(BridgeModels.GirderBolt),
                        new Node("终点").With(BridgeModels.GirderBolt)
                    )
                )
                .Inactive()
        );
        return line.With(
            new BrigeLine
            {
                breakForce = BreakForce,
                瞄准线 = aim,
                桥面 = deck,
                桥梁 = support,
                point = point,
                pickedMark = picked,
            }
        );
    }

    /// <summary>
    /// Two switches are off here: the node itself and its solid child. Turning on the node alone
    /// shows the flat form; the solid one needs its child turned on too.
    /// </summary>
    static Node Model(string name, Mesh flat, Mesh solid) =>
        new Node(name).With(new Node("2D模式").With(flat), new Node("3D模式").With(solid).Inactive()).Inactive();

    /// <summary>
    /// One burst of 14 puffs with no steady flow. The node destroys itself when they are gone, so
    /// whoever creates it has nothing to clean up.
    /// </summary>
    static Node Removal() =>
        new Node(BrigeManager.RemovalTemplate).With(
            new ParticleEmitter
            {
                Shape = ParticleShape.Puff,
                Color = Palette.Paper,
                SecondColor = Palette.Video,
                Rate = 0,
                Burst = 14,
                Loops = false,
                DestroyWhenDone = true,
                Lifetime = (0.4f, 0.7f),
                Speed = (3, 6),
                Size = (0.8f, 1.4f),
                Spread = 180,
                Drag = 3,
            }
        );

    /// <summary>
    /// Makes one step for each beam in the level's guide, numbered from 1. A level without any
    /// still gets the component, with no hands and its single hint.
    /// </summary>
    static Node Guide(BridgeLevel level, Node[] hints)
    {
        var guide = new Node("Guide");
        var hands = new List<Animator>();
        for (var i = 0; i < level.Guide.Length; i++)
        {
            var (from, to) = level.Guide[i];
            var step = guide.Add(new Node($"Guide{i + 1}"));
            step.Add(new Node("起点").At(from.X, from.Y, 0));
            step.Add(new Node("终点").At(to.X, to.Y, 0));
            // For a beam from (-10, 0) to (0, 0) this is (10, 0), so the ghost is 10 long, lies at
            // (-5, 0) and isn't turned. The sprite is stretched along its own x and then rotated
            // to the beam's angle.
            var along = to - from;
            step.Add(
                new Node("Ghost")
                    .At(from.X + along.X / 2, from.Y + along.Y / 2, BridgeModels.FlatFront - 0.3f)
                    .Turned(0, 0, MathF.Atan2(along.Y, along.X) * Scalar.RadToDeg)
                    .With(
                        new SpriteRenderer
                        {
                            Sprite = Line,
                            Size = new(along.Length(), 0.2f),
                            Color = Palette.Paper.WithAlpha(0.6f),
                        }
                    )
            );
            // The hand rests at the start, travels between 0.44 and 1.76 seconds, and rests at the
            // end. It is hidden from 0.92 of the loop to 0.05 of the next, which covers the jump
            // back.
            var trace = new AnimationClip("Trace", 2.2f, loops: true)
                .Move("", (0, Vector3.Zero), (0.2f, Vector3.Zero), (0.8f, new(along, 0)), (1, new(along, 0)))
                .Show("Hand", from: 0.05f, to: 0.92f);
            // The clip moves the outer node, whose origin follows the beam exactly. The picture
            // hangs off it to the lower right, so that offset survives the animation.
            var hand = step.Add(
                new Node("HandPath")
                    .At(from.X, from.Y, BridgeModels.FlatFront - 1)
                    .With(
                        new Node("Hand")
                            .At(HandSize * 0.3f, -HandSize * 0.4f, 0)
                            .With(
                                new SpriteRenderer
                                {
                                    Sprite = Resources.Require<Sprite>(Icons.Hand),
                                    Size = new(HandSize),
                                }
                            )
                    )
            );
            // The list keeps the order of the level's guide, so an index in it stands for the same
            // step.
            hands.Add(hand.Add(new Animator { Graph = new(trace) }));
        }
        return guide.With(new BrigeGuide { guideAnims = hands, guideTxtObj = hints });
    }
}
