/*
 * Builds what surrounds the equipment in a finished bay as two meshes, Floor and Building, and
 * supplies the bodies of its walls for physics. The bay's centre is the origin, with the back at
 * -z, the open front at +z and east at +x. Both meshes branch on the style to pick oily, wet or
 * booth details. Helpers such as Wall, Sign and Blot add a group around their own origin and
 * return it, so the caller must place it. Flat pieces are kept apart by the Coat spacing, on the
 * floor through Layer and on the back wall through Inside.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.Town;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays;

/// <summary>
/// An open bay without its equipment: floor, walls, sign and clutter. The walls step down towards the camera, so that
/// they hide neither this bay nor the next.
/// </summary>
static class BayShell
{
    /// <summary>The middle of the disc on which the bay's number is written.</summary>
    public static readonly Vector3 NumberAt = new(-1.55f, SignMiddle, -Edge + 0.5f);

    const float Half = GaragePlan.BaySize / 2;
    const float Thickness = GaragePlan.BayWallThickness;
    /// <summary>
    /// The centre line of the walls, which puts their outer faces exactly on the bay's edge.
    /// </summary>
    const float Edge = Half - Thickness / 2;
    /// <summary>
    /// Where flat things hang: one coat in front of the wall's inner face. The dark band at the
    /// wall's foot sticks out further, so on the back wall they must stay above its 1.1.
    /// </summary>
    const float Inside = Half - Thickness - Coat;
    const float BackHeight = 4;
    const float WestHeight = 2;
    const float EastHeight = 0.8f;
    /// <summary>
    /// Height of the sign's centre. The board is 3.3 high, so it reaches from 4.45 to 7.75 and
    /// clears the back wall.
    /// </summary>
    const float SignMiddle = 6.1f;
    /// <summary>
    /// The distance between flat surfaces that overlap, enough to stop them from flickering through
    /// each other.
    /// </summary>
    const float Coat = 0.02f;

    /// <summary>
    /// Paints from the bottom up: ground, chequer, the border of the parking pad, the pad, marks on
    /// the pad, and last the grating's bars. Where two pieces overlap, the one with the higher
    /// layer shows.
    /// </summary>
    public static Mesh Floor(BayStyle style) =>
        Mesh.Rebuildable(m =>
        {
            // Must be even, since each row repeats its tile over half the columns.
            const int tiles = 8;
            const float tile = GaragePlan.BaySize / tiles;
            m.Tile(2 * Half, 2 * Half, style.Color.Lighter(0.22f)).At(0, Layer(0), 0);
            // Draws only the lighter half of the chequer; the ground shows through as the other
            // half. Even rows fill columns 0, 2, 4 and 6, odd rows 1, 3, 5 and 7.
            for (var row = 0; row < tiles; row++)
                m.Tile(tile, tile, style.Color.Lighter(0.34f))
                    .At(-Half + tile * (0.5f + row % 2), Layer(1), -Half + tile * (row + 0.5f))
                    .Repeat(tiles / 2, x: 2 * tile);
            m.Polygon(Outlines.RoundedRect(6.4f, 10.6f, 1.1f, 2), Marking).At(0, Layer(2), 0.4f);
            m.Polygon(Outlines.RoundedRect(5.9f, 10.1f, 0.9f, 2), style.IsWet ? style.Deep : Forecourt)
                .At(0, Layer(3), 0.4f);
            // Centred half its width inside the front, so that its outer edge meets the bay's
            // edge.
            m.Hazard(9, 0.8f, Yellow).At(0, Layer(2), Half - 0.4f);
            if (style.IsWet)
                WetFloor(m, style);
            else
                OilyFloor(m, style);
        });

    /// <summary>
    /// Walls run from corner to corner on the centre line, and the pillars and gate posts cover the
    /// joints.
    /// </summary>
    public static Mesh Building(BayStyle style) =>
        Mesh.Rebuildable(m =>
        {
            Wall(m, style, 2 * Edge, BackHeight).At(0, 0, -Edge);
            Wall(m, style, 2 * Edge, WestHeight).Turn(y: 90).At(-Edge, 0, 0);
            Wall(m, style, 2 * Edge, EastHeight).Turn(y: 90).At(Edge, 0, 0);
            Pillar(m, style, BackHeight + 0.6f).At(Edge, 0, -Edge).MirrorX();
            GatePost(m, style, WestHeight + 0.4f).At(-Edge, 0, Edge);
            GatePost(m, style, EastHeight + 0.6f).At(Edge, 0, Edge);
            Sign(m, style).At(0, SignMiddle, -Edge);
            // The line starts beside the sign at x 3.2 and height 6.2, and comes down to height
            // 4.9 at x 7.6, near the pillar's top.
            Bunting(m).At(5.2f, BackHeight + 0.9f, -Edge + 0.1f).MirrorX();
            Window(m, style).At(5, 2.45f, -Inside).MirrorX();
            // Asked before IsWet, so a booth gets its frame even when its style is wet too. The
            // floor goes by IsWet alone.
            if (style.IsBooth)
                Booth(m, style);
            else if (style.IsWet)
                WetClutter(m, style);
            else
                OilyClutter(m);
        });

    /// <summary>
    /// A frame over the walls, open to the sky and to the front: strip lights on its posts, the extractor's filters along
    /// the back, clear curtains drawn aside, and drums of paint.
    /// </summary>
    static void Booth(MeshBuilder m, BayStyle style)
    {
        const float Top = 6.8f;
        foreach (var (x, z) in new[] { (-Edge, -Edge), (Edge, -Edge), (-Edge, Edge), (Edge, Edge) })
        {
            m.Slab(0.45f, Top, 0.45f, style.Deep).At(x, 0, z);
            // Taking off the sign of x and z shifts the lamp 0.3 towards the bay's middle at each
            // of the four corners.
            m.Slab(0.16f, 3.4f, 0.12f, Lamplight)
                .At(x - MathF.Sign(x) * 0.3f, 1.6f, z - MathF.Sign(z) * 0.3f)
                .Glowing();
        }
        // The extra 0.5 carries the beams over the corner posts, which are 0.45 thick.
        m.Block(2 * Edge + 0.5f, 0.45f, 0.5f, style.Deep, bevel: 0.1f).At(0, Top, -Edge);
        m.Block(0.5f, 0.45f, 2 * Edge + 0.5f, style.Deep, bevel: 0.1f).At(-Edge, Top, 0).MirrorX();
        // Two beams, at a third of Edge on either side of the middle, divide the open top into
        // three equal parts.
        m.Block(0.3f, 0.3f, 2 * Edge, Enamel, bevel: 0.06f).At(-Edge / 3, Top + 0.08f, 0).Repeat(2, x: 2 * Edge / 3);

        // The filters breathe through the back wall, between the sign's legs and the pillars.
        for (var side = -1; side <= 1; side += 2)
        {
            m.Block(3.6f, 1.8f, 0.3f, Steel, bevel: 0.08f).At(side * 4.9f, BackHeight + 0.4f, -Edge);
            // Five slats from 0.25 above the filter's lower edge, set into its front face at 0.15
            // so that they stand out a little.
            m.Slab(3.2f, 0.12f, 0.06f, Iron).At(side * 4.9f, BackHeight + 0.65f, -Edge + 0.17f).Repeat(5, y: 0.28f);
        }
        m.Panel(1.6f, 5.4f, Pane.WithAlpha(0.55f)).Turn(y: 180).At(-Edge + 1.3f, 0.2f, Edge - 0.2f).Glass();
        m.Panel(1.6f, 5.4f, Pane.WithAlpha(0.55f)).Turn(y: 90).At(Edge - 0.2f, 0.2f, Edge - 1.3f).Glass();
        m.Drum(Violet).At(6.3f, 0, -3.2f);
        m.Drum(Pink).At(6.3f, 0, -1.7f);
        m.Cylinder(0.32f, 1.2f, Red, sides: 8).At(-6.9f, 0, 6.2f).Glossy();
        m.Block(0.9f, 0.05f, 0.6f, Color.Hex(0xF4E7C8), bevel: 0).Turn(y: 25).At(4.8f, Layer(5), 5.4f);
        foreach (var (x, y, radius) in new[] { (1.7f, 2.4f, 0.55f), (-0.6f, 2.1f, 0.45f), (-2.1f, 2.8f, 0.35f) })
            m.Dot(radius, style.Color.Lighter(0.2f), sides: 9).At(x, y, -Inside);
    }

    /// <summary>What the walls and the gate posts stand on, for the traffic to be measured against.</summary>
    public static IEnumerable<Node> WallBodies() =>
        GaragePlan
            .BayWalls(Vector2.Zero)
            .Select(wall =>
                new Node("Wall").At(wall.Center.OnGround()).With(new Body { Size = wall.Size, IsWall = true })
            );

    /// <summary>
    /// Height of a flat piece on the floor: layer 3 lies 0.06 above the floor level. Pieces may
    /// share a number if they don't overlap or have the same colour.
    /// </summary>
    static float Layer(int coats) => GroundLevel.Floor + coats * Coat;

    /// <summary>
    /// Runs along x, centred, and is turned by the caller for the sides. The coping adds 0.3 to the
    /// height given.
    /// </summary>
    static Shape Wall(MeshBuilder m, BayStyle style, float length, float height) =>
        m.Group(wall =>
        {
            wall.Slab(length, height, Thickness, Walls);
            // At most 1.1 high, and lower on low walls: 1.1 at the back, 0.7 in the west and 0.28
            // in the east. The extra thickness brings it 0.05 out of the wall on both sides.
            wall.Slab(length, MathF.Min(1.1f, height * 0.35f), Thickness + 0.1f, style.Deep);
            wall.Block(length, 0.3f, Thickness + 0.3f, style.Deep, bevel: 0.12f).At(0, height, 0);
        });

    static Shape Pillar(MeshBuilder m, BayStyle style, float height) =>
        m.Group(pillar =>
        {
            pillar.Slab(1, height, 1, Walls);
            pillar.Block(1.25f, 0.4f, 1.25f, style.Deep, bevel: 0.15f).At(0, height, 0);
        });

    static Shape GatePost(MeshBuilder m, BayStyle style, float height) =>
        m.Group(post =>
        {
            // Built with the group's own builder, so that the pillar moves along with the lamp on
            // its cap.
            Pillar(post, style, height);
            post.Dome(0.42f, Lamplight, sides: 6).Scale(1, 1.3f, 1).At(0, height + 0.4f, 0).Glowing();
        });

    static Shape Sign(MeshBuilder m, BayStyle style) =>
        m.Group(sign =>
        {
            // Heights here are relative to the sign's centre: 4 - 6.1 puts the legs' feet on the
            // back wall, and their upper ends overlap the board.
            sign.Slab(0.35f, 1, 0.35f, Iron).At(1.9f, BackHeight - SignMiddle, 0).MirrorX();
            sign.Cutout(Outlines.RoundedRect(6.6f, 3.3f, 1.1f, 3), 0.6f, Enamel);
            sign.Emblem(Outlines.RoundedRect(6.1f, 2.8f, 0.9f, 3), style.Deep).At(0, 0, 0.33f).Glowing();
            sign.Emblem(style.Symbol, Color.White)
                .Scale(1.2f)
                .Turn(z: style.IsWet ? 0 : 35)
                .At(1.35f, 0, 0.38f)
                .Glowing();
            // Shares its x with NumberAt, where BayModels puts the text, 0.12 in front of this
            // disc. Move both together.
            sign.Dot(1.08f, Color.White, sides: 14).At(NumberAt.X, 0, 0.38f).Glowing();
        });

    static Shape Bunting(MeshBuilder m) =>
        m.Group(line =>
        {
            Color[] flags = [Red, Yellow, Teal, Pink];
            line.Beam(new(-2, 1.3f, 0), new(2.4f, 0, 0), 0.07f, Iron);
            foreach (var (index, color) in flags.Index())
            {
                // The steps of 0.95 and -0.28 follow the slope of the line, which falls 1.3 over
                // 4.4, so each flag hangs from it.
                var top = new Vector3(-1.8f + index * 0.95f, 1.24f - index * 0.28f, 0);
                // A flag is a single face without thickness, so it has to be drawn from both
                // sides.
                line.Face([top + new Vector3(0.8f, -0.24f, 0), top, top + new Vector3(0.3f, -0.9f, 0)], color)
                    .Glowing()
                    .TwoSided();
            }
        });

    static Shape Window(MeshBuilder m, BayStyle style) =>
        m.Group(window =>
        {
            window.Decal(3.7f, 1.6f, style.Deep);
            // Three panes with gaps of 0.15, through which the dark sheet behind shows as the
            // frame.
            window.Decal(1, 1.25f, Glass).Gradient(Enamel).At(-1.15f, 0, Coat).Glowing().Repeat(3, x: 1.15f);
        });

    /// <summary>
    /// Two overlapping discs at one height; that doesn't show, because they have the same colour.
    /// </summary>
    static Shape Blot(MeshBuilder m, float radius, Color color) =>
        m.Group(blot =>
        {
            blot.Disc(radius, color, sides: 8).Scale(1, 1, 0.75f);
            blot.Disc(radius * 0.6f, color, sides: 7).At(radius * 0.75f, 0, radius * 0.5f);
        });

    /// <summary>
    /// Marks on the pad use layer 4, above the pad's 3. Stains beside it need only layer 2, above
    /// the chequer.
    /// </summary>
    static void OilyFloor(MeshBuilder m, BayStyle style)
    {
        m.Polygon(style.Symbol, Marking).Scale(1.1f).Turn(y: 215).At(0, Layer(4), 4.1f);
        m.Tile(1.3f, 6.2f, Iron.Darker(0.25f)).At(1.25f, Layer(4), 0).MirrorX();
        Blot(m, 0.45f, Iron).At(-0.1f, Layer(4), -3.8f);
        Blot(m, 0.6f, style.Deep.Darker(0.2f)).At(4.1f, Layer(2), 5.4f);
        Blot(m, 0.45f, style.Deep.Darker(0.2f)).Turn(y: 120).At(-3.9f, Layer(2), -3.1f);
    }

    static void WetFloor(MeshBuilder m, BayStyle style)
    {
        m.Polygon(style.Symbol, Marking).Scale(1.1f).Turn(y: 180).At(0, Layer(4), 4.1f);
        m.Tile(1.5f, 6, Chrome).At(0, Layer(4), -0.6f);
        // Eleven bars from z -3.2 to 2, which leaves 0.4 free at both ends of the channel below
        // them.
        m.Tile(1.1f, 0.25f, Iron).At(0, Layer(5), -3.2f).Repeat(11, z: 0.52f);
        var puddle = style.Color.Lighter(0.68f);
        Blot(m, 1, puddle).At(4.2f, Layer(2), 4.8f).Glossy();
        Blot(m, 0.8f, puddle).Turn(y: 140).At(-4.3f, Layer(2), 1.6f).Glossy();
        Blot(m, 0.6f, puddle).Turn(y: 250).At(4.4f, Layer(2), -3).Glossy();
    }

    static void OilyClutter(MeshBuilder m)
    {
        m.Drum(Blue).At(6.4f, 0, 6.1f);
        m.TrafficCone().Scale(1.15f).At(5.1f, 0, 7.1f);
        // A wheel of radius 0.9 is 0.576 thick, so lifting the first by 0.32 and the second by
        // another 0.58 stacks them with hardly a gap.
        m.SpareWheel(0.9f, Chrome).At(6.2f, 0.32f, -2.8f).Repeat(2, x: 0.1f, y: 0.58f);
        m.Bottle(1.4f, Red, Iron).At(-6.9f, 0, -2.9f);
        m.Gauge(0.6f).At(1.9f, 2.6f, -Inside);
        m.Decal(2, 1.5f, Wood).At(-0.1f, 2.5f, -Inside);
        // One coat in front of the board, which itself hangs one coat in front of the wall.
        m.Decal(0.65f, 0.95f, Enamel).At(-0.5f, 2.5f, -Inside + Coat).Repeat(2, x: 0.82f, y: -0.1f);
        m.Decal(0.8f, 1.1f, Teal).At(-1.85f, 2.6f, -Inside);
        m.Decal(0.6f, 0.55f, Enamel).At(-1.85f, 2.42f, -Inside + Coat);
    }

    static void WetClutter(MeshBuilder m, BayStyle style)
    {
        m.Tube(
            [new(-7.15f, 0, 1.5f), new(-7.15f, 1.5f, 1.5f), new(-7.15f, 1.6f, 1.2f), new(-7.15f, 1.6f, -3.4f)],
            0.16f,
            Chrome,
            sides: 4
        );
        m.Group(tank =>
            {
                tank.Lathe([(1.15f, 0), (1.15f, 2.7f), (0.8f, 3.3f), (0, 3.5f)], Enamel, 10).Glossy();
                tank.Lathe([(1.19f, 0.5f), (1.19f, 0.9f)], style.Deep, 10);
                // The offset (1.1, 0.36) lies about 1.16 from the tank's axis, just outside its
                // radius of 1.15, in the direction of 72 degrees to which the symbol is turned.
                tank.Emblem(style.Symbol, style.Deep).Scale(0.55f).Turn(y: 72).At(1.1f, 1.8f, 0.36f);
            })
            .At(-6, 0, -1.2f);
        m.Roof(1.1f, 1.7f, 1, Yellow).Turn(y: 30).At(5.6f, 0, 6.6f);
        // Leans back by the slope of the stand's face, whose tangent is 0.5 / 1.7, then turns 30
        // degrees with the stand. The offset from the stand's centre points the same way.
        m.Emblem(BaySymbols.Drop, Iron).Scale(0.35f).Turn(x: -16.4f).Turn(y: 30).At(5.75f, 0.75f, 6.87f);
        foreach (
            var (x, y, radius) in new[] { (1.7f, 2.2f, 0.75f), (0.3f, 2.8f, 0.5f), (-0.8f, 2, 0.6f), (-2, 2.7f, 0.42f) }
        )
        {
            m.Dot(radius, style.Color.Lighter(0.35f), sides: 10).At(x, y, -Inside);
            // A highlight up and to the right, scaled with its bubble and one coat in front of it.
            m.Dot(radius * 0.25f, Color.White, sides: 5).At(x + radius * 0.35f, y + radius * 0.35f, -Inside + Coat);
        }
        m.Suds(0.5f).At(3.7f, 0, 5.9f);
        m.Suds(0.4f).At(-3.9f, 0, -2.9f);
        // Sits on the coping of the east wall, which is 0.3 high.
        Duck(m).Turn(y: 20).At(Edge, EastHeight + 0.3f, -1.8f);
    }

    static Shape Duck(MeshBuilder m) =>
        m.Group(duck =>
        {
            // Flattened to a half height of 0.375 but raised only 0.3, so the body sinks slightly
            // into what it sits on.
            duck.Sphere(0.5f, Yellow, sides: 6).Scale(1, 0.75f, 1.3f).At(0, 0.3f, 0);
            duck.Sphere(0.34f, Yellow, sides: 6).At(0, 0.85f, 0.3f);
            duck.Slab(0.3f, 0.12f, 0.3f, Repair).At(0, 0.74f, 0.66f);
        });
}
