/*
 * Draws the three stages of the coffee store into the MeshBuilder it is given. Cart, CoffeeShop
 * and CornerCafe are separate entry points that each lay a terrace and then place shared parts
 * from ShopParts on it. Mug and Board are drawn around their own origin and placed as groups, so
 * the same cup serves as every stage's sign at scale 1, 1.15 and 1.3.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>A coffee cart that becomes a coffee shop and then a corner cafe with a roof terrace, each under its cup.</summary>
static class CafeModels
{
    static readonly Color Coffee = Color.Hex(0x8A5A3C);
    static readonly Color Crema = Color.Hex(0xE9C79A);
    static readonly Color Mint = Color.Hex(0x4CC3A5);
    static readonly Color Floor = Color.Hex(0xF1E3CF);

    public static void Cart(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Kiosk(Mint).At(-2, 0, 0.5f);
        // The kiosk's walls are 4.2 high and its roof 0.7, so the cup stands at 4.9.
        m.Group(Mug).At(-2, 4.9f, 0.5f);
        m.ParasolTable(Crema).At(5.8f, 0, 3.4f);
        m.Bench().Turn(y: 90).At(7.2f, 0, -2.2f);
        m.PottedBush().At(-8.4f, 0, 4.6f);
    }

    public static void CoffeeShop(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(12, 4.6f, 9.5f, Walls, Mint).At(-1, 0, 0.2f);
        // An awning hangs on its own z = 0, so it goes at the shop's front wall: 0.2 + 9.5 / 2 =
        // 4.95.
        m.Awning(11, Coffee).At(-1, 3.5f, 4.95f);
        m.Group(Mug).Scale(1.15f).At(-1, 5.5f, 0.2f);
        m.ParasolTable(Mint).At(8.4f, 0, 4.2f).Repeat(2, z: -5.4f);
        m.Group(Board).Turn(y: 20).At(5.6f, 0, 6.2f);
        m.PottedBush().At(-8.6f, 0, 5).Repeat(2, z: -3.2f);
    }

    public static void CornerCafe(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(18, 4.6f, 10.5f, Walls, Coffee).At(0, 0, -0.2f);
        m.Awning(17, Mint).At(0, 3.5f, 5.05f);
        // The upper floor stands on the lower roof, at 4.6 + 0.9 = 5.5. Its own roof ends at 5.5 +
        // 3.6 + 0.9 = 10, where the cup goes.
        m.Shop(9, 3.6f, 6.5f, Crema, Mint).At(4.2f, 5.5f, -1.8f);
        m.Group(Mug).Scale(1.3f).At(4.2f, 10, -1.8f);
        m.ParasolTable(Coffee).Scale(0.85f).At(-4.8f, 5.5f, 2).Repeat(2, x: -3.6f);
        // The two fences guard the open part of the roof, along the front and the -x side, just
        // inside the walls at z = 5.05 and x = -9.
        m.Fence(17.6f, Color.White).Scale(1, 0.7f, 1).At(0, 5.5f, 4.9f);
        m.Fence(10, Color.White).Scale(1, 0.7f, 1).Turn(y: 90).At(-8.8f, 5.5f, -0.1f);
        m.Group(Board).Turn(y: -15).At(-6.4f, 0, 6.4f);
        m.ParasolTable(Mint).At(9.8f, 0, 4.6f);
        m.PottedBush().At(10, 0, 0.4f).Repeat(2, z: -3.4f);
    }

    /// <summary>A cup on its saucer, with steam curling up.</summary>
    static void Mug(MeshBuilder m)
    {
        m.Cylinder(2.3f, 0.3f, Color.White, sides: 12, bevel: 0.12f);
        m.Cone(1.35f, 2.6f, Color.White, top: 1.65f, sides: 12).At(0, 0.3f, 0);
        m.Cylinder(1.7f, 0.5f, Mint, sides: 12, bevel: 0.1f).At(0, 1.5f, 0);
        // The cup's cone ends at 0.3 + 2.6 = 2.9. The coffee at 2.92 and the crema at 2.95 lie a
        // little above it and each other, so no two flat faces coincide.
        m.Disc(1.5f, Coffee, sides: 12).At(0, 2.92f, 0);
        m.Disc(0.5f, Crema, sides: 8).At(0.2f, 2.95f, 0.2f);
        // Both ends of the handle lie inside the cup's wall (1.45 against a radius of about 1.58
        // at the upper one), so no gap shows.
        m.Tube([new(1.45f, 2.3f, 0), new(2.3f, 2.2f, 0), new(2.25f, 1.1f, 0), new(1.35f, 0.9f, 0)], 0.24f, Color.White);
        m.Tube(
            [new(-0.4f, 3.2f, 0), new(0.2f, 3.9f, 0), new(-0.3f, 4.6f, 0), new(0.2f, 5.3f, 0)],
            0.18f,
            Color.White.WithAlpha(0.9f),
            sides: 5
        );
        m.Tube(
            [new(0.6f, 3.1f, 0.2f), new(1, 3.7f, 0.2f), new(0.6f, 4.3f, 0.2f)],
            0.15f,
            Color.White.WithAlpha(0.9f),
            sides: 5
        );
    }

    /// <summary>A chalk board on the pavement.</summary>
    static void Board(MeshBuilder m)
    {
        // One leaning panel, mirrored, makes the two sides of the stand; the plank at 1.95 covers
        // the joint.
        m.Block(1.4f, 2, 0.12f, Iron.Lighter(0.1f), bevel: 0).Turn(x: 12).At(0, 0, 0.3f).MirrorZ();
        m.Block(1.1f, 0.12f, 0.05f, Crema, bevel: 0).At(0, 1.3f, 0.55f).Repeat(3, y: -0.3f);
        m.Block(1.6f, 0.14f, 0.9f, Wood, bevel: 0).At(0, 1.95f, 0);
    }
}
