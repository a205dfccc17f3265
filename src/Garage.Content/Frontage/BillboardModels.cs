/*
 * Builds the meshes of three advertising stages: a sandwich board with balloons, a billboard on
 * posts with lamps, and a glowing neon sign. All three draw the car through Poster, which scales
 * it to the size it is given, and the two larger ones share Frame for their posts and board. The
 * methods keep no state and only add shapes to the builder passed in.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Frontage;

/// <summary>The garage's advertising, in its three stages. Each shows the same gleaming car.</summary>
static class BillboardModels
{
    public static void SandwichBoard(MeshBuilder m)
    {
        // The two boards stand 1.3 either side of the middle and tilt by 16 degrees in opposite
        // directions, which makes the A shape.
        m.Box(4.6f, 4.6f, 0.25f, Wood.Lighter(0.2f)).Turn(x: 16).At(0, 0, -1.3f);
        m.Group(front =>
            {
                front.Box(4.6f, 4.6f, 0.25f, Wood.Lighter(0.2f));
                // Drawn inside the front board's group, so it tilts with the board. Half of the
                // board's 0.25 is 0.125, and 0.14 sets the poster just clear of it.
                front.Group(poster => Poster(poster, 4, 3.6f, Wash, Super)).At(0, 2.5f, 0.14f);
            })
            .Turn(x: -16)
            .At(0, 0, 1.3f);

        foreach (
            var (at, color) in new (Vector3, Color)[]
            {
                (new(2.9f, 6.4f, 0), Workshop),
                (new(1.7f, 7.2f, -0.3f), Super),
                (new(3.5f, 5, 0.5f), Spray),
            }
        )
        {
            // The strings all start from one point beside the board and fan out to the balloons.
            m.Rod(new(2.2f, 4.2f, 0), at, 0.04f, Color.White, sides: 3);
            m.Sphere(0.75f, color, sides: 8).Scale(1, 1.15f, 1).At(at).Glossy();
        }
    }

    public static void Billboard(MeshBuilder m)
    {
        Frame(m, Walls);
        // At the height of the board's centre in Frame, 5.4. The board is 0.55 deep, so its front
        // is at 0.275 and the poster at 0.3 clears it; Neon relies on the same numbers.
        m.Group(poster => Poster(poster, 8.2f, 4.2f, Wash, Super)).At(0, 5.4f, 0.3f);
        // Three lamps at x -2.8, 0 and 2.8. The arms on the next line repeat by the same step, so
        // the two must change together.
        m.Cone(0.4f, 0.5f, Iron, top: 0.15f, sides: 6).At(-2.8f, 8.1f, 0.9f).Repeat(3, x: 2.8f);
        m.Beam(new(-2.8f, 7.8f, 0), new(-2.8f, 8.6f, 0.9f), 0.12f, Iron).Repeat(3, x: 2.8f);
    }

    public static void Neon(MeshBuilder m)
    {
        Frame(m, Color.Hex(0xFF5FA8));
        m.Group(poster => Poster(poster, 7.8f, 3.8f, Color.Hex(0x3A2F7A), Color.Hex(0x5FF0FF)))
            .At(0, 5.4f, 0.3f)
            .Glowing();
        // Nine bulbs from x -4 to 4, in rows at 3.2 and 7.6, the same distance below and above the
        // board's centre at 5.4.
        m.Cylinder(0.17f, 0.2f, Lamplight, sides: 5)
            .AlongZ()
            .At(-4, 3.2f, 0.35f)
            .Glowing()
            .Repeat(9, x: 1)
            .Repeat(2, y: 4.4f);
        m.Cutout(Outlines.Star(1.7f, 0.8f), 0.5f, Super, bevel: 0.12f).At(0, 9.2f, 0).Glowing();
        m.Cutout(Outlines.Star(1, 0.47f), 0.4f, Super, bevel: 0.08f).At(2.8f, 8.6f, 0).Glowing().MirrorX();
    }

    static void Frame(MeshBuilder m, Color color)
    {
        m.Block(1.1f, 0.5f, 1.1f, Stone).At(2.8f, 0, -0.2f).MirrorX();
        m.Block(0.5f, 3.2f, 0.5f, Iron).At(2.8f, 0, -0.2f).MirrorX();
        m.Cutout(Outlines.RoundedRect(9, 5, 0.7f), 0.55f, color, bevel: 0.1f).At(0, 5.4f, 0);
    }

    /// <summary>Centred on the origin, and flat against a board behind it.</summary>
    static void Poster(MeshBuilder m, float width, float height, Color ground, Color paint)
    {
        m.Cutout(Outlines.RoundedRect(width, height, 0.4f), 0.06f, ground);
        // The car is drawn at a fixed size and scaled to fit a space of 6.6 by 3.9, by the smaller
        // ratio so that it keeps its shape. A poster of 4 by 3.6 gives about 0.61, set by the
        // width; one of 8.2 by 4.2 gives about 1.08, set by the height.
        m.Group(car =>
            {
                car.Cutout(
                    [
                        (-2.6f, -0.9f),
                        (2.6f, -0.9f),
                        (2.6f, 0),
                        (1.4f, 0.25f),
                        (0.7f, 1.2f),
                        (-1.4f, 1.2f),
                        (-2.1f, 0.25f),
                        (-2.6f, 0.1f),
                    ],
                    0.2f,
                    paint
                );
                // Deeper than the body, 0.28 against 0.2, so the windows stand out from it. The
                // wheels at 0.32 and hubs at 0.4 follow the same rule; equal depths would put
                // their faces in one plane.
                car.Cutout([(-1.55f, 0.3f), (0.9f, 0.3f), (0.5f, 0.9f), (-1.2f, 0.9f)], 0.28f, Color.White);
                car.Cylinder(0.6f, 0.32f, Rubber, sides: 8).AlongZ().At(1.45f, -0.9f, 0).MirrorX();
                car.Cylinder(0.26f, 0.4f, Color.White, sides: 6).AlongZ().At(1.45f, -0.9f, 0).MirrorX();
                car.Cutout(Outlines.Star(0.75f, 0.2f, 4), 0.24f, Color.White).At(2.3f, 1.15f, 0);
            })
            .Scale(MathF.Min(width / 6.6f, height / 3.9f));
    }
}
