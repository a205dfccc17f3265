/*
 * Draws the three stages of the grocery store, from Stall through DrinksShop to Market, into the
 * MeshBuilder it is given. The stages are independent of each other and share the parts below
 * them: Produce sets out crates at ground level, Fridge stands beside the shop, and Apple, Cup and
 * Basket are the roof signs. Apple also serves as a piece of fruit inside Basket, so a change to
 * it shows in two stages.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>A fruit stall that becomes a drinks shop and then a mini market.</summary>
static class CornerShopModels
{
    static readonly Color Green = Color.Hex(0x35B98A);
    static readonly Color Berry = Color.Hex(0xF0527A);
    static readonly Color Floor = Color.Hex(0xD7EBD0);

    public static void Stall(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Kiosk(Green).At(0, 0, 0.5f);
        m.Group(Apple).At(0, 4.9f, 0.5f);
        Produce(m, 6.6f, 4, 2);
        Produce(m, -6.4f, 4, 1);
        m.Bench().Turn(y: 90).At(6.4f, 0, -1.6f);
    }

    public static void DrinksShop(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(12, 4.6f, 9.5f, Walls, Green).At(0, 0, 0.2f);
        m.Awning(11, Green).At(0, 3.5f, 4.95f);
        // The roof is at 5.5, but the cup stands 0.2 lower. Tipping it by 8 degrees lifts one edge
        // of its 1.4 base by about 0.19, which would otherwise show as a gap.
        m.Group(Cup).Turn(z: -8).At(-1, 5.3f, 0.5f);
        m.RoofFan().At(3.6f, 5.5f, -2);
        m.Group(Fridge).At(7.8f, 0, 4).Repeat(2, x: 2.1f);
        Produce(m, -8.2f, 4.6f, 1);
    }

    public static void Market(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(18, 5.4f, 10.5f, Walls, Green).At(0, 0, -0.2f);
        // Mirrored, the awnings cover 2.4 to 8.4 on both sides, which leaves the middle free for
        // the box, 4 wide, over the door.
        m.Awning(6, Repair).At(5.4f, 3.6f, 5.05f).MirrorX();
        m.Box(4, 1.2f, 1.6f, Super).At(0, 3.6f, 5.4f);
        m.Group(Basket).At(-1.5f, 6.3f, 0);
        m.RoofFan().At(6, 6.3f, -2.6f).Repeat(2, z: 3);
        Produce(m, 5.6f, 7, 2);
        m.Group(Fridge).Turn(y: 90).At(10, 0, 3);
        m.PottedBush().At(-3, 0, 7).Repeat(2, x: -5);
    }

    /// <summary>
    /// x is the centre of the first crate; further ones follow every 2.4 towards +x, 0.2 apart as a
    /// crate is 2.2 wide.
    /// </summary>
    static void Produce(MeshBuilder m, float x, float z, int crates)
    {
        Color[] fruit = [Repair, Berry, Super];
        for (var i = 0; i < crates; i++)
            m.Group(crate =>
                {
                    crate.Block(2.2f, 1.1f, 1.5f, Wood.Lighter(0.3f)).Top(Wood.Darker(0.2f));
                    // Three domes in a row, mirrored, give six fruits to a crate. The colour
                    // depends on the row's length too: a single crate takes index 1 (Berry), while
                    // a pair takes 2 and then 0 (Super, Repair).
                    crate
                        .Dome(0.36f, fruit[(i + crates) % fruit.Length], sides: 5)
                        .Scale(1, 1.4f, 1)
                        .At(-0.65f, 1.1f, 0.33f)
                        .Repeat(3, x: 0.65f)
                        .MirrorZ();
                })
                .At(x + 2.4f * i, 0, z);
    }

    static void Apple(MeshBuilder m)
    {
        m.Sphere(2, Color.Hex(0xEF5350), sides: 10).Scale(1, 0.9f, 1).At(0, 1.7f, 0).Glossy();
        m.Rod(new(0, 3.2f, 0), new(0.2f, 4.3f, 0), 0.16f, Wood, sides: 5);
        m.Sphere(0.8f, Leaves, sides: 6).Scale(1, 0.3f, 0.6f).Turn(z: -25).At(-0.7f, 4.05f, 0);
    }

    static void Cup(MeshBuilder m)
    {
        m.Cone(1.4f, 4.2f, Berry, top: 2, sides: 12);
        // The band follows the cup's slope just outside it: the cup's radius is 1.6 at height 1.4
        // and about 1.77 at 2.6, against 1.63 and 1.81 here.
        m.Cone(1.63f, 1.2f, Color.White, top: 1.81f, sides: 12).At(0, 1.4f, 0);
        m.Cylinder(2.15f, 0.4f, Color.White, sides: 12, bevel: 0.12f).At(0, 4.2f, 0);
        m.Tube([new(0, 4.5f, 0), new(0, 6.2f, 0), new(-1.1f, 6.9f, 0.4f)], 0.24f, Super);
    }

    static void Fridge(MeshBuilder m)
    {
        m.Block(1.9f, 3.2f, 1.4f, Berry);
        m.Block(1.4f, 1.9f, 0.1f, Glass.Lighter(0.4f), bevel: 0).At(0, 0.9f, 0.7f).Glowing();
        // Two repeats multiply: three across and two up make six, set in front of the lit pane.
        m.Block(0.22f, 0.55f, 0.1f, Repair, bevel: 0).At(-0.42f, 1.1f, 0.76f).Repeat(3, x: 0.42f).Repeat(2, y: 0.85f);
    }

    static void Basket(MeshBuilder m)
    {
        m.Block(5, 2.3f, 3.2f, Repair, bevel: 0.2f).Taper(1.2f, 1.2f).Top(Repair.Darker(0.45f));
        // The basket widens by 1.2 towards its top, a slope of about 8 degrees, so the slats lean
        // by the same angle to lie along its side.
        m.Block(0.35f, 1.2f, 0.2f, Repair.Darker(0.3f), bevel: 0).Turn(x: 8).At(-1.8f, 0.5f, 1.62f).Repeat(5, x: 0.9f);
        m.Tube([new(0, 2, -1.8f), new(0, 4.6f, -1.3f), new(0, 4.6f, 1.3f), new(0, 2, 1.8f)], 0.2f, Iron);
        m.Group(Apple).Scale(0.5f).At(1.6f, 1.9f, 0.4f);
        m.Capsule(0.55f, 4, Color.Hex(0xF2B05E), sides: 6).Turn(z: 22).At(-1.2f, 1.4f, -0.6f);
        m.Lathe([(0.6f, 0), (0.6f, 1.3f), (0.25f, 1.9f), (0.25f, 2.3f), (0, 2.3f)], Color.White, sides: 6)
            .At(-1, 2, 0.9f);
    }
}
