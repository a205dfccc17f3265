/*
 * Draws the three stages and their parts into whichever MeshBuilder the caller hands over; a
 * single shared colour is the class's own state. FrontageItems lists Clipboard, Trolley and
 * Scanner in that order as the stages of one item, so the order there, not here, decides which
 * number a model gets in node and picture names.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Frontage;

/// <summary>The inspector's station beside the parking spaces, in its three stages.</summary>
static class InspectorModels
{
    static readonly Color Blue = Color.Hex(0x3D7BE0);

    public static void Clipboard(MeshBuilder m)
    {
        m.Cylinder(0.9f, 0.25f, Iron, sides: 8);
        m.Cylinder(0.16f, 1.8f, Steel, sides: 5);
        // The board is put together upright and then tilted and lifted as one group, so the sheet,
        // clip and ticks keep their places on it. Layers overlap by 0.01: the board's face is at z
        // 0.1, and the sheet on it starts at 0.09.
        m.Group(board =>
            {
                board.Box(2.2f, 2.8f, 0.2f, Wood.Lighter(0.2f), bevel: 0.08f);
                board.Block(1.8f, 2.3f, 0.06f, Color.White, bevel: 0).At(0, 0.2f, 0.12f);
                board.Box(1, 0.45f, 0.4f, Steel).At(0, 2.45f, 0.05f);
                board.Block(0.3f, 0.3f, 0.06f, Leaves, bevel: 0).At(-0.5f, 0.5f, 0.17f).Repeat(3, y: 0.6f);
                board.Block(0.85f, 0.12f, 0.06f, Iron, bevel: 0).At(0.25f, 0.6f, 0.17f).Repeat(3, y: 0.6f);
            })
            .Turn(x: -25)
            .At(0, 1.3f, 0.45f);
    }

    public static void Trolley(MeshBuilder m)
    {
        // Mirroring across x and z turns one wheel into four; a centre at y 0.3, equal to the
        // radius, rests them on the ground.
        m.Cylinder(0.3f, 0.25f, Rubber, sides: 6).AlongZ().At(1, 0.3f, 0.7f).MirrorX().MirrorZ();
        // The chest ends at y 0.45 + 2 = 2.45, the height at which the box and the lens on top are
        // placed.
        m.Block(2.8f, 2, 1.6f, Blue, bevel: 0.15f).At(0, 0.45f, 0);
        m.Block(2.3f, 0.4f, 0.1f, Blue.Lighter(0.3f), bevel: 0).At(0, 0.7f, 0.8f).Repeat(3, y: 0.55f);
        m.Block(0.9f, 0.1f, 0.1f, Color.White, bevel: 0).At(0, 0.85f, 0.88f).Repeat(3, y: 0.55f);
        m.Tube(
            [new(1.4f, 2.1f, -0.5f), new(1.9f, 2.3f, -0.5f), new(1.9f, 2.3f, 0.5f), new(1.4f, 2.1f, 0.5f)],
            0.08f,
            Steel,
            sides: 4
        );
        m.Block(1.1f, 0.6f, 0.7f, Super).At(0.6f, 2.45f, 0);
        m.Group(Lens).At(-0.7f, 2.45f, 0);
    }

    public static void Scanner(MeshBuilder m)
    {
        var glow = Color.Hex(0x6FF0D0);
        m.Block(3, 0.4f, 2, Iron);
        m.Block(2.4f, 1.9f, 1.4f, Color.White, bevel: 0.25f).At(0, 0.4f, 0);
        m.Block(2.45f, 0.35f, 1.45f, Blue, bevel: 0).At(0, 1, 0);
        m.Block(0.35f, 0.15f, 0.35f, Workshop, bevel: 0).At(-0.6f, 2.3f, 0.3f).Glowing().Repeat(3, x: 0.6f);
        m.Block(0.4f, 1, 0.3f, Steel).At(0, 2.3f, -0.4f);
        m.Box(3, 2, 0.35f, Blue, bevel: 0.12f).At(0, 2.9f, -0.3f);
        m.Block(2.6f, 1.6f, 0.1f, Rubber, bevel: 0).At(0, 3.1f, -0.14f);
        // The screen's face is at z -0.14 + 0.05 = -0.09, so a line of radius 0.08 around z 0 runs
        // just in front of it.
        m.Tube(
                [
                    new(-1.1f, 3.8f, 0),
                    new(-0.5f, 3.8f, 0),
                    new(-0.2f, 4.4f, 0),
                    new(0.2f, 3.35f, 0),
                    new(0.5f, 3.9f, 0),
                    new(1.1f, 3.9f, 0),
                ],
                0.08f,
                glow,
                sides: 3
            )
            .Glowing();
        m.Dome(0.35f, Repair, sides: 6).At(0, 4.9f, -0.3f).Glowing();
    }

    static void Lens(MeshBuilder m)
    {
        m.Cylinder(0.12f, 0.7f, Iron, sides: 5);
        // The centre is the handle's 0.7 plus the ring's radius of 0.55, so the ring's lower edge
        // meets the handle's top.
        m.Torus(0.55f, 0.12f, Super, sides: 8, tubeSides: 4).Turn(x: 90).At(0, 1.25f, 0);
        m.Cylinder(0.5f, 0.06f, Glass, sides: 8).AlongZ().At(0, 1.25f, 0).Glossy();
    }
}
