/*
 * Models the equipment of a wash bay: five items, each with three machines in order of stage.
 * Still machines are methods that add shapes to a MeshBuilder, and the hose reel, the brushes and
 * the foam cannon are methods that return a Machine with parts that turn or travel. Small helpers
 * are shared between them: Tin and Bristles draw shapes for more than one size or pattern, and
 * Roller makes both rollers of the gantry. A part whose path starts with the name of another is
 * carried along by it. ShowroomEquipment also builds the last stage of the water gun and the foam.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Bays.Equipment.MovingPart;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>The items of a wash bay.</summary>
public static class WashEquipment
{
    /// <summary>The foam cannon's mouth, below its model.</summary>
    public const string CannonBarrel = "Barrel";

    /// <summary>The frame that carries the roller brushes along the car, below their model.</summary>
    public const string Gantry = "Gantry";

    public static readonly BayItem Washers = new(
        "Washers",
        BayLayout.BackWest,
        new Machine(TowelRail),
        new Machine(SupplyShelf),
        new Machine(BlowDryer)
    );
    /// <summary>
    /// ShowroomEquipment takes the third stage, PressureWasher, but puts it on the Back stand and
    /// not on this East one, so a change of station here has no effect there.
    /// </summary>
    public static readonly BayItem WaterGun = new(
        "WaterGun",
        BayLayout.East,
        new Machine(Bucket),
        HoseReel(),
        new Machine(PressureWasher)
    );
    public static readonly BayItem Polish = new(
        "Polish",
        BayLayout.BackEast,
        new Machine(TinOfWax),
        new Machine(Buffer),
        new Machine(CeramicCoat)
    );
    public static readonly BayItem Brushes = new(
        "Brushes",
        BayLayout.Back,
        new Machine(SpongeAndMop),
        SpinningBrush(),
        RollerBrushes()
    );
    public static readonly BayItem Foam = new(
        "Foam",
        BayLayout.FrontWest,
        new Machine(SoapBottle),
        new Machine(FoamSprayer),
        FoamCannon()
    );

    /// <summary>
    /// The list copies the references that the fields hold at this moment, so it has to come after
    /// all five of them in the text.
    /// </summary>
    public static IReadOnlyList<BayItem> All { get; } = [Washers, WaterGun, Polish, Brushes, Foam];

    static void TowelRail(MeshBuilder m)
    {
        m.Tube(
            [
                new(-1.8f, 0, 0),
                new(-1.8f, 2.3f, 0),
                new(-1.6f, 2.5f, 0),
                new(1.6f, 2.5f, 0),
                new(1.8f, 2.3f, 0),
                new(1.8f, 0, 0),
            ],
            0.12f,
            Chrome
        );
        m.Slab(0.35f, 0.2f, 1.4f, Iron).At(1.8f, 0, 0).MirrorX();
        // The middle towel hangs shorter: the drops are 1.7, 1.35 and 1.7, at x -1.08, 0 and 1.08.
        // As each block starts at 2.7 - drop, their tops line up at 2.7 over the rail, and each
        // stripe is 0.3 above its own hem.
        foreach (var (index, color) in new[] { Pink, Yellow, Lime }.Index())
        {
            var (x, drop) = (index * 1.08f - 1.08f, 1.7f - index % 2 * 0.35f);
            m.Block(0.95f, drop, 0.42f, color, bevel: 0.16f).At(x, 2.7f - drop, 0);
            m.Decal(0.65f, 0.16f, Enamel).At(x, 3 - drop, 0.23f);
        }
    }

    static void SupplyShelf(MeshBuilder m)
    {
        m.Slab(0.22f, 3.6f, 1.4f, Enamel).At(1.8f, 0, 0).MirrorX();
        m.Slab(3.4f, 3.4f, 0.1f, Teal).At(0, 0, -0.6f);
        // The boards start at 0.15, 1.5 and 2.85 and are 0.18 thick, which gives the surfaces
        // 0.33, 1.68 and 3.03 on which the goods below are placed. A new spacing has to be carried
        // into those numbers.
        m.Slab(3.4f, 0.18f, 1.3f, Plank).At(0, 0.15f, 0).Repeat(3, y: 1.35f);
        // Bottles stand in a row of four, while the folded cloths make two piles of two: index % 2
        // picks the pile and the whole-number index / 2 the layer. Index 3 is the upper cloth on
        // the right, at x 0.75 and y 2.
        foreach (var (index, color) in new[] { Pink, Yellow, Lime, Violet }.Index())
        {
            m.Bottle(1.15f, color, Enamel).At(index * 0.8f - 1.2f, 3.03f, 0.1f);
            m.Slab(1.2f, 0.3f, 1, color).At(index % 2 * 1.5f - 0.75f, 1.68f + index / 2 * 0.32f, 0.2f);
        }
        m.Pail(0.55f, Red, Water).At(0.8f, 0.33f, 0.2f);
        m.Carton(1).At(-0.8f, 0.33f, 0.15f);
    }

    static void BlowDryer(MeshBuilder m)
    {
        m.Block(2.8f, 0.5f, 2.2f, Iron);
        m.Block(1.2f, 4, 1, Enamel).At(0, 0.5f, -0.4f);
        m.Dome(0.35f, Red, sides: 6).At(0, 4.5f, -0.4f).Glowing();
        // The fan is modelled upright, as Lathe and Ring work round the y axis, and then tipped by
        // 82 degrees to blow forward. Ring has to come before the tipping, or the blades would
        // circle the wrong axis. Repeat comes last and puts a second fan 2.2 higher.
        m.Group(fan =>
            {
                fan.Lathe(
                    [(0, -0.9f), (0.7f, -0.8f), (1.1f, 0.3f), (1.1f, 0.7f), (0.9f, 0.7f), (0.88f, 0.4f)],
                    Yellow,
                    10
                );
                fan.Disc(0.9f, Iron, sides: 10).At(0, 0.42f, 0);
                fan.Polygon([(0, 0), (0.8f, -0.15f), (0.7f, 0.45f)], Chrome).At(0, 0.5f, 0).Ring(4);
                fan.Dome(0.22f, Red, sides: 6).At(0, 0.5f, 0);
            })
            .Turn(x: 82)
            .Turn(y: 25)
            .At(0.2f, 1.65f, 0.4f)
            .Repeat(2, y: 2.2f);
    }

    static void Bucket(MeshBuilder m)
    {
        m.Pail(1.05f, Red, Water).At(0, 0, -0.3f);
        // Bends a flat half circle into a handle that leans back. The end points stay at y 1.4 and
        // z -0.3, at the pail, while the top point (0, 1) becomes (0, 2.4, -0.75).
        m.Tube(
            [.. Outlines.Arc(1, 0, 180, 5).Select(p => new Vector3(p.X, 1.4f + p.Y, -0.3f - p.Y * 0.45f))],
            0.07f,
            Chrome,
            4
        );
        m.Suds(0.42f).At(-0.1f, 1.3f, -0.4f);
        m.Block(1, 0.45f, 0.65f, Yellow).Turn(y: 25).At(0.1f, 0, 1.3f);
    }

    static Machine HoseReel() =>
        new(
            m =>
            {
                m.Roof(0.22f, 1.9f, 2.2f, Iron).At(0.95f, 0, 0).MirrorX();
                m.Tube(
                    [
                        new(0.2f, 1.4f, 0.8f),
                        new(0.2f, 0.3f, 1.3f),
                        new(0.7f, 0.2f, 2),
                        new(0, 0.2f, 2.6f),
                        new(-0.6f, 0.2f, 2.2f),
                    ],
                    0.15f,
                    Lime
                );
                m.Cone(0.25f, 0.8f, Red, top: 0.12f, sides: 6).Turn(x: 90).Turn(y: -125).At(-0.6f, 0.25f, 2.2f);
            },
            new MovingPart(
                "Reel",
                new(0, 1.5f, 0),
                m =>
                {
                    m.Cylinder(1.15f, 0.15f, Yellow, sides: 10).AlongX().At(0.72f, 0, 0).MirrorX();
                    // The radius goes up and down between 0.95 and 0.72 along the drum, which
                    // reads as three coils of hose. The profile ends at 0.65 on both sides, inside
                    // the yellow flanges at 0.72.
                    m.Lathe(
                            [
                                (0.7f, -0.65f),
                                (0.95f, -0.43f),
                                (0.72f, -0.22f),
                                (0.95f, 0),
                                (0.72f, 0.22f),
                                (0.95f, 0.43f),
                                (0.7f, 0.65f),
                            ],
                            Lime,
                            8
                        )
                        .AlongX();
                    m.Slab(0.4f, 0.9f, 0.2f, Red).At(1.25f, -0.1f, 0);
                }
            )
            {
                // 120 degrees are no whole turn, so a smooth repeat depends on Swell ending the
                // cycle at the value with which it began, unlike the spins that use t times a
                // multiple of 360.
                Turn = t => new(120 * Swell(t), 0, 0),
            }
        );

    static void PressureWasher(MeshBuilder m)
    {
        m.Block(1.7f, 2, 2.1f, Yellow, bevel: 0.35f).At(0, 0.35f, 0.1f);
        m.Block(1.3f, 0.5f, 1.5f, Iron).At(0, 2.3f, 0.1f);
        m.SpareWheel(0.62f, Red).Turn(z: -90).At(1, 0.62f, -0.5f).MirrorX();
        m.Slab(1.2f, 0.4f, 0.3f, Iron).At(0, 0, 0.9f);
        m.Gauge(0.4f).At(0, 1.55f, 1.17f);
        // The emblem is turned by 90 degrees to lie on the side of the housing, which is at 1.7 /
        // 2 = 0.85, and keeps 0.02 off it.
        m.Emblem(BaySymbols.Drop, Blue).Scale(0.42f).Turn(y: 90).At(0.87f, 1.55f, 0.4f);
        m.Tube(
            [new(-0.6f, 1.8f, -0.9f), new(-0.6f, 3.3f, -1.3f), new(0.6f, 3.3f, -1.3f), new(0.6f, 1.8f, -0.9f)],
            0.12f,
            Iron,
            4
        );
        m.Tube(
            [
                new(0, 0.8f, 1.1f),
                new(0.3f, 0.2f, 1.9f),
                new(-0.4f, 0.2f, 2.5f),
                new(-1, 0.25f, 1.8f),
                new(-1, 0.8f, 1.1f),
            ],
            0.13f,
            Blue,
            4
        );
        m.Beam(new(-1, 0.7f, 1.1f), new(-1, 1.8f, 0.9f), 0.32f, Red);
        m.Beam(new(-1, 1.8f, 0.9f), new(-1, 3.6f, 0.6f), 0.13f, Chrome);
    }

    /// <summary>
    /// All sizes follow from the radius, so a tin keeps its proportions. For a radius of 0.8 the
    /// lid is at 0.56 and the label, 0.68 in radius, at 0.58, just clear of it. The group is
    /// returned for the caller to place.
    /// </summary>
    static Shape Tin(MeshBuilder m, float radius, Color color) =>
        m.Group(tin =>
        {
            tin.Lathe([(radius, 0), (radius, radius * 0.7f), (0, radius * 0.7f)], color, 10).Top(Chrome);
            tin.Disc(radius * 0.85f, Lamplight, sides: 10).At(0, radius * 0.7f + 0.02f, 0);
        });

    static void TinOfWax(MeshBuilder m)
    {
        m.Block(3, 0.25f, 1.9f, Plank, bevel: 0.08f).At(0, 0.9f, 0);
        m.Slab(0.25f, 0.9f, 1.5f, Wood).At(1.15f, 0, 0).MirrorX();
        Tin(m, 0.8f, Violet).At(0.5f, 1.15f, 0.1f);
        // The open lid leans on the bench behind the tin. The star on it repeats the tilt of -15
        // degrees, so that it lies flat on the lid.
        m.Cylinder(0.85f, 0.15f, Violet, sides: 10).AlongZ().Turn(x: -15).At(0.5f, 2.1f, -0.75f);
        m.Emblem(BaySymbols.Star, Yellow).Scale(0.5f).Turn(x: -15).At(0.5f, 2.25f, -0.68f).Glowing();
        m.Block(0.9f, 0.3f, 1.1f, Pink, bevel: 0.12f).Turn(y: 15).At(-0.9f, 1.15f, 0.15f);
    }

    static void Buffer(MeshBuilder m)
    {
        m.Drawers(3, 1.3f, 1.8f, Enamel, 2).At(0, 0.3f, 0);
        m.Castors(2.9f, 0.25f).At(0, 0, 0.55f).MirrorZ();
        m.Cylinder(0.9f, 0.4f, Yellow, sides: 8, bevel: 0.15f).At(0.5f, 1.6f, 0.1f);
        m.Dome(0.68f, Violet, sides: 8).Scale(1, 1.4f, 1).At(0.5f, 2, 0.1f).Glossy();
        m.Tube(
            [new(-0.1f, 2.2f, 0.1f), new(-0.3f, 3.2f, 0.1f), new(1.3f, 3.2f, 0.1f), new(1.1f, 2.2f, 0.1f)],
            0.13f,
            Iron,
            4
        );
        m.Bottle(1.4f, Pink, Enamel).At(-1, 1.6f, -0.2f);
    }

    static void CeramicCoat(MeshBuilder m)
    {
        m.Block(3.8f, 1.4f, 2.1f, Violet);
        m.Gauge(0.36f).At(1.1f, 0.7f, 1.07f);
        // Repeat is the last call, so the copies keep the scale and the glow. The stars come at x
        // 0.1, -0.55 and -1.2.
        m.Emblem(BaySymbols.Star, Yellow).Scale(0.3f).At(0.1f, 0.7f, 1.07f).Glowing().Repeat(3, x: -0.65f);
        m.Group(flask =>
            {
                flask.Lathe([(0.5f, 0), (0.5f, 1.7f)], Pane, 8).Gradient(Pink).Glowing();
                flask.Dome(0.56f, Chrome, sides: 8).At(0, 1.7f, 0).Glossy();
            })
            .At(1.25f, 1.4f, -0.1f)
            .MirrorX();
        // The tube runs from one flask to the other, and its ends at x 1.25 and -1.25 have to
        // match the place of the flask below and its mirrored twin.
        m.Tube(
            [new(-1.25f, 3.5f, -0.1f), new(-0.9f, 4.2f, -0.1f), new(0.9f, 4.2f, -0.1f), new(1.25f, 3.5f, -0.1f)],
            0.13f,
            Yellow,
            4
        );
        m.Cone(0.5f, 0.45f, Iron, top: 0.25f, sides: 6).At(0, 1.4f, 0.3f);
        m.Lathe([(0, 0), (0.72f, 1), (0.45f, 1.4f), (0, 1.4f)], Pane, 6).At(0, 1.7f, 0.3f).Faceted().Glossy();
    }

    static void SpongeAndMop(MeshBuilder m)
    {
        m.Pail(0.85f, Yellow, Enamel).At(0.7f, 0, 0);
        m.Cone(0.6f, 0.7f, Pink, top: 0.2f, sides: 7).At(0.7f, 1, 0).Faceted();
        m.Rod(new(0.7f, 1.4f, 0), new(1.1f, 3.7f, -0.6f), 0.1f, Plank, sides: 4);
        m.Block(1.5f, 0.65f, 1, Yellow).Turn(y: -20).At(-1, 0, 0.4f);
        // The scouring layer has the same turn and place as the sponge, so the edges line up, and
        // it starts at 0.6, 0.05 inside the sponge, which leaves no gap.
        m.Block(1.5f, 0.25f, 1, Lime, bevel: 0.1f).Turn(y: -20).At(-1, 0.6f, 0.4f);
        m.Suds(0.35f).At(-1.1f, 0.85f, 0.3f);
    }

    /// <summary>A shaggy roller in stripes, standing on the origin.</summary>
    static void Bristles(MeshBuilder m, float radius, float height, params Color[] stripes)
    {
        // The stripes share the height evenly: 2.7 with three colours gives bands of 0.9 at 0, 0.9
        // and 1.8. Each is turned 20 degrees further than the one below, so the points of the star
        // do not line up. Without colours the loop adds nothing.
        var band = height / stripes.Length;
        foreach (var (index, color) in stripes.Index())
            m.Extrude(Outlines.Star(radius, radius * 0.7f, 6), band, color).Turn(y: index * 20).At(0, index * band, 0);
    }

    static Machine SpinningBrush() =>
        new(
            m =>
            {
                m.Block(3, 0.4f, 1.9f, Iron);
                m.Block(0.6f, 3.5f, 0.7f, Enamel).At(-1.05f, 0.4f, -0.2f);
                m.Box(2.5f, 0.55f, 0.9f, Red).At(-0.2f, 3.7f, -0.1f);
                m.Slab(0.2f, 3.3f, 0.2f, Chrome).At(0.5f, 0.4f, 0);
            },
            new MovingPart("Brush", new(0.5f, 0.7f, 0), m => Bristles(m, 1.05f, 2.7f, Pink, Enamel, Pink))
            {
                Turn = t => new(0, t * 1080, 0),
            }
        );

    static Machine RollerBrushes()
    {
        // The distance along z that the gantry covers where Swell reaches 1. The rails in the body
        // stay where they are, while the gantry and both rollers travel.
        const float travel = 8.6f;
        return new(
            m => m.Tile(0.3f, 2, Chrome).At(3.2f, 0.14f, 0).MirrorX(),
            new MovingPart(
                Gantry,
                Vector3.Zero,
                m =>
                {
                    m.Block(0.6f, 4.6f, 0.9f, Enamel).At(3.2f, 0, 0).MirrorX();
                    m.Slab(0.7f, 0.6f, 1.5f, Iron).At(3.2f, 0, 0).MirrorX();
                    m.Box(7.2f, 0.7f, 1.1f, Yellow).At(0, 4.4f, 0);
                    m.Dot(0.18f, Red, 6).At(-1.2f, 4.75f, 0.57f).Glowing().Repeat(4, x: 0.8f);
                    m.Slab(0.2f, 0.7f, 0.2f, Chrome).At(2.1f, 3.8f, 0.2f).MirrorX();
                }
            )
            {
                Move = t => new(0, 0, travel * Swell(t)),
            },
            Roller("East", 1),
            Roller("West", -1)
        )
        {
            CycleSeconds = 4.4f,
        };

        // Both rollers come from here, with side as 1 or -1 to mirror the place and the direction
        // of spin. The path under Gantry lets them ride along without a Move of their own. At t =
        // 1 they have made 2880 / 360 = 8 whole turns, so the repeat is smooth.
        static MovingPart Roller(string name, int side) =>
            new(
                $"{Gantry}/{name}",
                new(side * 2.1f, 0.4f, 0.2f),
                m => Bristles(m, 0.85f, 3.5f, Red, Enamel, Blue, Enamel)
            )
            {
                Turn = t => new(0, side * t * 2880, 0),
            };
    }

    static void SoapBottle(MeshBuilder m)
    {
        m.Block(1.6f, 2, 1.1f, Pink, bevel: 0.4f).Glossy();
        m.Dot(0.5f, Enamel).At(0, 0.95f, 0.57f);
        m.Emblem(BaySymbols.Drop, Pink).Scale(0.32f).At(0, 0.97f, 0.6f);
        m.Cylinder(0.25f, 0.7f, Enamel).At(0, 2, 0);
        m.Box(0.45f, 0.3f, 1.1f, Enamel).At(0, 2.65f, 0.3f);
        m.Suds(0.6f).At(-1.1f, 0, 0.7f);
        m.Suds(0.4f).At(1, 0, 0.8f);
    }

    static void FoamSprayer(MeshBuilder m)
    {
        m.Capsule(0.95f, 2.9f, Pink, sides: 8).At(0, 0.3f, -0.2f).Glossy();
        // An open band without top or bottom, 0.04 wider than the tank's radius of 0.95 and round
        // the same axis, so it shows as a label on the straight part.
        m.Lathe([(0.99f, 1.3f), (0.99f, 2.1f)], Enamel, 8).At(0, 0, -0.2f);
        m.Gauge(0.33f).At(0, 1.7f, 0.74f);
        m.Castors(2, 0.5f).At(0, 0, -0.3f);
        m.Slab(0.18f, 0.8f, 0.18f, Chrome).At(0, 3.1f, -0.2f);
        m.Box(1.3f, 0.26f, 0.3f, Iron).At(0, 3.8f, -0.2f);
        m.Tube(
            [new(0.5f, 2.8f, 0), new(1.4f, 2.6f, 0.2f), new(1.7f, 1, 0.3f), new(1.2f, 0.3f, 1), new(0.5f, 0.4f, 1.2f)],
            0.12f,
            Yellow,
            4
        );
        m.Cone(0.15f, 0.8f, Iron, top: 0.35f, sides: 6).Turn(z: 90).At(0.5f, 0.4f, 1.2f);
        m.Suds(0.55f).At(-0.9f, 0, 1.1f);
    }

    static Machine FoamCannon() =>
        new(
            m =>
            {
                m.Block(2.2f, 0.8f, 2.4f, Iron).At(0, 0.3f, -0.1f);
                m.SpareWheel(0.85f, Yellow).Turn(z: -90).At(1.35f, 0.85f, 0).MirrorX();
                m.Cone(0.7f, 1, Enamel, top: 0.45f, sides: 6).At(0, 1.1f, 0);
                m.Suds(0.55f).At(0.6f, 0, 1.6f);
            },
            new MovingPart(
                CannonBarrel,
                new(0, 2.5f, 0),
                m =>
                    m.Group(barrel =>
                        {
                            barrel.Lathe([(0, -1.4f), (0.75f, -1.1f), (0.8f, 0), (0.62f, 1.2f)], Pink, 8).Glossy();
                            barrel.Lathe([(0.62f, 1.1f), (0.95f, 1.7f), (0.75f, 1.75f)], Yellow, 8);
                            barrel.Dome(0.76f, Enamel, sides: 8).Scale(1, 0.6f, 1).At(0, 1.7f, 0);
                            barrel.Bottle(1.4f, Pane, Enamel).Turn(x: -90).At(0, -0.4f, -0.5f);
                        })
                        .Turn(x: 72)
                        .Turn(y: -12)
            )
            {
                // Turns the barrel round y alone, because its upward tilt is already in the mesh.
                // The group's own -12 degrees add to this, so the cannon sways round a heading of
                // 50 - 12 = 38 degrees.
                Turn = t => new(0, 50 + 14 * Sway(t), 0),
            }
        );
}
