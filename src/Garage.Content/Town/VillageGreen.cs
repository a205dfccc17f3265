/*
 * Models the park as one mesh, working inwards from the given area: trees near the edge, then the
 * ring path, the pond and the fountain at its centre. The insets are fixed, 17.5 on each side down
 * to the deep water, so the area must be more than 35 both ways. Trees and flowers draw from the
 * caller's dice, so a second run of the body would give a different park.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>The little park next to the garage: a pond, a path round it, benches and trees.</summary>
static class VillageGreen
{
    public static Mesh Build(Rect area, Random dice, District district) =>
        Mesh.Build(m =>
        {
            var walk = area.Grown(-9);
            var pond = walk.Grown(-5.5f);
            m.Border(walk, 11, 2.6f, GroundLevel.Drive, Earth.Lighter(0.4f));
            // Starts 1 inside the ring path, so that the two join without a gap.
            m.Patch(
                Rect.FromCorners(new(area.Center.X - 1.3f, walk.YMax - 1), new(area.Center.X + 1.3f, area.YMax)),
                GroundLevel.Drive,
                Earth.Lighter(0.4f)
            );
            m.RoundPatch(pond, 8, GroundLevel.Drive, Water);
            m.RoundPatch(pond.Grown(-3), 5.5f, GroundLevel.DriveMarking, Water.Darker(0.07f));
            // Covers the water's edge, from 0.5 outside it to 0.6 within. Its corner radius grows
            // by the same 0.5 to stay parallel.
            m.Border(pond.Grown(0.5f), 8.5f, 1.1f, 0, Stone.Lighter(0.25f), height: 0.3f);
            m.Group(Fountain).At(pond.Center.OnGround());
            // The first duck is full size and leads; each smaller one follows 2 further back and
            // slightly to the side.
            for (var duck = 0; duck < 3; duck++)
                m.Group(Duck)
                    .Scale(duck == 0 ? 1 : 0.65f)
                    .Turn(y: 70)
                    .At(pond.Center.X + 4 - 2 * duck, 0, pond.YMax - 3.5f - 0.6f * duck);

            foreach (var x in new[] { -6, 6 })
            {
                m.Bench().At(walk.Center.X + x, 0, walk.YMin - 1);
                m.Flowers(dice).At(walk.Center.X + x, 0, walk.YMax + 3);
            }

            var rim = area.Grown(-4);
            // The rows cover the back and both sides. The front, where the path comes in, has
            // none, and the side rows start 9 in to stay clear of the back one.
            for (var x = rim.XMin; x <= rim.XMax; x += rim.Width / 6)
                m.AnyTree(dice, district).At(x, 0, rim.YMin + dice.NextSingle() * 2);
            for (var z = rim.YMin + 9; z <= rim.YMax; z += 9)
            {
                m.AnyTree(dice, district).At(rim.XMin + dice.NextSingle() * 2, 0, z);
                m.AnyTree(dice, district).At(rim.XMax - dice.NextSingle() * 2, 0, z);
            }
        });

    static void Fountain(MeshBuilder m)
    {
        // Pairs of radius and height, from the foot up to a basin that is closed at 2.7, just
        // under the water disc.
        m.Lathe([(1.4f, 0), (0.6f, 0.6f), (0.5f, 1.6f), (2.2f, 2.4f), (2.2f, 2.7f), (0, 2.7f)], Kerb, sides: 8);
        m.Disc(1.8f, Water.Lighter(0.2f), sides: 8).At(0, 2.73f, 0);
        m.Lathe([(0.25f, 2.7f), (0.2f, 4), (0.9f, 3.9f), (0, 4.7f)], Water.Lighter(0.6f), sides: 6);
    }

    static void Duck(MeshBuilder m)
    {
        m.Dome(0.7f, Color.White, sides: 6).Scale(0.85f, 0.9f, 1.2f);
        m.Sphere(0.38f, Color.White, sides: 6).At(0, 0.85f, 0.55f);
        // Laid along z to point the beak forwards, the way the head is offset.
        m.Cone(0.18f, 0.4f, Repair, sides: 4).AlongZ().At(0, 0.8f, 1.05f);
    }
}
