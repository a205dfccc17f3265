/*
 * Adds small street and yard models to MeshBuilder, each put together from primitives and returned
 * as one Shape, so that the caller can place, turn or repeat it as a whole. The methods keep no
 * state and do not depend on one another. Parts are stacked by hand from y = 0 upwards, so a
 * change to one part's height usually means moving those that rest on it.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The small things of streets and yards, each standing on the origin and facing +z.</summary>
public static class StreetFurniture
{
    extension(MeshBuilder m)
    {
        public Shape Lamp() =>
            m.Group(lamp =>
            {
                lamp.Cone(0.36f, 0.8f, Iron, top: 0.16f, sides: 5);
                // The arm bends towards +z, so a lamp must be turned to face the road it lights.
                lamp.Tube(
                    [new(0, 0, 0), new(0, 5.4f, 0), new(0, 6.1f, 0.6f), new(0, 6.1f, 1.4f)],
                    0.13f,
                    Iron,
                    sides: 4
                );
                lamp.Cone(0.62f, 0.45f, Iron, top: 0.2f, sides: 5).At(0, 5.8f, 1.5f);
                // Ends at 5.8, exactly where the shade begins, and is narrower than the shade, so
                // it glows from beneath it.
                lamp.Cone(0.2f, 0.4f, Lamplight, top: 0.5f, sides: 5).At(0, 5.4f, 1.5f).Glowing();
            });

        public Shape Bench() =>
            m.Group(bench =>
            {
                bench.Block(3, 0.2f, 1, Wood.Lighter(0.15f)).At(0, 0.7f, 0);
                // Set at the rear edge, so that whoever sits here looks towards +z.
                bench.Block(3, 0.7f, 0.2f, Wood.Lighter(0.15f)).At(0, 1.05f, -0.5f);
                bench.Block(0.2f, 0.7f, 0.9f, Iron).At(1.2f, 0, 0).MirrorX();
            });

        public Shape Hydrant() =>
            m.Group(hydrant =>
            {
                hydrant.Capsule(0.34f, 1.3f, Workshop, sides: 6);
                // Longer than the capsule is wide, 1 against 0.68, so its ends stick out as the
                // outlets.
                hydrant.Cylinder(0.16f, 1, Walls, sides: 4).AlongX().At(0, 0.75f, 0);
            });

        public Shape Bin() =>
            m.Group(bin =>
            {
                bin.Cone(0.42f, 1.1f, Color.Hex(0x4E9A78), top: 0.52f, sides: 6);
                // Slightly wider than the rim, 0.56 against 0.52, and flattened to half its height
                // to make a lid.
                bin.Dome(0.56f, Iron, sides: 6).Scale(1, 0.5f, 1).At(0, 1.1f, 0);
            });

        public Shape TrafficCone() =>
            m.Group(cone =>
            {
                cone.Block(0.9f, 0.12f, 0.9f, Repair.Darker(0.15f));
                cone.Cone(0.36f, 1.15f, Repair, sides: 6);
                // Must stay just wider than the cone behind it, whose radius falls from about 0.23
                // to 0.14 over this stretch; the band goes from 0.25 to 0.16.
                cone.Cone(0.25f, 0.28f, Marking, top: 0.16f, sides: 6).At(0, 0.42f, 0);
            });

        public Shape Drum(Color color) =>
            m.Group(drum =>
            {
                drum.Cylinder(0.7f, 1.7f, color, sides: 8).Top(color.Lighter(0.25f));
                drum.Cylinder(0.74f, 0.3f, Walls, sides: 8).At(0, 0.7f, 0);
            });

        // The first tyre is raised by its tube's radius to rest on the ground. The step of 0.55 is
        // less than a tyre's thickness of 0.6, so they sink into each other a little, and each
        // shifts by 0.04 to make the stack lean.
        public Shape TyreStack(int tyres) =>
            m.Torus(0.62f, 0.3f, Rubber.Lighter(0.06f), sides: 8, tubeSides: 4)
                .At(0, 0.3f, 0)
                .Repeat(tyres, x: 0.04f, y: 0.55f);

        /// <summary>Closed at the back and sides, so that people can come from behind it unseen.</summary>
        public Shape BusShelter() =>
            m.Group(shelter =>
            {
                shelter.Block(5, 3.6f, 0.25f, Glass).At(0, 0, -1.3f).Glossy();
                shelter.Block(0.25f, 3.6f, 2.6f, Glass).At(2.4f, 0, 0).Glossy().MirrorX();
                shelter.Block(0.3f, 3.6f, 0.3f, Iron).At(2.4f, 0, 1.3f).MirrorX();
                shelter.Box(5.8f, 0.45f, 3.6f, Color.Hex(0x4E9A9A)).At(0, 3.6f, 0.1f);
                shelter.Cylinder(0.1f, 3.6f, Steel, sides: 4).At(3.8f, 0, 1.2f);
                shelter.Cylinder(0.65f, 0.2f, Super, sides: 8).AlongZ().At(3.8f, 3.8f, 1.3f);
            });

        /// <summary>Posts and two rails, along x.</summary>
        public Shape Fence(float length, Color color) =>
            m.Group(fence =>
            {
                // Rounded up, so that posts are at most 4 apart: a length of 23 gives 6 gaps of
                // 3.83 and 7 posts. The length must be above zero, because the spacing divides by
                // the gaps.
                var gaps = (int)MathF.Ceiling(length / 4);
                fence
                    .Block(0.3f, 1.45f, 0.3f, color, bevel: 0)
                    .At(-length / 2, 0, 0)
                    .Repeat(gaps + 1, x: length / gaps);
                fence.Block(length, 0.22f, 0.14f, color, bevel: 0).At(0, 0.45f, 0).Repeat(2, y: 0.55f);
            });
    }
}
