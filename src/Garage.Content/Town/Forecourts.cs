/*
 * Builds one mesh for the ground around a store: paving, hedge and trees first, then a lay-by for
 * a drive-in or a paved square for the others. Build and Square work in the coordinates of the
 * plan, while LayBy is drawn about the place where the car stops and moved there afterwards. One
 * Random runs through it all, so an added or reordered draw changes the plants that come after it.
 */
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Town;

/// <summary>What a store's plot has whether or not it is built: a lay-by or a little square in front, and trees behind.</summary>
static class Forecourts
{
    const float HalfLane = 3;
    const float BusStopRoom = 3;

    public static Mesh Build(StorePlan store, Rect street, Random dice, District district) =>
        Mesh.Build(m =>
        {
            var plot = store.Plot;
            // The front starts half a lane behind the car's stop and runs to the plot's far edge.
            // The paving below fills what is left behind it, so the two meet without overlapping.
            var front = Rect.FromCorners(new(plot.XMin, store.CarStop.Z - HalfLane), plot.Max);
            m.Patch(plot with { Height = front.YMin - plot.YMin }, GroundLevel.Drive, Pavement);
            m.Hedge(new(plot.XMax + 0.4f, plot.YMin, 1.2f, store.Building.YMax - plot.YMin));
            // Trees stand 2 behind the plot, 10 apart, from 3 inside its left edge. A plot 24 wide
            // gets three, at 3, 13 and 23.
            for (var x = plot.XMin + 3; x < plot.XMax; x += 10)
                m.AnyTree(dice, district).At(x, 0, plot.YMin - 2);

            // The street's edge is passed as a distance from the car's stop, since that is the
            // origin inside LayBy.
            if (store.IsDriveIn)
                m.Group(layBy => LayBy(layBy, plot.Width / 2, street.YMin - store.CarStop.Z, dice)).At(store.CarStop);
            else
                Square(m, Rect.FromCorners(front.Min with { X = store.WalkersFrom.X - BusStopRoom }, front.Max), dice);
        });

    /// <summary>A crescent about the place where the car stops, which follows its way in and out.</summary>
    static void LayBy(MeshBuilder m, float half, float toKerb, Random dice)
    {
        const float IslandFront = 3.2f;
        var paint = Color.Lerp(Forecourt, Marking, 0.8f);
        m.Polygon(
                [
                    (-half, toKerb),
                    (-half, 4),
                    (4.5f - half, -HalfLane),
                    (half - 4.5f, -HalfLane),
                    (half, 4),
                    (half, toKerb),
                ],
                Forecourt
            )
            .At(0, GroundLevel.Drive, 0);
        // Follows the right-hand corner of the outline above, so the two must change together.
        // MirrorX supplies the left one.
        m.Ribbon([new(half, 0, 5.5f), new(half, 0, 4), new(half - 4.5f, 0, -HalfLane)], 0.45f, Kerb, height: 0.15f)
            .MirrorX();
        m.Border(Rect.FromCenter(default, new(9, 4.6f)), 0.8f, 0.28f, GroundLevel.DriveMarking, Super);
        m.Arrow(paint).Turn(y: 90).At(0, GroundLevel.DriveMarking, 0);
        // The turns of 148 and 32 lie 58 either side of the middle arrow's 90, one leading in and
        // the other out. They are laid separately because a mirrored copy would lead in as well.
        m.Arrow(paint).Turn(y: 148).At(-8.6f, GroundLevel.DriveMarking, 5);
        m.Arrow(paint).Turn(y: 32).At(8.6f, GroundLevel.DriveMarking, 5);

        (float, float)[] island = [(-5.2f, toKerb), (-2.6f, IslandFront), (2.6f, IslandFront), (5.2f, toKerb)];
        m.Extrude(island, 0.18f, Kerb);
        // Grass set in from the kerb's outline by 0.5 at front and back, and at 0.2 to clear the
        // kerb's top at 0.18.
        m.Polygon(
                [
                    (-4.3f, toKerb - 0.5f),
                    (-2.3f, IslandFront + 0.5f),
                    (2.3f, IslandFront + 0.5f),
                    (4.3f, toKerb - 0.5f),
                ],
                Grass
            )
            .At(0, 0.2f, 0);
        m.Flowers(dice).At(2, 0.2f, toKerb - 2.1f).MirrorX();
        m.Bush(0.9f).At(0, 0.2f, IslandFront + 1.7f);
        m.Bush(0.9f).At(half - 1, 0, -1.6f).MirrorX();
    }

    /// <summary>Its west half stays clear, because that is where people walk up from the bus.</summary>
    static void Square(MeshBuilder m, Rect area, Random dice)
    {
        const float Slab = 2;
        var sand = Earth.Lighter(0.55f);
        m.Patch(area, GroundLevel.Drive, sand);
        // Odd rows start one slab further along, which makes the chequers. Slabs are never cut: an
        // area 10 wide and 7 high gets 3 rows, with slabs at 0, 4 and 8 or at 2 and 6, and the
        // last unit of height stays plain sand.
        for (var row = 0; row < (int)(area.Height / Slab); row++)
        for (var x = area.XMin + row % 2 * Slab; x + Slab <= area.XMax; x += 2 * Slab)
            m.Patch(new(x, area.YMin + row * Slab, Slab, Slab), GroundLevel.DriveMarking, sand.Darker(0.07f));

        // Leaves 1 clear on the right and 0.8 at the front. The bench and the bin are placed from
        // this bed, so they move with it.
        var bed = Rect.FromCenter(new(area.XMax - 4.5f, area.YMax - 2.6f), new(7, 3.6f));
        m.Extrude(Outlines.RoundedRect(bed.Width, bed.Height, 1.6f), 0.35f, Kerb).At(bed.Center.OnGround());
        m.RoundPatch(bed.Grown(-0.4f), 1.2f, 0.37f, Grass);
        m.Flowers(dice).At(bed.Center.X - 1.5f, 0.37f, bed.Center.Y).Repeat(2, x: 3);
        m.Bench().At(bed.XMin - 3, 0, area.YMax - 1.6f);
        m.Group(tree =>
            {
                tree.Cylinder(1.5f, 0.35f, Kerb, sides: 8).Top(Grass);
                tree.Tree(Greenery.Blossom);
            })
            .At(area.XMin + 2, 0, area.YMin + 2);
        m.Bin().At(bed.XMin - 6, 0, area.YMax - 1.4f);
    }
}
