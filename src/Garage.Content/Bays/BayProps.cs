/*
 * Extends MeshBuilder with the shapes that plots, shells and machines share, so that they are
 * called like the builder's own. The first few are flat or plain pieces, and the rest combine them
 * inside a group, which the caller can then scale, turn, move or repeat as one. Sizes mostly
 * follow from the arguments, while the small gaps that keep one flat face in front of another are
 * fixed. Nothing is stored between calls except the door's outline, which the door and its opening
 * share.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays;

/// <summary>The small things that bays, machines and hand tools are made of. Each stands on the origin and faces +z.</summary>
public static class BayProps
{
    /// <summary>
    /// Seen from the front, with the slanted corner at +x. The opening is derived from these
    /// points, but the door's pane has points of its own, which must be changed along with them.
    /// </summary>
    static readonly (float X, float Y)[] DoorOutline =
    [
        (-0.9f, 0),
        (0.9f, 0),
        (0.9f, 1.1f),
        (0.3f, 1.9f),
        (-0.9f, 1.9f),
    ];

    extension(MeshBuilder m)
    {
        /// <summary>An upright rectangle, centred.</summary>
        public Shape Decal(float width, float height, Color color) => m.Tile(width, height, color).Turn(x: 90);

        /// <summary>An upright circle, centred.</summary>
        public Shape Dot(float radius, Color color, int sides = 8) => m.Disc(radius, color, sides: sides).Turn(x: 90);

        /// <summary>An upright outline, the right way round for someone in front of it.</summary>
        public Shape Emblem((float X, float Y)[] outline, Color color) =>
            m.Polygon(outline, color).Turn(x: -90).Turn(y: 180);

        /// <summary>A plain slab, for what is too thin to show a bevel.</summary>
        public Shape Slab(float x, float y, float z, Color color) => m.Block(x, y, z, color, bevel: 0);

        // Centred on the origin instead of standing on it, as it is made to hang on a wall. Face
        // and needle each lie 0.02 further forward.
        public Shape Gauge(float radius) =>
            m.Group(gauge =>
            {
                gauge.Dot(radius, Iron, sides: 10);
                gauge.Dot(radius * 0.78f, Enamel, sides: 10).At(0, 0, 0.02f).Glowing();
                gauge.Decal(radius * 0.18f, radius * 0.8f, Red).Turn(z: 40).At(-radius * 0.2f, radius * 0.2f, 0.04f);
            });

        /// <summary>A monitor that shows a bar chart, centred.</summary>
        public Shape Monitor(float width, float height, Color casing) =>
            m.Group(monitor =>
            {
                // A box stands on its base, so it is centred first. Its front is then at 0.175,
                // behind the screen at 0.2 and the bars at 0.22.
                monitor.Box(width, height, 0.35f, casing, bevel: 0.1f).Centered();
                monitor.Decal(width - 0.3f, height - 0.3f, Display).At(0, 0, 0.2f).Glowing();
                // Bars stand at -0.27, -0.09, 0.09 and 0.27 of the width. Taking half the share
                // off each centre puts their feet on one line, 0.3 of the height below the middle:
                // a share of 0.62 has its centre at 0.01 and runs from -0.3 to 0.32.
                foreach (var (index, share) in new[] { 0.62f, 0.4f, 0.5f, 0.25f }.Index())
                    monitor
                        .Decal(width * 0.12f, height * share, index == 0 ? Yellow : Trace)
                        .At(width * (index * 0.18f - 0.27f), height * (share / 2 - 0.3f), 0.22f)
                        .Glowing();
            });

        /// <summary>A tyre on its rim, lying down and centred.</summary>
        public Shape SpareWheel(float radius, Color rim) =>
            m.Group(wheel =>
            {
                // The profile is in units of the radius and runs from the lower edge round the
                // tread to the upper rim. The tyre is thus 0.64 radii thick, which is what a stack
                // has to be spaced by.
                wheel
                    .Lathe(
                        [(0.8f, -0.32f), (1, -0.16f), (1, 0.16f), (0.8f, 0.32f), (0.55f, 0.26f)],
                        Rubber.Lighter(0.09f),
                        10
                    )
                    .Scale(radius);
                // Closes the underside, which the profile leaves open; turned over, as a disc
                // faces up.
                wheel.Disc(radius * 0.8f, Iron, sides: 10).Turn(x: 180).At(0, -radius * 0.32f, 0);
                wheel.Lathe([(0.56f, 0.25f), (0, 0.36f)], rim, 10).Scale(radius);
            });

        /// <summary>A pair of small wheels on an axle along x.</summary>
        public Shape Castors(float track, float radius = 0.3f) =>
            m.Group(pair => pair.Cylinder(radius, 0.24f, Rubber, sides: 6).AlongX().At(track / 2, radius, 0).MirrorX());

        // Scaling by half the length and raising by as much puts an outline that runs from -1 to 1
        // on the origin. Depth is not scaled, so the thickness stays 0.16 at any length.
        public Shape Spanner(float length, Color color) =>
            m.Cutout(BaySymbols.Spanner, 0.16f, color).Scale(length / 2, length / 2, 1).At(0, length / 2, 0);

        // Only the handle follows the length; the head keeps its size and has its middle at the
        // handle's top.
        public Shape Mallet(float length, Color head) =>
            m.Group(mallet =>
            {
                mallet.Slab(0.18f, length, 0.18f, Plank);
                mallet.Cylinder(0.3f, 0.95f, head, sides: 6).AlongZ().At(0, length, 0);
            });

        // The size is that of the base; the height is 0.8 of it, which is where the tape lies.
        public Shape Carton(float size) =>
            m.Group(carton =>
            {
                carton.Slab(size, size * 0.8f, size, Cardboard).Top(Cardboard.Lighter(0.15f));
                carton.Tile(size * 0.22f, size, Walls).At(0, size * 0.8f + 0.02f, 0);
                carton.Decal(size * 0.4f, size * 0.25f, Enamel).At(size * 0.15f, size * 0.35f, size / 2 + 0.02f);
            });

        public Shape Pail(float radius, Color color, Color contents) =>
            m.Group(pail =>
            {
                // The profile climbs the outside, crosses the rim and goes down inside to 1.2. The
                // contents at 1.22 cover the opening there, so the pail needs no inner floor.
                pail.Lathe([(0.72f, 0), (1, 1.45f), (0.86f, 1.45f), (0.84f, 1.2f)], color, 8).Scale(radius);
                pail.Disc(radius * 0.85f, contents, sides: 8).At(0, radius * 1.22f, 0).Glossy();
            });

        public Shape Bottle(float height, Color color, Color cap) =>
            m.Group(bottle =>
            {
                // The profile ends open at 0.8 of the height. The cap covers it from 0.78 to 1, so
                // the bottle with its cap is exactly as tall as asked.
                bottle.Lathe([(0.27f, 0), (0.27f, 0.6f), (0.1f, 0.8f)], color, 6).Scale(height).Glossy();
                bottle.Slab(0.22f, 0.22f, 0.22f, cap).Scale(height).At(0, height * 0.78f, 0);
            });

        /// <summary>A heap of three balls of foam.</summary>
        public Shape Suds(float radius) =>
            m.Group(suds =>
            {
                suds.Dome(radius, Enamel, sides: 6);
                suds.Dome(radius * 0.7f, Enamel, sides: 6).At(radius * 0.9f, 0, radius * 0.4f);
                suds.Dome(radius * 0.55f, Enamel, sides: 6).At(-radius * 0.5f, 0, radius * 0.85f);
            });

        public Shape EngineBlock(Color covers) =>
            m.Group(engine =>
            {
                engine.Block(1.1f, 0.9f, 1.3f, Steel);
                // One tilted cover and its mirror image make the V of the two cylinder banks.
                engine.Slab(0.5f, 0.5f, 1.2f, covers).Turn(z: -30).At(0.25f, 0.7f, 0).MirrorX();
                engine.Cylinder(0.38f, 0.4f, Chrome, sides: 6).At(0, 1, 0).Glossy();
                engine.Dot(0.32f, Iron, sides: 6).At(0, 0.42f, 0.67f);
            });

        /// <summary>A windscreen standing on its lower edge.</summary>
        public Shape Windscreen(float width, float height) =>
            m.Group(glass =>
            {
                // Narrows to 0.78 of its width at the top, as a windscreen does. Its front is at
                // 0.06, just behind the streak of light at 0.08.
                glass.Box(width, height, 0.12f, Pane, bevel: 0).Taper(0.78f, 1).Gradient(Pane.Lighter(0.5f)).Glowing();
                glass
                    .Decal(width * 0.1f, height * 0.7f, Color.White)
                    .Lean(x: -0.4f)
                    .At(width * 0.22f, height / 2, 0.08f)
                    .Glowing();
            });

        /// <summary>A car's door, standing on its sill.</summary>
        public Shape CarDoor(Color paint) =>
            m.Group(door =>
            {
                door.Cutout(DoorOutline, 0.18f, paint);
                // Emblem's half turn flips x, which Cutout does not do. The slanted edge written
                // here at -x therefore comes to lie along the door's slant at +x.
                door.Emblem([(-0.65f, 1.12f), (0.74f, 1.12f), (0.74f, 1.74f), (-0.22f, 1.74f)], Pane).At(0, 0, 0.11f);
                door.Decal(0.4f, 0.14f, Chrome).At(-0.5f, 0.85f, 0.11f);
            });

        /// <summary>The hole that a car's door leaves, a little inside the door's outline, so that the door hides it.</summary>
        public Shape CarDoorOpening(Color dark) =>
            m.Cutout([.. DoorOutline.Select(point => (point.X * 0.92f, 0.06f + point.Y * 0.92f))], 0.03f, dark);

        /// <summary>A chest of drawers, as mechanics keep their tools in.</summary>
        public Shape Drawers(float width, float height, float depth, Color color, int count) =>
            m.Group(chest =>
            {
                // The drawers share what is left after 0.25 for the edges, so count must be at
                // least 1. A height of 2.05 with 6 drawers gives a pitch of 0.3: fronts 0.2 high
                // with gaps of 0.1.
                var pitch = (height - 0.25f) / count;
                chest.Block(width, height, depth, color, bevel: 0.1f);
                chest
                    .Decal(width - 0.3f, pitch - 0.1f, color.Darker(0.18f))
                    .At(0, 0.12f + pitch / 2, depth / 2 + 0.02f)
                    .Repeat(count, y: pitch);
                chest
                    .Decal(width * 0.5f, 0.1f, Enamel)
                    .At(0, 0.16f + pitch / 2, depth / 2 + 0.04f)
                    .Repeat(count, y: pitch);
            });

        public Shape Crate(float size) =>
            m.Group(crate =>
            {
                crate.Slab(size, size, size, Wood.Lighter(0.1f)).Top(Plank);
                // One side is made around its own foot, moved to the front and copied round the
                // crate by quarter turns, which fits because the base is square.
                crate
                    .Group(side =>
                    {
                        // Centres at 0.09 and 0.91 of the size keep both boards flush with the
                        // crate's bottom and top.
                        side.Decal(size, size * 0.18f, Plank).At(0, size * 0.09f, 0).Repeat(2, y: size * 0.82f);
                        side.Decal(size * 1.1f, size * 0.16f, Plank).Turn(z: 38).At(0, size / 2, 0.01f);
                    })
                    .At(0, 0, size / 2 + 0.02f)
                    .Ring(4);
            });

        /// <summary>Slanted warning stripes along x, lying flat.</summary>
        public Shape Hazard(float length, float width, Color stripe) =>
            m.Group(band =>
            {
                // As many stripes as fit at 1.6 widths each, rounded down, so the band must be at
                // least that long. For 9 by 0.8 that is 9 / 1.28, or 7 stripes.
                var count = (int)(length / (width * 1.6f));
                // A stripe with its slant reaches 2 * step, about 0.91 of its share of the length,
                // so the last one ends inside the band.
                var step = length / count / 2.2f;
                band.Tile(length, width, stripe);
                band.Polygon([(0, -width / 2), (step, -width / 2), (2 * step, width / 2), (step, width / 2)], Iron)
                    .At(-length / 2, 0.02f, 0)
                    .Repeat(count, x: length / count);
            });
    }
}
