/*
 * Draws the three stages of the oil-change store into the MeshBuilder it is given: DrumRack,
 * LubeShop and OilCentre. Each lays its terrace, places a building from ShopParts and then adds
 * the pieces drawn below. Can is the sign at every stage, on the roof in the first two and on the
 * ground in the last. Pit is used once in the second stage and twice in the third.
 */
using Garage.Content.Bays;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>A rack of oil drums that becomes a lube shop over a pit, then an oil-change centre with tanks, each under its can.</summary>
static class OilChangeModels
{
    static readonly Color Amber = Color.Hex(0xF5A623);
    static readonly Color Green = Color.Hex(0x2E9E6A);
    static readonly Color Floor = Color.Hex(0xD9DEE3);
    static readonly Color Oil = Color.Hex(0x3B2A1A);

    public static void DrumRack(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Kiosk(Green).At(-2.5f, 0, -1.5f);
        m.Group(Can).At(-2.5f, 4.9f, -1.5f);
        m.Drum(Amber).At(5, 0, -3).Repeat(3, x: 1.5f);
        m.Drum(Green).At(5.7f, 0, -1.4f).Repeat(2, x: 1.5f);
        m.Group(Funnel).At(3.2f, 0, 3.8f);
        m.TyreStack(2).At(-8.4f, 0, 3.6f);
    }

    public static void LubeShop(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(11, 4.4f, 8, Walls, Green).At(-3, 0, -1.5f);
        // Hangs on the shop's front wall, at -1.5 + 8 / 2 = 2.5.
        m.Awning(10, Amber).At(-3, 3.4f, 2.5f);
        m.Group(Pit).At(6.2f, 0, 2);
        m.Group(Can).Scale(1.1f).At(-3, 5.4f, -1.5f);
        m.Drum(Amber).At(9.2f, 0, -4.6f).Repeat(2, z: 1.5f);
    }

    public static void OilCentre(MeshBuilder m)
    {
        m.Terrace(Floor);
        m.Shop(17, 4.8f, 8, Walls, Amber).At(-1, 0, -2);
        m.Awning(16, Green).At(-1, 3.6f, 2);
        m.Group(Pit).At(-4.5f, 0, 4.6f);
        m.Group(Pit).At(4.5f, 0, 4.6f);
        // Three tanks, at x = -6, -0.8 and 4.4.
        m.Group(Tank).At(-6, 5.7f, -3).Repeat(3, x: 5.2f);
        m.Group(Can).Scale(1.3f).At(8.6f, 0, 5.6f);
    }

    // The store's sign: a tipped can of oil with a drop falling from its spout.
    static void Can(MeshBuilder m)
    {
        m.Box(2.6f, 2, 1.4f, Amber, bevel: 0.35f).Turn(z: 12).At(0, 0.6f, 0);
        // Tipped by the same 12 degrees as the body, so that the cap sits square on it.
        m.Cylinder(0.45f, 0.35f, Green, sides: 8).Turn(z: 12).At(-0.2f, 2.6f, 0);
        m.Rod(new(1.2f, 2, 0), new(2.4f, 2.5f, 0), 0.18f, Amber, 6);
        m.Rod(new(-1.4f, 1.3f, 0), new(-1.8f, 2.3f, 0), 0.16f, Iron, 6);
        // Hangs at x = 2.6, just past the spout's end at 2.4, and its tip at 1.8 stays below the
        // spout.
        m.Lathe([(0, 0), (0.35f, 0.3f), (0.28f, 0.65f), (0, 1.2f)], Oil, sides: 8).Glossy().At(2.6f, 0.6f, 0);
        // The body's front face is at 0.7, so the label lies 0.01 before it and stays visible.
        m.Decal(1.4f, 0.8f, Color.White).At(0, 1.1f, 0.71f);
    }

    static void Funnel(MeshBuilder m)
    {
        m.Cylinder(0.12f, 1.4f, Steel, sides: 4);
        // Turned upside down, the cone has its wide mouth at 2.3 and its narrow end at 2.3 - 0.9 =
        // 1.4, exactly where the pole stops.
        m.Cone(0.9f, 0.9f, Green, top: 0.15f, sides: 10).Turn(x: 180).At(0, 2.3f, 0);
        m.Cylinder(0.6f, 0.3f, Oil, sides: 10).At(0, 0, 0);
    }

    // Yellow rails round a hatch in the forecourt, with a lamp and a tray beside it.
    static void Pit(MeshBuilder m)
    {
        m.Tile(3, 6, Oil).At(0, 0.05f, 0);
        // The strips run along the long sides, 0.01 above the hatch so that the two do not share a
        // plane.
        m.Hazard(6.4f, 0.4f, Super).Turn(y: 90).At(1.7f, 0.06f, 0).MirrorX();
        // Two mirrors turn one post into four, one at each corner. The bars across the top join
        // them only at the short ends, z = 2.8 and -2.8.
        m.Block(0.15f, 1, 0.15f, Super, bevel: 0).At(1.7f, 0, 2.8f).MirrorX().MirrorZ();
        m.Block(3.5f, 0.15f, 0.15f, Super, bevel: 0).At(0, 1, 2.8f).MirrorZ();
        m.Cylinder(0.1f, 2.2f, Steel, sides: 4).At(-2.4f, 0, 2.6f);
        m.Sphere(0.35f, Lamplight, sides: 8).Glowing().At(-2.4f, 2.3f, 2.6f);
    }

    static void Tank(MeshBuilder m)
    {
        m.Capsule(1.6f, 4.6f, Amber.Lighter(0.2f), sides: 10).AlongX();
        m.Block(0.4f, 1.2f, 1.8f, Iron, bevel: 0).At(-1.3f, -1.7f, 0).MirrorX();
        // Lies 0.02 outside the tank's radius of 1.6.
        m.Decal(2, 0.6f, Green).At(0, 0.2f, 1.62f);
    }
}
