/*
 * Draws the three stages of the fuel station into the MeshBuilder it is given. Hut places a single
 * pump itself, while Station and RacingStation leave theirs to Canopy, which takes one colour for
 * each pump and spaces them evenly. Drop is the common sign, on the hut's roof and on top of
 * Pylon.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>One pump by a hut, which gains a canopy, a shop, and at last a racing team's colours.</summary>
static class FuelStationModels
{
    /// <summary>
    /// Shared by Hut and Canopy, so the pumps keep the same line at every stage.
    /// </summary>
    const float PumpZ = 7.3f;

    static readonly Color Blue = Color.Hex(0x3D7BE0);
    static readonly Color Floor = Color.Hex(0xCFDAE8);

    public static void Hut(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Kiosk(Blue).At(-2, 0, -2);
        m.Group(Drop).At(-2, 4.9f, -2);
        m.Group(pump => Pump(pump, Workshop)).At(0, 0, PumpZ);
        m.Drum(Blue).At(5, 0, -3).Repeat(2, x: 1.6f, z: 0.6f);
        m.Drum(Super).At(5.4f, 0, -0.8f);
        m.TyreStack(3).At(-8.6f, 0, 3);
    }

    public static void Station(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(12, 4.2f, 6, Walls, Blue).At(1, 0, -3);
        Canopy(m, 12, Blue, [Workshop, Leaves]);
        m.Group(Pylon).At(9, 0, 4.6f);
    }

    public static void RacingStation(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(18, 4.6f, 6, Walls, Workshop).At(0, 0, -3);
        Canopy(m, 16, Workshop, [Blue, Super, Leaves]);
        // A chequered strip of 14 columns (i / 2) by 2 rows (i % 2), from x = -6.5 to 6.5. Tiles 0
        // to 3 come out dark, white, white, dark, so neighbours differ both ways. At 7.04 it lies
        // just above the canopy's own tile at 7.02.
        for (var i = 0; i < 28; i++)
            m.Tile(1, 1, (i / 2 + i) % 2 == 0 ? Rubber : Color.White).At(i / 2 - 6.5f, 7.04f, 5 + i % 2);
        m.Group(Pylon).Scale(1.25f).At(10, 0, 4.6f);
        m.RoofFan().At(6, 5.5f, -3.4f);
    }

    // It ends above the pumps, so that the car at them stays in sight.
    static void Canopy(MeshBuilder m, float width, Color color, Color[] pumps)
    {
        // The posts stand 1.4 in from the ends, at 4.6 for a width of 12, and reach 0.1 into the
        // roof, which starts at 6.
        m.Block(0.6f, 6.1f, 0.6f, Color.White).At(width / 2 - 1.4f, 0, 5.4f).MirrorX();
        m.Box(width, 1, 4.4f, color, bevel: 0.3f).At(0, 6, 5.5f);
        m.Block(width + 0.06f, 0.25f, 4.46f, Super, bevel: 0).At(0, 6.38f, 5.5f);
        m.Tile(width - 1.4f, 3, color.Lighter(0.6f)).At(0, 7.02f, 5.5f);
        // Centres the row on x = 0 with 4 between pumps: two stand at -2 and 2, three at -4, 0 and
        // 4. Dividing by 2f matters, as whole-number division would put two at 0 and 4. The lambda
        // reads the loop's shared i, so Group has to run it before returning.
        for (var i = 0; i < pumps.Length; i++)
            m.Group(pump => Pump(pump, pumps[i])).At((i - (pumps.Length - 1) / 2f) * 4, 0, PumpZ);
    }

    static void Pump(MeshBuilder m, Color color)
    {
        m.Block(3, 0.3f, 1.7f, Kerb);
        m.Block(1.6f, 2, 1.1f, color).At(0, 0.3f, 0);
        m.Block(1.8f, 1.2f, 1.2f, Color.White, bevel: 0.25f).At(0, 2.3f, 0);
        m.Block(1.2f, 0.55f, 0.1f, Iron, bevel: 0).At(0, 2.6f, 0.6f);
        m.Tube(
            [new(0.8f, 2.6f, 0), new(1.35f, 2, 0), new(1.3f, 0.9f, 0), new(0.95f, 1.5f, 0.2f)],
            0.11f,
            Rubber,
            sides: 4
        );
    }

    static void Pylon(MeshBuilder m)
    {
        m.Block(2.2f, 5.4f, 0.8f, Walls, bevel: 0.2f);
        m.Block(1.6f, 0.7f, 0.9f, Iron, bevel: 0).At(0, 2.1f, 0).Repeat(3, y: 1);
        m.Group(Drop).Scale(0.8f).At(0, 5.4f, 0);
    }

    /// <summary>
    /// The outline is pairs of radius and height. It starts and ends at radius 0, which closes the
    /// shape, and starts at height 0, so it can be placed directly at a roof's height.
    /// </summary>
    static void Drop(MeshBuilder m) =>
        m.Lathe([(0, 0), (1.1f, 0.25f), (1.7f, 1.1f), (1.6f, 2), (0.8f, 3.3f), (0, 4.6f)], Super, sides: 10).Glossy();
}
