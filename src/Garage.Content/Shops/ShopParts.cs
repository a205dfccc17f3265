/*
 * Supplies the buildings, furniture and ground slab that the store models share, as extension
 * methods on MeshBuilder. Each draws its part around its own origin, mostly as a group, and
 * returns the Shape, which the caller then turns, scales, repeats and places. Larger parts use
 * smaller ones: Shop and Kiosk both call Window, and Kiosk hangs its own Awning. A change of size
 * here moves the roofs and walls that callers' fixed coordinates rely on.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Shops;

/// <summary>What the side stores are put together from. Fronts face +z.</summary>
static class ShopParts
{
    extension(MeshBuilder m)
    {
        /// <summary>A flat-roofed shop with glass on the two sides that the camera sees, and a door at the front.</summary>
        public Shape Shop(float width, float height, float depth, Color wall, Color trim) =>
            m.Group(shop =>
            {
                shop.Block(width, height, depth, wall, bevel: 0.2f);
                shop.Block(width + 0.2f, 0.8f, depth + 0.2f, trim.Darker(0.15f), bevel: 0);
                // This makes the roof's top height + 0.9, and callers place signs and upper floors
                // by that sum: a 4.6 shop carries them at 5.5.
                shop.Box(width + 0.9f, 0.9f, depth + 0.9f, trim, bevel: 0.25f).At(0, height, 0);
                shop.Tile(width - 0.6f, depth - 0.6f, trim.Lighter(0.55f)).At(0, height + 0.92f, 0);

                // The front windows fill the space between door and corner. With a width of 12 a
                // pane is 3.8, from x = 1.5 to 5.3, and is mirrored to the other side. The width
                // must exceed 4.4, or nothing is left for a pane.
                var pane = width / 2 - 2.2f;
                shop.Window(pane, 2.1f).At(1.5f + pane / 2, 1.1f, depth / 2).MirrorX();
                // Only the +x side gets a window; the -x wall stays plain.
                shop.Window(depth - 2.4f, 2.1f).Turn(y: 90).At(width / 2, 1.1f, 0);
                shop.Block(2.3f, 3.3f, 0.36f, trim.Darker(0.3f), bevel: 0).At(0, 0, depth / 2);
                shop.Block(1.7f, 2.7f, 0.44f, Glass, bevel: 0).At(0, 0.3f, depth / 2).Glossy();
            });

        public Shape Window(float width, float height) =>
            m.Group(window =>
            {
                // Aims at panes about 2.2 wide: 3.8 / 2.2 rounds to 2. The minimum of 1 keeps a
                // narrow window from dividing by zero below.
                var panes = Math.Max(1, (int)MathF.Round(width / 2.2f));
                window.Block(width + 0.3f, height + 0.3f, 0.2f, Color.White, bevel: 0).At(0, -0.15f, 0);
                // Places the leftmost pane and repeats it to the right. For a width of 3.8 and two
                // panes, the centres are -0.95 and 0.95. The 0.2 taken off each pane lets the
                // white backing show as bars.
                window
                    .Panel(width / panes - 0.2f, height, Glass.Darker(0.25f))
                    .Gradient(Glass.Lighter(0.2f))
                    .Turn(y: 180)
                    .At((width / panes - width) / 2, 0, 0.13f)
                    .Repeat(panes, x: width / panes);
            });

        /// <summary>A counter with a hatch and a striped roof, for a store's first stage.</summary>
        public Shape Kiosk(Color color) =>
            m.Group(kiosk =>
            {
                kiosk.Block(8, 4.2f, 5.5f, Walls, bevel: 0.25f);
                kiosk.Block(8.2f, 1.5f, 5.7f, color, bevel: 0.15f);
                kiosk.Block(6, 1.7f, 0.2f, Iron, bevel: 0).At(0, 1.8f, 2.72f);
                kiosk.Box(7, 0.25f, 1.1f, Wood.Lighter(0.3f)).At(0, 1.5f, 3.1f);
                kiosk.Window(3, 1.4f).Turn(y: 90).At(4, 2, 0);
                // The roof ends at 4.2 + 0.7 = 4.9, where the first stages put their signs.
                kiosk.Box(8.8f, 0.7f, 6.3f, color, bevel: 0.25f).At(0, 4.2f, 0);
                kiosk.Awning(8, color).At(0, 3.5f, 2.75f);
            });

        /// <summary>Striped, and hung on a wall at z = 0.</summary>
        public Shape Awning(float width, Color color) =>
            m.Group(awning =>
            {
                // The count is odd whatever the width, so both outer stripes have the given
                // colour: 8 gives 9 stripes, 11 gives 11. Dividing the width by the count makes
                // them fill it exactly.
                var stripes = (int)(width / 2) * 2 + 1;
                for (var i = 0; i < stripes; i++)
                    awning
                        .Profile(
                            [(0, 0.85f), (1.7f, 0.15f), (1.7f, -0.25f), (0, 0.3f)],
                            width / stripes,
                            i % 2 == 0 ? color : Color.White
                        )
                        .At((i + 0.5f) * width / stripes - width / 2, 0, 0);
            });

        public Shape ParasolTable(Color color) =>
            m.Group(table =>
            {
                const int Gores = 8;
                table.Cylinder(0.09f, 3.6f, Steel, sides: 4);
                table.Cylinder(1, 0.18f, Color.White, sides: 8).At(0, 1.2f, 0);
                table.Cylinder(0.42f, 0.75f, color, sides: 6).At(1.5f, 0, 0).Ring(3);
                // Eight triangles from the tip at 4.3 to the rim at 3.3. Neighbours share a rim
                // point and the last ends at 360 degrees, which closes the ring. Gores must stay
                // even, or two of one colour would meet there.
                for (var i = 0; i < Gores; i++)
                    table.Face([new(0, 4.3f, 0), Rim(i), Rim(i + 1)], i % 2 == 0 ? color : Color.White);

                static Vector3 Rim(int gore) => Rotations.Euler(0, gore * 360f / Gores, 0).Rotate(new(0, 3.3f, 2));
            });

        public Shape PottedBush() =>
            m.Group(pot =>
            {
                pot.Cone(0.5f, 0.9f, Color.Hex(0xC9826B), top: 0.7f, sides: 6);
                // The bush's underside is at 1.5 - 0.85 = 0.65, below the pot's rim at 0.9, so it
                // sits in the pot.
                pot.Sphere(0.85f, Leaves, sides: 6).Faceted().At(0, 1.5f, 0);
            });

        public Shape RoofFan() =>
            m.Group(fan =>
            {
                fan.Block(2, 0.9f, 1.7f, Steel);
                // Lies 0.03 above the housing's top, so that the two faces do not coincide.
                fan.Disc(0.6f, Iron, sides: 8).At(0, 0.93f, 0);
            });

        /// <summary>The slab that a store stands on.</summary>
        public Shape Terrace(Color color) =>
            m.Extrude(Outlines.RoundedRect(22, 14.6f, 1.6f), 0.06f, color).At(0, 0, 0.4f);
    }
}
