/*
 * Models the equipment of a repair bay in code, as six items that each join a name, a station from
 * BayLayout and three machines, one per stage. A machine that stands still is a method that adds
 * shapes to a MeshBuilder. One that moves comes from a method returning a Machine, which joins a
 * still body to MovingPart objects whose Turn or Move gives a pose for a time t. Shapes are
 * described round the origin, then turned, placed, mirrored or repeated by chained calls, whose
 * order matters. The items are static fields, gathered in All once they are set, and
 * ShowroomEquipment builds the top stage of five of them.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Bays.Equipment.MovingPart;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>The items of a repair bay.</summary>
public static class RepairEquipment
{
    /// <summary>
    /// The order of the machines is the order of the stages. ShowroomEquipment reads
    /// Stages[TopStage - 1], which with a top stage of 3 is index 2, so the best machine has to
    /// come last; here that is ToolWall.
    /// </summary>
    public static readonly BayItem Mechanics = new(
        "Mechanics",
        BayLayout.Back,
        new Machine(Toolbox),
        new Machine(Workbench),
        new Machine(ToolWall)
    );
    /// <summary>
    /// JackAndSpanner and TyreRack are handed over as methods, while TyreChanger is called on the
    /// spot because it returns a Machine that already has its moving part. ShowroomEquipment also
    /// reads Station.Stand of this item, so another station here moves the machine in the showroom
    /// too.
    /// </summary>
    public static readonly BayItem Tire = new(
        "Tire",
        BayLayout.BackEast,
        new Machine(JackAndSpanner),
        new Machine(TyreRack),
        TyreChanger()
    );
    public static readonly BayItem Sheetmetal = new(
        "Sheetmetal",
        BayLayout.BackWest,
        new Machine(Anvil),
        new Machine(WeldingCart),
        PanelPress()
    );
    public static readonly BayItem Window = new(
        "Window",
        BayLayout.West,
        new Machine(SuctionCups),
        new Machine(GlassRack),
        GlazingRobot()
    );
    public static readonly BayItem Engine = new(
        "Engine",
        BayLayout.FrontWest,
        new Machine(OilCan),
        EngineHoist(),
        TuningStation()
    );
    public static readonly BayItem Chassis = new(
        "Chassis",
        BayLayout.East,
        new Machine(Creeper),
        new Machine(HydraulicJack),
        new Machine(LaserAligner)
    );

    /// <summary>
    /// Static initialisers run in the order of the text, so this list has to stay below the six
    /// fields. Above them it would be filled with nulls, without an error at that point. A new item
    /// has to be added here by hand as well.
    /// </summary>
    public static IReadOnlyList<BayItem> All { get; } = [Mechanics, Tire, Sheetmetal, Window, Engine, Chassis];

    static void Toolbox(MeshBuilder m)
    {
        m.Block(3, 0.9f, 1.7f, Plank, bevel: 0.08f);
        // A decal sits 0.02 in front of the face it marks. The crate is 1.7 deep and centred, so
        // its front is at 0.85 and the band at 0.87; in the same plane the two surfaces would
        // flicker.
        m.Decal(2.8f, 0.07f, Wood).At(0, 0.45f, 0.87f);
        m.Block(2.4f, 1, 1.2f, Red).Top(Red.Darker(0.55f)).At(0, 0.9f, 0.1f);
        m.Box(2.4f, 1.1f, 0.25f, Red, bevel: 0.08f).Turn(x: -18).At(0, 1.85f, -0.5f);
        // The same gap of 0.02 applies to a box that is off centre: it is 1.2 deep round z 0.1, so
        // its front is at 0.7 and the clasps are at 0.72.
        m.Decal(0.3f, 0.4f, Enamel).At(0.65f, 1.5f, 0.72f).MirrorX();
        m.Spanner(1.8f, Chrome).Turn(z: -18).At(0.5f, 1.5f, 0.25f);
        m.Mallet(1.2f, Blue).Turn(y: 90).Turn(z: 15).At(-0.4f, 1.6f, 0.2f);
    }

    static void Workbench(MeshBuilder m)
    {
        // Heights below follow from this top. It starts at 1.6, where the leg and the drawers end,
        // and is 0.35 thick, so whatever stands on it starts at 1.95. A new height here has to be
        // carried through to all of those.
        m.Block(4.4f, 0.35f, 1.9f, Plank, bevel: 0.1f).At(0, 1.6f, 0);
        m.Slab(0.3f, 1.6f, 1.5f, Blue).At(1.9f, 0, 0);
        m.Slab(2.3f, 0.15f, 1.4f, Blue).At(0.7f, 0.35f, 0);
        m.Drawers(1.7f, 1.6f, 1.6f, Blue, 3).At(-1.2f, 0, 0);
        m.Carton(0.9f).At(0.7f, 0.5f, 0.1f);
        m.Block(0.9f, 0.4f, 0.7f, Teal).At(1.5f, 1.95f, 0.4f);
        // The two jaws come at x 1.28 and 1.28 + 0.44 = 1.72, evenly on both sides of the vice's
        // body at 1.5.
        m.Slab(0.25f, 0.5f, 0.75f, Chrome).At(1.28f, 2.3f, 0.4f).Repeat(2, x: 0.44f);
        m.Block(1.5f, 0.75f, 0.9f, Red).At(-1.1f, 1.95f, -0.1f);
        // The ends of the handle are at 2.6, just inside the red case, which reaches 1.95 + 0.75 =
        // 2.7, so no gap shows where they meet.
        m.Tube(
            [new(-1.5f, 2.6f, -0.1f), new(-1.4f, 3, -0.1f), new(-0.8f, 3, -0.1f), new(-0.7f, 2.6f, -0.1f)],
            0.08f,
            Iron,
            4
        );
        m.Tube([new(0.6f, 1.9f, -0.7f), new(0.7f, 3.2f, -0.7f), new(0.3f, 3.7f, 0)], 0.08f, Iron, 4);
        m.Cone(0.5f, 0.5f, Yellow, top: 0.15f, sides: 6).Turn(x: -20).At(0.3f, 3.3f, 0.15f);
    }

    static void ToolWall(MeshBuilder m)
    {
        // Each chest is 2.3 wide and stands 1.17 off the middle, so its inner side is at 0.02 and
        // the mirrored pair keeps a slit of 0.04 between them.
        m.Drawers(2.3f, 1.7f, 1.7f, Red, 3).At(1.17f, 0, 0).MirrorX();
        m.Slab(4.8f, 0.2f, 1.9f, Chrome).At(0, 1.7f, 0);
        m.Slab(4.6f, 2.2f, 0.3f, Blue.Darker(0.15f)).At(0, 1.9f, -0.75f);
        m.Block(4.8f, 0.35f, 0.6f, Red, bevel: 0.1f).At(0, 4.1f, -0.6f);
        m.Decal(4.2f, 0.15f, Lamplight).At(0, 4.22f, -0.28f).Glowing();
        // Three spanners shrink from right to left: scale 0.8 at x 1.75, then 0.67 at 0.95, then
        // 0.54 at 0.15. They hang 0.03 in front of the board, whose face is at -0.75 + 0.15 =
        // -0.6. A fourth would come at -0.65, close to the star at -1.6.
        for (var i = 0; i < 3; i++)
            m.Emblem(BaySymbols.Spanner, Enamel).Scale(0.8f - i * 0.13f).At(1.75f - i * 0.8f, 2.9f, -0.57f).Glowing();
        m.Emblem(Outlines.Star(0.62f, 0.48f, 8), Yellow).At(-1.6f, 3.05f, -0.57f).Glowing();
        m.Dot(0.18f, Iron, 6).At(-1.6f, 3.05f, -0.54f);
        m.Mallet(1.1f, Lime).Scale(0.8f).Turn(y: 90).At(-0.55f, 2.4f, -0.4f);
        m.Block(1.3f, 0.55f, 0.8f, Yellow).At(-1.4f, 1.9f, 0.35f);
    }

    static void JackAndSpanner(MeshBuilder m)
    {
        m.SpareWheel(1.05f, Chrome).At(-0.8f, 0.34f, -0.1f).Repeat(2, x: 0.1f, y: 0.68f);
        m.Spanner(2.3f, Chrome).Turn(x: -22).Turn(z: 12).At(-0.4f, 0, 1.4f);
        // The jack is built round its own origin, so that MirrorX inside the group pairs its left
        // and right arms. Only then is the whole turned and moved aside. Mirroring the arms after
        // the move would put their partners on the far side of the machine.
        m.Group(jack =>
            {
                jack.Slab(1.3f, 0.2f, 0.9f, Iron);
                jack.Beam(new(0.1f, 0.15f, 0), new(0.85f, 0.85f, 0), 0.32f, Red).MirrorX();
                jack.Beam(new(0.85f, 0.8f, 0), new(0.1f, 1.5f, 0), 0.3f, Red).MirrorX();
                jack.Beam(new(-1, 0.83f, 0), new(1.3f, 0.83f, 0), 0.13f, Chrome);
                jack.Slab(0.8f, 0.22f, 0.6f, Iron).At(0, 1.5f, 0);
            })
            .Turn(y: 25)
            .At(1.15f, 0, 0.3f);
    }

    static void TyreRack(MeshBuilder m)
    {
        // Mirroring twice turns one post into four, at x 1.75 and -1.75 and at z 0.6 and -0.6.
        m.Slab(0.22f, 3.6f, 0.22f, Blue).At(1.75f, 0, 0.6f).MirrorX().MirrorZ();
        m.Slab(3.7f, 0.2f, 1.5f, Yellow).At(0, 0.15f, 0).Repeat(2, y: 1.85f);
        m.SpareWheel(0.8f, Chrome).Turn(z: -90).At(-1.05f, 1.1f, 0).Repeat(3, x: 1.05f);
        m.SpareWheel(0.82f, Red).Turn(x: 80).At(0.83f, 2.95f, 0).MirrorX();
    }

    /// <summary>
    /// The part named Wheel has its own origin at (0.6, 1.9, 0.35), over the red body, and its mesh
    /// is built round that point. The turn therefore spins the wheel in place; an offset put into
    /// the mesh instead would make it circle.
    /// </summary>
    static Machine TyreChanger() =>
        new(
            m =>
            {
                m.Block(2.3f, 1.5f, 2.1f, Red).At(0.6f, 0, 0.2f);
                m.Slab(0.35f, 0.18f, 0.5f, Yellow).At(0.1f, 0.1f, 1.4f).Repeat(3, x: 0.5f);
                m.Gauge(0.36f).At(0.6f, 0.85f, 1.27f);
                m.Block(0.7f, 4.1f, 0.6f, Iron).At(0.6f, 0, -1.05f);
                m.Box(0.8f, 0.65f, 2.1f, Red).At(0.6f, 3.6f, -0.3f);
                m.Slab(0.22f, 1.3f, 0.22f, Chrome).At(0.6f, 2.35f, 0.45f);
                m.Slab(0.3f, 2.6f, 0.3f, Iron).At(-1.4f, 0, -0.8f);
                m.Monitor(1.6f, 1.2f, Enamel).Turn(y: 20).At(-1.3f, 3, -0.6f);
                m.SpareWheel(0.85f, Yellow).Turn(x: 78).At(-1.4f, 0.85f, 0.1f);
            },
            new MovingPart(
                "Wheel",
                new(0.6f, 1.9f, 0.35f),
                m =>
                {
                    m.SpareWheel(1.1f, Chrome);
                    m.Slab(1.1f, 0.12f, 0.2f, Yellow).At(0, 0.32f, 0).Ring(3);
                }
            )
            {
                // 720 degrees are two whole turns. At t = 0.25 the wheel has made half a turn, and
                // at t = 1 it looks as it did at 0, so the cycle can start again without a jump.
                // Another speed needs a multiple of 360 too.
                Turn = t => new(0, t * 720, 0),
            }
        );

    static void Anvil(MeshBuilder m)
    {
        m.Cone(1, 1.1f, Wood, top: 0.88f, sides: 8).Top(Plank).At(0.6f, 0, 0.4f);
        // The points go round the anvil's side view in one direction, from the foot over the waist
        // to the horn at x 1.35 and back along the flat top. Out of that order the outline would
        // cross itself. The stump is 1.1 high, which is where the anvil is set.
        m.Cutout(
                [
                    (-0.65f, 0),
                    (0.65f, 0),
                    (0.3f, 0.4f),
                    (0.5f, 0.65f),
                    (1.35f, 1.1f),
                    (-0.95f, 1.1f),
                    (-0.95f, 0.75f),
                    (-0.3f, 0.5f),
                ],
                0.8f,
                Iron.Lighter(0.15f),
                bevel: 0.06f
            )
            .Top(Steel)
            .At(0.6f, 1.1f, 0.4f);
        // Turns do not commute: the mallet is first swung round to face sideways and then tipped
        // by 62 degrees. The other way round it would end up pointing elsewhere.
        m.Mallet(1.5f, Red).Turn(y: 90).Turn(z: -62).At(-0.5f, 2.05f, 0.45f);
        m.CarDoor(Teal).Scale(1.15f).Turn(x: -14).At(-1, 0, -0.7f);
    }

    static void WeldingCart(MeshBuilder m)
    {
        m.Slab(3.2f, 0.25f, 1.7f, Iron).At(0, 0.4f, 0.2f);
        m.Castors(1.9f, 0.38f).Turn(y: 90).At(-1.1f, 0, 0.2f).Repeat(2, x: 2.2f);
        m.Block(1.6f, 1.4f, 1.4f, Yellow).At(0.7f, 0.65f, 0.25f);
        m.Gauge(0.34f).At(0.95f, 1.4f, 0.97f);
        m.Emblem(BaySymbols.Bolt, Iron).Scale(0.4f).At(0.35f, 1.35f, 0.97f);
        // Scaling x and z alone makes the bottle slimmer but leaves its height at 2.9, which the
        // hose below counts on for its start at y 3.3. The foot is at 0.65, the top of the deck at
        // 0.4 + 0.25.
        m.Bottle(2.9f, Teal, Chrome).Scale(0.6f, 1, 0.6f).At(-0.65f, 0.65f, -0.15f);
        m.Bottle(2.3f, Red, Chrome).Scale(0.7f, 1, 0.7f).At(-1.05f, 0.65f, 0.6f);
        m.Tube(
            [new(-0.65f, 3.3f, -0.15f), new(0.2f, 3.5f, -0.2f), new(1.2f, 2.9f, -0.3f), new(1.3f, 2, -0.2f)],
            0.1f,
            Rubber,
            4
        );
        m.Block(0.9f, 0.9f, 0.7f, Blue, bevel: 0.25f).At(0.6f, 2.05f, 0.5f);
        m.Decal(0.5f, 0.22f, Trace).At(0.6f, 2.55f, 0.87f).Glowing();
    }

    static Machine PanelPress() =>
        new(
            m =>
            {
                m.Block(4, 1.2f, 2.5f, Teal);
                m.Hazard(3.5f, 0.45f, Yellow).Turn(x: 90).At(0, 0.55f, 1.27f);
                m.Block(0.7f, 3, 1.3f, Enamel).At(1.55f, 1.2f, -0.2f).MirrorX();
                m.Box(4.1f, 1.1f, 1.8f, Teal).At(0, 4, -0.2f);
                m.Gauge(0.38f).At(0, 4.55f, 0.72f);
                m.Dome(0.35f, Red, sides: 6).Scale(1, 1.4f, 1).At(1.4f, 5.1f, -0.2f).Glowing();
                m.Cylinder(0.55f, 0.7f, Iron, sides: 6).At(0, 5.1f, -0.2f);
                m.CarDoor(Red).Turn(x: -90).At(0, 1.32f, 1.1f);
            },
            new MovingPart(
                "Ram",
                new(0, 2.8f, 0),
                m =>
                {
                    m.Box(2.2f, 0.5f, 1.7f, Yellow);
                    // The piston is part of the ram and goes down with it. Its upper end is at 2.8
                    // + 2.7 = 5.5 at rest and at 4.15 after a full drop of 1.35, still inside the
                    // press head, which starts at 4. A longer stroke needs a longer piston, or its
                    // end comes into view.
                    m.Lathe([(0.35f, 0.5f), (0.35f, 2.7f)], Chrome, 6).At(0, 0, -0.2f).Glossy();
                }
            )
            {
                // Cubing keeps the ram high for longer and makes the blow short. Where Swell gives
                // 0.5 the ram is down by just 1.35 * 0.125 = 0.17; where it gives 1, the ram is at
                // 2.8 - 1.35 = 1.45, a little above the door that lies at 1.32.
                Move = t => new(0, -1.35f * MathF.Pow(Swell(t, 2), 3), 0),
            }
        );

    /// <summary>
    /// Makes a handle with two suction cups, as a group on whichever builder it is given, and
    /// returns it so that the caller can scale, turn and place it as one. A span of 1.1 puts the
    /// cups at 0.55 and -0.55 on a bar 1.4 long, which reaches 0.15 past the middle of each cup.
    /// </summary>
    static Shape Sucker(MeshBuilder m, float span) =>
        m.Group(sucker =>
        {
            sucker.Cone(0.36f, 0.3f, Red, top: 0.14f, sides: 6).AlongZ().At(span / 2, 0, 0.2f).MirrorX();
            sucker.Box(span + 0.3f, 0.22f, 0.22f, Yellow).Centered().At(0, 0, 0.45f);
        });

    static void SuctionCups(MeshBuilder m)
    {
        m.Roof(0.3f, 2.2f, 1.7f, Plank).At(1, 0, -0.2f).MirrorX();
        m.Slab(3, 0.25f, 0.6f, Wood).At(0, 0, 0.75f);
        // The handle is added to the pane's group and not to m, so that the lean of 21 degrees
        // applies to glass and cups together and they stay in contact.
        m.Group(pane =>
            {
                pane.Windscreen(3.3f, 2.1f);
                Sucker(pane, 1.1f).Scale(1.2f).At(0, 1.05f, 0);
            })
            .Turn(x: -21)
            .At(0, 0.25f, 0.68f);
    }

    static void GlassRack(MeshBuilder m)
    {
        m.Block(4, 0.35f, 2.3f, Blue, bevel: 0.1f).At(0, 0.4f, 0);
        m.Castors(3.9f).At(0, 0, 0.75f).MirrorZ();
        m.Beam(new(1.75f, 0.7f, -0.4f), new(1.75f, 3.7f, -1), 0.25f, Blue).MirrorX();
        m.Slab(3.9f, 0.25f, 0.3f, Yellow).At(0, 3.6f, -1);
        // Each pane is smaller, paler and further forward than the last: widths 3.5, 3.15 and 2.8,
        // at z -0.3, 0.2 and 0.7. The tint needs i / 2f, which gives 0, 0.5 and 1; dividing by a
        // whole 2 would give the middle pane 0, the same blue as the first.
        for (var i = 0; i < 3; i++)
            m.Windscreen(3.5f - i * 0.35f, 2.7f - i * 0.55f)
                .Tint(Color.Lerp(Color.Hex(0x8FC4F0), Color.White, i / 2f))
                .Turn(x: -12)
                .At(0, 0.75f, -0.3f + i * 0.5f);
        // These cups belong on the front pane. It stands at z 0.7 and y 0.75 and leans back by 12
        // degrees, so at y 1.5 its surface has gone back by about 0.16, to 0.54. The cups share
        // its lean and sit at 0.56.
        Sucker(m, 0.9f).Turn(x: -12).At(0, 1.5f, 0.56f);
    }

    /// <summary>
    /// The path Arm/Hand makes the hand a child of the arm, so its position and turn are measured
    /// in the arm's frame and it follows each swing. Renaming the arm means changing the path of
    /// the hand too.
    /// </summary>
    static Machine GlazingRobot() =>
        new(
            m =>
            {
                m.Cylinder(1.25f, 0.35f, Iron, sides: 8).At(0, 0, -0.1f);
                m.Cone(0.95f, 1, Yellow, top: 0.65f, sides: 8).At(0, 0.35f, -0.1f);
                m.Slab(0.9f, 1.5f, 0.9f, Enamel).At(1.75f, 0, -0.5f);
                m.Monitor(1.1f, 0.9f, Blue).Turn(x: -25).At(1.7f, 1.85f, -0.4f);
            },
            new MovingPart(
                "Arm",
                new(0, 1.5f, -0.1f),
                m =>
                {
                    m.Cylinder(0.58f, 1.3f, Iron, sides: 8).AlongX();
                    // The tilt leads the upper arm to the elbow: at a height of 2.7, a lean of 8.5
                    // degrees goes back by about 0.4, which is where the hand is attached, at (0,
                    // 2.7, -0.4).
                    m.Block(0.8f, 2.8f, 0.75f, Yellow).Turn(x: -8.5f);
                }
            )
            {
                // The swing to the side runs a quarter of a cycle ahead of the nod, so the two do
                // not peak together. Sway is thereby asked for values of t up to 1.25.
                Turn = t => new(36 + 8 * Sway(t), 10 * Sway(t + 0.25f), 0),
            },
            new MovingPart(
                "Arm/Hand",
                new(0, 2.7f, -0.4f),
                m =>
                {
                    m.Cylinder(0.5f, 1.1f, Blue, sides: 8).AlongX();
                    m.Box(0.6f, 1.9f, 0.55f, Yellow).Turn(x: 112);
                    Sucker(m, 0.9f).Turn(y: 180).Turn(x: -15).At(0, -0.7f, 2.05f);
                    m.Windscreen(2.4f, 1.5f).Turn(x: -15).At(0, -1.4f, 2.25f);
                }
            )
            {
                // This undoes the nod of the arm. For any sway s the tilts add up to 36 + 8s - 40
                // - 8s = -4 degrees, so the glass keeps its lean while the arm moves. The two
                // factors of 8 have to change together.
                Turn = t => new(-40 - 8 * Sway(t), 0, 0),
            }
        );

    static void OilCan(MeshBuilder m)
    {
        m.Tile(3, 2.1f, Iron).At(0, 0.1f, 0.1f);
        m.Block(1.4f, 1.9f, 0.85f, Teal).At(0.75f, 0, -0.4f);
        m.Emblem(BaySymbols.Drop, Yellow).Scale(0.45f).At(0.75f, 0.95f, 0.05f).Glowing();
        m.Cylinder(0.22f, 0.3f, Yellow).At(1.05f, 1.9f, -0.4f);
        // Lathe takes pairs of radius and height, from the bottom up. The can is straight at 0.75
        // up to 0.9, narrows to 0.25 at 1.45 and closes at radius 0; without that last point the
        // top would stay open.
        m.Lathe([(0.75f, 0), (0.75f, 0.9f), (0.25f, 1.45f), (0, 1.5f)], Red, 8).At(-0.6f, 0, 0.45f).Glossy();
        m.Tube([new(-0.6f, 1.3f, 0.45f), new(-0.7f, 2.1f, 0.6f), new(-1.4f, 2.7f, 1)], 0.12f, Chrome, 4);
        m.Tube(
            [new(-0.3f, 1.3f, 0.5f), new(0.5f, 1.3f, 0.8f), new(0.55f, 0.6f, 0.8f), new(0, 0.35f, 0.6f)],
            0.1f,
            Iron,
            4
        );
    }

    static Machine EngineHoist() =>
        new(
            m =>
            {
                m.Beam(new(0.5f, 0.4f, -1.2f), new(1.4f, 0.4f, 1.5f), 0.35f, Blue).MirrorX();
                m.Slab(1.5f, 0.4f, 0.5f, Blue).At(0, 0.22f, -1.2f);
                m.Castors(2.8f, 0.25f).At(0, 0, 1.3f);
                m.Castors(1.6f, 0.25f).At(0, 0, -1.2f);
                m.Block(0.5f, 3.3f, 0.5f, Blue).At(0, 0.5f, -1.2f);
                m.Beam(new(0, 3.6f, -1.5f), new(0, 4.5f, 1.1f), 0.42f, Yellow);
                // The red cylinder and the chrome rod meet at (0, 3, -0.55) and lie on one line: z
                // grows by 0.55 over a rise of 1.5, and by 0.33 over 0.9. Moving one end alone
                // puts a kink in the ram.
                m.Rod(new(0, 1.5f, -1.1f), new(0, 3, -0.55f), 0.2f, Red);
                m.Beam(new(0, 3, -0.55f), new(0, 3.9f, -0.22f), 0.16f, Chrome);
            },
            new MovingPart(
                "Load",
                new(0, 4.3f, 0.85f),
                m =>
                {
                    m.Slab(0.12f, 1.3f, 0.12f, Iron).At(0, -1.3f, 0);
                    m.EngineBlock(Red).Scale(1.2f).At(0, -2.9f, 0);
                }
            )
            {
                // The part's origin is at the boom, and chain and engine hang below it at negative
                // heights, so the turn round z swings them like a pendulum while the turn round y
                // twists them.
                Turn = t => new(0, 25 * Sway(t), 10 * Sway(t, 2)),
            }
        );

    static Machine TuningStation() =>
        new(
            m =>
            {
                m.Drawers(1.7f, 2, 1.5f, Violet, 3).At(1.2f, 0, -0.5f);
                m.Slab(0.3f, 0.5f, 0.2f, Iron).At(1.1f, 2, -0.6f);
                m.Monitor(2.2f, 1.6f, Enamel).Turn(y: -12).At(0.95f, 3.15f, -0.5f);
                m.Block(2.1f, 0.9f, 2.3f, Iron).At(-0.9f, 0, 0.1f);
                m.Hazard(1.7f, 0.35f, Yellow).Turn(x: 90).At(-0.9f, 0.42f, 1.27f);
                // The cable belongs to the still body and does not shake with the engine that it
                // leads to. That holds together because the engine rocks by a factor of no more
                // than 4 degrees.
                m.Tube([new(0.5f, 1.6f, 0), new(0.2f, 0.9f, 0.9f), new(-0.4f, 1.3f, 0.6f)], 0.1f, Lime, 4);
            },
            new MovingPart(
                "Engine",
                new(-0.9f, 0.9f, 0.1f),
                m =>
                {
                    m.EngineBlock(Yellow).Scale(1.35f);
                    m.Tube([new(0.6f, 0.6f, -0.5f), new(0.9f, 1, -0.9f), new(0.9f, 2.5f, -1)], 0.17f, Chrome)
                        .Glossy()
                        .MirrorX();
                }
            )
            {
                Turn = t => new(0, 0, 4 * Sway(t, 14)),
            }
        );

    static void Creeper(MeshBuilder m)
    {
        m.Block(1.6f, 0.25f, 3.2f, Plank, bevel: 0.1f).At(0, 0.4f, 0);
        m.Castors(1.7f, 0.27f).At(0, 0, 1.1f).MirrorZ();
        m.Block(1.3f, 0.4f, 0.8f, Red, bevel: 0.18f).At(0, 0.65f, -1.05f);
        m.Block(1.2f, 0.14f, 1.7f, Blue, bevel: 0.07f).At(0, 0.65f, 0.4f);
        // The spanner is laid flat first and then turned on the mat. In the other order the 25
        // degrees would roll it round its own length.
        m.Spanner(1.4f, Chrome).Turn(x: 90).Turn(y: 25).At(0, 0.88f, 0.4f);
    }

    static void HydraulicJack(MeshBuilder m)
    {
        // The outline is a side view, with its first number along z. The castors at -0.9 and -0.9
        // + 2.2 = 1.3 are then each 0.4 in from the ends at -1.3 and 1.7.
        m.Profile([(-1.3f, 0.2f), (1.7f, 0.2f), (1.7f, 0.55f), (-0.3f, 1.15f), (-1.3f, 1.15f)], 1.2f, Red, bevel: 0.1f);
        m.Castors(1.5f, 0.38f).At(0, 0, -0.9f).Repeat(2, z: 2.2f);
        m.Beam(new(0, 0.8f, -0.2f), new(0, 1.7f, 1.1f), 0.5f, Yellow);
        m.Cylinder(0.55f, 0.25f, Iron).At(0, 1.8f, 1.1f);
        m.Rod(new(0, 1, -1), new(0, 2.6f, -1.9f), 0.12f, Chrome, sides: 4);
        m.Cylinder(0.17f, 1.1f, Rubber).AlongX().At(0, 2.6f, -1.9f);
        m.Cone(0.5f, 1, Blue, top: 0.16f, sides: 4).At(0.4f, 0, 2.3f).Repeat(2, x: -1.1f, z: 0.1f);
    }

    static void LaserAligner(MeshBuilder m)
    {
        m.Block(1.5f, 0.3f, 4.6f, Iron, bevel: 0.1f);
        m.Block(1.3f, 1.3f, 1.6f, Enamel).At(0, 0.3f, 0);
        m.Decal(1.1f, 0.3f, Blue).Turn(y: 90).At(0.67f, 0.9f, 0);
        m.Monitor(1.8f, 1.2f, Blue).Turn(x: -25).Turn(y: 70).At(0, 2.1f, 0);
        // One measuring head is built and mirrored to the other end, at z 1.8 and -1.8. MirrorZ
        // leaves x alone, so both lenses look to the same side, 0.02 off their face at 0.45.
        m.Group(head =>
            {
                head.Slab(0.25f, 1.3f, 0.25f, Chrome);
                head.Block(0.9f, 0.7f, 0.7f, Red).At(0, 1.2f, 0);
                head.Dot(0.22f, Trace, 6).Turn(y: 90).At(0.47f, 1.55f, 0).Glowing();
                head.Dome(0.22f, Trace, sides: 6).At(0, 1.9f, 0).Glowing();
            })
            .At(0, 0.3f, 1.8f)
            .MirrorZ();
        m.Tile(0.12f, 4.2f, Trace).At(0.5f, 0.32f, 0).Glowing();
    }
}
