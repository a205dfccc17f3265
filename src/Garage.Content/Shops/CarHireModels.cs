using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>
/// The car hire: a booth with a key on its roof and one car to let, then an office with a row of cars, then a glass
/// showroom with a turntable. Visitors walk in at the front; the cars stand on the west side, where the hired one leaves.
/// </summary>
static class CarHireModels
{
    static readonly Color Brand = Color.Hex(0x2FB4A0);
    static readonly Color Key = Color.Hex(0xFFC928);
    static readonly Color Lot = Color.Hex(0x7C8698);
    static readonly Color[] Paints =
    [
        Color.Hex(0xF5433F),
        Color.Hex(0x47B9FA),
        Color.Hex(0xFBFBF8),
        Color.Hex(0x9BDB2E),
    ];

    public static void Booth(MeshBuilder m)
    {
        Forecourt(m);
        m.Kiosk(Brand).At(3.5f, 0, 0.5f);
        m.Group(KeySign).At(3.5f, 4.9f, 0.5f);
        m.Group(car => HireCar(car, Paints[0])).Turn(y: 20).At(-5.5f, 0, 1.5f);
        m.TrafficCone().At(-2, 0, 5).Repeat(2, x: -3.5f);
    }

    public static void Office(MeshBuilder m)
    {
        Forecourt(m);
        m.Shop(9, 4.4f, 8.5f, Walls, Brand).At(4.2f, 0, -0.5f);
        m.Awning(8, Brand).At(4.2f, 3.4f, 3.75f);
        m.Group(KeySign).Scale(1.15f).At(4.2f, 5.4f, -0.5f);
        for (var i = 0; i < 3; i++)
            m.Group(car => HireCar(car, Paints[i])).At(-7.5f + i * 3.6f, 0, -1.5f);
        m.Block(0.2f, 0.05f, 7, Marking, bevel: 0).At(-9.3f, 0.1f, -1.5f).Repeat(4, x: 3.6f);
        m.PottedBush().At(9.6f, 0, 4.5f);
    }

    public static void Showroom(MeshBuilder m)
    {
        Forecourt(m);
        m.Shop(17, 5, 10.5f, Walls, Brand).At(0, 0, -0.5f);
        m.Block(10, 3.6f, 0.3f, Glass.Darker(0.1f), bevel: 0).At(-3, 0.5f, 4.8f).Glossy();
        m.Cylinder(3.1f, 0.35f, Steel, sides: 16, bevel: 0.1f).At(-3.5f, 0.05f, 1.5f);
        m.Group(car => HireCar(car, Paints[2])).Turn(y: 35).At(-3.5f, 0.4f, 1.5f);
        m.Awning(6, Brand).At(5.5f, 3.8f, 4.8f);
        m.Group(KeySign).Scale(1.35f).At(4, 6.1f, -0.5f);
        m.Box(7, 0.9f, 0.4f, Brand, bevel: 0.2f).At(-3.5f, 5.3f, 4.8f);
        m.Group(car => HireCar(car, Paints[1])).Turn(y: 90).At(-10.5f, 0, 7);
        m.Group(car => HireCar(car, Paints[3])).Turn(y: 90).At(10.5f, 0, 7);
        m.PottedBush().At(2.2f, 0, 5.6f).Repeat(3, x: 2.6f);
    }

    static void Forecourt(MeshBuilder m) => m.Tile(19, 13, Lot).At(0, 0.04f, 0.3f);

    /// <summary>A big gold key on a post, by which the hire is known from afar.</summary>
    static void KeySign(MeshBuilder m)
    {
        m.Cylinder(0.15f, 1.2f, Iron, sides: 6);
        m.Torus(0.9f, 0.32f, Key, sides: 12, tubeSides: 6).Turn(x: 90).At(-1, 2.1f, 0).Glossy();
        m.Block(2.4f, 0.55f, 0.45f, Key, bevel: 0.12f).At(0.9f, 1.85f, 0).Glossy();
        m.Block(0.4f, 0.8f, 0.45f, Key, bevel: 0.1f).At(1.6f, 1.3f, 0).Repeat(2, x: 0.7f);
    }

    /// <summary>A toy car about six units long, facing +z.</summary>
    static void HireCar(MeshBuilder m, Color paint)
    {
        m.Block(2.6f, 0.9f, 5.6f, paint, bevel: 0.35f).At(0, 0.45f, 0).Painted();
        m.Block(2.2f, 0.85f, 2.8f, paint.Lighter(0.1f), bevel: 0.3f).At(0, 1.3f, -0.4f).Painted();
        m.Block(2.25f, 0.6f, 2.5f, Glass, bevel: 0.2f).At(0, 1.4f, -0.4f).Glass();
        m.Cylinder(0.55f, 0.45f, Rubber, sides: 10).Turn(z: 90).At(1.15f, 0.55f, 1.8f).MirrorX().MirrorZ();
        m.Cylinder(0.3f, 0.5f, Steel, sides: 8).Turn(z: 90).At(1.17f, 0.55f, 1.8f).MirrorX().MirrorZ();
        m.Block(0.5f, 0.25f, 0.1f, Lamplight, bevel: 0).At(0.8f, 0.75f, 2.8f).MirrorX().Glowing();
    }
}
