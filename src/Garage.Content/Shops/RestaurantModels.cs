/*
 * Draws the three stages of the food store into the MeshBuilder it is given. Stand, BurgerBar and
 * Restaurant each lay a terrace, place buildings and furniture from ShopParts, and put one of the
 * dishes drawn below on the highest roof. HotDog, Burger and Cloche are built upwards from about y
 * = 0, so a caller only has to place them at roof height.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>A hot-dog stand that becomes a burger bar and then a restaurant, each under its dish.</summary>
static class RestaurantModels
{
    static readonly Color Red = Color.Hex(0xEF5350);
    static readonly Color Bun = Color.Hex(0xF2B05E);
    static readonly Color Meat = Color.Hex(0x8A4B32);
    static readonly Color Floor = Color.Hex(0xF6DDB8);

    public static void Stand(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Kiosk(Red).At(-2.5f, 0, 0.5f);
        m.Group(HotDog).Turn(y: -25).At(-2.5f, 4.9f, 0.5f);
        m.ParasolTable(Super).At(5.6f, 0, 3.6f);
        m.ParasolTable(Red).At(6.4f, 0, -2.4f);
        m.Bin().At(-8.6f, 0, 4.6f);
    }

    public static void BurgerBar(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(12, 4.6f, 9.5f, Walls, Red).At(0, 0, 0.2f);
        m.Awning(11, Red).At(0, 3.5f, 4.95f);
        m.Group(Burger).At(0, 5.5f, 0.2f);
        m.ParasolTable(Super).At(8.7f, 0, 4.2f).Repeat(2, z: -5.6f);
        m.PottedBush().At(-7.6f, 0, 5).Repeat(2, z: -3);
    }

    public static void Restaurant(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(18, 4.6f, 10.5f, Walls, Red).At(0, 0, -0.2f);
        m.Awning(17, Red).At(0, 3.5f, 5.05f);
        // The second floor stands on the first roof at 5.5 and ends at 5.5 + 3.8 + 0.9 = 10.2, the
        // height of the dish above it.
        m.Shop(10, 3.8f, 7, Walls, Super).At(-3.6f, 5.5f, -1.6f);
        m.Group(Cloche).At(-3.6f, 10.2f, -1.6f);
        m.ParasolTable(Red).Scale(0.9f).At(5.6f, 5.5f, 2).Repeat(2, z: -4.6f);
        // The upper floor takes the -x side, so the fences close off the front and the +x side,
        // where the tables are.
        m.Fence(17.6f, Color.White).Scale(1, 0.7f, 1).At(0, 5.5f, 4.9f);
        m.Fence(10, Color.White).Scale(1, 0.7f, 1).Turn(y: 90).At(8.8f, 5.5f, -0.1f);
        m.PottedBush().At(10, 0, 6.2f).MirrorX();
        // A mat from the door to the terrace's front edge, z = 5.1 to 7.7. At 0.09 it clears the
        // slab, which is 0.06 thick.
        m.Tile(2.4f, 2.6f, Red).At(0, 0.09f, 6.4f);
    }

    static void HotDog(MeshBuilder m)
    {
        m.Capsule(1, 6.4f, Bun, sides: 8).AlongX().At(0, 0.95f, 0.75f).MirrorZ();
        m.Capsule(0.8f, 8, Color.Hex(0xD0553C), sides: 8).AlongX().At(0, 1.7f, 0).Glossy();
        // Nine points zigzag along the sausage: x goes from -2.8 to 2.8 in steps of 0.7, while z
        // swaps between -0.35 and 0.35. The height is the sausage's top, 1.7 + 0.8.
        m.Tube(
            [.. Enumerable.Range(0, 9).Select(i => new Vector3(i * 0.7f - 2.8f, 2.5f, i % 2 * 0.7f - 0.35f))],
            0.18f,
            Super,
            sides: 4
        );
    }

    static void Burger(MeshBuilder m)
    {
        // Each layer starts where the one below ends: 0.9, 1.7, 1.9, 2.2, 2.55. A change of
        // thickness has to be carried into every height above it, the seeds included.
        m.Cylinder(2.9f, 0.9f, Bun, sides: 12, bevel: 0.3f);
        m.Cylinder(3.1f, 0.8f, Meat, sides: 12, bevel: 0.25f).At(0, 0.9f, 0);
        m.Block(5.2f, 0.2f, 5.2f, Super).Turn(y: 20).At(0, 1.7f, 0);
        m.Extrude(Outlines.Star(3.5f, 2.9f, 9), 0.3f, Color.Hex(0x6CC24A)).At(0, 1.9f, 0);
        m.Cylinder(2.9f, 0.35f, Red, sides: 12).At(0, 2.2f, 0);
        m.Dome(3, Bun, sides: 12).Scale(1, 0.68f, 1).At(0, 2.55f, 0).Glossy();
        // At 1.3 from the middle the flattened bun is about 4.39 high, so seeds at 4.33 are partly
        // sunk into it. Ring sets six around the top.
        m.Group(seeds => seeds.Block(0.2f, 0.12f, 0.45f, Walls).Turn(x: 20).At(0, 4.33f, 1.3f).Ring(6));
    }

    static void Cloche(MeshBuilder m)
    {
        m.Cone(2.6f, 0.5f, Color.White, top: 3.4f, sides: 12);
        m.Dome(2.7f, Super, sides: 12).At(0, 0.5f, 0).Glossy();
        m.Sphere(0.5f, Color.White, sides: 6).At(0, 3.5f, 0);
    }
}
