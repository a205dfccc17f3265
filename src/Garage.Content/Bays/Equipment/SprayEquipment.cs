/*
 * Models the equipment of a spray booth: four items with three machines each, from hand tools up
 * to powered machines. Still machines are methods that fill a MeshBuilder, while moving ones are
 * put together by methods that return a Machine with a body, MovingPart objects and a cycle length
 * in seconds. The builders share the colours at the top of the class, with Swatches drawn from the
 * paints of the cars, so tins, cans and charts follow that palette. Parts are found by path, and
 * the public constants give two of those paths to other code.
 */
using Garage.Content.Vehicles;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Bays.Equipment.MovingPart;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>The items of a spray booth: the painters' paint store, masking, the spray gun and the dryer.</summary>
public static class SprayEquipment
{
    /// <summary>The nozzle of the spray arm, below its model.</summary>
    public const string ArmNozzle = "Arm/Nozzle";

    /// <summary>The bank of lamps of the curing gantry, below its model.</summary>
    public const string Lamps = "Lamps";

    /// <summary>
    /// Static fields are set in the order of the text, so the colours and Swatches stay above the
    /// items whose builders read them. Below, a builder that ran while the items were being made
    /// would find unset colours and a null array.
    /// </summary>
    static readonly Color Paper = Color.Hex(0xF4E7C8);
    static readonly Color Tape = Color.Hex(0xF2C94C);
    static readonly Color Heat = Color.Hex(0xFF7043);

    // A swatch of the colours that the booth sprays, on every tin and chart.
    static readonly Color[] Swatches = [.. CarPalette.Paints];

    /// <summary>
    /// The third stage mixes both kinds of machine: ColourMatcher is passed as the still body, and
    /// Blink adds the lit screen as a moving part, 0.02 in front of the monitor's place at z 0.4.
    /// </summary>
    public static readonly BayItem Painters = new(
        "Painters",
        BayLayout.BackWest,
        new Machine(PaintTins),
        new Machine(MixingBench),
        new Machine(ColourMatcher, Blink("Screen", new(0, 2.45f, 0.42f)))
    );
    public static readonly BayItem Masking = new(
        "Masking",
        BayLayout.West,
        new Machine(PaperRoll),
        new Machine(MaskingCart),
        MaskingMachine()
    );
    public static readonly BayItem PaintGun = new(
        "PaintGun",
        BayLayout.East,
        new Machine(SprayCans),
        Compressor(),
        SprayArm()
    );
    public static readonly BayItem Dryer = new(
        "Dryer",
        BayLayout.Back,
        new Machine(FanHeater),
        new Machine(LampStand),
        CuringGantry()
    );

    /// <summary>
    /// Has to stay below the four items, since a static initialiser placed above them would collect
    /// nulls.
    /// </summary>
    public static IReadOnlyList<BayItem> All { get; } = [Painters, Masking, PaintGun, Dryer];

    static void PaintTins(MeshBuilder m)
    {
        m.Slab(3.6f, 0.25f, 1.4f, Plank).At(0, 1.2f, 0);
        m.Slab(0.2f, 1.2f, 1.2f, Iron).At(1.6f, 0, 0).MirrorX();
        // Each step takes two neighbouring swatches, the even one for the shelf and the odd one
        // for the floor. The last step reads indexes 6 and 7, so the palette needs at least eight
        // paints, or the builder throws. The shelf tins stand at 1.2 + 0.25 = 1.45, the top of the
        // plank.
        for (var i = 0; i < 4; i++)
        {
            m.Pail(0.38f, Swatches[i * 2], Swatches[i * 2].Lighter(0.2f)).At(i * 0.85f - 1.3f, 1.45f, 0);
            m.Pail(0.38f, Swatches[i * 2 + 1], Swatches[i * 2 + 1]).At(i * 0.85f - 1.3f, 0, 0.1f);
        }
        m.Beam(new(1.2f, 2.2f, 0), new(1.6f, 2.9f, 0.2f), 0.12f, Plank);
    }

    static void MixingBench(MeshBuilder m)
    {
        m.Drawers(4, 1.7f, 1.6f, Violet, 3);
        m.Tile(3.8f, 1.4f, Enamel).At(0, 1.72f, 0);
        m.Cylinder(0.55f, 1.1f, Chrome, sides: 8).At(-1.1f, 1.72f, 0);
        m.Cylinder(0.2f, 1.1f, Iron, sides: 6).At(-1.1f, 2.82f, 0);
        // Steps of three pick swatches 0, 3 and 6, so the open tins are not neighbours in the
        // palette.
        for (var i = 0; i < 3; i++)
            m.Pail(0.32f, Swatches[i * 3], Swatches[i * 3]).At(0.2f + i * 0.75f, 1.72f, 0.2f);
        m.Slab(3.8f, 1.8f, 0.12f, Enamel).At(0, 2.6f, -0.7f);
        // Lays the whole palette out in rows of five. The whole-number i / 5 is worked out before
        // the multiplication: swatch 7 is in column 2 and row 1, at x 2 * 0.62 - 1.25 = -0.01 and
        // y 3.5 - 0.5 = 3. A third row would come at 2.5, below the 2.6 at which the board starts.
        for (var i = 0; i < Swatches.Length; i++)
            m.Slab(0.3f, 0.3f, 0.05f, Swatches[i]).At(i % 5 * 0.62f - 1.25f, 3.5f - i / 5 * 0.5f, -0.62f);
    }

    static void ColourMatcher(MeshBuilder m)
    {
        m.Block(4.2f, 2, 1.8f, Enamel, bevel: 0.15f).Top(Iron.Lighter(0.2f));
        m.Monitor(1.6f, 1.1f, Violet).Turn(y: 180).At(0, 2, 0.4f);
        for (var i = 0; i < 6; i++)
            m.Cylinder(0.25f, 1.3f, Swatches[i], sides: 6).At(i * 0.55f - 1.4f, 2, -0.5f);
        m.Slab(3.2f, 0.1f, 0.4f, Iron).At(0, 1.2f, 0.92f);
        m.Cylinder(0.35f, 0.5f, Chrome, sides: 8).At(1.5f, 2, 0.4f);
    }

    static void PaperRoll(MeshBuilder m)
    {
        m.Slab(0.18f, 1.6f, 0.9f, Iron).At(1.3f, 0, 0).MirrorX();
        m.Cylinder(0.5f, 2.5f, Paper, sides: 10).AlongX().At(0, 1.45f, 0);
        // The rod shares the roll's axis but is 2.9 long against 2.5, so it passes through both
        // stands at 1.3 and seems to carry the paper.
        m.Rod(new(-1.45f, 1.45f, 0), new(1.45f, 1.45f, 0), 0.1f, Chrome);
        m.Panel(2.4f, 1.2f, Paper).Turn(x: -20).At(0, 0.3f, 0.45f);
        m.Cylinder(0.32f, 0.22f, Tape, sides: 10, bevel: 0.05f).At(1.2f, 0, 0.8f).Repeat(2, y: 0.22f);
    }

    static void MaskingCart(MeshBuilder m)
    {
        m.Block(3, 0.9f, 1.4f, Violet, bevel: 0.12f).At(0, 0.4f, 0);
        m.Castors(1.2f, 0.25f).At(0, 0, 0);
        m.Slab(0.15f, 2, 0.15f, Chrome).At(1.35f, 1.3f, 0.55f).MirrorX().MirrorZ();
        m.Cylinder(0.45f, 2.7f, Paper, sides: 10).AlongX().At(0, 2.9f, 0.3f);
        m.Cylinder(0.35f, 2.7f, Color.Hex(0xBFE6F2), sides: 10).AlongX().At(0, 2.2f, -0.3f);
        m.Panel(2.6f, 1.4f, Paper).Turn(x: -15).At(0, 1.4f, 0.75f);
        m.Cylinder(0.3f, 0.2f, Tape, sides: 10, bevel: 0.05f).At(-0.9f, 1.3f, 0).Repeat(3, x: 0.9f);
    }

    /// <summary>
    /// The roll's origin is on its axis, at (0, 3.6, 0), so it turns in place between the columns.
    /// The tape core is 3.1 long and the paper 2.9, which leaves 0.1 of core showing at each end to
    /// reach into the columns.
    /// </summary>
    static Machine MaskingMachine() =>
        new(
            m =>
            {
                m.Block(3.4f, 1.3f, 1.8f, Enamel, bevel: 0.15f).Top(Violet);
                m.Slab(0.25f, 3.2f, 0.4f, Violet).At(1.5f, 1.3f, 0).MirrorX();
                m.Slab(3.25f, 0.3f, 0.5f, Violet).At(0, 4.5f, 0);
                m.Monitor(0.9f, 0.6f, Iron).Turn(y: 180).At(1.1f, 1.3f, 0.6f);
                m.Panel(2.8f, 2.2f, Paper).Turn(x: -8).At(0, 1.3f, 0.55f);
            },
            new MovingPart(
                "Roll",
                new(0, 3.6f, 0),
                r =>
                {
                    r.Cylinder(0.6f, 2.9f, Paper, sides: 12).AlongX();
                    r.Cylinder(0.3f, 3.1f, Tape, sides: 8).AlongX();
                }
            )
            {
                // One whole turn per cycle ends where it began, so the repeat does not show. With
                // the cycle of 1.5 seconds below, that is 240 degrees a second.
                Turn = t => new(t * 360, 0, 0),
            }
        )
        {
            CycleSeconds = 1.5f,
        };

    static void SprayCans(MeshBuilder m)
    {
        m.Crate(1.6f).At(-0.6f, 0, 0);
        // Fills a square of two by two: i % 2 picks the column and the whole-number i / 2 the row,
        // so can 3 is at x -0.55 and z 0.25. The odd swatches up to 7 are used, which again needs
        // eight paints.
        for (var i = 0; i < 4; i++)
            m.Bottle(1.1f, Swatches[i * 2 + 1], Enamel).At(-1.1f + i % 2 * 0.55f, 1.6f, -0.25f + i / 2 * 0.5f);
        m.Block(1.4f, 1.2f, 1.2f, Violet, bevel: 0.15f).At(1.2f, 0, 0);
        m.Gauge(0.3f).At(1.2f, 0.7f, 0.62f);
        m.Tube([new(1.2f, 1.2f, 0), new(1.6f, 1.8f, 0.4f), new(0.9f, 1.9f, 0.9f)], 0.1f, Iron);
    }

    static Machine Compressor() =>
        new(
            m =>
            {
                m.Capsule(0.75f, 2.8f, Red, sides: 10).AlongX().At(0, 0.95f, 0).Glossy();
                m.Castors(1.6f).At(0, 0, 0);
                m.Block(1.3f, 0.9f, 1, Iron, bevel: 0.1f).At(-0.4f, 1.55f, 0);
                m.Gauge(0.32f).At(0.7f, 1.9f, 0.35f);
                m.Tube(
                    [new(0.9f, 1.6f, 0.4f), new(1.6f, 1.2f, 1.1f), new(1.1f, 0.2f, 1.8f), new(0.2f, 0.2f, 1.6f)],
                    0.1f,
                    Violet
                );
            },
            new MovingPart("Flywheel", new(-0.4f, 2, 0.55f), w => w.Disc(0.45f, Chrome, sides: 8).Turn(x: 90))
            {
                Turn = t => new(0, 0, t * 720),
            }
        )
        {
            CycleSeconds = 1,
        };

    /// <summary>
    /// Arm pivots at y 2.1, the top of the column at 0.5 + 1.6. The nozzle hangs below it by the
    /// path Arm/Nozzle, which has to match the ArmNozzle constant, and its offset (0, 1.1, 2.6) is
    /// the far end of the second beam. Change that beam and the nozzle has to move with it.
    /// </summary>
    static Machine SprayArm() =>
        new(
            m =>
            {
                m.Cylinder(0.9f, 0.5f, Iron, sides: 10, bevel: 0.1f);
                m.Cylinder(0.55f, 1.6f, Violet, sides: 10).At(0, 0.5f, 0);
                m.Block(1.6f, 1, 1.2f, Enamel, bevel: 0.12f).At(0, 0, -1.4f);
            },
            new MovingPart(
                "Arm",
                new(0, 2.1f, 0),
                a =>
                {
                    a.Sphere(0.5f, Enamel, sides: 8);
                    a.Beam(Vector3.Zero, new(0, 1.6f, 1.2f), 0.5f, Violet);
                    a.Sphere(0.35f, Enamel, sides: 8).At(0, 1.6f, 1.2f);
                    a.Beam(new(0, 1.6f, 1.2f), new(0, 1.1f, 2.6f), 0.35f, Violet);
                }
            )
            {
                // Sweeps from -35 degrees where Swell gives 0 to 35 where it gives 1, evenly to
                // both sides of straight ahead. The nozzle adds its own nod on top.
                Turn = t => new(0, -35 + 70 * Swell(t), 0),
            },
            new MovingPart(
                "Arm/Nozzle",
                new(0, 1.1f, 2.6f),
                n =>
                {
                    n.Cylinder(0.25f, 0.5f, Chrome, sides: 6).AlongZ();
                    n.Cone(0.18f, 0.3f, Iron, sides: 6).Turn(x: 90).At(0, 0, 0.5f);
                }
            )
            {
                Turn = t => new(20 * Sway(t, 2), 0, 0),
            }
        )
        {
            CycleSeconds = 3,
        };

    static void FanHeater(MeshBuilder m)
    {
        m.Block(1.6f, 1.6f, 1.2f, Heat, bevel: 0.15f);
        // Layers are set apart so that they do not share a plane: the face is at 0.6, the disc at
        // 0.61 and the glowing bars at 0.63.
        m.Disc(0.6f, Iron, sides: 10).Turn(x: 90).At(0, 0.8f, 0.61f);
        m.Slab(1.1f, 0.08f, 0.05f, Yellow.Lighter(0.2f)).At(0, 0.5f, 0.63f).Repeat(4, y: 0.2f).Glowing();
        m.Beam(new(-0.6f, 1.6f, 0), new(0.6f, 1.6f, 0), 0.15f, Iron);
        m.Block(1.2f, 1, 1, Plank, bevel: 0.08f).At(1.8f, 0, 0.1f);
    }

    static void LampStand(MeshBuilder m)
    {
        m.Castors(1.4f).At(0, 0, 0);
        m.Slab(1.8f, 0.2f, 1.2f, Iron).At(0, 0.3f, 0);
        m.Slab(0.2f, 2.8f, 0.2f, Chrome).At(0, 0.5f, 0);
        // Housing and lamps are one group, so the tilt of 25 degrees keeps the lamps on the front
        // of the housing.
        m.Group(lamp =>
            {
                lamp.Block(2.6f, 0.9f, 0.5f, Enamel, bevel: 0.1f);
                lamp.Slab(0.6f, 0.6f, 0.06f, Heat).At(-0.8f, 0.15f, 0.26f).Repeat(3, x: 0.8f).Glowing();
            })
            .Turn(x: 25)
            .At(0, 3.2f, 0.2f);
    }

    static Machine CuringGantry() =>
        new(
            m =>
            {
                m.Slab(0.35f, 4.8f, 0.35f, Violet).At(2.2f, 0, 0).MirrorX();
                m.Slab(4.8f, 0.4f, 0.5f, Violet).At(0, 4.8f, 0);
                m.Block(1.3f, 0.7f, 1, Enamel, bevel: 0.1f).At(2.2f, 0, 0.8f);
                m.Monitor(0.7f, 0.5f, Iron).Turn(y: 180).At(2.2f, 0.7f, 1.1f);
            },
            new MovingPart(
                Lamps,
                new(0, 4, 0.35f),
                l =>
                {
                    // The bank is 4 wide, and the posts at 2.2 leave 4.05 between their inner
                    // sides, so there is 0.025 to spare at each end. A wider bank would cut into
                    // the posts as it moves.
                    l.Block(4, 0.7f, 0.6f, Enamel, bevel: 0.1f);
                    l.Slab(0.8f, 0.45f, 0.05f, Heat).At(-1.35f, 0.12f, 0.31f).Repeat(4, x: 0.9f).Glowing();
                }
            )
            {
                // Move is added to the part's place, so the bank comes down from 4 to 2.8 where
                // Swell gives 1. The tilt sways round 25 degrees at the same time.
                Move = t => new(0, -1.2f * Swell(t), 0),
                Turn = t => new(25 + 10 * Sway(t), 0, 0),
            }
        )
        {
            CycleSeconds = 4,
        };

    /// <summary>
    /// Makes a light blink by moving it, not by hiding it. For the first half of the cycle it stays
    /// at its place; from t = 0.5 it is 0.2 further back, for the colour matcher at z 0.22, behind
    /// the monitor at 0.4.
    /// </summary>
    static MovingPart Blink(string path, Vector3 at) =>
        new(path, at, s => s.Slab(1.3f, 0.7f, 0.05f, Trace).Glowing()) { Move = t => new(0, 0, t < 0.5f ? 0 : -0.2f) };
}
